using System.Numerics;
using DayChangeContent.Counters;
using Engine;
using World;

namespace Game.Tests.Customers;

/// <summary>
/// The customers' part of the game scene over the economy and item services: the seats with the counter
/// queue, the customer cars' parking and the customer controller, created from their templates through
/// the container and set up as the game controller sets them up. The game controller itself stands as a
/// bare, inactive instance; there is no walkable surface, so customers made here do not walk.
/// </summary>
internal sealed class CustomersScope
{
    public readonly ItemsScope ItemsScope = new();
    public readonly DiContainer Container;
    public readonly AllBuyerPlaces Seats;
    public readonly BuyerCarsSimulation Cars;
    public readonly BuyersController Buyers;
    public readonly BuyersCounter Counter;

    public CustomersScope()
    {
        var project = ItemsScope.Economy.Container;
        project.BindLazy<OrdersManager>();
        Container = ItemsScope.Container;
        ItemsScope.BindIdleDelivery();
        var inactive = new GameObject("GameController");
        inactive.SetActive(false);
        Container.BindInstance(inactive.AddComponent<GameController>());
        Container.BindLazy<OrdersGenerator>();
        Seats = Container.InstantiateAndBind<AllBuyerPlaces>(WorldTemplates.AllBuyerPlaces);
        Seats.Init();
        Cars = Container.InstantiateAndBind<BuyerCarsSimulation>(WorldTemplates.BuyerCarsSimulation);
        Cars.Init();
        Buyers = Container.InstantiateAndBind<BuyersController>(BuyersControllerTemplate.Template);
        Counter = new GameObject("BuyersCounter").AddComponent<BuyersCounter>();
        Buyers.InitBuyersCounter(Counter);
    }

    public OrdersManager Orders => ItemsScope.Economy.Container.Resolve<OrdersManager>();
    public TutorialController Tutorial => ItemsScope.Tutorial;
    public ItemsController Items => ItemsScope.Items;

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
