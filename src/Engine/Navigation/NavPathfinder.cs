/*
 * Finds a low-cost chain of cell indexes from a start cell towards a goal cell. Find opens the
 * start, then repeatedly pops the entry with the lowest estimated total, closes that cell and
 * opens its neighbours where the new way is cheaper. Open records cost and parent and pushes a
 * heap entry; the parents are followed back at the end to build the path. All arrays are shared
 * between calls, so an instance runs one search at a time, on grids with no more cells than it was
 * made for.
 */
namespace Engine;

/// <summary>
/// A* over a grid's open cells, eight neighbours, no cutting of blocked corners. Its arrays are made
/// once per grid and reused, so a search allocates nothing. When the goal cannot be reached the path
/// ends at the reached cell nearest to it.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly float[] cost;
    private readonly int[] parent;
    /// <summary>
    /// A cell's cost and parent count only while its seenStamp equals the current stamp, so raising
    /// the stamp discards the previous search without clearing arrays.
    /// </summary>
    private readonly int[] seenStamp;
    private readonly int[] closedStamp;
    private int[] heapNodes;
    private float[] heapKeys;
    private int heapCount;
    private int stamp;

    public NavPathfinder(int cells)
    {
        cost = new float[cells];
        parent = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
        heapNodes = new int[Math.Max(64, cells)];
        heapKeys = new float[heapNodes.Length];
    }

    /// <summary>
    /// The path holds both end cells, so start equal to goal gives one cell and Complete. A goal
    /// index that matches no reachable cell makes the search exhaust what it can reach and return
    /// Partial.
    /// </summary>
    public NavPathStatus Find(NavGrid grid, int start, int goal, int goalX, int goalZ, List<int> path)
    {
        path.Clear();
        if (start < 0) return NavPathStatus.Invalid;
        stamp++;
        heapCount = 0;
        int w = grid.Width;
        Open(start, 0f, Heuristic(start % w, start / w, goalX, goalZ), -1);
        int nearest = start;
        float nearestH = float.MaxValue, nearestG = 0f;
        bool reached = false;
        while (heapCount > 0)
        {
            int node = Pop();
            // A cell reopened at a lower cost leaves its older entry in the heap; that one
            // surfaces later and is dropped here.
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            int x = node % w, z = node / w;
            float h = Heuristic(x, z, goalX, goalZ);
            // Among cells equally near the goal, the one cheaper to reach wins.
            if (h < nearestH || (h == nearestH && cost[node] < nearestG))
            {
                nearest = node;
                nearestH = h;
                nearestG = cost[node];
            }
            if (node == goal)
            {
                reached = true;
                break;
            }
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= w || nz >= grid.Depth) continue;
                    int next = grid.Index(nx, nz);
                    if (closedStamp[next] == stamp || !grid.Connects(node, next)) continue;
                    // A diagonal from (2,2) to (3,3) also needs (3,2) and (2,3) to connect to the
                    // current cell.
                    if (dx != 0 && dz != 0 && (!grid.Connects(node, grid.Index(nx, z)) || !grid.Connects(node, grid.Index(x, nz)))) continue;
                    float g = cost[node] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (seenStamp[next] == stamp && g >= cost[next]) continue;
                    Open(next, g, g + Heuristic(nx, nz, goalX, goalZ), node);
                }
        }
        int end = reached ? goal : nearest;
        // The start's parent is -1, which ends the walk; it runs from end to start, hence the
        // reversal.
        for (int n = end; n >= 0; n = parent[n]) path.Add(n);
        path.Reverse();
        return reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        // Diagonal steps cover the shorter distance and straight ones the rest: 5 by 2 cells gives
        // 3 + 2 * 1.414, about 5.83.
        return hi - lo + lo * Diagonal;
    }

    private void Open(int node, float g, float f, int from)
    {
        cost[node] = g;
        parent[node] = from;
        seenStamp[node] = stamp;
        Push(node, f);
    }

    private void Push(int node, float key)
    {
        // Duplicate entries can outnumber the cells, so the heap may have to grow.
        if (heapCount == heapNodes.Length)
        {
            Array.Resize(ref heapNodes, heapNodes.Length * 2);
            Array.Resize(ref heapKeys, heapKeys.Length * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKeys[up] <= key) break;
            heapNodes[i] = heapNodes[up];
            heapKeys[i] = heapKeys[up];
            i = up;
        }
        heapNodes[i] = node;
        heapKeys[i] = key;
    }

    private int Pop()
    {
        int top = heapNodes[0];
        // The last entry fills the gap at the root, sinking while a child has a smaller key. The
        // heap must not be empty.
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child]) child++;
            if (heapKeys[child] >= lastKey) break;
            heapNodes[i] = heapNodes[child];
            heapKeys[i] = heapKeys[child];
            i = child;
        }
        heapNodes[i] = lastNode;
        heapKeys[i] = lastKey;
        return top;
    }
}
