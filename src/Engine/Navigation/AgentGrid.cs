using System.Numerics;

namespace Engine;

/// <summary>
/// The walking plane cut into square cells of <see cref="CellSize"/>, each listing the agents (by their
/// index in the agent list) whose feet stand in it, so that separation looks only at agents near one
/// another. An agent is moved to its new cell as it is pushed. The cell lists are pooled and the tables
/// keep their size, so a crowd that does not grow allocates nothing.
/// </summary>
internal sealed class AgentGrid
{
    public const float CellSize = 2f;

    /// <summary>The farthest from the origin, along either axis, that a listed agent may stand.</summary>
    public const float MaxCoordinate = 1_000_000f;

    /// <summary>The widest agent the grid serves; around a wider one it would have to look through too many cells.</summary>
    public const float MaxRadius = 16f;

    private const long NotListed = long.MinValue;

    private readonly Dictionary<long, List<int>> cells = new();
    private readonly Stack<List<int>> spare = new();
    private long[] cellOf = Array.Empty<long>();

    /// <summary>True when the point can be listed: finite and within <see cref="MaxCoordinate"/> on the plane.</summary>
    public static bool Fits(Vector3 p) => MathF.Abs(p.X) <= MaxCoordinate && MathF.Abs(p.Z) <= MaxCoordinate;

    /// <summary>Empties the grid for agents numbered below <paramref name="agents"/>.</summary>
    public void Clear(int agents)
    {
        foreach (var list in cells.Values)
        {
            list.Clear();
            spare.Push(list);
        }
        cells.Clear();
        if (cellOf.Length < agents) cellOf = new long[Math.Max(agents, cellOf.Length * 2)];
        Array.Fill(cellOf, NotListed, 0, agents);
    }

    public bool Contains(int agent) => cellOf[agent] != NotListed;

    /// <summary>Lists the agent at the point, which must <see cref="Fits">fit</see>.</summary>
    public void Add(int agent, Vector3 position)
    {
        long key = Key(Cell(position.X), Cell(position.Z));
        cellOf[agent] = key;
        ListAt(key).Add(agent);
    }

    /// <summary>Moves a listed agent to the cell of its new position, if that is another.</summary>
    public void Move(int agent, Vector3 position)
    {
        long old = cellOf[agent];
        if (old == NotListed || !Fits(position)) return;
        long key = Key(Cell(position.X), Cell(position.Z));
        if (key == old) return;
        cells[old].Remove(agent);
        cellOf[agent] = key;
        ListAt(key).Add(agent);
    }

    /// <summary>The listed agents numbered above <paramref name="after"/> in the cells within <paramref name="reach"/> of the point, in ascending order.</summary>
    public void Near(Vector3 point, float reach, int after, List<int> into)
    {
        into.Clear();
        int minX = Cell(point.X - reach), maxX = Cell(point.X + reach);
        int minZ = Cell(point.Z - reach), maxZ = Cell(point.Z + reach);
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] > after) into.Add(list[i]);
            }
        into.Sort();
    }

    private List<int> ListAt(long key)
    {
        if (!cells.TryGetValue(key, out var list))
        {
            list = spare.Count > 0 ? spare.Pop() : new List<int>();
            cells[key] = list;
        }
        return list;
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
