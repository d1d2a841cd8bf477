/*
 * Opens the top bar's pop-ups with pointer clicks and checks that they stay exclusive while the
 * game keeps running beneath them. The theory runs once per key in Popups, and three switches turn
 * that key into the bar button, the screen and its close button, so the three must agree. A pop-up
 * does not become CurrentScreen, so its state is read from its active object, whereas the store
 * does replace the HUD there.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The top bar's pop-ups opened by pointer over the running restaurant.</summary>
public sealed class TopBarPopupPlayTests : GameFixture
{
    private static bool Open<T>(Playthrough game) where T : GuiScreen => game.Gui.FindScreen<T>()!.GameObject.ActiveSelf;

    /// <summary>
    /// "daily" has no arm of its own in the switches: it falls to the discard arm, and so would a
    /// new key added here without arms.
    /// </summary>
    public static TheoryData<string> Popups => new() { "settings", "fortune", "daily" };

    private static PointerButton Button(TopUiContainer bar, string popup) => popup switch
    {
        "settings" => bar.settingsButton!,
        "fortune" => bar._fortuneButton!,
        _ => bar._dailyRewardButton!,
    };

    private static GuiScreen Screen(Playthrough game, string popup) => popup switch
    {
        "settings" => game.Gui.FindScreen<SettingsScreen>()!,
        "fortune" => game.Gui.FindScreen<FortuneScreen>()!,
        _ => game.Gui.FindScreen<DailyRewardScreen>()!,
    };

    private static PointerButton CloseButton(Playthrough game, string popup) => popup switch
    {
        "settings" => game.Gui.FindScreen<SettingsScreen>()!.closeButton!,
        "fortune" => game.Gui.FindScreen<FortuneScreen>()!.closeButton!,
        _ => game.Gui.FindScreen<DailyRewardScreen>()!.closeButton!,
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void While_a_popup_is_open_the_bar_opens_nothing_else_and_after_it_closes_the_bar_works_again(string popup)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var bar = game.TopBar;
        game.Click(Button(bar, popup));
        Host.Frames(5);
        Assert.True(Screen(game, popup).GameObject.ActiveSelf);
        // Opened over the running HUD: no pause, no screen change.
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);

        // Every other bar button is pressed over the open pop-up: nothing stacks and the HUD stays behind it.
        foreach (var other in new PointerButton[] { bar.shopButton!, bar.settingsButton!, bar._fortuneButton!, bar._dailyRewardButton! })
        {
            // The loop also presses the button that opened the pop-up, so a second press must not
            // toggle it shut.
            game.Click(other);
            Host.Frames(5);
        }
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        // Zero would mean that a press closed the pop-up, two that another opened on top.
        Assert.Equal(1, new[] { Open<SettingsScreen>(game), Open<FortuneScreen>(game), Open<DailyRewardScreen>(game) }.Count(open => open));

        // Closed, the pop-up gives the bar back: the store opens from it.
        game.Click(CloseButton(game, popup));
        Host.Frames(5);
        Assert.False(Screen(game, popup).GameObject.ActiveSelf);
        game.Click(bar.shopButton!);
        Host.Frames(5);
        Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_settings_popup_closes_by_its_own_button_and_the_store_then_closes_back_to_the_running_HUD()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var bar = game.TopBar;
        game.Click(bar.settingsButton!);
        // Pressed while the settings are open; the GameScreen check after closing them shows that
        // this press is not carried out late.
        game.Click(bar.shopButton!);
        Host.Frames(5);
        game.Click(game.Gui.FindScreen<SettingsScreen>()!.closeButton!);
        Host.Frames(5);
        Assert.False(Open<SettingsScreen>(game));
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);

        // The same button, now with nothing over the HUD, must open the store.
        game.Click(bar.shopButton!);
        Host.Frames(5);
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        game.Click(store.closeButton!);
        Host.Frames(5);
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        game.AssertNoErrors();
    }
}
