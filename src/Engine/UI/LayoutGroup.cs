using System.Numerics;

namespace Engine;

/// <summary>
/// Places the children of its element (the active ones with a <see cref="RectTransform"/> that do not
/// ignore layout). The layout pass runs at the start of every frame and before drawing, and on demand
/// through <see cref="Canvas.ForceUpdateCanvases"/>. A placed child gets its anchors at the parent's
/// top-left corner and its size delta set to its size.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    /// <summary>The size the group needs for its children, padding included.</summary>
    internal abstract Vector2 Preferred(RectTransform self);

    internal abstract void Arrange(RectTransform self);

    /// <summary>The children that take part, in sibling order (a list reused by this group).</summary>
    protected List<RectTransform> LaidOutChildren(RectTransform self)
    {
        children.Clear();
        var kids = self.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform rt || !rt.GameObject.ActiveSelf) continue;
            var le = rt.GameObject.GetComponent<LayoutElement>();
            if (le != null && le.Enabled && le.IgnoreLayout) continue;
            children.Add(rt);
        }
        return children;
    }

    /// <summary>Puts a child's top-left corner at (x, y) from the parent's top-left, with the size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x, y) + size * child.Pivot;
    }
}
