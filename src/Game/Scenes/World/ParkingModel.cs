using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>
/// The routes of the customer cars. A car for slot i appears at the east end of the near lane, drives
/// west, turns into the lot's east driveway, follows the aisle to its stall and parks nose-in towards
/// the restaurant: each slot has its own chain of points, so a car can only end in its own stall. On
/// leaving it backs out into the aisle, leaves by the west driveway and drives off west to the street's end.
/// </summary>
public static class ParkingModel
{
    /// <summary>Builds the routes and the cars' parent under the root (the parking's own object).</summary>
    public static ParkingParts Build(WorldBuilder w, GameObject root)
    {
        var routes = WorldBuilder.Node("Routes", root.Transform, Vector3.Zero).Transform;
        var cars = WorldBuilder.Node("Cars", root.Transform, Vector3.Zero).Transform;

        // The shared way out, from the west driveway to the dead end at the street's west end.
        var streetEnd = PathPointModel.Street(w, "Leave_End", routes, new Vector3(-StreetEndX, 0f, NearLaneZ), -90f);
        var exitTurn = Link(PathPointModel.Street(w, "Leave_Turn", routes, new Vector3(-17.5f, 0f, NearLaneZ), -90f), streetEnd);
        var lotExit = Link(PathPointModel.Street(w, "Leave_Driveway", routes, new Vector3(-LotEntryX, 0f, AisleZ), -90f), exitTurn);

        var spawns = new TownPathPoint[ParkingSlotCount];
        var parking = new TownPathPoint[ParkingSlotCount];
        var leave = new TownPathPoint[ParkingSlotCount];
        for (int i = 0; i < ParkingSlotCount; i++)
        {
            float x = StallX(i);
            var slot = WorldBuilder.Node($"Slot_{i}", routes, Vector3.Zero).Transform;
            parking[i] = PathPointModel.Street(w, "Parking", slot, new Vector3(x, 0f, StallZ), 0f);
            var aisle = Link(PathPointModel.Street(w, "Aisle", slot, new Vector3(x + 2f, 0f, AisleZ), -90f), parking[i]);
            var driveway = Link(PathPointModel.Street(w, "Driveway", slot, new Vector3(LotEntryX, 0f, AisleZ), -90f), aisle);
            var turn = Link(PathPointModel.Street(w, "Turn", slot, new Vector3(17.5f, 0f, NearLaneZ), -90f), driveway);
            spawns[i] = Link(PathPointModel.Street(w, "Spawn", slot, new Vector3(StreetEndX, 0f, NearLaneZ), -90f), turn);
            leave[i] = Link(PathPointModel.Street(w, "Leave", slot, new Vector3(x - 2f, 0f, AisleZ), -90f), lotExit);
        }
        return new ParkingParts(root, spawns, parking, leave, cars);
    }

    /// <summary>Makes the point lead on to the given points only.</summary>
    public static TownPathPoint Link(TownPathPoint point, params TownPathPoint[] to)
    {
        point.to = to;
        return point;
    }
}
