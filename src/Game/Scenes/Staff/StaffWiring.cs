using System.Numerics;
using Engine;
using WorkersContent;

/// <summary>
/// The restaurant's staff: the roster on the world's root and the cleaner, a person in a teal uniform
/// with a countdown over its head, standing at its home spot. It starts hidden; the roster shows it when
/// it is hired. It works for a minute at a time, then rests half a minute.
/// </summary>
public static class StaffWiring
{
    public const float WorkSeconds = 60f;
    public const float RelaxSeconds = 30f;
    public const float WalkSpeed = 2f;

    private static readonly FigureLook Uniform = new(new Color(0.9f, 0.72f, 0.58f), new Color(0.1f, 0.6f, 0.6f), new Color(0.12f, 0.35f, 0.38f),
        new Color(0.2f, 0.12f, 0.08f), new Color(0.95f, 0.95f, 0.95f));

    public static Workers Attach(GameObject worldRoot, WorldParts world)
    {
        var workers = worldRoot.AddComponent<Workers>();
        workers._cleaner = Cleaner(workers, world.CleanerHome, world.CleanerHomeLook);
        world.World._workers = workers;
        return workers;
    }

    private static Cleaner Cleaner(Workers workers, Transform home, Transform homeLook)
    {
        var parts = FigureModel.Build("Cleaner", Uniform, GameLayers.Buyer);
        var root = parts.Root;
        root.Transform.SetParent(home.Parent, false);
        root.Transform.SetPositionAndRotation(home.Position, home.Rotation);

        var pose = FigureModel.Walker(parts, WalkSpeed, WorkersContent.Cleaner.WalkAnimKey);
        pose.cleanKey = WorkersContent.Cleaner.CleaningAnimKey;

        var board = WorldCanvasModel.Build("Countdown", parts.OverHead, Vector3.Zero, new Vector2(180f, 80f));
        GuiStyle.Paint(board, GuiStyle.Cream, 24f);
        var ring = GuiStyle.Paint(GuiStyle.Place("Fill", board, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(64f, 64f)), GuiStyle.Lettuce);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        var state = GuiStyle.Paint(GuiStyle.Place("State", ring.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f)), GuiStyle.Ink);
        var text = GuiStyle.Label(GuiStyle.Place("Time", board, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(96f, 64f)),
            string.Empty, GuiStyle.BodySize, GuiStyle.Ink);

        var cleaner = root.AddComponent<Cleaner>();
        cleaner._workers = workers;
        cleaner._animator = pose.animator;
        cleaner._defaultPosition = home;
        cleaner._defaultPositionLooking = homeLook;
        cleaner._delayWork = WorkSeconds;
        cleaner._delayRelax = RelaxSeconds;
        cleaner._timerViewText = text;
        cleaner._workSprite = FigureIcons.Work;
        cleaner._relaxSprite = FigureIcons.Relax;
        cleaner._workStateImage = state;
        cleaner._radialFillImage = ring;
        root.SetActive(false);
        return cleaner;
    }
}
