/*
 * Checks when BuyersController calls a customer's car, how it paces its calls, how long a meal
 * lasts and what XP an order brings. The test class is built anew for each test, so every test
 * starts with its own CustomersScope and two single chairs; a later Buy replaces that set of
 * seats. A call needs something orderable and an open sign, and its outcome is read from the
 * parking places, the controller's counters or the log. The first change of the sign tries a call
 * by itself, so whatever a test prepares has to be in place before SetOpen.
 */
using Engine;
using Velmora.Utility;
using World;

namespace Game.Tests.Customers;

public sealed class CallsTests : GameFixture
{
    private readonly CustomersScope scope;

    public CallsTests()
    {
        scope = new CustomersScope();
        scope.Buy((BuyerPlaceType.SingleChair, 2));
    }

    /// <summary>
    /// Counts every occupied parking place, so cars a test parks itself are included and have to be
    /// subtracted.
    /// </summary>
    private int CarsCalled => scope.Cars.Places.Count(c => c != null);

    /// <summary>
    /// The burger comes first because SetOpen tries a call at once; the other way round that call
    /// would find nothing to order and no car would come.
    /// </summary>
    private void Ready()
    {
        scope.Make(ItemType.FinalBurger_Small);
        scope.Buyers.SetOpen(true);
    }

    public enum Refusal { None, Closed, DayOver, ThreeWaiting, NoParking, NoSeat, NothingOrderable }

    [Theory]
    [InlineData(Refusal.None, 2)]
    [InlineData(Refusal.Closed, 0)]
    [InlineData(Refusal.DayOver, 0)]
    [InlineData(Refusal.ThreeWaiting, 0)]
    [InlineData(Refusal.NoParking, 0)]
    [InlineData(Refusal.NoSeat, 0)]
    [InlineData(Refusal.NothingOrderable, 0)]
    public void A_call_is_refused_unless_the_restaurant_can_take_the_customer(Refusal refusal, int cars)
    {
        // Each case spoils one condition and leaves the others met, so a count of zero points to
        // that condition alone.
        if (refusal != Refusal.NothingOrderable) scope.Make(ItemType.FinalBurger_Small);
        if (refusal == Refusal.DayOver) scope.Counter.SetAllowedSpawnBuyers(false);
        if (refusal == Refusal.ThreeWaiting)
            for (int i = 0; i < 3; i++) scope.Buyers.IncreaseClientQueue();
        var parked = new List<BuyerCar>();
        // These cars are made directly at the parking, not called by the controller, and fill it
        // until no place is free; their number is taken off CarsCalled below.
        if (refusal == Refusal.NoParking)
            while (scope.Cars.HaveAvailablePlace(out _)) parked.Add(scope.Cars.GenerateCar(_ => { }, 1)!);
        // With no arguments Buy passes all-false flags for every kind, which takes away the two
        // chairs from the constructor.
        if (refusal == Refusal.NoSeat) scope.Buy();

        scope.Buyers.SetOpen(refusal != Refusal.Closed); // the first change of the sign tries a call at once
        scope.Buyers.TryCallBuyer();
        scope.Buyers.TryCallBuyer(); // two seats: never more than two cars

        Assert.Equal(cars, CarsCalled - parked.Count);
        Assert.Equal(cars, scope.Buyers.CalledBuyersValue);
        Assert.Equal(cars > 0, scope.Buyers.FirstBuyersCalled);
    }

    [Fact]
    public void A_called_car_holds_its_seat_so_a_later_call_cannot_take_the_last_one()
    {
        // Replaces the constructor's two chairs with one, so the first car uses up the only seat.
        scope.Buy((BuyerPlaceType.SingleChair, 1));
        Ready();
        Assert.Equal(1, CarsCalled);
        var held = scope.Seat(BuyerPlaceType.SingleChair);
        Assert.True(held.Reserved);
        Assert.False(scope.Seats.HaveAvailablePlaces(out _));

        scope.Buyers.TryCallBuyer();
        Assert.Equal(1, CarsCalled);
    }

    [Fact]
    public void With_two_waiting_a_car_may_still_come_while_another_is_on_its_way_but_never_more_than_the_queue_holds()
    {
        // Six chairs keep seats from being the limit, so only the queue can refuse a call.
        scope.Buy((BuyerPlaceType.SingleChair, 6));
        scope.Buyers.IncreaseClientQueue();
        scope.Buyers.IncreaseClientQueue();
        Ready(); // the first car
        Assert.Equal(1, CarsCalled);
        scope.Buyers.TryCallBuyer(); // two waiting, one on its way: the queue's fourth point is still free
        Assert.Equal(2, CarsCalled);
        scope.Buyers.TryCallBuyer(); // a fifth customer would find no queue point
        Assert.Equal(2, CarsCalled);
        // The counts above rest on this length: 2 waiting + 2 cars on their way = 4 points.
        Assert.Equal(4, scope.Seats.WaitingQueue.Points.Length);
    }

    [Fact]
    public void Until_the_first_car_every_change_of_the_sign_tries_a_call_and_afterwards_it_only_sets_the_flag()
    {
        scope.Make(ItemType.FinalBurger_Small);
        scope.Buyers.SetOpen(false);
        Assert.True(DevLog.Contains(LogLevel.Info, "No customer is called: the restaurant is closed"));
        Assert.False(scope.Buyers.FirstBuyersCalled);
        scope.Buyers.SetOpen(true);
        Assert.Equal(1, CarsCalled);
        Assert.True(scope.Buyers.FirstBuyersCalled);

        // One of the two chairs is still free here, so the missing second car shows that the sign
        // no longer calls, not that seats ran out.
        scope.Buyers.SetOpen(false);
        scope.Buyers.SetOpen(true);
        Assert.Equal(1, CarsCalled);
        Assert.True(scope.Buyers.Open);
    }

    [Theory]
    [InlineData(0, 1.495f)]
    [InlineData(1, 1.33f)]
    [InlineData(2, 1.165f)]
    [InlineData(3, 1f)]
    [InlineData(4, 0.835f)]
    [InlineData(5, 0.67f)]
    public void The_stars_stretch_or_shorten_both_bounds_of_the_wait_between_calls(int stars, float factor)
    {
        // The factor drops by 0.165 per star and is 1 at three stars; at five stars 20 to 35 s
        // becomes 13.4 to 23.45 s.
        BuyersController.GetCallPeriod(20f, 35f, stars, out float min, out float max);
        Assert.Equal(20f * factor, min, 3);
        Assert.Equal(35f * factor, max, 3);
        // Zero bounds come out as 0.1 at any star count, so the wait never reaches zero.
        BuyersController.GetCallPeriod(0f, 0f, stars, out min, out max);
        Assert.Equal((0.1f, 0.1f), (min, max));
    }

    /// <summary>
    /// Finds refused attempts by the exact log text and answers their frame numbers; if the message
    /// is reworded, this list stays empty.
    /// </summary>
    private List<double> ClosedAttempts() =>
        DevLog.Recent.Where(e => e.Message == "No customer is called: the restaurant is closed").Select(e => (double)e.Frame).ToList();

    [Fact]
    public void The_pacing_timer_runs_from_the_start_whatever_the_sign_and_stands_still_while_the_game_is_paused()
    {
        // The sign is never opened, so each run of the timer leaves a log entry and no car, and
        // the log can serve as its record.
        scope.Buyers.StartSimulate();
        var host = Host;
        host.RunSeconds(120f);
        var frames = ClosedAttempts();
        // The configured wait is 20 to 35 s at three stars: after the first attempt at once, 3 to 6 more in two minutes.
        Assert.InRange(frames.Count, 4, 7);
        for (int i = 1; i < frames.Count; i++)
            Assert.InRange((frames[i] - frames[i - 1]) * host.FrameTime, 20.0 - 0.05, 35.0 + 0.05);

        // The 60 s run is longer than the longest wait of 35 s, so a timer that still ran would
        // add an entry.
        Time.TimeScale = 0f;
        int before = ClosedAttempts().Count;
        host.RunSeconds(60f);
        Assert.Equal(before, ClosedAttempts().Count);
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(10, 12)]
    [InlineData(10, 10)]
    public void The_meal_lasts_whole_seconds_from_the_minimum_up_to_one_less_than_the_maximum(int min, int max)
    {
        var config = new BuyersConfig { minEatingDuration = new GameTimeSpan(min), maxEatingDuration = new GameTimeSpan(max) };
        var seen = new HashSet<int>();
        // Many draws are taken so that each possible length turns up: 10 and 11 for the bounds 10
        // and 12, only 10 when both are 10.
        for (int i = 0; i < 200; i++) seen.Add(BuyersController.EatingDuration(config));
        Assert.Equal(Enumerable.Range(min, Math.Max(1, max - min)).ToHashSet(), seen);
    }

    [Fact]
    public void A_customer_brings_its_order_lines_count_times_their_sale_xp()
    {
        var twoCheeseburgers = new OrderData(0, new OrderItemData(ItemType.FinalBurger_Cheeseburger, 2));
        Assert.Equal(2 * 14, scope.Buyers.SaleXp(twoCheeseburgers));
        var mixed = new OrderData(0, new[] { new OrderItemData(ItemType.FinalBurger_Small, 1), new OrderItemData(ItemType.FinalCola, 2) });
        Assert.Equal(10 + 2 * 5, scope.Buyers.SaleXp(mixed));
        // An order without lines brings 0 instead of throwing.
        Assert.Equal(0, scope.Buyers.SaleXp(default));
    }
}
