using System.Numerics;
using Engine;

/// <summary>
/// The passing traffic: a car at a random spawn point now and then, after a wait drawn between the delays in
/// game time (it stands still while a screen pauses the game); each leaves the street at the first dead end it
/// reaches. Cars that have left are kept hidden and sent out again, so that steady traffic builds no new ones.
/// </summary>
public class TownCarsSimulator : Component
{
    internal TownPathPoint[] pointsForSpawn = Array.Empty<TownPathPoint>();
    internal Template[] carTemplates = Array.Empty<Template>();
    internal Transform? carsParent;
    internal float minDelay = 1f;
    internal float maxDelay = 10f;

    /// <summary>Cars of each look built ahead, hidden, when the town starts: more than the street usually holds at once.</summary>
    internal int parkedPerLook = 2;

    /// <summary>Where the cars built ahead spend their first frame, out of sight and touching nothing.</summary>
    private static readonly Vector3 WarmUpPlace = new(0f, -200f, 0f);
    private readonly List<TownCar> parked = new();
    private readonly Action<TownCar> leaveStreet;
    private bool warming;
    private bool waiting;
    private float waitLeft;

    public TownCarsSimulator() => leaveStreet = LeaveStreet;

    /// <summary>Whether the wait for the next car runs, and the game time left of it.</summary>
    public bool Waiting => waiting;
    public float WaitLeft => waitLeft;

    protected override void Start()
    {
        foreach (var template in carTemplates)
            for (int i = 0; i < parkedPerLook; i++)
            {
                var car = template.Instantiate<TownCar>(WarmUpPlace, Quaternion.Identity, carsParent);
                car.Agent.SetDestination(WarmUpPlace);
                parked.Add(car);
            }
        // They drive nowhere for one frame before they are hidden, so that what a car sets up on its first
        // frame and its first route is done by the time it is sent out.
        warming = true;
    }

    /// <summary>One car at once, then one after every wait.</summary>
    public void StartSimulate()
    {
        GenerateRandomCar();
        WaitForCar();
    }

    /// <summary>A random car at a random spawn point; it leaves the street at its first dead end.</summary>
    public TownCar? GenerateRandomCar()
    {
        if (carTemplates.Length == 0 || pointsForSpawn.Length == 0)
        {
            DevLog.Error("TownCarsSimulator: no car template or no spawn point, no car drives");
            return null;
        }
        var template = carTemplates[RandomSource.Range(0, carTemplates.Length)];
        var spawn = pointsForSpawn[RandomSource.Range(0, pointsForSpawn.Length)];
        var car = TakeParked(template) ?? template.Instantiate<TownCar>(spawn.Transform.Position, Quaternion.Identity, carsParent);
        car.Transform.SetPositionAndRotation(spawn.Transform.Position, Quaternion.Identity);
        car.GameObject.SetActive(true);
        car.Init(spawn, leaveStreet);
        return car;
    }

    /// <summary>Starts the wait for the next car, drawn uniformly between the delays.</summary>
    public void WaitForCar()
    {
        waitLeft = RandomSource.Range(minDelay, maxDelay);
        waiting = true;
    }

    protected override void Update()
    {
        if (warming)
        {
            warming = false;
            foreach (var car in parked) car.GameObject.SetActive(false);
        }
        if (!waiting) return;
        waitLeft -= Time.DeltaTime;
        if (waitLeft > 0f) return;
        GenerateRandomCar();
        WaitForCar();
    }

    /// <summary>A hidden car of the look, else of any look; none when every car is on the street.</summary>
    private TownCar? TakeParked(Template template)
    {
        int found = -1;
        for (int i = 0; i < parked.Count; i++)
        {
            if (parked[i].IsDestroyed) continue;
            found = i;
            if (parked[i].Name == template.Name) break;
        }
        if (found < 0) return null;
        var car = parked[found];
        parked.RemoveAt(found);
        return car;
    }

    private void LeaveStreet(TownCar car)
    {
        car.GameObject.SetActive(false);
        car.ResetRoute();
        parked.Add(car);
    }
}
