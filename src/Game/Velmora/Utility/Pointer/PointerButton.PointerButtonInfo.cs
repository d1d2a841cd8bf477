using Engine;
using Velmora.Sound;

namespace Velmora.GUI
{
    public partial class PointerButton
    {
        /// <summary>A button's editor data: its sounds and how it looks idle, pressed and disabled.</summary>
        public class PointerButtonInfo
        {
            internal SoundType _enterSoundType = SoundType.ButtonClick;
            internal bool _useClickSound;
            internal SoundType _clickSoundType = SoundType.ButtonClick;
            internal bool _useChangeSprite;
            internal Sprite? _idleSprite;
            internal Sprite? _pressSprite;
            internal Sprite? _disableSprite;
            internal bool _useChangeColor;
            internal Color _idleColor = new(1f, 1f, 1f, 1f);
            internal Color _pressColor = new(0.8f, 0.8f, 0.8f, 1f);
            internal Color _disableColor = new(1f, 1f, 1f, 1f);
            internal Image? _img;

            /// <summary>Buttons play no sound when the pointer enters them.</summary>
            internal bool _useEnterSound => false;
        }
    }
}
