using DayChangeContent;
using DayChangeContent.Counters;
using Engine;
using ReputationContent;
using Velmora.GUI;

namespace Game.Tests.Day;

/// <summary>
/// The game scene as far as the day needs it: the process-wide services, the scene's installer (GUI controller,
/// every screen and element of the game's GUI configuration, the top bar bound after them), a world root, the
/// scene's sun ("Light"), ambient light and sky, and the day controller created from its template through the
/// container and bound, as the game controller does while it builds the world.
/// </summary>
internal sealed class DayScope
{
    public readonly EconomyScope Economy = new();
    public readonly DiContainer Scene;
    public readonly GuiController Gui;
    public readonly DayChange Day;
    public readonly Light Sun;
    public readonly Light Ambient;
    public readonly Sky Sky;

    public DayScope(float dayDuration = 13f)
    {
        Scene = new DiContainer(Economy.Container);
        var installer = new GameSceneInstaller(GameGuiConfig.Create());
        installer.InstallBindings(Scene);
        Gui = installer.Gui;

        var environment = new GameObject("Environment");
        Sun = Child(environment, "Light").AddComponent<Light>();
        Ambient = Child(environment, "Ambient").AddComponent<Light>();
        Ambient.Kind = LightKind.Ambient;
        Sky = Child(environment, "Sky").AddComponent<Sky>();
        Scene.BindInstance(new GameObject("World").AddComponent<GameWorld>());

        Day = Scene.InstantiateAndBind<DayChange>(DayChangeTemplate.Template);
        Day._dayNightCycle.dayDuration = dayDuration;
        ShowTopBar();
    }

    public TopUiContainer TopBar => Gui.TopUiContainer!;
    public Reputation Reputation => TopBar.Reputation!;
    public DayOverScreen Report => Scene.Resolve<DayOverScreen>();
    public DayNightCycle Clock => Day._dayNightCycle;
    public BuyersCounter Buyers => Day._buyersCounter;
    public OrdersCounter Orders => Day._ordersCounter;
    public IncomeCounter Income => Day._incomeCounter;
    public LevelsCounter Levels => Day._levelsCounter;
    public ReputationCounter ReputationCounter => Day._reputationCounter;
    public string ClockText => TopBar.TimeView!.TimeValueText!.Value;
    public bool ReportButtonShown => TopBar.DayOverButton!.GameObject.ActiveSelf;

    /// <summary>The top bar as a screen that uses it shows it.</summary>
    public void ShowTopBar() => TopBar.Show(null, false);

    public void HideTopBar() => TopBar.Hide(null);

    /// <summary>Leaves the report for play as the main HUD would take over: the report hides and game time runs.</summary>
    public void BackToPlay()
    {
        Report.Hide(null);
        Time.TimeScale = 1f;
        ShowTopBar();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
