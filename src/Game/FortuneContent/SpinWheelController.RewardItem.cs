using Engine;

namespace RavelinGames
{
    public partial class SpinWheelController
    {
        /// <summary>What a sector shows: an icon and a count.</summary>
        public class RewardItem
        {
            public Sprite? icon;
            public int count;
        }
    }
}
