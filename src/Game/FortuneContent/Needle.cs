using Engine;

namespace RavelinGames
{
    /// <summary>
    /// The wheel's flexible needle: each new peg collider that enters its trigger flicks it up to
    /// <see cref="_upAngle"/> and tells the wheel above it (a tick); it then springs back to
    /// <see cref="_downAngle"/>. The same peg twice in a row counts once.
    /// </summary>
    public class Needle : Component
    {
        private const float SnapDegrees = 5f;
        private const float UpRate = 6f;
        private const float DownRate = 4f;

        private Collider2D? _lastCollider;
        private bool _rotationStarted;
        private bool _returnStarted;
        internal float _upAngle = 45f;
        internal float _downAngle;

        /// <summary>Starts the spring back at once.</summary>
        public void _Return() => _returnStarted = true;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (ReferenceEquals(other, _lastCollider)) return;
            _rotationStarted = true;
            _returnStarted = false;
            GetComponentInParent<SpinWheelController>()?.OnTriggerNeedle();
            _lastCollider = other;
        }

        protected override void LateUpdate()
        {
            var euler = Transform.LocalEulerAngles;
            float z = Signed(euler.Z);
            if (_returnStarted)
            {
                z += (_downAngle - z) * Maths.Clamp01(Time.DeltaTime * DownRate);
                if (z <= _downAngle + SnapDegrees) z = _downAngle;
            }
            else if (_rotationStarted)
            {
                z += (_upAngle - z) * Maths.Clamp01(Time.DeltaTime * UpRate);
                if (z >= _upAngle - SnapDegrees) z = _upAngle;
            }
            if (_rotationStarted || _returnStarted) Transform.LocalEulerAngles = new System.Numerics.Vector3(euler.X, euler.Y, z);
            if (z == _upAngle) _returnStarted = true;
            else if (z == _downAngle)
            {
                _rotationStarted = false;
                _returnStarted = false;
            }
        }

        /// <summary>An angle read back in 0..360 as the signed angle nearest zero, so that a needle at rest reads 0, not 360.</summary>
        private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
    }
}
