using System.Numerics;
using DayChangeContent.Counters;
using Engine;
using World;

namespace Game.Tests.Customers;

/// <summary>
/// The customers' part of the game scene (see <see cref="TestGame.CustomersScene"/>): the scene's controllers with
/// the game controller held asleep, then the order composer, the seats with the counter queue, the customer cars'
/// parking and the customer controller, made by the game controller's own world steps; a counter stands in for the
/// day's. There is no walkable surface, so customers made here do not walk.
/// </summary>
internal sealed class CustomersScope
{
    public readonly ItemsScope ItemsScope;
    public readonly DiContainer Container;
    public readonly AllBuyerPlaces Seats;
    public readonly BuyerCarsSimulation Cars;
    public readonly BuyersController Buyers;
    public readonly BuyersCounter Counter;

    public CustomersScope()
    {
        Harness = TestGame.CustomersScene();
        ItemsScope = new ItemsScope(Harness);
        Container = Harness.Scene;
        Seats = Harness.Seats;
        Cars = Harness.Cars;
        Buyers = Harness.Customers;
        Counter = new GameObject("BuyersCounter").AddComponent<BuyersCounter>();
        Buyers.InitBuyersCounter(Counter);
    }

    public TestGame Harness { get; }
    public OrdersManager Orders => Harness.Orders;
    public TutorialController Tutorial => Harness.Tutorial;
    public ItemsController Items => Harness.Items;

    /// <summary>The seat units of each kind bought as the flags say; kinds left out have none.</summary>
    public void Buy(params (BuyerPlaceType Kind, int Units)[] bought)
    {
        var map = new Dictionary<BuyerPlaceType, bool[]>();
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            var units = Seats.PlaceGroups.Get(kind).FurnitureUnits.Length;
            var flags = new bool[units];
            foreach (var (k, n) in bought)
                if (k == kind)
                    for (int i = 0; i < n; i++) flags[i] = true;
            map[kind] = flags;
        }
        Seats.SetPlaces(map);
    }

    public BuyerPlace Seat(BuyerPlaceType kind, int unit = 0, int seat = 0) => Seats.PlaceGroups.Get(kind).FurnitureUnits[unit].Places[seat];

    /// <summary>A customer made from a template through the container (standing where it is made).</summary>
    public Buyer NewBuyer(Vector3 at = default) => Container.Instantiate<Buyer>(BuyerTemplates.All[0], at, Quaternion.Identity);

    public Item Make(ItemType kind) => Items.CreateItem(kind, new Vector3(0f, -50f, 0f))!;
}
