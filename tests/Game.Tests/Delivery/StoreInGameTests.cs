using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Delivery;

/// <summary>The store page and the delivery in the real game: ordering on the computer brings a box to the kitchen's delivery door.</summary>
public sealed class StoreInGameTests : GameFixture
{
    [Fact]
    public void A_box_ordered_on_the_computer_arrives_at_the_delivery_door_after_the_first_wait()
    {
        var play = new PlayScope(Host).ToHud();
        var delivery = play.Delivery;
        var config = new ConfigHelper<DeliveryConfig>().Get!;
        var wallet = play.Wallet;
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(50, 0), true);
        var start = delivery.ActiveBoxes.Count;

        play.Gui.Show<ComputerStoreScreen>(true, null);
        var store = play.Gui.FindScreen<ComputerStoreScreen>()!;
        // A new game is on its first-delivery step: the page points at its second card.
        var card = store.CreatedItemSlots[1];
        Assert.True(card._hand!.ActiveSelf);
        play.Click(card.getButton!);
        play.Click(store.buyButton!);

        Assert.IsType<GameScreen>(play.Gui.CurrentScreen);
        Assert.True(delivery.DeliveryInProcess);
        Host.RunSeconds(config.firstDeliveryDuration.TotalSeconds + 0.5f);

        Assert.Equal(start + 1, delivery.ActiveBoxes.Count);
        var box = delivery.ActiveBoxes[^1];
        Assert.Equal(card.ItemType, box.ItemType);
        var door = RestaurantLayout.DeliveryPoint;
        Assert.InRange(Vector2.Distance(new(box.Transform.Position.X, box.Transform.Position.Z), new(door.X, door.Z)), 0f, 1f);
        Assert.Equal(1, delivery.CurrentDeliveryIndex);
    }
}
