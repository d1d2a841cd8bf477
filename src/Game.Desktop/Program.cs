using Engine;
using Engine.Desktop;

var options = new DesktopOptions { Title = "Burger Restaurant" };
if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(DesktopOptions.Usage + ", " + AutoPlay.Option + " (press play and accept the welcome at once), "
                      + AutoPlay.ShopOption + " (as " + AutoPlay.Option + ", then open the store page)");
    return 0;
}
bool openShop = args.Contains(AutoPlay.ShopOption);
bool autoPlay = openShop || args.Contains(AutoPlay.Option);
if (!DesktopOptions.TryParse(args.Where(a => a != AutoPlay.Option && a != AutoPlay.ShopOption).ToArray(), options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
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
        if (autoPlay) AutoPlay.Install(openShop);
    });
}
catch (GameDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
