using System.Numerics;
using Engine;

/// <summary>A steel kitchen cabinet with a worktop (0.9 m high), drawn into a batch, with its solid box.</summary>
public static class WorktopModel
{
    public const float Height = 0.9f;

    /// <summary>Adds a cabinet whose footprint is centred on the position (floor level) of the owner's space.</summary>
    public static void Add(MeshBatch batch, GameObject owner, Vector3 position, Vector2 size, float height = Height)
    {
        batch.At(position);
        batch.Box(new Vector3(0f, 0.05f, 0.03f), new Vector3(size.X - 0.04f, 0.1f, size.Y - 0.06f), WorldPalette.Plastic);
        batch.Box(new Vector3(0f, (height - 0.04f + 0.1f) * 0.5f, 0f), new Vector3(size.X - 0.02f, height - 0.04f - 0.1f, size.Y - 0.04f), WorldPalette.Steel);
        batch.Box(new Vector3(0f, height - 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y), WorldPalette.Worktop);
        // Door seams and handles on the front (+Z) face.
        int doors = Math.Max(1, (int)MathF.Round(size.X / 0.5f));
        float doorWidth = size.X / doors;
        for (int i = 0; i < doors; i++)
        {
            float x = -size.X * 0.5f + doorWidth * (i + 0.5f);
            batch.Box(new Vector3(x, height * 0.55f, size.Y * 0.5f - 0.015f), new Vector3(doorWidth - 0.03f, height - 0.3f, 0.01f), WorldPalette.SteelDark);
            batch.Box(new Vector3(x, height - 0.14f, size.Y * 0.5f), new Vector3(doorWidth * 0.5f, 0.02f, 0.02f), WorldPalette.Steel);
        }
        batch.Frame = Matrix4x4.Identity;
        var solid = WorldBuilder.Node("Cabinet", owner.Transform, position);
        WorldBuilder.Solid(solid, new Vector3(0f, height * 0.5f, 0f), new Vector3(size.X, height, size.Y));
    }
}
