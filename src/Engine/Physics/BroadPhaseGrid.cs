using System.Numerics;

namespace Engine;

/// <summary>
/// A uniform grid of 2 m cells over the colliders' world boxes. A collider is listed in every cell its
/// box touches; one that would span very many cells (a floor, a street) is kept in a short list that
/// every query visits instead. Cells are never dropped, so a settled scene moves colliders between
/// existing lists without allocating; the lists of new cells come from a store made up front, so that a
/// collider first moving into open space (a car driving down the street) does not allocate either.
/// </summary>
internal sealed class BroadPhaseGrid
{
    public const float CellSize = 2f;
    private const float InverseCell = 1f / CellSize;
    private const long MaxCellsPerCollider = 128;
    private const int Bias = 1 << 20;
    private const int SpareCells = 4096;
    private const int SpareCapacity = 8;

    private readonly Dictionary<long, List<Collider>> cells = new(SpareCells * 2);
    private readonly Stack<List<Collider>> spare = new(SpareCells);
    private readonly List<Collider> big = new();

    public List<Collider> Big => big;

    public BroadPhaseGrid()
    {
        for (int i = 0; i < SpareCells; i++) spare.Push(new List<Collider>(SpareCapacity));
    }

    public static int CellOf(float v) => (int)MathF.Floor(v * InverseCell);

    public static GridRange RangeOf(Vector3 min, Vector3 max) =>
        new(CellOf(min.X), CellOf(min.Y), CellOf(min.Z), CellOf(max.X), CellOf(max.Y), CellOf(max.Z));

    /// <summary>Lists the collider where its current shape lies, moving it only when its cells changed.</summary>
    public void Place(Collider c)
    {
        if (!c.Shape.IsFinite)
        {
            Remove(c);
            return;
        }
        var range = RangeOf(c.Shape.Min, c.Shape.Max);
        bool isBig = range.CellCount > MaxCellsPerCollider;
        if (c.InGrid && isBig == c.InBigList && (isBig || range == c.Cells)) return;
        Remove(c);
        c.InGrid = true;
        c.InBigList = isBig;
        c.Cells = range;
        if (isBig)
        {
            big.Add(c);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                    {
                        list = spare.Count > 0 ? spare.Pop() : new List<Collider>(SpareCapacity);
                        cells[key] = list;
                    }
                    list.Add(c);
                }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InBigList)
        {
            big.Remove(c);
            return;
        }
        var r = c.Cells;
        for (int x = r.MinX; x <= r.MaxX; x++)
            for (int y = r.MinY; y <= r.MaxY; y++)
                for (int z = r.MinZ; z <= r.MaxZ; z++)
                    if (cells.TryGetValue(Key(x, y, z), out var list)) list.Remove(c);
    }

    public List<Collider>? Cell(int x, int y, int z) => cells.TryGetValue(Key(x, y, z), out var list) ? list : null;

    /// <summary>Every collider whose cells touch the box, each once (marked with the stamp).</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results, int stamp)
    {
        results.Clear();
        for (int i = 0; i < big.Count; i++) Take(big[i], results, stamp);
        var r = RangeOf(min, max);
        if (r.CellCount > 1_000_000) r = Clip(r);
        for (int x = r.MinX; x <= r.MaxX; x++)
            for (int y = r.MinY; y <= r.MaxY; y++)
                for (int z = r.MinZ; z <= r.MaxZ; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int i = 0; i < list.Count; i++) Take(list[i], results, stamp);
                }
    }

    private static void Take(Collider c, List<Collider> results, int stamp)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        results.Add(c);
    }

    // A query box far larger than the world cannot find more than the world holds.
    private GridRange Clip(GridRange r)
    {
        int minX = int.MaxValue, minY = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue, maxZ = int.MinValue;
        foreach (var key in cells.Keys)
        {
            Unpack(key, out int x, out int y, out int z);
            minX = Math.Min(minX, x); minY = Math.Min(minY, y); minZ = Math.Min(minZ, z);
            maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y); maxZ = Math.Max(maxZ, z);
        }
        return new GridRange(Math.Max(r.MinX, minX), Math.Max(r.MinY, minY), Math.Max(r.MinZ, minZ),
            Math.Min(r.MaxX, maxX), Math.Min(r.MaxY, maxY), Math.Min(r.MaxZ, maxZ));
    }

    private static long Key(int x, int y, int z) =>
        ((long)((x + Bias) & 0x1FFFFF) << 42) | ((long)((y + Bias) & 0x1FFFFF) << 21) | (long)((z + Bias) & 0x1FFFFF);

    private static void Unpack(long key, out int x, out int y, out int z)
    {
        x = (int)((key >> 42) & 0x1FFFFF) - Bias;
        y = (int)((key >> 21) & 0x1FFFFF) - Bias;
        z = (int)(key & 0x1FFFFF) - Bias;
    }
}
