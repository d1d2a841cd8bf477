/*
 * Boots a whole playthrough for each case, points the player's view at a target and taps straight
 * ahead, so world picking, the player and the GUI are tested together. Boot and ToHud must run
 * before the restaurant is touched. One test expects a fixture to open its screen, the other
 * expects a stocked box to end up in the player's hands.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The restaurant's fixtures and boxes tapped by finger in the middle of the screen, looked at from where the player stands.</summary>
public sealed class WorldTapPlayTests : GameFixture
{
    /// <summary>
    /// Prefers the centre of the collider's bounds, because a transform's position can lie off the
    /// shape a tap has to hit. A target without a collider falls back to its position.
    /// </summary>
    private static Vector3 Aim(Component target) => target.GetComponent<Collider>()?.Bounds.Center ?? target.Transform.Position;

    public static TheoryData<string, float, float, float, Type> Fixtures => new()
    {
        { "computer", 8.1f, 1.65f, 13.2f, typeof(ComputerStoreScreen) },
        { "name sign", 1.2f, 1.65f, -2.6f, typeof(EnterNameScreen) },
        { "price tag", -1.5f, 1.65f, 6.5f, typeof(EnterPriceScreen) },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_tap_on_a_fixture_in_view_opens_its_screen(string fixture, float x, float y, float z, Type screen)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        Component target = fixture switch
        {
            "computer" => game.Restaurant.Computer!,
            "name sign" => game.Restaurant.NameContainer!,
            _ => Runtime.FindAll<PriceListInWorld>().Single().FindPanel(ItemType.FinalBurger_Small)!,
        };
        game.LookFrom(new Vector3(x, y, z), Aim(target));
        game.TapAhead();
        Assert.IsType(screen, game.Gui.CurrentScreen);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(ItemType.Bun)]
    [InlineData(ItemType.CutletRaw)]
    [InlineData(ItemType.CheeseSolid)]
    [InlineData(ItemType.TomatoSolid)]
    public void A_tap_from_above_on_a_box_on_the_floor_takes_the_box_not_an_item_out_of_it(ItemType kind)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        game.Stock(kind);
        var box = game.BoxOf(kind)!;
        Host.RunSeconds(2f); // a delivered box drops to the floor
        // Read before the tap, so an item taken out of the box would show as a lower count.
        int count = box.ItemsCount;
        var aim = Aim(box);
        // The eye stands only 0.7 away from the landed box on Z, which makes the view look down on
        // it rather than across the floor.
        game.LookFrom(new Vector3(aim.X, PlayerTemplate.EyeHeight, aim.Z - 0.7f), aim);

        game.TapAhead();

        Assert.True(ReferenceEquals(box.GetComponent<Draggable>(), game.Player.CurrentDraggable), $"{game.Player.CurrentDraggable?.Name} was taken");
        Assert.Equal(count, box.ItemsCount);
        game.AssertNoErrors();
    }
}
