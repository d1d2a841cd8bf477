using Engine;

/// <summary>
/// The car looks of the town, one per body colour: customer cars (with the points where their customers
/// get out) and passing cars. They drive straight from point to point along the street graph.
/// </summary>
public static class CarTemplates
{
    public const float Speed = 7f;
    public const float Acceleration = 5f;
    public const float AngularSpeed = 150f;

    public static readonly Template[] BuyerCars = Make<BuyerCar>("BuyerCar");
    public static readonly Template[] TownCars = Make<TownCar>("TownCar");

    private static Template[] Make<T>(string name) where T : TownCar, new()
    {
        var templates = new Template[CarModel.BodyColors.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            var color = CarModel.BodyColors[i];
            var look = $"{name}_{i}";
            templates[i] = new Template(look, () => Build<T>(look, color));
        }
        return templates;
    }

    private static GameObject Build<T>(string name, Color color) where T : TownCar, new()
    {
        var parts = CarModel.Build(new WorldBuilder(), name, null, color);
        var root = parts.Root;
        var agent = root.AddComponent<NavAgent>();
        agent.UseSurface = false;
        agent.Speed = Speed;
        agent.Acceleration = Acceleration;
        agent.AngularSpeed = AngularSpeed;
        agent.Separation = false;
        var car = root.AddComponent<T>();
        car.agent = agent;
        car.body = root.GetComponent<Collider>()!;
        if (car is BuyerCar buyerCar) buyerCar.buyerPoints = parts.BuyerPoints;
        else foreach (var point in parts.BuyerPoints) point.GameObject.SetActive(false); // nobody gets out of a passing car
        return root;
    }
}
