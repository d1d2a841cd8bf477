/*
 * Checks in the booted game how opening and closing AssemblyScreen changes the focus ray, the look
 * drag, the top container and the camera. Start puts a tappable shelf out of the ray's reach and
 * logs which screen is current at each click, so a test can tell where a tap took effect; Show
 * then opens the view. The last test stays on the HUD and compares the order hint cards of both
 * screens.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>The assembly view in the booted game: the focus ray off, taps on any object, and the way back to play.</summary>
public sealed class AssemblyViewTests : GameFixture
{
    /// <summary>
    /// Screen point that the shelves placed straight ahead lie under, so a tap here is aimed at
    /// them.
    /// </summary>
    private static readonly Vector2 Middle = new(960f, 540f);
    private static readonly Vector2 Open = new(1300f, 500f);

    private (PlayScope play, TouchInteractive far, List<string> clicks) Start()
    {
        var play = new PlayScope(Host).ToHud().ToYard();
        // Straight ahead of the yard's origin at eye height, beyond the focus ray's reach.
        var far = TestGround.Tappable("FarShelf", new Vector3(0f, PlayerTemplate.EyeHeight, 8f), new Vector3(1f, 1f, 1f));
        var clicks = new List<string>();
        // The screen name is read when the click happens, so the list tells a tap on the HUD from
        // one on the view.
        far.OnClickEvent += () => clicks.Add(play.Gui.CurrentScreen!.GetType().Name);
        Host.Frames(2);
        return (play, far, clicks);
    }

    private static AssemblyScreen Show(PlayScope play)
    {
        play.Gui.Show<AssemblyScreen>(true, null);
        return play.Gui.FindScreen<AssemblyScreen>()!;
    }

    [Fact]
    public void The_view_switches_the_ray_off_and_lets_a_tap_act_on_any_object_which_on_the_hud_it_cannot()
    {
        var (play, far, clicks) = Start();
        var lookAround = play.Gui.FindUniversalElement<LookAroundContainer>()!;

        Host.Tap(Middle);
        Host.Frame();
        Assert.Empty(clicks); // out of the ray's reach, so not the focus

        var focusChanges = new List<TouchInteractive?>();
        // Subscribed before the near shelf exists, so the list holds both changes in order: the
        // shelf gains focus, then the view clears it to null.
        play.Camera.RayVision.OnChangeCurrentFocusEvent += focusChanges.Add;
        var near = TestGround.Tappable("NearShelf", new Vector3(0f, PlayerTemplate.EyeHeight, 2f), new Vector3(0.4f, 0.4f, 0.4f));
        Host.Frames(2);
        Assert.Same(near, play.Hud.CurrentFocus);

        Show(play);
        Assert.False(play.Camera.RayVision.Enabled);
        Assert.Null(play.Camera.RayVision.CurrentFocus);
        Assert.Equal(new TouchInteractive?[] { near, null }, focusChanges);
        Assert.Null(play.Hud.CurrentFocus);
        Assert.True(play.Game.InAssemblyFocus);
        Assert.True(lookAround.ClickOnlyMove);
        Assert.False(play.Gui.TopUiContainer!.GameObject.ActiveSelf);
        // Game time keeps running on the view; opening it does not pause.
        Assert.Equal(1f, Time.TimeScale);

        // The near shelf stands at z 2 on the same line as the far one at z 8, so it must go
        // before a tap in the middle can reach the far shelf.
        GameObject.Destroy(near.GameObject);
        far.SetInteractable(false); // even an object that may not be clicked acts on the view
        Host.Frame();
        Host.Tap(Middle);
        Host.Frame();
        // A single entry also proves that the earlier tap on the HUD added nothing.
        Assert.Equal(new[] { nameof(AssemblyScreen) }, clicks);
    }

    [Fact]
    public void Closing_the_view_brings_the_camera_back_and_restores_the_ray_and_the_look_drag()
    {
        var (play, _, _) = Start();
        var board = play.Game.World!.FastFood.AssemblingBoard!;
        var screen = Show(play);
        play.Camera.TempFocus(board, true);
        Host.RunSeconds(0.4f);
        Assert.True(Vector3.Distance(board.FocusTransform.Position, play.Camera.Transform.Position) < 0.01f);

        // Reference angle for both drags: unchanged while the view is open, changed by the
        // identical drag once it is closed.
        var turn = play.Player.rotator.LocalEulerAngles.Y;
        Host.Drag(Open, Open + new Vector2(120f, 0f));
        Assert.Equal(turn, play.Player.rotator.LocalEulerAngles.Y); // drags turn nothing on the view

        play.Click(screen.closeButton);
        Host.RunSeconds(0.4f);

        Assert.IsType<GameScreen>(play.Gui.CurrentScreen);
        // A local position of zero means the camera is back at its parent's origin, wherever the
        // player stands.
        Assert.True(Vector3.Distance(Vector3.Zero, play.Camera.Transform.LocalPosition) < 0.001f);
        Assert.True(play.Camera.RayVision.Enabled);
        Assert.False(play.Game.InAssemblyFocus);
        Assert.False(play.Gui.FindUniversalElement<LookAroundContainer>()!.ClickOnlyMove);
        Assert.True(play.Gui.TopUiContainer!.GameObject.ActiveSelf);
        Host.Drag(Open, Open + new Vector2(120f, 0f));
        Assert.NotEqual(turn, play.Player.rotator.LocalEulerAngles.Y);
    }

    [Fact]
    public void A_live_finished_burger_ticks_its_whole_card_whatever_the_board_holds_on_both_screens()
    {
        var play = new PlayScope(Host).ToHud();
        var buyer = new GameObject("customer").AddComponent<global::World.Buyer>();
        var seat = new GameObject("seat").AddComponent<BuyerPlace>();
        play.Scene.Resolve<OrdersManager>().TryAcceptOrder(buyer, seat,
            new OrderData(0, new OrderItemData(ItemType.FinalBurger_Small, 1)));
        // The view's card is checked without showing the view, so it has to be kept up to date
        // while the HUD is current.
        var cards = new[] { play.Hud.assemblyHintContainer, play.Gui.FindScreen<AssemblyScreen>()!.assemblyHint };
        Assert.All(cards, c => Assert.False(c.hints[0].checkTotalObject.ActiveSelf));

        play.Scene.Resolve<ItemsController>().CreateItem(ItemType.FinalBurger_Small, TestGround.Origin + new Vector3(0f, 1f, 3f));
        // The board reports only a top bun, so a fully ticked card can only come from the finished
        // burger created above.
        play.Game.OnChangeAssembly(new List<ItemType> { ItemType.BunTop });

        foreach (var card in cards)
        {
            Assert.True(card.hints[0].checkTotalObject.ActiveSelf);
            Assert.All(card.hints[0].recipeItems.Where(r => r.GameObject.ActiveSelf), r => Assert.True(r.checkObject.ActiveSelf));
        }
    }
}
