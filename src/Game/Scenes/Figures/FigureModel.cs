using System.Numerics;
using Engine;

/// <summary>
/// Builds a simple person from primitives: legs in two parts, a torso, arms, a head with hair, about
/// 1.75 m tall. Every limb hangs from its own pivot so that <see cref="FigurePose"/> can walk, sit, eat,
/// drink and wipe with it.
/// </summary>
public static class FigureModel
{
    public const float PelvisHeight = 0.92f;
    public const float ThighLength = 0.45f;
    public const float ShinLength = 0.45f;
    public const float ArmLength = 0.6f;
    public const float ShoulderHeight = 0.52f;
    public const float HipSpread = 0.1f;
    public const float ShoulderSpread = 0.22f;
    public const float BodyRadius = 0.2f;
    public const float BodyHeight = 1.75f;
    public const float TurnSpeed = 540f;

    public static FigureParts Build(string name, FigureLook look, int layer)
    {
        var root = WorldBuilder.Node(name, null, Vector3.Zero, 0f, layer);
        var pelvis = WorldBuilder.Node("Pelvis", root.Transform, new Vector3(0f, PelvisHeight, 0f), 0f, layer).Transform;

        WorldBuilder.Piece("Torso", pelvis, PrimitiveShape.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.36f, 0.3f, 0.22f), look.Shirt, layer);
        WorldBuilder.Piece("Neck", pelvis, PrimitiveShape.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.09f, 0.08f, 0.09f), look.Skin, layer);
        WorldBuilder.Piece("Head", pelvis, PrimitiveShape.Sphere, new Vector3(0f, 0.77f, 0f), new Vector3(0.22f, 0.25f, 0.23f), look.Skin, layer);
        WorldBuilder.Piece("Hair", pelvis, PrimitiveShape.Sphere, new Vector3(0f, 0.83f, -0.015f), new Vector3(0.235f, 0.17f, 0.235f), look.Hair, layer);
        WorldBuilder.Piece("Nose", pelvis, PrimitiveShape.Sphere, new Vector3(0f, 0.765f, 0.115f), new Vector3(0.04f, 0.045f, 0.04f), look.Skin, layer);

        var shoulderLeft = Limb("ShoulderLeft", pelvis, new Vector3(-ShoulderSpread, ShoulderHeight, 0f), ArmLength, 0.085f, look.Shirt, look.Skin, layer, out _);
        var shoulderRight = Limb("ShoulderRight", pelvis, new Vector3(ShoulderSpread, ShoulderHeight, 0f), ArmLength, 0.085f, look.Shirt, look.Skin, layer, out var hand);

        var hipLeft = Limb("HipLeft", pelvis, new Vector3(-HipSpread, 0f, 0f), ThighLength, 0.13f, look.Trousers, look.Trousers, layer, out var kneeLeft);
        var hipRight = Limb("HipRight", pelvis, new Vector3(HipSpread, 0f, 0f), ThighLength, 0.13f, look.Trousers, look.Trousers, layer, out var kneeRight);
        Shin(kneeLeft, look, layer);
        Shin(kneeRight, look, layer);

        var overHead = WorldBuilder.Node("OverHead", root.Transform, new Vector3(0f, PelvisHeight + 1.15f, 0f), 0f, layer).Transform;
        return new FigureParts(root, pelvis, shoulderLeft, shoulderRight, hipLeft, hipRight, kneeLeft, kneeRight, hand, overHead);
    }

    /// <summary>
    /// Makes the figure a walker: an agent at the speed (its turning quick, as people turn on the spot), a
    /// body collider standing on its feet, and an animator whose bool parameters the pose follows.
    /// </summary>
    public static FigurePose Walker(FigureParts parts, float speed, string? walkKey)
    {
        var root = parts.Root;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = TurnSpeed;
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        var pose = root.AddComponent<FigurePose>();
        pose.animator = root.AddComponent<Animator>();
        pose.parts = parts;
        pose.walkKey = walkKey;
        return pose;
    }

    /// <summary>A pivot with a segment hanging down from it, and the pivot at the segment's lower end.</summary>
    private static Transform Limb(string name, Transform parent, Vector3 at, float length, float thickness, Color upper, Color end, int layer, out Transform lowerEnd)
    {
        var pivot = WorldBuilder.Node(name, parent, at, 0f, layer).Transform;
        WorldBuilder.Piece("Segment", pivot, PrimitiveShape.Capsule, new Vector3(0f, -length * 0.5f, 0f), new Vector3(thickness, length * 0.5f, thickness), upper, layer);
        lowerEnd = WorldBuilder.Node("End", pivot, new Vector3(0f, -length, 0f), 0f, layer).Transform;
        if (end != upper) WorldBuilder.Piece("Palm", lowerEnd, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.09f, 0.1f, 0.09f), end, layer);
        return pivot;
    }

    private static void Shin(Transform knee, FigureLook look, int layer)
    {
        WorldBuilder.Piece("Shin", knee, PrimitiveShape.Capsule, new Vector3(0f, -ShinLength * 0.5f, 0f), new Vector3(0.11f, ShinLength * 0.5f, 0.11f), look.Trousers, layer);
        WorldBuilder.Piece("Shoe", knee, PrimitiveShape.Cube, new Vector3(0f, -ShinLength + 0.005f, 0.05f), new Vector3(0.11f, 0.07f, 0.24f), look.Shoes, layer);
    }
}
