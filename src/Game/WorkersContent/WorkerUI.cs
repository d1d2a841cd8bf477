using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

namespace WorkersContent
{
    /// <summary>
    /// The hire and dismiss widget of one staff member on the management page. Hiring pays its price once
    /// and writes 1 to the staff member's key; dismissal writes 0 and refunds nothing. The page announces both.
    /// </summary>
    public class WorkerUI : Component
    {
        internal ComputerManageScreen _computerManageScreen = null!;
        internal string _saveNameWorker = Workers.CleanerName;
        internal DollarValue _price;
        internal GameObject _buyButton = null!;
        internal GameObject _dismissButton = null!;
        internal GameObject? _soonButton;
        internal bool _isSoon;
        private CurrencyController _currencyController = null!;
        private SoundController _sounds = null!;

        [Inject]
        public void Construct(CurrencyController currencyController, SoundController sounds)
        {
            _currencyController = currencyController;
            _sounds = sounds;
        }

        protected override void Start() => Load();

        /// <summary>Coming soon, or the hire button while not hired, else the dismiss button.</summary>
        private void Load()
        {
            _soonButton?.SetActive(_isSoon);
            if (_isSoon) return;
            bool hired = SavedValues.Find<SavedInt>(_saveNameWorker)?.Get() > 0;
            _buyButton.SetActive(!hired);
            _dismissButton.SetActive(hired);
        }

        /// <summary>Hires the staff member when the balance covers the price.</summary>
        public void BuyWorker()
        {
            _sounds.Play(SoundType.ButtonClickWet);
            if (_currencyController.Coins < _price) return;
            _currencyController.ReduceCurrency(CurrencyType.Soft, _price, OnHired, null);
        }

        private void OnHired()
        {
            SavedValues.Find<SavedInt>(_saveNameWorker)?.Set(1);
            _buyButton.SetActive(false);
            _dismissButton.SetActive(true);
            _computerManageScreen.BuyWorkers(_saveNameWorker);
        }

        /// <summary>Dismisses the staff member; the price is not refunded.</summary>
        public void Dismiss()
        {
            _sounds.Play(SoundType.ButtonClickWet);
            SavedValues.Find<SavedInt>(_saveNameWorker)?.Set(0);
            _buyButton.SetActive(true);
            _dismissButton.SetActive(false);
            _computerManageScreen.DismissWorkers(_saveNameWorker);
        }
    }
}
