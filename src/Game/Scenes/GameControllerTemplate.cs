using Engine;

/// <summary>The game controller with the templates of the world's parts it creates.</summary>
public static class GameControllerTemplate
{
    public static readonly Template Template = new("GameController", () =>
    {
        var root = new GameObject("GameController");
        var controller = root.AddComponent<GameController>();
        controller.worldTemplate = WorldTemplates.GameWorld;
        controller.playerTemplate = PlayerTemplate.Template;
        controller.allBuyerPlacesTemplate = WorldTemplates.AllBuyerPlaces;
        controller.priceListInWorldTemplate = WorldTemplates.PriceListInWorld;
        controller.buyerCarsSimulationTemplate = WorldTemplates.BuyerCarsSimulation;
        controller.townSimulationTemplate = WorldTemplates.TownSimulation;
        controller.buyersSpawnerTemplate = BuyersControllerTemplate.Template;
        controller._dayChangeTemplate = DayChangeTemplate.Template;
        // The spawn point of the world template, which lays the restaurant out from the same plan.
        controller.playerSpawnPosition = RestaurantLayout.PlayerSpawn;
        controller.playerSpawnRotation = Maths.Euler(0f, RestaurantLayout.PlayerSpawnYaw, 0f);
        return root;
    });
}
