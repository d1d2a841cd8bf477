using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace WorkersContent
{
    /// <summary>
    /// The staff roster of the restaurant: shows the staff members who are hired (one preference key each,
    /// 1 = hired), follows hiring and dismissal on the management page, and offers the cleaner work when a
    /// table gets dirty.
    /// </summary>
    public class Workers : Component
    {
        public const string CleanerName = "Cleaner";
        public const string CookName = "Cook";
        public const string WorkerName = "Worker";

        /// <summary>What the day report counts per day while the cleaner is hired; it is never taken from the wallet.</summary>
        public static readonly DollarValue CleanerDailyCost = new(-30, 0);

        internal Worker _cleaner = null!;
        internal Worker? _cook;
        internal Worker? _worker;
        private ComputerManageScreen? _computerManageScreen;
        private AllBuyerPlaces _allBuyerPlaces = null!;

        public Worker Cleaner => _cleaner;

        [Inject]
        public void Construct(GuiController gui, AllBuyerPlaces allBuyerPlaces)
        {
            _allBuyerPlaces = allBuyerPlaces;
            allBuyerPlaces.DirtyTableAdded += StartCleaner;
            _computerManageScreen = gui.FindScreen(typeof(ComputerManageScreen)) as ComputerManageScreen;
            if (_computerManageScreen == null)
            {
                DevLog.Warning("Workers: there is no management page, staff cannot be hired");
                return;
            }
            _computerManageScreen.WorkerAdded += ActivateWorker;
            _computerManageScreen.WorkerDismessed += DeactivateWorker;
        }

        protected override void Start()
        {
            _cleaner.GameObject.SetActive(IsWorkerPurchased(CleanerName));
            _cook?.GameObject.SetActive(IsWorkerPurchased(CookName));
            _worker?.GameObject.SetActive(IsWorkerPurchased(WorkerName));
        }

        /// <summary>The oldest dirty table, or none.</summary>
        public BuyerPlace? GetDirtyTable()
        {
            var dirty = _allBuyerPlaces.DirtyBuyerPlaces;
            if (dirty.Count > 0) return dirty[0];
            DevLog.Info("Workers: no dirty table");
            return null;
        }

        /// <summary>A table got dirty: a shown cleaner is offered work.</summary>
        public void StartCleaner()
        {
            if (!_cleaner.GameObject.ActiveSelf) return;
            DevLog.Info("Workers: the cleaner is offered a dirty table");
            _cleaner.DoWork();
        }

        public void ActivateWorker(string key) => Find(key)?.GameObject.SetActive(true);

        public void DeactivateWorker(string key) => Find(key)?.GameObject.SetActive(false);

        private Worker? Find(string key) => key switch
        {
            CleanerName => _cleaner,
            CookName => _cook,
            WorkerName => _worker,
            _ => null,
        };

        public static bool IsWorkerPurchased(string key) => SavedValues.Find<SavedInt>(key)?.Get() == 1;

        /// <summary>The staff cost of a day: −$30,00 while the cleaner is shown, otherwise nothing.</summary>
        public DollarValue GetPriceAllWorkers() => _cleaner.GameObject.ActiveSelf ? CleanerDailyCost : new DollarValue(0, 0);
    }
}
