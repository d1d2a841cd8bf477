/*
 * Draws a table as four boxes into the caller's batch and adds one blocking collider under the
 * owner; both use the same position, so batch and owner must share a space to line up.
 */
using System.Numerics;
using Engine;

/// <summary>A dining table on a central pedestal, drawn into a batch, with its solid box.</summary>
public static class TableModel
{
    public const float Height = 0.75f;
    public const float TopThickness = 0.04f;

    public static void Add(MeshBatch batch, GameObject owner, Vector3 position, Vector2 size)
    {
        batch.At(position);
        batch.Box(new Vector3(0f, Height - TopThickness * 0.5f, 0f), new Vector3(size.X, TopThickness, size.Y), WorldPalette.TableTop);
        batch.Box(new Vector3(0f, Height - TopThickness - 0.015f, 0f), new Vector3(size.X - 0.04f, 0.03f, size.Y - 0.04f), WorldPalette.TableLeg);
        batch.Box(new Vector3(0f, (Height - TopThickness) * 0.5f, 0f), new Vector3(0.08f, Height - TopThickness, 0.08f), WorldPalette.TableLeg);
        batch.Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.5f, 0.03f, 0.5f), WorldPalette.TableLeg);
        // Resets the frame so that boxes added later are not shifted by this table's position.
        batch.Frame = Matrix4x4.Identity;
        var solid = WorldBuilder.Node("Table", owner.Transform, position, 0f, GameLayers.Blocker);
        // One box fills the footprint from floor to top, including the space around the pedestal.
        WorldBuilder.Solid(solid, new Vector3(0f, Height * 0.5f, 0f), new Vector3(size.X, Height, size.Y));
    }
}
