/*
 * Checks the seven-day reward calendar: which day is today, what a claim pays and how the last
 * claim survives restarts and changes of culture. The pop-up works from two stored preferences,
 * the time of the last claim and the index of the claimed day, and compares the time with the
 * scene's manual clock. Tests seed those values or claim through the button, then use ReopenAfter
 * to let hours pass, because the day is worked out on opening. The red flower of the seventh day
 * belongs to the world's decoration system, so its ownership is checked there too.
 */
using System.Globalization;
using DecorationContent;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests.Rewards;

public sealed class DailyRewardTests : RewardFixture
{
    private DailyRewardScreen Screen => Scene.Daily;
    /// <summary>
    /// Looked up on each use, so after BuildWorld it gives the new world's flower and not the old
    /// one.
    /// </summary>
    private GameObject Flower => Scene.World!.DecorationSystem._redFlowerDecoration!;

    private static void StoreClaim(double hoursAgo, int day)
    {
        // Written in the current culture's format, unlike the fixed format a real claim stores;
        // the pop-up has to read both.
        Preferences.SetString(SavedValues.LastClaim.Key, RewardScene.Start.AddHours(-hoursAgo).ToString(CultureInfo.CurrentCulture));
        Preferences.SetInt(SavedValues.ClaimedDay.Key, day);
    }

    /// <summary>Closes the pop-up, lets the hours pass and opens it again.</summary>
    private void ReopenAfter(double hours)
    {
        // The clock moves while the pop-up is closed, so the new day can only come from opening it
        // again. Repeated calls add up.
        Scene.Close(Screen);
        Scene.Clock.Advance(TimeSpan.FromHours(hours));
        Scene.Open(Screen);
    }

    private void Claim() => Scene.Tap(Screen.claimButton!.GameObject);

    private bool Claimable => Screen.claimButton!.Interactable;

    /// <summary>Each day's look, "claimed", "today", "ahead" or "last ahead", with "+check" when its check mark shows.</summary>
    private string Looks() => string.Join(" ", Enumerable.Range(0, 7).Select(i =>
    {
        // The seventh day has its own default sprite and reads "last" until it becomes today or is
        // claimed. A sprite that matches none of the three reads "ahead".
        var sprite = Screen.dayButtons[i].GetComponent<Image>()!.Sprite;
        string look = sprite == Screen._rewardClaimedSprite ? "claimed" : sprite == Screen._currentDaySprite ? "today"
            : sprite == Screen._lastDayDefaultSprite ? "last" : "ahead";
        return Screen._checkMarks[i]!.ActiveSelf ? look + "+check" : look;
    }));

    /// <summary>
    /// Under 24 hours the claimed day stays and the button is off; from 24 up to 48 the next day is
    /// due; from 48 on the calendar falls back to index 0 and the stored day becomes -1. After
    /// index 6 the next day is 0, but the stored 6 stays until a new claim, which tells a finished
    /// week from a broken one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, true, 0)] // never claimed (the stored day is not written)
    [InlineData(23.9, 2, 2, false, 2)]
    [InlineData(24, 2, 3, true, 2)]
    [InlineData(30, 2, 3, true, 2)]
    [InlineData(47.9, 2, 3, true, 2)]
    [InlineData(48, 2, 0, true, -1)]
    [InlineData(50, 2, 0, true, -1)]
    [InlineData(23.9, 6, 6, false, 6)]
    [InlineData(25, 6, 0, true, 6)] // after the last day the calendar starts again
    [InlineData(50, 6, 0, true, -1)]
    public void Today_is_worked_out_from_the_hours_since_the_last_claim(double hoursAgo, int storedDay, int today, bool claimable, int storedAfter)
    {
        if (hoursAgo >= 0) StoreClaim(hoursAgo, storedDay);
        Assert.Equal(claimable, Screen.IsRewardDay()); // the top bar's test, before the pop-up has first run
        Scene.Open(Screen);
        Assert.Equal(today, Screen.CurrentDayIndex);
        Assert.Equal(claimable, Claimable);
        // The fallback of 99 makes a missing key fail when a claim was stored. In the
        // never-claimed case no key exists, so the expected 0 is just the fallback.
        Assert.Equal(storedAfter, Preferences.GetInt(SavedValues.ClaimedDay.Key, hoursAgo >= 0 ? 99 : 0));
    }

    [Fact]
    public void A_new_player_claims_day_one_once_a_day_and_the_sounds_play_each_time()
    {
        Scene.Open(Screen);
        Assert.True(Claimable);
        Assert.Equal("today ahead ahead ahead ahead ahead last", Looks());
        int completed = 0;
        Screen.ClaimTodayCompleted += () => completed++;

        Claim();
        Assert.Equal("$50,00", Scene.Balance);
        Assert.Contains("\"dollars\": 50", EconomyScope.Stored(DataSectionType.Currency)); // saved at once
        Assert.False(Claimable);
        // The fallback of -1 differs from the expected 0, so this passes only if the claim really
        // stored day 0.
        Assert.Equal(0, Preferences.GetInt(SavedValues.ClaimedDay.Key, -1));
        Assert.Equal("2027-03-10T10:00:00.0000000", Preferences.GetString(SavedValues.LastClaim.Key));
        Assert.Equal("claimed+check ahead ahead ahead ahead ahead last", Looks());
        Assert.False(Screen.IsRewardDay());

        Scene.Clock.Advance(TimeSpan.FromHours(23));
        // A direct call gets past the disabled button. It pays nothing and does not raise the
        // event again, yet both sounds play, which is why they count 2 while completed stays 1.
        Screen.ClaimReward(); // asked again within the day
        Assert.Equal("$50,00", Scene.Balance);
        Assert.Equal(1, completed);
        Assert.Equal(2, Scene.Played(SoundType.ButtonClickWet));
        Assert.Equal(2, Scene.Played(SoundType.DailyReward));
    }

    [Fact]
    public void Seven_days_in_a_row_pay_the_table_then_the_calendar_starts_again_and_the_super_prize_becomes_money()
    {
        int xp = 0;
        Scene.Xp.OnProfitXpValue += v => xp += v;
        var paid = new List<string>();
        Scene.Open(Screen);
        for (int day = 0; day < 14; day++)
        {
            // 25 hours keeps each claim inside the window from 24 to 48 hours, so the run of days
            // is never broken.
            if (day > 0) ReopenAfter(25);
            Assert.Equal(day % 7, Screen.CurrentDayIndex);
            if (day == 6) Assert.True(Screen._superPrizeDecoration!.ActiveSelf);
            string before = Scene.Balance;
            int xpBefore = xp;
            Claim();
            // XP is looked at first, then the balance, and the flower only when neither changed.
            // Money entries show the running balance, not the day's pay: day 3 adds $250 to $50
            // and reads "$300,00". In the second week day 7 adds $500, from $1400 to $1900,
            // because the flower is already owned.
            paid.Add(xp > xpBefore ? $"{xp - xpBefore} XP" : Scene.Balance != before ? $"{Scene.Balance}" : Flower.ActiveSelf ? "flower" : "nothing");
        }

        Assert.Equal(new[]
        {
            "$50,00", "50 XP", "$300,00", "300 XP", "$700,00", "600 XP", "flower",
            "$750,00", "50 XP", "$1000,00", "300 XP", "$1400,00", "600 XP", "$1900,00",
        }, paid);
        Assert.Equal(1, Preferences.GetInt(SavedValues.RedFlower.Key));
        Assert.True(Flower.ActiveSelf);
        Assert.False(Screen._superPrizeDecoration!.ActiveSelf);
        Assert.True(Screen._superPrizeMoney!.ActiveSelf);

        // The day after day 7: day 1 again, the days ahead without their old check marks.
        ReopenAfter(25);
        Assert.Equal("today ahead ahead ahead ahead ahead last", Looks());
    }

    [Fact]
    public void Two_days_without_a_claim_restart_the_calendar_at_day_one()
    {
        Scene.Open(Screen);
        Claim();
        ReopenAfter(25);
        Claim();
        Assert.Equal("claimed+check claimed+check ahead ahead ahead ahead last", Looks());

        // The 50 hours count from the second claim, not the first. The second day pays XP, so the
        // final balance is two first days of $50.
        ReopenAfter(50);
        Assert.Equal(0, Screen.CurrentDayIndex);
        Assert.Equal(-1, Preferences.GetInt(SavedValues.ClaimedDay.Key));
        Assert.Equal("today ahead ahead ahead ahead ahead last", Looks());
        Claim();
        Assert.Equal("$100,00", Scene.Balance); // day 1 pays its $50 again
    }

    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("31/12/2026 10:00:00")] // written by a day-first culture, read under the pinned one
    public void An_unreadable_last_claim_counts_as_never_claimed(string stored)
    {
        Preferences.SetString(SavedValues.LastClaim.Key, stored);
        // If the bad time were ignored but the day kept, index 5 would be due; the expected 0
        // shows that both are dropped.
        Preferences.SetInt(SavedValues.ClaimedDay.Key, 4);
        Scene.Open(Screen);
        Assert.Equal(0, Screen.CurrentDayIndex);
        Assert.True(Claimable);
        Claim();
        Assert.Equal("$50,00", Scene.Balance);
    }

    [Theory]
    [InlineData("de-DE", "de-DE")]
    [InlineData("en-US", "en-GB")] // 03/10 would read as the 3rd of October after the change
    [InlineData("en-GB", "en-US")]
    public void The_claim_time_reads_back_the_same_when_the_language_changes_between_claims(string claimedIn, string openedIn)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(claimedIn);
        Scene.Open(Screen);
        Claim();
        Assert.Equal("2027-03-10T10:00:00.0000000", Preferences.GetString(SavedValues.LastClaim.Key));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(openedIn);
        // The 23 hours and the later single hour add up to exactly 24, the first moment the next
        // day is due.
        ReopenAfter(23);
        Assert.False(Claimable);
        ReopenAfter(1);
        Assert.Equal(1, Screen.CurrentDayIndex);
        Assert.True(Claimable);
    }

    [Fact]
    public void A_claim_time_written_in_the_devices_culture_by_an_older_version_still_reads()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Preferences.SetString(SavedValues.LastClaim.Key, "09.03.2027 09:00:00"); // 25 hours before the start
        Preferences.SetInt(SavedValues.ClaimedDay.Key, 2);
        Scene.Open(Screen);
        Assert.Equal(3, Screen.CurrentDayIndex);
        Assert.True(Claimable);
    }

    [Fact]
    public void Under_the_income_bonus_the_money_of_a_day_is_doubled()
    {
        AdsKitScript.Current.InitializeDelay = 0f;
        // The bonus is earned by watching an ad, so the ads need time to get ready before the
        // request and the video needs time to finish after it. IncomeX2 is checked before the
        // claim so that a failed ad is not mistaken for a wrong payout.
        Scene.Project.Ads.InitAds();
        Host.RunSeconds(1f);
        Scene.Wallet.TryGiveIncomeBonusForAds();
        Host.RunSeconds(5f);
        Assert.True(Scene.Wallet.IncomeX2);

        Scene.Open(Screen);
        Claim();
        Assert.Equal("$100,00", Scene.Balance);
    }

    [Fact]
    public void An_owned_flower_shows_from_the_start_after_a_restart()
    {
        Host.Frame();
        Assert.False(Flower.ActiveSelf);
        Assert.True(Scene.World!.DecorationSystem.GetActivationValueDecoration(Decoration.RedFlower)); // true: not owned yet

        Scene.World.DecorationSystem.ActivateDecoration(Decoration.RedFlower);
        Host.Frame(); // the store is written at the end of the frame
        DataFolder.Override(DataDir); // a new process reads the store from disk

        // The new world has to learn from the stored data that the flower is owned. The pop-up
        // relies on the same ownership and offers money in place of the flower.
        Scene.BuildWorld();
        Host.Frame();
        Assert.True(Flower.ActiveSelf);
        Assert.False(Scene.World.DecorationSystem.GetActivationValueDecoration(Decoration.RedFlower));
        Scene.Open(Screen);
        Assert.True(Screen._superPrizeMoney!.ActiveSelf);
        Assert.False(Screen._superPrizeDecoration!.ActiveSelf);
    }
}
