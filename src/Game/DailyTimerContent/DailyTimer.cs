using Engine;
using Velmora.Data;

namespace DailyTimerContent
{
    /// <summary>
    /// A 24-hour timer behind a button. Pressing records the local date and time under the key named by
    /// <see cref="LastPressTime"/> (a date key of the save catalogue, <see cref="SavedDate"/>), together with a
    /// marker text under the key named by <see cref="_lastTimeSave"/>, and flushes the preference store. The
    /// timer is expired once 24 hours have passed since the press. A stored time that does not read as a date
    /// and time counts as no press at all.
    /// </summary>
    public class DailyTimer : Component
    {
        public static readonly TimeSpan Period = TimeSpan.FromHours(24);

        /// <summary>The buttons the base availability check makes clickable or not.</summary>
        internal Button[] buttonSpin = Array.Empty<Button>();

        /// <summary>Name of the marker key; its presence means a press was ever stored.</summary>
        internal string _lastTimeSave = string.Empty;

        /// <summary>Name of the key holding the time of the last press.</summary>
        public string LastPressTime = string.Empty;

        /// <summary>The text stored under the marker key.</summary>
        internal string _descriptionSave = string.Empty;

        // The last text read from the time key and what it read as, so that the per-frame check parses
        // (and reports) a stored text once rather than every frame.
        private string? readText;
        private DateTime readTime;
        private bool readOk;

        /// <summary>
        /// Answers the state of the stored press under the key: clickable buttons when there is none (or it
        /// does not read), else clickable once 24 hours have passed.
        /// </summary>
        public virtual void CheckButtonAvailability(string lastPressTime)
        {
            bool available = !TryGetPressTime(lastPressTime, out var pressed) || IsExpired(pressed);
            foreach (var button in buttonSpin)
                if (button != null) button.Interactable = available;
        }

        /// <summary>Records a press with the timer's own key names and marker text.</summary>
        public void StartButtonClick() => OnButtonClick(LastPressTime, _lastTimeSave, _descriptionSave);

        /// <summary>Records a press now under the given keys and writes the preference store at once.</summary>
        public void OnButtonClick(string lastPressTime, string lastTimeSave, string descriptionSave)
        {
            SavedValues.Find<SavedDate>(lastPressTime)?.Set(WallClock.Now);
            SavedValues.Find<SavedText>(lastTimeSave)?.Set(descriptionSave);
            Preferences.Save();
        }

        protected override void Start() => LoadTime();

        protected override void Update() => UpdateTime(LastPressTime);

        private void LoadTime()
        {
            if (SavedValues.Find<SavedText>(_lastTimeSave)?.IsStored != true) return;
            CheckButtonAvailability(LastPressTime);
        }

        /// <summary>The per-frame check: an expired press asks for the availability check again (every frame until the next press).</summary>
        private void UpdateTime(string lastPressTime)
        {
            if (TryGetPressTime(lastPressTime, out var pressed) && IsExpired(pressed)) CheckButtonAvailability(lastPressTime);
        }

        /// <summary>The time of the last press stored under the key; false when there is none or it does not read.</summary>
        protected bool TryGetPressTime(string lastPressTime, out DateTime pressed)
        {
            pressed = default;
            var key = SavedValues.Find<SavedDate>(lastPressTime);
            if (key == null) return false;
            var text = key.Get();
            if (text.Length == 0) return false;
            if (!ReferenceEquals(text, readText))
            {
                readText = text;
                readOk = key.Read(text, out readTime);
            }
            pressed = readTime;
            return readOk;
        }

        protected static bool IsExpired(DateTime pressed) => WallClock.Now - pressed >= Period;
    }
}
