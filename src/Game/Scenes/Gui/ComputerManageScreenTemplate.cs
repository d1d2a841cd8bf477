using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The computer's management page: the computer's monitor, its header holding the four tabs (seats, zones,
/// machines, staff) and the buttons to the store and bank pages, and under it the selected tab's scrolling grid
/// of cards. It opens on the seats tab. Like the other computer pages it shows the top bar, so the balance stays
/// in view, and pauses the game.
/// </summary>
public static class ComputerManageScreenTemplate
{
    private const float TabWidth = 250f;
    private const int Columns = 5;

    public static readonly GuiTemplate Template = GuiTemplate.Screen<ComputerManageScreen>(() =>
    {
        var root = GuiStyle.Stretch("ComputerManageScreen", null);
        var screen = root.GameObject.AddComponent<ComputerManageScreen>();
        var display = ComputerStyle.Monitor(root);
        var header = ComputerStyle.Header(display);
        ComputerStyle.Tab(header, 0, TabWidth, "SEATS", "Seats", out screen.placesButton_Active, out screen.placesButton_Inactive);
        ComputerStyle.Tab(header, 1, TabWidth, "ZONES", "Zones", out screen.zonesButton_Active, out screen.zonesButton_Inactive);
        ComputerStyle.Tab(header, 2, TabWidth, "MACHINES", "Machines", out screen.equipmentButton_Active, out screen.equipmentButton_Inactive);
        ComputerStyle.Tab(header, 3, TabWidth, "STAFF", "Staff", out screen.workersButton_Active, out screen.workersButton_Inactive);
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);
        screen.storeButton = ComputerStyle.PageButton(header, 1, "STORE", "StoreButton");
        screen.shopBtn = ComputerStyle.PageButton(header, 0, "BANK", "BankButton");

        var area = ComputerStyle.Body(display);
        GuiStyle.Paint(area, GuiStyle.CreamDark, GuiStyle.PanelRadius - 16f);
        screen.buyerPlaceScrollRect = CardList("SeatsList", area, out var seats);
        screen.buyerPlaceSlotsParent = seats;
        screen.buyerPlaceSlotTemplate = ManageCardTemplates.BuyerPlaceSlot;
        screen.zoneScrollRect = CardList("ZonesList", area, out var zones);
        screen.zoneSlotsParent = zones;
        screen.zoneSlotTemplate = ManageCardTemplates.ZoneSlot;
        screen.apparatScrollRect = CardList("MachinesList", area, out var machines);
        screen.apparatSlotsParent = machines;
        screen.apparatSlotTemplate = ManageCardTemplates.ApparatSlot;
        screen.workersScrollRect = CardList("StaffList", area, out var staff);
        StaffCardTemplates.AddAll(screen, staff);

        var soon = GuiStyle.Place("ComingSoon", area, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 120f));
        GuiStyle.Paint(soon, GuiStyle.Cream, GuiStyle.PanelRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", soon, 16f), "MORE COMING SOON", GuiStyle.HeadingSize, GuiStyle.InkSoft);
        soon.GameObject.SetActive(false);
        screen.comingSoonObject = soon.GameObject;

        // The seats tab is the one selected when the page first opens.
        screen.placesButton_Inactive.GameObject.SetActive(false);
        foreach (var tab in new[] { screen.zonesButton_Active, screen.equipmentButton_Active, screen.workersButton_Active })
            tab.GameObject.SetActive(false);
        foreach (var list in new[] { screen.zoneScrollRect, screen.apparatScrollRect, screen.workersScrollRect })
            list.GameObject.SetActive(false);

        screen.pause = true;
        screen.useTopUiContainer = true;
        return root.GameObject;
    });

    /// <summary>A scrolling grid of cards over the area; answers the scroll view and, as <paramref name="content"/>, where cards go.</summary>
    private static ScrollRect CardList(string name, RectTransform area, out RectTransform content)
    {
        var scroll = ComputerStyle.ScrollList(GuiStyle.Stretch(name, area, 14f), out content);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ManageCardTemplates.CardSize;
        grid.Spacing = new Vector2(ManageCardTemplates.CardGap, ManageCardTemplates.CardGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = Alignment.TopCenter;
        grid.Padding = new Padding(0f, 0f, 10f, 10f);
        return scroll;
    }
}
