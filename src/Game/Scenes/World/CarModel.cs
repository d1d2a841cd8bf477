/*
 * Builds a car as one root node that carries a single mesh and a solid box, with two walker points
 * as children. CarTemplates calls Build once per template build, with a null parent and one of the
 * BodyColors, then adds the agent and the car behaviour to the returned root.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A small hatchback (4.1 m long, facing +Z) in one body colour, with a solid box and two customer
/// points just in front of it: parked nose-in, they lie on the sidewalk's edge.
/// </summary>
public static class CarModel
{
    public static readonly Vector3 Size = new(1.8f, 1.5f, 4.1f);

    /// <summary>
    /// CarTemplates makes one customer and one passing template per entry and puts the index in the
    /// look's name, so a new colour adds a look to both kinds and reordering changes which colour a
    /// name means.
    /// </summary>
    public static readonly Color[] BodyColors =
    {
        new(0.8f, 0.15f, 0.12f), new(0.15f, 0.35f, 0.75f), new(0.95f, 0.95f, 0.92f), new(0.2f, 0.6f, 0.3f), new(0.95f, 0.75f, 0.15f),
    };

    public static CarParts Build(WorldBuilder w, string name, Transform? parent, Color body)
    {
        var root = WorldBuilder.Node(name, parent, Vector3.Zero);
        var look = new MeshBatch();
        float half = Size.Z * 0.5f;
        look.Box(new Vector3(0f, 0.55f, 0f), new Vector3(Size.X, 0.6f, Size.Z), body);
        look.Box(new Vector3(0f, 1.1f, -0.35f), new Vector3(Size.X - 0.14f, 0.55f, 2.2f), body);
        // The glass is 0.04 wider than the cabin but 0.1 shorter, so it shows only as a band along
        // the sides and stays hidden inside the cabin at front and rear.
        look.Box(new Vector3(0f, 1.12f, -0.35f), new Vector3(Size.X - 0.1f, 0.4f, 2.1f), WorldPalette.Screen);
        look.Box(new Vector3(0f, 1.4f, -0.35f), new Vector3(Size.X - 0.16f, 0.06f, 2.15f), body);
        look.Box(new Vector3(0f, 0.32f, half), new Vector3(Size.X - 0.1f, 0.18f, 0.08f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0.32f, -half), new Vector3(Size.X - 0.1f, 0.18f, 0.08f), WorldPalette.Plastic);
        look.Box(new Vector3(0.62f, 0.65f, half + 0.01f), new Vector3(0.32f, 0.12f, 0.02f), WorldPalette.LampGlow);
        look.Box(new Vector3(-0.62f, 0.65f, half + 0.01f), new Vector3(0.32f, 0.12f, 0.02f), WorldPalette.LampGlow);
        look.Box(new Vector3(0.62f, 0.7f, -half - 0.01f), new Vector3(0.3f, 0.12f, 0.02f), WorldPalette.ClosedRed);
        look.Box(new Vector3(-0.62f, 0.7f, -half - 0.01f), new Vector3(0.3f, 0.12f, 0.02f), WorldPalette.ClosedRed);
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the side and bit 1 the end: i = 0 gives x -0.82, z -1.3 (rear), and
            // i = 3 gives 0.82, 1.3 (front).
            float x = (i & 1) == 0 ? -Size.X * 0.5f + 0.08f : Size.X * 0.5f - 0.08f;
            float z = (i & 2) == 0 ? -half + 0.75f : half - 0.75f;
            // The cylinder stands along Y, so the 90 degree roll lays its axle along X; the centre
            // height of 0.33 is half the 0.66 diameter, which puts the wheel on the ground.
            look.Shape(PrimitiveShape.Cylinder, new Vector3(x, 0.33f, z), new Vector3(0.66f, 0.22f, 0.66f), WorldPalette.Plastic, Maths.Euler(0f, 0f, 90f));
        }
        look.AttachTo(root);
        // The box must be on the root itself, because CarTemplates takes the car's body from the
        // root's Collider and expects one to be there.
        WorldBuilder.Solid(root, new Vector3(0f, Size.Y * 0.5f, 0f), Size);

        // Both points lie at z 2.7, which is 0.65 ahead of the nose, and move with the car as
        // children of its root.
        var points = new[]
        {
            PathPointModel.Walker(w, "BuyerPoint_0", root.Transform, new Vector3(0.75f, 0f, half + 0.65f), 0f),
            PathPointModel.Walker(w, "BuyerPoint_1", root.Transform, new Vector3(-0.75f, 0f, half + 0.65f), 0f),
        };
        return new CarParts(root, points);
    }
}
