using Engine;

/// <summary>The town around the restaurant: its passing traffic, started when play starts.</summary>
public class TownSimulation : Component
{
    internal TownCarsSimulator carsSimulator = null!;

    public TownCarsSimulator CarsSimulator => carsSimulator;

    public void StartSimulate() => carsSimulator.StartSimulate();
}
