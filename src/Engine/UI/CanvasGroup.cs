namespace Engine;

/// <summary>
/// Settings shared by an element and everything under it: an alpha multiplied into every graphic
/// (nested groups multiply), whether the subtree catches the pointer at all (<see cref="BlocksPointer"/>:
/// when off, the pointer passes through to what lies below), and whether its controls react
/// (<see cref="Interactable"/>: when off, the subtree still catches the pointer but no element in it
/// receives pointer events).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Maths.Clamp01(float.IsFinite(value) ? value : 0f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False when this element or an ancestor has an enabled group that is not interactable.</summary>
    public static bool IsInteractable(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.Enabled && !g.IsDestroyed && !g.Interactable) return false;
        }
        return true;
    }
}
