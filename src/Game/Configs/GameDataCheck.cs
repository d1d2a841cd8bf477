using System.Text.RegularExpressions;
using Engine;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>
/// Checks the game's own data files once, at start-up, before anything is built from them. A file that
/// cannot be read (missing, cut short, of the wrong shape) or that the restaurant cannot be built or
/// played with fails the start with one line naming the file and what is wrong; values the game can live
/// with are clamped in the loaded asset (which every holder shares) with one log line each. The sound
/// configuration is left to the sound service: it names clips that are made later, and a game without
/// it plays silently.
/// </summary>
public static class GameDataCheck
{
    /// <summary>Loads and checks every file; throws <see cref="GameDataException"/> at the first one that cannot be used.</summary>
    public static void Run()
    {
        CheckItems(Require<ItemsConfig>());
        CheckGame(Require<GameConfig>());
        CheckBuyers(Require<BuyersConfig>());
        CheckDelivery(Require<DeliveryConfig>());
        CheckXp(Require<XpConfig>());
        Require<AdsConfig>();
        Require<LinksConfig>();
    }

    private static T Require<T>() where T : class => Require<T>(new ConfigHelper<T>().Path);

    private static T Require<T>(string name) where T : class
    {
        var asset = Assets.TryLoad<T>(name, out var problem);
        if (asset != null) return asset;
        throw Fail(name, Reason(problem));
    }

    /// <summary>The reason without the asset's own name, which the line already starts with.</summary>
    private static string Reason(string? problem)
    {
        if (problem == null) return "it cannot be read";
        int colon = problem.IndexOf(": ", StringComparison.Ordinal);
        if (problem.Contains(" not found ", StringComparison.Ordinal)) return "the file is missing";
        if (problem.EndsWith(" is empty", StringComparison.Ordinal)) return "the file is empty";
        var why = colon >= 0 ? problem[(colon + 2)..] : problem;
        // One line: the reader's advice to programmers goes, the place in the file stays.
        why = Regex.Replace(why, @"\s+", " ");
        why = Regex.Replace(why, @" ?To fix this error.*?(?=Path |$)", " ").Trim();
        return "it cannot be read: " + why;
    }

    private static GameDataException Fail(string name, string what) => new($"{FileOf(name)}: {what}");

    private static string FileOf(string name) => name[(name.LastIndexOf('/') + 1)..] + ".json";

    private static void Clamped(string name, string what) => DevLog.Warning($"{FileOf(name)}: {what}");

    private static void CheckItems(ItemsConfig items)
    {
        if (items.Problems.Count > 0) throw Fail("Configs/ItemsConfig", string.Join("; ", items.Problems));
    }

    private static void CheckGame(GameConfig config)
    {
        const string name = "Configs/GameConfig";
        if (config.expandData.Length != ZoneModel.Count)
            throw Fail(name, $"expandData has {config.expandData.Length} zones, the restaurant has {ZoneModel.Count} walls");
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            int units = SeatingModel.UnitCount(kind);
            var offers = config.buyerPlaceCostData.ContainsKey(kind) ? config.buyerPlaceCostData.Get(kind) : null;
            if (offers == null || offers.Length != units)
                throw Fail(name, $"buyerPlaceCostData sells {offers?.Length ?? 0} {kind} units, the restaurant has {units}");
            int seats = FurnitureUnitModel.SeatCount(kind);
            for (int i = 0; i < offers.Length; i++)
            {
                if (offers[i].placesCount != seats)
                    throw Fail(name, $"buyerPlaceCostData: {kind} unit {i} has {offers[i].placesCount} places, the restaurant's has {seats}");
                offers[i].cost = NotNegative(name, $"buyerPlaceCostData {kind} unit {i} cost", offers[i].cost);
                offers[i].neededLevel = NotNegative(name, $"buyerPlaceCostData {kind} unit {i} neededLevel", offers[i].neededLevel);
                offers[i].neededExpandsCount = Within(name, $"buyerPlaceCostData {kind} unit {i} neededExpandsCount", offers[i].neededExpandsCount, 0, ZoneModel.Count);
            }
        }
        for (int i = 0; i < config.expandData.Length; i++)
        {
            ref var zone = ref config.expandData[i];
            zone.cost = NotNegative(name, $"expandData zone {i} cost", zone.cost);
            zone.neededLevel = NotNegative(name, $"expandData zone {i} neededLevel", zone.neededLevel);
            zone.neededExpandCount = Within(name, $"expandData zone {i} neededExpandCount", zone.neededExpandCount, 0, ZoneModel.Count - 1);
        }
        foreach (var machine in MachineTable.All)
        {
            ref var offer = ref machine.OfferIn(config);
            offer = Machine(name, machine.ConfigField, offer);
        }
        config.startBalance = NotNegative(name, "startBalance", config.startBalance);
        ClampCounts(name, "startFurnitureUnits", config.startFurnitureUnits, kind => SeatingModel.UnitCount(kind));
        // Beyond what the delivery can keep, a start delivery would only be refused box by box.
        ClampCounts(name, "startDelivery", config.startDelivery, _ => Delivery.MaxKeptBoxes);
        if (config.randomMusicTypes is not { Length: > 0 })
        {
            Clamped(name, "randomMusicTypes is empty; every track is played");
            config.randomMusicTypes = Enum.GetValues<MusicType>();
        }
    }

    private static ApparatData Machine(string name, string field, ApparatData machine)
    {
        machine.cost = NotNegative(name, field + " cost", machine.cost);
        machine.neededLevel = NotNegative(name, field + " neededLevel", machine.neededLevel);
        return machine;
    }

    private static void ClampCounts<TKey>(string name, string field, SerialDictionary<TKey, int> counts, Func<TKey, int> most) where TKey : notnull
    {
        foreach (var kv in counts.KeyValues)
            kv.Value = Within(name, $"{field} {kv.Key}", kv.Value, 0, most(kv.Key));
    }

    private static void CheckBuyers(BuyersConfig config)
    {
        const string name = "Configs/BuyersConfig";
        if (config.orderItems is not { Length: > 0 }) throw Fail(name, "orderItems is empty, customers would have nothing to order");
        config.ordersPeriodMax = NotBelow(name, "ordersPeriodMax", config.ordersPeriodMax, config.ordersPeriodMin);
        config.maxEatingDuration = NotBelow(name, "maxEatingDuration", config.maxEatingDuration, config.minEatingDuration);
    }

    private static void CheckDelivery(DeliveryConfig config)
    {
        const string name = "Configs/DeliveryConfig";
        config.beginnerDeliveryDurationMax = NotBelow(name, "beginnerDeliveryDurationMax", config.beginnerDeliveryDurationMax, config.beginnerDeliveryDurationMin);
        config.defaultDeliveryDurationMax = NotBelow(name, "defaultDeliveryDurationMax", config.defaultDeliveryDurationMax, config.defaultDeliveryDurationMin);
    }

    private static void CheckXp(XpConfig config)
    {
        if (XpController.Check(config.xpToLevelUp) is { } problem) throw Fail("Configs/XpConfig", "xpToLevelUp: " + problem);
    }

    private static int NotNegative(string name, string field, int value) => Within(name, field, value, 0, int.MaxValue);

    private static int Within(string name, string field, int value, int min, int max)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Clamped(name, $"{field} is {value}; {clamped} is used");
        return clamped;
    }

    private static DollarValue NotNegative(string name, string field, DollarValue value)
    {
        if (value.dollars >= 0) return value;
        Clamped(name, $"{field} is {value}; 0,00 is used");
        return new DollarValue(0, 0);
    }

    private static GameTimeSpan NotBelow(string name, string field, GameTimeSpan value, GameTimeSpan min)
    {
        if (value >= min) return value;
        Clamped(name, $"{field} ({value.TotalSeconds} s) is below its minimum ({min.TotalSeconds} s); the minimum is used");
        return min;
    }
}
