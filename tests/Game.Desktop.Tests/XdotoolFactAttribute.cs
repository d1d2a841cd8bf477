namespace Game.Desktop.Tests;

/// <summary>
/// A test that drives the real window with X input events: it needs an X display and xdotool, and is
/// skipped (with the reason shown) without either.
/// </summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
            Skip = DisplayFactAttribute.NoDisplay;
        else if (!OnPath("xdotool"))
            Skip = "xdotool is not installed (apt-get install xdotool); it sends the window its clicks and keys";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
