using System.Numerics;
using Engine;

/// <summary>
/// One piece of table litter: a crumpled wrapper, an empty cup or used napkins, hidden until the table
/// gets dirty. Each is tapped by itself, so it carries its own collider and renderer.
/// </summary>
public static class GarbagePropModel
{
    public const int Kinds = 3;

    public static GameObject Build(WorldBuilder w, Transform parent, int index, Vector3 localPosition)
    {
        var prop = WorldBuilder.Node($"Garbage_{index}", parent, localPosition, index * 37f);
        var batch = new MeshBatch();
        switch (index % Kinds)
        {
            case 0:
                batch.Shape(PrimitiveShape.Sphere, new Vector3(0f, 0.045f, 0f), new Vector3(0.11f, 0.08f, 0.1f), WorldPalette.Wrapper);
                batch.Shape(PrimitiveShape.Sphere, new Vector3(0.05f, 0.03f, 0.03f), new Vector3(0.06f, 0.05f, 0.06f), WorldPalette.Wrapper);
                break;
            case 1:
                batch.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.08f, 0.12f, 0.08f), WorldPalette.CupRed);
                batch.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.125f, 0f), new Vector3(0.085f, 0.01f, 0.085f), WorldPalette.Napkin);
                batch.Shape(PrimitiveShape.Cylinder, new Vector3(0.015f, 0.16f, 0f), new Vector3(0.008f, 0.08f, 0.008f), WorldPalette.Napkin,
                    Maths.Euler(0f, 0f, 12f));
                break;
            default:
                batch.Box(new Vector3(0f, 0.01f, 0f), new Vector3(0.14f, 0.02f, 0.12f), WorldPalette.Napkin);
                batch.Shape(PrimitiveShape.Sphere, new Vector3(0.03f, 0.035f, 0.02f), new Vector3(0.07f, 0.05f, 0.06f), WorldPalette.Napkin);
                break;
        }
        batch.AttachTo(prop);
        w.Tap(prop, new Vector3(0f, 0.08f, 0f), new Vector3(0.16f, 0.16f, 0.16f));
        prop.SetActive(false);
        return prop;
    }
}
