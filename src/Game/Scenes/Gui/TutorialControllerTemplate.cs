using System.Numerics;
using Engine;

/// <summary>
/// The tutorial controller's template: a screen-space canvas drawn over every screen, holding the markers'
/// container, the finger cursor (its tip on the control, a mustard tap ring round it) and four unused edge
/// anchors. Nothing of it catches the pointer.
/// </summary>
public static class TutorialControllerTemplate
{
    /// <summary>Over the GUI controller's canvas (which keeps the default order).</summary>
    public const int SortOrder = 50;

    public static readonly Template Template = new("TutorialController", () =>
    {
        var root = GuiStyle.Rect("Tutorial", null);
        var canvas = root.GameObject.AddComponent<Canvas>();
        CanvasFit.Install(canvas);
        canvas.SortOrder = SortOrder;
        var controller = root.GameObject.AddComponent<TutorialController>();
        controller.pointsContainer = GuiStyle.Stretch("Points", root);
        controller.tutorPointTemplate = TutorPointTemplate.Template;
        controller.cursor = Cursor(root);
        controller.upPos = GuiStyle.Place("UpPos", root, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        controller.bottomPos = GuiStyle.Place("BottomPos", root, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        controller.leftPos = GuiStyle.Place("LeftPos", root, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        controller.rightPos = GuiStyle.Place("RightPos", root, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        return root.GameObject;
    });

    /// <summary>The cursor: a point with a tap ring round it and the finger, whose tip is the point it turns about.</summary>
    private static TutorCursor Cursor(RectTransform root)
    {
        var point = GuiStyle.Place("Cursor", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f));
        var ring = GuiStyle.Place("TapRing", point, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        GuiStyle.Paint(ring, new Color(1f, 0.72f, 0.01f, 0.55f), 42f);

        var finger = GuiStyle.Rect("Finger", point);
        finger.AnchorMin = finger.AnchorMax = new Vector2(0.5f, 0.5f);
        finger.Pivot = new Vector2(0.5f, 0f);
        finger.AnchoredPosition = new Vector2(0f, 18f);
        finger.SizeDelta = new Vector2(120f, 210f);
        Outlined(finger, "Tip", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(46f, 120f), 23f);
        Outlined(finger, "Palm", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(112f, 112f), 36f);

        var cursor = point.GameObject.AddComponent<TutorCursor>();
        cursor.fingerTran = finger;
        cursor.SetTransformData(CursorViewType.Default);
        point.GameObject.SetActive(false);
        return cursor;
    }

    /// <summary>A white rounded part of the hand with an ink rim.</summary>
    private static void Outlined(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float radius)
    {
        var rim = GuiStyle.Place(name, parent, anchor, offset, size + new Vector2(10f, 10f));
        GuiStyle.Paint(rim, GuiStyle.Ink, radius + 5f);
        GuiStyle.Paint(GuiStyle.Stretch("Face", rim, 5f), GuiStyle.White, radius);
    }
}
