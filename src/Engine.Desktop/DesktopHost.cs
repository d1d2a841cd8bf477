using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the game in a resizable window: each frame feeds the input, runs the engine's frame with the
/// real frame time (capped), then draws the world and the UI. Closing the window, or the game asking to
/// quit, runs the application's quit callbacks before the window is torn down. The game runs in the
/// process's engine (<see cref="EngineContext.Process"/>): the start-up worker, the audio threads and the
/// window's thread all reach the same one.
/// </summary>
public static class DesktopHost
{
    /// <summary>The longest frame the simulation is told about, so that a stall does not explode it.</summary>
    public const float MaxFrameTime = 0.1f;

    private const int TargetFps = 60;

    /// <summary>How many of the model icons waiting since start-up are painted per frame.</summary>
    private const int IconsPerFrame = 5;

    /// <summary>
    /// The frames shown before the waiting icons are painted: a scene opened in the first frame shows from
    /// the second, and the game's first screen (which shows no icon) should not wait for them.
    /// </summary>
    private const int IconsAfterFrames = 2;

    /// <summary>Frames left out of the timing report while shaders, fonts and meshes warm up.</summary>
    private const int WarmUpFrames = 30;

    /// <summary>Set by SIGTERM or SIGINT; the loop ends after the frame under way, as when the window is closed.</summary>
    private static volatile bool quitSignalled;

    /// <summary>
    /// Runs <paramref name="start"/>, the game's own start-up, which needs no window, on a worker while
    /// the window opens and the fonts are rasterised; then runs the game until the window closes. Answers
    /// the process exit code. A start-up that fails is thrown from here, before any of the game runs, and
    /// before the missing display is told, as if it had run first.
    /// </summary>
    public static int Run(DesktopOptions options, Action start)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopFonts.Prepare();
        var starting = Task.Run(start);
        try
        {
            return RunWindow(options, starting);
        }
        finally
        {
            // Never leave while the start-up may still be writing the save.
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        }
    }

    /// <summary>Opens the window and runs until it closes; the game's start-up has finished before its first frame.</summary>
    private static int RunWindow(DesktopOptions options, Task starting)
    {
        using var display = DisplayCheck.Open(out var noDisplay);
        if (noDisplay != null)
        {
            starting.GetAwaiter().GetResult();
            DevLog.Error(noDisplay);
            return 1;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        display?.Dispose(); // the window has its own connection now
        if (!Raylib.IsWindowReady())
        {
            starting.GetAwaiter().GetResult();
            DevLog.Error("The window could not be opened");
            return 1;
        }
        try
        {
            starting.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Raylib.SetTargetFPS(TargetFps);

        WorldRenderer? world = null;
        WorldTarget? target = null;
        int exitCode = 0;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnQuitSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnQuitSignal);
        try
        {
            DesktopFonts.Load();
            UiPass.Current = CanvasRenderer.Install();
            InstallPlatformServices();
            Audio.UseBackend(RaylibAudioBackend.TryCreate() ?? (IAudioBackend)new SilentAudioBackend());
            world = new WorldRenderer();
            target = new WorldTarget();
            // The icons asked for at start-up are painted a few per frame once the first screen is up.
            ModelIcons.UsePainter(world.CreateIconPainter());
            var input = new DesktopInput();
            var stats = new FrameStats(WarmUpFrames);
            int frames = 0;
            var startup = new StartupClock();
            int iconCount = 0;
            var iconTime = TimeSpan.Zero;
            while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !quitSignalled)
            {
                stats.BeginFrame();
                if (ModelIcons.PendingCount > 0 && startup.Count >= IconsAfterFrames)
                {
                    long iconStart = System.Diagnostics.Stopwatch.GetTimestamp();
                    iconCount += ModelIcons.PaintWaiting(IconsPerFrame);
                    iconTime += System.Diagnostics.Stopwatch.GetElapsedTime(iconStart);
                }
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Feed();
                Application.SetFocus(Raylib.IsWindowFocused());
                Runtime.Frame(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
                DrawFrame(world, target);
                stats.EndFrame(Raylib.GetFrameTime());
                Raylib.EndDrawing();
                startup.FrameShown();
                if (options.MaxFrames is { } max && ++frames >= max) break;
            }

            if (options.ScreenshotPath is { } path)
            {
                // The last frame again, read back before it is shown.
                DrawFrame(world, target);
                if (!SaveScreenshot(path)) exitCode = 1;
                Raylib.EndDrawing();
            }
            if (options.MaxFrames != null)
            {
                Console.Error.WriteLine(startup.Report());
                Console.Error.WriteLine(stats.Report());
                Console.Error.WriteLine($"model icons: {iconCount} drawn in {iconTime.TotalMilliseconds:0} ms");
            }
        }
        finally
        {
            Application.RunQuitCallbacks();
            Audio.Shutdown();
            UiPass.Current.Unload();
            ModelIcons.UsePainter(null); // it draws with the world's material, which goes next
            target?.Dispose();
            world?.Dispose();
            DesktopFonts.Unload();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>
    /// A logout (SIGTERM) or Ctrl+C (SIGINT) ends the game as closing the window does: the loop stops at the
    /// end of the frame under way and the quit steps run on the main thread. A second signal, while those
    /// steps run, ends the process at once.
    /// </summary>
    private static void OnQuitSignal(PosixSignalContext context)
    {
        if (quitSignalled) return;
        quitSignalled = true;
        context.Cancel = true;
    }

    /// <summary>
    /// One picture: the UI's off-screen canvases, the world (with the world-space UI inside its 3D pass,
    /// see <see cref="WorldRenderer"/>), then the screen-space UI over it. Leaves the frame open so that
    /// it can be read back before it is shown.
    /// </summary>
    private static void DrawFrame(WorldRenderer world, WorldTarget target)
    {
        Raylib.BeginDrawing();
        // ---- UI hook 1: world-space canvases render into their textures ----
        UiPass.Current.Prepare();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        target.Begin(width, height);
        world.Render(Camera.Main, width, height);
        target.Present();
        // ---- UI hook 3: the screen-space canvases, over the finished world, in window pixels ----
        UiPass.Current.DrawScreen();
        Rlgl.DrawRenderBatchActive();
    }

    private static bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"The screenshot folder could not be made for {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) DevLog.Info($"Screenshot saved to {path}");
        else DevLog.Error($"The screenshot could not be saved to {path}");
        return saved;
    }

    /// <summary>Points the engine's device services at this desktop: the clipboard, web links and the ad video overlay.</summary>
    private static void InstallPlatformServices()
    {
        SystemClipboard.Backend = (() => Raylib.GetClipboardText_() ?? string.Empty, text => Raylib.SetClipboardText(text));
        Device.LinkOpener = OpenInBrowser;
        AdsKit.Interactive = true; // rewarded videos show their overlay and wait for the player
    }

    /// <summary>Hands a web address to the desktop's opener; the address is one argument, never a shell line.</summary>
    private static void OpenInBrowser(Uri uri)
    {
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return;
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            System.Diagnostics.Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DevLog.Warning($"No program could open {uri}: {e.Message}");
        }
    }
}
