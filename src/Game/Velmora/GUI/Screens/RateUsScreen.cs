using Engine;
using Velmora.Data;

namespace Velmora.GUI
{
    /// <summary>
    /// Asks the player to rate the game: "yes" opens the app's store page and marks the game rated, "no" (or
    /// closing) asks again in three days. The game never shows it.
    /// </summary>
    public class RateUsScreen : GuiScreen
    {
        internal PointerButton? closeButton;
        internal PointerButton? noButton;
        internal PointerButton? yesButton;
        private Action? exitAction;
        private DataController data = null!;
        private readonly ConfigHelper<LinksConfig> links = new();

        [Inject]
        public void Construct(DataController data) => this.data = data;

        public override void Init()
        {
            base.Init();
            closeButton?.Init(OnNoClick);
            noButton?.Init(OnNoClick);
            yesButton?.Init(OnYesClick);
        }

        public void Init(Action? exitAction, bool useMainMenuFon)
        {
            this.exitAction = exitAction;
            SetUseMainMenuFon(useMainMenuFon);
        }

        public void OnNoClick()
        {
            PlanNextRateUs();
            exitAction?.Invoke();
        }

        /// <summary>Plans the next request three days from now (in memory; the common section is written with its next save).</summary>
        public void PlanNextRateUs()
        {
            var common = data.gameData.commonData;
            common.nextRateUsPlan = WallClock.Now.AddDays(3);
            common.rateUsPlanned = true;
        }

        public void OnYesClick()
        {
            Device.OpenLink(links.Get?.StorePage);
            exitAction?.Invoke();
            data.gameData.commonData.gameRated = true;
        }
    }
}
