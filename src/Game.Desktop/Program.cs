using Engine;
using Engine.Desktop;

var options = new DesktopOptions { Title = "Burger Restaurant" };
if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(DesktopOptions.Usage + ", " + AutoPlay.Option + " (press play and accept the welcome at once)");
    return 0;
}
bool autoPlay = args.Contains(AutoPlay.Option);
if (!DesktopOptions.TryParse(args.Where(a => a != AutoPlay.Option).ToArray(), options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

Application.Name = "burger-restaurant";
DevLog.EchoToConsole = true;
GameEntry.Boot();
if (autoPlay) AutoPlay.Install();
return DesktopHost.Run(options);
