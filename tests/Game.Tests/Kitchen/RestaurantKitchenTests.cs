/*
 * Plays the kitchen's stations inside the booted game to check what the restaurant wires to them:
 * its references, the shared sizzle, the tutorial step and the saving of containers. Each test
 * calls Boot first, which registers the sizzle and brings the game to the menu; the properties
 * then read from that game. Stations are used directly through TryPlace, draggers and forced
 * clicks, without the player. The restart test boots twice and must fetch its objects again after
 * the second boot.
 */
using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests.Kitchen;

/// <summary>The kitchen's stations in the booted game, as the restaurant holds, hears and saves them.</summary>
public sealed class RestaurantKitchenTests : GameFixture
{
    /// <summary>
    /// Null until Boot has run, so none of the properties below can be read before it.
    /// </summary>
    private TestGame play = null!;

    private void Boot()
    {
        // Registered as overlapping, so that a second start would be a second sound that the tests can count.
        SilentSounds.Register(new[] { SilentSounds.Effect(SoundType.Jarim_myaso, 60f, overlap: true, loop: true) });
        play = new TestGame(Host).ToMenu();
    }

    private FastFood FastFood => play.Restaurant;
    private ItemsController Items => play.Items;
    private DataController Data => play.Data;
    private SoundController Sounds => play.Sounds;

    /// <summary>How many sizzles play at the moment.</summary>
    private int Sizzles => Sounds.CreatedSounds.Count(s => s.Type == SoundType.Jarim_myaso && s.IsPlaying);

    /// <summary>
    /// Places a new raw patty without any hand: it is created at the griddle and given straight to
    /// TryPlace, which must accept it.
    /// </summary>
    private GriddleItem Patty(Griddle griddle)
    {
        var patty = Items.CreateItem(ItemType.CutletRaw, griddle.Transform.Position)!.GetComponent<GriddleItem>()!;
        griddle.TryPlace(patty, out bool placed);
        Assert.True(placed);
        return patty;
    }

    [Fact]
    public void The_restaurant_holds_the_kitchen_stations()
    {
        Boot();
        Assert.Equal(2, FastFood.griddles.Length);
        Assert.Same(FastFood.griddles[0], FastFood.TutorGriddle);
        Assert.Equal(7, FastFood.AllAssemblyContainers.Count);
        // A container is recognised here by the cut of its first rule, so the order of the rules
        // in CutData matters to these checks.
        Assert.Equal(CutType.CutCutlet, FastFood.CutletsContainer!.CutData.KeyValues[0].Key);
        Assert.Equal(CutType.CutBun, FastFood.TutorSlicedContainerBun!.CutData.KeyValues[0].Key);
        Assert.Equal(CutType.PackingPaper, FastFood.BurgerPackingPaperHandler!.CutData.KeyValues[0].Key);
        Assert.Equal(ItemType.KetchupUsed, FastFood.KetchupContainer!.SousType);
        Assert.Equal(ItemType.MustardUsed, FastFood.GorchizaContainer!.SousType);
        Assert.NotNull(FastFood.CuttingBoard);
        Assert.False(FastFood.coffeeMachine!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sizzle_plays_while_any_griddle_fries_and_stops_when_the_last_patty_leaves_the_last_busy_griddle()
    {
        Boot();
        var (first, second) = (FastFood.griddles[0], FastFood.griddles[1]);
        var hand = new GameObject("Hand").AddComponent<Dragger>();
        Assert.Equal(0, Sizzles);

        var a = Patty(first);
        Assert.Equal(1, Sizzles);

        // The lone patty changing stage stops the sizzle and starts it again within the frame.
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds + 0.2f);
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, Sizzles);

        // A second busy griddle adds no second sizzle, and the sizzle goes on while either fries.
        var b = Patty(second);
        Assert.Equal(1, Sizzles);
        // The first griddle empties while the second still fries, so the sizzle must go on; a stop
        // tied to one griddle alone would fail here.
        hand.StartDrag(first.Group.Draggers[0].CurrentDraggable!, false);
        Assert.Equal(1, Sizzles);
        // The hand lets go of the first patty before it takes the second.
        hand.EndDrag();
        hand.StartDrag(b.Item.Draggable!, false);
        Assert.Equal(0, Sizzles);
    }

    [Fact]
    public void The_first_finished_stage_completes_the_frying_step_of_the_tutorial()
    {
        Boot();
        // The second griddle is used on purpose of coverage: the step must complete there too, not
        // just on TutorGriddle, which is the first.
        Patty(FastFood.griddles[1]);
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds - 0.2f);
        Assert.DoesNotContain(TutorialType.FryCutlet, Data.gameData.tutorialData.completedTutorials);
        Host.RunSeconds(0.4f);
        Assert.Contains(TutorialType.FryCutlet, Data.gameData.tutorialData.completedTutorials);
    }

    [Fact]
    public void Cut_pieces_are_saved_and_come_back_with_their_containers_cut_after_a_restart()
    {
        Boot();
        var buns = FastFood.TutorSlicedContainerBun!;
        buns.TryPlace(Items.CreateItem(ItemType.Bun, buns.Transform.Position)!, out bool cut);
        Assert.True(cut);
        Host.Frame();

        // Ends the engine session, so the pieces found after the next Boot can come only from the
        // save. The old container belongs to the ended session, which is why buns is read again.
        Runtime.Reset();
        Boot();
        buns = FastFood.TutorSlicedContainerBun!;
        Assert.Equal(CutType.CutBun, buns.CurrentCutType);
        Assert.Equal(ItemType.BunBottom, buns.AutoGetItem(false)!.ItemType);
        Assert.Equal(ItemType.BunTop, buns.AutoGetItem(true)!.ItemType);
        Assert.Null(FastFood.CutletsContainer!.CurrentCutType);
    }

    [Fact]
    public void Two_taps_on_a_container_within_its_save_delay_save_it_once_after_the_second()
    {
        Boot();
        var papers = FastFood.BurgerPackingPaperHandler!;
        var group = papers._draggerGroup!;
        papers._newSaveContainer = true;
        // Put a paper in without the group's own saving, so only the delayed save writes it.
        group.Draggers[0].SetCurrentItem(Items.CreateItem(ItemType.BurgerPackingPaper, papers.Transform.Position)!.Draggable);
        // Counts the papers in the saved entry of this group; no saved list, or one too short to
        // reach the group's index, counts as 0.
        int Written() => Data.gameData.levelData.itemContainers is { } saved && saved.Count > group.Index ? saved[group.Index].items.Count : 0;
        DevLog.ClearRecent();

        papers.TouchInteractive.OnClickForce();
        Host.RunSeconds(0.05f);
        papers.TouchInteractive.OnClickForce();
        Host.RunSeconds(0.08f);
        // The second tap came at 0.05 s and it is now 0.13 s. The save arrives by 0.18 s, at most
        // 0.13 s after that tap, so a delay counted from the first tap would have written already:
        // the second tap starts the wait again.
        Assert.Equal(0, Written());
        Host.RunSeconds(0.05f);

        Assert.Equal(1, Written());
        int saves = 0;
        // One paper is written however often the container is saved, so the log lines are what
        // tells one save from two.
        foreach (var line in DevLog.Recent)
            if (line.Message.StartsWith("Saving the container", StringComparison.Ordinal)) saves++;
        Assert.Equal(1, saves);
    }
}
