using Engine;

/// <summary>
/// A car of the town: drives on the street graph from point to point, choosing at each point one of its
/// onward links at random (not the way back while there is a choice). At a dead end it comes to rest on
/// the point and runs its stuck action once.
/// </summary>
public class TownCar : Component
{
    internal NavAgent agent = null!;
    internal Collider body = null!;
    protected TownPathPoint? previous;
    protected TownPathPoint? goal;
    protected bool initialized;
    protected Action<TownCar>? onStuckAction;

    private bool goalCheckPending;
    private bool stuckPending;

    public TownPathPoint? Goal => goal;
    public TownPathPoint? Previous => previous;
    public bool Initialized => initialized;
    public NavAgent Agent => agent;

    /// <summary>Sets the goal and drives there.</summary>
    public void SetGoal(TownPathPoint point)
    {
        goal = point;
        stuckPending = false;
        goalCheckPending = true;
        agent.SetDestination(point.Transform.Position);
    }

    /// <summary>Sets the goal and drives there; the stuck action is replaced.</summary>
    public void SetGoal(TownPathPoint point, Action<TownCar>? stuckAction)
    {
        onStuckAction = stuckAction;
        SetGoal(point);
    }

    /// <summary>Stores the stuck action, drives on from the start point and starts acting on arrivals.</summary>
    public void Init(TownPathPoint startPoint, Action<TownCar>? stuckAction)
    {
        onStuckAction = stuckAction;
        GoToRandomPointFromCurrent(startPoint);
        initialized = true;
    }

    /// <summary>Runs the stuck action now.</summary>
    public void OnStuck() => onStuckAction?.Invoke(this);

    /// <summary>
    /// Drives on from the point just reached or started from: to a random onward point, leaving out the
    /// previous one while there is a choice. A dead end keeps goal and previous point and lets the car
    /// come to rest on the point, where the stuck action runs.
    /// </summary>
    public void GoToRandomPointFromCurrent(TownPathPoint current)
    {
        var next = PickNext(current.To, previous != null && current.To.Length > 1 ? previous : null);
        if (next == null)
        {
            stuckPending = true;
            return;
        }
        SetGoal(next);
        previous = current;
    }

    /// <summary>One of the links drawn uniformly, leaving out the excluded point (unless it is the only kind there is); none at a dead end.</summary>
    private static TownPathPoint? PickNext(TownPathPoint[] to, TownPathPoint? excluded)
    {
        int count = 0;
        foreach (var point in to)
            if (point != null && point != excluded) count++;
        if (count == 0 && excluded != null) return PickNext(to, null);
        if (count == 0) return null;
        int pick = RandomSource.Range(0, count);
        foreach (var point in to)
        {
            if (point == null || point == excluded) continue;
            if (pick-- == 0) return point;
        }
        return null;
    }

    /// <summary>Forgets the route driven so far, for a car that is put back on the street.</summary>
    public void ResetRoute()
    {
        previous = null;
        goal = null;
        initialized = false;
        goalCheckPending = false;
        stuckPending = false;
        onStuckAction = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!initialized) return;
        var point = PathPoint.Of<TownPathPoint>(other);
        if (point != null && point == goal) Arrive(point);
    }

    protected override void Update()
    {
        // A goal set while the car already stands in its trigger gets no enter: arrive on the next frame.
        if (goalCheckPending)
        {
            goalCheckPending = false;
            if (initialized && goal != null && goal.Holds(body)) Arrive(goal);
        }
        if (stuckPending && !agent.IsWalking)
        {
            stuckPending = false;
            OnStuck();
        }
    }

    /// <summary>Reached its goal: drives on from it.</summary>
    protected virtual void Arrive(TownPathPoint point)
    {
        goalCheckPending = false;
        GoToRandomPointFromCurrent(point);
    }
}
