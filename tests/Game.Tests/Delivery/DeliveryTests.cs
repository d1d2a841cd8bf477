/*
 * Checks the supply delivery from the paid cart to the boxes in the restaurant: charging, waiting,
 * arrival one box at a time, skipping, time away, restoring from the save and mending damaged
 * data. The constructor puts in a manual wall clock and short waits; Scope then builds the
 * controllers, logs the start and complete events, and loads the delivery. Run moves game time and
 * the wall clock together, while advancing the clock alone plays time spent away. Restart closes
 * the game and builds a new scope over the same save, and StoredLevel reads that save back for
 * comparison with the live state.
 */
using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.Sound;
using Velmora.Utility;

namespace Game.Tests.Delivery;

public sealed class DeliveryTests : GameFixture
{
    /// <summary>
    /// A fixed moment makes due times exact: a first order placed at once is due at 10:00:40.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Waits short enough to run through and far enough apart to tell apart: first 40 s, beginner 20 to 24 s, default 60 s.</summary>
    private static void Waits() => DeliveryScope.Durations(first: 40, beginnerMin: 20, beginnerMax: 25, defaultMin: 60, defaultMax: 60);
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the clock that was in use
    /// before the test's own replaces it.
    /// </summary>
    private readonly IClock savedClock = WallClock.Source;
    private readonly ManualClock clock = new(Start);
    /// <summary>
    /// The delivery events in order, as "start &lt;seconds&gt; #&lt;arrivals so far&gt;" or
    /// "complete". Restart empties it, so afterwards it holds the new session alone.
    /// </summary>
    private readonly List<string> events = new();

    /// <summary>
    /// Both must be in place before a scope is built, because loading a delivery works out its
    /// remaining wait from the clock and the configuration.
    /// </summary>
    public DeliveryTests()
    {
        WallClock.Source = clock;
        Waits();
    }

    public override void Dispose()
    {
        // The clock source is static and outlives the test; left in place, the manual clock would
        // stand still for whatever runs next.
        WallClock.Source = savedClock;
        base.Dispose();
    }

    /// <summary>
    /// The delivery is loaded after the handlers are attached, because loading can itself announce
    /// a completed box or a resumed wait. With load false, the test can first edit the save data
    /// and then call Load itself.
    /// </summary>
    private DeliveryScope Scope(bool load = true)
    {
        var scope = new DeliveryScope(load: false);
        scope.Delivery.OnStartDeliveryEvent += (duration, index) => events.Add($"start {duration.TotalSeconds} #{index}");
        scope.Delivery.OnCompleteDeliveryEvent += () => events.Add("complete");
        if (load) scope.Delivery.Load();
        return scope;
    }

    /// <summary>Lets game time and the wall clock run together, as they do while the game is in front.</summary>
    private void Run(float seconds)
    {
        // Rounding keeps a float error from dropping a frame: 39.5 s at 1/60 s a frame is 2370
        // frames, even if the division gives slightly less.
        int frames = (int)MathF.Round(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            // The clock moves first, so the frame already sees the time it stands for.
            clock.Advance(TimeSpan.FromSeconds(Host.FrameTime));
            Host.Frame();
        }
    }

    /// <summary>Closes the game as the window would, lets the time pass and starts it again over the same save.</summary>
    private DeliveryScope Restart(TimeSpan away)
    {
        // The order matters. Quit closes the old session while its objects still exist, and Reset
        // then clears the engine. The item templates and waits are registered again before Scope
        // loads the saved boxes. The clock moves while no game is running, so the new session
        // meets the whole absence at once.
        Host.Quit();
        Runtime.Reset();
        ItemTemplates.RegisterAll();
        Waits();
        clock.Advance(away);
        events.Clear();
        return Scope();
    }

    private static DataController.LevelData StoredLevel()
    {
        // A fresh controller reads the save, so the checks see what was really stored and not the
        // live objects.
        var stored = new DataController();
        stored.LoadGame(false);
        return stored.gameData.levelData;
    }

    private static List<ItemType> KindsOf(IReadOnlyList<Box> boxes) => boxes.Select(b => b.ItemType).ToList();

    // ---- paying --------------------------------------------------------------------------------------

    [Fact]
    public void A_paid_cart_charges_every_unit_earns_xp_per_box_plays_the_payment_sound_and_starts_the_first_wait()
    {
        var scope = Scope();
        scope.Pay(500);
        var before = scope.Wallet.Coins;
        var xpGained = new List<int>();
        scope.Economy.Xp.OnProfitXpValue += xpGained.Add;
        int xpPerBun = scope.ItemData(ItemType.Bun).XpData.BuyXpReward;
        int xpPerCutlet = scope.ItemData(ItemType.CutletRaw).XpData.BuyXpReward;

        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 2), (ItemType.CutletRaw, 1)));

        // The price counts units, not boxes: each line costs its boxes times the units per box
        // times the unit price.
        Assert.Equal(before - scope.PriceOf((ItemType.Bun, 2), (ItemType.CutletRaw, 1)), scope.Wallet.Coins);
        // XP goes by the box, and the whole cart makes one gain: two buns and one cutlet give a
        // single entry of 2 × bun + cutlet.
        Assert.Equal(new[] { 2 * xpPerBun + xpPerCutlet }, xpGained);
        Assert.Contains(SoundType.Oplata_korsini, scope.Played);
        Assert.Equal(new[] { "start 40 #0" }, events);
        Assert.True(scope.Delivery.DeliveryInProcess);
        // No time has run since the order, so the due time is exactly the start plus the first
        // wait of 40 s.
        Assert.Equal(Start.AddSeconds(40), scope.Delivery.CompleteCurrentDeliveryTime);
        Assert.Empty(scope.Delivery.ActiveBoxes);

        // The game has not been closed, so buying must save the order by itself.
        var stored = StoredLevel();
        Assert.True(stored.deliveryInProcess);
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 2, [ItemType.CutletRaw] = 1 }, stored.itemsInCurrentDelivery);
        Assert.Equal(Start.AddSeconds(40), stored.timeForNextDelivery);
    }

    [Fact]
    public void A_cart_the_balance_cannot_cover_plays_the_error_sound_and_orders_nothing()
    {
        var scope = Scope();
        var price = scope.PriceOf((ItemType.Bun, 3));
        // Emptying the wallet first leaves a balance exactly one cent below the price, the closest
        // case that must be refused.
        scope.Wallet.ClearCurrency(CurrencyType.Soft);
        scope.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, price - new DollarValue(0, 1), true);

        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 3)));

        // The error sound is the single sound playing, so the payment sound was not started as
        // well.
        Assert.Equal(new[] { SoundType.Oshibka }, scope.Played);
        Assert.Equal(price - new DollarValue(0, 1), scope.Wallet.Coins);
        Assert.Equal(0, scope.Economy.Xp.CurrentLevel);
        Assert.Equal(0, scope.Economy.Data.gameData.levelData.currentPlayerXp);
        Assert.False(scope.Delivery.DeliveryInProcess);
        Assert.Empty(scope.Delivery.CurrentDeliveryItems);
        Assert.Empty(events);
        // Sixty seconds outlast the first wait of 40, which would reveal a delivery started in
        // spite of the refusal.
        Run(60f);
        Assert.Empty(scope.Delivery.ActiveBoxes);
    }

    // ---- arriving one box at a time ------------------------------------------------------------------

    [Fact]
    public void Boxes_arrive_one_at_a_time_first_after_the_first_wait_then_after_beginner_waits()
    {
        var scope = Scope();
        scope.Pay(500);
        var ticks = new List<int>();
        scope.Delivery.OnDeliveryTickEvent += ticks.Add;
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 2), (ItemType.CutletRaw, 1)));

        // Half a second short of the first wait, so nothing may have arrived yet.
        Run(39.5f);
        Assert.Empty(scope.Delivery.ActiveBoxes);
        // Sorting from high to low must change nothing: the countdown never goes back up, and by
        // now it has reached 0 or 1.
        Assert.Equal(ticks.OrderByDescending(t => t), ticks);
        Assert.InRange(ticks[^1], 0, 1);
        Run(1f);
        Assert.Equal(new[] { ItemType.Bun }, KindsOf(scope.Delivery.ActiveBoxes));
        Assert.Contains(SoundType.Dostavka, scope.Played);
        Assert.Equal(1, scope.Delivery.CurrentDeliveryIndex);
        // One bun has left the pending cart and one remains. Boxes come in the cart's order, so
        // the cutlet waits until both buns are there.
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 1, [ItemType.CutletRaw] = 1 }, scope.Delivery.CurrentDeliveryItems);

        // A beginner wait is 24 s at most, so each run of 26 s covers one more box: the second
        // comes within the first run and the third within the second.
        Run(26f);
        Run(26f);
        Assert.Equal(new[] { ItemType.Bun, ItemType.Bun, ItemType.CutletRaw }, KindsOf(scope.Delivery.ActiveBoxes));
        Assert.Equal(3, scope.Delivery.CurrentDeliveryIndex);
        Assert.False(scope.Delivery.DeliveryInProcess);
        // Three boxes give three pairs of start and complete, so the starts stand at positions 0,
        // 2 and 4.
        Assert.Equal(6, events.Count);
        Assert.Equal("start 40 #0", events[0]);
        Assert.Equal("complete", events[1]);
        foreach (var (start, index) in new[] { (events[2], 1), (events[4], 2) })
        {
            Assert.EndsWith($"#{index}", start);
            // The upper limit of 25 is not reached: the waits are whole seconds from 20 to 24.
            Assert.InRange(int.Parse(start.Split(' ')[1]), 20, 24);
        }
        Assert.Equal("complete", events[5]);

        // Each box holds its kind's units, stands at the delivery point (side by side) and is kept in the save.
        var point = scope.Delivery.deliveryPoint.Position;
        foreach (var box in scope.Delivery.ActiveBoxes)
        {
            Assert.Equal(scope.ItemData(box.ItemType).OtherData.BoxValue, box.ItemsCount);
            // Height is left out of the distance; on the floor each box is within one unit of the
            // point.
            Assert.InRange(Vector2.Distance(new(box.Transform.Position.X, box.Transform.Position.Z), new(point.X, point.Z)), 0f, 1f);
        }
        Assert.Equal(3, scope.Delivery.ActiveBoxes.Select(b => b.Transform.Position).Distinct().Count());
        var stored = StoredLevel();
        Assert.False(stored.deliveryInProcess);
        Assert.Empty(stored.itemsInCurrentDelivery);
        // Each arrival was counted separately. A skip, by contrast, counts once for all the boxes
        // it brings.
        Assert.Equal(3, stored.currentDeliveryIndex);
        Assert.Equal(new[] { ItemType.Bun, ItemType.Bun, ItemType.CutletRaw }, stored.boxes.Select(b => b.itemType));
    }

    [Fact]
    public void A_cart_bought_while_a_box_is_under_way_joins_the_pending_cart_and_the_countdown_goes_on()
    {
        var scope = Scope();
        scope.Pay(500);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1), (ItemType.CutletRaw, 1)));
        Run(15f);
        var due = scope.Delivery.CompleteCurrentDeliveryTime;

        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.TomatoSolid, 2), (ItemType.Bun, 2)));

        Assert.Equal(new[] { "start 40 #0" }, events);
        // The second purchase must not restart the wait: the due time stays as it was, and no
        // second start is announced.
        Assert.Equal(due, scope.Delivery.CompleteCurrentDeliveryTime);
        // The buns are added to the line already there, 1 + 2 = 3, and keep their place at the
        // front; the new kind goes to the end.
        Assert.Equal(new[] { (ItemType.Bun, 3), (ItemType.CutletRaw, 1), (ItemType.TomatoSolid, 2) },
            scope.Delivery.CurrentDeliveryItems.Select(e => (e.Key, e.Value)));
        Assert.Equal(3, StoredLevel().itemsInCurrentDelivery[ItemType.Bun]);
        // With the 15 s already run this makes 40.5 s, just past the due time set by the first
        // purchase.
        Run(25.5f);
        Assert.Equal(new[] { ItemType.Bun }, KindsOf(scope.Delivery.ActiveBoxes));
    }

    // ---- the waiting times ---------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 40, 40)]
    [InlineData(1, 20, 24)]
    [InlineData(10, 20, 24)]
    [InlineData(11, 60, 60)]
    [InlineData(250, 60, 60)]
    public void The_wait_of_a_box_follows_the_number_of_arrivals_so_far(int index, int min, int max)
    {
        var scope = Scope(load: false);
        // The count is set in the save data before Load, which is where the delivery takes it
        // from.
        scope.Economy.Data.gameData.levelData.currentDeliveryIndex = index;
        scope.Delivery.Load();
        var seen = new HashSet<int>();
        // The wait is drawn at random. Two hundred draws over five possible values make it
        // practically certain that each one turns up, so the set shows the exact range.
        for (int i = 0; i < 200; i++) seen.Add(scope.Delivery.GetCurrentDeliveryDuration().TotalSeconds);
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    // ---- skipping ------------------------------------------------------------------------------------

    [Fact]
    public void A_free_skip_of_the_first_delivery_brings_every_pending_box_at_once_and_counts_once()
    {
        var scope = Scope();
        scope.Pay(500);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 2), (ItemType.CutletRaw, 1)));
        Run(5f);

        scope.Delivery.SkipForFree();

        Assert.Equal(new[] { ItemType.Bun, ItemType.Bun, ItemType.CutletRaw }, KindsOf(scope.Delivery.ActiveBoxes));
        // Three boxes came, but the skip counts as one arrival, so the next order gets a beginner
        // wait and not a later one.
        Assert.Equal(1, scope.Delivery.CurrentDeliveryIndex);
        Assert.False(scope.Delivery.DeliveryInProcess);
        Assert.Empty(scope.Delivery.CurrentDeliveryItems);
        Assert.Equal(new[] { "start 40 #0", "complete" }, events);
        var stored = StoredLevel();
        Assert.Equal(1, stored.currentDeliveryIndex);
        Assert.Equal(3, stored.boxes.Count);
        Assert.False(stored.deliveryInProcess);

        // The stopped countdown brings nothing more, and a skip with nothing under way does nothing.
        Run(60f);
        scope.Delivery.SkipForFree();
        Assert.Equal(3, scope.Delivery.ActiveBoxes.Count);
        Assert.Equal(1, scope.Delivery.CurrentDeliveryIndex);

        // The next order waits a beginner's time.
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1)));
        // The prefix fits waits of 20 to 24 s and rules out 40 and 60.
        Assert.StartsWith("start 2", events[^1]);
        Assert.EndsWith("#1", events[^1]);
    }

    [Theory]
    [InlineData(AdVideoOutcome.Rewarded, true)]
    [InlineData(AdVideoOutcome.ClosedEarly, false)]
    public void The_ad_skip_brings_the_boxes_only_when_the_reward_was_earned(AdVideoOutcome outcome, bool skipped)
    {
        // Short ad timings go in before the ads are started, so that a video is loaded well within
        // the 41 s run and plays out within the last 2 s.
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0.2f;
        AdsKitScript.Current.VideoDuration = 1f;
        var scope = Scope();
        scope.Economy.Ads.InitAds();
        scope.Pay(500);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 3)));
        // The first of three buns arrives at 40 s. The next is at least 20 s off, so the 2 s run
        // after the ad cannot bring it by itself.
        Run(41f);
        Assert.Single(scope.Delivery.ActiveBoxes);

        AdsKitScript.Current.NextVideo(outcome);
        scope.Delivery.TrySkipForAd();
        Run(2f);

        Assert.Contains("ShowRewardedAd:" + global::Delivery.SkipAdPlacement, EconomyScope.SentEvents());
        // With the reward the two pending boxes join the first, and the arrival count goes from 1
        // to 2. Without it, nothing changes and the wait goes on.
        Assert.Equal(skipped ? 3 : 1, scope.Delivery.ActiveBoxes.Count);
        Assert.Equal(skipped ? 2 : 1, scope.Delivery.CurrentDeliveryIndex);
        Assert.Equal(!skipped, scope.Delivery.DeliveryInProcess);
    }

    // ---- time away -----------------------------------------------------------------------------------

    [Theory]
    [InlineData(10, 30)]
    [InlineData(39, 1)]
    public void After_a_restart_the_countdown_goes_on_with_what_is_left_of_the_wait(int awaySeconds, int left)
    {
        var scope = Scope();
        scope.Pay(500);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1)));

        var again = Restart(TimeSpan.FromSeconds(awaySeconds));

        Assert.Equal(new[] { $"start {left} #0" }, events);
        Assert.Empty(again.Delivery.ActiveBoxes);
        // Stops half a second early, and the next second crosses the due time, which pins the
        // arrival to the remaining wait.
        Run(left - 0.5f);
        Assert.Empty(again.Delivery.ActiveBoxes);
        Run(1f);
        Assert.Single(again.Delivery.ActiveBoxes);
    }

    /// <summary>
    /// Sixty seconds is 20 past the due time. Three days would cover the whole cart many times
    /// over, yet it must bring the same single box.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(3 * 24 * 3600)]
    public void A_box_whose_due_time_passed_while_the_game_was_closed_is_there_at_once_beside_the_restored_boxes(int awaySeconds)
    {
        var scope = Scope();
        scope.Pay(500);
        // This box is put down without an order, so there is something at the delivery point to
        // restore beside the late arrival.
        scope.Delivery.SpawnDeliveryBox(DeliveryScope.Cart((ItemType.CheeseSolid, 1)), false);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1), (ItemType.CutletRaw, 1)));
        var restored = scope.Delivery.ActiveBoxes[0].Transform.Position;

        var again = Restart(TimeSpan.FromSeconds(awaySeconds));

        Assert.Equal(new[] { ItemType.CheeseSolid, ItemType.Bun }, KindsOf(again.Delivery.ActiveBoxes));
        Assert.Equal(restored, again.Delivery.ActiveBoxes[0].Transform.Position);
        // The restored box takes its old place first, and the late one must find a free spot next
        // to it.
        Assert.NotEqual(restored, again.Delivery.ActiveBoxes[1].Transform.Position);
        Assert.Equal(1, again.Delivery.CurrentDeliveryIndex);
        // Only the box that was under way catches up; the next one starts its own wait now.
        Assert.Equal("complete", events[0]);
        Assert.StartsWith("start 2", events[1]);
        Assert.True(again.Delivery.DeliveryInProcess);
    }

    [Fact]
    public void Leaving_the_game_for_a_while_counts_the_time_away_off_the_wait()
    {
        var scope = Scope();
        scope.Pay(500);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1)));

        // Losing focus notes the time. No frames run while away, so on return the countdown is set
        // again from the clock: 40 - 20 leaves 20, announced as a second start for the same index.
        Application.SetFocus(false);
        clock.Advance(TimeSpan.FromSeconds(20));
        Application.SetFocus(true);

        Assert.Equal(new[] { "start 40 #0", "start 20 #0" }, events);
        Assert.Equal(Start, scope.Delivery.PauseTime);
        Run(19.5f);
        Assert.Empty(scope.Delivery.ActiveBoxes);
        Run(1f);
        Assert.Single(scope.Delivery.ActiveBoxes);

        // Coming back after the due time: the box is there at once.
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.Bun, 1)));
        Application.SetFocus(false);
        // Five minutes outlast the beginner wait of at most 24 s.
        clock.Advance(TimeSpan.FromMinutes(5));
        Application.SetFocus(true);
        Assert.Equal(2, scope.Delivery.ActiveBoxes.Count);
        // The old countdown must not deliver the same box a second time after the return has
        // brought it.
        Run(60f);
        Assert.Equal(2, scope.Delivery.ActiveBoxes.Count);
    }

    [Fact]
    public void A_due_time_beyond_the_longest_wait_is_cut_to_that_wait()
    {
        var scope = Scope(load: false);
        var level = scope.Economy.Data.gameData.levelData;
        level.deliveryInProcess = true;
        level.itemsInCurrentDelivery = DeliveryScope.Cart((ItemType.Bun, 1));
        // A due time this far off cannot come from a normal order; a clock that was set back could
        // produce it.
        level.timeForNextDelivery = Start.AddYears(5);

        scope.Delivery.Load();

        // The limit is the longest of the configured waits, the default 60 s, and not the 40 s
        // that belongs to index 0.
        Assert.Equal(new[] { "start 60 #0" }, events);
        Assert.True(DevLog.Contains(LogLevel.Warning, "of the wait is more than the longest wait (60 s); it is cut to that"));
    }

    // ---- boxes in the restaurant ---------------------------------------------------------------------

    [Fact]
    public void Boxes_standing_in_the_restaurant_come_back_after_a_restart_with_their_items_and_places()
    {
        var scope = Scope();
        scope.Pay(500);
        scope.Delivery.SpawnDeliveryBox(DeliveryScope.Cart((ItemType.Bun, 2), (ItemType.SodaCup, 1)), true);
        scope.Delivery.TryBuyProductsForDelivery(DeliveryScope.Cart((ItemType.CutletRaw, 1)));
        var boxes = scope.Delivery.ActiveBoxes.ToList();
        // Each box is changed in its own way: the second is moved, the third is turned and the
        // first loses an item.
        boxes[1].Transform.Position = new Vector3(1.5f, 0.9f, 11f);
        boxes[2].Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        var emptied = boxes[0].GetComponentsInChildren<Item>()[0];
        GameObject.Destroy(emptied.GameObject);
        // Destruction takes effect with the frame, so the counts have to be read after it.
        Host.Frame();
        var counts = boxes.Select(b => b.ItemsCount).ToList();
        var places = boxes.Select(b => b.Transform.Position).ToList();

        var again = Restart(TimeSpan.FromSeconds(5));

        Assert.Equal(new[] { ItemType.Bun, ItemType.Bun, ItemType.SodaCup }, KindsOf(again.Delivery.ActiveBoxes));
        Assert.Equal(counts, again.Delivery.ActiveBoxes.Select(b => b.ItemsCount));
        Assert.Equal(places, again.Delivery.ActiveBoxes.Select(b => b.Transform.Position));
        // Kind, count and place are kept, but the rotation is not: the turned box comes back
        // straight.
        Assert.All(again.Delivery.ActiveBoxes, b => Assert.Equal(Quaternion.Identity, b.Transform.Rotation));
        // The pending cutlet resumes its own wait as well: 40 - 5 leaves 35.
        Assert.Equal(new[] { "start 35 #0" }, events);
    }

    [Fact]
    public void A_box_is_found_by_the_kind_of_the_item_it_hands_out_next()
    {
        var scope = Scope();
        scope.Delivery.SpawnDeliveryBox(DeliveryScope.Cart((ItemType.CutletRaw, 1), (ItemType.Bun, 1)), false);
        var buns = scope.Delivery.ActiveBoxes[1];

        Assert.Same(buns, scope.Delivery.FindBox(ItemType.Bun));
        Assert.Same(scope.Delivery.ActiveBoxes[0], scope.Delivery.FindBox(ItemType.CutletRaw));
        Assert.Null(scope.Delivery.FindBox(ItemType.CheeseSolid));
        // With several boxes present, GetAnyBox returns the first in the list and GetLastBox the
        // newest.
        Assert.Same(scope.Delivery.ActiveBoxes[0], scope.Delivery.GetAnyBox());
        Assert.Same(buns, scope.Delivery.GetLastBox());
        // The totals count items, not boxes: one box of each kind gives 8.
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.CutletRaw] = 8, [ItemType.Bun] = 8 }, scope.Delivery.AllItemsInBoxes());

        foreach (var item in buns.GetComponentsInChildren<Item>()) GameObject.Destroy(item.GameObject);
        Host.Frame();
        // An empty box has no next item, so it cannot be found by kind, but it still stands there
        // and keeps an entry of 0 in the totals.
        Assert.Null(scope.Delivery.FindBox(ItemType.Bun));
        Assert.Equal(0, scope.Delivery.AllItemsInBoxes()[ItemType.Bun]);
    }

    [Fact]
    public void Taking_an_item_out_of_a_box_saves_what_is_left_in_it()
    {
        var scope = Scope();
        scope.Delivery.SpawnDeliveryBox(ItemType.Bun, 8, false);
        var box = scope.Delivery.ActiveBoxes[0];
        // This overload does not save by itself, so the save found below must come from taking the
        // item out.
        Assert.Empty(StoredLevel().boxes);

        box.FindFirstItem(out var slot);
        // Ending the drag takes the first item out of the box, which leaves 7 of 8 and triggers
        // the save.
        slot!.EndDrag();

        Assert.Equal(7, box.ItemsCount);
        Assert.Equal(7, Assert.Single(StoredLevel().boxes).itemsCount);
    }

    [Fact]
    public void The_tutorial_box_stands_at_the_tutorial_point_whatever_the_flags()
    {
        var scope = Scope();
        // The last argument overrides the one before it: false alone would choose the delivery
        // point. The second call leaves it out, and true there means the beginner point.
        scope.Delivery.SpawnDeliveryBox(ItemType.Bun, 8, false, true);
        scope.Delivery.SpawnDeliveryBox(ItemType.BurgerPackingPaper, 8, true);

        Assert.Equal(scope.Delivery.beginnerPointTutor.Position, scope.Delivery.ActiveBoxes[0].Transform.Position);
        Assert.Equal(scope.Delivery.beginnerPoint.Position, scope.Delivery.ActiveBoxes[1].Transform.Position);
        Assert.Equal(new[] { 8, 8 }, scope.Delivery.ActiveBoxes.Select(b => b.ItemsCount));
    }

    [Fact]
    public void Starting_boxes_stand_side_by_side_at_the_beginner_point_and_are_saved()
    {
        var scope = Scope();
        var config = Assets.Load<GameConfig>("Configs/GameConfig")!;

        scope.Delivery.SpawnDeliveryBox(config.startDelivery.ToDictionary(), true);

        // The configuration counts boxes for each kind, so their sum is the number of boxes to
        // expect.
        int expected = config.startDelivery.KeyValues.Sum(e => e.Value);
        Assert.Equal(expected, scope.Delivery.ActiveBoxes.Count);
        var point = scope.Delivery.beginnerPoint.Position;
        Assert.Equal(point, scope.Delivery.ActiveBoxes[0].Transform.Position);
        // The first box stands exactly on the point and the others move aside, so no two places
        // are equal.
        Assert.Equal(expected, scope.Delivery.ActiveBoxes.Select(b => b.Transform.Position).Distinct().Count());
        Assert.Equal(expected, StoredLevel().boxes.Count);
        // Starting boxes are not a delivery: they do not move the arrival count on, and no event
        // is raised.
        Assert.Equal(0, scope.Delivery.CurrentDeliveryIndex);
        Assert.Empty(events);
    }

    [Fact]
    public void A_box_leaving_the_world_is_forgotten_and_saved_but_boxes_destroyed_while_the_game_closes_stay_saved()
    {
        var scope = Scope();
        int deleted = 0;
        scope.Delivery.OnDeleteBox += () => deleted++;
        scope.Delivery.SpawnDeliveryBox(DeliveryScope.Cart((ItemType.Bun, 3)), false);

        // The middle box goes, so the list must drop that one and save the other two.
        GameObject.Destroy(scope.Delivery.ActiveBoxes[1].GameObject);
        Host.Frame();

        Assert.Equal(1, deleted);
        Assert.Equal(2, scope.Delivery.ActiveBoxes.Count);
        Assert.Equal(2, StoredLevel().boxes.Count);

        // After Quit, destroyed boxes are part of closing down. Were they treated as removed, each
        // restart would lose the stock.
        Host.Quit();
        // The loop runs over a copy, because a destroyed box leaves the live list.
        foreach (var box in scope.Delivery.ActiveBoxes.ToList()) GameObject.Destroy(box.GameObject);
        Host.Frame();
        Assert.Equal(2, StoredLevel().boxes.Count);
    }

    [Fact]
    public void A_kind_without_a_box_arrives_as_loose_items_at_the_point()
    {
        var config = DeliveryScope.Durations(first: 5, beginnerMin: 5, beginnerMax: 5, defaultMin: 5, defaultMax: 5);
        // The configuration is already registered, so emptying its map here reaches the scope
        // built next, where no kind has a box.
        config.deliveryItemsData = new SerialDictionary<ItemType, DeliveryData>();
        var scope = Scope();

        scope.Delivery.SpawnDeliveryBox(ItemType.TomatoSolid, 3, false);

        Assert.Empty(scope.Delivery.ActiveBoxes);
        // Without a box the three items are created directly, and they count as active items in
        // the scene.
        Assert.Equal(3, scope.Items.GetAllActiveItemsAsDictionary()[ItemType.TomatoSolid]);
        var item = scope.Items.FindItem(ItemType.TomatoSolid)!;
        Assert.Equal(scope.Delivery.deliveryPoint.Position, item.Transform.Position);
    }

    // ---- a damaged save ------------------------------------------------------------------------------

    [Fact]
    public void A_damaged_delivery_in_the_save_is_mended_with_nothing_paid_for_lost()
    {
        var scope = Scope(load: false);
        var level = scope.Economy.Data.gameData.levelData;
        level.deliveryInProcess = false;
        // The unknown kind 77 and the line of zero buns are dropped; the two cutlets are valid and
        // must survive.
        level.itemsInCurrentDelivery = new Dictionary<ItemType, int> { [(ItemType)77] = 2, [ItemType.Bun] = 0, [ItemType.CutletRaw] = 2 };
        // Three kinds of damage: an unknown kind, a negative count with a position that is not a
        // number, and a count far above what a box holds.
        level.boxes = new List<BoxInGameData>
        {
            new((ItemType)99, 3, new SerializedVector3(Vector3.Zero)),
            new(ItemType.Bun, -4, new SerializedVector3(new Vector3(float.NaN, 0f, 0f))),
            new(ItemType.CutletRaw, 5000, new SerializedVector3(new Vector3(2f, 0f, 12f))),
        };

        scope.Delivery.Load();

        Assert.Equal(new[] { (ItemType.CutletRaw, 2) }, scope.Delivery.CurrentDeliveryItems.Select(e => (e.Key, e.Value)));
        // The flag said no delivery was under way, but paid cutlets are pending, so the delivery
        // starts again with the first wait.
        Assert.True(scope.Delivery.DeliveryInProcess);
        Assert.Equal(new[] { "start 40 #0" }, events);
        // The box of unknown kind is skipped, so the bun box moves to index 0 and the cutlet box
        // to index 1.
        Assert.Equal(2, scope.Delivery.ActiveBoxes.Count);
        var box = scope.Delivery.ActiveBoxes[0];
        // A count of -4 becomes an empty box, which is kept, at a finite position.
        Assert.Equal(0, box.ItemsCount);
        Assert.True(float.IsFinite(box.Transform.Position.X));
        // A box takes no more than its places; nothing spills around it.
        Assert.Equal(scope.ItemData(ItemType.CutletRaw).OtherData.BoxValue, scope.Delivery.ActiveBoxes[1].ItemsCount);
        // The scene-wide total equals one full box, so the rest of the 5000 were not created
        // elsewhere.
        Assert.Equal(scope.ItemData(ItemType.CutletRaw).OtherData.BoxValue, scope.Items.GetAllActiveItemsAsDictionary()[ItemType.CutletRaw]);
        Assert.True(DevLog.Contains(LogLevel.Error, "Delivery: a saved box of an unknown kind ("));
        Assert.True(DevLog.Contains(LogLevel.Error, ") is skipped"));
    }

    [Fact]
    public void A_saved_delivery_under_way_with_nothing_pending_is_over()
    {
        var scope = Scope(load: false);
        var level = scope.Economy.Data.gameData.levelData;
        // The flag is on and the due time is 5 s past, but the cart is left empty, so there is no
        // box to bring.
        level.deliveryInProcess = true;
        level.timeForNextDelivery = Start.AddSeconds(-5);

        scope.Delivery.Load();

        Assert.False(scope.Delivery.DeliveryInProcess);
        // The flag is cleared without a complete event, since nothing arrived, and the correction
        // is saved at once.
        Assert.Empty(events);
        Assert.False(StoredLevel().deliveryInProcess);
    }
}
