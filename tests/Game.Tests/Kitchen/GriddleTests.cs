/*
 * Checks how the griddle fries patties over simulated time: stages, progress, events, the bell and
 * the look. A patty goes from the hand into a slot through TryPlace, then Host.RunSeconds advances
 * the frames and the test reads what the slot holds. A finished stage replaces the item with a new
 * one of the next kind, so a reference to the earlier patty goes stale. Times are checked a little
 * before and after the moment a stage ends, since frames don't fall exactly on it.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Kitchen;

public sealed class GriddleTests : KitchenFixture
{
    private Griddle Griddle => All<Griddle>()[0];

    private GriddleItem OnGriddle(ItemType kind)
    {
        var stage = InHand(kind).GetComponent<GriddleItem>()!;
        Griddle.TryPlace(stage, out bool success);
        Assert.True(success);
        return stage;
    }

    /// <summary>
    /// Reads the slot afresh on each call, which is how a test gets hold of the item that replaced
    /// a finished stage; null means an empty slot.
    /// </summary>
    private Item? Cooked(int place) => Griddle.Group.Draggers[place].CurrentDraggable?.GetComponent<Item>();

    [Fact]
    public void A_raw_patty_is_well_done_after_its_stage_then_burnt_and_the_bell_rings_only_for_well_done()
    {
        var raw = OnGriddle(ItemType.CutletRaw);
        Assert.Equal(KitchenItemWiring.PattyStageSeconds, raw.GriddlingDuration);
        Assert.True(Hand.IsEmpty);

        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds - 0.2f);
        Assert.Equal(ItemType.CutletRaw, Cooked(0)!.ItemType);
        Assert.Equal(0, Playing(SoundType.timer_bell_m1tycbno));

        // 0.2 s short of the stage plus 0.4 s puts the clock 0.2 s past its end.
        Host.RunSeconds(0.4f);
        var well = Cooked(0)!;
        Assert.Equal(ItemType.CutletWell, well.ItemType);
        Assert.True(raw.IsDestroyed);
        Assert.Equal(1, Playing(SoundType.timer_bell_m1tycbno));
        Assert.Equal("PATTY, <color=#61fd2c>WELL DONE</color>", well.GetComponent<GriddleItem>()!.CookingProcessUI!.title!.Value);

        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds);
        var burnt = Cooked(0)!;
        Assert.Equal(ItemType.CutletBurnt, burnt.ItemType);
        // The bell's silent clip lasts 60 s, so the first ring still counts here and a second one
        // for the burnt patty would make 2.
        Assert.Equal(1, Playing(SoundType.timer_bell_m1tycbno));
        Assert.Null(Items.FindItem(ItemType.CutletRaw));

        // A burnt patty is the final stage: it shows its title without a bar and stays as it is.
        var label = burnt.GetComponent<GriddleItem>()!.CookingProcessUI!;
        Assert.True(label.GameObject.ActiveSelf);
        Assert.False(label.progressbarObject!.ActiveSelf);
        Assert.Equal("PATTY, <color=#fc1f2a>BURNED</color>", label.title!.Value);
        Host.RunSeconds(30f);
        Assert.Same(burnt, Cooked(0));
    }

    [Fact]
    public void A_patty_taken_off_mid_stage_keeps_its_progress_and_finishes_the_rest_when_put_back()
    {
        var raw = InHand(ItemType.CutletRaw).GetComponent<GriddleItem>()!;
        // A stage of 10 s makes the sums plain: 6 s fried, 5 s in the hand that must not count,
        // then 3.9 s to 9.9, still raw, and 0.2 s more to 10.1, done. On return the bar shows 6 /
        // 10 = 0.6.
        raw.GriddlingDuration = 10f;
        Griddle.TryPlace(raw, out _);

        Host.RunSeconds(6f);
        Hand.StartDrag(raw.Item.Draggable!, false);
        var label = raw.CookingProcessUI!;
        Assert.False(label.GameObject.ActiveSelf);
        Assert.InRange(raw.GriddlingValue, 5.95f, 6.05f);
        Host.RunSeconds(5f);
        Assert.InRange(raw.GriddlingValue, 5.95f, 6.05f);

        Griddle.TryPlace(raw, out _);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.InRange(label.fillImg!.FillAmount, 0.595f, 0.605f);
        Host.RunSeconds(3.9f);
        Assert.Same(raw.Item, Cooked(0));
        Host.RunSeconds(0.2f);
        Assert.Equal(ItemType.CutletWell, Cooked(0)!.ItemType);
    }

    [Fact]
    public void A_lone_patty_changing_stage_finishes_then_starts_frying_again_then_reports_the_stage()
    {
        var log = new List<string>();
        Griddle.OnStartGriddlingEvent += g => log.Add("start");
        Griddle.OnFinishGriddlingEvent += g => log.Add("finish");
        Griddle.OnCompleteGriddlingEvent += () => log.Add("complete");

        OnGriddle(ItemType.CutletRaw);
        Assert.Equal(new[] { "start" }, log);
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds + 0.2f);

        // Replacing a lone patty leaves the griddle without one for a moment, hence a finish and a
        // new start. The stage is reported last, when the new patty is already frying, so a
        // listener to it finds the griddle busy.
        Assert.Equal(new[] { "start", "finish", "start", "complete" }, log);
    }

    [Fact]
    public void Two_patties_put_on_apart_finish_apart_and_the_griddle_stops_frying_only_when_the_last_leaves()
    {
        int starts = 0, finishes = 0;
        Griddle.OnStartGriddlingEvent += g => starts++;
        Griddle.OnFinishGriddlingEvent += g => finishes++;

        OnGriddle(ItemType.CutletRaw);
        Host.RunSeconds(3f);
        OnGriddle(ItemType.CutletRaw);
        Assert.Equal(1, starts);

        // The second patty went on 3 s later, so when the first is 0.2 s past its stage the second
        // is 2.8 s short. After 2.6 s it still lacks 0.2 s, and 0.4 s more takes it over.
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds - 3f + 0.2f);
        Assert.Equal("CutletWell,CutletRaw,-,-,-,-", Kinds(Griddle.Group));
        Host.RunSeconds(2.6f);
        Assert.Equal("CutletWell,CutletRaw,-,-,-,-", Kinds(Griddle.Group));
        Host.RunSeconds(0.4f);
        Assert.Equal("CutletWell,CutletWell,-,-,-,-", Kinds(Griddle.Group));
        // Unlike with a lone patty, a change of stage raises no finish here, because the other
        // patty keeps the griddle frying.
        Assert.Equal(0, finishes);

        Hand.StartDrag(Cooked(0)!.Draggable!, false);
        Assert.Equal(0, finishes);
        Griddle.Group.Draggers[1].EndDrag();
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void Game_time_scale_zero_freezes_the_stage()
    {
        var raw = OnGriddle(ItemType.CutletRaw);
        Host.RunSeconds(2f);
        float before = raw.GriddlingValue;

        Time.TimeScale = 0f;
        Host.RunSeconds(30f);
        // Exact equality holds because the 30 s of frames add nothing at all to the progress.
        Assert.Equal(before, raw.GriddlingValue);
        Assert.Same(raw.Item, Cooked(0));

        Time.TimeScale = 1f;
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds - 2f + 0.2f);
        Assert.Equal(ItemType.CutletWell, Cooked(0)!.ItemType);
    }

    [Fact]
    public void A_full_griddle_takes_nothing_and_the_patty_stays_in_the_hand()
    {
        for (int i = 0; i < Griddle.Group.Draggers.Count; i++) OnGriddle(ItemType.CutletRaw);
        var extra = InHand(ItemType.CutletRaw).GetComponent<GriddleItem>()!;

        Griddle.TryPlace(extra, out bool success);

        Assert.False(success);
        Assert.Same(Hand, extra.Item.Draggable!.CurrentDragger);
    }

    [Fact]
    public void The_patty_darkens_with_its_doneness()
    {
        var raw = OnGriddle(ItemType.CutletRaw);
        var look = raw.GetComponent<PattyLook>()!;
        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds / 2f);
        // Doneness runs from 0 to 1 over the raw stage and goes on from 1 in the well-done one, so
        // 1.5 stages of frying give about 1.5.
        Assert.InRange(look.Doneness, 0.45f, 0.55f);

        Host.RunSeconds(KitchenItemWiring.PattyStageSeconds);
        var well = Cooked(0)!.GetComponent<PattyLook>()!;
        Assert.InRange(well.Doneness, 1.45f, 1.55f);
    }
}
