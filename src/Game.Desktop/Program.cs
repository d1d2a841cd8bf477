using Engine;
using Engine.Desktop;

var options = new DesktopOptions { Title = "Burger Restaurant" };
if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (!DesktopOptions.TryParse(args, options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

Application.Name = "burger-restaurant";
DevLog.EchoToConsole = true;
GameEntry.Boot();
return DesktopHost.Run(options);
