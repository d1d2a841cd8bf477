/*
 * Drives the UI with scripted pointer input and checks which elements receive which events, and in
 * what order. A test builds canvases and images with the fixture's helpers, passes the elements it
 * watches to Record, and then presses, moves or scrolls through Host. Recorded events land in the
 * shared Events list as "name:event", so one exact comparison covers order, duplicates and events
 * that should not have come. The UI reads input when a frame runs, so a test steps frames between
 * separate pointer actions. Events keeps growing through a test, so a second phase clears it
 * first.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerEventTests : UiFixture
{
    [Fact]
    public void The_topmost_hit_takes_the_press_across_siblings_and_canvases()
    {
        var low = MakeCanvas("high-in-hierarchy", sortOrder: 0);
        var back = MakeImage("back", low, 0, 0, 400, 400);
        // Both images contain the point (150, 150), so only their order can decide: the later
        // sibling lies on top.
        var front = MakeImage("front", low, 100, 100, 100, 100);
        Record(back);
        Record(front);

        Host.Tap(new Vector2(150, 150));
        Assert.Contains("front:down", Events);
        Assert.DoesNotContain("back:down", Events);

        // A canvas with a higher sort order is on top even when it comes first in the hierarchy.
        Events.Clear();
        var top = MakeCanvas("top", sortOrder: 5);
        top.Transform.SetSiblingIndex(0);
        Record(MakeImage("popup", top, 0, 0, 300, 300));
        Host.Tap(new Vector2(150, 150));
        // The exact list also shows that neither image of the lower canvas got anything, since
        // both still record into the same list.
        Assert.Equal(new[] { "popup:enter", "popup:down", "popup:up", "popup:click", "popup:exit" }, Events);
    }

    [Fact]
    public void Enter_comes_before_down_and_exit_after_up_with_no_hover()
    {
        var canvas = MakeCanvas();
        Record(MakeImage("button", canvas, 100, 100, 200, 100));

        Host.PointerMove(new Vector2(150, 150));
        // The pointer rests inside the button for three frames, so an enter caused by hovering
        // would have shown up by now.
        Host.Frames(3);
        Assert.Empty(Events); // a resting pointer is not a finger

        Host.Tap(new Vector2(150, 150));
        // The exit comes although the pointer never left the button: once the press is released,
        // nothing is over the element any more.
        Assert.Equal(new[] { "button:enter", "button:down", "button:up", "button:click", "button:exit" }, Events);
    }


    [Fact]
    public void A_click_pressed_and_released_between_two_frames_clicks_as_a_slow_one_and_a_double_click_twice()
    {
        var canvas = MakeCanvas();
        var recorder = Record(MakeImage("button", canvas, 100, 100, 200, 100));
        // This button is not recorded, so its clicks are counted apart and leave Events alone.
        var counted = MakeImage("counted", canvas, 600, 100, 200, 100).GameObject.AddComponent<Button>();
        int clicks = 0;
        counted.OnClick.AddListener(() => clicks++);

        Host.PointerMove(new Vector2(900, 900)); // the mouse has moved on by the frame that reads the click
        // The press and the release both arrive before any frame runs, and by then the pointer is
        // at (900, 900). The events must still go by the place of the click, which the exact list
        // and PressPosition confirm.
        Host.QuickTap(new Vector2(150, 150));
        Host.PointerMove(new Vector2(900, 900));
        Host.Frames(2);
        Assert.Equal(new[] { "button:enter", "button:down", "button:up", "button:click", "button:exit" }, Events);
        Assert.Equal(new Vector2(150, 150), recorder.Last!.PressPosition);

        // Two whole taps wait for the same frame. Keeping only the latest button state would merge
        // them into one click, so the count must reach 2.
        Host.QuickTap(new Vector2(700, 150));
        Host.QuickTap(new Vector2(700, 150));
        Host.Frames(4);
        Assert.Equal(2, clicks);
    }
    [Fact]
    public void An_element_shown_since_the_last_frame_has_started_before_the_next_frame_presses_it()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas, 100, 100, 200, 100).GameObject;
        var seen = button.AddComponent<WiredOnStart>();
        // Hidden before the first frame, so no frame has run with the button active when it is
        // shown below.
        button.SetActive(false);
        Host.Frame();

        button.SetActive(true); // shown at the end of a frame, as a screen is
        Host.Tap(new Vector2(150, 150));

        // A missing "down" here would mean that the press reached the component before its Start.
        Assert.Equal(new[] { "down", "up", "click" }, seen.Log);
    }

    /// <summary>Takes pointer events only once started, as widgets that wire their handlers in Start do.</summary>
    private sealed class WiredOnStart : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        private bool wired;
        public readonly List<string> Log = new();

        protected override void Start() => wired = true;

        /// <summary>
        /// Events that come before Start are dropped, not kept for later, so Log reveals whether
        /// Start ran first.
        /// </summary>
        private void Add(string what)
        {
            if (wired) Log.Add(what);
        }

        public void OnPointerDown(PointerEventData e) => Add("down");
        public void OnPointerUp(PointerEventData e) => Add("up");
        public void OnPointerClick(PointerEventData e) => Add("click");
    }

    [Fact]
    public void Up_goes_to_the_pressed_element_off_it_and_click_needs_a_release_over_it()
    {
        var canvas = MakeCanvas();
        var button = Record(MakeImage("button", canvas, 100, 100, 200, 100));
        Record(MakeImage("other", canvas, 600, 100, 200, 100));

        Host.PointerDown(new Vector2(150, 150));
        // Running a frame after each step makes the UI see the press, the move and the release as
        // separate states.
        Host.Frame();
        Host.PointerMove(new Vector2(700, 150));
        Host.Frame();
        Host.PointerUp();
        Host.Frame();
        // At x = 700 the pointer is over "other" (600 to 800), yet up, drag and end stay with the
        // button that was pressed. No click follows, because the release is not over the button.
        // Exit and enter for the move come before the drag events of the same frame.
        Assert.Equal(new[] { "button:enter", "button:down", "button:exit", "other:enter", "button:begin", "button:drag", "button:up", "button:end", "other:exit" }, Events);
        Assert.Equal(new Vector2(150, 150), button.Last!.PressPosition);

        // Leaving and coming back before the release still clicks.
        Events.Clear();
        Host.PointerDown(new Vector2(150, 150));
        Host.Frame();
        Host.PointerMove(new Vector2(700, 150));
        Host.Frame();
        // x = 160 is back inside the button (100 to 300). The long move has already begun a drag,
        // but the button itself is its target, so the click survives.
        Host.PointerMove(new Vector2(160, 150));
        Host.Frame();
        Host.PointerUp();
        Host.Frame();
        Assert.Contains("button:click", Events);
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_with_a_handler()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas, 100, 100, 200, 100);
        // Placed relative to the button, the icon covers 110 to 160 on screen, so the tap at (120,
        // 120) hits it first.
        var label = MakeImage("icon", button, 10, 10, 50, 50); // a graphic without handlers
        Record(button);
        Host.Tap(new Vector2(120, 120));
        Assert.Contains("button:click", Events);
        // The handler sits on the button, but the event data still names the graphic that was
        // really hit.
        Assert.Equal(label.GameObject, ((Recorder)button.GameObject.GetComponent<Recorder>()!).Last!.CurrentRaycastObject);
    }

    [Fact]
    public void Drags_start_past_the_threshold_and_end_after_the_up()
    {
        var canvas = MakeCanvas();
        var pad = Record(MakeImage("pad", canvas, 0, 0, 800, 800));

        Host.PointerDown(new Vector2(100, 100));
        Host.Frame();
        Host.PointerMove(new Vector2(105, 100)); // under the 10 px threshold
        Host.Frame();
        Assert.DoesNotContain("pad:begin", Events);
        Host.PointerMove(new Vector2(130, 100));
        Host.Frame();
        Host.PointerMove(new Vector2(160, 120));
        Host.Frame();
        // Delta counts from the previous frame's position: (160, 120) minus (130, 100) is (30,
        // 20), whereas from the press it would be (60, 20).
        Assert.Equal(new Vector2(30, 20), pad.Last!.Delta);
        Assert.True(pad.Last.IsDragging);
        Host.PointerUp();
        Host.Frame();
        // The move that passes the threshold gives both begin and the first drag, so two moves
        // past it give two drags. The 5 px move leaves no trace.
        Assert.Equal(new[] { "pad:enter", "pad:down", "pad:begin", "pad:drag", "pad:drag", "pad:up", "pad:click", "pad:end", "pad:exit" }, Events);
    }

    [Fact]
    public void A_drag_taken_by_an_ancestor_cancels_the_click()
    {
        var canvas = MakeCanvas();
        var list = MakeImage("list", canvas, 0, 0, 800, 800);
        // Sharing Events as the log puts the list's drags and the item's clicks into one sequence.
        list.GameObject.AddComponent<DragOnly>().Log = Events;
        var item = MakeImage("item", list, 0, 0, 800, 100);
        item.GameObject.AddComponent<Button>().OnClick.AddListener(() => Events.Add("item:click"));

        // The drag covers 40 px, past the threshold, and ends at y = 90, still inside the item (0
        // to 100). The release is therefore over the pressed element, and only the list's taking
        // of the drag can cancel the click.
        Host.Drag(new Vector2(100, 50), new Vector2(100, 90), frames: 4);
        Assert.Contains("list:drag", Events);
        Assert.DoesNotContain("item:click", Events);

        Events.Clear();
        Host.Tap(new Vector2(100, 50));
        // The cancelled click has no lasting effect: the next plain tap clicks, and without
        // movement the list gets no drag.
        Assert.Equal(new[] { "item:click" }, Events);
    }

    /// <summary>
    /// Handles only the drag itself, with no begin or end handler, which is enough to become the
    /// target of a drag.
    /// </summary>
    public sealed class DragOnly : Component, IDragHandler
    {
        public List<string> Log = new();
        public void OnDrag(PointerEventData e) => Log.Add($"{Name}:drag");
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through()
    {
        var canvas = MakeCanvas();
        Record(MakeImage("world-area", canvas, 0, 0, 1920, 1080));
        var overlay = MakeImage("overlay", canvas, 0, 0, 500, 500);
        Record(overlay);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();

        // The overlay is the later sibling and would win the hit at (100, 100), so the press
        // reaches the area below only because the group lets it through.
        group.BlocksPointer = false;
        Host.Tap(new Vector2(100, 100));
        Assert.Contains("world-area:down", Events);
        Assert.DoesNotContain("overlay:down", Events);

        // Not interactable: it still covers what is below, but receives nothing itself.
        Events.Clear();
        group.BlocksPointer = true;
        group.Interactable = false;
        Host.Tap(new Vector2(100, 100));
        // Empty means that "world-area" got nothing either: the overlay still stops the pointer.
        Assert.Empty(Events);
        Assert.False(CanvasGroup.IsInteractable(overlay.GameObject));
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rect()
    {
        var canvas = MakeCanvas();
        Record(MakeImage("below", canvas, 0, 0, 1920, 1080));
        var viewport = MakeImage("viewport", canvas, 100, 100, 200, 200);
        // The viewport only clips here and takes no hits itself.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<Mask>();
        Record(MakeImage("row", viewport, 0, 150, 200, 100)); // half of it hangs below the viewport

        // On screen the viewport spans y 100 to 300 and the row y 250 to 350. So 280 lies in both,
        // while 330 lies in the row but past the mask's edge.
        Host.Tap(new Vector2(150, 280));
        Assert.Contains("row:down", Events);
        Events.Clear();
        Host.Tap(new Vector2(150, 330));
        Assert.Contains("below:down", Events);
        Assert.DoesNotContain("row:down", Events);
    }

    [Fact]
    public void Inactive_elements_and_non_targets_are_not_hit()
    {
        var canvas = MakeCanvas();
        Record(MakeImage("below", canvas, 0, 0, 1920, 1080));
        var hidden = MakeImage("hidden", canvas, 0, 0, 300, 300);
        Record(hidden);
        hidden.GameObject.SetActive(false);
        var ghost = MakeImage("ghost", canvas, 0, 0, 300, 300);
        ghost.RaycastTarget = false;
        Record(ghost);
        // RaycastTarget is not touched here, so this checks the default of a text: it lets the
        // pointer through.
        var label = MakeRect("label", canvas, 0, 0, 300, 300).GameObject.AddComponent<Text>();
        Record(label);

        Host.Tap(new Vector2(100, 100));
        Assert.Contains("below:down", Events);
        // The three covering elements are recorded too, so a single "down" rules out each of them.
        Assert.Equal(1, Events.Count(e => e.EndsWith(":down")));
    }

    [Fact]
    public void The_ui_reports_when_it_holds_the_pointer()
    {
        var canvas = MakeCanvas();
        MakeImage("panel", canvas, 0, 0, 200, 200);

        Host.PointerMove(new Vector2(500, 500));
        Host.Frame();
        Assert.False(EventSystem.IsPointerOverUI);

        Host.PointerDown(new Vector2(100, 100));
        Host.Frame();
        // IsPointerOverUI follows where the pointer is now, while PointerTakenByUI follows where
        // the press began. The steps below pull the two apart.
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.True(EventSystem.PointerTakenByUI);
        Host.PointerMove(new Vector2(500, 500)); // a press that began on the UI stays the UI's
        Host.Frame();
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.True(EventSystem.PointerTakenByUI);
        Host.PointerUp();
        Host.Frame();
        Assert.True(EventSystem.PointerTakenByUI); // the release frame still belongs to the UI
        Host.Frame();
        Assert.False(EventSystem.PointerTakenByUI);

        // A press that begins off the panel (0 to 200) is not the UI's, and a raycast there finds
        // nothing.
        Host.PointerDown(new Vector2(500, 500));
        Host.Frame();
        Assert.False(EventSystem.PointerTakenByUI);
        Assert.Null(EventSystem.Raycast(new Vector2(500, 500)));
    }

    [Fact]
    public void The_wheel_goes_to_the_element_under_the_pointer()
    {
        var canvas = MakeCanvas();
        var list = Record(MakeImage("list", canvas, 0, 0, 300, 300));
        Host.PointerMove(new Vector2(100, 100));
        Host.Scroll(-2f);
        Host.Frame();
        // The pointer rests over the list without a press, so the scroll arrives alone, with no
        // enter before it.
        Assert.Equal(new[] { "list:scroll" }, Events);
        Assert.Equal(new Vector2(0, -2), list.Last!.ScrollDelta);
    }

    [Fact]
    public void A_scaled_canvas_hits_in_screen_pixels()
    {
        Screen.SetSize(960, 540);
        var canvas = MakeCanvas();
        // The canvas is drawn at half size on this screen, so its 1000 becomes 500 and its 600
        // becomes 300.
        Record(MakeImage("button", canvas, 1000, 600, 200, 100)); // 500..600 x 300..350 on screen
        Host.Tap(new Vector2(550, 320));
        Assert.Contains("button:click", Events);
        Events.Clear();
        // This point would be inside the button if canvas units were taken for pixels, so a hit
        // here would mean that the scale was ignored.
        Host.Tap(new Vector2(1050, 620));
        Assert.Empty(Events);
    }
}
