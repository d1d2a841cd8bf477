/*
 * Checks the figures counted during a day: customers, orders, income, tips, expenses, XP, levels
 * and reputation. Each test acts on a DayScope's wallet, XP or orders and then reads the matching
 * counter, the stored value, or both. Tests of persistence call Runtime.Reset and Started again,
 * and the second scope must show the same figures. Files, configs and stored keys that a scope is
 * to load are put in place before Started.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests.Day;

public sealed class DayCountersTests : GameFixture
{
    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    /// <summary>
    /// The sign is not turned here: the counters have to work without the clock running.
    /// </summary>
    private DayScope Started()
    {
        var scope = new DayScope(Host);
        Host.Frame();
        return scope;
    }

    [Fact]
    public void A_sale_counts_its_whole_credit_as_income_and_its_tip_as_tips()
    {
        // At a reputation of 6 a $10,00 sale brings a $0,60 tip. Income counts the full $10,60 and
        // tips count the $0,60 again on their own, so the two figures overlap and must not be
        // added together.
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":6}");
        var scope = Started();

        scope.Currency.AddCurrency(D(10, 0));

        Assert.Equal(D(10, 60), scope.Income.CurrentIncomeSaveAmount);
        Assert.Equal(D(0, 60), scope.Income.CurrentTipsSaveAmount);
        Assert.Equal((10, 60), (Preferences.GetInt(SavedValues.DayIncomeDollars.Key), Preferences.GetInt(SavedValues.DayIncomeCents.Key)));
        Assert.Equal((0, 60), (Preferences.GetInt(SavedValues.DayTipsDollars.Key), Preferences.GetInt(SavedValues.DayTipsCents.Key)));
    }

    [Fact]
    public void A_payment_is_stored_as_normalised_negative_expenses_and_read_back_after_a_restart()
    {
        var scope = Started();
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, D(20, 0), true);
        scope.Currency.ReduceCurrency(CurrencyType.Soft, D(5, 30), null, null);
        scope.Currency.ReduceCurrency(CurrencyType.Soft, D(50, 0), null, null); // refused: not counted

        // Cents stay positive and the dollars carry the sign: -5,30 is stored as -6 dollars and 70
        // cents, since -6 + 0,70 = -5,30. Code that reads the two keys has to add them in this
        // way.
        Assert.Equal((-6, 70), (Preferences.GetInt(SavedValues.DayExpensesDollars.Key), Preferences.GetInt(SavedValues.DayExpensesCents.Key)));
        Runtime.Reset();
        var again = Started();
        Assert.Equal(D(0, 0) - D(5, 30), again.Income.CurrentExpensesSaveAmount);
        Assert.Equal(D(20, 0), again.Income.CurrentIncomeSaveAmount);
    }

    /// <summary>
    /// A level costs 100 XP here. One credit of 200 raises two levels, two credits of 100 raise one
    /// each, and 50 + 40 = 90 falls short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200 }, 2)]
    [InlineData(new[] { 100, 100 }, 2)]
    [InlineData(new[] { 50, 40 }, 0)]
    public void The_levels_of_the_day_count_every_level_each_credit_raised(int[] credits, int levels)
    {
        Assets.Register("Configs/XpConfig", new XpConfig { xpToLevelUp = new[] { 0, 100, 100, 100, 100, 100, 100 } });
        var scope = Started();
        // The level is changed in the save data after the scope was built, so Load is called to
        // make the XP side take it over.
        scope.Data.gameData.levelData.currentPlayerLevel = 3;
        scope.Xp.Load();

        foreach (int credit in credits) scope.Xp.AddXp(credit);

        Assert.Equal(levels, scope.Levels.CurrentSaveAddedLevels);
        Assert.Equal(credits.Sum(), scope.Levels.CurrentSaveAddedXP);
        Assert.Equal(levels, Preferences.GetInt(SavedValues.DayLevels.Key));
    }

    [Fact]
    public void The_day_XP_key_begins_with_a_Cyrillic_Es_and_a_Latin_C_key_is_another_key()
    {
        // The two keys look alike on screen but hold separate values. The counter must go from 40
        // to 45 and leave the 50 alone, so use the SavedValues key and do not retype it.
        Preferences.SetInt("CurrentSaveAddedXP", 50);
        Preferences.SetInt(SavedValues.DayXp.Key, 40);
        var scope = Started();
        Assert.Equal(40, scope.Levels.CurrentSaveAddedXP);

        scope.Xp.AddXp(5);
        Assert.Equal(45, Preferences.GetInt(SavedValues.DayXp.Key));
        Assert.Equal(50, Preferences.GetInt("CurrentSaveAddedXP"));
    }

    [Fact]
    public void Every_figure_of_a_day_in_progress_survives_a_restart()
    {
        var scope = Started();
        scope.Arrive();
        scope.Arrive();
        scope.Orders.AddOrder();
        scope.Orders.AddOrder();
        scope.Orders.AddCompletedOrder();
        scope.Currency.AddCurrency(D(8, 25));
        scope.Xp.AddXp(30);
        scope.Reputation.DecreaseReputation();
        scope.Reputation.ClientView(1, 1);

        // No Quit is called first, so each figure must have been stored when it changed. The
        // reputation decrease and the ClientView call together leave a day figure of 1.
        Runtime.Reset();
        var again = Started();

        Assert.Equal(2, again.Buyers.CurrentSaveBuyers);
        Assert.Equal((2, 1), (again.Orders.CurrentSaveOrdersAmount, again.Orders.CurrentSaveCompletedOrdersAmount));
        Assert.Equal(D(8, 25), again.Income.CurrentIncomeSaveAmount);
        Assert.Equal(30, again.Levels.CurrentSaveAddedXP);
        Assert.Equal(1, again.ReputationCounter.CurrentSaveReputationValue);
    }
}
