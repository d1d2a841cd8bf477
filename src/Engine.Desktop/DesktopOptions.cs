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

    /// <summary>
    /// Measure this many frames once the scene is ready (--bench N): no frame cap, no vsync; prints the frame
    /// stats with the meshes and triangles submitted per frame, then quits.
    /// </summary>
    public int? BenchFrames { get; set; }

    /// <summary>Write the draw list of the last frame here (--record FILE), for the bare replay program in bench/.</summary>
    public string? RecordPath { get; set; }

    public const string Usage = "options: --frames N (quit after N frames), --screenshot FILE (save the last frame as PNG), "
                                + "--bench N (measure N frames once the scene is ready, then quit), --record FILE (write the last frame's draw list)";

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
                case "--bench":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"{arg} needs a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    if (arg == "--frames") options.MaxFrames = frames;
                    else options.BenchFrames = frames;
                    i++;
                    break;
                case "--record":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--record needs a file name";
                        return false;
                    }
                    options.RecordPath = Path.GetFullPath(value);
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
        if (options.RecordPath != null && options.BenchFrames == null)
        {
            error = "--record writes the last frame of a benchmark: give --bench N as well";
            return false;
        }
        return true;
    }
}
