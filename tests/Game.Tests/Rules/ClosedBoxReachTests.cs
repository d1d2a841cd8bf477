using System.Numerics;
using Engine;

namespace Game.Tests.Rules;

/// <summary>
/// What a held lidded box lets the player reach in the assembly area, played through the focus ray, the
/// HUD's main button and a tap on the screen: closed, or open and empty, the box reaches neither the
/// ingredient containers nor the board nor the sauce dispensers; open with contents it reaches them again.
/// </summary>
public sealed class ClosedBoxReachTests : GameFixture
{
    public static TheoryData<string> Fixtures => new() { "BunContainer", "AssemblingBoard", "KetchupDispenser" };

    private static TouchInteractive Fixture(RulesScope scope, string name) => name switch
    {
        "BunContainer" => scope.Restaurant.AllAssemblyContainers.Single(c => c.CutData.ContainsKey(CutType.CutBun)).TouchInteractive,
        "AssemblingBoard" => scope.Restaurant.AssemblingBoard!.touchInteractive,
        "KetchupDispenser" => scope.Restaurant.KetchupContainer!.Touch,
        _ => throw new ArgumentException(name),
    };

    /// <summary>Stands the player on the cook's side of the assembly island, looking at the fixture.</summary>
    private void LookAt(RulesScope scope, TouchInteractive fixture)
    {
        var island = RulesScope.One<AssemlbyTable>().Transform;
        var target = fixture.Col!.Bounds.Center;
        scope.Player.Transform.Position = target + island.TransformDirection(Vector3.UnitZ) * 2f;
        TapThroughTests.LookAt(Host, scope.Player, target);
    }

    private static Vector2 ScreenMiddle => new(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_closed_box_in_the_hands_neither_focuses_nor_taps_the_fixture_until_it_is_opened(string name)
    {
        var scope = new RulesScope(Host);
        var fixture = Fixture(scope, name);
        var board = scope.Restaurant.AssemblingBoard!;
        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 2);
        scope.Tap(box);
        Assert.Equal(PlayerInteractionScenario.ClosedBoxInHands, scope.Scenario);
        LookAt(scope, fixture);

        Assert.Null(scope.Play.Camera.RayVision.CurrentFocus);
        Assert.Null(scope.Play.Hud.CurrentFocus);
        Assert.False(scope.Play.Hud.mainInteractionOutline.ActiveSelf);
        Assert.False(fixture.Focused);
        scope.Play.Click(scope.Play.Hud.mainInteractionButton);
        Host.Tap(ScreenMiddle);
        Assert.Empty(board.CurrentAssembly);
        Assert.IsType<Velmora.GUI.GameScreen>(scope.Play.Gui.CurrentScreen);

        scope.Rules.OnOpenClick();
        Host.Frames(2);
        Assert.Same(fixture, scope.Play.Camera.RayVision.CurrentFocus);
        Assert.Same(fixture, scope.Play.Hud.CurrentFocus);
        Assert.True(scope.Play.Hud.mainInteractionOutline.ActiveSelf);

        // Closed again while the fixture is the focus: the focus is dropped on the next frame.
        scope.Rules.OnCloseClick();
        Host.Frames(2);
        Assert.Null(scope.Play.Camera.RayVision.CurrentFocus);
        Assert.Null(scope.Play.Hud.CurrentFocus);
        Assert.Equal(2, box.ItemsCount);
    }

    [Fact]
    public void An_open_box_that_is_empty_reaches_no_sauce_dispenser_and_one_with_contents_feeds_the_board()
    {
        var scope = new RulesScope(Host);
        var ketchup = Fixture(scope, "KetchupDispenser");
        var board = scope.Restaurant.AssemblingBoard!;
        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 1);
        box.Open();
        scope.Tap(box);
        LookAt(scope, ketchup);
        Assert.Same(ketchup, scope.Play.Camera.RayVision.CurrentFocus);
        Host.Tap(ScreenMiddle);
        Assert.Equal(new[] { ItemType.KetchupUsed }, board.CurrentAssembly);

        scope.Rules.OnItemsHandlerClick(scope.Container(1, assemblyTable: true));
        Assert.Equal(PlayerInteractionScenario.EmptyBoxInHands, scope.Scenario);
        Host.Frames(2);
        Assert.Null(scope.Play.Camera.RayVision.CurrentFocus);
        Host.Tap(ScreenMiddle);
        Assert.Equal(new[] { ItemType.KetchupUsed }, board.CurrentAssembly);
    }
}
