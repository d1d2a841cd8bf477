using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The computer's management page: the monitor with the page buttons, a row of four tabs (seats, zones,
/// machines, staff; the selected one red) and, under it, the selected tab's scrolling grid of cards. It opens on
/// the seats tab. It shows the top bar (the balance is in view while buying) and does not pause.
/// </summary>
public static class ComputerManageScreenTemplate
{
    private static readonly Vector2 TabSize = new(270f, 84f);

    public static readonly GuiTemplate Template = GuiTemplate.Screen<ComputerManageScreen>(() =>
    {
        var root = GuiStyle.Stretch("ComputerManageScreen", null);
        var screen = root.GameObject.AddComponent<ComputerManageScreen>();
        var monitor = ComputerStyle.Monitor(root);
        screen.storeButton = ComputerStyle.PageButton(monitor, ComputerStyle.Page.Store, ComputerStyle.Page.Manage);
        ComputerStyle.PageButton(monitor, ComputerStyle.Page.Manage, ComputerStyle.Page.Manage);
        screen.shopBtn = ComputerStyle.PageButton(monitor, ComputerStyle.Page.Funds, ComputerStyle.Page.Manage);
        screen.closeButton = ComputerStyle.CloseButton(monitor);

        Tab(monitor, 0, "SEATS", out screen.placesButton_Active, out screen.placesButton_Inactive);
        Tab(monitor, 1, "ZONES", out screen.zonesButton_Active, out screen.zonesButton_Inactive);
        Tab(monitor, 2, "MACHINES", out screen.equipmentButton_Active, out screen.equipmentButton_Inactive);
        Tab(monitor, 3, "STAFF", out screen.workersButton_Active, out screen.workersButton_Inactive);

        var area = GuiStyle.Stretch("Lists", monitor);
        area.OffsetMin = new Vector2(28f, ComputerStyle.NavHeight + TabSize.Y + 24f);
        area.OffsetMax = new Vector2(-28f, -20f);
        screen.buyerPlaceScrollRect = ComputerStyle.CardList("SeatsList", area, out var seats);
        screen.buyerPlaceSlotsParent = seats;
        screen.buyerPlaceSlotTemplate = ManageCardTemplates.BuyerPlaceSlot;
        screen.zoneScrollRect = ComputerStyle.CardList("ZonesList", area, out var zones);
        screen.zoneSlotsParent = zones;
        screen.zoneSlotTemplate = ManageCardTemplates.ZoneSlot;
        screen.apparatScrollRect = ComputerStyle.CardList("MachinesList", area, out var machines);
        screen.apparatSlotsParent = machines;
        screen.apparatSlotTemplate = ManageCardTemplates.ApparatSlot;
        screen.workersScrollRect = ComputerStyle.CardList("StaffList", area, out _);

        var soon = GuiStyle.Place("ComingSoon", area, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 120f));
        GuiStyle.Paint(soon, GuiStyle.Cream, GuiStyle.PanelRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", soon, 16f), "MORE COMING SOON", GuiStyle.HeadingSize, GuiStyle.InkSoft);
        soon.GameObject.SetActive(false);
        screen.comingSoonObject = soon.GameObject;

        // The seats tab is the one selected when the page first opens.
        screen.placesButton_Inactive!.GameObject.SetActive(false);
        foreach (var tab in new[] { screen.zonesButton_Active, screen.equipmentButton_Active, screen.workersButton_Active })
            tab!.GameObject.SetActive(false);
        foreach (var list in new[] { screen.zoneScrollRect, screen.apparatScrollRect, screen.workersScrollRect })
            list.GameObject.SetActive(false);

        screen.useTopUiContainer = true;
        return root.GameObject;
    });

    /// <summary>A tab as its selected button (red) and its unselected button (white) at the same place.</summary>
    private static void Tab(RectTransform monitor, int index, string caption, out PointerButton? active, out PointerButton? inactive)
    {
        var offset = new Vector2(28f + index * (TabSize.X + 16f), ComputerStyle.NavHeight);
        active = GuiStyle.Button(caption + "Active", monitor, Vector2.Zero, offset, TabSize, caption, GuiStyle.Danger, GuiStyle.BodySize);
        inactive = GuiStyle.Button(caption + "Inactive", monitor, Vector2.Zero, offset, TabSize, caption, GuiStyle.Plain, GuiStyle.BodySize);
    }
}
