using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Builds a <see cref="NavGrid"/> from the static geometry of the physics world: enabled solid colliders
/// on the surface's layers that no dynamic body moves and no agent carries.
///
/// For each cell column the candidate floors are the up-facing tops of those colliders under the cell's
/// centre, no steeper than the surface's slope. The lowest candidate with head room (nothing between
/// step height and agent height above it) becomes the cell's floor, so a roof does not hide the room
/// below it and a counter top stays an island of its own. Finally cells closer than the agent radius to
/// a blocked cell, or to a neighbour more than a step higher or lower, are closed.
///
/// A bake visits tens of thousands of cells once, mostly while a scene loads: its loops are compiled
/// optimised straight away instead of first in the runtime's quick, slower form.
/// </summary>
internal static class NavGridBaker
{
    private const int CandidatesPerCell = 4;
    private const int MaxCellsPerSide = 2048;
    private static int bakeStamp;

    public static NavGrid? Build(NavSurface surface, PhysicsWorld world)
    {
        world.Sync();
        int stamp = Interlocked.Increment(ref bakeStamp);
        var statics = new List<Collider>();
        var all = world.Colliders;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (IsStatic(c, surface.LayerMask))
            {
                c.BakeStamp = stamp;
                statics.Add(c);
            }
        }
        if (!Area(surface, statics, out var min, out var max))
        {
            DevLog.Warning($"Navigation surface '{surface.Name}' found no geometry to bake");
            return null;
        }

        float cs = surface.CellSize;
        int width = (int)MathF.Ceiling((max.X - min.X) / cs), depth = (int)MathF.Ceiling((max.Z - min.Z) / cs);
        if (width > MaxCellsPerSide || depth > MaxCellsPerSide)
        {
            cs = MathF.Max(max.X - min.X, max.Z - min.Z) / MaxCellsPerSide;
            DevLog.Warning($"Navigation surface '{surface.Name}' is too large for its cell size; cells of {cs:0.###} m are used");
            width = (int)MathF.Ceiling((max.X - min.X) / cs);
            depth = (int)MathF.Ceiling((max.Z - min.Z) / cs);
        }
        width = Math.Max(1, width);
        depth = Math.Max(1, depth);
        var grid = new NavGrid(min, width, depth, cs, surface.StepHeight, surface.AgentRadius);

        var candidates = new float[grid.Count * CandidatesPerCell];
        var candidateCount = new byte[grid.Count];
        CollectFloors(grid, statics, min, max, MathF.Cos(surface.MaxSlope * Maths.Deg2Rad), candidates, candidateCount);
        var raw = ChooseFloors(grid, world, stamp, surface, candidates, candidateCount);
        Erode(grid, raw, surface.AgentRadius);
        return grid;
    }

    private static bool IsStatic(Collider c, int mask)
    {
        if (c.IsTrigger || (mask & (1 << (c.Layer & 31))) == 0) return false;
        if (c.Body != null && !c.Body.IsKinematic) return false;
        return c.GetComponentInParent<NavAgent>() == null;
    }

    private static bool Area(NavSurface surface, List<Collider> statics, out Vector3 min, out Vector3 max)
    {
        if (surface.Size.X > 0f && surface.Size.Z > 0f)
        {
            var center = surface.Transform.Position + surface.Center;
            var half = Vector3.Abs(surface.Size) * 0.5f;
            if (half.Y <= 0f) half.Y = 1000f;
            min = center - half;
            max = center + half;
            return true;
        }
        min = max = Vector3.Zero;
        bool any = false;
        foreach (var c in statics)
        {
            if (!c.Shape.IsFinite) continue;
            min = any ? Vector3.Min(min, c.Shape.Min) : c.Shape.Min;
            max = any ? Vector3.Max(max, c.Shape.Max) : c.Shape.Max;
            any = true;
        }
        return any;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CollectFloors(NavGrid grid, List<Collider> statics, Vector3 min, Vector3 max, float minNormalY,
        float[] candidates, byte[] count)
    {
        float cs = grid.CellSize;
        foreach (var c in statics)
        {
            ref var shape = ref c.Shape;
            if (!shape.IsFinite || shape.Max.X < min.X || shape.Min.X > max.X || shape.Max.Z < min.Z || shape.Min.Z > max.Z) continue;
            int x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - min.X) / cs)), x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((shape.Max.X - min.X) / cs));
            int z0 = Math.Max(0, (int)MathF.Floor((shape.Min.Z - min.Z) / cs)), z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((shape.Max.Z - min.Z) / cs));
            float top = shape.Max.Y + 0.5f;
            float reach = top - shape.Min.Y + 1f;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var from = new Vector3(min.X + (x + 0.5f) * cs, top, min.Z + (z + 0.5f) * cs);
                    if (!ShapeTests.Raycast(shape, from, -Vector3.UnitY, reach, out float t, out var n) || n.Y < minNormalY) continue;
                    float h = top - t;
                    if (h < min.Y || h > max.Y) continue;
                    Insert(candidates, count, grid.Index(x, z), h);
                }
        }
    }

    // Keeps the lowest few candidate floors of a cell, in rising order.
    private static void Insert(float[] candidates, byte[] count, int cell, float h)
    {
        int n = count[cell], at = cell * CandidatesPerCell;
        int i = n;
        while (i > 0 && candidates[at + i - 1] > h) i--;
        if (i >= CandidatesPerCell) return;
        for (int k = Math.Min(n, CandidatesPerCell - 1); k > i; k--) candidates[at + k] = candidates[at + k - 1];
        candidates[at + i] = h;
        if (n < CandidatesPerCell) count[cell] = (byte)(n + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool[] ChooseFloors(NavGrid grid, PhysicsWorld world, int stamp, NavSurface surface, float[] candidates, byte[] count)
    {
        var raw = new bool[grid.Count];
        var near = new List<Collider>();
        float half = grid.CellSize * 0.49f;
        float clearLow = surface.StepHeight, clearHigh = MathF.Max(surface.AgentHeight, surface.StepHeight + 0.01f);
        for (int i = 0; i < grid.Count; i++)
        {
            var center = grid.CellCenter(i);
            for (int k = 0; k < count[i]; k++)
            {
                float h = candidates[i * CandidatesPerCell + k];
                var room = WorldShape.Box(new Vector3(center.X, h + (clearLow + clearHigh) * 0.5f, center.Z), Quaternion.Identity,
                    new Vector3(half, (clearHigh - clearLow) * 0.5f, half));
                if (!Blocked(room, world, stamp, near))
                {
                    raw[i] = true;
                    grid.Heights[i] = h;
                    break;
                }
            }
        }
        return raw;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Blocked(in WorldShape room, PhysicsWorld world, int stamp, List<Collider> near)
    {
        world.QueryCandidates(room.Min, room.Max, near);
        // The box test first: the candidates include every large collider (floors, streets), most of them far away.
        for (int i = 0; i < near.Count; i++)
        {
            var c = near[i];
            if (c.BakeStamp == stamp && PhysicsWorld.BoxesOverlap(room, c.Shape) && ShapeTests.Overlap(room, c.Shape)) return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Erode(NavGrid grid, bool[] raw, float radius)
    {
        float reach = radius / grid.CellSize + 0.5f;
        int r = (int)MathF.Ceiling(reach);
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                int i = grid.Index(x, z);
                grid.Walkable[i] = raw[i] && !NearEdge(grid, raw, x, z, r, reach);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool NearEdge(NavGrid grid, bool[] raw, int x, int z, int r, float reach)
    {
        float h = grid.Heights[grid.Index(x, z)];
        for (int dz = -r; dz <= r; dz++)
            for (int dx = -r; dx <= r; dx++)
            {
                if (dx * dx + dz * dz >= reach * reach) continue;
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth) return true;
                int n = grid.Index(nx, nz);
                if (!raw[n] || MathF.Abs(grid.Heights[n] - h) > grid.StepHeight) return true;
            }
        return false;
    }
}
