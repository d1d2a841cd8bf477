using DayChangeContent.Counters;
using Engine;
using Velmora.GUI;

namespace DayChangeContent
{
    /// <summary>
    /// The working day's stages. The clock starts with the first touch of the open/closed sign of the day; at 22:00
    /// the day is over and the customer gate closes, and once the last customer has left the top bar shows the
    /// button to the day report. The report fills itself from the day counters through this controller and starts the
    /// next day through it: the counters are cleared, the sign is closed and the clock goes back to 09:00 with the
    /// day look, stopped until the sign is touched again.
    /// </summary>
    public class DayChange : Component
    {
        internal DayNightCycle _dayNightCycle = null!;
        internal BuyersCounter _buyersCounter = null!;
        internal OrdersCounter _ordersCounter = null!;
        internal IncomeCounter _incomeCounter = null!;
        internal LevelsCounter _levelsCounter = null!;
        internal ReputationCounter _reputationCounter = null!;
        private TopUiContainer _topUiContainer = null!;
        private GuiController _gui = null!;
        private TimeView? _timeView;
        private BuyersController _buyersController = null!;
        private DayOverScreen _dayOverScreen = null!;
        private FastFood _fastFood = null!;
        private GameWorld _world = null!;

        /// <summary>The day has ended and the next has not started.</summary>
        public bool DayOver { get; private set; }

        [Inject]
        public void Construct(GuiController guiController, TopUiContainer topUiContainer, BuyersController buyersController,
            DayOverScreen dayOverScreen, GameWorld world)
        {
            _topUiContainer = topUiContainer;
            _gui = guiController;
            _buyersController = buyersController;
            _dayOverScreen = dayOverScreen;
            _world = world;
            _timeView = topUiContainer.TimeView;
            _dayNightCycle.InitTimeText(_timeView?.TimeValueText);
            dayOverScreen.NewDayStarting += _dayNightCycle.StartNewDay;
            dayOverScreen.ShowStatisticsDay += SetStatistic;
            _fastFood = world.FastFood;
            _fastFood.RestaurantOpened += StartCycle;
        }

        protected override void OnEnable()
        {
            _dayNightCycle.DayOverCompleted += SetDayOverStage;
            _dayNightCycle.NewDayStarted += SetNewDay;
            _dayNightCycle.SetNightLighting += SetActiveNightLight;
        }

        protected override void OnDisable()
        {
            _dayNightCycle.DayOverCompleted -= SetDayOverStage;
            _dayNightCycle.NewDayStarted -= SetNewDay;
            _dayNightCycle.SetNightLighting -= SetActiveNightLight;
        }

        /// <summary>22:00: the day is over, no more customers are called, and the report opens once nobody is left.</summary>
        public void SetDayOverStage()
        {
            DayOver = true;
            _buyersCounter.SetAllowedSpawnBuyers(false);
            OpenDayStatistic();
        }

        /// <summary>With the day over and no customer left: the report's figures are filled and its button shows in the top bar.</summary>
        public void OpenDayStatistic()
        {
            if (!DayOver || _buyersController.CreatedBuyers.Count > 0) return;
            SetValue(true);
            SetStatistic();
            _topUiContainer.DayOverButton?.GameObject.SetActive(true);
        }

        /// <summary>The last customer of a finished day has left.</summary>
        public void SetBuyersValue() => OpenDayStatistic();

        public void SetValue(bool value) => DayOver = value;

        /// <summary>Hands the day's figures to the report.</summary>
        public void SetStatistic() =>
            _dayOverScreen.SetStatistic(_buyersCounter.CurrentSaveBuyers, _ordersCounter.CurrentSaveOrdersAmount,
                _ordersCounter.CurrentSaveCompletedOrdersAmount, _incomeCounter.CurrentIncomeSaveAmount, _incomeCounter.CurrentTipsSaveAmount,
                _incomeCounter.CurrentExpensesSaveAmount, _levelsCounter.CurrentSaveAddedLevels, _levelsCounter.CurrentSaveAddedXP,
                _reputationCounter.CurrentSaveReputationValue, _world.Workers.GetPriceAllWorkers());

        /// <summary>Every change of the open/closed sign starts the clock (closing stops new customers, not the clock).</summary>
        public void StartCycle() => _dayNightCycle.SetOpenValue(true);

        /// <summary>
        /// The next day: customers may come again, the counters are cleared, the sign is closed and the clock stands at
        /// 09:00 with the day look until the sign is touched. The report's button is put away, so that a customer who
        /// left the finished day after the report was opened cannot bring it back into the new day.
        /// </summary>
        public void SetNewDay()
        {
            SetValue(false);
            _buyersCounter.SetAllowedSpawnBuyers(true);
            _buyersCounter.ClearValue();
            _ordersCounter.ClearValue();
            _incomeCounter.ClearValue();
            _levelsCounter.ClearValue();
            _reputationCounter.ClearValue();
            // Closing the sign announces a change of the sign, which starts the clock: it is stopped again just after.
            _fastFood.OpenClosedBoard?.Reset();
            _dayNightCycle.SetOpenValue(false);
            _dayNightCycle.SetDayTime();
            _dayNightCycle.ResetDay();
            _topUiContainer.DayOverButton?.GameObject.SetActive(false);
        }

        /// <summary>Switches the restaurant's night lamps on or off.</summary>
        public void SetActiveNightLight(bool value) => _fastFood.SetValueNightLight(value);
    }
}
