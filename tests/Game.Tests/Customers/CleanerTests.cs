/*
 * Tests the cleaner in a fully booted game: which dirty table it picks, how long it wipes, and how
 * rest, dismissal and a restart affect it. Tables are dirtied directly through PolluteTable, and
 * the cleaner then walks and cleans as the host runs frames. Hire goes straight to Workers, while
 * the last test buys through the card on the management page.
 */
using Engine;
using WorkersContent;
using Velmora.Data;

namespace Game.Tests.Customers;

public sealed class CleanerTests : GameFixture
{
    private readonly PlayedGame game;
    private readonly Workers workers;
    private readonly Cleaner cleaner;
    private readonly BuyerPlace first, second;

    public CleanerTests()
    {
        game = new PlayedGame(Host);
        workers = game.Game.World!.Workers;
        cleaner = (Cleaner)workers.Cleaner;
        var chairs = game.Seats.PlaceGroups.Get(BuyerPlaceType.SingleChair).FurnitureUnits;
        // The two seats belong to different furniture units, so they are separate tables to clean.
        first = chairs[0].Places[0];
        second = chairs[1].Places[0];
    }

    private void Hire()
    {
        workers.ActivateWorker(Workers.CleanerName);
        Host.Frame();
    }

    /// <summary>Runs until the table is clean; answers the game time it took.</summary>
    private double UntilClean(BuyerPlace table, float seconds = 60f)
    {
        double start = Time.GameTime;
        // The limit is given in frames, 60 to the second, while the answer is read from the game
        // clock.
        Assert.True(Host.RunUntil(() => table.PollutionLevel == 0, (int)(seconds * 60)),
            $"table {table.Index} was never cleaned; the cleaner stands at {cleaner.Transform.Position}, target {cleaner.TargetDirtyTable?.Index}");
        return Time.GameTime - start;
    }

    [Fact]
    public void A_new_game_has_no_cleaner_and_no_staff_cost_until_one_is_hired()
    {
        Assert.False(cleaner.GameObject.ActiveSelf);
        Assert.Equal(new DollarValue(0, 0), workers.GetPriceAllWorkers());
        Hire();
        Assert.Equal(new DollarValue(-30, 0), workers.GetPriceAllWorkers());
        workers.DeactivateWorker("Cook"); // no cook in this restaurant: nothing happens
        workers.DeactivateWorker(Workers.CleanerName);
        Assert.False(cleaner.GameObject.ActiveSelf);
        Assert.Equal(new DollarValue(0, 0), workers.GetPriceAllWorkers());
    }

    [Fact]
    public void The_cleaner_takes_the_oldest_dirty_table_first_and_stays_five_seconds_at_each()
    {
        Hire();
        second.PolluteTable();
        second.PolluteTable();
        first.PolluteTable();
        // The second table became dirty first, so it is chosen although the other comes earlier in
        // the list. The target is set at once, without a frame in between.
        Assert.Same(second, cleaner.TargetDirtyTable);

        UntilClean(second);
        // One visit removed both levels of dirt from the second table and left this one alone.
        Assert.Equal(1, first.PollutionLevel);
        Assert.All(second._garbages, g => Assert.False(g.IsActive));
        // At the next table it stands still for 5 s before the table is clean.
        Assert.True(Host.RunUntil(() => cleaner.TargetDirtyTable == first && !cleaner._agent.IsWalking && cleaner._animator.GetBool(Cleaner.CleaningAnimKey), 60 * 30));
        double wiping = UntilClean(first);
        Assert.InRange(wiping, 4.9, 5.2);
        Assert.Empty(game.Seats.DirtyBuyerPlaces);
    }

    [Fact]
    public void A_table_tapped_clean_before_the_cleaner_arrives_stays_clean_and_the_cleaner_goes_on()
    {
        Hire();
        first.PolluteTable();
        Assert.Same(first, cleaner.TargetDirtyTable);
        // One level of dirt shows one garbage prop, and tapping it cleans the table while the
        // cleaner is still walking.
        first._garbages.Single(g => g.IsActive).GetComponent<GarbagesContent.TableGarbage>()!.OnClick();
        Assert.Equal(0, first.PollutionLevel);

        // The target is not dropped at the tap; the cleaner completes its walk, finds nothing to
        // do and only then lets go of it.
        Assert.True(Host.RunUntil(() => cleaner.TargetDirtyTable == null, 60 * 30), "the cleaner never finished its walk to the table");
        Assert.Equal(0, first.PollutionLevel);
        Assert.True(DevLog.Contains(LogLevel.Info, "Cleaner: the table is clean already"));
    }

    [Fact]
    public void With_its_working_time_over_on_the_way_the_cleaner_still_cleans_that_table_then_rests()
    {
        // The times are shortened before hiring so that they hold from the first shift: after 1.5
        // s the 1 s of work is over, with the walk still going on.
        cleaner._delayWork = 1f;
        cleaner._delayRelax = 3f;
        first.PolluteTable();
        Hire();
        Host.RunSeconds(1.5f);
        Assert.True(cleaner.IsRelax, "the working second is over");
        Assert.Same(first, cleaner.TargetDirtyTable);

        UntilClean(first);
        // Working time running out does not cancel a table already taken, but no new one is taken
        // until the rest ends.
        Assert.True(cleaner.IsRelax);
        // A table dirtied while it rests waits for the rest to end.
        second.PolluteTable();
        Assert.Null(cleaner.TargetDirtyTable);
        Assert.True(Host.RunUntil(() => !cleaner.IsRelax, 60 * 10));
        Assert.Same(second, cleaner.TargetDirtyTable);
        UntilClean(second);
    }

    [Fact]
    public void A_cleaner_dismissed_on_its_way_and_hired_again_takes_up_the_oldest_dirty_table()
    {
        Hire();
        first.PolluteTable();
        Host.RunSeconds(1f);
        workers.DeactivateWorker(Workers.CleanerName);
        Host.RunSeconds(10f);
        Assert.Equal(1, first.PollutionLevel);
        // Dismissal leaves the table in the dirty list, which is where the rehired cleaner finds
        // it.
        Assert.Contains(first, game.Seats.DirtyBuyerPlaces);

        Hire();
        UntilClean(first);
    }

    [Fact]
    public void Hired_on_the_management_page_the_cleaner_shows_and_a_restart_keeps_it()
    {
        var page = game.Gui.FindScreen<Velmora.GUI.ComputerManageScreen>()!;
        var card = page.GetComponentsInChildren<CleanerUI>(true).Single();
        var currency = game.Wallet;
        // Credits the full price first, so the purchase cannot fail for lack of money.
        currency.AddCurrencyFastMoney(CurrencyType.Soft, card._price, true);
        card.BuyWorker();
        Assert.True(cleaner.GameObject.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(SavedValues.Cleaner.Key));
        Assert.Equal(2, page.GetComponentsInChildren<WorkerUI>(true).Count(c => c._isSoon));
        Host.Frame();

        // Quit and Reset end the first game, and the item templates are registered again before
        // the second boot. The fields game, workers and cleaner still point to the first game, so
        // the checks below go through the new one.
        Host.Quit();
        Runtime.Reset();
        ItemTemplates.RegisterAll();
        var again = new PlayedGame(Host);
        var restored = again.Game.World!.Workers;
        Assert.NotSame(workers, restored);
        Assert.True(restored.Cleaner.GameObject.ActiveSelf);
        Assert.Equal(new DollarValue(-30, 0), restored.GetPriceAllWorkers());
    }
}
