using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The management page's three card kinds. Each card's foot holds, in its buy group, the buy button (captioned
/// with the price) inside the containers that requirements hide, and the notices of missing requirements; the
/// owned badge stands beside the buy group.
/// </summary>
public static class ManageCardTemplates
{
    private static readonly Color SeatWell = new(0.99f, 0.88f, 0.74f);
    private static readonly Color ZoneWell = new(0.84f, 0.93f, 0.82f);
    private static readonly Color MachineWell = new(0.86f, 0.89f, 0.96f);

    /// <summary>A seat unit: picture, name, seat count, buying controls with level and zone locks, and a tutorial hand.</summary>
    public static readonly Template BuyerPlaceSlot = new("BuyerPlaceSlot", () =>
    {
        var face = ComputerStyle.CardBody("BuyerPlaceSlot");
        var slot = face.Parent!.GameObject.AddComponent<BuyerPlaceSlot>();
        slot.iconImg = ComputerStyle.CardIcon(face, SeatWell);
        slot.nameText = ComputerStyle.CardTitle(face);
        var places = GuiStyle.Place("Places", face, new Vector2(0.5f, 0f), new Vector2(0f, 224f), new Vector2(200f, 40f));
        GuiStyle.Paint(places, GuiStyle.Cream, 20f);
        GuiStyle.Label(GuiStyle.Place("Caption", places, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(110f, 36f)), "SEATS",
            GuiStyle.CaptionSize * 0.85f, GuiStyle.InkSoft, Alignment.MiddleLeft);
        slot.placesText = GuiStyle.Label(GuiStyle.Place("Count", places, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(60f, 36f)),
            "0", GuiStyle.CaptionSize, GuiStyle.Ink, Alignment.MiddleRight);

        var foot = ComputerStyle.CardFoot(face, "Foot");
        slot.buyGroup = BuyGroup(foot, out var byExpand, out var byLevel, out slot.buyButton, out slot.costText);
        slot.availableByExpandContainer = byExpand;
        slot.availableByLevelContainer = byLevel;
        slot.neededLevelText = ComputerStyle.Notice((RectTransform)slot.buyGroup.Transform, "NeededLevel", 0f);
        slot.neededExpandText = ComputerStyle.Notice((RectTransform)slot.buyGroup.Transform, "NeededExpand", 46f);
        slot.ownedGroup = ComputerStyle.OwnedBadge(foot);
        slot._hand = Hand(foot);
        return face.Parent!.GameObject;
    });

    /// <summary>An expansion zone: picture, name, buying controls with level and zone locks.</summary>
    public static readonly Template ZoneSlot = new("ZoneSlot", () =>
    {
        var face = ComputerStyle.CardBody("ZoneSlot");
        var slot = face.Parent!.GameObject.AddComponent<ZoneSlot>();
        var well = ComputerStyle.CardIcon(face, ZoneWell);
        well.Enabled = false;
        GuiStyle.Label(GuiStyle.Stretch("Plan", (RectTransform)well.Transform.Parent!), "+ ROOM", GuiStyle.HeadingSize * 0.8f, GuiStyle.LettuceDark);
        slot.nameText = ComputerStyle.CardTitle(face);
        var foot = ComputerStyle.CardFoot(face, "Foot");
        slot.buyGroup = BuyGroup(foot, out var byExpand, out var byLevel, out slot.buyButton, out slot.costText);
        slot.availableByExpandContainer = byExpand;
        slot.availableByLevelContainer = byLevel;
        slot.neededLevelText = ComputerStyle.Notice((RectTransform)slot.buyGroup.Transform, "NeededLevel", 0f);
        slot.neededExpandText = ComputerStyle.Notice((RectTransform)slot.buyGroup.Transform, "NeededExpand", 46f);
        slot.ownedGroup = ComputerStyle.OwnedBadge(foot);
        return face.Parent!.GameObject;
    });

    /// <summary>A machine: picture, name, buying controls with a level lock, and a coming-soon cover.</summary>
    public static readonly Template ApparatSlot = new("ApparatSlot", () =>
    {
        var face = ComputerStyle.CardBody("ApparatSlot");
        var slot = face.Parent!.GameObject.AddComponent<ApparatSlot>();
        slot.iconImg = ComputerStyle.CardIcon(face, MachineWell);
        slot.nameText = ComputerStyle.CardTitle(face);
        var foot = ComputerStyle.CardFoot(face, "Foot");
        slot.buyGroup = BuyGroup(foot, out _, out var available, out slot.buyButton, out slot.costText);
        slot.availableContainer = available;
        slot.neededLevelText = ComputerStyle.Notice((RectTransform)slot.buyGroup.Transform, "NeededLevel", 0f);
        slot.ownedGroup = ComputerStyle.OwnedBadge(foot);
        slot._soonPanel = ComputerStyle.SoonCover(face);
        return face.Parent!.GameObject;
    });

    /// <summary>The buy group: the zone-lock container holding the level-lock container holding the buy button.</summary>
    private static GameObject BuyGroup(RectTransform foot, out GameObject byExpand, out GameObject byLevel, out PointerButton? buyButton,
        out Text? costText)
    {
        var group = GuiStyle.Stretch("BuyGroup", foot);
        var expand = GuiStyle.Stretch("AvailableByExpand", group);
        var level = GuiStyle.Stretch("AvailableByLevel", expand);
        buyButton = ComputerStyle.BuyButton(level, out var cost);
        costText = cost;
        byExpand = expand.GameObject;
        byLevel = level.GameObject;
        return group.GameObject;
    }

    /// <summary>The tutorial hand: a red tag with a point under it, over the buy button.</summary>
    private static GameObject Hand(RectTransform foot)
    {
        var hand = GuiStyle.Place("Hand", foot, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(210f, 46f));
        var point = GuiStyle.Place("Point", hand, new Vector2(0.5f, 1f), new Vector2(0f, 14f), new Vector2(30f, 30f));
        point.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        GuiStyle.Paint(point, GuiStyle.Ketchup);
        GuiStyle.Paint(hand, GuiStyle.Ketchup, 23f);
        GuiStyle.Label(GuiStyle.Stretch("Caption", hand, 4f), "TAP TO BUY", GuiStyle.CaptionSize * 0.85f, GuiStyle.White);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
