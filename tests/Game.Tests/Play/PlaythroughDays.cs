using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>A working day played through as a player plays it.</summary>
internal static class PlaythroughDays
{
    /// <summary>Serves the day to its end, opens its report and starts the next day from it.</summary>
    public static void ServeTheDayAndStartTheNext(this Playthrough game)
    {
        var bar = game.TopBar;
        game.Work(60 * 200, () => bar.DayOverButton!.GameObject.ActiveSelf);
        Assert.True(bar.DayOverButton!.GameObject.ActiveSelf, "the day never ended");
        game.StartTheNextDayFromTheReport();
        game.Host.RunSeconds(1f);
    }

    /// <summary>Opens the ended day's report from the top bar and presses its next-day button.</summary>
    public static void StartTheNextDayFromTheReport(this Playthrough game)
    {
        game.Click(game.TopBar.DayOverButton!);
        var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        game.Click(report.GetComponentInChildren<UI.Buttons.NextDayButton>()!);
    }
}
