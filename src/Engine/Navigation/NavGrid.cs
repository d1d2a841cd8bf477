using System.Numerics;

namespace Engine;

/// <summary>
/// A baked walkable grid: square cells on the XZ plane, each with the height of its walkable floor.
/// A cell is open when it was walkable at the bake and no obstacle carves it now. Neighbouring open
/// cells connect when their heights differ by no more than the step height.
/// </summary>
internal sealed class NavGrid
{
    private readonly NavPathfinder pathfinder;

    public NavGrid(Vector3 origin, int width, int depth, float cellSize, float stepHeight, float agentRadius)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        StepHeight = stepHeight;
        AgentRadius = agentRadius;
        Heights = new float[width * depth];
        Walkable = new bool[width * depth];
        Carved = new ushort[width * depth];
        pathfinder = new NavPathfinder(width * depth);
    }

    /// <summary>The corner of cell (0, 0) with the lowest X and Z; Y is the bottom of the baked volume.</summary>
    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float StepHeight { get; }
    public float AgentRadius { get; }
    public float[] Heights { get; }
    public bool[] Walkable { get; }
    public ushort[] Carved { get; }

    /// <summary>Raised by every change of carving, so agents check whether their paths are still open.</summary>
    public int CarveVersion { get; private set; }

    public int Count => Width * Depth;

    public bool IsOpen(int i) => Walkable[i] && Carved[i] == 0;

    public bool Connects(int a, int b) => IsOpen(b) && MathF.Abs(Heights[a] - Heights[b]) <= StepHeight;

    public int Index(int x, int z) => z * Width + x;

    public Vector3 CellCenter(int i)
    {
        int x = i % Width, z = i / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[i], Origin.Z + (z + 0.5f) * CellSize);
    }

    public bool Contains(Vector3 p) =>
        p.X >= Origin.X && p.Z >= Origin.Z && p.X < Origin.X + Width * CellSize && p.Z < Origin.Z + Depth * CellSize;

    /// <summary>The cell under the point, clamped to the grid.</summary>
    public void CellOf(Vector3 p, out int x, out int z)
    {
        x = Math.Clamp((int)MathF.Floor((p.X - Origin.X) / CellSize), 0, Width - 1);
        z = Math.Clamp((int)MathF.Floor((p.Z - Origin.Z) / CellSize), 0, Depth - 1);
    }

    /// <summary>The open cell nearest to the point (by distance in 3D), within maxDistance on the ground; -1 when none.</summary>
    public int Nearest(Vector3 p, float maxDistance)
    {
        CellOf(p, out int cx, out int cz);
        int rings = Math.Max(1, (int)MathF.Ceiling(maxDistance / CellSize));
        int best = -1;
        float bestD2 = maxDistance * maxDistance + 4f * StepHeight * StepHeight;
        for (int r = 0; r <= rings; r++)
        {
            float ringDistance = (r - 1) * CellSize;
            if (best >= 0 && ringDistance > 0f && ringDistance * ringDistance > bestD2) break;
            for (int dz = -r; dz <= r; dz++)
            {
                int z = cz + dz;
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int x = cx + dx;
                    if (x >= 0 && x < Width)
                    {
                        int i = Index(x, z);
                        if (IsOpen(i))
                        {
                            float d2 = Vector3.DistanceSquared(CellCenter(i), p);
                            if (d2 < bestD2)
                            {
                                bestD2 = d2;
                                best = i;
                            }
                        }
                    }
                    if (r == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// True when an agent can walk the straight line from a to b: every cell it crosses after the first
    /// is open and steps from the previous one by no more than the step height.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float ax = (a.X - Origin.X) / CellSize, az = (a.Z - Origin.Z) / CellSize;
        float bx = (b.X - Origin.X) / CellSize, bz = (b.Z - Origin.Z) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0, stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tMaxX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) - ax) / dx;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : ((stepZ > 0 ? z + 1 : z) - az) / dz;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        int previous = -1;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while (guard-- > 0)
        {
            if (x < 0 || z < 0 || x >= Width || z >= Depth)
            {
                if (previous >= 0) return false;
            }
            else
            {
                int i = Index(x, z);
                if (previous >= 0 && !Connects(previous, i)) return false;
                previous = i;
            }
            if (x == endX && z == endZ) return true;
            if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
        }
        return true;
    }

    /// <summary>Finds a cell path (complete, or partial to the reachable cell nearest the goal).</summary>
    public NavPathStatus FindPath(int start, int goal, int goalX, int goalZ, List<int> cells) =>
        pathfinder.Find(this, start, goal, goalX, goalZ, cells);

    /// <summary>
    /// Turns a cell path into corners: from the start point it keeps only the points where the straight
    /// line would leave the walkable cells, and ends exactly at the end point.
    /// </summary>
    public void Smooth(Vector3 start, List<int> cells, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        int n = cells.Count;
        if (n == 0) return;
        var anchor = start;
        int i = -1;
        while (i < n - 1)
        {
            int j = i + 1;
            while (j + 1 < n && LineOfSight(anchor, PointOf(cells, j + 1, end))) j++;
            var corner = PointOf(cells, j, end);
            if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], corner) > 1e-8f) corners.Add(corner);
            anchor = corner;
            i = j;
        }
    }

    private Vector3 PointOf(List<int> cells, int k, Vector3 end) => k == cells.Count - 1 ? end : CellCenter(cells[k]);

    /// <summary>Carves (delta +1) or releases (delta -1) the cells within the radius of the point, widened by the agent radius.</summary>
    public void Carve(Vector3 center, float radius, int delta)
    {
        float reach = radius + AgentRadius;
        int minX = Math.Max(0, (int)MathF.Floor((center.X - reach - Origin.X) / CellSize));
        int maxX = Math.Min(Width - 1, (int)MathF.Floor((center.X + reach - Origin.X) / CellSize));
        int minZ = Math.Max(0, (int)MathF.Floor((center.Z - reach - Origin.Z) / CellSize));
        int maxZ = Math.Min(Depth - 1, (int)MathF.Floor((center.Z + reach - Origin.Z) / CellSize));
        for (int z = minZ; z <= maxZ; z++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = Origin.X + (x + 0.5f) * CellSize - center.X, pz = Origin.Z + (z + 0.5f) * CellSize - center.Z;
                if (px * px + pz * pz > reach * reach) continue;
                int i = Index(x, z);
                Carved[i] = (ushort)Math.Clamp(Carved[i] + delta, 0, ushort.MaxValue);
            }
        CarveVersion++;
    }
}
