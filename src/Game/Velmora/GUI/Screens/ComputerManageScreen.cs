using Engine;
using Velmora.Data;

namespace Velmora.GUI
{
    /// <summary>
    /// The in-game computer's management page: four tabs of purchases, the customer seats (one card per buyable
    /// unit of each seat kind), the expansion zones, the machines and the staff. Every card is built once from the
    /// game configuration and refreshed from the save on every showing and after every buy click: owned cards show
    /// their badge, and cards still held back by a player level or by earlier zones hide their buying controls.
    /// The game controller checks and carries out each purchase. The staff cards announce hiring and dismissal
    /// through this page's events.
    /// </summary>
    public class ComputerManageScreen : GuiScreen
    {
        /// <summary>The single-chair card that the chair-buying tutorial step points at.</summary>
        public const int TutorialChairIndex = 2;

        internal PointerButton? closeButton;
        internal PointerButton? storeButton;
        internal PointerButton? shopBtn;
        internal PointerButton? placesButton_Active;
        internal PointerButton? placesButton_Inactive;
        internal PointerButton? zonesButton_Active;
        internal PointerButton? zonesButton_Inactive;
        internal PointerButton? equipmentButton_Active;
        internal PointerButton? equipmentButton_Inactive;
        internal PointerButton? workersButton_Active;
        internal PointerButton? workersButton_Inactive;
        internal Template? buyerPlaceSlotTemplate;
        internal ScrollRect? buyerPlaceScrollRect;
        internal Transform? buyerPlaceSlotsParent;
        internal Template? zoneSlotTemplate;
        internal ScrollRect? zoneScrollRect;
        internal Transform? zoneSlotsParent;
        internal Template? apparatSlotTemplate;
        internal ScrollRect? apparatScrollRect;
        internal Transform? apparatSlotsParent;
        internal GameObject? comingSoonObject;
        internal ScrollRect? workersScrollRect;
        private readonly Dictionary<BuyerPlaceType, BuyerPlaceSlot[]> slotsByGroups = new();
        private readonly List<ZoneSlot> zoneSlots = new();
        private readonly List<ApparatSlot> apparatSlots = new();
        private readonly ConfigHelper<GameConfig> gameConfig;
        private GameController game = null!;
        private DataController data = null!;
        private GuiController gui = null!;
        private XpController xp = null!;
        private TutorialController _tutorialController = null!;

        /// <summary>The seat kinds in page order.</summary>
        private static readonly BuyerPlaceType[] buyerPlaceTypesQueue =
        {
            BuyerPlaceType.SingleChair, BuyerPlaceType.DobbleChair, BuyerPlaceType.Sofa, BuyerPlaceType.SofaChair,
        };

        public ComputerManageScreen() => gameConfig = new ConfigHelper<GameConfig>();

        /// <summary>A staff member was hired; the text is its saved name ("Cleaner", "Cook", "Worker").</summary>
        public event Action<string>? WorkerAdded;

        /// <summary>A staff member was dismissed; the text is its saved name.</summary>
        public event Action<string>? WorkerDismessed;

        /// <summary>The seat cards of a kind, in unit order (none for a kind without units).</summary>
        public IReadOnlyList<BuyerPlaceSlot> SeatSlots(BuyerPlaceType type) =>
            slotsByGroups.TryGetValue(type, out var slots) ? slots : Array.Empty<BuyerPlaceSlot>();

        public IReadOnlyList<ZoneSlot> ZoneSlots => zoneSlots;

        public IReadOnlyList<ApparatSlot> ApparatSlots => apparatSlots;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, XpController xp, TutorialController tutorialController)
        {
            this.game = game;
            this.data = data;
            this.gui = gui;
            this.xp = xp;
            _tutorialController = tutorialController;
        }

        public override void Init()
        {
            base.Init();
            closeButton?.Init(gui.ShowMainScreen);
            shopBtn?.Init(() => gui.Show<ComputerPayShopScreen>(true, null));
            storeButton?.Init(() => gui.Show<ComputerStoreScreen>(true, null));
            placesButton_Inactive?.Init(() => SelectTab(placesButton_Active, true));
            zonesButton_Inactive?.Init(() => SelectTab(zonesButton_Active, true));
            equipmentButton_Inactive?.Init(() => SelectTab(equipmentButton_Active, true));
            workersButton_Inactive?.Init(() => SelectTab(workersButton_Active, false));
            CreateSlots();
        }

        protected override void OnShow()
        {
            base.OnShow();
            UpdateVisual();
        }

        /// <summary>Announces that the staff member of the saved name was hired.</summary>
        public void BuyWorkers(string nameTypeWorkers) => WorkerAdded?.Invoke(nameTypeWorkers);

        /// <summary>Announces that the staff member of the saved name was dismissed.</summary>
        public void DismissWorkers(string nameTypeWorkers) => WorkerDismessed?.Invoke(nameTypeWorkers);

        // ---- building --------------------------------------------------------------------------------

        private void CreateSlots()
        {
            var config = gameConfig.Get;
            if (config == null)
            {
                DevLog.Error("Management page: no game configuration, no cards");
                return;
            }
            CreatePlaceSlots(config);
            for (int i = 0; i < config.expandData.Length; i++)
            {
                var zone = config.expandData[i];
                var slot = CreateSlot<ZoneSlot>(zoneSlotTemplate, zoneSlotsParent);
                if (slot == null) continue;
                slot.Init(i, zone.displayName ?? string.Empty, zone.cost, OnBuyExpandZone, zoneScrollRect);
                zoneSlots.Add(slot);
            }
            foreach (var machine in MachineTable.All)
            {
                var slot = CreateApparatSlot(machine.Index, machine.OfferIn(config));
                if (machine.ComingSoon) slot?.SetValueSoonPanel(true);
            }
        }

        private void CreatePlaceSlots(GameConfig config)
        {
            foreach (var type in buyerPlaceTypesQueue)
            {
                var units = config.buyerPlaceCostData.ContainsKey(type) ? config.buyerPlaceCostData.Get(type) : null;
                var icon = config.buyerPlaceIcons.ContainsKey(type) ? config.buyerPlaceIcons.Get(type) : null;
                var slots = new List<BuyerPlaceSlot>();
                for (int j = 0; units != null && j < units.Length; j++)
                {
                    var slot = CreateSlot<BuyerPlaceSlot>(buyerPlaceSlotTemplate, buyerPlaceSlotsParent);
                    if (slot == null) continue;
                    slot.SetActiveHandValue(false);
                    var unit = units[j];
                    slot.Init(j, type, unit.displayName ?? string.Empty, icon, unit.cost, OnBuyPlace, buyerPlaceScrollRect, unit.placesCount);
                    slots.Add(slot);
                }
                slotsByGroups[type] = slots.ToArray();
            }
        }

        private ApparatSlot? CreateApparatSlot(int index, ApparatData offer)
        {
            var slot = CreateSlot<ApparatSlot>(apparatSlotTemplate, apparatSlotsParent);
            if (slot == null) return null;
            slot.Init(index, offer.displayName ?? string.Empty, offer.icon, offer.cost, OnBuyApparat, apparatScrollRect);
            apparatSlots.Add(slot);
            return slot;
        }

        /// <summary>A card from its template under the list's parent, created directly (cards take no injection).</summary>
        private static T? CreateSlot<T>(Template? template, Transform? parent) where T : Component
        {
            if (template == null || parent == null)
            {
                DevLog.Error($"Management page: no template or list for {typeof(T).Name}");
                return null;
            }
            return template.Instantiate<T>(parent: parent);
        }

        // ---- refreshing ------------------------------------------------------------------------------

        /// <summary>Shows on every card whether it is owned and what still holds it back: the player's level, the purchases saved.</summary>
        public void UpdateVisual()
        {
            var config = gameConfig.Get;
            if (config == null) return;
            var level = data.gameData.levelData;
            int playerLevel = xp.CurrentLevel;
            int zones = level.purchasedExpandsCount;
            bool chairStep = _tutorialController.IsCompleted(TutorialType.ClearTables) && !_tutorialController.IsCompleted(TutorialType.BuyChair);

            foreach (var type in buyerPlaceTypesQueue)
            {
                if (!slotsByGroups.TryGetValue(type, out var slots)) continue;
                var units = config.buyerPlaceCostData.ContainsKey(type) ? config.buyerPlaceCostData.Get(type) : null;
                var owned = level.activeBuyerPlaces != null && level.activeBuyerPlaces.TryGetValue(type, out var flags) ? flags : null;
                DevLog.Info($"Management page: {slots.Length} cards of {type}");
                DevLog.Info($"Management page: {CountOwned(owned)} of {type} owned");
                foreach (var slot in slots)
                {
                    int j = slot.Index;
                    // A save that knows fewer units than the configuration counts the missing ones as not owned.
                    slot.SetVisual(owned != null && j < owned.Length && owned[j]);
                    slot.SetActiveHandValue(chairStep && type == BuyerPlaceType.SingleChair && j == TutorialChairIndex);
                    if (units == null || j >= units.Length) continue;
                    var unit = units[j];
                    if (playerLevel < unit.neededLevel) slot.SetLockedByLevel(unit.neededLevel);
                    else slot.SetUnlockedByLevel();
                    if (zones < unit.neededExpandsCount) slot.SetLockedByExpand(unit.neededExpandsCount);
                    else slot.SetUnlockedByExpand();
                }
            }

            foreach (var slot in zoneSlots)
            {
                int i = slot.Index;
                slot.SetVisual(i < zones);
                if (i >= config.expandData.Length) continue;
                var zone = config.expandData[i];
                if (playerLevel < zone.neededLevel) slot.SetLockedByLevel(zone.neededLevel);
                else slot.SetUnlockedByLevel();
                if (zones < zone.neededExpandCount) slot.SetLockedByExpand(zone.neededExpandCount);
                else slot.SetUnlockedByExpand();
            }

            foreach (var slot in apparatSlots)
            {
                var machine = MachineTable.All[slot.Index];
                bool purchased = machine.IsOwned(level);
                var offer = machine.OfferIn(config);
                slot.SetVisual(purchased);
                if (playerLevel < offer.neededLevel) slot.SetLocked(offer.neededLevel);
                else slot.SetUnlocked();
            }
        }

        private static int CountOwned(bool[]? flags)
        {
            int n = 0;
            if (flags != null)
                foreach (bool f in flags)
                    if (f) n++;
            return n;
        }

        // ---- buying ----------------------------------------------------------------------------------

        /// <summary>A seat card's buy button: the game controller checks and charges; the cards then show the outcome.</summary>
        private void OnBuyPlace(BuyerPlaceType type, int index)
        {
            game.TryBuyPlace(type, index);
            UpdateVisual();
        }

        private void OnBuyExpandZone(int index)
        {
            game.TryBuyExpandZone(index);
            UpdateVisual();
        }

        private void OnBuyApparat(int index)
        {
            game.TryBuyMachine(MachineTable.All[index]);
            UpdateVisual();
        }

        // ---- tabs ------------------------------------------------------------------------------------

        /// <summary>
        /// Shows the tab as selected and the three others as unselected, shows its list and hides the others; the
        /// seat, zone and machine tabs also hide the coming-soon notice.
        /// </summary>
        private void SelectTab(PointerButton? active, bool hideComingSoon)
        {
            SetTab(placesButton_Active, placesButton_Inactive, buyerPlaceScrollRect, active);
            SetTab(zonesButton_Active, zonesButton_Inactive, zoneScrollRect, active);
            SetTab(equipmentButton_Active, equipmentButton_Inactive, apparatScrollRect, active);
            SetTab(workersButton_Active, workersButton_Inactive, workersScrollRect, active);
            if (hideComingSoon) comingSoonObject?.SetActive(false);
        }

        private static void SetTab(PointerButton? tabActive, PointerButton? tabInactive, ScrollRect? list, PointerButton? selected)
        {
            bool on = ReferenceEquals(tabActive, selected);
            tabActive?.GameObject.SetActive(on);
            tabInactive?.GameObject.SetActive(!on);
            list?.GameObject.SetActive(on);
        }
    }
}
