using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A test yard far from the restaurant: static geometry that survives the scene loads of a boot, a floor and
/// whatever boxes a test adds, every position given from the yard's <see cref="Origin"/>.
/// </summary>
internal static class TestGround
{
    public static readonly Vector3 Origin = new(300f, 0f, 300f);

    public static BoxCollider Floor() => Box("TestFloor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = Origin + center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        go.KeepAcrossScenes();
        return box;
    }

    /// <summary>A tappable box: a collider with its own tap component outlining its own renderer.</summary>
    public static TouchInteractive Tappable(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var box = Box(name, center, size, layer);
        var renderer = box.GameObject.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cube;
        var touch = box.GameObject.AddComponent<TouchInteractive>();
        touch.col = box;
        touch.outlines = new[] { renderer };
        return touch;
    }
}
