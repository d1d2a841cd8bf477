using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object to a destination over the baked surface in the update phase, in game time (a time
/// scale of 0 stops it). The path is found at once by <see cref="SetDestination"/>: A* over the grid,
/// straightened wherever a straight line stays on walkable cells. When the destination cannot be reached
/// the agent walks to the reachable point nearest to it. It speeds up and brakes with
/// <see cref="Acceleration"/>, stops <see cref="StoppingDistance"/> short of the end, and turns to face
/// its direction of travel at <see cref="AngularSpeed"/>. It finds a new path when its surface is baked
/// again, when an obstacle closes its way, and when something else moves its object. The object's
/// position is the agent's feet. With <see cref="UseSurface"/> off it drives straight to the destination
/// (vehicles on open roads).
/// </summary>
public sealed class NavAgent : Component
{
    private const float StartSnapDistance = 2f;
    private const float DestinationSnapDistance = 1f;
    private const float TeleportDistance = 0.5f;
    private const float ArrivalTolerance = 1e-3f;
    // A walking agent that keeps less than this share of its speed for BlockedSeconds is held by others
    // pressing against it (head-on in a narrow way); it then passes through them for PassThroughSeconds.
    private const float BlockedSpeedShare = 0.2f;
    private const float BlockedSeconds = 1f;
    private const float PassThroughSeconds = 1.5f;

    private readonly List<Vector3> corners = new();
    private readonly List<int> cells = new();
    private int cornerIndex;
    private bool hasDestination;
    private NavGrid? pathGrid;
    private int pathCarveVersion;
    private Vector3 lastPosition;
    private float currentSpeed;
    private Vector3 frameStart;
    private bool walkedLastFrame;
    private float blockedTime;
    private float passThroughTime;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How fast it speeds up and brakes, in world units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How far short of the end of its path it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Its radius, for keeping apart from other agents.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Turns the object to face the direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Pushes apart from other walking agents that overlap it.</summary>
    public bool Separation { get; set; } = true;

    /// <summary>Follows the baked surface; when off, drives straight to the destination.</summary>
    public bool UseSurface { get; set; } = true;

    /// <summary>Holds the agent where it is while set; the path is kept.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The last destination given.</summary>
    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The corners still ahead, the last one being the end of the path.</summary>
    public int RemainingCornerCount => corners.Count - cornerIndex;

    /// <summary>The distance along the path still to walk, to its end (for a partial path, the end that can be reached); 0 without a path.</summary>
    public float RemainingDistance => HasPath ? DistanceAlongPath(Transform.Position) : 0f;

    /// <summary>True while it is on its way: a path, not stopped, and not yet within the stopping distance of its end.</summary>
    public bool IsWalking => IsActiveAndEnabled && HasPath && !IsStopped && RemainingDistance > StoppingDistance + ArrivalTolerance;

    /// <summary>True for a short while after other agents held it in place: separation leaves it alone so that it can get by.</summary>
    public bool PassingThrough => passThroughTime > 0f;

    /// <summary>Finds a path to the target at once; false when none could be found (a partial path counts as found).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z)) return false;
        Destination = target;
        hasDestination = true;
        return FindPath();
    }

    /// <summary>Forgets the destination and the path; the agent stops.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        corners.Clear();
        cornerIndex = 0;
        pathGrid = null;
        PathStatus = NavPathStatus.Invalid;
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
        walkedLastFrame = false;
        blockedTime = 0f;
    }

    /// <summary>Puts the agent at the walkable point nearest to the position (the position itself without a surface) and forgets its path.</summary>
    public bool Warp(Vector3 position)
    {
        var target = position;
        if (UseSurface)
        {
            var grid = NavigationSystem.Current.SurfaceFor(position)?.Grid;
            int cell = grid?.Nearest(position, StartSnapDistance) ?? -1;
            if (grid == null || cell < 0) return false;
            grid.CellOf(position, out int x, out int z);
            target = grid.Index(x, z) == cell ? new Vector3(position.X, grid.Heights[cell], position.Z) : grid.CellCenter(cell);
        }
        ResetPath();
        Transform.Position = target;
        lastPosition = target;
        return true;
    }

    protected override void OnEnable()
    {
        NavigationSystem.Current.Agents.Add(this);
        lastPosition = Transform.Position;
    }

    protected override void OnDisable()
    {
        NavigationSystem.Current.Agents.Remove(this);
        ResetPath();
    }

    protected override void Update()
    {
        if (!hasDestination) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var pos = Transform.Position;
        TrackBlocking(pos, dt);
        if (UseSurface) KeepPathCurrent(pos);
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            currentSpeed = 0f;
            lastPosition = pos;
            return;
        }
        float free = DistanceAlongPath(pos) - StoppingDistance;
        if (free <= ArrivalTolerance)
        {
            Velocity = Vector3.Zero;
            currentSpeed = 0f;
            lastPosition = pos;
            return;
        }
        float brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * free);
        currentSpeed = MathF.Min(Maths.MoveTowards(currentSpeed, MathF.Min(Speed, brake), Acceleration * dt), brake);
        float travel = MathF.Min(currentSpeed * dt, free);
        var direction = Vector3.Zero;
        while (travel > 0f && cornerIndex < corners.Count)
        {
            var segment = corners[cornerIndex] - pos;
            float len = segment.Length();
            if (len < 1e-6f)
            {
                if (cornerIndex == corners.Count - 1) break;
                cornerIndex++;
                continue;
            }
            direction = segment / len;
            if (len <= travel)
            {
                pos = corners[cornerIndex];
                travel -= len;
                // The end corner stays in the list so that the agent keeps its path once it has arrived.
                if (cornerIndex < corners.Count - 1) cornerIndex++;
                else break;
            }
            else
            {
                pos += direction * travel;
                travel = 0f;
            }
        }
        // Arriving this frame leaves the agent standing, not moving on at its last speed.
        if (DistanceAlongPath(pos) - StoppingDistance <= ArrivalTolerance) currentSpeed = 0f;
        Velocity = direction * currentSpeed;
        Transform.Position = pos;
        lastPosition = pos;
        if (UpdateRotation) Face(dt);
    }

    /// <summary>Moves the agent aside (separation), keeping it on open cells.</summary>
    internal void Nudge(Vector3 offset)
    {
        if (!Separation) return;
        var pos = Transform.Position + offset;
        if (UseSurface)
        {
            var grid = pathGrid;
            if (grid == null || !grid.Contains(pos)) return;
            grid.CellOf(pos, out int x, out int z);
            if (!grid.IsOpen(grid.Index(x, z))) return;
        }
        Transform.Position = pos;
        lastPosition = pos;
    }

    // Separation alone can hold two agents walking into each other still for good: measured from one
    // update to the next (separation included), an agent that walked but hardly moved counts as blocked.
    private void TrackBlocking(Vector3 pos, float dt)
    {
        if (passThroughTime > 0f) passThroughTime -= dt;
        bool held = walkedLastFrame && Vector3.Distance(pos, frameStart) < BlockedSpeedShare * Speed * dt;
        blockedTime = held ? blockedTime + dt : 0f;
        if (blockedTime >= BlockedSeconds)
        {
            blockedTime = 0f;
            passThroughTime = PassThroughSeconds;
        }
        walkedLastFrame = IsWalking;
        frameStart = pos;
    }

    private void Face(float dt)
    {
        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var t = Transform;
        t.Rotation = Maths.RotateTowards(t.Rotation, Maths.LookRotation(flat), AngularSpeed * dt);
    }

    private float DistanceAlongPath(Vector3 pos)
    {
        if (cornerIndex >= corners.Count) return 0f;
        float d = Vector3.Distance(pos, corners[cornerIndex]);
        for (int i = cornerIndex + 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
        return d;
    }

    // A new bake, a teleport or a carving across the way calls for a new path.
    private void KeepPathCurrent(Vector3 pos)
    {
        var grid = NavigationSystem.Current.SurfaceFor(pos)?.Grid;
        if (grid != pathGrid || Vector3.DistanceSquared(pos, lastPosition) > TeleportDistance * TeleportDistance)
        {
            FindPath();
            return;
        }
        if (grid == null || grid.CarveVersion == pathCarveVersion) return;
        pathCarveVersion = grid.CarveVersion;
        if (!RemainingPathOpen(grid, pos)) FindPath();
    }

    private bool RemainingPathOpen(NavGrid grid, Vector3 pos)
    {
        var from = pos;
        for (int i = cornerIndex; i < corners.Count; i++)
        {
            if (!grid.LineOfSight(from, corners[i])) return false;
            from = corners[i];
        }
        return true;
    }

    private bool FindPath()
    {
        corners.Clear();
        cornerIndex = 0;
        var pos = Transform.Position;
        lastPosition = pos;
        if (!UseSurface)
        {
            corners.Add(Destination);
            pathGrid = null;
            PathStatus = NavPathStatus.Complete;
            return true;
        }
        var grid = NavigationSystem.Current.SurfaceFor(pos)?.Grid;
        pathGrid = grid;
        PathStatus = NavPathStatus.Invalid;
        if (grid == null) return false;
        pathCarveVersion = grid.CarveVersion;
        int start = grid.Nearest(pos, StartSnapDistance);
        if (start < 0) return false;
        int goal = grid.Nearest(Destination, DestinationSnapDistance);
        grid.CellOf(Destination, out int gx, out int gz);
        if (goal >= 0)
        {
            gx = goal % grid.Width;
            gz = goal / grid.Width;
        }
        PathStatus = grid.FindPath(start, goal, gx, gz, cells);
        if (cells.Count == 0) return false;
        int last = cells[^1];
        var end = grid.CellCenter(last);
        grid.CellOf(Destination, out int dx, out int dz);
        if (PathStatus == NavPathStatus.Complete && grid.Index(dx, dz) == last)
            end = new Vector3(Destination.X, grid.Heights[last], Destination.Z);
        grid.Smooth(pos, cells, end, corners);
        if (corners.Count == 0) corners.Add(end);
        return true;
    }
}
