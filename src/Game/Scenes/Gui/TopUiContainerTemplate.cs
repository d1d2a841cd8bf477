/*
 * Builds the top bar's object tree and stores its live parts in the fields of one TopUiContainer,
 * which the builder creates first and passes to a helper per section. ReputationWidget differs: it
 * needs only a root and returns its component, and the caller stores it. PillAt, Fly and Attention
 * make the repeated pieces. The star picture is computed pixel by pixel, with InStar deciding the
 * shape, on the first use of StarSprite and then shared by the five stars.
 */
using System.Numerics;
using DayChangeContent;
using Engine;
using ReputationContent;
using UI;
using Velmora.GUI;

/// <summary>
/// The top bar, one row from the left: the balance, the level with its XP fill, the day clock (with the report button
/// under it) and the reputation stars over their fill bar; on the right the store, wheel, daily-reward and settings
/// buttons. Each gain flies up under the figure it changes.
/// </summary>
public static class TopUiContainerTemplate
{
    private static readonly Color Pill = new(0.17f, 0.18f, 0.26f, 0.86f);
    private static readonly Color StarPill = new(0.42f, 0.44f, 0.54f, 0.9f);
    /// <summary>
    /// Top and Height are shared by the whole row, which spans 20 to 112 from the top edge; the
    /// notes and the report button take their own height from the sum, so they follow when either
    /// changes.
    /// </summary>
    private const float Top = 20f;
    private const float Height = 92f;

    /// <summary>How far under its pill a fly-up note starts, so that it rises and fades out before reaching the pill's figure.</summary>
    private const float NoteDrop = 32f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so StarSprite, declared below,
    /// is still null while this line runs; the builder must be run only after that.
    /// </summary>
    public static readonly GuiTemplate Template = GuiTemplate.Element<TopUiContainer>(UniversalElementPlacement.Top, () =>
    {
        var root = GuiStyle.Stretch("TopUiContainer", null);
        var bar = root.GameObject.AddComponent<TopUiContainer>();
        Balance(root, bar);
        Level(root, bar);
        Clock(root, bar);
        bar._reputation = ReputationWidget(root);
        Buttons(root, bar);
        return root.GameObject;
    });

    private static void Balance(RectTransform root, TopUiContainer bar)
    {
        var pill = PillAt("Balance", root, new Vector2(0f, 0f), new Vector2(24f, Top), new Vector2(340f, Height));
        var coin = GuiStyle.Place("Coin", pill, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(68f, 68f));
        GuiStyle.Paint(coin, GuiStyle.Mustard, 34f);
        GuiStyle.Label(GuiStyle.Stretch("Sign", coin), "$", GuiStyle.BodySize, GuiStyle.Ink);
        var amount = GuiStyle.Stretch("Amount", pill);
        // The coin ends at 12 + 68 = 80, so the amount starts 12 further on and long figures stay
        // clear of it.
        amount.OffsetMin = new Vector2(92f, 0f);
        amount.OffsetMax = new Vector2(-18f, 0f);
        bar.softCounter = GuiStyle.Label(amount, "0,00", GuiStyle.HeadingSize * 0.75f, GuiStyle.White, Alignment.MiddleRight);
        bar._profitFly = Fly("ProfitFly", root, new Vector2(44f, Top + Height + NoteDrop), GuiStyle.Lettuce);
        // One note height (50) below the profit note, so that both can show at once without
        // overlapping.
        bar._tipsFly = Fly("TipsFly", root, new Vector2(44f, Top + Height + NoteDrop + 50f), GuiStyle.Lettuce);
    }

    private static void Level(RectTransform root, TopUiContainer bar)
    {
        var pill = PillAt("Level", root, new Vector2(0f, 0f), new Vector2(384f, Top), new Vector2(300f, Height));
        bar.levelNumberText = GuiStyle.Label(GuiStyle.Place("LevelNumber", pill, new Vector2(0.5f, 0f), new Vector2(0f, 6f),
            new Vector2(260f, 46f)), "LEVEL 1", GuiStyle.CaptionSize, GuiStyle.White);
        // Anchored to the pill's bottom: the track covers 54 to 76 of the 92 high pill, just under
        // the level text, which ends at 52.
        var track = GuiStyle.Place("XpTrack", pill, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(250f, 22f));
        GuiStyle.Paint(track, GuiStyle.InkSoft, 11f);
        var fill = GuiStyle.Paint(GuiStyle.Stretch("XpFill", track), GuiStyle.Lettuce);
        // The Filled type cuts the picture off at FillAmount (0 to 1) and leaves the rect at full
        // width, so progress is set through that one number.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        bar.levelFill = fill;
        bar._xpFly = Fly("XpFly", root, new Vector2(404f, Top + Height + NoteDrop), GuiStyle.Lettuce);
    }

    private static void Clock(RectTransform root, TopUiContainer bar)
    {
        var pill = PillAt("Clock", root, new Vector2(0f, 0f), new Vector2(704f, Top), new Vector2(186f, Height));
        var view = pill.GameObject.AddComponent<TimeView>();
        view._timeValueText = GuiStyle.Label(GuiStyle.Stretch("Time", pill, 8f), "09:00", GuiStyle.HeadingSize * 0.8f, GuiStyle.White);
        bar._timeView = view;
        // Centred under the clock by hand: 647 + 150 and 704 + 93 both give 797. Moving or
        // widening the clock pill means recomputing this x.
        var report = GuiStyle.Button("DayOverScreenButton", root, new Vector2(0f, 0f), new Vector2(647f, Top + Height + 14f),
            new Vector2(300f, 88f), "DAY REPORT", GuiStyle.Accent, GuiStyle.CaptionSize);
        report.GameObject.SetActive(false);
        bar._dayOverScreenButton = report;
    }

    /// <summary>The reputation stars over their fill bar, with the fly-up note of each change under them.</summary>
    internal static Reputation ReputationWidget(RectTransform root)
    {
        // The left row is laid out by fixed numbers with gaps of 20; the clock ends at 704 + 186 =
        // 890, hence 910. A wider pill earlier in the row means shifting those after it.
        var pill = GuiStyle.Place("Reputation", root, Vector2.Zero, new Vector2(910f, Top), new Vector2(300f, Height));
        GuiStyle.Paint(pill, StarPill, Height / 2f, catchesPointer: true);
        var reputation = pill.GameObject.AddComponent<Reputation>();
        var stars = new Image[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Centres run from -100 to 100 in steps of 50, one star width, so the five stars touch
            // and fill 250 of the pill's 300. The 2 is the middle index and must change with the
            // star count.
            var star = GuiStyle.Place("Star" + i, pill, new Vector2(0.5f, 0f), new Vector2((i - 2) * 50f, 6f), new Vector2(50f, 50f));
            stars[i] = GuiStyle.Paint(star, Color.Black);
            stars[i].Sprite = StarSprite.Value;
        }
        reputation._stars = stars;
        var track = GuiStyle.Place("ReputationTrack", pill, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(236f, 16f));
        GuiStyle.Paint(track, GuiStyle.InkSoft, 8f);
        var fill = GuiStyle.Stretch("ReputationFill", track);
        GuiStyle.Paint(fill, GuiStyle.Mustard, 8f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Interactable = false;
        // The slider only displays a value: it takes no input, and its start at empty raises no
        // change event.
        slider.SetValueWithoutNotify(0f);
        reputation._reputationSlider = slider;
        reputation._rateFly = Fly("RateFly", root, new Vector2(910f, Top + Height + NoteDrop), GuiStyle.Lettuce);
        return reputation;
    }

    private static void Buttons(RectTransform root, TopUiContainer bar)
    {
        var size = new Vector2(150f, Height);
        // The right-hand buttons are placed by their right edges, 14 apart: this one spans 24 to
        // 200 from the screen's right edge, so the next starts at 214, then 378 and 542.
        bar.settingsButton = GuiStyle.Button("SettingsButton", root, new Vector2(1f, 0f), new Vector2(-24f, Top), new Vector2(176f, Height),
            "SETTINGS", GuiStyle.Plain, GuiStyle.CaptionSize * 0.9f);
        bar._dailyRewardButton = GuiStyle.Button("DailyRewardButton", root, new Vector2(1f, 0f), new Vector2(-214f, Top), size, "DAILY",
            GuiStyle.Accent, GuiStyle.CaptionSize);
        bar._animatorDailyRewardButton = Attention(bar._dailyRewardButton);
        bar._fortuneButton = GuiStyle.Button("FortuneButton", root, new Vector2(1f, 0f), new Vector2(-378f, Top), size, "WHEEL",
            GuiStyle.Accent, GuiStyle.CaptionSize);
        bar._animatorFortuneButton = Attention(bar._fortuneButton);
        bar._dailyTimerFortune = FortuneScreenTemplate.FreeSpinTimer(GuiStyle.Rect("FreeSpinTimer", root).GameObject);
        bar.shopButton = GuiStyle.Button("ShopButton", root, new Vector2(1f, 0f), new Vector2(-542f, Top), size, "SHOP", GuiStyle.Go,
            GuiStyle.CaptionSize);
    }

    private static Animator Attention(PointerButton button)
    {
        var animator = button.GameObject.AddComponent<Animator>();
        button.GameObject.AddComponent<AttentionPulse>();
        return animator;
    }

    private static RectTransform PillAt(string name, RectTransform root, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var pill = GuiStyle.Place(name, root, anchor, offset, size);
        // A radius of half the height makes the ends full half circles.
        GuiStyle.Paint(pill, Pill, size.Y / 2f, catchesPointer: true);
        return pill;
    }

    /// <summary>A fly-up note, hidden until it has something to show.</summary>
    private static FlyValue Fly(string name, RectTransform root, Vector2 offset, Color color)
    {
        var rt = GuiStyle.Place(name, root, Vector2.Zero, offset, new Vector2(420f, 50f));
        var label = GuiStyle.Label(rt, "", GuiStyle.BodySize, color, Alignment.MiddleLeft);
        label.GameObject.AddComponent<FlyUpLabel>();
        var fly = rt.GameObject.AddComponent<FlyValue>();
        fly._text = label;
        // Hidden as the last step, once the label and its components are in place; the object has
        // to be activated before a note can be seen.
        rt.GameObject.SetActive(false);
        return fly;
    }

    /// <summary>A gold five-pointed star with soft edges.</summary>
    private static readonly Lazy<Sprite> StarSprite = new(() =>
    {
        const int size = 64, samples = 4;
        var gold = new Color(1f, 0.78f, 0.1f);
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int inside = 0;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
            {
                // Maps the centre of each of the 16 sub-samples of a pixel to -1..1; the first one
                // of column 0 gives 0.125 / 64 * 2 - 1, about -0.996.
                float u = (x + (sx + 0.5f) / samples) / size * 2f - 1f;
                float v = (y + (sy + 0.5f) / samples) / size * 2f - 1f;
                // Rows run downwards while InStar wants y upwards, hence the sign change. The 0.06
                // moves the star down a little, since its top point reaches 0.95 from the centre
                // but its lower points only about 0.77.
                if (InStar(u, v * -1f + 0.06f)) inside++;
            }
            int i = (y * size + x) * 4;
            px[i] = (byte)(gold.R * 255f);
            px[i + 1] = (byte)(gold.G * 255f);
            px[i + 2] = (byte)(gold.B * 255f);
            // Alpha is the share of samples inside, which gives the soft edge: 8 of 16 make 255 *
            // 8 / 16 = 127. The colour stays gold even at alpha 0, so blending at the rim does not
            // darken it.
            px[i + 3] = (byte)(255 * inside / (samples * samples));
        }
        return new Sprite("Star", size, size, px);
    });

    /// <summary>Whether a point of the square -1..1 lies in a star with its top point up (outer radius 0.95, inner 0.4).</summary>
    private static bool InStar(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 0.95f) return false;
        // With x passed first, the angle is 0 straight up and grows towards positive x, which puts
        // a point of the star at the top.
        float a = MathF.Atan2(x, y);
        const float sector = MathF.Tau / 5f;
        // The remainder keeps the sign of a negative angle, so a sector is added and the remainder
        // taken again. The result is 1 at a point and 0 midway between two: -18 degrees becomes
        // 54, then |54 - 36| / 36 = 0.5, the same as for +18.
        float local = MathF.Abs(((a % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        // Along a sector the edge runs straight from the inner radius (at its middle) to the outer point (at its ends).
        float edge = 0.4f + (0.95f - 0.4f) * local;
        // The last factor draws the edge inwards between its ends, by at most 6.25 percent at
        // local 0.5 (0.675 becomes about 0.633); at 0 and 1 it leaves the radii as they are.
        return r <= edge * (1f - 0.25f * local * (1f - local));
    }
}
