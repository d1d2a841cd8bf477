/*
 * Exercises the GUI controller inside a whole test scene: registration, switching between screens,
 * lookups by type and faulty configurations. Install builds a configuration from template
 * factories, starts the scene with it and fills the field that the Gui property reads, so it must
 * run before Gui is used. The recording screens and elements write lines such as "HudScreen:show"
 * to the static GuiLog, and tests clear that log just before the step they measure. Order,
 * repetition and absence of steps are then judged from the log, and other effects from active
 * flags, the time scale and DevLog.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

public sealed class GuiControllerTests : GameFixture
{
    private TestGame game = null!;

    /// <summary>
    /// GuiLog is static while xUnit makes a new instance for each test case, so lines left by an
    /// earlier case have to be dropped here.
    /// </summary>
    public GuiControllerTests() => GuiLog.Lines.Clear();

    private GuiController Gui => game.Gui;

    /// <summary>
    /// The factory creates a new object whenever it is run, not when the template is listed, and
    /// the component is added to it there. The object takes the type's name.
    /// </summary>
    private static GuiTemplate Screen<T>() where T : GuiScreen, new() => GuiTemplate.Screen<T>(() =>
    {
        var root = GuiStyle.Stretch(typeof(T).Name, null);
        root.GameObject.AddComponent<T>();
        return root.GameObject;
    });

    /// <summary>
    /// Works like Screen, with a placement that decides which container becomes the element's
    /// parent.
    /// </summary>
    private static GuiTemplate Element<T>(UniversalElementPlacement placement) where T : GuiUniversalElement, new() =>
        GuiTemplate.Element<T>(placement, () =>
        {
            var root = GuiStyle.Stretch(typeof(T).Name, null);
            root.GameObject.AddComponent<T>();
            return root.GameObject;
        });

    /// <summary>The four test screens and four test elements in type-name order, the main screen being the HUD.</summary>
    private void Install(params GuiTemplate[] screens)
    {
        // The order of both template lists matters: a screen out of type-name order is logged as
        // an error and can no longer be found, so a new entry must go in at its sorted place.
        var config = new GuiConfig
        {
            guiControllerTemplate = new Template("Gui", () =>
            {
                var root = GuiControllerTemplate.Build();
                // Set on the freshly built root before it is handed over, so the controller
                // already knows its main screen type when the scene sets it up.
                root.GetComponent<GuiController>()!.mainScreenType = typeof(HudScreen);
                return root;
            }),
            screenTemplates = screens.Length > 0
                ? screens.ToList()
                : new List<GuiTemplate>
                {
                    Screen<HudScreen>(), Screen<MenuLikeScreen>(), Screen<PausingScreen>(), Screen<SpecialHudScreen>(),
                    // The game controller that the installer creates builds the world, whose day controller needs the day report.
                    DayOverScreenTemplate.Template,
                },
            universalElementTemplates =
            {
                Element<OtherElement>(UniversalElementPlacement.Bottom),
                Element<TestLookAround>(UniversalElementPlacement.Bottom),
                Element<TestMenuFon>(UniversalElementPlacement.Bottom),
                Element<TestTopBar>(UniversalElementPlacement.Top),
            },
        };
        game = TestGame.WholeScene(Host, config);
        // Anything logged while the scene starts is dropped, so a test sees only the lines it
        // causes itself.
        GuiLog.Lines.Clear();
    }

    private T Element<T>() where T : GuiUniversalElement => Gui.FindUniversalElement<T>()!;

    [Fact]
    public void Registration_deactivates_and_sets_up_everything_once_records_the_main_screen_and_then_binds_the_top_bar()
    {
        Install();

        var screens = new GuiScreen[] { Gui.FindScreen<HudScreen>()!, Gui.FindScreen<MenuLikeScreen>()!, Gui.FindScreen<PausingScreen>()!,
            Gui.FindScreen<SpecialHudScreen>()! };
        var elements = new GuiUniversalElement[] { Element<OtherElement>(), Element<TestLookAround>(), Element<TestMenuFon>(), Element<TestTopBar>() };
        Assert.All(screens, s => Assert.False(s.GameObject.ActiveSelf));
        // Exactly one: a second set-up of the same screen would count 2.
        Assert.All(screens, s => Assert.Equal(1, ((RecordingScreen)s).Inits));
        Assert.All(elements, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.All(elements, e => Assert.Equal(1, ((IRecordingElement)e).Inits));
        Assert.Null(Gui.CurrentScreen);
        Assert.Empty(GuiLog.Lines);

        Assert.Same(Gui.UniversalElementsContainer(UniversalElementPlacement.Top), Element<TestTopBar>().Transform.Parent);
        // The first three elements are the ones placed at the bottom; the fourth, the top bar, is
        // checked against the top container above.
        Assert.All(elements[..3], e => Assert.Same(Gui.UniversalElementsContainer(UniversalElementPlacement.Bottom), e.Transform.Parent));
        Assert.All(screens, s => Assert.Same(Gui.ScreensContainer, s.Transform.Parent));
        Assert.Same(Element<TestTopBar>(), Gui.TopUiContainer);
        Assert.Same(Element<TestTopBar>(), game.Scene.Resolve<TopUiContainer>());

        Gui.ShowMainScreen();
        Assert.IsType<HudScreen>(Gui.CurrentScreen); // the exact type, not the subclass
    }

    [Fact]
    public void A_pausing_screen_stops_game_time_and_the_next_screen_that_does_not_pause_starts_it_again()
    {
        Install();
        Gui.Show<HudScreen>();
        Assert.Equal(1f, Time.TimeScale);

        Gui.Show<PausingScreen>();
        Assert.Equal(0f, Time.TimeScale);
        // With a time scale of 0 the ten frames add nothing to game time, so exact equality can be
        // asked for.
        double frozenAt = Time.GameTime;
        Host.Frames(10);
        Assert.Equal(frozenAt, Time.GameTime);

        Gui.ShowMainScreen();
        Assert.Equal(1f, Time.TimeScale);
        Host.Frames(10);
        Assert.True(Time.GameTime > frozenAt);
    }

    /// <summary>
    /// Each row lists what follows the old screen's own hide line, in order. Going from HudScreen
    /// to MenuLikeScreen, for example, logs HudScreen:hide, MenuLikeScreen:show, LookAround:hide,
    /// MenuFon:show, TopBar:hide.
    /// </summary>
    public static TheoryData<string, string[]> Switches => new()
    {
        { nameof(HudScreen), new[] { "HudScreen:show", "LookAround:show", "MenuFon:hide", "TopBar:show" } },
        { nameof(MenuLikeScreen), new[] { "MenuLikeScreen:show", "LookAround:hide", "MenuFon:show", "TopBar:hide" } },
        { nameof(PausingScreen), new[] { "PausingScreen:show", "LookAround:hide", "MenuFon:hide", "TopBar:show" } },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_top_bar_look_around_and_menu_background_follow_the_new_screens_flags_on_every_switch(string screen, string[] expected)
    {
        Install();
        // A lookup by Type value finds the exact class, while FindScreen<HudScreen>() would answer
        // its subclass. Type.GetType without an assembly name searches the calling assembly and
        // the core library, so the named screens must live in this test assembly and namespace.
        var target = Gui.FindScreen(Type.GetType("Game.Tests.GUI." + screen)!)!;

        // From every other screen, and from itself: the elements' steps run each time, whatever state they were in.
        foreach (var from in new[] { nameof(HudScreen), nameof(MenuLikeScreen), nameof(PausingScreen), screen })
        {
            Gui.Show(Type.GetType("Game.Tests.GUI." + from)!);
            // Drops the lines logged on the way to the starting screen, leaving only the switch
            // under test.
            GuiLog.Lines.Clear();

            Gui.Show(target, true, null, false);

            Assert.Equal(expected.Prepend(from + ":hide"), GuiLog.Lines);
            Assert.Equal(target.UseTopUiContainer, Element<TestTopBar>().GameObject.ActiveSelf);
            Assert.Equal(target.UseLookAround, Element<TestLookAround>().GameObject.ActiveSelf);
            Assert.Equal(target.UseMainMenuFon, Element<TestMenuFon>().GameObject.ActiveSelf);
            // This element is driven by none of the three flags, so it must stay inactive through
            // every switch.
            Assert.False(Element<OtherElement>().GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Showing_the_current_screen_again_with_close_hides_it_then_shows_it_and_its_callback_runs_inside_the_show()
    {
        Install();
        Gui.Show<MenuLikeScreen>();
        GuiLog.Lines.Clear();

        Gui.Show(Gui.CurrentScreen, true, () => GuiLog.Lines.Add("callback"), false);

        // The callback writes to the same log, so its third place shows that it runs after the
        // screen's show but before the look-around, background and top bar steps, which Take(3)
        // cuts off.
        Assert.Equal(new[] { "MenuLikeScreen:hide", "MenuLikeScreen:show", "callback" }, GuiLog.Lines.Take(3));
        Assert.True(Gui.CurrentScreen!.GameObject.ActiveSelf);
        Assert.True(Gui.CurrentScreen.IsShow);
    }

    [Fact]
    public void Without_close_the_old_screen_stays_up_and_an_absent_screen_changes_nothing()
    {
        Install();
        Gui.Show<HudScreen>();
        var hud = Gui.CurrentScreen!;

        Gui.Show<MenuLikeScreen>(false, null);
        Assert.True(hud.GameObject.ActiveSelf);
        Assert.IsType<MenuLikeScreen>(Gui.CurrentScreen);

        // Leaves the time scale at 0, so the check below can tell whether a failed Show restarted
        // the clock.
        Gui.Show<PausingScreen>();
        GuiLog.Lines.Clear();
        Gui.Show<UnlistedScreen>();
        // The type argument is written out because a bare null gives the compiler nothing to infer
        // it from.
        Gui.Show<GuiScreen>(null, true, null, false);
        Assert.Empty(GuiLog.Lines);
        Assert.Equal(0f, Time.TimeScale);
        Assert.IsType<PausingScreen>(Gui.CurrentScreen);
    }

    [Fact]
    public void Lookups_by_base_type_answer_the_last_matching_screen_and_lookups_by_type_value_the_exact_one()
    {
        Install();

        // Both HudScreen and SpecialHudScreen match the base type, and the later one in the list
        // wins.
        Assert.Same(Gui.FindScreen<SpecialHudScreen>()!.GameObject, Gui.GetNeedScreen<HudScreen>());
        Gui.ShowForeachScreen<HudScreen>(true, null);
        Assert.IsType<SpecialHudScreen>(Gui.CurrentScreen);
        Assert.IsType<HudScreen>(Gui.FindScreen(typeof(HudScreen)));
        Assert.IsType<TestTopBar>(Gui.FindUniversalElement(typeof(TestTopBar)));
        // The screens derive from RecordingScreen, but no template has exactly that type.
        Assert.Null(Gui.FindScreen(typeof(RecordingScreen)));
        Assert.Null(Gui.GetNeedScreen<UnlistedScreen>());
        Gui.ShowForeachScreen<UnlistedScreen>(true, null);
        Assert.IsType<SpecialHudScreen>(Gui.CurrentScreen);
    }

    [Fact]
    public void A_configuration_out_of_type_name_order_is_reported_and_its_lookups_fail()
    {
        // "PausingScreen" sorts after "HudScreen", so the entry at index 1 is the one that breaks
        // the order. HudScreen is in the list and still cannot be found.
        Install(Screen<PausingScreen>(), Screen<HudScreen>());

        Assert.True(DevLog.Contains(LogLevel.Error, $"GUI configuration: the screen templates are out of order at 1: {typeof(PausingScreen).FullName} must come after {typeof(HudScreen).FullName}"));
        Assert.Null(Gui.FindScreen<HudScreen>());
        Assert.True(DevLog.Contains(LogLevel.Error, "Not found screen HudScreen"));
    }

    [Fact]
    public void A_controller_with_nothing_registered_finds_nothing()
    {
        // No configuration reaches this controller, so its lookups must cope with empty lists:
        // they return null and log an error instead of throwing.
        var gui = new GameObject("Gui").AddComponent<GuiController>();

        Assert.Null(gui.FindScreen<HudScreen>());
        Assert.Null(gui.FindUniversalElement<TestTopBar>());
        Assert.True(DevLog.Contains(LogLevel.Error, "Not found screen HudScreen"));
        Assert.True(DevLog.Contains(LogLevel.Error, "Not found universal element TestTopBar"));
    }
}
