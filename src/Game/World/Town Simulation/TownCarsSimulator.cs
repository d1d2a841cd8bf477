using System.Numerics;
using Engine;
using Velmora.Utility;

/// <summary>
/// The passing traffic: a car at a random spawn point now and then, in game time (the wait stands still
/// while a screen pauses the game); each is destroyed at the first dead end it reaches.
/// </summary>
public class TownCarsSimulator : Component
{
    internal TownPathPoint[] pointsForSpawn = Array.Empty<TownPathPoint>();
    internal Template[] carTemplates = Array.Empty<Template>();
    internal Transform? carsParent;
    internal float minDelay = 1f;
    internal float maxDelay = 10f;
    private Tween? waitTweener;

    /// <summary>One car at once, then one after every wait.</summary>
    public void StartSimulate()
    {
        GenerateRandomCar();
        WaitForCar();
    }

    /// <summary>A random car at a random spawn point, destroyed at its first dead end.</summary>
    public TownCar? GenerateRandomCar()
    {
        if (!ArrayUtility.TryGetRandomValue(carTemplates, out var template) || template == null ||
            !ArrayUtility.TryGetRandomValue(pointsForSpawn, out var spawn) || spawn == null)
        {
            DevLog.Error("TownCarsSimulator: no car template or no spawn point, no car drives");
            return null;
        }
        var car = template.Instantiate<TownCar>(spawn.Transform.Position, Quaternion.Identity, carsParent);
        car.Init(spawn, BuyerCarsSimulation.DestroyCar);
        return car;
    }

    /// <summary>Waits a random time between the delays, then makes a car and waits again.</summary>
    public void WaitForCar()
    {
        waitTweener?.Kill();
        float delay = RandomSource.Range(minDelay, maxDelay);
        waitTweener = Tweens.DelayedCall(delay, () =>
        {
            GenerateRandomCar();
            WaitForCar();
        }, this);
    }
}
