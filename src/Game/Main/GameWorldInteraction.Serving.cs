using Engine;

/// <summary>Serving: a complete order tray handed over at the table of its order.</summary>
public partial class GameWorldInteraction
{
    /// <summary>A tray was presented at a table that is not its order's; the reputation display takes a step for it.</summary>
    public event Action? NotTable;

    /// <summary>
    /// A tap on a table's serving spot with an order tray held. At another table than the order's, only
    /// <see cref="NotTable"/> is raised and the tray stays in the hands. At the right table every object on
    /// the tray moves onto the spot (each announced to analytics), the tray goes back home cleared, and the
    /// order is completed.
    /// </summary>
    public void OnBuyerTablePlaceClick(BuyerTablePlace place)
    {
        var tray = player.CurrentDraggable?.GetComponent<OrderTray>();
        if (tray == null)
        {
            DevLog.Info("A table spot tapped without a tray in the hands");
            return;
        }
        if (place.Index != tray.CurrentOrderIndex)
        {
            DevLog.Info($"Tray of order {tray.CurrentOrderIndex} presented at table {place.Index}");
            NotTable?.Invoke();
            return;
        }
        foreach (var served in tray.AllDraggables) Serve(served, place);
        DevLog.Info($"Order {place.Index} served");
        _gameController.ResetOrderTray(tray.IndexOrderTray);
        ordersManager.CompleteOrder(place.Index);
    }

    /// <summary>
    /// Moves one object from the tray onto the table spot. A spot without a free place (its slots are too
    /// few for the order) cannot take it: rather than leave it lying loose forever, it is thrown away.
    /// </summary>
    private void Serve(Draggable served, BuyerTablePlace place)
    {
        served.CurrentDragger?.EndDrag();
        var item = served.GetComponent<Item>();
        if (item != null && ServedEvent(item) is { } given) analytics.Trigger(given);
        Dragger? free = null;
        if (place.Group != null && item != null) place.Group.HavePlace(item.ItemType, out free);
        if (free != null)
        {
            free.StartDrag(served, true);
            return;
        }
        DevLog.Error($"Table {place.Index} has no place left for '{served.Name}': it is thrown away");
        GameObject.Destroy(served.GameObject);
    }

    /// <summary>
    /// The analytics event of a served item: a wrapper's is the burger's inside it; a drink's its own; none for
    /// anything else (a burger counts only wrapped).
    /// </summary>
    private static RepeatingEventType? ServedEvent(Item item)
    {
        var facts = ItemSheet.Of(item.ItemType);
        if (facts.HoldsBurger)
            return item.GetComponent<PackingPaperItem>()?.WrappedItem is { } burger ? ItemSheet.Of(burger.ItemType).Served : null;
        return facts.Packed == null ? facts.Served : null;
    }
}
