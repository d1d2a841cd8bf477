using System.Diagnostics.CodeAnalysis;
using Engine;

/// <summary>A furniture unit (a sofa, a chair set) bought as one: its seats, and whether it is bought and shown.</summary>
public class BuyerPlaceFurnitureUnit : Component
{
    internal BuyerPlace[] places = Array.Empty<BuyerPlace>();
    private bool active;

    public bool Active => active;

    public BuyerPlace[] Places => places;

    /// <summary>Sets up every seat.</summary>
    public void Init()
    {
        foreach (var place in places) place.Init();
    }

    /// <summary>None and false while the unit is not bought; otherwise its available seats in order.</summary>
    public bool HavePlaces([NotNullWhen(true)] out List<BuyerPlace>? free)
    {
        free = null;
        if (!active) return false;
        free = new List<BuyerPlace>();
        foreach (var place in places)
            if (place.Available) free.Add(place);
        return free.Count > 0;
    }

    public void Activate()
    {
        active = true;
        GameObject.SetActive(true);
    }

    public void Deactivate()
    {
        active = false;
        GameObject.SetActive(false);
    }

    /// <summary>The first of its seats with cash on the table; false when none has.</summary>
    public bool HaveCash([NotNullWhen(true)] out BuyerPlace? withCash)
    {
        foreach (var place in places)
        {
            if (!place.HaveCash) continue;
            withCash = place;
            return true;
        }
        withCash = null;
        return false;
    }
}
