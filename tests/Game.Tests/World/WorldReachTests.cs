/*
 * Instantiates four world templates and checks them by physics rays and by navigation paths. The
 * constructor registers the layers, builds the roots and runs one frame; each test then finds its
 * objects through At, which maps a path to one of three of those roots. Ray tests turn an entry of
 * masks into a layer mask and compare the first object hit with the expected one. Navigation tests
 * switch objects off, bake the surface, and then ask Walk whether a temporary agent gets a
 * complete path. Answers about the surface reflect the last bake, so a change to the scene counts
 * only after another one.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

/// <summary>
/// The placed world as the player and the customers meet it: the focus ray reaches each tappable fixture
/// with the masks of what the player holds, and the walkable surface joins the parking to the queue, the
/// seats and the cleaner's home once the zones are open.
/// </summary>
public sealed class WorldReachTests : GameFixture
{
    // The interaction masks of the click rule book, by what the player holds.
    private static readonly Dictionary<string, string[]> masks = new()
    {
        ["EmptyHands"] = new[] { "Default", "Item", "Box", "Machine", "Buyer", "AssemblyTable" },
        ["ClosedBox"] = new[] { "Default", "Bin" },
        ["OpenBox"] = new[] { "Default", "ItemsContainer", "Bin" },
        ["FullHand"] = new[] { "Default", "ItemsContainer", "Machine", "Bin", "Buyer" },
        ["SodaCup"] = new[] { "SodaFiller", "Default", "ItemsContainer", "Bin", "Buyer" },
        ["Tray"] = new[] { "Default", "BuyerTablePlace" },
        ["HandWithRoom"] = new[] { "Default", "ItemsContainer", "Machine", "Bin", "Buyer", "Item" },
    };

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case gets its own
    /// roots and may hide walls or furniture in them.
    /// </summary>
    private readonly GameObject world;
    private readonly GameObject seats;
    private readonly GameObject menu;
    private readonly GameObject parking;

    public WorldReachTests()
    {
        // Masks are written as layer names, so the names have to be registered before
        // LayerMask.GetMask looks them up.
        GameLayers.Register();
        world = WorldTemplates.GameWorld.Instantiate();
        seats = WorldTemplates.AllBuyerPlaces.Instantiate();
        menu = WorldTemplates.PriceListInWorld.Instantiate();
        parking = WorldTemplates.BuyerCarsSimulation.Instantiate();
        Host.Frame();
    }

    private GameObject At(string path)
    {
        // The split stops at the first slash. "Seats/Sofa/Sofa_0" gives the seats root and
        // "Sofa/Sofa_0", while "Kitchen/Griddle_0" has no known prefix, so the whole path is
        // looked up under the world. A direct child of the world needs the "GameWorld/" prefix,
        // because a path without a slash yields one piece and throws.
        var (root, rest) = path.Split('/', 2) switch
        {
            ["Seats", var r] => (seats, r),
            ["Menu", var r] => (menu, r),
            ["GameWorld", var r] => (world, r),
            [_, _] => (world, path),
            _ => throw new ArgumentException(path),
        };
        // A path that matches nothing throws with its full text, so a renamed object shows up here
        // and not as a null later in the test.
        return root.Transform.Find(rest)?.GameObject ?? throw new ArgumentException($"No '{path}'");
    }

    /// <summary>
    /// Each row runs as a separate case. The hold must be a key of masks, and the eye must stand
    /// within the 5 units that the ray covers.
    /// </summary>
    public static TheoryData<string, string, float, float, float> Fixtures => new()
    {
        // The fixture, the hold, and where the player's eyes are; the ray aims at the middle of the fixture's tap collider.
        { "Kitchen/Griddle_0", "EmptyHands", -3.65f, 1.65f, 13.3f },
        { "Kitchen/Griddle_1", "FullHand", -2.45f, 1.65f, 13.3f },
        { "Kitchen/RawPattyStation/RawPattyTray", "OpenBox", -4.8f, 1.65f, 13.4f },
        { "Kitchen/SupplyRack_0/Shelf_1", "HandWithRoom", -7.9f, 1.65f, 13.2f },
        { "Kitchen/SupplyRack_1/Shelf_3", "OpenBox", -6.3f, 1.65f, 13.2f },
        { "Kitchen/DrinksRack/Shelf_0", "FullHand", 4.8f, 1.65f, 13.2f },
        { "Kitchen/CookedPattyShelf", "HandWithRoom", -1.35f, 1.65f, 13.4f },
        { "Kitchen/DeepFryer", "FullHand", -0.3f, 1.65f, 13.4f },
        { "Kitchen/SodaMachine", "FullHand", 1.8f, 1.65f, 13.3f },
        { "Kitchen/SodaMachine/Tap_COLA", "SodaCup", 1.35f, 1.65f, 13.4f },
        { "Kitchen/SodaMachine/Tap_BERRY", "SodaCup", 2.25f, 1.65f, 13.4f },
        { "Kitchen/CoffeeMachine", "HandWithRoom", 3.3f, 1.65f, 13.4f },
        { "Kitchen/AssemlbyTable/AssemblingBoard", "HandWithRoom", -1.8f, 1.65f, 10.7f },
        { "Kitchen/AssemlbyTable/BunContainer", "EmptyHands", -2.8f, 1.65f, 10.7f },
        { "Kitchen/AssemlbyTable/PackingPaperContainer", "OpenBox", -0.3f, 1.65f, 10.7f },
        { "Kitchen/AssemlbyTable/KetchupDispenser", "Tray", -3.6f, 1.65f, 10.7f },
        { "Kitchen/Trash", "ClosedBox", 1.05f, 1.65f, 10.6f },
        { "Kitchen/Desk/Computer", "EmptyHands", 8.1f, 1.65f, 13.2f },
        { "FrontOfHouse/Register/OrderMonitor", "EmptyHands", 1.2f, 1.65f, 10.2f },
        { "FrontOfHouse/OrderTray_1", "EmptyHands", -2.1f, 1.65f, 10.2f },
        { "FrontOfHouse/OrderTray_3", "HandWithRoom", -0.8f, 1.65f, 10.2f },
        { "FrontOfHouse/FinalBurgerShelf", "FullHand", 3.15f, 1.65f, 10.2f },
        { "FrontOfHouse/FastFoodName", "EmptyHands", 1.2f, 1.65f, -2.6f },
        { "FrontOfHouse/OpenClosedBoard", "Tray", -1.1f, 1.65f, -3.5f },
        { "Menu/MenuBoard/CostPanel_FinalBurger_Small", "EmptyHands", -1.5f, 1.65f, 6.5f },
        { "Menu/MenuBoard/CostPanel_FinalCoffee", "FullHand", 3f, 1.65f, 6.5f },
        { "Seats/SingleChair/SingleChair_0/Seat_15/TableSpot", "Tray", -2.4f, 1.65f, 7.4f },
        { "Seats/DobbleChair/DobbleChair_0/Seat_22/TableSpot", "Tray", -5f, 1.65f, 3.6f },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_focus_ray_reaches_the_fixture_with_the_mask_of_what_is_held(string path, string hold, float x, float y, float z)
    {
        var target = At(path);
        var eye = new Vector3(x, y, z);
        // The collider must sit on the named object itself, not on a child, since this lookup is
        // for the target alone.
        var aim = target.GetComponent<Collider>()!.Bounds.Center;
        int mask = LayerMask.GetMask(masks[hold]);

        Assert.True(Engine.Physics.Raycast(eye, aim - eye, 5f, mask, out var hit), $"nothing hit from {eye}");
        // Reference equality makes this a line-of-sight check as well: another object on a masked
        // layer that the ray meets first fails the case.
        Assert.Same(target, hit.GameObject);
    }

    [Fact]
    public void With_empty_hands_the_assembly_worktop_beside_the_board_is_a_target_of_its_own()
    {
        var island = At("Kitchen/AssemlbyTable");
        var eye = new Vector3(-0.6f, 1.65f, 10.7f);
        // The aim lies 0.01 below the worktop height, so the ray passes into the top instead of
        // ending level with it.
        var aim = new Vector3(-0.6f, WorktopModel.Height - 0.01f, 11.45f);
        Assert.True(Engine.Physics.Raycast(eye, aim - eye, 5f, LayerMask.GetMask(masks["EmptyHands"]), out var hit));
        Assert.Same(island, hit.GameObject);
        // The layer decides the outcome: AssemblyTable is in the EmptyHands mask and absent from
        // FullHand. The last check accepts a miss or a hit on something else, and fails only if
        // the island is hit.
        Assert.Equal(GameLayers.AssemblyTable, island.Layer);
        // Holding items, the worktop is no target, but the board is.
        Assert.False(Engine.Physics.Raycast(eye, aim - eye, 5f, LayerMask.GetMask(masks["FullHand"]), out hit) && hit.GameObject == island);
    }

    [Fact]
    public void A_garbage_prop_shown_on_a_table_is_tapped_before_the_table_spot_under_it()
    {
        var prop = At("Seats/SingleChair/SingleChair_1/Seat_16/TableSpot/Garbage/Garbage_1");
        prop.SetActive(true);
        Host.Frame();
        var eye = new Vector3(-2.4f, 1.65f, 5.1f);
        var aim = prop.GetComponent<Collider>()!.Bounds.Center;

        // Default is the only layer that the EmptyHands and Tray masks share, so a prop hit with
        // both has to be on it. The Tray mask also contains BuyerTablePlace, which makes the
        // second ray the one where the spot could compete.
        Assert.True(Engine.Physics.Raycast(eye, aim - eye, 5f, LayerMask.GetMask(masks["EmptyHands"]), out var hit));
        Assert.Same(prop, hit.GameObject);
        Assert.True(Engine.Physics.Raycast(eye, aim - eye, 5f, LayerMask.GetMask(masks["Tray"]), out hit));
        Assert.Same(prop, hit.GameObject);
    }

    [Fact]
    public void Walls_stop_the_ray_between_rooms()
    {
        // From the dining room the griddle is behind the partition.
        var eye = new Vector3(-6f, 1.65f, 6f);
        var aim = At("Kitchen/Griddle_0").GetComponent<Collider>()!.Bounds.Center;
        // The range is 50 here instead of 5, so the ray is ended by the partition and not by its
        // own length.
        Assert.True(Engine.Physics.Raycast(eye, aim - eye, 50f, LayerMask.GetMask(masks["EmptyHands"]), out var hit));
        Assert.Equal("PartitionLeft", hit.GameObject.Name);
    }

    /// <summary>Where the customers walk: a walking agent's path from the parking to the point.</summary>
    private static NavPathStatus Walk(Vector3 from, Vector3 to)
    {
        // Warp must succeed first: a start point off the surface fails the assertion instead of
        // coming back as a path status. The status is read straight after SetDestination with no
        // frame between, so the path has to be ready by then. The walker is destroyed so that
        // repeated calls do not leave agents behind.
        var walker = new GameObject("Walker");
        walker.Transform.Position = from;
        var agent = walker.AddComponent<NavAgent>();
        Assert.True(agent.Warp(from));
        agent.SetDestination(to);
        var status = agent.PathStatus;
        GameObject.Destroy(walker);
        return status;
    }

    [Fact]
    public void Once_the_zones_are_open_the_customers_can_walk_from_any_parking_stall_to_the_queue_every_seat_and_the_cleaners_spot()
    {
        var gameWorld = world.GetComponent<GameWorld>()!;
        foreach (var wall in new[] { "ExpandWall_0", "ExpandWall_1", "ExpandWall_2" }) At("GameWorld/" + wall).SetActive(false);
        Host.Frame();
        // Baking comes after the walls are hidden, because the surface keeps the state of the
        // scene at the time of the bake.
        gameWorld.BakeNavigationSurface();

        // Routes without a Parking child are dropped, and the count below then proves that every
        // slot still has one. The offset moves each start from the parking point to a spot beside
        // it.
        var stallFronts = parking.Transform.Find("Routes")!.Children
            .Select(c => c.Find("Parking"))
            .Where(p => p != null)
            .Select(p => p!.Position + new Vector3(0.75f, 0f, 2.7f))
            .ToArray();
        Assert.Equal(RestaurantLayout.ParkingSlotCount, stallFronts.Length);

        var goals = new List<(string, Vector3)>();
        foreach (var point in seats.GetComponentsInChildren<PathPoint>()) goals.Add(($"{point.Transform.Parent!.Name} {point.Name}", point.Transform.Position));
        foreach (var t in seats.GetComponentsInChildren<Transform>()) if (t.Name == "CleanPosition") goals.Add(($"{t.Parent!.Name} cleaning", t.Position));
        goals.Add(("cleaner home", RestaurantLayout.CleanerHome));
        goals.Add(("delivery", RestaurantLayout.DeliveryPoint));

        var surface = gameWorld.NavMeshSurface;
        // Goals with no surface within a quarter of the walker trigger's width are collected by
        // name, so one failure lists them all. The loop below would stop at the first.
        var blocked = goals.Where(g => !surface.SamplePosition(g.Item2, PathPointModel.WalkerTrigger.X * 0.25f, out _)).Select(g => g.Item1).ToList();
        Assert.Empty(blocked);
        // Only the first stall is walked to every goal; the last loop joins each stall to the
        // queue head. Together they cover all stalls without trying each pair.
        foreach (var (name, goal) in goals)
            Assert.True(Walk(stallFronts[0], goal) == NavPathStatus.Complete, $"{name} at {goal} cannot be reached");
        foreach (var front in stallFronts)
            Assert.Equal(NavPathStatus.Complete, Walk(front, RestaurantLayout.QueueHead));
    }

    [Fact]
    public void An_expansion_wall_keeps_its_zone_closed_until_it_is_gone_and_hidden_furniture_leaves_the_surface()
    {
        var gameWorld = world.GetComponent<GameWorld>()!;
        gameWorld.BakeNavigationSurface();
        var sideHallSeat = At("Seats/Sofa/Sofa_0/Seat_0/Point").Transform.Position;
        // Partial means that the agent can set out but its path ends short of the seat, here with
        // the expansion walls still standing.
        Assert.Equal(NavPathStatus.Partial, Walk(RestaurantLayout.QueueHead, sideHallSeat));

        At("GameWorld/ExpandWall_0").SetActive(false);
        var table = At("Seats/SingleChair/SingleChair_2");
        // This reference is used before and after the second bake, so the bake must update the
        // same surface. The first sample still sees the table's footprint as a gap; the 0.05
        // radius keeps nearby floor from counting.
        var surface = gameWorld.NavMeshSurface;
        Assert.False(surface.SamplePosition(table.Transform.Position, 0.05f, out _));
        table.SetActive(false);
        Host.Frame();
        gameWorld.BakeNavigationSurface();

        Assert.Equal(NavPathStatus.Complete, Walk(RestaurantLayout.QueueHead, sideHallSeat));
        Assert.True(surface.SamplePosition(table.Transform.Position, 0.05f, out _));
    }
}
