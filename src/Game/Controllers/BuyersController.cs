using System.Numerics;
using DayChangeContent.Counters;
using Engine;
using ReputationContent;
using Velmora.Utility;
using World;

/// <summary>
/// Decides when a customer comes and handles its first and last steps: calls a car on a timer paced by
/// the restaurant's stars, refuses the call unless the restaurant can take another customer, composes
/// the order at the moment of the call, lets the customer out when its car has parked, starts the meal
/// when its order is served, and when the meal is over takes its verdict, grants the XP and sends it
/// back to its car.
/// </summary>
public class BuyersController : Component
{
    /// <summary>Customers waiting in the queue with their order not yet accepted from which no car is called.</summary>
    public const int MaxWaitingClients = 3;

    /// <summary>The customers of one car plus those waiting may not reach this.</summary>
    public const int MaxClientsWithCar = 4;

    /// <summary>The share by which each star below (above) three lengthens (shortens) the wait between calls.</summary>
    public const float PeriodFactorPerStar = 0.165f;
    public const float MinPeriod = 0.1f;
    public const int NeutralStars = 3;

    internal Template[] buyerVariants = Array.Empty<Template>();
    private Reputation? _reputation;
    private OrdersGenerator ordersGenerator = null!;
    private AllBuyerPlaces allBuyerPlaces = null!;
    private DiContainer diContainer = null!;
    private BuyerCarsSimulation buyerCars = null!;
    private TutorialController tutorial = null!;
    private XpController xp = null!;
    private readonly ConfigHelper<BuyersConfig> buyersConfig = new();
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private readonly List<Buyer> createdBuyers = new();
    private bool open;
    private bool firstBuyersCalled;
    private BuyersCounter? _buyersCounter;
    private int _clientsQueueValue;
    private int _calledBuyersValue;
    private Tween? waitForNextBuyerTweener;

    /// <summary>A customer got out of its car; carries how many customers exist now.</summary>
    public event Action<int>? BuyersCountIncreased;

    /// <summary>A customer was removed at its car; carries how many customers exist now.</summary>
    public event Action<int>? BuyersCountDecreased;

    /// <summary>A served customer started eating.</summary>
    public event Action? OrderCompleted;

    [Inject]
    public void Consruct(GameController gameController, OrdersGenerator ordersGenerator, AllBuyerPlaces allBuyerPlaces, OrdersManager ordersManager,
        DiContainer diContainer, AllPrices allPrices, BuyerCarsSimulation buyerCars, TutorialController tutorial, XpController xp)
    {
        this.ordersGenerator = ordersGenerator;
        this.allBuyerPlaces = allBuyerPlaces;
        this.diContainer = diContainer;
        this.buyerCars = buyerCars;
        this.tutorial = tutorial;
        this.xp = xp;
        ordersManager.OnOrderCompletedEvent += OnOrderComplete;
        allBuyerPlaces.ClientOrderCompleted += DecreaseClientQueue;
    }

    /// <summary>The customers that exist, from getting out of their car until they are back at it.</summary>
    public List<Buyer> CreatedBuyers => createdBuyers;

    /// <summary>The first customer that has not yet stood up after its meal, or none.</summary>
    public Buyer? FirstActiveBuyer
    {
        get
        {
            foreach (var buyer in createdBuyers)
                if (!buyer.Finish) return buyer;
            return null;
        }
    }

    public bool Open => open;

    /// <summary>Customers who got out and whose order is not yet accepted.</summary>
    public int ClientsQueueValue => _clientsQueueValue;

    /// <summary>Customers in called cars that have not parked yet.</summary>
    public int CalledBuyersValue => _calledBuyersValue;

    public bool FirstBuyersCalled => firstBuyersCalled;

    public void InitBuyersCounter(BuyersCounter counter) => _buyersCounter = counter;

    public void InitReputation(Reputation reputation) => _reputation = reputation;

    /// <summary>A call at once, then the pacing timer.</summary>
    public void StartSimulate()
    {
        TryCallBuyer();
        WaitForNextBuyer();
    }

    /// <summary>Follows the sign; until the first car of the scene has been called, every change also calls at once and restarts the pacing.</summary>
    public void SetOpen(bool value)
    {
        open = value;
        if (firstBuyersCalled) return;
        TryCallBuyer();
        WaitForNextBuyer();
    }

    public void IncreaseClientQueue() => _clientsQueueValue++;

    public void DecreaseClientQueue() => _clientsQueueValue--;

    /// <summary>
    /// Calls a car with one customer unless the restaurant cannot take it now: three customers waiting
    /// with unaccepted orders, the day's calls over, the sign closed, no parking slot, no free seat, or
    /// nothing orderable. The seat is held from the call, and no more customers are called than the queue
    /// has points for, so that every customer finds a seat and a queue point when it arrives.
    /// </summary>
    public void TryCallBuyer()
    {
        if (_clientsQueueValue >= MaxWaitingClients) return;
        if (_buyersCounter != null && !_buyersCounter.IsAllowedSpawnNewBuyer) return;
        if (!open)
        {
            DevLog.Info("No customer is called: the restaurant is closed");
            return;
        }
        if (!buyerCars.HaveAvailablePlace(out _))
        {
            DevLog.Info("No customer is called: every parking slot is taken");
            return;
        }
        if (!allBuyerPlaces.HaveAvailablePlaces(out int freePlaces))
        {
            DevLog.Info("No customer is called: every seat is taken");
            return;
        }
        int buyersCount = MathUtility.Limit(1, 1, freePlaces);
        if (buyersCount + _clientsQueueValue >= MaxClientsWithCar) return;
        if (buyersCount + _clientsQueueValue + _calledBuyersValue > allBuyerPlaces.WaitingQueue.Points.Length)
        {
            DevLog.Info("No customer is called: the queue has no point left for another customer");
            return;
        }

        bool tutorialMode = !tutorial.IsCompleted(TutorialType.ServeTheQuests);
        var orders = new List<OrderData>(buyersCount);
        for (int i = 0; i < buyersCount; i++)
        {
            var order = ordersGenerator.GenerateOrder(out bool success, tutorialMode);
            if (!success) break;
            orders.Add(order);
        }
        if (orders.Count == 0)
        {
            DevLog.Info("No customer is called: nothing can be ordered now");
            return;
        }

        var seats = new BuyerPlace?[orders.Count];
        for (int i = 0; i < seats.Length; i++) seats[i] = allBuyerPlaces.ReserveBuyerPlace();
        var car = buyerCars.GenerateCar(parked => OnCarArrived((BuyerCar)parked, orders, seats), orders.Count);
        if (car == null)
        {
            foreach (var seat in seats) seat?.ClearBuyer();
            return;
        }
        _calledBuyersValue += orders.Count;
        firstBuyersCalled = true;
    }

    /// <summary>Waits a random period, paced by the stars, then tries a call and waits again; the wait runs in game time whatever the sign shows.</summary>
    public void WaitForNextBuyer()
    {
        waitForNextBuyerTweener?.Kill();
        var config = buyersConfig.Get;
        float min = 0f, max = 0f;
        if (config != null)
        {
            min = config.ordersPeriodMin.TotalSeconds;
            max = config.ordersPeriodMax.TotalSeconds;
        }
        else DevLog.Error("BuyersController: there is no customer configuration; calls are tried as often as allowed");
        GetCallPeriod(min, max, Stars, out min, out max);
        waitForNextBuyerTweener = Tweens.DelayedCall(RandomSource.Range(min, max), () =>
        {
            TryCallBuyer();
            WaitForNextBuyer();
        }, this);
    }

    private int Stars => _reputation != null ? _reputation.StarsRestaurant : NeutralStars;

    /// <summary>Both bounds times 1 + (3 − stars) × 0.165, each at least 0.1 s.</summary>
    public static void GetCallPeriod(float configuredMin, float configuredMax, int stars, out float min, out float max)
    {
        float factor = 1f + (NeutralStars - stars) * PeriodFactorPerStar;
        min = MathF.Max(MinPeriod, configuredMin * factor);
        max = MathF.Max(MinPeriod, configuredMax * factor);
    }

    /// <summary>The car has parked: its customers get out one by one, join the queue and are given their seats.</summary>
    private void OnCarArrived(BuyerCar car, List<OrderData> orders, BuyerPlace?[] seats)
    {
        _calledBuyersValue -= orders.Count;
        for (int i = 0; i < orders.Count; i++)
        {
            if (!ArrayUtility.TryGetRandomValue(buyerVariants, out var template) || template == null)
            {
                DevLog.Error("BuyersController: there is no customer template");
                seats[i]?.ClearBuyer();
                continue;
            }
            var points = car.BuyerPoints;
            var at = points.Length > 0 ? points[Math.Min(i, points.Length - 1)].Transform.Position : car.Transform.Position;
            var buyer = diContainer.Instantiate<Buyer>(template, at, Quaternion.Identity, Transform);
            createdBuyers.Add(buyer);
            BuyersCountIncreased?.Invoke(createdBuyers.Count);
            buyer.Init(car, orders[i]);
            buyer.OnChangeQueueIndexEvent += allBuyerPlaces.OnUpdateWaitingPlaceIndex;
            buyer.OnSitEvent += OnBuyerSit;
            IncreaseClientQueue();
            allBuyerPlaces.AddBuyer(buyer, seats[i]);
        }
    }

    private static void OnBuyerSit(Buyer buyer) { }

    /// <summary>The order of one of its customers was served: the customer eats for a whole number of seconds drawn from the configured range (its upper end left out).</summary>
    private void OnOrderComplete(Buyer buyer)
    {
        if (!createdBuyers.Contains(buyer)) return; // not one of the customers this controller brought
        buyer.StartEat(EatingDuration(buyersConfig.Get));
        OrderCompleted?.Invoke();
    }

    /// <summary>Whole seconds from the configured minimum up to one less than the maximum; the minimum when the two are equal.</summary>
    public static int EatingDuration(BuyersConfig? config) =>
        config == null ? 0 : RandomSource.Range(config.minEatingDuration.TotalSeconds, config.maxEatingDuration.TotalSeconds);

    /// <summary>The meal is over: the customer stands up, gives its verdict, walks back to its car and leaves; its order's XP is granted.</summary>
    public void GoAway(Buyer buyer)
    {
        if (buyer.Place != null) buyer.FinishSit(buyer.Place.Point.Transform);
        _reputation?.ClientView(buyer.RateWaitingOrder, buyer.PolluteRate);
        var car = buyer.Car;
        if (car != null && car.BuyerPoints.Length > 0) buyer.SetDestination(car.BuyerPoints[0], BackToCar);
        else BackToCar(buyer);
        xp.AddXp(SaleXp(buyer.OrderData));
    }

    private void BackToCar(Buyer buyer)
    {
        createdBuyers.Remove(buyer);
        BuyersCountDecreased?.Invoke(createdBuyers.Count);
        if (buyer.Car != null) buyerCars.BuyerBackToCar(buyer.Car);
        GameObject.Destroy(buyer.GameObject);
    }

    /// <summary>The order's sale XP: over its lines, the wanted count times the kind's sale XP.</summary>
    public int SaleXp(OrderData order)
    {
        var config = itemsConfig.Get;
        int sum = 0;
        foreach (var line in order.Items ?? Array.Empty<OrderItemData>())
            sum += line.Value * (config?.Item(line.ItemType).XpData.SaleXpReward ?? 0);
        return sum;
    }

    /// <summary>Composes an order outside tutorial mode and writes it to the developer log.</summary>
    public void TestGenerateOrder()
    {
        var order = ordersGenerator.GenerateOrder(out bool success, false);
        DevLog.Info(success ? $"Test order:\n{order}" : "Test order: nothing can be ordered now");
    }
}
