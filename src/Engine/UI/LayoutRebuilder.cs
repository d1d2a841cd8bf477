using System.Numerics;

namespace Engine;

/// <summary>The layout pass: size fitters and layout groups, from the top of a UI tree down.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the fitters and groups of an element and everything under it.</summary>
    public static void Rebuild(RectTransform rt)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return;
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.Enabled) Fit(rt, fitter);
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled) group.Arrange(rt);
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) Rebuild(child);
    }

    private static void Fit(RectTransform rt, ContentSizeFitter fitter)
    {
        var content = ContentPreferred(rt);
        var size = rt.Size;
        if (fitter.HorizontalFit == FitMode.PreferredSize) size.X = content.X;
        if (fitter.VerticalFit == FitMode.PreferredSize) size.Y = content.Y;
        if (size != rt.Size) rt.SetSize(size);
    }

    /// <summary>
    /// The size an element would like: its layout element's preferred (and at least its minimum) sizes where
    /// set, else what its layout group or text needs, else its current size.
    /// </summary>
    public static Vector2 PreferredSize(RectTransform rt)
    {
        var pref = ContentPreferred(rt);
        var le = rt.GameObject.GetComponent<LayoutElement>();
        if (le != null && le.Enabled)
        {
            if (le.PreferredWidth >= 0f) pref.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0f) pref.Y = le.PreferredHeight;
            if (le.MinWidth >= 0f) pref.X = MathF.Max(pref.X, le.MinWidth);
            if (le.MinHeight >= 0f) pref.Y = MathF.Max(pref.Y, le.MinHeight);
        }
        return pref;
    }

    private static Vector2 ContentPreferred(RectTransform rt)
    {
        var go = rt.GameObject;
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled) return group.Preferred(rt);
        var text = go.GetComponent<Text>();
        if (text != null && text.Enabled) return text.PreferredSize;
        return rt.Size;
    }

    /// <summary>The flexible weights of an element (0 where not set).</summary>
    public static Vector2 Flexible(RectTransform rt)
    {
        var le = rt.GameObject.GetComponent<LayoutElement>();
        if (le == null || !le.Enabled) return Vector2.Zero;
        return new Vector2(MathF.Max(0f, le.FlexibleWidth), MathF.Max(0f, le.FlexibleHeight));
    }
}
