/*
 * Checks what the player's gaze focuses on, and how taps and the main button act on it. Start
 * boots the game to the yard and records focus changes; the tests then place tappable boxes, turn
 * the player or change the ray's settings, and run frames so the ray can look again. The focus
 * feeds the outline, the HUD button and the clicks, so these are checked together with it. Most
 * tests compare the recorded list of changes, which shows repeated events as well as missing ones.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

public sealed class FocusRayTests : GameFixture
{
    private const int ItemLayer = GameLayers.Item;
    private const int BinLayer = GameLayers.Bin;
    private static readonly Vector3 Cube = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Holds the reported focuses in order, with null for a lost focus, so { shelf, null } reads as
    /// gained, then lost.
    /// </summary>
    private readonly List<TouchInteractive?> changes = new();
    private PlayScope scope = null!;

    private RayVision Ray => scope.Camera.RayVision;

    /// <summary>The player stands at the origin looking along +Z, eyes 1.6 up; the objects stand in front at eye height.</summary>
    private void Start()
    {
        scope = new PlayScope(Host).ToHud().ToYard();
        Ray.OnChangeCurrentFocusEvent += changes.Add;
    }

    private static Vector3 Ahead(float distance) => new(0f, PlayerTemplate.EyeHeight, distance);

    /// <summary>
    /// Sets the player's yaw in degrees: 90 looks along +X and 180 looks back along -Z.
    /// </summary>
    private void Turn(float yaw) => scope.Player.rotator.LocalEulerAngles = new Vector3(0f, yaw, 0f);

    [Fact]
    public void A_steady_gaze_focuses_once_outlines_the_object_and_lights_the_main_button()
    {
        Start();
        var shelf = TestGround.Tappable("Shelf", Ahead(2.5f), Cube);

        Host.Frames(30);

        // Thirty frames on the same object give one entry: the event marks a change and isn't
        // repeated while the gaze rests.
        Assert.Equal(new TouchInteractive?[] { shelf }, changes);
        Assert.Same(shelf, Ray.CurrentFocus);
        Assert.True(shelf.Focused);
        Assert.True(shelf.outlines[0].Outline);
        Assert.Same(shelf, scope.Hud.CurrentFocus);
        Assert.True(scope.Hud.mainInteractionOutline.ActiveSelf);
    }

    [Fact]
    public void Turning_to_a_wall_clears_the_focus_and_its_outline()
    {
        Start();
        var shelf = TestGround.Tappable("Shelf", Ahead(2.5f), Cube);
        // A thin wall across the +X direction, which the player faces after the 90 degree turn. It
        // isn't tappable, so the ray hits something and still has no focus.
        TestGround.Box("Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 6f));
        Host.Frame();

        Turn(90f);
        Host.Frames(5);

        Assert.Equal(new TouchInteractive?[] { shelf, null }, changes);
        Assert.Null(Ray.CurrentFocus);
        Assert.False(shelf.outlines[0].Outline);
        Assert.False(scope.Hud.mainInteractionOutline.ActiveSelf);
    }

    /// <summary>
    /// The reach ends somewhere between 4.9 and 5.4, since the first is focused and the second
    /// isn't. The bin row is well within reach and fails on its layer alone.
    /// </summary>
    [Theory]
    [InlineData(ItemLayer, 2.5f, true)]
    [InlineData(BinLayer, 2.5f, false)]
    [InlineData(0, 4.9f, true)]
    [InlineData(0, 5.4f, false)]
    public void Only_objects_on_the_scenario_mask_within_the_vision_distance_are_focused(int layer, float distance, bool focused)
    {
        Start();
        // The ray meets the near face, so the centre is moved back by half the cube: for 4.9 it
        // sits at 5.2, and the face at 4.9.
        var touch = TestGround.Tappable("Thing", Ahead(distance + Cube.Z / 2f), Cube, layer);

        Host.Frames(3);

        Assert.Equal(focused ? touch : null, Ray.CurrentFocus);
        Assert.Equal(focused, touch.outlines[0].Outline);
    }

    [Fact]
    public void A_mask_change_moves_the_focus_on_the_next_frame_not_at_once()
    {
        Start();
        var item = TestGround.Tappable("Item", Ahead(2.5f), Cube, ItemLayer);
        Host.Frame();
        Assert.Same(item, Ray.CurrentFocus);

        // The new mask leaves out the item's layer. The focus is checked before and after a frame,
        // because the mask takes effect only when the ray next looks.
        Ray.SetCurrentLayerMask(LayerMask.GetMask("Default", "Bin"));
        Assert.Same(item, Ray.CurrentFocus);
        Host.Frame();

        Assert.Null(Ray.CurrentFocus);
        Assert.Equal(new TouchInteractive?[] { item, null }, changes);
    }

    [Fact]
    public void A_disabled_collider_lets_the_ray_through_to_what_lies_behind()
    {
        Start();
        // Both objects lie on the same line of sight, so the nearer one hides the other until its
        // collider is off.
        var front = TestGround.Tappable("Front", Ahead(2f), Cube);
        var back = TestGround.Tappable("Back", Ahead(3.5f), Cube);
        Host.Frame();
        Assert.Same(front, Ray.CurrentFocus);

        front.Deactivate();
        Host.Frame();

        Assert.Same(back, Ray.CurrentFocus);
        Assert.False(front.Focused);
        Assert.False(front.outlines[0].Outline);
    }

    [Fact]
    public void Switching_the_ray_off_clears_the_focus_at_once_and_switching_it_on_finds_it_on_the_next_frame()
    {
        Start();
        var shelf = TestGround.Tappable("Shelf", Ahead(2.5f), Cube);
        Host.Frame();

        scope.Camera.DeactivateRayVision();
        // Checked with no frame in between: unlike a mask change, switching off reports the loss
        // immediately.
        Assert.Equal(new TouchInteractive?[] { shelf, null }, changes);
        Host.Frames(3);
        Assert.Null(Ray.CurrentFocus);

        scope.Camera.ActivateRayVision();
        Host.Frame();
        Assert.Same(shelf, Ray.CurrentFocus);
    }

    [Fact]
    public void A_destroyed_focus_counts_as_none_and_the_next_frame_clears_it()
    {
        Start();
        var shelf = TestGround.Tappable("Shelf", Ahead(2.5f), Cube);
        Host.Frame();

        GameObject.Destroy(shelf.GameObject);
        Host.Frame();
        // The property already reads as null after the first frame; the recorded null is checked
        // only after one more.
        Assert.Null(Ray.CurrentFocus);
        Host.Frame();

        Assert.Equal(new TouchInteractive?[] { shelf, null }, changes);
    }

    [Fact]
    public void The_main_button_clicks_the_focus_and_does_nothing_without_one()
    {
        Start();
        var shelf = TestGround.Tappable("Shelf", Ahead(2.5f), Cube);
        int clicks = 0;
        shelf.OnClickEvent += () => clicks++;

        scope.Click(scope.Hud.mainInteractionButton);
        Assert.Equal(1, clicks);

        // Turns to where nothing stands, and runs a frame so the ray drops the shelf before the
        // button is clicked again.
        Turn(180f);
        Host.Frame();
        scope.Click(scope.Hud.mainInteractionButton);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_clicks_the_focused_object_under_the_finger_and_nothing_far_away_unless_it_is_force_focused()
    {
        Start();
        var near = TestGround.Tappable("Near", Ahead(2.5f), Cube);
        // Lies beyond the ray's reach and to the side. Its centre is seen at a slope of 1.4 / 8 =
        // 0.175, outside the near cube's edge at 0.3 / 2.2, about 0.136, so a tap there can't hit
        // the near one.
        var far = TestGround.Tappable("Far", new Vector3(1.4f, PlayerTemplate.EyeHeight, 8f), Cube);
        int nearClicks = 0, farClicks = 0;
        near.OnClickEvent += () => nearClicks++;
        far.OnClickEvent += () => farClicks++;
        Host.Frame();
        var farOnScreen = scope.Camera.Main.WorldToScreenPoint(far.Transform.Position);
        var farPoint = new Vector2(farOnScreen.X, farOnScreen.Y);

        // The screen's centre is where the gaze points, so this tap lands on the near object.
        Host.Tap(new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));
        Host.Tap(farPoint);
        Assert.Equal((1, 0), (nearClicks, farClicks));

        // Forced focus lights the outline and lets the tap through despite the distance; the same
        // point that did nothing before now counts.
        far.SetForceFocus(true);
        Assert.True(far.outlines[0].Outline);
        Host.Tap(farPoint);
        Assert.Equal((1, 1), (nearClicks, farClicks));
    }

    [Fact]
    public void Taps_count_only_while_the_main_hud_is_the_current_screen()
    {
        Start();
        var near = TestGround.Tappable("Near", Ahead(2.5f), Cube);
        int clicks = 0;
        near.OnClickEvent += () => clicks++;
        Host.Frame();
        // Look-around stays enabled on the menu, so a tap is still received there.
        scope.Gui.FindScreen<MenuScreen>()!.useLookAround = true;
        scope.Gui.Show<MenuScreen>(true, null);
        Host.Frames(2);
        var lookAround = scope.Gui.FindUniversalElement<LookAroundContainer>()!;
        var center = new Vector2(200f, 900f);
        int taps = 0;
        lookAround.ClickEvent += _ => taps++;

        Host.Tap(center);

        // Shows that the tap did arrive, so the zero clicks below come from the current screen and
        // not from a lost tap.
        Assert.Equal(1, taps);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_focus_shows_no_outline_and_ignores_clicks_but_a_forced_click_still_fires()
    {
        Start();
        var item = TestGround.Tappable("Carried", Ahead(2.5f), Cube);
        int clicks = 0;
        item.OnClickEvent += () => clicks++;
        Host.Frame();

        // Focus and interactability are separate: the object stays focused, but its outline goes
        // out and plain clicks are ignored.
        item.SetInteractable(false);
        Assert.True(item.Focused);
        Assert.False(item.outlines[0].Outline);
        item.OnClick();
        Assert.Equal(0, clicks);
        // The forced click skips the interactable check, which makes this the first click counted;
        // the plain one after re-enabling is the second.
        item.OnClickForce();
        Assert.Equal(1, clicks);

        item.SetInteractable(true);
        Assert.True(item.outlines[0].Outline);
        item.OnClick();
        Assert.Equal(2, clicks);
    }
}
