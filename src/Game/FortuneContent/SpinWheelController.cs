using Engine;
using Velmora.Sound;

namespace RavelinGames
{
    /// <summary>
    /// The prize wheel. A spin draws its sector in advance from the weights, then turns the wheel 10 to 14
    /// whole turns plus the sector's offset over 5 to 9 seconds, eased by <see cref="Curve"/>, so that sector
    /// k comes to rest k sector widths from the zero angle whatever the starting angle. While it turns the
    /// close button is hidden and the needle's collider is on (each new peg it meets ticks); at the end
    /// <see cref="PrizeCompleted"/> carries the drawn sector, or -1 when the weights are invalid. A spin runs
    /// on real time, so it ends in its time whether or not the game behind the pop-up is paused.
    /// </summary>
    public partial class SpinWheelController : Component
    {
        public const double WeightTolerance = 0.0001;

        // The weights are single-precision values: their own rounding may not count against the tolerance.
        private const double WeightRounding = 1e-6;

        internal GameObject? _closeButton;
        internal float[] rewardProbabilities = Array.Empty<float>();
        internal RewardItem[] rewards = Array.Empty<RewardItem>();
        internal RewardItemComponent[] rewardItemComponents = Array.Empty<RewardItemComponent>();
        public Transform? Wheel;
        public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public Collider2D? SpinWheelArrowCollider;
        private bool _isStarted;
        private float _startAngle;
        private float _endAngle;
        private int _randomRewardIndex;
        private float _currentRotationTime;
        private float _maxRotationTime;
        private SoundController? sounds;

        /// <summary>A spin ended; carries the drawn sector (-1 when the weights were invalid).</summary>
        public event Action<int>? PrizeCompleted;

        public bool IsStarted => _isStarted;

        [Inject]
        public void Consruct(SoundController sounds) => this.sounds = sounds;

        public void Init() => ApplyValues();

        /// <summary>Every sector that has a view shows its icon and count.</summary>
        public void ApplyValues()
        {
            for (int i = 0; i < rewards.Length && i < rewardItemComponents.Length; i++)
            {
                var view = rewardItemComponents[i];
                var reward = rewards[i];
                if (view != null && reward != null) view.SetData(reward.icon, reward.count);
            }
        }

        /// <summary>Starts a spin; nothing while one runs.</summary>
        public void TurnWheel()
        {
            if (_isStarted) return;
            _closeButton?.SetActive(false);
            sounds?.Play(SoundType.ButtonClickWet);
            if (SpinWheelArrowCollider != null)
            {
                SpinWheelArrowCollider.GameObject.SetActive(true);
                SpinWheelArrowCollider.Enabled = true;
            }
            _isStarted = true;
            _startAngle = Wheel?.LocalEulerAngles.Z ?? 0f;
            _randomRewardIndex = GetRandomRewardIndex();
            int turns = RandomSource.Range(10, 15);
            _currentRotationTime = 0f;
            int sectors = Math.Max(1, rewards.Length);
            _endAngle = turns * 360f + 360f / sectors * _randomRewardIndex;
            _maxRotationTime = RandomSource.Range(5f, 9f);
        }

        /// <summary>
        /// Draws a sector by weight: -1 (with an error line) unless the weights sum to 1 within the tolerance.
        /// A draw that falls past the last running total (rounding, or a draw of exactly 1) takes the last
        /// sector that can be drawn at all.
        /// </summary>
        public int GetRandomRewardIndex()
        {
            double sum = 0;
            foreach (var weight in rewardProbabilities) sum += weight;
            if (Math.Abs(sum - 1.0) > WeightTolerance + WeightRounding)
            {
                DevLog.Error("Сумма вероятностей должна быть равна 1.");
                return -1;
            }
            double r = RandomSource.Value;
            double total = 0;
            int lastDrawable = -1;
            for (int i = 0; i < rewardProbabilities.Length; i++)
            {
                if (rewardProbabilities[i] <= 0f) continue;
                total += rewardProbabilities[i];
                if (total > r) return i;
                lastDrawable = i;
            }
            return lastDrawable;
        }

        /// <summary>The needle met a new peg: a tick while the wheel turns.</summary>
        public void OnTriggerNeedle()
        {
            if (_isStarted) sounds?.Play(SoundType.WheelTick);
        }

        /// <summary>The wheel came to rest: the needle stops ticking.</summary>
        public void SettleWheel()
        {
            if (SpinWheelArrowCollider != null) SpinWheelArrowCollider.Enabled = false;
        }

        protected override void Update()
        {
            if (!_isStarted) return;
            // The spin ends when its time is up, on the end angle exactly, even if the curve stops short of 1.
            float t = _maxRotationTime > 0f ? _currentRotationTime / _maxRotationTime : 1f;
            float p = t >= 1f ? 1f : Maths.Clamp01(Curve.Evaluate(t));
            float angle = p >= 1f ? _endAngle : _startAngle + (_endAngle - _startAngle) * p;
            if (Wheel != null) Wheel.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, angle);
            if (angle >= _endAngle)
            {
                _isStarted = false;
                DevLog.Info($"Wheel stopped on sector {_randomRewardIndex}");
                PrizeCompleted?.Invoke(_randomRewardIndex);
                SettleWheel();
                _closeButton?.SetActive(true);
            }
            // Real time: the wheel also opens over a page that pauses the game (the computer's pages keep the top
            // bar), where game time stands still and a spin on it would never end. Wherever the game runs, game
            // time and real time are the same.
            _currentRotationTime += Time.UnscaledDeltaTime;
        }
    }
}
