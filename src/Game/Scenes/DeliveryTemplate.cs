using System.Numerics;
using Engine;

/// <summary>
/// The template of the game scene's supply delivery: the parent of every box it creates, with its three
/// points in the restaurant: the delivery door at the back of the kitchen, where ordered boxes arrive, and
/// the two places by the kitchen's shelves where a new game's starting boxes and the tutorial's boxes stand;
/// boxes set down there stand side by side on the kitchen floor, and a box can stand anywhere in the
/// building and its zones.
/// </summary>
public static class DeliveryTemplate
{
    public static readonly Template Template = new("Delivery", () =>
    {
        var go = new GameObject("Delivery");
        var delivery = go.AddComponent<Delivery>();
        delivery.deliveryPoint = Point("DeliveryPoint", go, RestaurantLayout.DeliveryPoint);
        delivery.beginnerPoint = Point("BeginnerPoint", go, RestaurantLayout.BeginnerPoint);
        delivery.beginnerPointTutor = Point("BeginnerPointTutor", go, RestaurantLayout.BeginnerPointTutor);
        delivery.placingArea = Bounds.FromMinMax(new Vector3(RestaurantLayout.MainMinX, 0f, RestaurantLayout.PartitionZ),
            new Vector3(RestaurantLayout.MainMaxX, RestaurantLayout.WallHeight, RestaurantLayout.BackZ));
        delivery.restaurantArea = Bounds.FromMinMax(
            new Vector3(RestaurantLayout.MainMinX - RestaurantLayout.ZoneWidth, -0.5f, RestaurantLayout.FrontZ),
            new Vector3(RestaurantLayout.MainMaxX + RestaurantLayout.ZoneWidth, RestaurantLayout.WallHeight, RestaurantLayout.BackRoomBackZ));
        return go;
    });

    private static Transform Point(string name, GameObject parent, Vector3 position) =>
        WorldBuilder.Node(name, parent.Transform, position).Transform;
}
