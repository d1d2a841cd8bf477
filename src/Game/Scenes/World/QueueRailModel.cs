/*
 * Draws the posts and the rope into one mesh on the root, then lays a single box collider along
 * the whole line on a turned child node.
 */
using System.Numerics;
using Engine;

/// <summary>A line of queue posts with a red rope between them, from one floor point to another, marking the queue's lane.</summary>
public static class QueueRailModel
{
    public const float Height = 0.95f;

    public static void Build(Transform parent, Vector3 from, Vector3 to, int posts)
    {
        var root = WorldBuilder.Node("QueueRail", parent, Vector3.Zero);
        var look = new MeshBatch();
        for (int i = 0; i < posts; i++)
        {
            // The divisor counts gaps, not posts: three posts stand at 0, 0.5 and 1 of the way. A
            // lone post stays at the start, where 0 / 0 would give NaN.
            var foot = Vector3.Lerp(from, to, posts == 1 ? 0f : i / (float)(posts - 1));
            look.Shape(PrimitiveShape.Cylinder, foot + new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f), WorldPalette.SteelDark);
            look.Shape(PrimitiveShape.Cylinder, foot + new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.06f, Height, 0.06f), WorldPalette.Steel);
            look.Shape(PrimitiveShape.Sphere, foot + new Vector3(0f, Height, 0f), new Vector3(0.09f), WorldPalette.Steel);
        }
        var along = to - from;
        var center = (from + to) * 0.5f + new Vector3(0f, Height - 0.1f, 0f);
        var turn = Maths.LookRotation(along);
        look.Shape(PrimitiveShape.Cube, center, new Vector3(0.03f, 0.05f, along.Length()), WorldPalette.Brand, turn);
        look.AttachTo(root);
        // The box is sized along local Z, so the node carries the turn; the extra 0.1 reaches 5 cm
        // past each end post's centre.
        var rail = WorldBuilder.Node("Rail", root.Transform, (from + to) * 0.5f, 0f, GameLayers.Blocker);
        rail.Transform.LocalRotation = turn;
        WorldBuilder.Solid(rail, new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.12f, Height, along.Length() + 0.1f));
    }
}
