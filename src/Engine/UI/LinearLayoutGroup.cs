/*
 * Measures children along a main axis, hands out the space left over, then places them one after
 * another with a moving cursor. Main, Cross and Make translate between axes and x/y, so one
 * algorithm serves rows and columns. Arrange fills the sizes list in its first loop, may enlarge
 * the entries, and reads them when placing; the list holds nothing of use between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Lines children up along one axis with a spacing between them. With "control child size" on an axis the
/// group sets the children's size from their preferred size (plus a share of the free space by their
/// flexible weight, or an equal share with "force expand"); otherwise it keeps their size, and
/// "force expand" only spreads them out.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> sizes = new();

    private protected LinearLayoutGroup(bool vertical) => Vertical = vertical;

    internal bool Vertical { get; }

    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    private bool ControlMain => Vertical ? ControlChildHeight : ControlChildWidth;
    private bool ControlCross => Vertical ? ControlChildWidth : ControlChildHeight;
    private bool ExpandMain => Vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
    private bool ExpandCross => Vertical ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float Main(Vector2 v) => Vertical ? v.Y : v.X;
    private float Cross(Vector2 v) => Vertical ? v.X : v.Y;
    private Vector2 Make(float main, float cross) => Vertical ? new Vector2(cross, main) : new Vector2(main, cross);

    internal override Vector2 Preferred(RectTransform self)
    {
        var kids = LaidOutChildren(self);
        float main = 0f, cross = 0f;
        for (int i = 0; i < kids.Count; i++)
        {
            // For a child that is itself a layout group this recurses into that group's own child
            // list, so the list being walked here stays intact.
            var pref = LayoutRebuilder.PreferredSize(kids[i]);
            var now = kids[i].Size;
            main += ControlMain ? Main(pref) : Main(now);
            cross = MathF.Max(cross, ControlCross ? Cross(pref) : Cross(now));
        }
        if (kids.Count > 1) main += Spacing * (kids.Count - 1);
        var pad = Make(Vertical ? Padding.Vertical : Padding.Horizontal, Vertical ? Padding.Horizontal : Padding.Vertical);
        return Make(main, cross) + pad;
    }

    internal override void Arrange(RectTransform self)
    {
        var kids = LaidOutChildren(self);
        int n = kids.Count;
        if (n == 0) return;
        var rect = self.Rect;
        float innerMain = Main(rect.Size) - (Vertical ? Padding.Vertical : Padding.Horizontal);
        float innerCross = Cross(rect.Size) - (Vertical ? Padding.Horizontal : Padding.Vertical);
        float startMain = Vertical ? Padding.Top : Padding.Left;
        float startCross = Vertical ? Padding.Left : Padding.Top;
        float alignMain = Vertical ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        float alignCross = Vertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();

        sizes.Clear();
        float total = Spacing * (n - 1), weights = 0f;
        for (int i = 0; i < n; i++)
        {
            float s = ControlMain ? Main(LayoutRebuilder.PreferredSize(kids[i])) : Main(kids[i].Size);
            sizes.Add(s);
            total += s;
            weights += Weight(kids[i]);
        }
        // Negative when the children overflow; they then keep their measured sizes, as nothing
        // here shrinks them.
        float free = innerMain - total;
        float slotExtra = 0f;
        if (free > 0f)
        {
            if (ControlMain && weights > 0f)
            {
                // With 90 units free and weights 2 and 1, the children grow by 60 and 30. The
                // weights check above prevents a division by zero.
                for (int i = 0; i < n; i++) sizes[i] += free * Weight(kids[i]) / weights;
                total = innerMain;
            }
            else if (!ControlMain && ExpandMain)
            {
                // Sizes stay as they are and each child gets a wider slot instead. Three children
                // of 60 with spacing 10 in 260 leave 60 free, so each slot gains 20 and starts 90
                // after the previous one.
                slotExtra = free / n;
                total = innerMain;
            }
        }

        // Once the free space has been handed out, total equals innerMain and this offset is zero,
        // so the space is not counted twice.
        float cursor = startMain + (innerMain - total) * alignMain;
        for (int i = 0; i < n; i++)
        {
            var child = kids[i];
            float crossSize;
            // Read before Place runs, because Place rewrites the child's anchors and size.
            if (!ControlCross) crossSize = Cross(child.Size);
            else if (ExpandCross || FlexibleCross(child) > 0f) crossSize = innerCross;
            else crossSize = Cross(LayoutRebuilder.PreferredSize(child));
            float crossPos = startCross + (innerCross - crossSize) * alignCross;
            // Aligns the child inside its own widened slot; slotExtra is zero unless the group is
            // only spreading children out.
            float mainPos = cursor + slotExtra * alignMain;
            var pos = Make(mainPos, crossPos);
            Place(child, pos.X, pos.Y, Make(sizes[i], crossSize));
            cursor += sizes[i] + slotExtra + Spacing;
        }
    }

    private float Weight(RectTransform child)
    {
        var flex = LayoutRebuilder.Flexible(child);
        float w = Vertical ? flex.Y : flex.X;
        // Force expand gives a weight of 1 to children without a positive one, so they share
        // equally, while an explicit weight still counts in full.
        return w > 0f ? w : ExpandMain ? 1f : 0f;
    }

    private float FlexibleCross(RectTransform child)
    {
        var flex = LayoutRebuilder.Flexible(child);
        return Vertical ? flex.X : flex.Y;
    }
}
