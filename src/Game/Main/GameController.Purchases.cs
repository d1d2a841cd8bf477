using Engine;
using Velmora.Data;
using Velmora.Sound;

/// <summary>
/// The purchases of the computer's management page: seat units, expansion zones and machines. Each one is
/// priced by the game configuration and paid through the wallet; a payment the balance cannot cover plays
/// the refusal sound and changes nothing. A paid purchase is recorded in the level section at once, shown
/// in the world, announced to analytics and may complete its tutorial step. An offer already owned, out
/// of order or unknown is ignored without a sound. Which offers are unlocked (by level, by the zones
/// bought) is the management page's business: it shows no buy button on a locked card.
/// </summary>
public partial class GameController
{
    public void TryBuyPlace(BuyerPlaceType placeType, int index)
    {
        var config = gameConfig.Get;
        var units = config != null && config.buyerPlaceCostData.ContainsKey(placeType) ? config.buyerPlaceCostData.Get(placeType) : null;
        if (units == null || index < 0 || index >= units.Length)
        {
            DevLog.Error($"There is no {placeType} seat unit {index} to buy");
            return;
        }
        var flags = OwnedPlaces(placeType, units.Length);
        if (flags[index]) return;
        Pay(units[index].cost, () =>
        {
            flags[index] = true;
            var level = data.gameData.levelData;
            level.activeBuyerPlaces ??= new Dictionary<BuyerPlaceType, bool[]>();
            level.activeBuyerPlaces[placeType] = flags;
            data.Save(DataSectionType.Level, false);
            if (allBuyerPlaces != null && allBuyerPlaces.PlaceGroups.ContainsKey(placeType)) allBuyerPlaces.PlaceGroups.Get(placeType).SetPlaces(flags);
            createdWorld?.BakeNavigationSurface();
            analytics.Trigger(PurchaseEvent(placeType));
            if (placeType == BuyerPlaceType.SingleChair) CompleteTutorialAndTrigger(TutorialType.BuyChair);
        });
    }

    /// <summary>Buys the zones in their order: only the zone right after those bought can be bought.</summary>
    public void TryBuyExpandZone(int expandWallIndex)
    {
        var level = data.gameData.levelData;
        var zones = gameConfig.Get?.expandData ?? Array.Empty<ExpandZoneData>();
        if (expandWallIndex != level.purchasedExpandsCount) return;
        if (expandWallIndex < 0 || expandWallIndex >= zones.Length)
        {
            DevLog.Error($"There is no expansion zone {expandWallIndex} to buy");
            return;
        }
        Pay(zones[expandWallIndex].cost, () =>
        {
            level.purchasedExpandsCount++;
            data.Save(DataSectionType.Level, false);
            createdWorld?.FastFood.UpdateExpandWalls();
            analytics.Trigger(RepeatingEventType.Purchase_Section);
            CompleteTutorialAndTrigger(TutorialType.BuySection);
        });
    }

    /// <summary>Buys the next zone in order.</summary>
    public void TestBuyExpandZone() => TryBuyExpandZone(data.gameData.levelData.purchasedExpandsCount);

    public void TryBuyCoffeeMachine() => TryBuyMachine(MachineTable.Coffee);

    /// <summary>Buys the deep fryer (it shows no object in the restaurant).</summary>
    public void TryBuyDeepFlyer() => TryBuyMachine(MachineTable.DeepFryer);

    public void TryBuySodaMachine() => TryBuyMachine(MachineTable.Soda);

    /// <summary>Buys the machine unless it is owned already.</summary>
    public void TryBuyMachine(Machine machine)
    {
        var level = data.gameData.levelData;
        if (machine.IsOwned(level)) return;
        if (gameConfig.Get is not { } config)
        {
            DevLog.Error($"No game configuration: the {machine.Name} cannot be bought");
            return;
        }
        Pay(machine.OfferIn(config).cost, () =>
        {
            machine.SetOwned(level);
            data.Save(DataSectionType.Level, false);
            createdWorld?.FastFood.UpdateApparatsActivity();
            analytics.Trigger(machine.PurchaseEvent);
        });
    }

    /// <summary>Pays the price; success plays the payment sound and then records the purchase, failure plays the refusal sound.</summary>
    private void Pay(DollarValue price, Action recordPurchase) =>
        currency.ReduceCurrency(CurrencyType.Soft, price, () =>
        {
            sounds.Play(SoundType.Oplata_korsini, 1f);
            recordPurchase();
        }, () => sounds.Play(SoundType.Oshibka, 1f));

    /// <summary>
    /// The ownership flags of a seat kind, one per configured unit: the saved list itself, or a longer copy of it
    /// when the save knows fewer units (or none) of the kind. The copy goes into the save only with a paid
    /// purchase, so that a refused one leaves the save as it was.
    /// </summary>
    private bool[] OwnedPlaces(BuyerPlaceType placeType, int unitCount)
    {
        bool[]? flags = null;
        data.gameData.levelData.activeBuyerPlaces?.TryGetValue(placeType, out flags);
        if (flags != null && flags.Length >= unitCount) return flags;
        var longer = new bool[unitCount];
        if (flags != null) Array.Copy(flags, longer, flags.Length);
        return longer;
    }

    private static RepeatingEventType PurchaseEvent(BuyerPlaceType placeType) => placeType switch
    {
        BuyerPlaceType.Sofa => RepeatingEventType.Purchase_Sofa,
        BuyerPlaceType.SofaChair => RepeatingEventType.Purchase_SofaAndChair,
        BuyerPlaceType.SingleChair => RepeatingEventType.Purchase_SingleChair,
        _ => RepeatingEventType.Purchase_DoubleChair,
    };
}
