/*
 * Drives town cars over small hand-made graphs and then over the real parking and street
 * templates. The graph tests place a TownCar on a TownPathPoint and watch which goals it picks as
 * it moves from link to link. The parking tests call cars through BuyerCarsSimulation, which gives
 * each a slot, reports its arrival and frees the slot when its customers are back. The final test
 * samples the street each frame to time the passing cars. Movement needs frames, so the tests
 * advance the host within frame budgets.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Town;

public sealed class TownTrafficTests : GameFixture
{
    private readonly WorldBuilder w = new();
    private readonly Transform graph;

    public TownTrafficTests() => graph = new GameObject("graph").Transform;

    /// <summary>
    /// Linked points must exist before they are passed in, so a chain is built from its far end
    /// backwards. Loops are closed afterwards by assigning the to field.
    /// </summary>
    private TownPathPoint Point(string name, float x, float z, params TownPathPoint[] to) =>
        ParkingModel.Link(PathPointModel.Street(w, name, graph, new Vector3(x, 0f, z)), to);

    /// <summary>
    /// The car is placed on its start point and Init then gives it its first goal. A null stuck
    /// action is allowed.
    /// </summary>
    private static TownCar Car(TownPathPoint start, Action<TownCar>? stuck)
    {
        var car = CarTemplates.TownCars[0].Instantiate<TownCar>(start.Transform.Position, Quaternion.Identity);
        car.Init(start, stuck);
        return car;
    }

    /// <summary>Records the goals the car takes, frame by frame, until it rests or the budget runs out.</summary>
    private List<string> Goals(TownCar car, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames && !car.IsDestroyed; i++)
        {
            var name = car.Goal?.Name ?? "-";
            // Consecutive repeats are folded into one entry: a goal held for 100 frames is listed
            // once, but a return to it later is listed again.
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
            Host.Frame();
        }
        return seen;
    }

    [Fact]
    public void The_way_back_is_left_out_only_while_there_is_another_way()
    {
        // D → A; A leads on to B or back to D; B back to A or on to C; C's only link leads back to B.
        var a = Point("A", 0f, 0f);
        var b = Point("B", 12f, 0f);
        var c = Point("C", 24f, 0f);
        var d = Point("D", -12f, 0f, a);
        a.to = new[] { b, d };
        b.to = new[] { a, c };
        c.to = new[] { b };

        int stuck = 0;
        var car = Car(d, _ => stuck++);
        // Init has already read D's link and made A the goal, so clearing it now does not affect
        // the departure. It only ensures that the car finds no way on when it comes back.
        d.to = Array.Empty<TownPathPoint>(); // once left, D is a dead end
        var goals = Goals(car, 60 * 40);

        // Wherever there is a choice the way back is left out; from C the only way is back to B.
        Assert.Equal(new[] { "A", "B", "C", "B", "A", "D" }, goals);
        // The budget leaves frames to run after the car arrives, so a count of 1 also shows that
        // the action is not repeated while the car stands there.
        Assert.Equal(1, stuck);
        Assert.True(Vector3.Distance(car.Transform.Position, d.Transform.Position) < 0.05f, "the car comes to rest on the dead end");
    }

    [Fact]
    public void A_dead_end_without_a_stuck_action_leaves_the_car_standing_there()
    {
        var end = Point("End", 15f, 0f);
        var start = Point("Start", 0f, 0f, end);
        var car = Car(start, null);
        Host.RunSeconds(10f);
        Assert.False(car.IsDestroyed);
        // With no way on, goal and previous point keep their last values instead of being cleared.
        Assert.Same(end, car.Goal);
        Assert.Same(start, car.Previous);
        Assert.True(Vector3.Distance(car.Transform.Position, end.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_goal_the_car_already_stands_in_counts_as_reached()
    {
        var far = Point("Far", 30f, 0f);
        var near = Point("Near", 0.5f, 0f, far);
        var start = Point("Start", 0f, 0f, near);
        // The car stands inside both the start's and the near point's triggers: no enter ever comes for "Near".
        var car = Car(start, null);
        // The 30-frame limit demands a prompt switch of goal; the assertion after it decides the
        // result, as the return value is not used.
        Host.RunUntil(() => car.Goal == far, 30);
        Assert.Same(far, car.Goal);
    }

    private BuyerCarsSimulation Parking()
    {
        var parking = WorldTemplates.BuyerCarsSimulation.Instantiate<BuyerCarsSimulation>();
        parking.Init();
        return parking;
    }

    [Fact]
    public void A_called_car_drives_its_own_route_to_its_stall_and_lets_its_customers_out_there()
    {
        var parking = Parking();
        var arrived = new List<TownCar>();
        var first = parking.GenerateCar(arrived.Add, 1)!;
        var second = parking.GenerateCar(arrived.Add, 1)!;
        // Slots are filled from index 0 upwards, so the first car called holds slot 0 and the
        // second holds slot 1.
        Assert.Equal(new BuyerCar?[] { first, second }, parking.Places.Take(2));

        Assert.True(Host.RunUntil(() => arrived.Count == 2, 60 * 60));
        Assert.Equal(1, first.MaxBuyersCount);
        for (int slot = 0; slot < 2; slot++)
        {
            var car = slot == 0 ? first : second;
            var stall = parking.pointsForSpawn[slot];
            var parked = ParkingSpot(stall);
            Assert.True(Vector3.Distance(car.Transform.Position, parked.Transform.Position) < 0.05f, $"car {slot} parks in stall {slot}");
            // Nose-in: the customers' points lie between the car and the restaurant.
            Assert.True(car.BuyerPoints[0].Transform.Position.Z > car.Transform.Position.Z + 1.5f);
        }
        // The first car must have reported its arrival exactly once; two reports from it could
        // also have brought the count to 2.
        Assert.Equal(1, arrived.Count(c => c == first));
    }

    /// <summary>
    /// Follows the first link of each point until one has no links, which is the stall itself. The
    /// route must not contain a loop along those first links, or the walk would not end.
    /// </summary>
    private static TownPathPoint ParkingSpot(TownPathPoint from)
    {
        var p = from;
        while (p.To.Length > 0) p = p.To[0];
        return p;
    }

    [Fact]
    public void With_every_slot_taken_no_car_comes_until_one_has_left()
    {
        var parking = Parking();
        int slots = parking.pointsForSpawn.Length;
        var cars = new List<BuyerCar>();
        for (int i = 0; i < slots; i++) cars.Add(parking.GenerateCar(_ => { }, 1)!);

        Assert.False(parking.HaveAvailablePlace(out int none));
        Assert.Equal(-1, none);
        Assert.Null(parking.GenerateCar(_ => { }, 1));
        // The refused call must not leave a car behind, so the number of cars on the street still
        // equals the number of slots.
        Assert.Equal(slots, Live(parking.carsParent!).Count);

        // This car brought one customer, so a single return is enough to send it off and free its
        // slot, index 3, at once.
        parking.BuyerBackToCar(cars[3]);
        Assert.True(parking.HaveAvailablePlace(out int free));
        Assert.Equal(3, free);
    }

    [Fact]
    public void A_car_with_two_customers_leaves_after_the_second_is_back_and_is_gone_at_the_end_of_its_way_out()
    {
        var parking = Parking();
        bool parked = false;
        var car = parking.GenerateCar(_ => parked = true, 2)!;
        Assert.True(Host.RunUntil(() => parked, 60 * 60));

        // The first of two customers is back. Two seconds later the car must still hold its slot
        // and its position.
        parking.BuyerBackToCar(car);
        Host.RunSeconds(2f);
        Assert.Same(car, parking.Places[0]);
        Assert.True(Vector3.Distance(car.Transform.Position, ParkingSpot(parking.pointsForSpawn[0]).Transform.Position) < 0.05f);

        // The second return frees the slot within the call itself and points the car at the way
        // out that has the same index as its stall.
        parking.BuyerBackToCar(car);
        Assert.Null(parking.Places[0]);
        Assert.Same(parking.pointsForGoAway[0], car.Goal);
        var heading = car.Transform.Forward;
        Host.Frames(30);
        // The dot product of two unit directions is the cosine of the angle between them, so 0.99
        // allows a turn of about 8 degrees.
        Assert.True(Vector3.Dot(heading, car.Transform.Forward) > 0.99f, "it backs out of its stall without turning");
        Assert.True(Host.RunUntil(() => car.IsDestroyed, 60 * 60));
    }

    [Fact]
    public void Passing_cars_come_at_intervals_between_the_delays_and_the_wait_stands_still_while_paused()
    {
        var town = WorldTemplates.TownSimulation.Instantiate<TownSimulation>();
        var parent = town.CarsSimulator.carsParent!;
        town.StartSimulate();
        // The first car is sent out by StartSimulate itself, without an initial delay.
        Assert.Single(Live(parent));

        // Every car sent out is seen coming onto the street (a car that has left may be sent out again later).
        var onStreet = new HashSet<TownCar>();
        var times = new List<double>();
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            var live = Live(parent);
            foreach (var car in live)
                if (!onStreet.Contains(car)) times.Add(Time.GameTime);
            // The set is replaced each frame instead of added to, so a car that left and is sent
            // out again counts as a new arrival.
            onStreet = new HashSet<TownCar>(live);
            Host.Frame();
        }
        // Gaps must lie between 1 and 10 seconds. The 0.05 s margin allows for arrivals being
        // noticed only once per frame.
        for (int i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 1.0 - 0.05, 10.0 + 0.05);
        // Bounds for about 120 s: gaps of 10 s give arrivals at 0, 10, up to 110, which is 12;
        // gaps of 1 s give at most 120 and one at the edge.
        Assert.InRange(times.Count, 12, 121);

        Time.TimeScale = 0f;
        var frozen = Live(parent);
        var where = frozen.ConvertAll(c => c.Transform.Position);
        // Twenty seconds is twice the longest gap, so a wait that ran on real time would have sent
        // out another car by now.
        Host.RunSeconds(20f);
        Assert.Equal(frozen, Live(parent));
        Assert.Equal(where, frozen.ConvertAll(c => c.Transform.Position));
        Time.TimeScale = 1f;
    }

    /// <summary>The cars on the street: shown and sent on a route (cars kept for later stand hidden).</summary>
    private static List<TownCar> Live(Transform parent)
    {
        var list = new List<TownCar>();
        // The pattern also rejects children without a TownCar, because null does not match it.
        foreach (var child in parent.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<TownCar>() is { Initialized: true } car) list.Add(car);
        return list;
    }
}
