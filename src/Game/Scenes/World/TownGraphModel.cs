using System.Numerics;
using Engine;
using static ParkingModel;
using static RestaurantLayout;

/// <summary>
/// The street graph of the passing traffic: the near lane westbound, the far lane eastbound and a side
/// street going south with a lane each way. Cars appear at three ends (east of the near lane, west of
/// the far lane, south of the side street) and vanish at the three others; the crossing offers a choice
/// and nothing loops, so every car reaches an end.
/// </summary>
public static class TownGraphModel
{
    /// <summary>Builds the points and the cars' parent under the root (the town traffic's own object).</summary>
    public static TownParts Build(WorldBuilder w, GameObject root)
    {
        var t = WorldBuilder.Node("Points", root.Transform, Vector3.Zero).Transform;
        var cars = WorldBuilder.Node("Cars", root.Transform, Vector3.Zero).Transform;
        float south = SideStreetX - 1.25f, north = SideStreetX + 1.25f;

        var nearEnd = PathPointModel.Street(w, "Near_End", t, new Vector3(-StreetEndX, 0f, NearLaneZ), -90f);
        var farEnd = PathPointModel.Street(w, "Far_End", t, new Vector3(StreetEndX, 0f, FarLaneZ), 90f);
        var sideEnd = PathPointModel.Street(w, "Side_End", t, new Vector3(south, 0f, -57f), 180f);

        var sideSouth = Link(PathPointModel.Street(w, "Side_South", t, new Vector3(south, 0f, -24f), 180f), sideEnd);
        var nearJoin = Link(PathPointModel.Street(w, "Near_Join", t, new Vector3(SideStreetX - 2f, 0f, NearLaneZ), -90f), nearEnd);
        var nearCross = Link(PathPointModel.Street(w, "Near_Cross", t, new Vector3(SideStreetX + 1.5f, 0f, NearLaneZ), -90f), nearEnd, sideSouth);
        var near2 = Link(PathPointModel.Street(w, "Near_2", t, new Vector3(-20f, 0f, NearLaneZ), -90f), nearCross);
        var near1 = Link(PathPointModel.Street(w, "Near_1", t, new Vector3(20f, 0f, NearLaneZ), -90f), near2);
        var nearSpawn = Link(PathPointModel.Street(w, "Near_Spawn", t, new Vector3(StreetEndX, 0f, NearLaneZ), -90f), near1);

        var far2 = Link(PathPointModel.Street(w, "Far_2", t, new Vector3(20f, 0f, FarLaneZ), 90f), farEnd);
        var far1 = Link(PathPointModel.Street(w, "Far_1", t, new Vector3(-20f, 0f, FarLaneZ), 90f), far2);
        var farCross = Link(PathPointModel.Street(w, "Far_Cross", t, new Vector3(SideStreetX - 1.5f, 0f, FarLaneZ), 90f), far1, sideSouth);
        var farSpawn = Link(PathPointModel.Street(w, "Far_Spawn", t, new Vector3(-StreetEndX, 0f, FarLaneZ), 90f), farCross);

        var sideNorth = Link(PathPointModel.Street(w, "Side_North", t, new Vector3(north, 0f, -22f), 0f), far1, nearJoin);
        var sideSpawn = Link(PathPointModel.Street(w, "Side_Spawn", t, new Vector3(north, 0f, -57f), 0f), sideNorth);

        var spawns = new[] { nearSpawn, farSpawn, sideSpawn };
        var points = new[] { nearSpawn, near1, near2, nearCross, nearJoin, nearEnd, farSpawn, farCross, far1, far2, farEnd, sideSpawn, sideNorth, sideSouth, sideEnd };
        return new TownParts(root, spawns, points, cars);
    }
}
