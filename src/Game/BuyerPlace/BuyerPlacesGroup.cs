using System.Diagnostics.CodeAnalysis;
using Engine;

/// <summary>The furniture units of one seat kind, in purchase-slot order.</summary>
public class BuyerPlacesGroup : Component
{
    internal BuyerPlaceFurnitureUnit[] furnitureUnits = Array.Empty<BuyerPlaceFurnitureUnit>();

    public BuyerPlaceFurnitureUnit[] FurnitureUnits => furnitureUnits;

    /// <summary>Sets up every unit and its seats.</summary>
    public void Init()
    {
        foreach (var unit in furnitureUnits) unit.Init();
    }

    /// <summary>The available seats of the active units, units in array order and seats in unit order; true when there is one.</summary>
    public bool HaveEmptyPlaces(out List<BuyerPlace> places)
    {
        places = new List<BuyerPlace>();
        foreach (var unit in furnitureUnits)
            if (unit.HavePlaces(out var free)) places.AddRange(free);
        return places.Count > 0;
    }

    /// <summary>Shows and activates unit i when flag i is set, hides and deactivates it otherwise (also when the flags stop short of it).</summary>
    public void SetPlaces(bool[]? flags)
    {
        for (int i = 0; i < furnitureUnits.Length; i++)
        {
            if (flags != null && i < flags.Length && flags[i]) furnitureUnits[i].Activate();
            else furnitureUnits[i].Deactivate();
        }
    }

    /// <summary>The first seat of its units that has cash on its table; false when none has.</summary>
    public bool HaveCash([NotNullWhen(true)] out BuyerPlace? withCash)
    {
        foreach (var unit in furnitureUnits)
            if (unit.HaveCash(out withCash)) return true;
        withCash = null;
        return false;
    }
}
