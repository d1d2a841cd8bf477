/*
 * Boots the game to its menu and checks that the bonus services are bound in the project container
 * without having been created, and that each reward pop-up runs over the current screen while the
 * time scale stays 1.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Rewards;

public sealed class RewardsInGameTests : GameFixture
{
    [Fact]
    public void The_game_binds_the_bonus_services_without_making_them_and_its_reward_pop_ups_open_without_pausing()
    {
        var game = new TestGame(Host).ToMenu();
        var project = game.Project;
        Assert.True(project.HasBinding<DailyBonusService>() && project.HasBinding<NotificationController>());
        Assert.False(project.IsCreated<DailyBonusService>());
        Assert.False(project.IsCreated<NotificationController>());

        var gui = game.Gui;
        var current = gui.CurrentScreen;
        // A screen that FindScreen cannot supply arrives here as null and fails at the first
        // assertion in the loop.
        foreach (var popup in new GuiScreen?[] { gui.FindScreen<FortuneScreen>(), gui.FindScreen<DailyRewardScreen>() })
        {
            Assert.NotNull(popup);
            Assert.False(popup!.GameObject.ActiveSelf);
            popup.GameObject.SetActive(true);
            Host.Frames(2);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Same(current, gui.CurrentScreen);
            // Switched off so that the second pop-up is not tested on top of the first.
            popup.GameObject.SetActive(false);
        }

        var decorations = Assert.Single(Runtime.FindAll<DecorationContent.DecorationSystem>());
        Assert.Same(decorations, gui.GameWorld!.DecorationSystem);
        Assert.False(decorations._redFlowerDecoration!.ActiveSelf); // not owned on a new game
        Assert.DoesNotContain(DevLog.Recent, e => e.Level == LogLevel.Error);
    }
}
