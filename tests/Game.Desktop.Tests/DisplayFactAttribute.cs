namespace Game.Desktop.Tests;

/// <summary>A test that needs an X display; it is skipped (with the reason shown) when DISPLAY is not set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "No display (DISPLAY is not set); run the tests under xvfb-run to open the window";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = NoDisplay;
    }
}
