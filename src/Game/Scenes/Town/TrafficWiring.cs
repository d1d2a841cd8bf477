/*
 * Adds the traffic components to a given root, filling their fields from the scene's points and
 * from the static template arrays that all callers share.
 */
using Engine;

/// <summary>Puts the behaviour of the customer cars' parking and of the passing traffic onto their templates' roots.</summary>
public static class TrafficWiring
{
    public static BuyerCarsSimulation AttachParking(GameObject root, ParkingParts parking)
    {
        var simulation = root.AddComponent<BuyerCarsSimulation>();
        simulation.pointsForSpawn = parking.Spawns;
        simulation.pointsForGoAway = parking.Leave;
        // Built as BuyerCar, these templates keep their get-out points active; the TownCars ones
        // switch theirs off.
        simulation.carTemplates = CarTemplates.BuyerCars;
        simulation.carsParent = parking.CarsParent;
        return simulation;
    }

    public static TownSimulation AttachTown(GameObject root, TownParts town)
    {
        var simulator = root.AddComponent<TownCarsSimulator>();
        simulator.pointsForSpawn = town.Spawns;
        simulator.carTemplates = CarTemplates.TownCars;
        simulator.carsParent = town.CarsParent;
        var simulation = root.AddComponent<TownSimulation>();
        // The simulator sits on the same root but is handed over by reference; callers get only
        // the outer simulation.
        simulation.carsSimulator = simulator;
        return simulation;
    }
}
