using System.Numerics;
using Engine;

/// <summary>
/// The small toolkit every fixture model builds with: placed objects, lone shapes, world text and
/// colliders. It also keeps the lists the world checks once it is built: the tappable fixtures and the
/// trigger volumes that must stay out of the focus ray's way.
/// </summary>
public sealed class WorldBuilder
{
    /// <summary>Objects that carry a tap collider (what the focus ray may pick).</summary>
    public List<GameObject> Tappables { get; } = new();

    /// <summary>Trigger volumes that nobody taps: rooms and path points.</summary>
    public List<GameObject> Volumes { get; } = new();

    /// <summary>Makes an empty object placed in its parent's space (yaw in degrees about Y, 0 facing +Z).</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 localPosition, float yaw = 0f, int layer = GameLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (yaw != 0f) go.Transform.LocalRotation = Maths.Euler(0f, yaw);
        return go;
    }

    /// <summary>An anchor looking at a point of its parent's space (a camera spot, say).</summary>
    public static GameObject Anchor(string name, Transform parent, Vector3 localPosition, Vector3 localTarget)
    {
        var go = Node(name, parent, localPosition);
        var direction = localTarget - localPosition;
        if (direction.LengthSquared() > 1e-8f) go.Transform.LocalRotation = Maths.LookRotation(direction);
        return go;
    }

    /// <summary>
    /// The offset of place <paramref name="index"/> of <paramref name="count"/> in a line: a fixture's user
    /// stands at its front (local +Z) looking along -Z, so local +X is on the left, where place 0 goes;
    /// across rows, row 0 is the one nearest the front.
    /// </summary>
    public static float Line(int index, int count, float spacing) => ((count - 1) * 0.5f - index) * spacing;

    /// <summary>A shape of its own (one that is shown, hidden, faded or outlined by itself).</summary>
    public static MeshRenderer Piece(string name, Transform parent, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, int layer = GameLayers.Default)
    {
        var go = Node(name, parent, center, 0f, layer);
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return renderer;
    }

    /// <summary>World text facing its readers, who look along the object's forward axis.</summary>
    public static TextMesh Text(string name, Transform parent, string text, Vector3 localPosition, float yaw, float size, Color color,
        TextMeshAlignment alignment = TextMeshAlignment.MiddleCenter)
    {
        var go = Node(name, parent, localPosition, yaw, parent.GameObject.Layer);
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Size = size;
        mesh.Color = color;
        mesh.Alignment = alignment;
        return mesh;
    }

    /// <summary>A solid box collider on the object, in its local space.</summary>
    public static BoxCollider Solid(GameObject owner, Vector3 center, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>A solid box collider on a new child object (the solid part of a fixture that is not tapped itself).</summary>
    public static BoxCollider Solid(string name, Transform parent, Vector3 center, Vector3 size, int layer = GameLayers.Default) =>
        Solid(Node(name, parent, Vector3.Zero, 0f, layer), center, size);

    /// <summary>A tap collider on the fixture's object, which must be on the fixture's layer.</summary>
    public BoxCollider Tap(GameObject owner, Vector3 center, Vector3 size)
    {
        if (!Tappables.Contains(owner)) Tappables.Add(owner);
        return Solid(owner, center, size);
    }

    /// <summary>A trigger volume on a new object of the volume layer, which no interaction mask holds.</summary>
    public GameObject Volume(string name, Transform parent, Vector3 localPosition, Vector3 size, string tag = "Untagged")
    {
        var go = Node(name, parent, localPosition, 0f, GameLayers.Volume);
        go.Tag = tag;
        Volumes.Add(go);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }
}
