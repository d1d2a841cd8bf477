/*
 * Builds the save catalogue as static handles, then offers lookups over it and the checks that
 * repair sections. Static fields are set from top to bottom, so Sections and Keys must stay below
 * the handles they list, and byKey below Keys; a handle moved under its array would be captured as
 * null. A key listed twice in Keys would make ToDictionary throw and leave the class unusable.
 * Each check is passed to its section as a delegate, runs through SavedSection.Check, edits the
 * section object in place and reports through the SaveLimits it gets.
 */
using DailyRewardContent;
using DecorationContent;
using Engine;
using ReputationContent;
using Velmora.GUI;
using WorkersContent;

namespace Velmora.Data
{
    /// <summary>
    /// Every value the game stores, declared once. The eight save sections are JSON texts kept by
    /// <see cref="DataController"/> under their names; the loose keys of the preference store each have their
    /// type, default, the range play can produce and their owner; two records keep files of their own in the
    /// data folder. Owners read and write through these handles only. Whatever is read is brought within what
    /// play can produce, with a log line for each value changed, so that no stored value can stop, hang or
    /// overflow the game. Keys and file names are part of the stored format and never change (one key begins
    /// with a Cyrillic letter, as stored data has it).
    /// </summary>
    public static class SavedValues
    {
        /// <summary>The largest amount (dollars, XP) or count a save can reach, with room for sums and small multiples.</summary>
        public const int MaxAmount = 100_000_000;

        /// <summary>The highest level: its XP lies far beyond <see cref="MaxAmount"/> at the table's largest step.</summary>
        public const int MaxPlayerLevel = 10_000;

        /// <summary>The most seats of one kind, saved slot groups, or saved items in one group that a save can hold.</summary>
        public const int MaxEntries = 1_000;

        /// <summary>How far past now a stored time may lie (a clock put back, a time zone crossed); a later one is never reached.</summary>
        public static readonly TimeSpan MaxAhead = TimeSpan.FromDays(1);

        // ---- the save sections ---------------------------------------------------------------------------

        public static readonly SavedSection<DataController.CommonData> Common =
            new(DataSectionType.Common, "the first-run gifts (GameController) and the rating state (GameScreen, RateUsScreen)");

        /// <summary>
        /// With no check passed, SavedSection.Check does nothing here: the values stay as the
        /// reader left them.
        /// </summary>
        public static readonly SavedSection<DataController.SettingsData> Settings =
            new(DataSectionType.Settings, "the settings screen; read by the sound, vibration and notification services");

        public static readonly SavedSection<DataController.CurrencyData> Currency =
            new(DataSectionType.Currency, "the wallet (CurrencyController)", CheckCurrency);

        public static readonly SavedSection<DataController.LevelData> Level =
            new(DataSectionType.Level, "the restaurant: purchases, XP, prices, the delivery, the saved boxes and slot groups, the name", CheckLevel);

        /// <summary>
        /// The key is the enum member's name, "AnalyticsData", not this field's name, so renaming
        /// the member would lose sight of stored data while renaming the field would not.
        /// </summary>
        public static readonly SavedSection<DataController.AnalyticsData> Analytics =
            new(DataSectionType.AnalyticsData, "the analytics service (AnalyticsManager)", CheckAnalytics);

        public static readonly SavedSection<DataController.TutorialData> Tutorial =
            new(DataSectionType.Tutorial, "the tutorial controller", CheckTutorial);

        public static readonly SavedSection<DataController.NotificationData> Notification =
            new(DataSectionType.Notification, "the notification service (never started)");

        public static readonly SavedSection<DataController.DailyBonusData> DailyBonus =
            new(DataSectionType.DailyBonus, "the daily bonus service (never started)");

        /// <summary>The sections in the order of every walk over them (ascending kind).</summary>
        public static readonly SavedSection[] Sections = { Common, Settings, Currency, Level, Analytics, Tutorial, Notification, DailyBonus };

        // ---- loose keys of the preference store ----------------------------------------------------------

        public static readonly SavedFloat LookSensitivity =
            new("SetSensivityLookAround", 1f, 0.2f, 3f, "the settings screen's look sensitivity, read by the look-around");

        public static readonly SavedInt IsDay = new("IsDay", 1, 0, 1, "the day clock: 1 while the day runs");
        /// <summary>
        /// Values up to 2 are accepted, so a reader cannot assume the stored part stays at or below
        /// 1.
        /// </summary>
        public static readonly SavedFloat TimeOfDay = new("TimeOfDay", 0f, 0f, 2f, "the day clock: the part of the day gone");

        public static readonly SavedInt DayCustomers = new("CurrentValueBuyers", 0, 0, MaxAmount, "the day's customer counter");
        public static readonly SavedInt DayTipsDollars = new("CurrentTipsDollarsSaveAmount", 0, 0, MaxAmount, "the day's income counter");
        /// <summary>
        /// Cents have a key of their own and stop at 99; a full hundred belongs in the dollars key
        /// beside it.
        /// </summary>
        public static readonly SavedInt DayTipsCents = new("CurrentTipsCentsSaveAmount", 0, 0, 99, "the day's income counter");
        public static readonly SavedInt DayIncomeDollars = new("CurrentIncomeSaveDollarsAmount", 0, 0, MaxAmount, "the day's income counter");
        public static readonly SavedInt DayIncomeCents = new("CurrentIncomeSaveCentsAmount", 0, 0, 99, "the day's income counter");
        /// <summary>
        /// Expenses are kept as zero or a negative number of dollars, the reverse of the income
        /// range. The cents beside them stay 0 to 99, so only this key carries a sign.
        /// </summary>
        public static readonly SavedInt DayExpensesDollars = new("CurrentExpensesSaveDollarsAmount", 0, -MaxAmount, 0, "the day's income counter");
        public static readonly SavedInt DayExpensesCents = new("CurrentExpensesSaveCentsAmount", 0, 0, 99, "the day's income counter");
        /// <summary>
        /// The escape makes the Cyrillic first letter visible. Keys are compared ordinally, so the
        /// same word typed with a Latin C is a different key and would miss the stored value.
        /// </summary>
        public static readonly SavedInt DayXp = new("\u0421urrentSaveAddedXP", 0, 0, MaxAmount, "the day's level counter");
        public static readonly SavedInt DayLevels = new("CurrentSaveAddedLevels", 0, 0, MaxPlayerLevel, "the day's level counter");
        public static readonly SavedInt DayOrders = new("CurrentSaveOrdersAmount", 0, 0, MaxAmount, "the day's order counter");
        public static readonly SavedInt DayCompletedOrders = new("CurrentSaveCompletedOrdersAmount", 0, 0, MaxAmount, "the day's order counter");
        /// <summary>
        /// Unlike the other counters of the day, this one may end on either side of zero, hence the
        /// symmetric range.
        /// </summary>
        public static readonly SavedInt DayReputation = new("CurrentSaveReputationValue", 0, -MaxAmount, MaxAmount, "the day's reputation counter");

        public static readonly SavedInt DayNumber = new("CurrentValueDay", 1, 1, MaxAmount, "the day report: the day being reported");
        /// <summary>
        /// The upper bound follows the XpPrize constant, so a prize numbered above it would be
        /// treated as out of range until this bound is raised.
        /// </summary>
        public static readonly SavedInt DayPrize = new("CurrentPrizeIndex", -1, -1, DayOverScreen.XpPrize, "the day report: its prize, -1 while none is drawn");

        public static readonly SavedDate LastClaim = new("LastClaimDate", "the daily reward: the last claim");
        /// <summary>
        /// The default 0 and the lowest value -1 differ on purpose for readers: a missing key gives
        /// 0, and -1 is seen only when it was stored.
        /// </summary>
        public static readonly SavedInt ClaimedDay =
            new("CurrentDayIndex", 0, -1, DailyReward.SuperPrizeIndex, "the daily reward: the last day claimed, -1 after a broken streak");

        /// <summary>
        /// The time and its marker are two keys of different handle types, so a timer that looks
        /// them up by name must ask Find for SavedDate here and SavedText for the marker.
        /// </summary>
        public static readonly SavedDate FreeSpinTime = new("FortuneFreeSpinTime", "the fortune wheel's free-spin timer, shared by the top bar");
        public static readonly SavedText FreeSpinMarker = new("FortuneFreeSpinSaved", "the fortune wheel's free-spin timer, shared by the top bar");
        public static readonly SavedDate AdSpinTime = new("FortuneAdSpinTime", "the fortune wheel's ad-spin timer");
        public static readonly SavedText AdSpinMarker = new("FortuneAdSpinSaved", "the fortune wheel's ad-spin timer");

        /// <summary>
        /// The key is the enum member's name, so renaming Decoration.RedFlower would change the
        /// stored key. Owned maps the member to this handle by hand and needs its own case for
        /// another decoration.
        /// </summary>
        public static readonly SavedInt RedFlower = new(nameof(Decoration.RedFlower), 0, 0, 1, "the decorations: 1 once the red flower is owned");

        /// <summary>
        /// The staff keys come from the name constants in Workers, so editing such a constant also
        /// moves the stored flag to another key.
        /// </summary>
        public static readonly SavedInt Cleaner = new(Workers.CleanerName, 0, 0, 1, "the staff: 1 while hired");
        public static readonly SavedInt Cook = new(Workers.CookName, 0, 0, 1, "the staff: 1 while hired");
        public static readonly SavedInt Worker = new(Workers.WorkerName, 0, 0, 1, "the staff: 1 while hired");

        /// <summary>Every loose key.</summary>
        public static readonly SavedKey[] Keys =
        {
            LookSensitivity, IsDay, TimeOfDay,
            DayCustomers, DayTipsDollars, DayTipsCents, DayIncomeDollars, DayIncomeCents, DayExpensesDollars, DayExpensesCents,
            DayXp, DayLevels, DayOrders, DayCompletedOrders, DayReputation,
            DayNumber, DayPrize, LastClaim, ClaimedDay,
            FreeSpinTime, FreeSpinMarker, AdSpinTime, AdSpinMarker,
            RedFlower, Cleaner, Cook, Worker,
        };

        // ---- files of their own ----------------------------------------------------------------------------

        public static readonly SavedRecord<ReputationData> Reputation = new("reputation.json", "Reputation", (record, limits) =>
            record.ReputationValue = limits.Clamp(record.ReputationValue, 0, ReputationContent.Reputation.DefaultMax, nameof(ReputationData.ReputationValue)));

        public static readonly SavedRecord<SpinData> Spins = new("spinData.json", "Stored spins", (record, limits) =>
            record.currentValueSpin = limits.Clamp(record.currentValueSpin, 0, MaxAmount, nameof(SpinData.currentValueSpin)));

        // ---- finding a handle ----------------------------------------------------------------------------

        private static readonly Dictionary<string, SavedKey> byKey = Keys.ToDictionary(k => k.Key, StringComparer.Ordinal);

        /// <summary>The handle of a loose key named by a component's settings (a timer's keys, a staff member's key).</summary>
        public static T? Find<T>(string key) where T : SavedKey
        {
            // Both the key and the handle type must match: asking for a SavedText under
            // "FortuneFreeSpinTime" fails, because that key belongs to a SavedDate. An empty key
            // is simply not found, while a null one makes TryGetValue throw.
            if (byKey.TryGetValue(key, out var found) && found is T handle) return handle;
            DevLog.Error($"'{key}' is not a {typeof(T).Name} of the save catalogue; nothing is read or written under it");
            return null;
        }

        /// <summary>The ownership flag of a decoration, which is named after it.</summary>
        public static SavedInt? Owned(Decoration decoration) => decoration switch
        {
            Decoration.RedFlower => RedFlower,
            _ => null,
        };

        /// <summary>
        /// Unlike Find and Owned, which answer null, this throws for a kind it does not know, so
        /// callers need no null check.
        /// </summary>
        public static SavedSection Section(DataSectionType kind)
        {
            foreach (var section in Sections)
                if (section.Kind == kind) return section;
            // Reached by a number cast to the enum without a member, or by a member that has no
            // entry in Sections.
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a save section");
        }

        // ---- what play can produce ---------------------------------------------------------------------

        private static void CheckCurrency(DataController.CurrencyData currency, SaveLimits limits)
        {
            // The keys are copied first so that the loop does not walk the dictionary while
            // writing to it. The Clamp overload used here takes no bounds, so the range for a
            // currency is set by SaveLimits.
            foreach (var kind in currency.currencyData.Keys.ToArray())
                currency.currencyData[kind] = limits.Clamp(currency.currencyData[kind], $"{nameof(currency.currencyData)}.{kind}");
        }

        /// <summary>
        /// Repairs the section in place. Only activeBuyerPlaces may be null; prices, itemContainers
        /// and the items of each group are used without a test, so they must exist by the time this
        /// runs.
        /// </summary>
        private static void CheckLevel(DataController.LevelData level, SaveLimits limits)
        {
            // Fit has to give null back for a null name: if it returned a text instead, the names
            // would differ and reading the old name's Length below would throw.
            var name = RestaurantName.Fit(level.fastFoodName);
            if (name != level.fastFoodName)
            {
                // Logged before the assignment, since the message needs the length of the old
                // name, which the next step overwrites.
                limits.Changed(nameof(level.fastFoodName), $"of {level.fastFoodName!.Length} text units is not a name the name screen accepts; " +
                                                           $"\"{name}\" is used");
                level.fastFoodName = name;
            }
            if (level.activeBuyerPlaces != null)
                foreach (var (kind, flags) in level.activeBuyerPlaces.ToArray())
                    if (flags.Length > MaxEntries)
                    {
                        // With 1,200 seats stored, flags 0 to 999 stay and the last 200 go, so the
                        // seats that remain keep their indexes.
                        limits.Changed($"{nameof(level.activeBuyerPlaces)}.{kind}", $"lists {flags.Length} seats; the first {MaxEntries} are kept");
                        level.activeBuyerPlaces[kind] = flags[..MaxEntries];
                    }
            level.completedOrdersCount = limits.Clamp(level.completedOrdersCount, 0, MaxAmount, nameof(level.completedOrdersCount));
            level.purchasedExpandsCount = limits.Clamp(level.purchasedExpandsCount, 0, MaxEntries, nameof(level.purchasedExpandsCount));
            level.currentPlayerLevel = limits.Clamp(level.currentPlayerLevel, 0, MaxPlayerLevel, nameof(level.currentPlayerLevel));
            level.currentPlayerXp = limits.Clamp(level.currentPlayerXp, 0, MaxAmount, nameof(level.currentPlayerXp));
            level.currentDeliveryIndex = limits.Clamp(level.currentDeliveryIndex, 0, MaxAmount, nameof(level.currentDeliveryIndex));
            // One reading of the clock serves as both the base of the limit and the replacement,
            // so the two cannot disagree.
            var now = WallClock.Now;
            // If it is Monday noon, a delivery stored for Tuesday 11:00 stays, while one for
            // Wednesday is replaced by Monday noon. Without this, a clock that was once far ahead
            // could hold the delivery back for as long.
            level.timeForNextDelivery = limits.NotAfter(level.timeForNextDelivery, now + MaxAhead, now, nameof(level.timeForNextDelivery));
            // Iterates over a copy because entries are removed inside the loop. Prices of exactly
            // 0 or MaxAmount dollars pass.
            foreach (var (kind, price) in level.prices.ToArray())
                if (price.dollars < 0 || price.dollars > MaxAmount)
                {
                    limits.Changed($"{nameof(level.prices)}.{kind}", $"{price} is outside what play can produce; the kind's lowest price is used");
                    // The entry is removed rather than clamped, since a price at the bound would
                    // still be a wrong one; no substitute is written here, so readers must cope
                    // with a kind that has no entry.
                    level.prices.Remove(kind);
                }
            // This is the section's own list, not a copy, so trimming it changes what the section
            // holds.
            var containers = level.itemContainers;
            if (containers.Count > MaxEntries)
            {
                limits.Changed(nameof(level.itemContainers), $"lists {containers.Count} slot groups; the first {MaxEntries} are kept");
                containers.RemoveRange(MaxEntries, containers.Count - MaxEntries);
            }
            // Runs after the trim, so at most MaxEntries groups are walked, and the index in the
            // logged path is the group's stored position.
            for (int i = 0; i < containers.Count; i++) CheckItems(containers[i].items, $"{nameof(level.itemContainers)}[{i}].items", limits);
        }

        /// <summary>
        /// Repairs one group's list in place; member is the path put in front of each logged
        /// problem, such as "itemContainers[2].items".
        /// </summary>
        private static void CheckItems(List<ItemInGameData> items, string member, SaveLimits limits)
        {
            if (items.Count > MaxEntries)
            {
                limits.Changed(member, $"lists {items.Count} items; the first {MaxEntries} are kept");
                items.RemoveRange(MaxEntries, items.Count - MaxEntries);
            }
            // Walks backwards because RemoveAt shifts the items behind it: dropping item 3 moves
            // item 4, already checked, and leaves 2, 1 and 0 where they were. The logged indexes
            // therefore still match the stored list.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                // Only stacks have a count to check; other items, and null entries too, are left
                // as they are.
                if (items[i] is not EmbeddableItemInGameData stack) continue;
                // A stack of zero or less is dropped, because clamping it to 1 would create an
                // item the save did not hold.
                if (stack.count < 1)
                {
                    limits.Changed($"{member}[{i}].count", $"{stack.count} is no stack; it is dropped");
                    items.RemoveAt(i);
                    continue;
                }
                // The count is at least 1 by now, so only the upper bound can still change it.
                stack.count = limits.Clamp(stack.count, 1, MaxEntries, $"{member}[{i}].count");
            }
        }

        private static void CheckAnalytics(DataController.AnalyticsData analytics, SaveLimits limits)
        {
            foreach (var (kind, count) in analytics.repeatingEventsData.ToArray())
                analytics.repeatingEventsData[kind] = limits.Clamp(count, 0, MaxAmount, $"{nameof(analytics.repeatingEventsData)}.{kind}");
        }

        private static void CheckTutorial(DataController.TutorialData tutorial, SaveLimits limits)
        {
            var steps = tutorial.completedTutorials;
            // Distinct yields each step at its first occurrence: A, B, A, C becomes A, B, C, which
            // is 3 entries against 4 and so is reported.
            var once = steps.Distinct().ToList();
            // Distinct can only shorten the list, so equal counts prove there was no repeat, and
            // the existing list object stays in use.
            if (once.Count == steps.Count) return;
            limits.Changed(nameof(tutorial.completedTutorials), $"lists a step more than once; each is kept once, at its first place");
            // Puts a new list in the section, so a reference taken to the old list before the
            // check no longer follows it.
            tutorial.completedTutorials = once;
        }
    }
}
