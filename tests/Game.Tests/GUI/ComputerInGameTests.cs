/*
 * Plays one path through the computer in a running game: top up the wallet, buy a chair on the
 * management page, watch an ad on the bank page and close back to play. Each step clicks on a page
 * the step before it opened, so the order matters. Balances are compared with the amount read
 * right after the top-up, so the player's starting money does not affect the result.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>The computer's pages in the real game, from the supply store through the management page to the bank.</summary>
public sealed class ComputerInGameTests : GameFixture
{
    [Fact]
    public void A_new_player_buys_the_third_chair_on_the_management_page_and_earns_ten_dollars_with_an_ad_on_the_bank_page()
    {
        var play = new PlayScope(Host).ToHud();
        var wallet = play.Wallet;
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(30, 0), true);
        var before = wallet.Coins;

        play.Gui.Show<ComputerStoreScreen>(true, null);
        play.Click(play.Gui.FindScreen<ComputerStoreScreen>()!.manageBtn!);
        var manage = play.Gui.FindScreen<ComputerManageScreen>()!;
        Assert.Same(manage, play.Gui.CurrentScreen);
        var chairs = manage.SeatSlots(BuyerPlaceType.SingleChair);
        Assert.True(chairs[0].ownedGroup!.ActiveSelf && chairs[1].ownedGroup!.ActiveSelf); // the first-run gift
        play.Click(chairs[2].buyButton!);

        Assert.Equal(before - new DollarValue(30, 0), wallet.Coins);
        Assert.True(chairs[2].ownedGroup!.ActiveSelf);
        Assert.True(play.Scene.Resolve<Velmora.Data.DataController>().gameData.levelData.activeBuyerPlaces![BuyerPlaceType.SingleChair][2]);

        play.Click(manage.shopBtn!);
        var bank = play.Gui.FindScreen<ComputerPayShopScreen>()!;
        Assert.Same(bank, play.Gui.CurrentScreen);
        // The bank page stops game time, which is released only when the page closes.
        Assert.Equal(0f, Time.TimeScale);
        play.Click(bank.GetComponentInChildren<UI.Buttons.FreeMoneyAdsButton>()!);
        Host.RunSeconds(AdsKitScript.Current.VideoDuration + 1f); // the video plays on real time, the game paused under it

        // The chair took 30 dollars and the ad gave back 10, so the balance is 20 below the
        // starting figure.
        Assert.Equal(before - new DollarValue(20, 0), wallet.Coins);
        play.Click(bank.closeButton!);
        Assert.IsType<GameScreen>(play.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
    }
}
