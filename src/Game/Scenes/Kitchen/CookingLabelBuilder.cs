using System.Numerics;
using Engine;

/// <summary>
/// Builds the cooking label of a griddle item: a small world-space card above the item that turns to face
/// the camera, with the stage's title and a progress bar. It starts hidden; the item shows it while it cooks.
/// </summary>
internal static class CookingLabelBuilder
{
    /// <summary>Canvas units per metre: the 300 by 96 card is about 21 cm wide, narrower than the griddle's places are apart.</summary>
    private const float PixelsPerUnit = 1400f;
    private static readonly Vector2 Size = new(300f, 96f);
    private static readonly Color Card = new(0.1f, 0.08f, 0.12f, 0.78f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.25f);
    private static readonly Color BarFill = new(0.98f, 0.75f, 0.18f);

    public static CookingProcessUI Build(Transform item, float height)
    {
        var root = WorldCanvasModel.Build("CookingLabel", item, new Vector3(0f, height, 0f), Size, PixelsPerUnit);
        GuiStyle.Paint(GuiStyle.Stretch("Card", root), Card, 18f);

        var title = GuiStyle.Label(GuiStyle.Place("Title", root, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(284f, 48f)),
            string.Empty, 34f, Color.White);
        var bar = GuiStyle.Place("ProgressBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(260f, 22f));
        GuiStyle.Paint(bar, BarBack, 11f);
        var fill = GuiStyle.Paint(GuiStyle.Stretch("Fill", bar, 3f), BarFill, 8f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        var label = root.GameObject.AddComponent<CookingProcessUI>();
        label.title = title;
        label.fillImg = fill;
        label.progressbarObject = bar.GameObject;
        root.GameObject.SetActive(false);
        return label;
    }
}
