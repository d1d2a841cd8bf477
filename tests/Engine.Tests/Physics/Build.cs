/*
 * Builds one-object physics scenes for the tests and records the contacts an object receives. A
 * builder makes the object, places it, adds the collider and sets its shape, then returns the
 * collider, from which a caller can reach the object or pass it on to Body. ContactProbe is added
 * to an object under test and turns the callbacks it gets into text entries that can be counted or
 * compared.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class Build
{
    /// <summary>
    /// Position is the box's centre and size its full extent: a size of 1 at z = 8 has its near
    /// face at 7.5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor whose top face is at height y.</summary>
    public static BoxCollider Floor(float y = 0f, float size = 40f) => Box("floor", new Vector3(0, y - 0.5f, 0), new Vector3(size, 1, size));

    public static Rigidbody Body(Collider collider, bool gravity = true)
    {
        var body = collider.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        // Height includes the round caps, so a height of 3 reaches 1.5 from the centre.
        c.Height = height;
        return c;
    }
}

/// <summary>Counts the trigger and collision callbacks its object receives.</summary>
internal sealed class ContactProbe : Component
{
    /// <summary>
    /// Entries are a word, a space and the other object's name, in order of arrival. 3D and 2D
    /// triggers share the same words, so Enters and Exits count both, while "collide" entries are
    /// in neither.
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();

    public int Enters => Events.Count(e => e.StartsWith("enter ", StringComparison.Ordinal));
    public int Exits => Events.Count(e => e.StartsWith("exit ", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Name);
    protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collide " + collision.GameObject.Name);
        Collisions.Add(collision);
    }
}
