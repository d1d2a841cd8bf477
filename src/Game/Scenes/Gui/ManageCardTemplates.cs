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
    public static readonly Vector2 CardSize = new(300f, 440f);
    public const float CardGap = 26f;

    private static readonly Color SeatWell = new(0.99f, 0.88f, 0.74f);
    private static readonly Color ZoneWell = new(0.84f, 0.93f, 0.82f);
    private static readonly Color MachineWell = new(0.86f, 0.89f, 0.96f);

    /// <summary>A seat unit: picture, name, seat count, buying controls with level and zone locks, and a tutorial hand.</summary>
    public static readonly Template BuyerPlaceSlot = new("BuyerPlaceSlot", () =>
    {
        var face = CardBody("BuyerPlaceSlot");
        var slot = face.Parent!.GameObject.AddComponent<BuyerPlaceSlot>();
        slot.iconImg = CardIcon(face, SeatWell, Chair);
        slot.nameText = CardTitle(face);
        var places = GuiStyle.Place("Places", face, new Vector2(0.5f, 0f), new Vector2(0f, 224f), new Vector2(200f, 40f));
        GuiStyle.Paint(places, GuiStyle.Cream, 20f);
        GuiStyle.Label(GuiStyle.Place("Caption", places, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(110f, 36f)), "SEATS",
            GuiStyle.CaptionSize * 0.85f, GuiStyle.InkSoft, Alignment.MiddleLeft);
        slot.placesText = GuiStyle.Label(GuiStyle.Place("Count", places, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(60f, 36f)),
            "0", GuiStyle.CaptionSize, GuiStyle.Ink, Alignment.MiddleRight);

        (slot.buyGroup, slot.availableByExpandContainer, slot.availableByLevelContainer, slot.buyButton, slot.costText, slot.neededLevelText,
            slot.neededExpandText, slot.ownedGroup) = LevelAndZoneFoot(face);
        slot._hand = ComputerStyle.TutorHand("Hand", (RectTransform)slot.buyButton!.Transform);
        return face.Parent!.GameObject;
    });

    /// <summary>An expansion zone: picture, name, buying controls with level and zone locks.</summary>
    public static readonly Template ZoneSlot = new("ZoneSlot", () =>
    {
        var face = CardBody("ZoneSlot");
        var slot = face.Parent!.GameObject.AddComponent<ZoneSlot>();
        CardIcon(face, ZoneWell, well =>
            GuiStyle.Label(GuiStyle.Stretch("Plan", well), "+ ROOM", GuiStyle.HeadingSize * 0.8f, GuiStyle.LettuceDark)).Enabled = false;
        slot.nameText = CardTitle(face);
        (slot.buyGroup, slot.availableByExpandContainer, slot.availableByLevelContainer, slot.buyButton, slot.costText, slot.neededLevelText,
            slot.neededExpandText, slot.ownedGroup) = LevelAndZoneFoot(face);
        return face.Parent!.GameObject;
    });

    /// <summary>A machine: picture, name, buying controls with a level lock, and a coming-soon cover.</summary>
    public static readonly Template ApparatSlot = new("ApparatSlot", () =>
    {
        var face = CardBody("ApparatSlot");
        var slot = face.Parent!.GameObject.AddComponent<ApparatSlot>();
        slot.iconImg = CardIcon(face, MachineWell, Machine);
        slot.nameText = CardTitle(face);
        var foot = CardFoot(face, "Foot");
        slot.buyGroup = BuyGroup(foot, out _, out var available, out slot.buyButton, out slot.costText);
        slot.availableContainer = available;
        slot.neededLevelText = Notice((RectTransform)slot.buyGroup.Transform, "NeededLevel", 0f);
        slot.ownedGroup = OwnedBadge(foot);
        slot._soonPanel = SoonCover(face);
        return face.Parent!.GameObject;
    });

    /// <summary>
    /// The foot of a card locked by level and by zones: the buy group with both notices and the two lock containers
    /// round the buy button, and the owned badge.
    /// </summary>
    private static (GameObject, GameObject, GameObject, PointerButton?, Text?, Text, Text, GameObject) LevelAndZoneFoot(RectTransform face)
    {
        var foot = CardFoot(face, "Foot");
        var group = BuyGroup(foot, out var byExpand, out var byLevel, out var button, out var cost);
        var groupRect = (RectTransform)group.Transform;
        return (group, byExpand, byLevel, button, cost, Notice(groupRect, "NeededLevel", 0f), Notice(groupRect, "NeededExpand", 46f),
            OwnedBadge(foot));
    }

    /// <summary>The buy group: the zone-lock container holding the level-lock container holding the buy button.</summary>
    private static GameObject BuyGroup(RectTransform foot, out GameObject byExpand, out GameObject byLevel, out PointerButton? buyButton,
        out Text? costText)
    {
        var group = GuiStyle.Stretch("BuyGroup", foot);
        var expand = GuiStyle.Stretch("AvailableByExpand", group);
        var level = GuiStyle.Stretch("AvailableByLevel", expand);
        buyButton = BuyButton(level, out var cost);
        costText = cost;
        byExpand = expand.GameObject;
        byLevel = level.GameObject;
        return group.GameObject;
    }

    /// <summary>A card's body: a white rounded face on a darker lip, filling the grid cell; answers the face.</summary>
    internal static RectTransform CardBody(string name)
    {
        var root = GuiStyle.Rect(name, null);
        root.SizeDelta = CardSize;
        GuiStyle.Paint(root, GuiStyle.CreamDark * new Color(0.85f, 0.85f, 0.85f), 30f);
        var face = GuiStyle.Stretch("Face", root);
        face.OffsetMax = new Vector2(0f, -8f);
        GuiStyle.Paint(face, GuiStyle.White, 30f);
        return face;
    }

    /// <summary>
    /// A picture well at the top of a card with a drawn stand-in in it, under the configured picture; answers the image
    /// that shows the configured picture.
    /// </summary>
    private static Image CardIcon(RectTransform face, Color well, Action<RectTransform> standIn)
    {
        var frame = GuiStyle.Place("IconWell", face, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(268f, 150f));
        GuiStyle.Paint(frame, well, 22f);
        standIn(frame);
        return GuiStyle.Paint(GuiStyle.Stretch("Icon", frame, 10f), GuiStyle.White);
    }

    /// <summary>A chair in profile: back, seat and two legs.</summary>
    private static void Chair(RectTransform well)
    {
        Block(well, "Back", new Vector2(-30f, -22f), new Vector2(20f, 74f), GuiStyle.BunDark);
        Block(well, "Seat", new Vector2(0f, 12f), new Vector2(86f, 18f), GuiStyle.BunDark);
        Block(well, "BackLeg", new Vector2(-34f, 44f), new Vector2(12f, 50f), GuiStyle.Patty);
        Block(well, "FrontLeg", new Vector2(34f, 44f), new Vector2(12f, 50f), GuiStyle.Patty);
    }

    /// <summary>A counter-top machine: a body with a dark window and a red button.</summary>
    private static void Machine(RectTransform well)
    {
        Block(well, "Body", Vector2.Zero, new Vector2(96f, 116f), GuiStyle.InkSoft);
        Block(well, "Window", new Vector2(0f, -24f), new Vector2(64f, 34f), GuiStyle.Ink);
        Block(well, "Button", new Vector2(24f, 30f), new Vector2(22f, 22f), GuiStyle.Ketchup);
    }

    internal static void Block(RectTransform well, string name, Vector2 offset, Vector2 size, Color color) =>
        GuiStyle.Paint(GuiStyle.Place(name, well, new Vector2(0.5f, 0.5f), offset, size), color, MathF.Min(size.X, size.Y) * 0.3f);

    /// <summary>A card's title under its picture.</summary>
    internal static Text CardTitle(RectTransform face) =>
        GuiStyle.Label(GuiStyle.Place("Name", face, new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(272f, 50f)), "",
            GuiStyle.BodySize, GuiStyle.Ink);

    /// <summary>The card's lower part, where the buying controls, the notices and the owned badge stand.</summary>
    internal static RectTransform CardFoot(RectTransform face, string name) =>
        GuiStyle.Place(name, face, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(272f, 150f));

    /// <summary>The buy button of a card, its caption the price; answers the button and the caption.</summary>
    private static PointerButton BuyButton(RectTransform parent, out Text costText)
    {
        var button = GuiStyle.Button("BuyButton", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 96f), "$0,00", GuiStyle.Go,
            GuiStyle.BodySize);
        costText = button.Transform.Find("Face/Caption")!.GameObject.GetComponent<Text>()!;
        return button;
    }

    /// <summary>A notice line of a card's foot (a requirement still missing), hidden until needed.</summary>
    private static Text Notice(RectTransform foot, string name, float top)
    {
        var label = GuiStyle.Label(GuiStyle.Place(name, foot, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(272f, 44f)), "",
            GuiStyle.CaptionSize, GuiStyle.KetchupDark);
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The "owned" badge of a card's foot, hidden until the offer is owned.</summary>
    private static GameObject OwnedBadge(RectTransform foot)
    {
        var badge = GuiStyle.Place("Owned", foot, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 96f));
        GuiStyle.Paint(badge, GuiStyle.LettuceDark, GuiStyle.ButtonRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", badge, 12f), "OWNED", GuiStyle.BodySize, GuiStyle.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A cover over a whole card that says the offer is coming soon and keeps the pointer off its controls.</summary>
    internal static GameObject SoonCover(RectTransform face)
    {
        var cover = GuiStyle.Stretch("SoonPanel", face);
        GuiStyle.Paint(cover, GuiStyle.Ink.WithAlpha(0.72f), 30f, catchesPointer: true);
        GuiStyle.Label(GuiStyle.Place("Caption", cover, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 120f)), "COMING\nSOON",
            GuiStyle.HeadingSize * 0.8f, GuiStyle.Mustard);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
