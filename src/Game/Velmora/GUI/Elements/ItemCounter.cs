/*
 * Compares each new count with the last one given, so that only a rise starts the two-stage scale
 * pop on the number.
 */
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>A badge with an item kind's icon and a count: hidden at 0, and its number pops whenever the count grows.</summary>
public class ItemCounter : Component
{
    private const float PopScale = 1.2f;
    private const float PopUpSeconds = 0.1f;
    private const float PopDownSeconds = 0.2f;

    internal ItemType itemType;
    internal Image? iconImage;
    internal Text? counterText;
    /// <summary>
    /// Id of the latest pop stage: the growth's, then the shrink's once the growth completes, so
    /// one kill reaches whichever is running.
    /// </summary>
    private int _animLTID = -1;
    private int _currentValue;

    public ItemType ItemType => itemType;

    public void Init(Sprite? iconSprite, ItemType itemType)
    {
        this.itemType = itemType;
        if (iconImage != null) iconImage.Sprite = iconSprite;
    }

    public void SetValue(int value)
    {
        GameObject.SetActive(value > 0);
        if (counterText != null)
        {
            counterText.Value = value.ToString(CultureInfo.InvariantCulture);
            // Going from 2 to 3 pops, 3 to 2 only rewrites the text; a first positive value pops
            // too, since the field starts at 0.
            if (value > _currentValue) Pop(counterText.Transform);
        }
        _currentValue = value;
    }

    private void Pop(Transform text)
    {
        Tweens.Kill(_animLTID);
        _animLTID = text.ScaleTo(Vector3.One * PopScale, PopUpSeconds)
            .OnComplete(() => _animLTID = text.ScaleTo(Vector3.One, PopDownSeconds).Id).Id;
    }
}
