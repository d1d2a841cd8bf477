/*
 * Keeps both icons and wires the click in Init, which draws no icon itself, so SetAvailable must
 * follow to pick one and set the lock frame.
 */
using Engine;

/// <summary>An entry of the recipe book: a name and an icon, locked or available; a click reports its index while available.</summary>
public class RecipeBookItem : Component
{
    internal Text? nameText;
    internal Image? iconImg;
    internal GameObject? lockFrameObject;
    internal Button? button;
    private Sprite? lockedIcon;
    private Sprite? availableIcon;
    private bool available;
    private int index;

    public void Init(int index, string name, Sprite? availableIcon, Sprite? lockedIcon, Action<int>? onClickAction)
    {
        this.index = index;
        this.availableIcon = availableIcon;
        this.lockedIcon = lockedIcon;
        if (nameText != null) nameText.Value = name;
        if (button == null) return;
        // Without this, a second Init would add another listener and one click would report twice.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            // The field is read at click time, so SetAvailable takes effect without rewiring;
            // clicks report nothing until it has passed true.
            if (this.available) onClickAction?.Invoke(this.index);
        });
    }

    public void SetAvailable(bool available)
    {
        this.available = available;
        if (iconImg != null) iconImg.Sprite = available ? availableIcon : lockedIcon;
        lockFrameObject?.SetActive(!available);
    }
}
