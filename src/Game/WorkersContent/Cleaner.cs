using System.Collections;
using Engine;

namespace WorkersContent
{
    /// <summary>
    /// The hired cleaner: walks to the oldest dirty table, stays there 5 s and clears it completely, goes on
    /// to the next, and after a working period rests at its home spot for a resting period. Working time
    /// counts only while it has a table to go to or clean; resting time only once it has none. A countdown
    /// over its head shows the time left in the current period.
    /// </summary>
    public class Cleaner : Worker
    {
        public const string WalkAnimKey = "Walk";
        public const string CleaningAnimKey = "Cleaning";
        public const float CleaningSeconds = 5f;
        public const float StoppedSpeed = 0.1f;
        public const int SettleFrames = 4;

        /// <summary>The agent comes to rest within a hair of its stopping distance; closer than this counts as arrived.</summary>
        public const float ArrivalSlack = 0.01f;

        internal Workers _workers = null!;
        internal NavAgent _agent = null!;
        internal float _stoppingDistance = 1f;
        internal Animator _animator = null!;
        internal Transform _defaultPosition = null!;
        internal Transform _defaultPositionLooking = null!;
        internal float _delayWork;
        internal float _delayRelax;
        internal Text? _timerViewText;
        internal Sprite? _workSprite;
        internal Sprite? _relaxSprite;
        internal Image? _workStateImage;
        internal Image? _radialFillImage;
        private float _elapsedTime;
        private BuyerPlace? _targetDirtyTable;
        private Routine? walkRoutine;
        private bool _isRelax;
        private bool _isThereTarget;
        private int shownSeconds = int.MinValue;

        public BuyerPlace? TargetDirtyTable => _targetDirtyTable;
        public bool IsRelax => _isRelax;
        public bool IsThereTarget => _isThereTarget;

        /// <summary>The time left in the current period.</summary>
        public float ElapsedTime => _elapsedTime;

        private float CurrentPeriod => _isRelax ? _delayRelax : _delayWork;

        // The agent is taken at creation: the first enable already looks for work and walks.
        protected override void Awake() => _agent = GetComponent<NavAgent>()!;

        protected override void OnEnable() => DoWork();

        protected override void Start()
        {
            _agent.StoppingDistance = _stoppingDistance;
            _elapsedTime = CurrentPeriod;
            if (_timerViewText != null) _timerViewText.Value = string.Empty;
        }

        // Dismissed mid-task: the walk ends with the object, and the table is let go so that a cleaner hired
        // again takes the oldest dirty table instead of waiting for a walk that never finishes.
        protected override void OnDisable()
        {
            _targetDirtyTable = null;
            _isThereTarget = false;
            _animator.SetBool(WalkAnimKey, false);
            _animator.SetBool(CleaningAnimKey, false);
        }

        /// <summary>Takes the oldest dirty table, or walks home when there is none; busy or resting, it ignores the call.</summary>
        public override void DoWork()
        {
            if (_targetDirtyTable != null || _isRelax) return;
            var table = _workers.GetDirtyTable();
            if (table != null)
            {
                _targetDirtyTable = table;
                _isThereTarget = true;
                Walk(table.CleanPosition, table.OrderPlate.Transform, CleanTable);
                return;
            }
            _isThereTarget = false;
            Walk(_defaultPosition, _defaultPositionLooking, null);
        }

        private void Walk(Transform destination, Transform lookTarget, Action? reachAction)
        {
            StopRoutine(walkRoutine);
            walkRoutine = StartRoutine(Walking(destination, lookTarget, reachAction));
        }

        private IEnumerator Walking(Transform destination, Transform lookTarget, Action? reachAction)
        {
            _agent.SetDestination(destination.Position);
            _animator.SetBool(WalkAnimKey, true);
            yield return null;
            while (_agent.RemainingDistance > _agent.StoppingDistance + ArrivalSlack) yield return null;
            while (_agent.Velocity.Length() > StoppedSpeed) yield return null;
            Face(lookTarget);
            _animator.SetBool(WalkAnimKey, false);
            yield return new WaitFrames(SettleFrames);
            if (!_isRelax && _targetDirtyTable != null) _animator.SetBool(CleaningAnimKey, true);
            yield return new WaitSeconds(CleaningSeconds);
            if (!_isRelax && _targetDirtyTable != null) _animator.SetBool(CleaningAnimKey, false);
            reachAction?.Invoke();
        }

        private void Face(Transform target)
        {
            var to = target.Position - Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-8f) Transform.Rotation = Maths.LookRotation(to);
        }

        /// <summary>At the table: clears it (a table cleaned meanwhile stays as it is), then works on or walks home to rest.</summary>
        private void CleanTable()
        {
            var table = _targetDirtyTable;
            if (table == null || table.PollutionLevel == 0) DevLog.Info("Cleaner: the table is clean already");
            else table.ClearTable();
            _targetDirtyTable = null;
            _isThereTarget = false;
            _animator.SetBool(CleaningAnimKey, false);
            if (!_isRelax) DoWork();
            else Walk(_defaultPosition, _defaultPositionLooking, null);
        }

        protected override void Update()
        {
            float dt = Time.DeltaTime;
            if (_isRelax)
            {
                if (_targetDirtyTable != null) return;
                _elapsedTime -= dt;
                if (_elapsedTime <= 0f)
                {
                    _isRelax = false;
                    _elapsedTime = _delayWork;
                    DoWork();
                }
                UpdateView();
                if (_isRelax) return;
            }
            if (_targetDirtyTable != null)
            {
                _elapsedTime -= dt;
                if (_elapsedTime <= 0f)
                {
                    _elapsedTime = _delayRelax;
                    _isRelax = true;
                }
            }
            UpdateView();
        }

        /// <summary>The whole seconds left (rounded up) as "00" and "s", the state icon, and the share of the period left.</summary>
        private void UpdateView()
        {
            int seconds = CountdownSeconds(_elapsedTime);
            if (_timerViewText != null && seconds != shownSeconds)
            {
                shownSeconds = seconds;
                _timerViewText.Value = CountdownText(_elapsedTime);
            }
            if (_workStateImage != null) _workStateImage.Sprite = _isRelax ? _relaxSprite : _workSprite;
            if (_radialFillImage != null)
            {
                float period = CurrentPeriod;
                _radialFillImage.FillAmount = period > 0f ? _elapsedTime / period : 0f;
            }
        }

        public static int CountdownSeconds(float timeLeft) => (int)MathF.Ceiling(timeLeft);

        /// <summary>Seven seconds show as "07s", 9.2 s as "10s".</summary>
        public static string CountdownText(float timeLeft) => CountdownSeconds(timeLeft).ToString("00") + "s";
    }
}
