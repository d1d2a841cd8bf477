/*
 * Drives the pointer widgets with simulated input: buttons alone and in scroll lists, toggles,
 * value switchers, checks and switchers, along with fly values and a canvas that turns to the
 * camera. The constructor makes one canvas, on which helpers and tests build their widgets. A
 * frame is then run so that buttons hook up their handlers, after which UiScene.Press plays a
 * whole press, or Host's pointer calls play it step by step with a frame after each step. Results
 * are read from captured counters and lists, colours, positions and text.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using UI;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests.GUI;

public sealed class PointerWidgetTests : GameFixture
{
    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case gets an empty canvas of
    /// its own.
    /// </summary>
    private readonly RectTransform canvas;

    public PointerWidgetTests() => canvas = UiScene.Canvas();

    /// <summary>A 400x200 button at (760..1160, 440..640), optionally inside a scroll list, with a click counter.</summary>
    private (PointerButton button, Func<int> clicks) MakeButton(ScrollRect? scroll = null)
    {
        var button = GuiStyle.Button("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f), "OK", GuiStyle.Go);
        int clicks = 0;
        button.Init(() => clicks++);
        button.SetScrollable(scroll);
        Host.Frame(); // the button hooks up its pointer handlers when it first runs
        // The counter is returned as a function because an int would be copied at this moment; the
        // lambda reads the same captured variable that the click callback increments.
        return (button, () => clicks);
    }

    private ScrollRect MakeScrollList(out RectTransform content)
    {
        var view = GuiStyle.Stretch("List", canvas);
        view.GameObject.AddComponent<Mask>();
        // Painted fully transparent, yet it still catches the pointer.
        GuiStyle.Paint(view, Color.Clear, 0f, catchesPointer: true);
        // Far taller than the view. The centred button at (960, 540) implies a canvas of
        // 1920x1080, so halfway down there are (4000 - 1080) / 2 = 1460 units to scroll either
        // way, well beyond the drags used here.
        content = GuiStyle.Place("Content", view, TopCentre, Vector2.Zero, new Vector2(1920f, 4000f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia the content stops with the pointer, so a test can expect an exact
        // distance.
        scroll.Inertia = false;
        return scroll;
    }

    /// <summary>
    /// Offsets from the button's centre as x, y pairs, the first being the press and the last the
    /// release. The button reaches 200 px sideways and 100 px up and down, so (150, 80) is still on
    /// it and (300, 0) is not. The last row shows that leaving in between does no harm if the
    /// release is over the button.
    /// </summary>
    public static TheoryData<string, float[], int> Presses => new()
    {
        { "tap", new float[] { 0, 0 }, 1 },
        { "moved within the button", new float[] { 0, 0, 150, 80 }, 1 },
        { "released off the button", new float[] { 0, 0, 300, 0 }, 0 },
        { "left and came back", new float[] { 0, 0, 300, 0, 10, 10 }, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_when_released_over_it(string _, float[] moves, int expectedClicks)
    {
        var (button, clicks) = MakeButton();
        var centre = UiScene.Centre(button);
        var path = new Vector2[moves.Length / 2];
        // Two floats make one point: { 0, 0, 150, 80 } becomes the centre and the centre plus
        // (150, 80).
        for (int i = 0; i < path.Length; i++) path[i] = centre + new Vector2(moves[2 * i], moves[2 * i + 1]);

        UiScene.Press(Host, path);

        Assert.Equal(expectedClicks, clicks());
    }

    /// <summary>
    /// The distance is |dx| + |dy|, not the straight line: (30, 25) counts as 55 although it is
    /// only about 39 px away. The offsets are all smaller than half the button's size, so it is the
    /// distance that stops the click and not a release off the button.
    /// </summary>
    [Theory]
    [InlineData(30f, 25f, 0)] // 55 px in all: a scroll, not a click
    [InlineData(20f, 20f, 1)]
    [InlineData(-25f, 25f, 1)] // exactly 50 px still clicks
    [InlineData(0f, -51f, 0)]
    public void In_a_scroll_list_a_press_that_moved_more_than_50_px_does_not_click(float dx, float dy, int expectedClicks)
    {
        var scroll = MakeScrollList(out var content);
        var (button, clicks) = MakeButton(scroll);
        // Passing false keeps the local placement, so the button lands in the middle of the tall
        // content. Scrolling to 0.5 then brings it into view, and its centre is read only after
        // that and a frame.
        button.Transform.SetParent(content, false);
        scroll.VerticalNormalizedPosition = 0.5f;
        Host.Frame();
        var centre = UiScene.Centre(button);

        UiScene.Press(Host, centre, centre + new Vector2(dx, dy));

        Assert.Equal(expectedClicks, clicks());
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_clicks_nor_presses_but_still_scrolls_its_list()
    {
        var scroll = MakeScrollList(out var content);
        var (button, clicks) = MakeButton(scroll);
        button.Transform.SetParent(content, false);
        scroll.VerticalNormalizedPosition = 0.5f;
        Host.Frame();
        float before = content.AnchoredPosition.Y;
        button.SetInteractable(false);
        var face = button.Img!;
        var centre = UiScene.Centre(button);

        Host.PointerDown(centre);
        Host.Frame();
        // Sampled during the hold, since the colour after release would not show whether the press
        // had been taken.
        var whileHeld = face.Color;
        Host.PointerMove(centre + new Vector2(0f, -120f));
        Host.Frame();
        Host.PointerUp();
        Host.Frame();

        Assert.Equal(0, clicks());
        Assert.Equal(GuiStyle.Go.Disabled, whileHeld);
        // The content follows the pointer one to one in the same direction, so a drag of -120
        // lowers its y by 120. The comparison is to one decimal.
        Assert.Equal(before - 120f, content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)] // not interactable: silent
    [InlineData(false, true, 0)] // no sound service given: silent
    public void A_button_plays_its_click_sound_on_the_press_even_one_that_becomes_a_scroll(bool givenSound, bool interactable, int expected)
    {
        Assets.Register(SoundLibrary.ClipName(SoundType.ButtonClick),
            SoundLibrary.Build(SoundType.ButtonClick));
        var sounds = TestGame.Services(Host).Sounds;
        var scroll = MakeScrollList(out var content);
        var (button, clicks) = MakeButton(scroll);
        button.Transform.SetParent(content, false);
        scroll.VerticalNormalizedPosition = 0.5f;
        // MakeButton only passes a click callback, so without this call the button has no sound
        // service, which is the third row.
        if (givenSound) button.Init(sounds);
        button.SetInteractable(interactable);
        Host.Frame();
        var centre = UiScene.Centre(button);

        Host.PointerDown(centre);
        Host.Frame();
        // Counted before the pointer moves or lifts, so a sound started only on release would be
        // missed.
        int onPress = sounds.CreatedSounds.Count(s => s.Type == SoundType.ButtonClick && s.IsPlaying);
        // 200 px is over the 50 px limit, so the press becomes a scroll and gives no click even in
        // the row that plays the sound.
        Host.PointerMove(centre + new Vector2(0f, 200f));
        Host.Frame();
        Host.PointerUp();
        Host.Frame();

        Assert.Equal(expected, onPress);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_held_button_shows_its_pressed_colour_and_its_idle_colour_once_released_or_left()
    {
        var (button, _) = MakeButton();
        var face = button.Img!;
        var centre = UiScene.Centre(button);

        Host.PointerDown(centre);
        Host.Frame();
        Assert.Equal(GuiStyle.Go.Pressed, face.Color);
        // 400 px is twice the distance from the centre to the button's edge, so the pointer has
        // left it while still held down. Coming back shows the pressed colour again without a new
        // press.
        Host.PointerMove(centre + new Vector2(400f, 0f));
        Host.Frame();
        Assert.Equal(GuiStyle.Go.Face, face.Color);
        Host.PointerMove(centre);
        Host.Frame();
        Assert.Equal(GuiStyle.Go.Pressed, face.Color);
        Host.PointerUp();
        Host.Frame();
        Assert.Equal(GuiStyle.Go.Face, face.Color);
    }

    [Fact]
    public void Buttons_count_as_held_while_pressed_and_for_a_tenth_of_a_second_after_the_click()
    {
        var clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0));
        var earlier = WallClock.Source;
        // The clock source is static, so the finally block puts the earlier one back even when an
        // assertion fails. With the manual clock only Advance moves time, and the results do not
        // depend on how fast the test runs.
        WallClock.Source = clock;
        try
        {
            var (button, _) = MakeButton();
            var centre = UiScene.Centre(button);
            Host.PointerDown(centre);
            Host.Frame();
            // A long hold does not time out: the button counts as held for as long as it is
            // pressed.
            clock.Advance(TimeSpan.FromSeconds(5));
            Assert.True(PointerButton.GlobalIsDown);
            Host.PointerUp();
            Host.Frame();
            clock.Advance(TimeSpan.FromSeconds(0.05));
            Assert.True(PointerButton.GlobalIsDown);
            // Makes 0.15 s since the release, past the tenth of a second; the check before it
            // stood at 0.05 s.
            clock.Advance(TimeSpan.FromSeconds(0.1));
            Assert.False(PointerButton.GlobalIsDown);
        }
        finally
        {
            WallClock.Source = earlier;
        }
    }

    [Fact]
    public void A_toggle_initialised_on_stands_right_and_a_click_moves_it_left_and_reports_off()
    {
        var toggle = GuiStyle.Toggle("Toggle", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The handle stands this far from the middle on either side: x = 25 when on and x = -25
        // when off.
        toggle.toggleDistance = 25f;
        var reported = new List<bool>();
        toggle.Init(true, reported.Add);
        Host.Frame();
        Assert.Equal(new Vector2(25f, 0f), toggle.toggleHandle!.AnchoredPosition);

        UiScene.Press(Host, UiScene.Centre(toggle));

        Assert.Equal(new Vector2(-25f, 0f), toggle.toggleHandle.AnchoredPosition);
        Assert.False(toggle.Value);
        // The list holds only the click's value, so Init set the toggle on without reporting it.
        Assert.Equal(new[] { false }, reported);

        UiScene.Press(Host, UiScene.Centre(toggle));
        Assert.Equal(new[] { false, true }, reported);
        // Moves the handle to the off side but does not call back, so the count stays at the two
        // clicks.
        toggle.TestOff();
        Assert.Equal(new Vector2(-25f, 0f), toggle.toggleHandle.AnchoredPosition);
        Assert.Equal(2, reported.Count);
    }

    /// <summary>
    /// Plus stops at 99 and minus at 1, and the callback runs even when the value stays put. A
    /// value already beyond a limit moves back one step at a time: 150 goes to 149, not to 99.
    /// </summary>
    [Theory]
    [InlineData(99, "plus", 99)]
    [InlineData(98, "plus", 99)]
    [InlineData(1, "minus", 1)]
    [InlineData(5, "minus", 4)]
    [InlineData(150, "minus", 149)] // a value set without notify is not clamped until it is stepped
    [InlineData(-3, "plus", -2)]
    public void A_value_switcher_steps_within_its_limits_and_always_reports(int start, string which, int expected)
    {
        var switcher = MakeSwitcher();
        var reported = new List<int>();
        switcher.Init(reported.Add, null);
        switcher.SetValueWithoutNotify(start);
        Assert.Equal(start.ToString(CultureInfo.InvariantCulture), switcher.valueText!.Value);
        // Setting the start value updates the text but must not reach the callback, or the single
        // report expected below would not be alone.
        Assert.Empty(reported);

        UiScene.Press(Host, UiScene.Centre(which == "plus" ? switcher.plusButton! : switcher.minusButton!));

        Assert.Equal(new[] { expected }, reported);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), switcher.valueText.Value);
    }

    /// <summary>
    /// The two buttons are anchored to the left and right edges of the root and the text to its
    /// middle. The closing frame lets the buttons hook up their handlers; calling Init is left to
    /// the test.
    /// </summary>
    private ValueSwitcher MakeSwitcher()
    {
        var root = GuiStyle.Place("Switcher", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 150f));
        var switcher = root.GameObject.AddComponent<ValueSwitcher>();
        switcher.minusButton = GuiStyle.Button("Minus", root, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(150f, 150f), "-", GuiStyle.Plain);
        switcher.plusButton = GuiStyle.Button("Plus", root, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 150f), "+", GuiStyle.Plain);
        switcher.valueText = GuiStyle.Label(GuiStyle.Place("Value", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 150f)),
            "", GuiStyle.BodySize, GuiStyle.Ink);
        Host.Frame();
        return switcher;
    }

    [Fact]
    public void An_index_button_reports_its_index()
    {
        var indexButton = canvas.GameObject.AddComponent<IndexCallbackButton>();
        indexButton.button = MakeButton().button;
        var reported = new List<int>();
        // The number given here comes back as the callback's argument, so one handler can serve
        // several buttons and tell them apart.
        indexButton.Init(7, reported.Add);

        UiScene.Press(Host, UiScene.Centre(indexButton.Button!));

        Assert.Equal(new[] { 7 }, reported);
    }

    /// <summary>
    /// The sign is part of the text, with a plus for gains, and must be plain ASCII whatever the
    /// current culture. The two floats are the red and green channels of the expected colour.
    /// </summary>
    [Theory]
    [InlineData(-1, "-1", 1f, 0f, "")]
    [InlineData(5, "+5", 0f, 1f, "")]
    [InlineData(-12, "-12", 1f, 0f, "sv-SE")] // a culture whose own minus is another glyph
    [InlineData(-3, "-3", 1f, 0f, "fa-IR")]   // and one that adds a direction mark
    public void A_fly_value_shows_a_loss_in_red_and_a_gain_in_green(int value, string text, float red, float green, string culture)
    {
        var fly = MakeFlyValue();
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // The culture belongs to the running thread and would leak into later tests, so it is put
        // back in the finally block.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            fly.Show(value);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(text, fly._text!.Value);
        Assert.Equal(new Color(red, green, 0f, 1f), fly._text.Color);
        Assert.True(fly._text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fly_value_shows_nothing_for_zero_and_money_with_its_word()
    {
        var fly = MakeFlyValue();
        // Hidden first, so that its still being inactive after Show(0) proves the zero was
        // skipped, and its being active after the next call proves that Show turns it on.
        fly._text!.GameObject.SetActive(false);

        fly.Show(0);
        Assert.False(fly._text.GameObject.ActiveSelf);

        fly.Show(new DollarValue(1, 50), "tips");
        // One dollar and fifty cents, written with a comma between them, a plus for the gain and
        // the given word at the end.
        Assert.Equal("+$1,50 tips", fly._text.Value);
        Assert.Equal(Color.Green, fly._text.Color);
        Assert.True(fly._text.GameObject.ActiveSelf);
    }

    private FlyValue MakeFlyValue()
    {
        var fly = canvas.GameObject.AddComponent<FlyValue>();
        fly._text = GuiStyle.Label(GuiStyle.Stretch("Fly", canvas), "", GuiStyle.BodySize, GuiStyle.Ink);
        return fly;
    }

    [Fact]
    public void A_check_flips_on_press_only_while_interactable()
    {
        var check = canvas.GameObject.AddComponent<PointerCheck>();
        check.pointer = MakeButton().button;
        check.checkObject = new GameObject("Tick");
        check.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        var reported = new List<bool>();
        // The check starts unticked, as the first press reporting true confirms, and interactable.
        check.Init(reported.Add, false, true);
        var centre = UiScene.Centre(check.pointer);

        UiScene.Press(Host, centre);
        Assert.Equal(new[] { true }, reported);
        Assert.True(check.checkObject.ActiveSelf);

        check.SetInteractable(false);
        // Switching interaction off fades the group to 0.3, which is the visible sign of it.
        Assert.Equal(0.3f, check.canvasGroup.Alpha);
        check.canvasGroup.Interactable = true; // the group only fades; the check itself refuses the press
        UiScene.Press(Host, centre);
        // Still a single entry: the second press was refused, so it neither flipped the check nor
        // called back.
        Assert.Equal(new[] { true }, reported);
    }

    [Fact]
    public void A_switcher_selects_the_clicked_element_and_colours_it()
    {
        var switcher = canvas.GameObject.AddComponent<PointerSwitcher>();
        switcher.selectColor = Color.Red;
        switcher.unselectColor = Color.Gray;
        var buttons = new PointerButton[3];
        // The anchors put the centres at 25, 50 and 75 percent of the canvas width, far enough
        // apart for buttons 200 wide not to overlap.
        for (int i = 0; i < 3; i++)
            buttons[i] = GuiStyle.Button("Element" + i, canvas, new Vector2(0.25f * (i + 1), 0.5f), Vector2.Zero, new Vector2(200f, 100f), "", GuiStyle.Plain);
        switcher.elements = buttons.Select(b => new PointerSwitchElement { button = b }).ToArray();
        var reported = new List<int>();
        switcher.Init(reported.Add);
        Host.Frame();

        UiScene.Press(Host, UiScene.Centre(buttons[2]));
        // Goes the same way as a real press: it reports index 1, colours that element and returns
        // element 2, selected just before, to the unselected colour.
        switcher.ImitateClick(1);

        Assert.Equal(new[] { 2, 1 }, reported);
        Assert.Equal(new[] { Color.Gray, Color.Red, Color.Gray }, buttons.Select(b => b.Img!.Color));
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(5f, 0f)]
    [InlineData(0f, -5f)]
    [InlineData(-5f, 0f)]
    [InlineData(-3f, -4f)]
    public void A_canvas_rotator_turns_its_canvas_to_face_the_camera_from_every_side(float x, float z)
    {
        var cameraObject = new GameObject("Camera");
        cameraObject.AddComponent<Camera>();
        // The canvas stands at (2, 1, 1), so the camera is off by (x, 2, z) from it: always 2
        // higher, and on the side named by the row.
        cameraObject.Transform.Position = new Vector3(x, 3f, z) + new Vector3(2f, 0f, 1f);
        var worldCanvas = GuiStyle.Rect("Label", null).GameObject.AddComponent<Canvas>();
        worldCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        worldCanvas.Transform.Position = new Vector3(2f, 1f, 1f);
        var rotator = new GameObject("Rotator").AddComponent<CanvasRotator>();
        rotator._worldCanvas = worldCanvas;

        Host.Frame();

        var forward = worldCanvas.Transform.Forward;
        // Only the horizontal offset counts, so the canvas stays upright although the camera is
        // higher. For (-3, -4), whose length is 5, the forward direction must be (-0.6, 0, -0.8).
        var expected = Vector3.Normalize(new Vector3(x, 0f, z));
        Assert.Equal(expected.X, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
        Assert.Equal(expected.Z, forward.Z, 3);
    }
}
