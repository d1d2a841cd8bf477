using System.Globalization;

namespace Engine.Desktop;

/// <summary>The window's settings and the automation options of the command line.</summary>
public sealed class DesktopOptions
{
    public string Title { get; set; } = "Game";
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Quit after this many frames (--frames N); null runs until the window is closed.</summary>
    public int? MaxFrames { get; set; }

    /// <summary>Save the last rendered frame as a PNG here before closing (--screenshot FILE).</summary>
    public string? ScreenshotPath { get; set; }

    public const string Usage = "options: --frames N (quit after N frames), --screenshot FILE (save the last frame as PNG)";

    /// <summary>Reads the command line; false with a message for an unknown option or a bad value.</summary>
    public static bool TryParse(IReadOnlyList<string> args, DesktopOptions options, out string error)
    {
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    options.MaxFrames = frames;
                    i++;
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot saves a PNG; give a file name ending in .png, not '{value}'";
                        return false;
                    }
                    options.ScreenshotPath = Path.GetFullPath(value);
                    i++;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }
        return true;
    }
}
