using Engine;
using UI;
using Velmora.Data;
using Velmora.GUI;

namespace ReputationContent
{
    /// <summary>
    /// The restaurant's standing with its customers: a whole number from 0 to <see cref="_maxReputation"/>, shown in
    /// the top bar as a fill bar and as 0 to 5 stars. The stars set the tips of every sale and how often customers
    /// come. A served order raises it by one step, a tray at the wrong table and an order accepted at an excessive
    /// price lower it by one step, and a leaving customer's verdict is added. Every change is announced with the
    /// amount asked for (also when the bounds absorbed it) and written at once to its file ("reputation.json").
    /// </summary>
    public class Reputation : Component
    {
        /// <summary>The upper bound of the value unless the template sets another.</summary>
        public const int DefaultMax = 100;

        private static readonly Color StarOn = new(1f, 1f, 1f, 1f);
        private static readonly Color StarOff = new(0f, 0f, 0f, 1f);

        internal int _maxReputation = DefaultMax;
        internal Slider? _reputationSlider;
        internal Image[] _stars = Array.Empty<Image>();
        internal FlyValue? _rateFly;
        private int _currentReputation;
        private FastFood? _fastFood;
        private GuiController _guiController = null!;
        private GameWorldInteraction? _gameWorldInteraction;
        private int _starsRestaurant;
        internal int _minReputationChangeValue = 1;
        private bool _isDecreasing;

        /// <summary>The signed change just made, as asked for.</summary>
        public event Action<int>? NewReputationValueReceived;

        public int CurrentReputation => _currentReputation;

        /// <summary>The stars (0..5) of the current value.</summary>
        public int StarsRestaurant => _starsRestaurant;

        [Inject]
        public void Construct(GuiController gui) => _guiController = gui;

        /// <summary>Follows the restaurant: a served order raises the value by a step, an overpriced one takes a step later.</summary>
        public void Init(FastFood fastFood)
        {
            _fastFood = fastFood;
            fastFood.OrderCompleted += IncreaseReputation;
            fastFood.OverpaymentMaded += EnableDecrease;
        }

        /// <summary>Follows the click rule book: a tray presented at the wrong table lowers the value by a step.</summary>
        public void InitGameWorldInteraction(GameWorldInteraction gameWorldInteraction)
        {
            _gameWorldInteraction = gameWorldInteraction;
            gameWorldInteraction.NotTable += DecreaseReputation;
        }

        public void IncreaseReputation() => Change(_minReputationChangeValue);

        public void DecreaseReputation() => Change(-_minReputationChangeValue);

        /// <summary>An order was accepted at an excessive price: one step is taken the next time the display becomes active.</summary>
        public void EnableDecrease() => _isDecreasing = true;

        /// <summary>A leaving customer's verdict: its waiting score plus its table score.</summary>
        public void ClientView(int waitingRate, int pollutionRate) =>
            Change(waitingRate + pollutionRate, $"Reputation: a customer left with waiting score {waitingRate} and table score {pollutionRate}");

        protected override void OnEnable()
        {
            if (!_isDecreasing) return;
            DecreaseReputation();
            _isDecreasing = false;
        }

        protected override void Start() => LoadReputation();

        /// <summary>Replaces the reputation's file with the current value (see <see cref="SavedValues.Reputation"/>).</summary>
        public void SaveReputation() => SavedValues.Reputation.Write(new ReputationData { ReputationValue = _currentReputation });

        /// <summary>
        /// Takes the value from the reputation's file: 0 when the file is missing or unusable (the catalogue's
        /// handle reports and keeps aside a damaged file), brought within the bounds. Nothing is announced or written.
        /// </summary>
        public void LoadReputation()
        {
            _currentReputation = Clamp(SavedValues.Reputation.Read()?.ReputationValue ?? 0);
            DevLog.Info($"Reputation loaded: {_currentReputation}");
            UpdateDisplay();
        }

        /// <summary>The stars of a value: 0 | 1-5 | 6-15 | 16-50 | 51-80 | 81 and more.</summary>
        public static int StarsOf(int value) => value switch
        {
            <= 0 => 0,
            <= 5 => 1,
            <= 15 => 2,
            <= 50 => 3,
            <= 80 => 4,
            _ => 5,
        };

        /// <summary>Moves the value by the change within its bounds, shows it, writes the file and announces the change as asked for.</summary>
        private void Change(int change, string? note = null)
        {
            _currentReputation = Clamp(_currentReputation + change);
            _rateFly?.Show(change);
            UpdateDisplay();
            if (note != null) DevLog.Info(note);
            SaveReputation();
            NewReputationValueReceived?.Invoke(change);
        }

        private int Clamp(int value) => Math.Clamp(value, 0, Math.Max(0, _maxReputation));

        private void UpdateDisplay()
        {
            if (_reputationSlider != null)
                _reputationSlider.SetValueWithoutNotify(_maxReputation > 0 ? (float)_currentReputation / _maxReputation : 0f);
            _starsRestaurant = StarsOf(_currentReputation);
            for (int i = 0; i < _stars.Length; i++)
                if (_stars[i] != null) _stars[i].Color = i < _starsRestaurant ? StarOn : StarOff;
            DevLog.Info($"Reputation {_currentReputation}: {_starsRestaurant} stars");
        }
    }
}
