using System.Numerics;
using Engine;

/// <summary>The standing points of the counter queue: a straight line from the register towards the entrance.</summary>
public static class QueueModel
{
    public static QueueParts Build(WorldBuilder w, Transform parent)
    {
        var root = WorldBuilder.Node("WaitingQueue", parent, Vector3.Zero);
        var points = new PathPoint[RestaurantLayout.QueuePointCount];
        for (int i = 0; i < points.Length; i++)
        {
            var position = RestaurantLayout.QueueHead - new Vector3(0f, 0f, i * RestaurantLayout.QueueSpacing);
            points[i] = PathPointModel.Walker(w, $"QueuePoint_{i}", root.Transform, position, 0f);
        }
        return new QueueParts(root, points);
    }
}
