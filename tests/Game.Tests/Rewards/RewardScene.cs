using Engine;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests.Rewards;

/// <summary>
/// The two reward pop-ups as the game makes them (see <see cref="TestGame.ControllersScene"/>): the process-wide
/// services, the scene's controllers with the game controller held asleep, both screens created from their
/// templates through the container and set up by the GUI controller, and a small world holding the decorations.
/// The calendar clock is a <see cref="ManualClock"/> and every sound the pop-ups play is counted by kind.
/// </summary>
internal sealed class RewardScene
{
    public static readonly DateTime Start = new(2027, 3, 10, 10, 0, 0);

    private readonly HeadlessHost host;

    public readonly EconomyScope Project;
    public readonly DiContainer Scene;
    public readonly ManualClock Clock = new(Start);
    public readonly GuiController Gui;
    public readonly FortuneScreen Fortune;
    public readonly DailyRewardScreen Daily;
    public GameWorld? World { get; private set; }

    public RewardScene(HeadlessHost host)
    {
        this.host = host;
        WallClock.Source = Clock;
        Sounds = CountedSounds.Register();
        Harness = TestGame.ControllersScene(host, null, DailyRewardScreenTemplate.Template, FortuneScreenTemplate.Template);
        Project = new EconomyScope(Harness);
        Scene = Harness.Scene;
        Gui = Harness.Gui;
        Daily = Gui.FindScreen<DailyRewardScreen>()!;
        Fortune = Gui.FindScreen<FortuneScreen>()!;
        BuildWorld();
    }

    public TestGame Harness { get; }
    public SoundController Sound => Project.Sound;
    public readonly SoundConfig Sounds;
    public CurrencyController Wallet => Project.Currency;
    public XpController Xp => Project.Xp;

    /// <summary>A fresh world root with the decorations, recorded by the GUI controller (a restart builds a new one).</summary>
    public GameWorld BuildWorld()
    {
        if (World != null) GameObject.Destroy(World.GameObject);
        var root = new GameObject("GameWorld");
        World = root.AddComponent<GameWorld>();
        World._decorationSystem = DecorationsModel.Build(root.Transform);
        Gui.InitGameWorld(World);
        return World;
    }

    /// <summary>Switches a pop-up on directly, as the top bar does, and lets it run its first frame.</summary>
    public void Open(GuiScreen popup)
    {
        popup.GameObject.SetActive(true);
        host.Frame();
    }

    public void Close(GuiScreen popup)
    {
        popup.GameObject.SetActive(false);
        host.Frame();
    }

    /// <summary>Taps the middle of an element on screen.</summary>
    public void Tap(GameObject element)
    {
        host.Frame();
        host.Tap(((RectTransform)element.Transform).ScreenRect.Center);
    }

    public int Played(SoundType type)
    {
        int n = 0;
        foreach (var s in Sound.CreatedSounds)
            if (s.Type == type) n++;
        return n;
    }

    /// <summary>The balance in the wallet as text, "$12,34".</summary>
    public string Balance => Wallet.Coins.ToString();

    /// <summary>The preference store as it is on disk.</summary>
    public string StoredPreferences(string dataDir) => File.ReadAllText(Path.Combine(dataDir, Preferences.FileName));

    /// <summary>Puts the machine's clock back for the next test.</summary>
    public static void RestoreClock() => WallClock.Source = new SystemClock();
}

/// <summary>
/// A sound configuration in which the pop-ups' sounds overlap and last long, so that every play can be counted;
/// the sweep of finished sounds waits for ten minutes, so that it stays out of per-frame measurements.
/// </summary>
internal static class CountedSounds
{
    public static readonly SoundType[] Kinds = { SoundType.ButtonClickWet, SoundType.WheelTick, SoundType.DailyReward };

    public static SoundConfig Register() =>
        SilentSounds.Register(Kinds.Select(kind => SilentSounds.Effect(kind, 60f, overlap: true)), timeClear: 600f);
}
