using System.Numerics;
using Engine;
using Velmora.Utility;

/// <summary>
/// The customer cars and their parking: one slot per spawn point, each with its own route to its own
/// stall and its own leave point. A called car appears at its slot's spawn point, drives to the stall and
/// lets its customers out; it holds the slot until all of them are back, then leaves and is destroyed at
/// the end of its way out.
/// </summary>
public class BuyerCarsSimulation : Component
{
    internal TownPathPoint[] pointsForSpawn = Array.Empty<TownPathPoint>();
    internal TownPathPoint[] pointsForGoAway = Array.Empty<TownPathPoint>();
    internal Template[] carTemplates = Array.Empty<Template>();
    internal Transform? carsParent;
    private BuyerCar?[] places = Array.Empty<BuyerCar?>();

    /// <summary>The parking slots: the car holding slot i, or none.</summary>
    public IReadOnlyList<BuyerCar?> Places => places;

    /// <summary>Makes the parking slots, all free.</summary>
    public void Init() => places = new BuyerCar?[pointsForSpawn.Length];

    /// <summary>The first free slot in index order; −1 and false when every slot is taken.</summary>
    public bool HaveAvailablePlace(out int index)
    {
        for (int i = 0; i < places.Length; i++)
        {
            if (places[i] != null && !places[i]!.IsDestroyed) continue;
            index = i;
            return true;
        }
        index = -1;
        return false;
    }

    /// <summary>
    /// Calls a car for the customers into the first free slot; it runs the arrival action when it has
    /// parked. With every slot taken (or nothing to build a car from) nothing is created.
    /// </summary>
    public BuyerCar? GenerateCar(Action<TownCar> onArrive, int buyersCount)
    {
        if (!HaveAvailablePlace(out int slot))
        {
            DevLog.Warning("BuyerCarsSimulation: every parking slot is taken, no car is called");
            return null;
        }
        if (!ArrayUtility.TryGetRandomValue(carTemplates, out var template) || template == null)
        {
            DevLog.Error("BuyerCarsSimulation: there is no car template, no car is called");
            return null;
        }
        var spawn = pointsForSpawn[slot];
        var car = template.Instantiate<BuyerCar>(spawn.Transform.Position, Quaternion.Identity, carsParent);
        car.Init(spawn, onArrive);
        car.Init(buyersCount);
        places[slot] = car;
        return car;
    }

    /// <summary>One customer is back at the car; once all are, the car frees its slot and leaves.</summary>
    public void BuyerBackToCar(BuyerCar car)
    {
        car.AddBuyer(out bool readyToLeave);
        if (!readyToLeave) return;
        int slot = Array.IndexOf(places, car);
        if (slot < 0)
        {
            DevLog.Error($"BuyerCarsSimulation: '{car.Name}' holds no parking slot");
            return;
        }
        places[slot] = null;
        car.Leave(pointsForGoAway[slot], DestroyCar);
    }

    internal static void DestroyCar(TownCar car) => GameObject.Destroy(car.GameObject);
}
