/*
 * Checks that a saved hiring alone brings the cleaner, its cost and its card's dismiss button back
 * when the game boots.
 */
using Engine;
using WorkersContent;
using Velmora.Data;

namespace Game.Tests.Customers;

public sealed class CleanerRestartTests : GameFixture
{
    [Fact]
    public void A_cleaner_hired_before_shows_again_when_the_game_starts_and_its_card_offers_dismissal()
    {
        // Written before the boot, so the game finds the cleaner already hired without any
        // purchase.
        Preferences.SetInt(SavedValues.Cleaner.Key, 1);
        var game = new PlayedGame(Host);
        var workers = game.Game.World!.Workers;
        Assert.True(workers.Cleaner.GameObject.ActiveSelf);
        Assert.Equal(new DollarValue(-30, 0), workers.GetPriceAllWorkers());
        var gui = game.Scene!.Resolve<Velmora.GUI.GuiController>();
        var page = gui.FindScreen<Velmora.GUI.ComputerManageScreen>()!;
        // Passing true also finds the card while its tab is hidden.
        var card = page.GetComponentsInChildren<CleanerUI>(true).Single();
        gui.Show<Velmora.GUI.ComputerManageScreen>(true, null);
        page.workersScrollRect!.GameObject.SetActive(true); // the staff tab
        // Gives the card a frame to set its buttons once its tab is on.
        Host.Frame();
        Assert.True(card._dismissButton.ActiveSelf);
        Assert.False(card._buyButton.ActiveSelf);
    }
}
