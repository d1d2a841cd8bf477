using System.Numerics;
using Engine;
using Velmora.Sound;

namespace Velmora.GUI
{
    /// <summary>
    /// A button that clicks on release: only when the pointer is still over it and, inside a scroll view, only
    /// when the press has not moved more than <see cref="MinScrollOffset"/> pixels (horizontal plus vertical).
    /// While pressed it changes colour or sprite as its <see cref="PointerButtonInfo"/> says; given the sound
    /// service it plays its click sound on the press (even a press that turns into a scroll). Inside a scroll
    /// view it passes its press, drags and release on to the view, so that the list scrolls under the finger.
    /// </summary>
    public partial class PointerButton : Pointer
    {
        public const float MinScrollOffset = 50f;
        public const float MinClickDuration = 0.1f;

        internal bool scrollable;
        internal ScrollRect? scrollRect;
        internal PointerButtonInfo _info = new();
        private Vector2 startClickPos;
        private Vector2 offset;
        private Vector2 currentClickPos;
        private SoundController? _soundController;
        private Action? _clickAction;
        private Action? _enterAction;
        private Action? _exitAction;
        private bool _isEnter;
        private bool _isDown;
        private bool _isInteractalbe = true;

        protected virtual PointerButtonInfo currentInfo => _info;

        /// <summary>The image whose look the button changes.</summary>
        public Image? Img => currentInfo._img;

        /// <summary>True while any button is held, or within <see cref="MinClickDuration"/> of the last press or click.</summary>
        public static bool GlobalIsDown
        {
            get
            {
                var presses = Presses;
                return presses.IsDown || (WallClock.Now - presses.PreviousClickTime).TotalSeconds < MinClickDuration;
            }
        }

        private static PressState Presses => EngineContext.Current.Slot<PressState>();

        public void Init(Action? clickAction, Action? enterAction = null, Action? exitAction = null)
        {
            _clickAction = clickAction;
            _enterAction = enterAction;
            _exitAction = exitAction;
        }

        /// <summary>Gives the button the sound service and turns its click sound on.</summary>
        public void Init(SoundController sounds)
        {
            _soundController = sounds;
            _info._useClickSound = true;
        }

        public void SetInteractable(bool value)
        {
            _isInteractalbe = value;
            RefreshLook();
        }

        public void SetScrollable(ScrollRect? scrollRect)
        {
            if (scrollRect == null) return;
            this.scrollRect = scrollRect;
            scrollable = true;
        }

        protected override void Start() => InitPointer(PointerDown, Drag, PointerUp, PointerEnter, PointerExit);

        protected override void OnDisable()
        {
            _isEnter = false;
            _isDown = false;
            RefreshLook();
        }

        private void PointerDown(PointerEventData eventData)
        {
            if (scrollable)
            {
                scrollRect?.OnBeginDrag(eventData);
                startClickPos = eventData.Position;
                currentClickPos = eventData.Position;
                offset = Vector2.Zero;
            }
            if (!_isInteractalbe) return;
            var info = currentInfo;
            if (info._useClickSound && _soundController != null) _soundController.Play(info._clickSoundType, 1f);
            _isDown = true;
            var presses = Presses;
            presses.IsDown = true;
            presses.PreviousClickTime = WallClock.Now;
            RefreshLook();
        }

        private void Drag(PointerEventData eventData)
        {
            if (!scrollable) return;
            scrollRect?.OnDrag(eventData);
            currentClickPos = eventData.Position;
            offset = currentClickPos - startClickPos;
        }

        private void PointerUp(PointerEventData eventData)
        {
            bool moved = false;
            if (scrollable)
            {
                scrollRect?.OnEndDrag(eventData);
                currentClickPos = eventData.Position;
                offset = currentClickPos - startClickPos;
                moved = MathF.Abs(offset.X) + MathF.Abs(offset.Y) > MinScrollOffset;
            }
            if (!_isInteractalbe) return;
            if (!moved && _isEnter)
            {
                Presses.PreviousClickTime = WallClock.Now;
                _clickAction?.Invoke();
            }
            _isDown = false;
            Presses.IsDown = false;
            RefreshLook();
        }

        private void PointerEnter(PointerEventData eventData)
        {
            if (!_isInteractalbe) return;
            _isEnter = true;
            RefreshLook();
            _enterAction?.Invoke();
        }

        private void PointerExit(PointerEventData eventData)
        {
            if (!_isInteractalbe) return;
            _isEnter = false;
            RefreshLook();
            _exitAction?.Invoke();
        }

        private void RefreshLook()
        {
            var info = currentInfo;
            var img = info._img;
            if (img == null) return;
            bool pressed = _isInteractalbe && _isEnter && _isDown;
            if (info._useChangeColor)
                img.Color = !_isInteractalbe ? info._disableColor : pressed ? info._pressColor : info._idleColor;
            if (info._useChangeSprite)
                img.Sprite = !_isInteractalbe ? info._disableSprite : pressed ? info._pressSprite : info._idleSprite;
        }

        /// <summary>Whether any button of the engine is held, and when one was last pressed or clicked.</summary>
        private sealed class PressState
        {
            internal bool IsDown;
            internal DateTime PreviousClickTime;
        }
    }
}
