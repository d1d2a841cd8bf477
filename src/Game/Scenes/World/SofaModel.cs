using System.Numerics;
using Engine;

/// <summary>An upholstered bench for two (seats along X, back towards -Z, facing +Z), drawn into a batch, with its solid box.</summary>
public static class SofaModel
{
    public const float Width = 1.7f;
    public const float Depth = 0.7f;
    public const float SeatHeight = 0.45f;

    /// <summary>The seated positions along X, in the sofa's space.</summary>
    public static readonly float[] SeatX = { -0.42f, 0.42f };

    public static void Add(MeshBatch batch, GameObject owner, Vector3 position, float yaw)
    {
        batch.At(position, yaw);
        var cover = WorldPalette.Sofa;
        var dark = WorldPalette.SofaDark;
        batch.Box(new Vector3(0f, 0.2f, 0f), new Vector3(Width, 0.4f, Depth), dark);
        batch.Box(new Vector3(-0.42f, 0.42f, 0.04f), new Vector3(0.8f, 0.1f, Depth - 0.12f), cover);
        batch.Box(new Vector3(0.42f, 0.42f, 0.04f), new Vector3(0.8f, 0.1f, Depth - 0.12f), cover);
        batch.Box(new Vector3(0f, 0.75f, -Depth * 0.5f + 0.09f), new Vector3(Width, 0.7f, 0.18f), cover);
        batch.Box(new Vector3(0f, 1.12f, -Depth * 0.5f + 0.09f), new Vector3(Width, 0.06f, 0.2f), dark);
        batch.Frame = Matrix4x4.Identity;
        var solid = WorldBuilder.Node("Sofa", owner.Transform, position, yaw, GameLayers.Blocker);
        WorldBuilder.Solid(solid, new Vector3(0f, 0.58f, 0f), new Vector3(Width, 1.16f, Depth));
    }
}
