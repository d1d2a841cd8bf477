/*
 * Drives the kitchen's single deep fryer through simulated time and checks how supplies cook,
 * pause and sound. InFryer makes an item in the hand and offers it to the fryer; the host's clock
 * then does the cooking, and the tests read the result back as slot contents, progress or playing
 * sounds. Time moves only through the host, so the order of placing, running and checking is what
 * each test is about.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Kitchen;

public sealed class DeepFryerTests : KitchenFixture
{
    private DeepFryer Fryer => One<DeepFryer>();

    /// <summary>
    /// Returns the frying component, not the item, so that a test can read its progress or put it
    /// back. Placement isn't asserted here; callers see it in the slots, the hand or the sound.
    /// </summary>
    private DeepFryerItem InFryer(ItemType kind)
    {
        var stage = InHand(kind).GetComponent<DeepFryerItem>()!;
        Fryer.TryPlace(stage);
        return stage;
    }

    [Theory]
    [InlineData(ItemType.FrenchFriesFrozen, ItemType.FinalFrenchFries, ItemType.FrenchFriesBurnt)]
    [InlineData(ItemType.NuggetsFrozen, ItemType.FinalNuggets, ItemType.NuggetsBurnt)]
    public void Frozen_supplies_fry_in_ten_seconds_and_burn_ten_seconds_later(ItemType frozen, ItemType fried, ItemType burnt)
    {
        InFryer(frozen);
        Assert.True(Hand.IsEmpty);

        // Stops 0.2 s short of the change; the next 0.4 s ends 0.2 s past it.
        Host.RunSeconds(DeepFryerItem.GriddlingDuration - 0.2f);
        Assert.Equal($"{frozen},-", Kinds(Fryer.Group));
        Host.RunSeconds(0.4f);
        Assert.Equal($"{fried},-", Kinds(Fryer.Group));
        Host.RunSeconds(DeepFryerItem.GriddlingDuration);
        Assert.Equal($"{burnt},-", Kinds(Fryer.Group));
        Host.RunSeconds(30f);
        Assert.Equal($"{burnt},-", Kinds(Fryer.Group));
    }

    [Fact]
    public void An_item_fried_for_four_seconds_resumes_for_the_other_six()
    {
        var fries = InFryer(ItemType.FrenchFriesFrozen);
        Host.RunSeconds(4f);
        Hand.StartDrag(fries.Item.Draggable!, false);
        // The 20 s in the hand must add nothing, so progress stays near 4.
        Host.RunSeconds(20f);
        Assert.InRange(fries.GriddlingValue, 3.95f, 4.05f);

        Fryer.TryPlace(fries);
        // 4 + 5.8 = 9.8 s is still frozen; 0.4 s more makes 10.2 s, past the ten-second stage.
        Host.RunSeconds(5.8f);
        Assert.Equal("FrenchFriesFrozen,-", Kinds(Fryer.Group));
        Host.RunSeconds(0.4f);
        Assert.Equal("FinalFrenchFries,-", Kinds(Fryer.Group));
    }

    [Fact]
    public void The_frying_sound_runs_from_the_first_item_in_until_the_fryer_is_empty()
    {
        Assert.Equal(0, Playing(SoundType.friturnitsa));
        InFryer(ItemType.FrenchFriesFrozen);
        Assert.Equal(1, Playing(SoundType.friturnitsa));
        var nuggets = InFryer(ItemType.NuggetsFrozen);
        Assert.Equal("FrenchFriesFrozen,NuggetsFrozen", Kinds(Fryer.Group));

        Hand.StartDrag(nuggets.Item.Draggable!, false);
        Assert.Equal(1, Playing(SoundType.friturnitsa));
        // The remaining fries change kind during this run, and the sound must outlast that swap.
        Host.RunSeconds(DeepFryerItem.GriddlingDuration + 0.2f);
        Assert.Equal(1, Playing(SoundType.friturnitsa));

        Fryer.Group.Draggers[0].EndDrag();
        Assert.Equal(0, Playing(SoundType.friturnitsa));
    }
}
