using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>
/// Lays out the kitchen. Along the back wall, from west to east: two supply racks, the raw-patty tray,
/// two griddles under the hood, the cooked-patty shelf, the deep fryer, the soda fountain, the coffee
/// machine, the drinks rack, the back door and the office desk. In the middle the assembly island faces
/// the counter, with the bin at its right end. Each fixture comes equipped from its own builder.
/// </summary>
public static class KitchenModel
{
    /// <summary>The back row stands with its front (local +Z) towards the counter.</summary>
    private const float BackRowYaw = 180f;
    private const float BackRowZ = BackZ - 0.1f - 0.4f;

    public static KitchenFixtures Build(WorldBuilder w, Transform parent)
    {
        var root = WorldBuilder.Node("Kitchen", parent, Vector3.Zero);
        var t = root.Transform;
        float shelfZ = BackZ - 0.1f - ShelfFixture.Depth * 0.5f;

        var supplies = new List<ItemsHandler>();
        supplies.AddRange(ShelfFixture.Build(w, "SupplyRack_0", t, new Vector3(-7.9f, 0f, shelfZ), BackRowYaw));
        supplies.AddRange(ShelfFixture.Build(w, "SupplyRack_1", t, new Vector3(-6.3f, 0f, shelfZ), BackRowYaw));
        var raw = RawPattyTrayFixture.Build(w, "RawPattyStation", t, new Vector3(-4.8f, 0f, BackZ - 0.1f - 0.35f), BackRowYaw);
        var griddles = new[]
        {
            GriddleFixture.Build(w, "Griddle_0", t, new Vector3(-3.65f, 0f, BackRowZ), BackRowYaw),
            GriddleFixture.Build(w, "Griddle_1", t, new Vector3(-2.45f, 0f, BackRowZ), BackRowYaw),
        };

        var side = new MeshBatch();
        var cabinets = WorldBuilder.Node("Worktops", t, Vector3.Zero);
        WorktopModel.Add(side, cabinets, new Vector3(-1.35f, 0f, BackZ - 0.1f - 0.35f), new Vector2(0.9f, 0.7f));
        WorktopModel.Add(side, cabinets, new Vector3(1.8f, 0f, BackZ - 0.1f - 0.35f), new Vector2(1.6f, 0.7f));
        WorktopModel.Add(side, cabinets, new Vector3(3.3f, 0f, BackZ - 0.1f - 0.35f), new Vector2(1f, 0.7f));
        side.AttachTo(cabinets);
        var cooked = WarmingShelfFixture.Build(w, "CookedPattyShelf", t, new Vector3(-1.35f, WorktopModel.Height + 0.02f, BackZ - 0.1f - 0.3f), BackRowYaw, 0.8f, 2, 3);
        var fryer = DeepFryerFixture.Build(w, "DeepFryer", t, new Vector3(-0.3f, 0f, BackRowZ), BackRowYaw);
        var soda = SodaMachineFixture.Build(w, t, new Vector3(1.8f, WorktopModel.Height, BackZ - 0.1f - 0.33f), BackRowYaw);
        var coffee = CoffeeMachineFixture.Build(w, t, new Vector3(3.3f, WorktopModel.Height, BackZ - 0.1f - 0.3f), BackRowYaw);
        var drinks = ShelfFixture.Build(w, "DrinksRack", t, new Vector3(4.8f, 0f, shelfZ), BackRowYaw);

        var assembly = AssemblyStationFixture.Build(w, t, new Vector3(-1.8f, 0f, 11.8f), 180f);
        var trash = BinFixture.Build(w, t, new Vector3(1.05f, 0f, 11.8f), 0f);
        var computer = ComputerFixture.Build(w, t, new Vector3(8.1f, 0f, BackZ - 0.1f - 0.4f), BackRowYaw);
        return new KitchenFixtures(supplies.ToArray(), raw, griddles, cooked, fryer, soda, coffee, drinks, assembly, trash, computer);
    }
}
