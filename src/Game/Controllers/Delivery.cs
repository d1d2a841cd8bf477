using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>
/// Supply delivery. A paid cart of boxes arrives one box at a time: a countdown runs for the box under way
/// and, when it ends, one box of the cart's first kind appears at the delivery point filled with its items;
/// the next countdown then starts while boxes remain. How long a box takes depends on how many have arrived
/// so far. The player may skip the wait (free the very first time, otherwise for a rewarded ad), which
/// brings every pending box at once. The delivery keeps the boxes it created and saves them with the
/// countdown, whose wall-clock due time carries it over quits and absences.
/// </summary>
public class Delivery : Component
{
    /// <summary>The rewarded-ad placement of the skip.</summary>
    public const string SkipAdPlacement = "skip delivery";

    /// <summary>Arrivals from this index on use the default durations; below it (after the first) the beginner ones.</summary>
    public const int FirstDefaultDeliveryIndex = 11;

    /// <summary>Distance between neighbouring boxes set down at one point, so that they never stand inside each other.</summary>
    public const float BoxSpacing = 0.6f;

    /// <summary>
    /// The most delivered boxes standing in the world at once. More would make every frame (and the start)
    /// slow; the boxes beyond it wait in the save and come in as boxes leave the world.
    /// </summary>
    public const int MaxBoxesInWorld = 120;

    /// <summary>The most boxes kept at all, standing and waiting; past it a box is refused (the earliest are kept).</summary>
    public const int MaxKeptBoxes = 1000;

    /// <summary>Rings of free places looked at around a point before the point counts as full.</summary>
    private const int PlaceRings = 8;

    /// <summary>Two saved boxes closer than this stood on the same spot (a full point piles boxes up there).</summary>
    private const float SameSpot = 0.05f;

    internal Transform deliveryPoint = null!;
    internal Transform beginnerPoint = null!;
    internal Transform beginnerPointTutor = null!;

    /// <summary>The floor around the three points where boxes are set down side by side (the kitchen).</summary>
    internal Bounds placingArea;

    /// <summary>Where a box can stand at all (the building with its zones); a saved box elsewhere is brought back to the delivery point.</summary>
    internal Bounds restaurantArea;

    private readonly ConfigHelper<DeliveryConfig> deliveryConfig = new();

    /// <summary>A box countdown started: its duration and the index of the arrival it leads to.</summary>
    public event Action<GameTimeSpan, int>? OnStartDeliveryEvent;

    /// <summary>A countdown step: the whole seconds left.</summary>
    public event Action<int>? OnDeliveryTickEvent;

    /// <summary>A box arrived, or the rest of the cart was skipped.</summary>
    public event Action? OnCompleteDeliveryEvent;

    private int currentDeliveryIndex;
    private OrderedDictionary<ItemType, int> currentDeliveryItems = new();
    private DateTime completeCurrentDeliveryTime;
    private bool deliveryInProcess;
    private readonly List<Box> activeBoxes = new();
    private readonly List<BoxInGameData> waitingBoxes = new();
    private Tween? waitForDeliveryTweener;
    private int secondsLeft;

    private DataController data = null!;
    private CurrencyController currency = null!;
    private XpController xp = null!;
    private GuiController gui = null!;
    private ItemsController items = null!;
    private DiContainer diContainer = null!;
    private AdsManager ads = null!;
    private SoundController sounds = null!;

    private DateTime pauseTime;

    /// <summary>A delivered box left the world.</summary>
    public event Action? OnDeleteBox;

    private bool quit;

    [Inject]
    public void Consruct(DataController data, CurrencyController currency, XpController xp, GuiController gui, ItemsController items,
        DiContainer diContainer, AdsManager ads, SoundController sounds)
    {
        this.data = data;
        this.currency = currency;
        this.xp = xp;
        this.gui = gui;
        this.items = items;
        this.diContainer = diContainer;
        this.ads = ads;
        this.sounds = sounds;
    }

    /// <summary>Arrivals so far; a skip counts as one.</summary>
    public int CurrentDeliveryIndex => currentDeliveryIndex;

    public bool DeliveryInProcess => deliveryInProcess;

    /// <summary>The boxes still to come, per kind, in the order they are delivered.</summary>
    public IReadOnlyDictionary<ItemType, int> CurrentDeliveryItems => currentDeliveryItems;

    /// <summary>When the box under way is due, on the device's local clock.</summary>
    public DateTime CompleteCurrentDeliveryTime => completeCurrentDeliveryTime;

    /// <summary>When the application last lost focus.</summary>
    public DateTime PauseTime => pauseTime;

    /// <summary>The delivered boxes still in the world, in creation order.</summary>
    public IReadOnlyList<Box> ActiveBoxes => activeBoxes;

    /// <summary>Delivered boxes kept for later because the world held all it could: saved, and brought in as boxes leave.</summary>
    public IReadOnlyList<BoxInGameData> WaitingBoxes => waitingBoxes;

    /// <summary>The first delivered box still in the world, or none.</summary>
    public Box? GetAnyBox() => activeBoxes.Count > 0 ? activeBoxes[0] : null;

    /// <summary>The last delivered box still in the world, or none.</summary>
    public Box? GetLastBox() => activeBoxes.Count > 0 ? activeBoxes[^1] : null;

    /// <summary>Per kind, the items left in the delivered boxes of that kind.</summary>
    public Dictionary<ItemType, int> AllItemsInBoxes()
    {
        var counts = new Dictionary<ItemType, int>();
        foreach (var box in activeBoxes)
            counts[box.ItemType] = counts.GetValueOrDefault(box.ItemType) + box.ItemsCount;
        return counts;
    }

    /// <summary>The first delivered box whose next item to hand out is of the kind, or none.</summary>
    public Box? FindBox(ItemType type)
    {
        foreach (var box in activeBoxes)
        {
            var next = box.CurrentDraggable;
            if (next != null && !next.IsDestroyed && next.GetComponent<Item>() is { } item && item.ItemType == type) return box;
        }
        return null;
    }

    // ---- buying ------------------------------------------------------------------------------------

    /// <summary>
    /// Pays for a cart (boxes per kind): the price of every unit in it, through the wallet. Paid, the order
    /// earns the kinds' purchase XP per box and is delivered (or joins the delivery under way), and the main
    /// screen comes back; refused for lack of money, the error sound plays and nothing is ordered.
    /// </summary>
    public void TryBuyProductsForDelivery(IReadOnlyDictionary<ItemType, int> cart)
    {
        var order = new OrderedDictionary<ItemType, int>();
        var price = new DollarValue(0, 0);
        int xpReward = 0;
        foreach (var (kind, boxes) in cart)
        {
            if (boxes <= 0) continue; // a line of no boxes orders nothing and must not lower the price
            var itemData = items.GetItemData(kind);
            price += itemData.CostData.BuyCost * (boxes * itemData.OtherData.BoxValue);
            xpReward += boxes * itemData.XpData.BuyXpReward;
            order[kind] = order.GetValueOrDefault(kind) + boxes;
        }
        if (order.Count == 0) return;
        currency.ReduceCurrency(CurrencyType.Soft, price, () =>
        {
            sounds.Play(SoundType.Oplata_korsini, 1f);
            xp.AddXp(xpReward);
            StartDelivery(order, GetCurrentDeliveryDuration(), false);
            gui.ShowMainScreen();
        }, () => sounds.Play(SoundType.Oshibka, 1f));
    }

    /// <summary>The waiting time of the next box: the first one's, then a beginner's, then a default one's, by arrivals so far.</summary>
    public GameTimeSpan GetCurrentDeliveryDuration()
    {
        var config = deliveryConfig.Get;
        if (config == null)
        {
            DevLog.Error("Delivery configuration missing: boxes arrive without waiting");
            return new GameTimeSpan(0);
        }
        if (currentDeliveryIndex <= 0) return config.firstDeliveryDuration;
        if (currentDeliveryIndex < FirstDefaultDeliveryIndex)
            return RandomDuration(config.beginnerDeliveryDurationMin, config.beginnerDeliveryDurationMax);
        return RandomDuration(config.defaultDeliveryDurationMin, config.defaultDeliveryDurationMax);
    }

    /// <summary>Whole seconds drawn from the minimum (included) to the maximum (excluded); equal bounds give the bound.</summary>
    private static GameTimeSpan RandomDuration(GameTimeSpan min, GameTimeSpan max) =>
        new(RandomSource.Range(min.TotalSeconds, max.TotalSeconds));

    // ---- the countdown -----------------------------------------------------------------------------

    /// <summary>
    /// Hands a cart to the countdown. While a box is under way a new order only joins the pending cart;
    /// otherwise (or when restoring) the cart becomes the pending one and a countdown of the duration starts.
    /// </summary>
    private void StartDelivery(OrderedDictionary<ItemType, int> cart, GameTimeSpan duration, bool restore)
    {
        if (deliveryInProcess && !restore)
        {
            var merged = new OrderedDictionary<ItemType, int>();
            foreach (var (kind, boxes) in currentDeliveryItems) merged[kind] = boxes;
            foreach (var (kind, boxes) in cart) merged[kind] = merged.GetValueOrDefault(kind) + boxes;
            currentDeliveryItems = merged;
            Save();
            return;
        }

        currentDeliveryItems = cart;
        waitForDeliveryTweener?.Kill(false);
        int seconds = duration.TotalSeconds;
        secondsLeft = seconds;
        waitForDeliveryTweener = Tweens.IntValue(seconds, 0, seconds, value => secondsLeft = value, this)
            .SetEase(Ease.Linear)
            .OnUpdate(() => OnDeliveryTickEvent?.Invoke(secondsLeft))
            .OnComplete(CompleteDelivery);
        OnStartDeliveryEvent?.Invoke(duration, currentDeliveryIndex);
        completeCurrentDeliveryTime = WallClock.Now.AddSeconds(seconds);
        deliveryInProcess = true;
        Save();
    }

    /// <summary>The box under way arrives: one box of the first pending kind; the next countdown starts while boxes remain.</summary>
    private void CompleteDelivery()
    {
        waitForDeliveryTweener = null;
        sounds.Play(SoundType.Dostavka, 1f);
        if (!TryFirstPending(out var kind))
        {
            // Nothing was pending after all: the delivery is simply over.
            DevLog.Warning("Delivery: a box was due but the pending cart is empty");
            deliveryInProcess = false;
            Save();
            return;
        }
        if (!PlaceBox(kind, BoxValue(kind), deliveryPoint.Position)) LogKeptAndRefused(1);
        deliveryInProcess = false;
        currentDeliveryIndex++;
        OnCompleteDeliveryEvent?.Invoke();

        int left = currentDeliveryItems[kind] - 1;
        if (left > 0) currentDeliveryItems[kind] = left;
        else currentDeliveryItems.Remove(kind);

        if (currentDeliveryItems.Count > 0) StartDelivery(currentDeliveryItems, GetCurrentDeliveryDuration(), false);
        else Save(); // the arrived box and the emptied cart are kept at once, whatever else writes the section later
    }

    private bool TryFirstPending(out ItemType kind)
    {
        foreach (var (type, boxes) in currentDeliveryItems)
        {
            if (boxes <= 0) continue;
            kind = type;
            return true;
        }
        kind = default;
        return false;
    }

    private int BoxValue(ItemType kind) => items.GetItemData(kind).OtherData.BoxValue;

    // ---- skipping ----------------------------------------------------------------------------------

    /// <summary>Skips the wait after a rewarded ad whose reward was earned; a failed or closed ad changes nothing.</summary>
    public void TrySkipForAd() => ads.ShowRewarded(SkipAdPlacement, rewarded =>
    {
        if (rewarded) SkipAll();
    });

    /// <summary>Skips the wait for nothing (the main HUD offers it on the very first delivery only).</summary>
    public void SkipForFree() => SkipAll();

    /// <summary>Every pending box arrives at once; the whole skip counts as one arrival.</summary>
    private void SkipAll()
    {
        if (!deliveryInProcess) return;
        waitForDeliveryTweener?.Kill(false);
        waitForDeliveryTweener = null;
        PlaceCart(currentDeliveryItems, deliveryPoint.Position);
        currentDeliveryItems = new OrderedDictionary<ItemType, int>();
        deliveryInProcess = false;
        currentDeliveryIndex++;
        OnCompleteDeliveryEvent?.Invoke();
        Save();
    }

    /// <summary>Ends only the countdown of the box under way: that box arrives now and the rest keep coming one by one.</summary>
    public void SkipCurrentBox()
    {
        if (!deliveryInProcess) return;
        waitForDeliveryTweener?.Kill(false);
        CompleteDelivery();
    }

    // ---- creating boxes ----------------------------------------------------------------------------

    /// <summary>Places every box of a cart at once, at the beginner point or the delivery point, then saves.</summary>
    public void SpawnDeliveryBox(IReadOnlyDictionary<ItemType, int> cart, bool toBeginnerPos)
    {
        PlaceCart(cart, (toBeginnerPos ? beginnerPoint : deliveryPoint).Position);
        Save();
    }

    /// <summary>One box of the kind holding the given items, at the beginner point or the delivery point (or kept for later when the world is full).</summary>
    public void SpawnDeliveryBox(ItemType type, int unitsInBox, bool toBeginnerPos)
    {
        if (!PlaceBox(type, unitsInBox, (toBeginnerPos ? beginnerPoint : deliveryPoint).Position)) LogKeptAndRefused(1);
    }

    /// <summary>One box of the kind holding the given items, at the tutorial's point whatever the flags; the tutorial needs it there, so it is never kept back.</summary>
    public void SpawnDeliveryBox(ItemType type, int unitsInBox, bool toBeginnerPos, bool tutor)
    {
        var point = beginnerPointTutor.Position;
        CreateBox(type, unitsInBox, FreePlace(point) ?? point);
    }

    private void PlaceCart(IReadOnlyDictionary<ItemType, int> cart, Vector3 point)
    {
        int notPlaced = 0;
        foreach (var (kind, boxes) in cart)
            for (int i = 0; i < boxes; i++)
                if (!PlaceBox(kind, BoxValue(kind), point)) notPlaced++;
        LogKeptAndRefused(notPlaced);
    }

    /// <summary>
    /// A box of the kind at the nearest free place around the point; when the world holds all the boxes it
    /// can (or no place is free there), the box waits in the save, or, past what is kept, is refused.
    /// Answers whether it stands in the world.
    /// </summary>
    private bool PlaceBox(ItemType kind, int units, Vector3 point)
    {
        if (activeBoxes.Count < MaxBoxesInWorld && FreePlace(point) is { } place)
        {
            CreateBox(kind, units, place);
            return true;
        }
        Keep(new BoxInGameData(kind, units, new SerializedVector3(point)));
        return false;
    }

    private int refusedBoxes;

    /// <summary>Keeps a box for later while fewer than <see cref="MaxKeptBoxes"/> are kept; counts it as refused otherwise.</summary>
    private void Keep(BoxInGameData box)
    {
        if (activeBoxes.Count + waitingBoxes.Count < MaxKeptBoxes) waitingBoxes.Add(box);
        else refusedBoxes++;
    }

    /// <summary>One line for the boxes just kept back or refused (never one per box: there may be thousands).</summary>
    private void LogKeptAndRefused(int notPlaced)
    {
        if (notPlaced == 0) return;
        int refused = refusedBoxes;
        refusedBoxes = 0;
        if (notPlaced > refused)
            DevLog.Warning($"Delivery: the restaurant holds {activeBoxes.Count} boxes, all it has room for; {notPlaced - refused} more wait and come in as boxes are cleared away ({waitingBoxes.Count} waiting)");
        if (refused > 0)
            DevLog.Error($"Delivery: {refused} boxes are refused; at most {MaxKeptBoxes} are kept, the earliest first");
    }

    /// <summary>Brings waiting boxes in, earliest first, while the world has room for them at the delivery point.</summary>
    private void BringWaitingBoxes()
    {
        bool brought = false;
        while (waitingBoxes.Count > 0 && activeBoxes.Count < MaxBoxesInWorld && FreePlace(deliveryPoint.Position) is { } place)
        {
            var box = waitingBoxes[0];
            waitingBoxes.RemoveAt(0);
            CreateBox(box.itemType, box.itemsCount, place, restoring: true);
            brought = true;
        }
        if (brought) DevLog.Info($"Delivery: waiting boxes came in at the delivery point ({waitingBoxes.Count} still waiting)");
    }

    /// <summary>
    /// A box of the kind at the place, filled with the items; a kind without a box template gets its items
    /// loose at the place. A restored box takes no more items than it has places for, so that a damaged
    /// count cannot pour items out around it.
    /// </summary>
    private Box? CreateBox(ItemType type, int unitsInBox, Vector3 place, bool restoring = false)
    {
        Box? box = null;
        var template = BoxTemplate(type);
        if (template != null)
        {
            box = diContainer.Instantiate<Box>(template, place, Quaternion.Identity, Transform);
            box.OnDestroyEvent += OnBoxDestroyed;
            box.OnEndDragEvent += Save;
            activeBoxes.Add(box);
            box.Init(type);
        }
        for (int i = 0; i < unitsInBox; i++)
        {
            if (restoring && box != null && !box.Splitter.HavePlace(type, out _))
            {
                DevLog.Error($"Delivery: a saved box of {type} holds {i} items, not the {unitsInBox} saved; the rest are not created");
                break;
            }
            var item = items.CreateItem(type, place);
            if (item != null && box != null) box.SetToBox(item);
        }
        return box;
    }

    private Template? BoxTemplate(ItemType type)
    {
        var config = deliveryConfig.Get;
        if (config == null || !config.deliveryItemsData.ContainsKey(type)) return null;
        return config.deliveryItemsData.Get(type)?.box;
    }

    /// <summary>
    /// The point itself when no delivered box stands there, else the nearest free place on a grid of
    /// <see cref="BoxSpacing"/> around it inside the placing area, so that boxes set down at one point stand
    /// side by side on the floor (never in a wall or outside); none when every place there is taken.
    /// </summary>
    private Vector3? FreePlace(Vector3 point)
    {
        for (int ring = 0; ring <= PlaceRings; ring++)
        for (int dz = -ring; dz <= ring; dz++)
        for (int dx = -ring; dx <= ring; dx++)
        {
            if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
            var candidate = point + new Vector3(dx * BoxSpacing, 0f, dz * BoxSpacing);
            if ((ring == 0 || Within(placingArea, candidate)) && IsFree(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Inside the area seen from above, with half a box to spare from its edges.</summary>
    private static bool Within(Bounds area, Vector3 p)
    {
        float margin = BoxSpacing * 0.5f;
        var min = area.Min;
        var max = area.Max;
        return p.X >= min.X + margin && p.X <= max.X - margin && p.Z >= min.Z + margin && p.Z <= max.Z - margin;
    }

    private bool IsFree(Vector3 place)
    {
        foreach (var box in activeBoxes)
        {
            if (box.IsDestroyed) continue;
            var p = box.Transform.Position;
            if (MathF.Abs(p.X - place.X) < BoxSpacing * 0.9f && MathF.Abs(p.Z - place.Z) < BoxSpacing * 0.9f) return false;
        }
        return true;
    }

    private void OnBoxDestroyed(Box box)
    {
        if (activeBoxes.Remove(box))
        {
            if (!quit) BringWaitingBoxes();
            Save();
        }
        OnDeleteBox?.Invoke();
    }

    // ---- saving and restoring ----------------------------------------------------------------------

    /// <summary>Writes the countdown, the pending cart and every delivered box still in the world to the level section.</summary>
    public void Save()
    {
        if (quit) return;
        var level = data.gameData.levelData;
        level.currentDeliveryIndex = currentDeliveryIndex;
        level.itemsInCurrentDelivery = new Dictionary<ItemType, int>(currentDeliveryItems);
        level.timeForNextDelivery = completeCurrentDeliveryTime;
        level.deliveryInProcess = deliveryInProcess;
        var boxes = new List<BoxInGameData>(activeBoxes.Count);
        foreach (var box in activeBoxes)
        {
            if (box.IsDestroyed) continue;
            boxes.Add(new BoxInGameData(box.ItemType, box.ItemsCount, new SerializedVector3(box.Transform.Position)));
        }
        boxes.AddRange(waitingBoxes);
        level.boxes = boxes;
        data.Save(DataSectionType.Level, false);
    }

    /// <summary>
    /// Restores the saved delivery: the countdown state, then every saved box at its place with its items,
    /// then the box under way, which arrives at once when its due time has passed and otherwise counts
    /// down what is left of its wait.
    /// </summary>
    public void Load()
    {
        var level = data.gameData.levelData;
        currentDeliveryIndex = Math.Max(0, level.currentDeliveryIndex);
        currentDeliveryItems = ReadPendingCart(level.itemsInCurrentDelivery);
        completeCurrentDeliveryTime = level.timeForNextDelivery;
        deliveryInProcess = level.deliveryInProcess;

        RestoreBoxes(level.boxes);

        if (deliveryInProcess && currentDeliveryItems.Count == 0)
        {
            DevLog.Warning("Delivery: the saved delivery was under way with nothing pending; it is over");
            deliveryInProcess = false;
            Save();
            return;
        }
        if (!deliveryInProcess && currentDeliveryItems.Count > 0)
        {
            // Paid boxes with no countdown for them: they are not lost, their delivery starts again.
            DevLog.Warning("Delivery: saved boxes were pending with no delivery under way; their delivery starts");
            StartDelivery(currentDeliveryItems, GetCurrentDeliveryDuration(), false);
            return;
        }
        if (deliveryInProcess) ResumeCountdown();
    }

    /// <summary>
    /// Creates the saved boxes again, earliest first, at their saved places. A box saved outside the
    /// restaurant (or with no usable position), or on the very spot of one restored before it, is set down
    /// at the delivery point instead; boxes beyond what the world holds wait, and past what is kept are
    /// refused. A saved count is never more than a box of the kind holds.
    /// </summary>
    private void RestoreBoxes(List<BoxInGameData>? saved)
    {
        if (saved == null) return;
        int unknown = 0, moved = 0, notPlaced = 0;
        foreach (var record in saved)
        {
            if (record == null || !Enum.IsDefined(record.itemType))
            {
                if (unknown++ == 0)
                    DevLog.Error($"Delivery: a saved box of an unknown kind ({(record == null ? "empty record" : (int)record.itemType)}) is skipped");
                continue;
            }
            int units = Math.Clamp(record.itemsCount, 0, BoxValue(record.itemType));
            var position = record.position.ToVector3();
            if (activeBoxes.Count >= MaxBoxesInWorld)
            {
                var kept = restaurantArea.Contains(position) ? position : deliveryPoint.Position;
                Keep(new BoxInGameData(record.itemType, units, new SerializedVector3(kept)));
                notPlaced++;
                continue;
            }
            if (!restaurantArea.Contains(position) || Occupied(position))
            {
                moved++;
                if (FreePlace(deliveryPoint.Position) is not { } place)
                {
                    Keep(new BoxInGameData(record.itemType, units, new SerializedVector3(deliveryPoint.Position)));
                    notPlaced++;
                    continue;
                }
                position = place;
            }
            CreateBox(record.itemType, units, position, restoring: true);
        }
        if (unknown > 1) DevLog.Error($"Delivery: {unknown} saved boxes of an unknown kind (or empty records) are skipped in all");
        if (moved > 0) DevLog.Warning($"Delivery: {moved} saved boxes stood outside the restaurant or on another box's spot; they are set down at the delivery point");
        LogKeptAndRefused(notPlaced);
    }

    /// <summary>A restored box already stands on this very spot.</summary>
    private bool Occupied(Vector3 place)
    {
        foreach (var box in activeBoxes)
            if (Vector3.DistanceSquared(box.Transform.Position, place) < SameSpot * SameSpot) return true;
        return false;
    }

    /// <summary>The saved pending cart with unknown kinds and counts below one left out (each logged).</summary>
    private static OrderedDictionary<ItemType, int> ReadPendingCart(Dictionary<ItemType, int>? saved)
    {
        var cart = new OrderedDictionary<ItemType, int>();
        if (saved == null) return cart;
        foreach (var (kind, boxes) in saved)
        {
            if (!Enum.IsDefined(kind) || boxes <= 0)
            {
                DevLog.Error($"Delivery: the saved pending entry {(int)kind} x {boxes} is not a box order and is skipped");
                continue;
            }
            cart[kind] = boxes;
        }
        return cart;
    }

    /// <summary>
    /// The box under way arrives now when the clock has reached its due time; otherwise its countdown
    /// restarts with what is left of the wait (never more than the longest configured wait, so that a
    /// clock set back or a damaged due time cannot hold a delivery for days).
    /// </summary>
    private void ResumeCountdown()
    {
        var now = WallClock.Now;
        if (now >= completeCurrentDeliveryTime)
        {
            waitForDeliveryTweener?.Kill(false);
            CompleteDelivery();
            return;
        }
        double left = (completeCurrentDeliveryTime - now).TotalSeconds;
        int longest = LongestDuration();
        if (left > longest)
        {
            DevLog.Warning($"Delivery: {left:0} s left of the wait is more than the longest wait ({longest} s); it is cut to that");
            left = longest;
        }
        StartDelivery(currentDeliveryItems, new GameTimeSpan((int)left), true);
    }

    private int LongestDuration()
    {
        var config = deliveryConfig.Get;
        if (config == null) return 0;
        return Math.Max(config.firstDeliveryDuration.TotalSeconds,
            Math.Max(config.beginnerDeliveryDurationMax.TotalSeconds, config.defaultDeliveryDurationMax.TotalSeconds));
    }

    // ---- application -------------------------------------------------------------------------------

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            pauseTime = WallClock.Now;
            return;
        }
        if (deliveryInProcess) ResumeCountdown();
    }

    /// <summary>Saves, then stops saving, so that the boxes destroyed while the game closes keep their saved list.</summary>
    protected override void OnApplicationQuit()
    {
        Save();
        quit = true;
    }
}
