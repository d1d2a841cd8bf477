/*
 * Tests the cleaner's countdown text and the staff card that hires and dismisses. StaffCard builds
 * a card with its page, wallet and sounds but without the whole game, and records the page's
 * events in Heard. The hired state lives in the preferences, so a test can set it before building
 * the card to imitate a restart.
 */
using Engine;
using Velmora.GUI;
using Velmora.Sound;
using WorkersContent;
using Velmora.Data;

namespace Game.Tests.Customers;

public sealed class StaffTests : GameFixture
{
    /// <summary>
    /// 9.2 rounds up to 10 and 0.01 to 1, while an exact 7 stays 7. Two digits are shown at least,
    /// and 75 is not split into minutes.
    /// </summary>
    [Theory]
    [InlineData(9.2f, "10s")]
    [InlineData(7f, "07s")]
    [InlineData(0.01f, "01s")]
    [InlineData(75f, "75s")]
    public void The_countdown_shows_the_whole_seconds_left_rounded_up(float left, string shown) =>
        Assert.Equal(shown, Cleaner.CountdownText(left));

    private sealed class StaffCard
    {
        public readonly EconomyScope Economy = new();
        public readonly WorkerUI Card;
        public readonly ComputerManageScreen Page;
        public readonly List<string> Heard = new();

        public StaffCard()
        {
            var pageObject = new GameObject("ComputerManageScreen");
            // The page stays switched off; the card needs it only to pass on its events.
            pageObject.SetActive(false);
            Page = pageObject.AddComponent<ComputerManageScreen>();
            Page.WorkerAdded += key => Heard.Add("hired " + key);
            Page.WorkerDismessed += key => Heard.Add("dismissed " + key);
            // The fields are filled inside the template's factory, so they are in place before the
            // container hands the card back.
            Card = Economy.Container.Instantiate<WorkerUI>(new Template("CleanerCard", () =>
            {
                var root = new GameObject("CleanerCard");
                var card = root.AddComponent<CleanerUI>();
                card._computerManageScreen = Page;
                card._saveNameWorker = Workers.CleanerName;
                card._price = new DollarValue(50, 0);
                card._buyButton = new GameObject("Buy");
                card._buyButton.Transform.SetParent(root.Transform, false);
                card._dismissButton = new GameObject("Dismiss");
                card._dismissButton.Transform.SetParent(root.Transform, false);
                return root;
            }));
        }

        /// <summary>
        /// Counts the click sounds created so far, which shows that a refused purchase clicks too.
        /// </summary>
        public int Clicks => Economy.Sound.CreatedSounds.Count(s => s.Type == SoundType.ButtonClickWet);
    }

    [Fact]
    public void Hiring_pays_the_price_once_when_the_balance_covers_it_and_dismissing_refunds_nothing()
    {
        var staff = new StaffCard();
        Host.Frame();
        Assert.True(staff.Card._buyButton.ActiveSelf);
        Assert.False(staff.Card._dismissButton.ActiveSelf);

        // 40 does not cover the price of 50: the balance, the saved value and the events must stay
        // untouched.
        staff.Economy.Currency.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(40, 0), true);
        staff.Card.BuyWorker();
        Assert.Equal(1, staff.Clicks);
        Assert.Equal(new DollarValue(40, 0), staff.Economy.Currency.Coins);
        Assert.Equal(0, Preferences.GetInt(SavedValues.Cleaner.Key));
        Assert.Empty(staff.Heard);

        staff.Economy.Currency.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(20, 0), true);
        staff.Card.BuyWorker();
        // 40 + 20 - 50 = 10, so the price was taken once.
        Assert.Equal(new DollarValue(10, 0), staff.Economy.Currency.Coins);
        Assert.Equal(1, Preferences.GetInt(SavedValues.Cleaner.Key));
        Assert.False(staff.Card._buyButton.ActiveSelf);
        Assert.True(staff.Card._dismissButton.ActiveSelf);

        staff.Card.Dismiss();
        // Still 10: dismissing clears the saved value and swaps the buttons back, but returns no
        // money.
        Assert.Equal(new DollarValue(10, 0), staff.Economy.Currency.Coins);
        Assert.Equal(0, Preferences.GetInt(SavedValues.Cleaner.Key));
        Assert.True(staff.Card._buyButton.ActiveSelf);
        Assert.Equal(new[] { "hired Cleaner", "dismissed Cleaner" }, staff.Heard);
    }

    [Fact]
    public void A_hired_cleaner_card_shows_its_dismiss_button_after_a_restart()
    {
        // Has to be stored before the card is made, because the card's first frame decides which
        // button shows.
        Preferences.SetInt(SavedValues.Cleaner.Key, 1);
        var staff = new StaffCard();
        Host.Frame();
        Assert.False(staff.Card._buyButton.ActiveSelf);
        Assert.True(staff.Card._dismissButton.ActiveSelf);
    }
}
