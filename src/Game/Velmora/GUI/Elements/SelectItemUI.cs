using Engine;
using Velmora.GUI;

/// <summary>A selectable icon: a click reports its id.</summary>
public class SelectItemUI : Component
{
    internal Image? iconImg;
    internal PointerButton? button;

    public void Init(int id, Action<int>? clickAction) => button?.Init(() => clickAction?.Invoke(id));

    public void Init(Sprite? iconSprite)
    {
        if (iconImg != null) iconImg.Sprite = iconSprite;
    }
}
