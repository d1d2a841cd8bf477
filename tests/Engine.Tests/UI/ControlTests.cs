/*
 * Drives the interactive UI controls (scroll list, slider, scroll bar, input field and button)
 * with simulated pointer, wheel and key input. A Make method builds a small hierarchy at fixed
 * screen positions; the test then sends input through Host, mostly runs a frame so that it takes
 * effect, and checks values, rectangles and events. Screen coordinates grow downwards, so dragging
 * a list up makes its content's Y negative. The expected numbers follow from the positions chosen
 * in the Make methods, so changing a size there means working out the assertions again.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ControlTests : UiFixture
{
    /// <summary>A 400x300 masked viewport at (100, 100) holding ten 100-unit rows in a fitted vertical list.</summary>
    private (ScrollRect scroll, RectTransform content, List<RectTransform> rows) MakeList()
    {
        var canvas = MakeCanvas();
        var viewport = MakeImage("viewport", canvas, 100, 100, 400, 300);
        viewport.GameObject.AddComponent<Mask>();
        // Starts with no height; the fitter raises it to the rows' total, 10 * 100 = 1000.
        var content = MakeRect("content", viewport, 0, 0, 400, 0);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ControlChildWidth = true;
        // Makes the rows, created 10 units wide, fill the 400 units of the content.
        layout.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var rows = new List<RectTransform>();
        for (int i = 0; i < 10; i++)
        {
            var row = MakeImage($"row{i}", content, 0, 0, 10, 100);
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => Events.Add(row.Name));
            rows.Add(row.RectTransform);
        }
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia a drag ends exactly where the pointer stops, so the tests can expect
        // exact offsets.
        scroll.Inertia = false;
        // Runs the layout once, so that the content and rows have their final sizes before a test
        // sends input.
        Host.Frame();
        return (scroll, content, rows);
    }

    [Fact]
    public void A_scroll_list_follows_the_drag_and_stops_at_its_ends()
    {
        var (scroll, content, rows) = MakeList();
        Assert.Equal(1000f, content.Size.Y, 2);
        Assert.Equal(400f, rows[3].Size.X, 2);

        Host.Drag(new Vector2(300, 350), new Vector2(300, 150), frames: 5);
        Assert.Equal(-200f, content.AnchoredPosition.Y, 2);
        // The content can travel 1000 - 300 = 700 units, so 200 units of drag are 200/700 of the
        // range; 0 is the top and 1 the bottom.
        Assert.Equal(200f / 700f, scroll.VerticalNormalizedPosition, 3);

        // The row now under the pointer is the one that was 200 units lower.
        Host.Tap(new Vector2(300, 150));
        // The tap lies 50 units below the viewport's top, which is 250 units into the scrolled
        // content and so in row2. The drag also began on row2, so a single entry shows that
        // dragging does not count as a click.
        Assert.Equal(new[] { "row2" }, Events);

        // 850 units down is far more than the 200 scrolled so far, so the list stops at 0; the
        // next drag overshoots the other end in the same way.
        Host.Drag(new Vector2(300, 150), new Vector2(300, 1000), frames: 5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Host.Drag(new Vector2(300, 390), new Vector2(300, -2000), frames: 5);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(-700f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_and_the_normalised_position_move_the_list()
    {
        var (scroll, content, _) = MakeList();
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        // The wheel goes to what lies under the pointer, so the pointer must be over the list
        // first.
        Host.PointerMove(new Vector2(300, 200));
        Host.Scroll(-1f);
        Host.Frame();
        // One notch down scrolls by 60 units.
        Assert.Equal(-60f, content.AnchoredPosition.Y, 2);
        Assert.Single(seen);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Setting the position moves the content at once, without a frame: 0.5 * 700 = 350.
        Assert.Equal(-350f, content.AnchoredPosition.Y, 2);
        // A position beyond 1 is held at the end of the range.
        scroll.NormalizedPosition = new Vector2(0f, 2f);
        Assert.Equal(-700f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_carries_the_list_on_after_a_fling_on_real_time()
    {
        var (scroll, content, _) = MakeList();
        // MakeList switches inertia off, so it has to be turned on again here.
        scroll.Inertia = true;
        Time.TimeScale = 0f; // a paused game still scrolls
        Host.Drag(new Vector2(300, 380), new Vector2(300, 280), frames: 2);
        float released = content.AnchoredPosition.Y;
        Host.Frames(10);
        Assert.True(content.AnchoredPosition.Y < released - 1f);
        Host.Frames(600);
        // The speed must reach exactly zero, not just become small, or the list would go on moving
        // for ever.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(content.AnchoredPosition.Y >= -700f);
    }

    /// <summary>A control that takes the pointer itself and hands the gesture to its list, as the game's buttons do.</summary>
    public sealed class Forwarder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        /// <summary>
        /// Must be set before the first press, since the handlers use it without a null check.
        /// </summary>
        public ScrollRect? List;
        /// <summary>
        /// The press itself begins the drag, so the list measures from the point of the press and
        /// follows the pointer's whole travel.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => List!.OnBeginDrag(e);
        public void OnDrag(PointerEventData e) => List!.OnDrag(e);
        public void OnPointerUp(PointerEventData e) => List!.OnEndDrag(e);
    }

    [Fact]
    public void A_control_inside_a_list_can_hand_its_press_to_the_list()
    {
        var (scroll, content, rows) = MakeList();
        foreach (var row in rows) row.GameObject.AddComponent<Forwarder>().List = scroll;
        Host.Drag(new Vector2(300, 380), new Vector2(300, 230), frames: 5);
        // All 150 units of travel arrive, from 380 to 230, although the press landed on the row's
        // own handler.
        Assert.Equal(-150f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Builds a slider whose track spans x 100 to 300. The fill and the handle's height start at
    /// zero because the slider sizes them. The handle's pivot is its centre, so its ScreenPosition
    /// gives the middle of the handle.
    /// </summary>
    private Slider MakeSlider(float min, float max, bool whole)
    {
        var canvas = MakeCanvas();
        var track = MakeImage("track", canvas, 100, 100, 200, 20);
        var slider = track.GameObject.AddComponent<Slider>();
        var fillArea = MakeRect("fill-area", track, 0, 0, 200, 20);
        var fill = MakeImage("fill", fillArea, 0, 0, 0, 0).RectTransform;
        fill.Pivot = Vector2.Zero;
        var handleArea = MakeRect("handle-area", track, 0, 0, 200, 20);
        var handle = MakeImage("handle", handleArea, 0, 0, 20, 0).RectTransform;
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    [Fact]
    public void A_slider_takes_its_value_from_the_pointer_and_moves_its_handle()
    {
        var slider = MakeSlider(0, 10, whole: true);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // (162 - 100) / 200 = 0.31 of the track, which is 3.1 and rounds to 3. The move to 250
        // gives 7.5, rounded to 8.
        Host.PointerDown(new Vector2(162, 110));
        Host.Frame();
        Assert.Equal(3f, slider.Value);
        Host.PointerMove(new Vector2(250, 110));
        Host.Frame();
        Host.PointerMove(new Vector2(900, 110)); // past the end
        Host.Frame();
        Host.PointerUp();
        Host.Frame();
        // One notification per change of value; releasing the pointer adds none.
        Assert.Equal(new[] { 3f, 8f, 10f }, values);
        Assert.Equal(300f, slider.HandleRect!.ScreenPosition.X, 2);
        Assert.Equal(200f, slider.FillRect!.ScreenRect.Width, 2);

        slider.SetValueWithoutNotify(5f);
        Assert.Equal(3, values.Count);
        // Skipping the listeners does not skip the visuals: 5 of 10 puts the handle at 100 + 100 =
        // 200.
        Assert.Equal(200f, slider.HandleRect.ScreenPosition.X, 2);
        Assert.Equal(100f, slider.FillRect.ScreenRect.Width, 2);
        // Values set from code are held to the range just like those from the pointer.
        slider.Value = 42f;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = MakeSlider(0, 1, whole: false);
        slider.Interactable = false;
        // On a working slider this spot would give 0.75.
        Host.Tap(new Vector2(250, 110));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_scroll_bar_drags_its_handle_by_the_pointers_travel()
    {
        var canvas = MakeCanvas();
        var track = MakeImage("track", canvas, 100, 100, 20, 400);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Direction = BarDirection.TopToBottom;
        var handle = MakeImage("handle", track, 0, 0, 0, 0).RectTransform;
        handle.Pivot = Vector2.Zero;
        bar.HandleRect = handle;
        bar.Size = 0.25f; // the handle covers 100 of the 400 units; 300 of travel
        Assert.Equal(new Rect(100, 100, 20, 100), handle.ScreenRect);

        // Grabbing the handle off its middle keeps the grab point under the pointer.
        Host.Drag(new Vector2(110, 120), new Vector2(110, 270), frames: 3);
        // The pointer moved 150 of the 300 units of travel. The grab point, 20 units below the
        // handle's top, must not shift the result.
        Assert.Equal(0.5f, bar.Value, 3);
        RectLayoutTests.AssertRect(new Rect(100, 250, 20, 100), handle.ScreenRect);

        // Pressing the bar below the handle brings the handle's middle there.
        Host.Tap(new Vector2(110, 450));
        // Centred on 450, the handle starts at 400, which is 300 units below the track's top and
        // so the full travel.
        Assert.Equal(1f, bar.Value, 3);

        // Three steps allow 0, 0.5 and 1; 0.3 is nearer to 0.5 than to 0.
        bar.NumberOfSteps = 3;
        bar.Value = 0.3f;
        Assert.Equal(0.5f, bar.Value, 3);
    }

    /// <summary>
    /// A limit of 0 means no limit. The image at x 800 is there to give tests something to press
    /// outside the field.
    /// </summary>
    private InputField MakeField(int limit = 0)
    {
        var canvas = MakeCanvas();
        var box = MakeImage("box", canvas, 100, 100, 400, 60);
        var field = box.GameObject.AddComponent<InputField>();
        var text = MakeRect("text", box, 0, 0, 400, 60).GameObject.AddComponent<Text>();
        var placeholder = MakeRect("placeholder", box, 0, 0, 400, 60).GameObject.AddComponent<Text>();
        placeholder.Value = "Name...";
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        MakeImage("elsewhere", canvas, 800, 100, 100, 100);
        return field;
    }

    [Fact]
    public void An_input_field_types_deletes_and_submits()
    {
        var field = MakeField(limit: 5);
        var log = new List<string>();
        field.OnValueChanged.AddListener(v => log.Add("value " + v));
        field.OnSubmit.AddListener(v => log.Add("submit " + v));
        field.OnEndEdit.AddListener(v => log.Add("end " + v));

        Host.Type("ignored"); // not selected yet
        Host.Frame();
        Assert.Equal("", field.Value);
        Assert.True(field.Placeholder!.GameObject.ActiveSelf);

        Host.Tap(new Vector2(200, 130));
        Assert.True(field.IsFocused);
        Assert.Equal(field.GameObject, EventSystem.Selected);
        Host.Type("Bob");
        Host.Frame();
        Host.PressKey(Key.Backspace);
        // "Bo" plus "rianna" would be eight characters; the first five, "Boria", are kept instead
        // of the whole input being refused.
        Host.Type("rianna"); // cut at the limit
        Host.Frame();
        Assert.Equal("Boria", field.Value);
        Assert.False(field.Placeholder.GameObject.ActiveSelf);
        Assert.Equal("Boria", field.TextComponent!.Value);
        Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        // Text typed in one go is reported once and not letter by letter. Enter reports the submit
        // before the end of the edit, and listeners may depend on that order.
        Assert.Equal(new[] { "value Bob", "value Bo", "value Boria", "submit Boria", "end Boria" }, log);

        Host.Type("x");
        Host.Frame();
        Assert.Equal("Boria", field.Value);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        var field = MakeField();
        string? ended = null;
        field.OnEndEdit.AddListener(v => ended = v);
        Host.Tap(new Vector2(200, 130));
        Host.Type("Ann");
        Host.Frame();
        Host.Tap(new Vector2(850, 150));
        Assert.False(field.IsFocused);
        Assert.Null(EventSystem.Selected);
        Assert.Equal("Ann", ended);
    }

    [Fact]
    public void Typed_markup_stays_literal()
    {
        var field = MakeField();
        Host.Tap(new Vector2(200, 130));
        Host.Type("<color=red>Evil</color><b>x</b>");
        Host.Frame();
        var text = field.TextComponent!;
        text.RichText = true; // even if someone turns markup on, the field turns it off again
        // The field switches markup off during its update, so the change above needs a frame to be
        // undone.
        Host.Frame();
        var layout = text.Layout;
        // Chars holds what is laid out after any parsing, so finding the tags there shows that
        // they were treated as plain text.
        Assert.Equal("<color=red>Evil</color><b>x</b>", new string(layout.Chars));
        Assert.All(layout.Runs, r => Assert.False(r.HasColor || r.Bold));
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_tints_its_graphic()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("button", canvas, 0, 0, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Host.PointerDown(new Vector2(50, 50));
        // The tint follows the pressed state when the frame is run.
        Host.Frame();
        Assert.Equal(button.PressedTint, image.Tint);
        Host.PointerUp();
        Host.Frame();
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, image.Tint);

        button.Interactable = false;
        Host.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledTint, image.Tint);

        // Enabled again first, so that the missing click can only come from the removed listeners.
        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        Host.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }
}
