using System.Globalization;
using Engine;

/// <summary>A tile of a daily calendar: "DAY n", the reward's value and icon; tiles not reached yet are faded.</summary>
public class DailyUIElement : Component
{
    internal CanvasGroup? canvasGroup;
    internal Image? bgImg;
    internal Image? iconImg;
    internal Text? dayTitle;
    internal Text? rewardValueTitle;

    public void Init(int index, bool visible, Sprite? iconSprite, int rewardValue)
    {
        if (dayTitle != null) dayTitle.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", index + 1);
        if (rewardValueTitle != null) rewardValueTitle.Value = rewardValue.ToString(CultureInfo.InvariantCulture);
        if (iconImg != null) iconImg.Sprite = iconSprite;
        if (canvasGroup != null) canvasGroup.Alpha = visible ? 1f : 0.7f;
    }
}
