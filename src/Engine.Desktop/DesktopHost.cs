using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the game in a resizable window: each frame feeds the input, runs the engine's frame with the
/// real frame time (capped), then draws the world and the UI. Closing the window, or the game asking to
/// quit, runs the application's quit callbacks before the window is torn down.
/// </summary>
public static class DesktopHost
{
    /// <summary>The longest frame the simulation is told about, so that a stall does not explode it.</summary>
    public const float MaxFrameTime = 0.1f;

    private const int TargetFps = 60;

    /// <summary>Frames left out of the timing report while shaders, fonts and meshes warm up.</summary>
    private const int WarmUpFrames = 30;

    /// <summary>Opens the window and runs until it closes; answers the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            DevLog.Error("The window could not be opened");
            return 1;
        }
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Raylib.SetTargetFPS(TargetFps);

        DesktopFonts.Load();
        var input = new DesktopInput();
        var world = new WorldRenderer();
        var target = new WorldTarget();
        var stats = new FrameStats(WarmUpFrames);
        int frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
            {
                stats.BeginFrame();
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Feed();
                Application.SetFocus(Raylib.IsWindowFocused());
                Runtime.Frame(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
                DrawFrame(world, target);
                stats.EndFrame(Raylib.GetFrameTime());
                Raylib.EndDrawing();
                if (options.MaxFrames is { } max && ++frames >= max) break;
            }

            if (options.ScreenshotPath is { } path)
            {
                // The last frame again, read back before it is shown.
                DrawFrame(world, target);
                SaveScreenshot(path);
                Raylib.EndDrawing();
            }
            if (options.MaxFrames != null) Console.Error.WriteLine(stats.Report());
        }
        finally
        {
            Application.RunQuitCallbacks();
            UiPass.Current.Unload();
            target.Dispose();
            world.Dispose();
            DesktopFonts.Unload();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void DrawFrame(WorldRenderer world, WorldTarget target)
    {
        Raylib.BeginDrawing();
        UiPass.Current.Prepare();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        target.Begin(width, height);
        world.Render(width, height);
        target.Present();
        // ---- UI hook: the screen-space canvases, drawn over the finished world in window pixels ----
        UiPass.Current.DrawScreen();
        Rlgl.DrawRenderBatchActive();
    }

    private static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) DevLog.Info($"Screenshot saved to {path}");
        else DevLog.Error($"The screenshot could not be saved to {path}");
    }
}
