using Engine;

/// <summary>
/// A customer car: brings its customers to its parking spot, where they get out at the points beside it
/// (the i-th at point i), and waits until all of them are back at point 0. It backs out of its stall to
/// its leave point and drives off from there.
/// </summary>
public class BuyerCar : TownCar
{
    internal PathPoint[] buyerPoints = Array.Empty<PathPoint>();
    internal int currentBuyersCount;
    internal int maxBuyersCount;

    private bool reversing;

    /// <summary>Where the customers get out (point i for the i-th) and come back to (point 0).</summary>
    public PathPoint[] BuyerPoints => buyerPoints;

    /// <summary>The customers the car brought.</summary>
    public int MaxBuyersCount => maxBuyersCount;

    /// <summary>The customers back at the car.</summary>
    public int CurrentBuyersCount => currentBuyersCount;

    /// <summary>Sets how many customers the car brings; none is back yet.</summary>
    public void Init(int buyersCount)
    {
        currentBuyersCount = 0;
        maxBuyersCount = buyersCount;
    }

    /// <summary>Counts one customer back; true when all it brought are back.</summary>
    public void AddBuyer(out bool readyToLeave)
    {
        currentBuyersCount++;
        readyToLeave = currentBuyersCount >= maxBuyersCount;
    }

    /// <summary>Backs out to the leave point (keeping its heading), then drives on with the stuck action given.</summary>
    public void Leave(TownPathPoint leavePoint, Action<TownCar> stuckAction)
    {
        reversing = true;
        agent.UpdateRotation = false;
        SetGoal(leavePoint, stuckAction);
    }

    protected override void Arrive(TownPathPoint point)
    {
        if (reversing)
        {
            reversing = false;
            agent.UpdateRotation = true;
        }
        base.Arrive(point);
    }
}
