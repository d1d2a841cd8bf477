using DecorationContent;
using Engine;
using Velmora.GUI;

namespace DailyRewardContent
{
    /// <summary>
    /// The prize table of the seven-day login reward: money on days 1, 3 and 5, XP on days 2, 4 and 6, and on
    /// day 7 a super prize: the restaurant's daily-reward decoration while the player does not own it, money
    /// afterwards. Money goes through the wallet's prize path (saved at once, doubled under the income bonus).
    /// </summary>
    public class DailyReward : Component
    {
        /// <summary>The prizes of days 1 to 6, in dollars or XP.</summary>
        public static IReadOnlyList<Prize> DayPrizes { get; } = new Prize[]
        {
            new(PrizesFortune.Money, 50),
            new(PrizesFortune.XP, 50),
            new(PrizesFortune.Money, 250),
            new(PrizesFortune.XP, 300),
            new(PrizesFortune.Money, 400),
            new(PrizesFortune.XP, 600),
        };

        /// <summary>Day 7's index: the super prize.</summary>
        public const int SuperPrizeIndex = 6;

        /// <summary>The super prize once the decoration is owned.</summary>
        public static readonly DollarValue SuperPrizeMoney = new(500, 0);

        private GuiController _gui = null!;
        private XpController _xp = null!;
        private CurrencyController _currencyController = null!;
        private GameWorld? _gameWorld;
        private FastFood? _fastFood;
        private DecorationSystem? _decorationSystem;

        [Inject]
        public void Consruct(GuiController gui, XpController xp, CurrencyController currency)
        {
            _gui = gui;
            _xp = xp;
            _currencyController = currency;
        }

        protected override void Start()
        {
            _gameWorld = _gui.GameWorld;
            _fastFood = _gameWorld?.FastFood;
            _decorationSystem = _gameWorld?.DecorationSystem;
            if (_decorationSystem == null) DevLog.Error("DailyReward: the game world has no decoration system; the super prize pays money");
        }

        /// <summary>Pays the prize of a calendar day (index = day - 1); an index outside 0..6 pays nothing.</summary>
        public void Claim(int index)
        {
            if (index == SuperPrizeIndex)
            {
                TakeSuperPrize();
                return;
            }
            if (index < 0 || index >= DayPrizes.Count)
            {
                DevLog.Warning($"DailyReward: no prize for day index {index}");
                return;
            }
            var prize = DayPrizes[index];
            if (prize.Type == PrizesFortune.XP) _xp.AddXp(prize.Value);
            else _currencyController.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(prize.Value, 0), true);
        }

        /// <summary>Grants the current daily-reward decoration if it is not owned yet, otherwise pays $500,00.</summary>
        public void TakeSuperPrize()
        {
            var decorations = _decorationSystem;
            if (decorations != null && decorations.GetActivationValueDecoration(decorations.CurrentDailyRewardDecoration))
            {
                decorations.ActivateDecoration(decorations.CurrentDailyRewardDecoration);
                DevLog.Info($"DailyReward: super prize, the decoration {decorations.CurrentDailyRewardDecoration}");
                return;
            }
            _currencyController.AddCurrencyFastMoney(CurrencyType.Soft, SuperPrizeMoney, true);
            DevLog.Info($"DailyReward: super prize, {SuperPrizeMoney}");
        }
    }
}
