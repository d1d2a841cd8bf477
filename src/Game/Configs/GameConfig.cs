using Engine;
using Newtonsoft.Json;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>The restaurant's purchasable seats, zones and machines, the first-run gifts and the income bonus timings.</summary>
public class GameConfig
{
    public bool useCheats;
    public bool lockData;
    public SerialDictionary<BuyerPlaceType, Sprite?> buyerPlaceIcons = new();
    /// <summary>Per seat kind, the seats that can be owned, in purchase order.</summary>
    public SerialDictionary<BuyerPlaceType, PlaceData[]> buyerPlaceCostData = new();
    public ExpandZoneData[] expandData = Array.Empty<ExpandZoneData>();
    public ApparatData coffeeMachineData;
    public ApparatData deepFryerMachineData;
    public ApparatData sodaMachineData;
    public DollarValue startBalance;
    /// <summary>Boxes per item kind given on the first run.</summary>
    public SerialDictionary<ItemType, int> startDelivery = new();
    public int startCoffeeBeans = 2;
    /// <summary>Per seat kind, how many of its first seats are owned from the first run.</summary>
    public SerialDictionary<BuyerPlaceType, int> startFurnitureUnits = new();
    public GameTimeSpan x2BonusOfferPeriod;
    public GameTimeSpan showX2BonusOfferDuration;
    public GameTimeSpan x2BonuxDuration;
    public MusicType[]? randomMusicTypes;

    /// <summary>Cheat controls never show, whatever the flag holds.</summary>
    [JsonIgnore] public bool UseCheats => false;

    /// <summary>The save store is never locked, whatever the flag holds.</summary>
    [JsonIgnore] public bool LockData => false;

    [JsonIgnore] public ExpandZoneData[] ExpandZonesData => expandData;
}
