namespace Game.Desktop.Tests;

/// <summary>
/// The real window under real X input: clicks and key taps as quick as a touchpad's (press and release
/// 5 ms apart, both between two of the game's frames) do what slow ones do, and drags and held keys look
/// and walk as before. What the game did is read from the analytics log it writes as it goes and from
/// pictures of the window.
/// </summary>
public sealed class DesktopInputTests
{
    // The menu's PLAY and the welcome's LET'S GO sit at the same spot, low in the middle of the window.
    private const double ButtonX = 0.5, ButtonY = 0.73;

    private static bool Green((byte R, byte G, byte B) p) => p.G > 140 && p.R < 110 && p.B < 60;
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 230 && p.G > 90 && p.G < 200 && p.B < 40;

    private static readonly Region ButtonLeftPart = new(0.38, 0.69, 0.42, 0.76); // clear of the label
    private static readonly Region TopCorner = new(0, 0, 0.05, 0.05);
    private static readonly Region ShopButton = new(0.645, 0.03, 0.71, 0.09);
    private static readonly Region World = new(0.3, 0.35, 0.75, 0.65); // the middle of the view, clear of the HUD

    /// <summary>A green button where PLAY and LET'S GO are.</summary>
    private static bool ButtonShows(WindowPicture p) => p.Share(ButtonLeftPart, Green) > 0.9;

    /// <summary>The menu: its orange background in the top corner and the PLAY button.</summary>
    private static bool MenuShows(WindowPicture p) => p.Share(TopCorner, Orange) > 0.9 && ButtonShows(p);

    /// <summary>The welcome: its button over the restaurant, the menu gone.</summary>
    private static bool WelcomeShows(WindowPicture p) => ButtonShows(p) && p.Share(TopCorner, Orange) < 0.1;

    /// <summary>The top bar's green shop button at the top right (its label takes part of it).</summary>
    private static bool TopBarShows(WindowPicture p) => p.Share(ShopButton, Green) > 0.6;

    private static void PlayAndAcceptTheWelcome(GameWindow game, bool focusFirst = false)
    {
        // The first click once the menu shows.
        game.WaitUntil(MenuShows, "the menu");
        game.QuickClick(ButtonX, ButtonY, focusFirst);
        game.WaitForEvent("StartSession");
        game.WaitUntil(WelcomeShows, "the welcome dialog after a quick click on PLAY");

        game.QuickClick(ButtonX, ButtonY);
        game.WaitForEvent("\"Congratulations\"");
        game.WaitUntil(p => !ButtonShows(p), "the welcome to close after a quick click on its button");
    }

    [XdotoolFact]
    public void Quick_clicks_on_play_and_on_the_welcome_start_the_game_every_time_also_in_a_window_that_just_got_the_focus()
    {
        for (int run = 0; run < 3; run++)
        {
            using var game = new GameWindow();
            bool focusFirst = run == 1;
            if (focusFirst)
            {
                game.WaitUntil(MenuShows, "the menu");
                game.FocusAway();
            }
            PlayAndAcceptTheWelcome(game, focusFirst);
        }
    }

    [XdotoolFact]
    public void A_quick_key_tap_counts_while_dragging_still_looks_around_and_a_held_key_still_walks()
    {
        using var game = new GameWindow();
        PlayAndAcceptTheWelcome(game);

        // The look hint waits for a touch on the world, then the move hint waits for the joystick, which W
        // drives: one quick tap of W puts the top bar back.
        game.QuickClick(0.5, 0.35);
        game.WaitForEvent("\"Move\"");
        Assert.False(TopBarShows(game.Picture()));
        game.QuickKeyTap("w");
        game.WaitUntil(TopBarShows, "the top bar after a quick tap of W");

        var still = game.Settled(World);
        game.Drag(0.3, 0.55, 0.45);
        game.WaitUntil(p => p.ChangedFrom(still, World) > 0.3, "the view to turn after a drag");

        var turned = game.Settled(World);
        game.HoldKey("w", p => p.ChangedFrom(turned, World) > 0.3, "the player to walk while W is held");
        game.Settled(World); // and to stop once it is let go
    }
}
