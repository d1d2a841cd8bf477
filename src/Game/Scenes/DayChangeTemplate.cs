using DayChangeContent;
using DayChangeContent.Counters;
using Engine;

/// <summary>
/// The day controller's template: the five day counters, the clock with its day and night looks, and the day's
/// stages wired to them. A day of 13 game hours lasts 11 real minutes; the day look is the world's own light, the
/// night a deep blue dusk in which the restaurant's lamps carry the room.
/// </summary>
public static class DayChangeTemplate
{
    /// <summary>Real (game-time) seconds from 09:00 to 22:00.</summary>
    public const float DayDuration = 660f;

    public static readonly Template Template = new("DayChange", () =>
    {
        var root = new GameObject("DayChange");
        var buyers = root.AddComponent<BuyersCounter>();
        var orders = root.AddComponent<OrdersCounter>();
        var income = root.AddComponent<IncomeCounter>();
        var levels = root.AddComponent<LevelsCounter>();
        var reputation = root.AddComponent<ReputationCounter>();

        var cycle = root.AddComponent<DayNightCycle>();
        cycle.dayDuration = DayDuration;
        cycle.dayColor = new Color(0.33f, 0.56f, 0.88f);
        cycle.nightColor = new Color(0.05f, 0.08f, 0.22f);
        cycle._dayHorizonColor = new Color(0.78f, 0.86f, 0.93f);
        cycle._nightHorizonColor = new Color(0.34f, 0.24f, 0.4f);
        cycle.maxExposure = 1f;
        cycle.minExposure = 0.5f;
        cycle._dayAmbientColor = new Color(0.62f, 0.66f, 0.74f);
        cycle._nightAmbientColor = new Color(0.22f, 0.24f, 0.36f);
        cycle._dayEquatorColor = new Color(0.56f, 0.54f, 0.5f);
        cycle._nightEquatorColor = new Color(0.2f, 0.19f, 0.27f);
        cycle._dayGroundColor = new Color(0.38f, 0.34f, 0.3f);
        cycle._nightGroundColor = new Color(0.1f, 0.09f, 0.12f);
        cycle._dayLightColor = new Color(1f, 0.96f, 0.88f);
        cycle._nightLightColor = new Color(0.2f, 0.23f, 0.4f);
        cycle._buyersCounter = buyers;

        var day = root.AddComponent<DayChange>();
        day._dayNightCycle = cycle;
        day._buyersCounter = buyers;
        day._ordersCounter = orders;
        day._incomeCounter = income;
        day._levelsCounter = levels;
        day._reputationCounter = reputation;
        buyers._dayChange = day;
        return root;
    });
}
