/*
 * Clicks the objects that open screens and follows each click through to its effect. A price tag
 * or the name sign opens an entry screen, the test sets a value and accepts it, and the game
 * screen returns with the value stored and, where it applies, the tutorial step completed. The
 * computer only opens its store screen and plays a sound.
 */
using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Rules;

/// <summary>The price tags, the name sign and the computer, tapped in the running game.</summary>
public sealed class FrontOfHouseTests : GameFixture
{
    [Theory]
    [InlineData(ItemType.FinalBurger_Small, true)]
    [InlineData(ItemType.FinalBurger_Cheeseburger, false)]
    [InlineData(ItemType.FinalCola, false)]
    public void A_price_tag_opens_the_price_entry_for_its_kind_and_only_the_small_burgers_price_completes_the_price_step(ItemType kind, bool step)
    {
        var scope = new RulesScope(Host);
        var prices = scope.Play.Scene.Resolve<AllPrices>();
        var panel = Runtime.FindAll<CostPanel>().First(p => p.ItemType == kind);

        scope.Rules.OnCostPanelClick(panel);

        var screen = Assert.IsType<EnterPriceScreen>(scope.Play.Gui.CurrentScreen);
        Assert.Equal(kind, screen.ItemType);
        Assert.Equal(prices.GetPrice(kind), screen.CurrentPrice);
        // The scrollbar's end position 1 stands for the highest sale price in the item's config,
        // which is what the price list must hold after Accept. All three kinds store their price,
        // but only the small burger completes the step.
        screen.OnScrollbarChanged(1f);
        screen.Accept();
        Assert.Equal(new ConfigHelper<ItemsConfig>().Get!.Item(kind).CostData.SaleCostMax, prices.GetPrice(kind));
        Assert.Equal(step, scope.Completed(TutorialType.SetPrice));
        Assert.IsType<GameScreen>(scope.Play.Gui.CurrentScreen);
    }

    [Fact]
    public void Naming_the_restaurant_saves_the_name_at_once_shows_it_on_the_sign_and_completes_the_naming_step()
    {
        var scope = new RulesScope(Host);
        var sign = Runtime.FindAll<FastFoodNameContainer>().Single();

        scope.Rules.OnDinerNameContainerClick(sign);
        var screen = Assert.IsType<EnterNameScreen>(scope.Play.Gui.CurrentScreen);
        screen.inputField!.Value = "Patty Palace";
        screen.Accept();

        // The stored level data is read straight after Accept, with no frame run and no save
        // requested in between, so accepting must write the name itself.
        Assert.Contains("Patty Palace", EconomyScope.Stored(DataSectionType.Level));
        Assert.All(sign.nameTitles, t => Assert.Equal("Patty Palace", t.Text));
        Assert.True(scope.Completed(TutorialType.SetFastFoodName));
        Assert.IsType<GameScreen>(scope.Play.Gui.CurrentScreen);
    }

    [Fact]
    public void The_computer_opens_the_store()
    {
        var scope = new RulesScope(Host);
        scope.Rules.OnClickComputer(Runtime.FindAll<Computer>().Single());
        Assert.IsType<ComputerStoreScreen>(scope.Play.Gui.CurrentScreen);
        Assert.True(scope.Played(Velmora.Sound.SoundType.ButtonClickWet));
    }
}
