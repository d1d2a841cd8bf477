using System.Numerics;
using Engine;

/// <summary>A dining chair (seat 0.45 m high, back towards -Z, facing +Z), drawn into a batch, with its solid box.</summary>
public static class ChairModel
{
    public const float SeatHeight = 0.46f;
    public static readonly Vector3 Footprint = new(0.46f, 0.95f, 0.46f);

    /// <summary>Adds the chair at a position and yaw of the batch's space and a collider on the owner.</summary>
    public static void Add(MeshBatch batch, GameObject owner, Vector3 position, float yaw)
    {
        batch.At(position, yaw);
        var seat = WorldPalette.Chair;
        var frame = WorldPalette.ChairDark;
        batch.Box(new Vector3(0f, SeatHeight - 0.03f, 0f), new Vector3(0.44f, 0.06f, 0.44f), seat);
        batch.Box(new Vector3(0f, 0.74f, -0.2f), new Vector3(0.44f, 0.5f, 0.05f), seat);
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -0.18f : 0.18f;
            float z = (i & 2) == 0 ? -0.18f : 0.18f;
            batch.Box(new Vector3(x, (SeatHeight - 0.06f) * 0.5f, z), new Vector3(0.04f, SeatHeight - 0.06f, 0.04f), frame);
        }
        batch.Frame = Matrix4x4.Identity;
        var solid = WorldBuilder.Node("Chair", owner.Transform, position, yaw, GameLayers.Blocker);
        WorldBuilder.Solid(solid, new Vector3(0f, Footprint.Y * 0.5f, 0f), Footprint);
    }
}
