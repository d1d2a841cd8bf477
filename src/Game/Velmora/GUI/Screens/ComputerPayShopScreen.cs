using Engine;
using Velmora.Data;

namespace Velmora.GUI
{
    /// <summary>
    /// The in-game computer's money page: the links to the other two pages and the ad button, which plays a
    /// rewarded video and credits <see cref="AdReward"/> when the video's reward was granted.
    /// </summary>
    public class ComputerPayShopScreen : GuiScreen
    {
        /// <summary>The placement the ad button asks the ads service for.</summary>
        public const string AdPlacement = "skip delivery";

        /// <summary>What a rewarded video of the ad button pays.</summary>
        public static readonly DollarValue AdReward = new(10, 0);

        internal PointerButton? closeButton;
        internal PointerButton? storeButton;
        internal PointerButton? manageBtn;
        private GameController game = null!;
        private DataController data = null!;
        private GuiController gui = null!;
        private XpController xp = null!;
        private TutorialController _tutorialController = null!;
        private AdsManager ads = null!;
        private CurrencyController currency = null!;
        private readonly ConfigHelper<GameConfig> gameConfig = new();

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, XpController xp, TutorialController tutorialController,
            AdsManager ads, CurrencyController currency)
        {
            this.game = game;
            this.data = data;
            this.gui = gui;
            this.xp = xp;
            _tutorialController = tutorialController;
            this.ads = ads;
            this.currency = currency;
        }

        public override void Init()
        {
            base.Init();
            closeButton?.Init(gui.ShowMainScreen);
            storeButton?.Init(() => gui.Show<ComputerStoreScreen>(true, null));
            manageBtn?.Init(() => gui.Show<ComputerManageScreen>(true, null));
        }

        protected override void OnShow()
        {
            base.OnShow();
            DevLog.Info("Computer: money page shown");
        }

        /// <summary>Plays a rewarded video; only a granted reward credits the money (saved at once).</summary>
        public void AddMoneyFromADS() => ads.ShowRewarded(AdPlacement, earned =>
        {
            if (earned) currency.AddCurrencyFastMoney(CurrencyType.Soft, AdReward, true);
        });
    }
}
