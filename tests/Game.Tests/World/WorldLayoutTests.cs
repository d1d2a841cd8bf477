/*
 * Builds the restaurant world's parts from code and runs WorldValidator's checks on them. The
 * usual path is to build a model with a WorldBuilder, pass it with an empty problem list to a
 * check, and read the messages the check added. Tests of broken layouts first spoil one detail of
 * a sound model, either in place or through a record copy. WorldValidator.Require turns collected
 * problems into a logged error and an exception.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

/// <summary>The world's templates build headless and meet their invariants; broken layouts are refused with a clear message.</summary>
public sealed class WorldLayoutTests : GameFixture
{
    /// <summary>
    /// Registration comes before any test body, since the last test reads the layer names back by
    /// number.
    /// </summary>
    public WorldLayoutTests() => GameLayers.Register();

    private static GameConfig Config => new ConfigHelper<GameConfig>().Get!;

    public static TheoryData<string> TemplateNames => new() { "GameWorld", "AllBuyerPlaces", "PriceListInWorld", "BuyerCarsSimulation", "TownSimulation" };

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_world_template_builds_headless_and_passes_its_checks(string name)
    {
        // Array.Find gives null for a name that no template bears, and the Instantiate call then
        // throws, so a renamed template fails its case.
        var template = Array.Find(WorldTemplates.All, t => t.Name == name)!;
        var root = template.Instantiate();
        Host.Frames(2);
        Assert.Equal(name, root.Name);
        Assert.NotEmpty(root.GetComponentsInChildren<Collider>());
        // Require logs what it refuses as an error, so a quiet log matters here as well as the
        // absence of an exception.
        Assert.DoesNotContain(DevLog.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Each_seat_kind_has_the_units_and_seats_the_configuration_sells()
    {
        var seating = SeatingModel.Build(new WorldBuilder(), new GameObject("Seats").Transform);
        // Looping over the enum means a new seat kind is tested at once, and needs both a
        // configuration entry and a group in the model.
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            var offers = Config.buyerPlaceCostData.Get(kind);
            var units = seating.Groups[kind];
            Assert.Equal(offers.Length, units.Length);
            // The sequences are compared in order: unit 0 must have as many seats as offer 0
            // sells, and so on, so equal totals are not enough.
            Assert.Equal(offers.Select(o => o.placesCount), units.Select(u => u.Seats.Length));
            Assert.All(units, u => Assert.Equal(kind, u.Kind));
        }
        // Seat numbers run 0.. in kind, unit and seat order.
        Assert.Equal(Enumerable.Range(0, seating.AllSeats.Count()), seating.AllSeats.Select(s => s.Index));
    }

    [Fact]
    public void Every_seat_has_its_table_place_with_slots_a_card_anchor_a_cleaning_spot_and_three_hidden_props()
    {
        var seating = SeatingModel.Build(new WorldBuilder(), new GameObject("Seats").Transform);
        Assert.All(seating.AllSeats, seat =>
        {
            Assert.Equal(GameLayers.BuyerTablePlace, seat.TableSpot.Layer);
            Assert.Equal(SeatModel.TableSlotCount, seat.TableSlots.Length);
            Assert.True(seat.Garbages.Length >= WorldValidator.MinGarbagePerTable);
            Assert.All(seat.Garbages, g => Assert.False(g.ActiveSelf));
            Assert.Equal(PathPoint.PointTag, seat.Point.GameObject.Tag);
            // The card floats over the seat's part of the table; the props lie on it.
            Assert.True(seat.OrderCard.Position.Y > seat.TableSpot.Transform.Position.Y + 0.4f);
            Assert.All(seat.Garbages, g => Assert.True(Vector3.Distance(g.Transform.Position, seat.TableSpot.Transform.Position) < 0.6f));
            Assert.True(Vector3.Distance(seat.SittingPlace.Position, seat.Point.Transform.Position) < 1.5f);
        });
    }

    [Fact]
    public void A_configuration_that_sells_another_number_of_seats_is_named_in_the_message()
    {
        var seating = SeatingModel.Build(new WorldBuilder(), new GameObject("Seats").Transform);
        // One configuration object is held so that both edits and the check work on the same data.
        var config = Config;
        var chairs = config.buyerPlaceCostData.Get(BuyerPlaceType.SingleChair);
        // The range makes a new array with one entry fewer, 5 instead of 6, so it has to be stored
        // with Set. The sofa entry below is changed in place, which relies on Get handing out the
        // stored entries.
        config.buyerPlaceCostData.Set(BuyerPlaceType.SingleChair, chairs[..^1]);
        var sofas = config.buyerPlaceCostData.Get(BuyerPlaceType.Sofa);
        sofas[1].placesCount = 3;

        var problems = new List<string>();
        WorldValidator.CheckSeating(seating, config, problems);

        // Exactly two messages: each edit is reported once and neither sets off a further
        // complaint.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("SingleChair: 6 furniture units, but the configuration sells 5"));
        Assert.Contains(problems, p => p.Contains("Sofa unit 1 has 2 seats, but the configuration sells it with 3"));
    }

    /// <summary>
    /// The first value picks a case of the switch in the test, the second is the text expected in
    /// the message. A new row needs its own case, as an unknown key leaves the seating unbroken.
    /// </summary>
    public static TheoryData<string, string> BrokenSeating => new()
    {
        { "prop", "seat 0 has 2 garbage props, at least 3 are needed" },
        { "short queue", "the counter queue has 2 points, at least 3 are needed" },
        { "queue order", "queue point 2 is not further from the register than point 1" },
        { "crowded queue", "queue points 1 and 2 are closer than 0.6 m" },
    };

    [Theory]
    [MemberData(nameof(BrokenSeating))]
    public void Broken_seats_or_queue_are_refused_with_a_clear_message(string fault, string expected)
    {
        var w = new WorldBuilder();
        var seating = SeatingModel.Build(w, new GameObject("Seats").Transform);
        // The array holds the model's own points, so moving one of them below changes what the
        // check sees.
        var queue = seating.Queue.Points;
        switch (fault)
        {
            case "prop":
                var seat = seating.AllSeats.First();
                SetGarbages(seat, seat.Garbages[..2]);
                break;
            case "short queue":
                // The points array sits two records deep, so both are copied, and the local is
                // reassigned to let the check see the shortened queue.
                seating = seating with { Queue = seating.Queue with { Points = queue[..2] } };
                break;
            case "queue order":
                // Subtracting -0.7 moves point 2 to 0.7 m on the +Z side of point 1, back towards
                // the register. The gap stays above 0.6 m, so these two points break the order
                // rule and not the spacing rule.
                queue[2].Transform.Position = queue[1].Transform.Position - new Vector3(0f, 0f, -0.7f);
                break;
            case "crowded queue":
                // Here point 2 lies 0.3 m beyond point 1 on the -Z side, which is the right order
                // but under the 0.6 m minimum.
                queue[2].Transform.Position = queue[1].Transform.Position - new Vector3(0f, 0f, 0.3f);
                break;
        }
        var problems = new List<string>();
        WorldValidator.CheckSeating(seating, Config, problems);

        var error = Assert.Throws<InvalidOperationException>(() => WorldValidator.Require("AllBuyerPlaces", problems));
        // A substring is enough here, because the exception's message has a prefix and may join
        // several problems.
        Assert.Contains(expected, error.Message);
        Assert.StartsWith("The AllBuyerPlaces template is broken: ", error.Message);
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message == error.Message);
    }

    /// <summary>
    /// Reflection writes the property on the very seat that the seating holds, so no group has to
    /// be rebuilt around a changed copy. The property must keep a setter of some kind, or SetValue
    /// throws.
    /// </summary>
    private static void SetGarbages(SeatParts seat, GameObject[] props) =>
        typeof(SeatParts).GetProperty(nameof(SeatParts.Garbages))!.SetValue(seat, props);

    [Fact]
    public void Every_car_route_ends_at_its_own_parking_spot_and_every_way_out_at_a_dead_end()
    {
        var parking = ParkingModel.Build(new WorldBuilder(), new GameObject("Parking"));
        var problems = new List<string>();
        WorldValidator.CheckParking(parking, problems);
        Assert.Empty(problems);
        Assert.Equal(RestaurantLayout.ParkingSlotCount, parking.Spawns.Length);
        // The stalls lie in front of the restaurant, side by side, each its own.
        Assert.Equal(parking.Parking.Length, parking.Parking.Select(p => p.Transform.Position).Distinct().Count());
        Assert.All(parking.Parking, p => Assert.InRange(p.Transform.Position.Z, RestaurantLayout.LotMinZ, RestaurantLayout.SidewalkMinZ));
    }

    /// <summary>
    /// Each row pairs a switch key with one complete problem message. A key without a case leaves
    /// the parking sound, so the list stays empty and the test fails.
    /// </summary>
    public static TheoryData<string, string> BrokenRoutes => new()
    {
        { "branch", "the route from spawn point 0 can end at 'Parking' instead of its parking spot" },
        { "loop", "the way out of slot 3 runs in a loop" },
        { "stall exit", "the way out of slot 5 ends in a parking spot" },
        { "missing slot", "10 spawn points, 9 parking spots and 10 leave points do not match" },
    };

    [Theory]
    [MemberData(nameof(BrokenRoutes))]
    public void Broken_car_routes_are_named(string fault, string expected)
    {
        var parking = ParkingModel.Build(new WorldBuilder(), new GameObject("Parking"));
        switch (fault)
        {
            case "branch":
                // The aisle point of slot 0 could also lead into slot 1's stall.
                var aisle = parking.Spawns[0].to[0].to[0].to[0];
                // The slot's own stall stays first, so the proper route still exists. The fault
                // only shows if the check follows the further branches as well.
                aisle.to = new[] { aisle.to[0], parking.Parking[1] };
                break;
            case "loop":
                var driveway = parking.Leave[3].to[0];
                // The point after the driveway now leads back to it, a cycle of two points with no
                // dead end to reach.
                driveway.to[0].to = new[] { driveway };
                break;
            case "stall exit":
                parking.Leave[5].to = new[] { parking.Parking[2] };
                break;
            case "missing slot":
                // Only the stalls are cut, from 10 to 9; spawn and leave points stay at 10, which
                // gives the three numbers in the message.
                parking = parking with { Parking = parking.Parking[..^1] };
                break;
        }
        var problems = new List<string>();
        WorldValidator.CheckParking(parking, problems);
        // On a list, Contains looks for an equal entry, so the expected text must match a whole
        // message. Further problems caused by the same fault are tolerated.
        Assert.Contains(expected, problems);
    }

    [Fact]
    public void The_town_traffic_spawns_at_three_ends_and_every_route_reaches_an_end()
    {
        var town = TownGraphModel.Build(new WorldBuilder(), new GameObject("Town"));
        var problems = new List<string>();
        WorldValidator.CheckTown(town, problems);
        Assert.Empty(problems);
        Assert.Equal(3, town.Spawns.Length);
        // At least one point must fork, otherwise the check would have only unbranched routes to
        // follow.
        Assert.Contains(town.Points, p => p.to.Length > 1);

        // The loop closes because Far_Cross already leads on to Side_South. The problem list is
        // still empty from the first check, so the message found below comes from this change.
        town.Points.First(p => p.Name == "Side_South").to = new[] { town.Points.First(p => p.Name == "Far_Cross") };
        WorldValidator.CheckTown(town, problems);
        Assert.Contains("a route from town spawn point 0 runs in a loop", problems);
    }

    [Fact]
    public void A_second_spawn_point_a_tapped_object_off_the_masks_or_a_volume_on_them_is_refused()
    {
        // The builder is kept in a variable because CheckLayers reads what was recorded in it
        // during the build, including the volumes altered below.
        var w = new WorldBuilder();
        var root = Unplayed();
        var parts = GameWorldModel.Build(w, root, new[] { "A", "B", "C" });
        var problems = new List<string>();
        WorldValidator.CheckWorld(root, parts, Config, problems);
        WorldValidator.CheckLayers(w, problems);
        // The untouched world must pass first, so the messages asserted later can only come from
        // the three changes that follow.
        Assert.Empty(problems);

        WorldBuilder.Node(GameWorldModel.SpawnPointName, root.Transform, new Vector3(0f, 0f, 5f));
        // The number 19 in the expected message is that of GameLayers.Blocker, so renumbering the
        // layer means changing the text too.
        parts.Kitchen.Trash.GameObject.Layer = GameLayers.Blocker;
        w.Volumes[0].Layer = GameLayers.Default;
        WorldValidator.CheckWorld(root, parts, Config, problems);
        WorldValidator.CheckLayers(w, problems);
        Assert.Contains("there are 2 player spawn points, exactly one is needed", problems);
        Assert.Contains(problems, p => p.StartsWith("'GameWorld/Kitchen/Trash' is tapped but sits on layer 19"));
        Assert.Contains(problems, p => p.Contains("would block the focus ray"));
    }

    [Fact]
    public void There_is_one_expansion_wall_per_zone_the_configuration_sells_and_the_layers_bear_their_names()
    {
        // One wall is expected per name, so the number of names has to equal the length of
        // expandData.
        var parts = GameWorldModel.Build(new WorldBuilder(), Unplayed(), new[] { "Side hall", "Terrace", "Back room" });
        Assert.Equal(Config.expandData.Length, parts.ExpandWalls.Length);
        Assert.All(parts.ExpandWalls, wall => Assert.True(wall.ActiveSelf));
        foreach (var (layer, name) in GameLayers.All) Assert.Equal(name, Layers.LayerToName(layer));
        Assert.Equal("Light", parts.Sun.Name);
    }

    /// <summary>A world root that stays inactive, so that the fixtures' behaviour built on it never runs (outside a template nothing injects it).</summary>
    private static GameObject Unplayed()
    {
        var root = new GameObject("GameWorld");
        // The root is switched off before anything is built under it; doing it after the build
        // would let behaviours wake first. Its name also begins the object path that the layer
        // message is checked for.
        root.SetActive(false);
        return root;
    }
}
