using System.Numerics;
using Engine;
using Velmora.GUI;
using Velmora.Utility;

namespace Velmora.Input
{
    /// <summary>
    /// The floating on-screen joystick of the main HUD. A press moves its base under the finger, a drag moves
    /// the knob (at most <see cref="LimitDistance"/> canvas units from the base), a release puts both back.
    /// Every physics step it reports the knob's push (length at most 1, y up), or zero while it is not held.
    /// W/A/S/D and the arrow keys drive it as a finger would: a press at the base's resting place, a drag
    /// towards the keys' direction, a release when the keys are let go, with the same start and end events.
    /// </summary>
    public class JoystickContainer : Component
    {
        public const float LimitDistance = 170f;
        public const float ShowTime = 0.1f;
        public const float InactiveJoystickAlpha = 1f;
        public const float ActiveJoystickAlpha = 1f;

        internal Pointer pointer = null!;
        internal CanvasGroup joystickCanvasGroup = null!;
        internal RectTransform stickObject = null!;
        private bool _isDown;
        private int _showHideLTID = -1;
        private bool fingerDown;
        private bool keysDown;
        private Vector2 keysPushed;

        public event Action? OnStartJoystickInteractEvent;
        public event Action<Vector2>? JoystickInputEvent;
        public event Action? OnEndJoystickInteractEvent;

        public bool IsDown => _isDown;

        private RectTransform BaseRect => (RectTransform)joystickCanvasGroup.Transform;

        /// <summary>Wires the finger's press, drag and release.</summary>
        public void Init() => pointer.InitPointer(OnFingerDown, OnFingerDrag, OnFingerUp, null, null);

        /// <summary>Ends a held stick at once and reports one zero push (the HUD is hiding).</summary>
        public void BreakInput()
        {
            if (!_isDown) return;
            Release();
            JoystickInputEvent?.Invoke(Vector2.Zero);
        }

        /// <summary>The knob's push: its offset from the base over <see cref="LimitDistance"/>, y up; zero while not held.</summary>
        public Vector2 CurrentInput
        {
            get
            {
                if (!_isDown) return Vector2.Zero;
                var offset = stickObject.AnchoredPosition;
                return new Vector2(offset.X / LimitDistance, -offset.Y / LimitDistance);
            }
        }

        protected override void FixedUpdate() => JoystickInputEvent?.Invoke(CurrentInput);

        protected override void Update()
        {
            if (fingerDown) return;
            var keys = EventSystem.Selected == null ? KeyDirection() : Vector2.Zero;
            if (keys == Vector2.Zero)
            {
                if (!keysDown) return;
                keysDown = false;
                Release();
                return;
            }
            if (keysDown && keys == keysPushed) return;
            var canvas = BaseRect.Canvas;
            float pixelsPerUnit = canvas?.ScaleFactor ?? 1f;
            if (!keysDown)
            {
                keysDown = true;
                Press(BaseRect.ScreenPosition);
            }
            keysPushed = keys;
            // The base stays where the keys pressed it; the knob goes the keys' way (UI space runs y down).
            var towards = new Vector2(keys.X, -keys.Y) * (LimitDistance * pixelsPerUnit);
            PlaceStick(BaseRect.ScreenPosition + towards);
        }

        private static Vector2 KeyDirection()
        {
            float x = 0f, y = 0f;
            if (Engine.Input.GetKey(Key.D) || Engine.Input.GetKey(Key.Right)) x += 1f;
            if (Engine.Input.GetKey(Key.A) || Engine.Input.GetKey(Key.Left)) x -= 1f;
            if (Engine.Input.GetKey(Key.W) || Engine.Input.GetKey(Key.Up)) y += 1f;
            if (Engine.Input.GetKey(Key.S) || Engine.Input.GetKey(Key.Down)) y -= 1f;
            return new Vector2(x, y);
        }

        protected override void OnDisable()
        {
            fingerDown = false;
            keysDown = false;
        }

        // ---- finger ------------------------------------------------------------------------------------

        private void OnFingerDown(PointerEventData eventData)
        {
            fingerDown = true;
            keysDown = false;
            Press(eventData.Position);
        }

        private void OnFingerDrag(PointerEventData eventData)
        {
            _isDown = true;
            PlaceStick(eventData.Position);
        }

        private void OnFingerUp(PointerEventData eventData)
        {
            fingerDown = false;
            Release();
        }

        // ---- the stick ---------------------------------------------------------------------------------

        private void Press(Vector2 screenPosition)
        {
            _isDown = true;
            CancelFade();
            BaseRect.ScreenPosition = screenPosition;
            var group = joystickCanvasGroup;
            var fade = Tweens.To(group, () => group.Alpha, a => group.Alpha = a, ActiveJoystickAlpha, ShowTime);
            _showHideLTID = fade.Id;
            fade.OnComplete(() => _showHideLTID = -1);
            PlaceStick(screenPosition);
            OnStartJoystickInteractEvent?.Invoke();
        }

        /// <summary>Puts the knob under the point, then pulls it back inside the circle around the base.</summary>
        private void PlaceStick(Vector2 screenPosition)
        {
            stickObject.ScreenPosition = screenPosition;
            stickObject.AnchoredPosition = MathUtility.LimitForCircle(stickObject.AnchoredPosition, LimitDistance);
        }

        private void Release()
        {
            _isDown = false;
            CancelFade();
            stickObject.AnchoredPosition = Vector2.Zero;
            BaseRect.AnchoredPosition = Vector2.Zero;
            joystickCanvasGroup.Alpha = InactiveJoystickAlpha;
            OnEndJoystickInteractEvent?.Invoke();
        }

        private void CancelFade()
        {
            if (_showHideLTID != -1) Tweens.Kill(_showHideLTID);
            _showHideLTID = -1;
        }
    }
}
