using System.Diagnostics.CodeAnalysis;
using Engine;
using World;

/// <summary>
/// The seat manager: counts and hands out seats (all sofas before any sofa chair, and so on, in the order
/// of the seat kinds), puts arriving customers into the counter queue and moves them along it and to their
/// seats, shows and hides the tables' order cards with the order events, and keeps the dirty tables in the
/// order they became dirty, for the cleaner.
/// </summary>
public class AllBuyerPlaces : Component
{
    internal MembersQueue waitingQueue = null!;
    internal SerialDictionary<BuyerPlaceType, BuyerPlacesGroup> placeGroups = new();
    internal BuyerPlaceFurnitureUnit[] _placesFurnitureUnitTutor = Array.Empty<BuyerPlaceFurnitureUnit>();
    private OrdersManager ordersManager = null!;
    private AnalyticsManager analytics = null!;
    private TutorialController _tutorialController = null!;
    private GameController _gameController = null!;
    private readonly List<BuyerPlace> _dirtyBuyerPlaces = new();

    /// <summary>A customer's order was accepted and it leaves the queue.</summary>
    public event Action? ClientOrderCompleted;

    /// <summary>A table joined the dirty list.</summary>
    public event Action? DirtyTableAdded;

    [Inject]
    public void Construct(OrdersManager ordersManager, AnalyticsManager analytics, TutorialController tutorialController, GameController gameController)
    {
        this.ordersManager = ordersManager;
        this.analytics = analytics;
        _tutorialController = tutorialController;
        _gameController = gameController;
    }

    public MembersQueue WaitingQueue => waitingQueue;

    /// <summary>The tables with dirt, in the order they became dirty.</summary>
    public List<BuyerPlace> DirtyBuyerPlaces => _dirtyBuyerPlaces;

    public SerialDictionary<BuyerPlaceType, BuyerPlacesGroup> PlaceGroups => placeGroups;

    /// <summary>The units the tutorial searches for a dirty table.</summary>
    public BuyerPlaceFurnitureUnit[] BuyerPlacesFurnitureUnitTutor => _placesFurnitureUnitTutor;

    /// <summary>Sets up the queue and every seat, kind by kind, and follows the order events: cards first, then the queue.</summary>
    public void Init()
    {
        waitingQueue.Init();
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
            if (TryGroup(kind, out var group)) group.Init();
        ordersManager.OnOrderAcceptedEvent += ShowCard;
        ordersManager.OnOrderChangeEvent += ShowCard;
        ordersManager.OnOrderCompletedEvent += HideCard;
        ordersManager.OnOrderAcceptedEvent += OnOrderAccepted;
    }

    // The seat manager looks after its own seats only; an order bound to any other seat is not its business.
    private bool Owns(BuyerPlace? place) => place != null && place._allBuyerPlaces == this;

    private void ShowCard(ActiveOrderData order)
    {
        if (Owns(order.Place)) order.Place.ShowMiniList(order);
    }

    private void HideCard(Buyer buyer)
    {
        if (Owns(buyer.Place)) buyer.Place!.HideMiniList();
    }

    private bool TryGroup(BuyerPlaceType kind, [NotNullWhen(true)] out BuyerPlacesGroup? group)
    {
        group = placeGroups.ContainsKey(kind) ? placeGroups.Get(kind) : null;
        return group != null;
    }

    /// <summary>The number of available seats over every kind; true when there is one.</summary>
    public bool HaveAvailablePlaces(out int count)
    {
        count = 0;
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            if (!TryGroup(kind, out var group)) continue;
            group.HaveEmptyPlaces(out var places);
            DevLog.Info($"{kind}: {places.Count} seat(s) free");
            count += places.Count;
        }
        return count > 0;
    }

    /// <summary>The first available seat of the first seat kind that has one, in the order of the kinds; none when every seat is taken.</summary>
    public BuyerPlace? GetAvailableBuyerPlace()
    {
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
            if (TryGroup(kind, out var group) && group.HaveEmptyPlaces(out var places)) return places[0];
        return null;
    }

    /// <summary>
    /// Chooses a seat now and holds it for a customer still on its way, so that the seat is there when it
    /// arrives (seats are otherwise given at arrival, and a later call could take the last one meanwhile).
    /// </summary>
    public BuyerPlace? ReserveBuyerPlace()
    {
        var place = GetAvailableBuyerPlace();
        place?.Reserve();
        return place;
    }

    /// <summary>
    /// An arriving customer joins the counter queue (which sends it to its point) and is given its seat:
    /// the one held for it, else the seat choice.
    /// </summary>
    public void AddBuyer(Buyer buyer, BuyerPlace? reserved = null)
    {
        waitingQueue.AddMember(buyer, out int queueIndex);
        if (queueIndex < 0) DevLog.Error($"{buyer.Name} arrived with every queue point taken");
        var place = reserved ?? GetAvailableBuyerPlace();
        if (place == null)
        {
            DevLog.Error($"{buyer.Name} arrived with every seat taken");
            return;
        }
        place.SetBuyer(buyer);
        buyer.Place = place;
    }

    /// <summary>Sends a customer to the queue point of its new index; on arriving its patience runs, and at the head its order goes on the monitor.</summary>
    public void OnUpdateWaitingPlaceIndex(Buyer buyer, int index)
    {
        if (index < 0) return;
        buyer.SetDestination(waitingQueue.Points[index], reached => OnReachQueuePoint(reached, index));
    }

    private void OnReachQueuePoint(Buyer buyer, int index)
    {
        DevLog.Info($"{buyer.Name} reached queue point {index}");
        buyer.StartWait();
        if (index != 0) return;
        if (!_tutorialController.IsCompleted(TutorialType.ExpectBuyers))
        {
            _tutorialController.CompleteTutorial(TutorialType.ExpectBuyers);
            _gameController.TriggerTutorial();
        }
        ordersManager.SetCurrentBuyerWithOrder(buyer);
    }

    /// <summary>The order was accepted: the customer leaves the queue (those behind move up) and walks to its seat, where it sits down.</summary>
    private void OnOrderAccepted(ActiveOrderData order)
    {
        if (!Owns(order.Place)) return;
        var buyer = order.Buyer;
        DevLog.Info($"Order of {buyer.Name} accepted for seat {order.OrderIndex}");
        ClientOrderCompleted?.Invoke();
        buyer.StopWaitingAnimation();
        waitingQueue.RemoveMember(buyer);
        var place = order.Place;
        place.SetBuyer(buyer);
        buyer.SetDestination(place.Point, reached => reached.Sit(place));
    }

    /// <summary>Shows unit i of each kind in the map when its flag i is set and hides it otherwise.</summary>
    public void SetPlaces(Dictionary<BuyerPlaceType, bool[]>? places)
    {
        if (places == null) return;
        foreach (var (kind, flags) in places)
            if (TryGroup(kind, out var group)) group.SetPlaces(flags);
    }

    /// <summary>Lists a table that became dirty, once, and announces it.</summary>
    public void AddDirtyBuyerPlace(BuyerPlace place)
    {
        if (_dirtyBuyerPlaces.Contains(place))
        {
            DevLog.Info($"Seat {place.Index} is already on the dirty list");
            return;
        }
        _dirtyBuyerPlaces.Add(place);
        DirtyTableAdded?.Invoke();
    }

    public void RemoveDirtyBuyerPlace(BuyerPlace place) => _dirtyBuyerPlaces.Remove(place);

    /// <summary>The cash of the first seat with cash, by kind, unit and seat; none when no table has cash.</summary>
    public BuyerCash? FindCash()
    {
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
            if (TryGroup(kind, out var group) && group.HaveCash(out var place)) return place.Cash;
        return null;
    }
}
