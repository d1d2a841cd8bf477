using System.Globalization;
using Engine;

namespace RavelinGames
{
    /// <summary>The view of one wheel sector: its prize's icon and count.</summary>
    public class RewardItemComponent : Component
    {
        public Image? Icon;
        public Text? CountText;

        public void SetData(Sprite? icon, int count)
        {
            if (Icon != null) Icon.Sprite = icon;
            if (CountText != null) CountText.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
