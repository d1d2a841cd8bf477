using Engine;
using Engine.Desktop;

var options = new DesktopOptions { Title = "Burger Restaurant" };
if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(DesktopOptions.Usage + ", " + AutoPlay.Usage);
    return 0;
}
var rest = args.ToList();
if (!AutoPlay.TryTake(rest, out var goal, out var feet, out var look, out var error)
    || !DesktopOptions.TryParse(rest, options, out error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage + ", " + AutoPlay.Usage);
    return 2;
}

Application.Name = "burger-restaurant";
DevLog.EchoToConsole = true;
if (DataFolder.Check() is { } unusable)
{
    Console.Error.WriteLine(unusable);
    return 1;
}
try
{
    // The game's own start-up needs no window: it runs while the window opens.
    return DesktopHost.Run(options, () =>
    {
        GameEntry.Boot();
        // A benchmark of the menu needs to hear when the menu shows, so it installs the automation too.
        if (goal != null || options.BenchFrames != null) AutoPlay.Install(goal ?? AutoPlay.Goal.Menu, feet, look);
    });
}
catch (GameDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
