using System.Numerics;
using Engine;

/// <summary>
/// The templates of the supply boxes, one per item kind, registered as assets under "Box_" and the kind's
/// name so that the delivery configuration names them. A box is a cardboard crate sized to hold one
/// delivery of its kind (the catalogue's box size) in a grid of places, a stack per place for stackable
/// kinds, labelled front and back with the kind's name and look. Boxes of papers and cups are cartons
/// with two lid flaps and start closed, their contents hidden. The places leave their items' colliders on
/// as triggers (the box's own collider, around them, takes the taps of empty hands), so a stack keeps its
/// lower items untappable wherever it is moved next.
/// </summary>
public static class BoxTemplates
{
    public const string Prefix = "Box_";

    private const float Wall = 0.01f;
    private const float TapMargin = 0.01f;
    private const float Gap = 0.02f;
    private const float MinSide = 0.24f;
    private static readonly Color Cardboard = new(0.76f, 0.6f, 0.4f);
    private static readonly Color CardboardDark = new(0.66f, 0.5f, 0.32f);
    private static readonly Color LabelPaper = new(0.97f, 0.96f, 0.92f);
    private static readonly Color LabelInk = new(0.2f, 0.16f, 0.12f);

    public static string NameOf(ItemType kind) => Prefix + kind;

    /// <summary>Registers a box template for every kind (before the delivery configuration is first read).</summary>
    public static void RegisterAll()
    {
        foreach (var kind in Enum.GetValues<ItemType>())
            Assets.Register(NameOf(kind), new Template(NameOf(kind), () => Build(kind)));
    }

    private static GameObject Build(ItemType kind)
    {
        var data = Assets.Load<ItemsConfig>("Configs/ItemsConfig")?.Item(kind);
        int units = Math.Max(1, data?.OtherData.BoxValue ?? 1);
        var facts = ItemSheet.Of(kind);
        var step = facts.StackStep;
        int perPlace = step != null ? EmbeddableItem.DefaultMaxItemsInStackCount : 1;
        int places = (units + perPlace - 1) / perPlace;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(places));
        int rows = (places + columns - 1) / columns;

        var root = new GameObject(NameOf(kind)) { Layer = GameLayers.Box };
        var icon = ItemWiring.Child(root.Transform, "Icon", Vector3.Zero);
        ItemLooks.Build(icon.GameObject, kind);
        var itemBounds = ItemWiring.LookBounds(icon.GameObject);
        float cell = MathF.Max(itemBounds.Size.X, itemBounds.Size.Z) + Gap;
        float contentHeight = itemBounds.Max.Y + (step ?? 0f) * (perPlace - 1);
        bool lidded = facts.LiddedBox;
        var outer = new Vector3(MathF.Max(MinSide, columns * cell + 2 * Wall), 0f, MathF.Max(MinSide, rows * cell + 2 * Wall));
        outer.Y = lidded ? contentHeight + 0.015f : MathF.Max(0.08f, contentHeight * 0.6f);

        var crate = new MeshBatch();
        crate.Box(new Vector3(0f, Wall * 0.5f, 0f), new Vector3(outer.X, Wall, outer.Z), CardboardDark);
        crate.Box(new Vector3(0f, outer.Y * 0.5f, (outer.Z - Wall) * 0.5f), new Vector3(outer.X, outer.Y, Wall), Cardboard);
        crate.Box(new Vector3(0f, outer.Y * 0.5f, -(outer.Z - Wall) * 0.5f), new Vector3(outer.X, outer.Y, Wall), Cardboard);
        crate.Box(new Vector3((outer.X - Wall) * 0.5f, outer.Y * 0.5f, 0f), new Vector3(Wall, outer.Y, outer.Z - 2 * Wall), Cardboard);
        crate.Box(new Vector3(-(outer.X - Wall) * 0.5f, outer.Y * 0.5f, 0f), new Vector3(Wall, outer.Y, outer.Z - 2 * Wall), Cardboard);
        var look = ItemWiring.Child(root.Transform, "Crate", Vector3.Zero);
        crate.AttachTo(look.GameObject);
        var lids = lidded ? Flaps(root.Transform, outer) : Array.Empty<Transform>();
        Label(root.Transform, icon, itemBounds, outer, data?.MainData.ItemName is { Length: > 0 } name ? name : kind.ToString());

        var placesRoot = ItemWiring.Child(root.Transform, "Places", Vector3.Zero).GameObject;
        var slots = new Dragger[places];
        for (int i = 0; i < places; i++)
        {
            int column = i % columns, row = i / columns;
            var at = new Vector3((column - (columns - 1) * 0.5f) * cell, Wall, (row - (rows - 1) * 0.5f) * cell);
            slots[i] = SlotBuilder.Slot(placesRoot.Transform, $"Place_{i}", at, false);
        }
        var splitter = SlotBuilder.Splitter(placesRoot, SlotBuilder.Group(placesRoot, slots));
        if (lidded) placesRoot.SetActive(false);

        // The box's collider closes over its contents (which stand on the floor board, Wall high) with a little to
        // spare, so that a tap from above takes the box and not an item sticking out of it.
        float height = MathF.Max(outer.Y, Wall + contentHeight + TapMargin);
        var draggable = ItemWiring.Carryable(root, new Vector3(0f, height * 0.5f, 0f), new Vector3(outer.X, height, outer.Z));
        var trash = root.AddComponent<TrashDestroyable>();
        var focus = ItemWiring.TutorTarget(root, draggable.col!, height + 0.15f);

        Box box;
        if (lidded)
        {
            var lidBox = root.AddComponent<BoxOpenClose>();
            lidBox.openRotators = lids;
            box = lidBox;
        }
        else
        {
            box = root.AddComponent<Box>();
        }
        box.splitter = splitter;
        box.trashDestroyable = trash;
        box.tutorFocus = focus;
        box.playerDragPos = ItemWiring.Child(root.Transform, "PlayerDragPos", new Vector3(0f, height * 0.5f, 0f));
        return root;
    }

    /// <summary>Two flaps closing the top, hinged on the left and right top edges; each turns about its hinge's z axis.</summary>
    private static Transform[] Flaps(Transform root, Vector3 outer)
    {
        var rotators = new Transform[2];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -outer.X * 0.5f : outer.X * 0.5f;
            var hinge = ItemWiring.Child(root, side == 0 ? "HingeLeft" : "HingeRight", new Vector3(x, outer.Y, 0f));
            if (side == 1) hinge.LocalRotation = Maths.Euler(0f, 180f);
            var lid = ItemWiring.Child(hinge, "Lid", Vector3.Zero);
            var flap = new MeshBatch();
            flap.Box(new Vector3(outer.X * 0.25f, 0.003f, 0f), new Vector3(outer.X * 0.5f, 0.006f, outer.Z), Cardboard);
            flap.AttachTo(lid.GameObject);
            rotators[side] = lid;
        }
        return rotators;
    }

    /// <summary>A paper label on the front and the back with the kind's name, and the kind's look as a sticker on the front one.</summary>
    private static void Label(Transform root, Transform icon, Bounds itemBounds, Vector3 outer, string name)
    {
        float height = MathF.Min(outer.Y * 0.7f, 0.12f);
        float width = outer.X * 0.8f;
        for (int side = 0; side < 2; side++)
        {
            float z = (side == 0 ? 1f : -1f) * (outer.Z * 0.5f + 0.001f);
            var label = ItemWiring.Child(root, side == 0 ? "LabelFront" : "LabelBack", new Vector3(0f, outer.Y * 0.5f, z));
            if (side == 1) label.LocalRotation = Maths.Euler(0f, 180f);
            var paper = new MeshBatch();
            paper.Box(Vector3.Zero, new Vector3(width, height, 0.002f), LabelPaper);
            paper.AttachTo(label.GameObject);
            var text = ItemWiring.Child(label, "Name", new Vector3(0f, -height * 0.3f, 0.002f));
            text.LocalRotation = Maths.Euler(0f, 180f);
            var mesh = text.GameObject.AddComponent<TextMesh>();
            mesh.Text = name;
            mesh.Color = LabelInk;
            mesh.Size = MathF.Min(height * 0.28f, width / MathF.Max(6f, name.Length * 0.6f));
        }
        float fit = height * 0.55f / MathF.Max(itemBounds.Size.Y, MathF.Max(itemBounds.Size.X, 0.01f));
        icon.LocalScale = new Vector3(fit);
        icon.LocalPosition = new Vector3(0f, outer.Y * 0.5f, outer.Z * 0.5f + itemBounds.Extents.Z * fit + 0.002f);
        icon.LocalPosition -= new Vector3(itemBounds.Center.X * fit, itemBounds.Min.Y * fit + height * 0.1f, itemBounds.Center.Z * fit);
    }
}
