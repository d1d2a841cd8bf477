/*
 * Checks how a delivery copes with a level save whose box list is too long or holds impossible
 * positions. Each restoring test writes its boxes to the stored level section through Restore,
 * which must happen before the DeliveryScope is built, because the scope takes its boxes from that
 * save. The tests then compare the boxes standing (ActiveBoxes) with those held back
 * (WaitingBoxes). StoredLevel loads the save with a separate controller, so those checks see what
 * was written and not what the delivery keeps in memory.
 */
using System.Numerics;
using Engine;
using Velmora.Data;

namespace Game.Tests.Delivery;

/// <summary>
/// Saves holding far more boxes than play leaves standing, or boxes at places no play can reach: the
/// delivery restores what the restaurant can hold, earliest first, keeps the rest waiting in the save and
/// sets misplaced boxes down at the delivery point.
/// </summary>
public sealed class SavedBoxLimitsTests : GameFixture
{
    private static readonly Vector3 Kitchen = new(-6.9f, 0f, 13.3f);

    /// <summary>A save of the given boxes (kinds taken in turn from a few deliverable ones), then the delivery restored from it.</summary>
    private static DeliveryScope Restore(IEnumerable<BoxInGameData> boxes)
    {
        var data = new DataController();
        data.Init(false);
        data.gameData.levelData.boxes = boxes.ToList();
        data.Save(DataSectionType.Level, false);
        return new DeliveryScope();
    }

    private static readonly ItemType[] Kinds = { ItemType.Bun, ItemType.CutletRaw, ItemType.BurgerPackingPaper, ItemType.SodaCup };

    /// <summary>
    /// Kinds repeat by index, so box 5 is CutletRaw (5 % 4 = 1). This known cycle lets a test judge
    /// the order of restored boxes from their item types alone.
    /// </summary>
    private static IEnumerable<BoxInGameData> Boxes(int count, Func<int, Vector3> place) =>
        Enumerable.Range(0, count).Select(i => new BoxInGameData(Kinds[i % Kinds.Length], 1, new SerializedVector3(place(i))));

    private static DataController.LevelData StoredLevel()
    {
        var stored = new DataController();
        stored.LoadGame(false);
        return stored.gameData.levelData;
    }

    [Theory]
    [InlineData(1_000)]
    [InlineData(10_000)]
    [InlineData(100_000)]
    public void Boxes_beyond_what_the_restaurant_holds_wait_in_the_save_and_past_what_is_kept_are_refused_keeping_the_earliest(int saved)
    {
        // All on the one spot where a full delivery point piles them up.
        var scope = Restore(Boxes(saved, _ => Kitchen));

        var delivery = scope.Delivery;
        Assert.InRange(delivery.ActiveBoxes.Count, 1, global::Delivery.MaxBoxesInWorld);
        int kept = Math.Min(saved, global::Delivery.MaxKeptBoxes);
        // The number standing is only bounded, but the sum with the waiting ones is exact: no box
        // may be lost or doubled between the two lists.
        Assert.Equal(kept, delivery.ActiveBoxes.Count + delivery.WaitingBoxes.Count);
        // No two boxes stand on one spot.
        var spots = delivery.ActiveBoxes.Select(b => (MathF.Round(b.Transform.Position.X, 2), MathF.Round(b.Transform.Position.Z, 2))).ToList();
        // Height is left out of the compared pairs, so boxes stacked on each other would fail as
        // well.
        Assert.Equal(spots.Count, spots.Distinct().Count());

        delivery.Save();
        var level = StoredLevel();
        Assert.Equal(kept, level.boxes.Count);
        Assert.Equal(Boxes(kept, _ => Kitchen).Select(b => b.itemType), level.boxes.Select(b => b.itemType));
        // Compares two booleans: the error with the exact number refused must appear when the save
        // exceeds the cap, and must be absent when everything fits.
        Assert.Equal(saved > kept, DevLog.Contains(LogLevel.Error, $"{saved - kept} boxes are refused"));
        Assert.True(DevLog.Contains(LogLevel.Warning, "more wait and come in as boxes are cleared away"));
    }

    [Fact]
    public void A_box_cleared_away_lets_the_earliest_waiting_box_in_at_the_delivery_point()
    {
        // Five over the cap, so at least five boxes wait and WaitingBoxes[0] exists.
        int saved = global::Delivery.MaxBoxesInWorld + 5;
        // Rows of ten: i = 23 shifts X by 3 * 0.6 - 5 = -3.2 and Z by 2 * -0.3 = -0.6.
        var scope = Restore(Boxes(saved, i => Kitchen + new Vector3(i % 10 * 0.6f - 5f, 0f, i / 10 * -0.3f)));
        var delivery = scope.Delivery;
        var firstWaiting = delivery.WaitingBoxes[0].itemType;
        int waiting = delivery.WaitingBoxes.Count;

        GameObject.Destroy(delivery.ActiveBoxes[0].GameObject);
        Host.Frame();

        Assert.Equal(waiting - 1, delivery.WaitingBoxes.Count);
        Assert.Equal(firstWaiting, delivery.ActiveBoxes[^1].ItemType);
        // Restore stored all the boxes and this test calls no Save, so one fewer in the store
        // means the delivery wrote it itself.
        Assert.Equal(saved - 1, StoredLevel().boxes.Count);
    }

    /// <summary>
    /// The cases are two huge coordinates, one that is not a number (ordered comparisons with NaN
    /// are false, so a plain less-or-greater test would miss it), a point beyond the walls and one
    /// far above the floor.
    /// </summary>
    [Theory]
    [InlineData(12345678901234567890f, 0f, 13f)]
    [InlineData(0f, 0f, -98765432109876543210f)]
    [InlineData(float.NaN, 0f, 13f)]
    [InlineData(-40f, 0f, 13f)]
    [InlineData(-6f, 500f, 13f)]
    public void A_box_saved_outside_the_restaurant_is_set_down_at_the_delivery_point_and_the_others_keep_their_places(float x, float y, float z)
    {
        var good = new Vector3(-6f, 0f, 12f);
        var scope = Restore(new[]
        {
            new BoxInGameData(ItemType.Bun, 3, new SerializedVector3(good)),
            new BoxInGameData(ItemType.CutletRaw, 2, new SerializedVector3(new Vector3(x, y, z))),
        });

        var boxes = scope.Delivery.ActiveBoxes;
        Assert.Equal(2, boxes.Count);
        Assert.Equal(good, boxes[0].Transform.Position);
        Assert.Equal(3, boxes[0].ItemsCount);
        Assert.True(Vector3.Distance(RestaurantLayout.DeliveryPoint, boxes[1].Transform.Position) < 1f, $"{boxes[1].Transform.Position}");
        Assert.Equal(2, boxes[1].ItemsCount);
        Assert.True(DevLog.Contains(LogLevel.Warning, "set down at the delivery point"));
    }

    [Fact]
    public void Boxes_set_down_at_a_point_stand_on_the_kitchen_floor_and_past_its_room_wait()
    {
        var scope = Restore(Array.Empty<BoxInGameData>());

        scope.Delivery.SpawnDeliveryBox(DeliveryScope.Cart((ItemType.Bun, global::Delivery.MaxBoxesInWorld)), false);

        var boxes = scope.Delivery.ActiveBoxes;
        // The order is exactly as large as the world cap, so the cap alone would let all boxes
        // stand; some waiting means that floor room near the point set the limit.
        Assert.NotEmpty(scope.Delivery.WaitingBoxes);
        Assert.Equal(global::Delivery.MaxBoxesInWorld, boxes.Count + scope.Delivery.WaitingBoxes.Count);
        Assert.All(boxes, b => Assert.True(
            b.Transform.Position.X is > RestaurantLayout.MainMinX and < RestaurantLayout.MainMaxX
            && b.Transform.Position.Z is > RestaurantLayout.PartitionZ and < RestaurantLayout.BackZ, $"{b.Transform.Position}"));
        Assert.Equal(global::Delivery.MaxBoxesInWorld, StoredLevel().boxes.Count);
    }
}
