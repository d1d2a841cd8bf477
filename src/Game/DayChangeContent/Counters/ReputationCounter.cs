/*
 * Keeps a running sum that Start restores from the saved value, each announced reputation change
 * adjusts, and DayChange reads for the day report and clears for the next day.
 */
using Engine;
using ReputationContent;
using Velmora.Data;
using Velmora.GUI;

namespace DayChangeContent.Counters
{
    /// <summary>The sum of the day's reputation changes as they were asked for (also the parts the bounds absorbed).</summary>
    public class ReputationCounter : Component
    {
        private Reputation? _reputation;
        private GuiController _guiController = null!;

        public int CurrentSaveReputationValue { get; private set; }

        [Inject]
        public void Construct(GuiController guiController) => _guiController = guiController;

        protected override void Start()
        {
            _reputation = _guiController.TopUiContainer?.Reputation;
            if (_reputation != null) _reputation.NewReputationValueReceived += ChangeValue;
            else DevLog.Error("ReputationCounter: the top bar has no reputation; the day's reputation is not counted");
            // Assigns rather than adds, and runs even without a reputation, so the report still
            // shows the stored sum.
            CurrentSaveReputationValue = SavedValues.DayReputation.Get();
        }

        /// <summary>
        /// Takes a signed difference, not the new reputation: a sum of 5 and a change of -2 give 3.
        /// </summary>
        public void ChangeValue(int value)
        {
            DevLog.Info($"Day reputation change {value}");
            CurrentSaveReputationValue += value;
            SavedValues.DayReputation.Set(CurrentSaveReputationValue);
        }

        public void ClearValue()
        {
            CurrentSaveReputationValue = 0;
            // Without this write, the next Start would load the finished day's sum again.
            SavedValues.DayReputation.Set(CurrentSaveReputationValue);
        }
    }
}
