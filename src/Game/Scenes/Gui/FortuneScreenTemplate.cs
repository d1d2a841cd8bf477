using System.Numerics;
using DailyTimerContent;
using Engine;
using RavelinGames;
using UI.Buttons;
using Velmora.Data;
using Velmora.GUI;

/// <summary>
/// The fortune-wheel pop-up: a dimmed screen under a card holding the wheel (ten prize sectors, a peg at
/// each sector edge, the flexible needle at the top) and, beside it, the win banner, the stored-spin count
/// and the three spin buttons. Sector k shows prize k of the screen's table and stops under the needle
/// k × 36° from the zero angle. The free-spin and ad-spin timers sit on the screen under their own keys.
/// </summary>
public static class FortuneScreenTemplate
{
    /// <summary>The free-spin timer's marker text; the top bar's timer shares its keys to follow the free spin.</summary>
    public const string FreeSpinDescription = "Free spin used";

    public const string AdSpinDescription = "Ad spin used";

    private const float WheelSize = 640f;

    /// <summary>The card's size, and how far below the middle it sits, so that its header stays clear of the top bar over it.</summary>
    private static readonly Vector2 CardSize = new(1560f, 900f);
    private const float CardDrop = 60f;
    private const float PegRadius = 11f;
    private const float PegDistance = WheelSize / 2f - 24f;

    /// <summary>The weight of each sector, in sector order: small prizes often, large ones rarely; spins won average under one a spin.</summary>
    public static readonly float[] Weights = { 0.20f, 0.01f, 0.14f, 0.20f, 0.04f, 0.05f, 0.01f, 0.22f, 0.10f, 0.03f };

    /// <summary>Quick at first, slowing gently into the stop: reaches 1 exactly at the end.</summary>
    public static AnimationCurve SpinCurve() => new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(1f, 1f, 0f, 0f));

    public static readonly GuiTemplate Template = GuiTemplate.Screen<FortuneScreen>(() =>
    {
        var root = GuiStyle.Stretch("FortuneScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, CardSize, "FORTUNE WHEEL", out var header);
        ((RectTransform)content.Parent!.Parent!).AnchoredPosition = new Vector2(0f, CardDrop);
        var screen = root.GameObject.AddComponent<FortuneScreen>();
        screen.useTopUiContainer = true;
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);

        var prizes = screen.PrizeMap;
        screen._spinWheelController = Wheel(content, prizes, screen.closeButton.GameObject);

        var side = GuiStyle.Place("Side", content, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(640f, 680f));
        var banner = GuiStyle.Place("WinBanner", side, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 150f));
        GuiStyle.Paint(banner, GuiStyle.MustardDark, GuiStyle.ButtonRadius);
        var bannerFace = GuiStyle.Stretch("Face", banner);
        bannerFace.OffsetMax = new Vector2(0f, -GuiStyle.Lip);
        GuiStyle.Paint(bannerFace, GuiStyle.Mustard, GuiStyle.ButtonRadius);
        screen._prizeText = GuiStyle.Label(GuiStyle.Stretch("PrizeText", bannerFace, 16f), "", GuiStyle.HeadingSize * 0.8f, GuiStyle.Ink);
        screen._backWinText = banner.GameObject;
        banner.GameObject.SetActive(false);

        GuiStyle.Label(GuiStyle.Place("SpinsCaption", side, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(640f, 60f)),
            "STORED SPINS", GuiStyle.BodySize, GuiStyle.InkSoft);
        screen._spinValueText = GuiStyle.Label(GuiStyle.Place("SpinsValue", side, new Vector2(0.5f, 0f), new Vector2(0f, 250f),
            new Vector2(640f, 110f)), "1", GuiStyle.TitleSize * 0.9f, GuiStyle.Ink);

        var size = new Vector2(600f, 120f);
        var free = RewardStyle.Button("FreeSpinButton", side, new Vector2(0.5f, 0f), new Vector2(0f, 400f), size, "FREE SPIN", GuiStyle.Go);
        free.AddComponent<FreeSpinButton>()._fortuneScreen = screen;
        var stored = RewardStyle.Button("SpinValueButton", side, new Vector2(0.5f, 0f), new Vector2(0f, 400f), size, "SPIN", GuiStyle.Accent);
        stored.AddComponent<SpinValueButton>()._fortuneScreen = screen;
        // The ad-spin button is not one of the set the screen switches: it always shows, as nothing limits ad spins.
        var ad = RewardStyle.Button("SpinADSButton", side, new Vector2(0.5f, 0f), new Vector2(0f, 560f), size, "SPIN FOR AN AD", GuiStyle.Plain);
        ad.AddComponent<SpinADSFortuneButton>()._fortuneScreen = screen;
        // The free-spin button starts shown: the top bar reads it before the pop-up has first run.
        stored.SetActive(false);
        screen._spinFreeButton = free;
        screen._spinValueButton = stored;
        screen._spinADSButton = ad;
        screen._spinButtons = new[] { free, stored };

        screen._dailyTimerFortune = FreeSpinTimer(GuiStyle.Rect("FreeSpinTimer", root).GameObject);
        screen._dailyTimerADSFortune = Timer(GuiStyle.Rect("AdSpinTimer", root).GameObject, SavedValues.AdSpinTime, SavedValues.AdSpinMarker,
            AdSpinDescription);
        return root.GameObject;
    });

    /// <summary>Adds a timer that follows the wheel's free spin (its keys are the fortune pop-up's own).</summary>
    public static DailyTimerFortune FreeSpinTimer(GameObject host) =>
        Timer(host, SavedValues.FreeSpinTime, SavedValues.FreeSpinMarker, FreeSpinDescription);

    private static DailyTimerFortune Timer(GameObject host, SavedDate time, SavedText marker, string description)
    {
        var timer = host.AddComponent<DailyTimerFortune>();
        timer.LastPressTime = time.Key;
        timer._lastTimeSave = marker.Key;
        timer._descriptionSave = description;
        return timer;
    }

    /// <summary>The wheel and its needle under one root carrying the controller; answers the controller.</summary>
    private static SpinWheelController Wheel(RectTransform content, IReadOnlyList<Prize> prizes, GameObject closeButton)
    {
        var root = GuiStyle.Place("SpinWheel", content, new Vector2(0f, 0.5f), new Vector2(10f, 10f), new Vector2(WheelSize + 40f, WheelSize + 40f));
        var controller = root.GameObject.AddComponent<SpinWheelController>();
        GuiStyle.Paint(GuiStyle.Place("Rim", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize + 36f)), GuiStyle.Patty,
            (WheelSize + 36f) / 2f);

        var wheel = GuiStyle.Place("Wheel", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WheelSize));
        GuiStyle.Paint(wheel, GuiStyle.White).Sprite = RewardIcons.WheelFace;
        int count = prizes.Count;
        var rewards = new SpinWheelController.RewardItem[count];
        var views = new RewardItemComponent[count];
        var upright = root.GameObject.AddComponent<UprightSectorLabels>();
        upright.wheel = wheel;
        upright.labels = new Transform[count];
        upright.sectorAngles = new float[count];
        for (int k = 0; k < count; k++)
        {
            rewards[k] = new SpinWheelController.RewardItem { icon = RewardIcons.For(prizes[k].Type), count = prizes[k].Value };
            views[k] = SectorView(wheel, k, count);
            upright.labels[k] = views[k].CountText!.Transform;
            upright.sectorAngles[k] = views[k].Transform.LocalEulerAngles.Z;
            var peg = OnCircle("Peg", wheel, (k + 0.5f) * 360f / count, PegDistance, new Vector2(PegRadius * 2f));
            GuiStyle.Paint(peg, GuiStyle.White, PegRadius);
            peg.GameObject.AddComponent<CircleCollider2D>().Radius = PegRadius;
        }
        var hub = GuiStyle.Place("Hub", wheel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f));
        GuiStyle.Paint(hub, GuiStyle.KetchupDark, 60f);
        GuiStyle.Paint(GuiStyle.Stretch("Cap", hub, 18f), GuiStyle.Cream, 42f);

        controller.Wheel = wheel;
        controller.Curve = SpinCurve();
        controller.rewardProbabilities = (float[])Weights.Clone();
        controller.rewards = rewards;
        controller.rewardItemComponents = views;
        controller._closeButton = closeButton;
        controller.SpinWheelArrowCollider = Needle(root);
        controller.Init();
        return controller;
    }

    /// <summary>A sector's view: the count by the rim, where the sector is widest, and the prize icon inside it, turned with the sector.</summary>
    private static RewardItemComponent SectorView(RectTransform wheel, int sector, int count)
    {
        var view = OnCircle("Sector" + sector, wheel, sector * 360f / count, WheelSize * 0.31f, new Vector2(150f, 190f));
        var component = view.GameObject.AddComponent<RewardItemComponent>();
        component.CountText = GuiStyle.Label(GuiStyle.Place("Count", view, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(150f, 64f)), "",
            GuiStyle.HeadingSize * 0.7f, RewardIcons.SectorCaption(sector));
        component.Icon = GuiStyle.Paint(GuiStyle.Place("Icon", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(88f)), GuiStyle.White);
        return component;
    }

    /// <summary>An element centred on the wheel's circle at the angle (degrees clockwise from the top), turned with it.</summary>
    private static RectTransform OnCircle(string name, RectTransform wheel, float clockwiseDegrees, float distance, Vector2 size)
    {
        float a = clockwiseDegrees * Maths.Deg2Rad;
        var rt = GuiStyle.Place(name, wheel, new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(a), -MathF.Cos(a)) * distance, size);
        rt.LocalRotation = Maths.Euler(0f, 0f, -clockwiseDegrees);
        return rt;
    }

    /// <summary>The needle hanging over the top of the wheel, hinged at its upper end; answers its (switched off) trigger.</summary>
    private static Collider2D Needle(RectTransform root)
    {
        const float length = 96f;
        var needle = GuiStyle.Place("Needle", root, new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(34f, length));
        GuiStyle.Paint(needle, GuiStyle.KetchupDark, 14f);
        GuiStyle.Paint(GuiStyle.Stretch("Face", needle, 5f), GuiStyle.Ketchup, 10f);
        GuiStyle.Paint(GuiStyle.Place("Hinge", needle, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(26f)), GuiStyle.Cream, 13f);
        needle.GameObject.AddComponent<Needle>();
        var arrow = needle.GameObject.AddComponent<BoxCollider2D>();
        arrow.IsTrigger = true;
        arrow.Size = new Vector2(8f, length * 0.5f);
        arrow.Offset = new Vector2(0f, length * 0.72f); // the lower part, from the hinge down
        arrow.Enabled = false;
        return arrow;
    }
}
