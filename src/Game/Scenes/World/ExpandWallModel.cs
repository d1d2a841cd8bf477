using System.Numerics;
using Engine;

/// <summary>
/// The wall that closes an expansion zone until it is bought: a white panel filling the opening (a wall
/// that fades while the player is in the neighbouring room) with the zone's name on both faces.
/// </summary>
public static class ExpandWallModel
{
    /// <summary>A wall from min to max (world box); its faces look along X when <paramref name="facesX"/>, else along Z.</summary>
    public static (GameObject Root, HidableWall Wall) Build(Transform parent, int index, Vector3 min, Vector3 max, bool facesX, string zoneName)
    {
        var center = (min + max) * 0.5f;
        var root = WorldBuilder.Node($"ExpandWall_{index}", parent, center);
        var panel = WorldBuilder.Piece("Panel", root.Transform, PrimitiveShape.Cube, Vector3.Zero, max - min, WorldPalette.ZoneWall);
        WorldBuilder.Solid(panel.GameObject, Vector3.Zero, Vector3.One);
        var wall = panel.GameObject.AddComponent<HidableWall>();
        wall.rend = panel;

        string text = $"COMING SOON\n{zoneName.ToUpperInvariant()}";
        float half = (facesX ? max.X - min.X : max.Z - min.Z) * 0.5f + 0.01f;
        float yaw = facesX ? 90f : 0f;
        var front = facesX ? new Vector3(-half, 0.3f, 0f) : new Vector3(0f, 0.3f, -half);
        WorldBuilder.Text("SignFront", root.Transform, text, front, yaw, 0.28f, WorldPalette.Brand);
        WorldBuilder.Text("SignBack", root.Transform, text, -front, yaw + 180f, 0.28f, WorldPalette.Brand);
        return (root, wall);
    }
}
