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

    /// <summary>A benchmark whose scene is not ready after this many frames gives up.</summary>
    private const int BenchReadyLimit = 3600;

    private static bool benchSceneReady;

    /// <summary>
    /// Tells a benchmark (--bench) that the scene to measure is on screen: its warm-up and measured frames
    /// start with the next frame. Called by the application's start-up automation; without a benchmark it does nothing.
    /// </summary>
    public static void MarkBenchSceneReady() => benchSceneReady = true;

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
        bool bench = options.BenchFrames != null;
        // A benchmark draws as fast as it can: the frame's whole time is what it measures.
        var flags = ConfigFlags.ResizableWindow | (bench ? 0 : ConfigFlags.VSyncHint);
        Raylib.SetConfigFlags(flags);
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
        Raylib.SetTargetFPS(bench ? 0 : TargetFps);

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
            int frames = 0, benchFrames = 0;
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
                // A benchmark steps the game by a fixed 60th of a second, so that every run plays the same frames whatever the machine.
                Runtime.Frame(bench ? 1f / TargetFps : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
                DrawFrame(world, target);
                stats.Submitted(world.SubmittedMeshes, world.SubmittedTriangles);
                stats.EndFrame(Raylib.GetFrameTime());
                Raylib.EndDrawing();
                startup.FrameShown();
                ++frames;
                if (options.MaxFrames is { } max && frames >= max) break;
                if (options.BenchFrames is not { } measure) continue;
                if (benchSceneReady && benchFrames++ == 0) stats = new FrameStats(WarmUpFrames); // count from the ready scene on
                if (benchFrames > WarmUpFrames + measure) break;
                if (benchFrames != 0 || frames < BenchReadyLimit) continue;
                DevLog.Error($"The benchmark's scene was not ready after {BenchReadyLimit} frames");
                exitCode = 1;
                break;
            }

            if (options.ScreenshotPath is { } path)
            {
                // The last frame again, read back before it is shown.
                DrawFrame(world, target);
                if (!SaveScreenshot(path)) exitCode = 1;
                Raylib.EndDrawing();
            }
            if (options.RecordPath is { } recordPath && !Record(world, target, (uint)flags, recordPath)) exitCode = 1;
            if (options.MaxFrames != null || bench)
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
    /// see <see cref="WorldRenderer"/>), then the screen-space UI over it. Where that UI paints an opaque
    /// rectangle the world is not drawn, and not at all when the rectangle fills the window. Leaves the
    /// frame open so that it can be read back before it is shown.
    /// </summary>
    private static void DrawFrame(WorldRenderer world, WorldTarget target)
    {
        Raylib.BeginDrawing();
        // ---- UI hook 1: world-space canvases render into their textures ----
        UiPass.Current.Prepare();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var cover = UiPass.Current.OpaqueCover;
        if (cover.X <= 0f && cover.Y <= 0f && cover.XMax >= width && cover.YMax >= height)
        {
            world.RenderNothing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            target.Begin(width, height);
            world.Render(Camera.Main, width, height, cover);
            target.Present(cover);
        }
        // ---- UI hook 3: the screen-space canvases, over the finished world, in window pixels ----
        UiPass.Current.DrawScreen();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Draws the frame once more with a recorder listening and writes its draw list, with the screen UI
    /// drawn alone into a transparent picture (see bench/ReplayReference).
    /// </summary>
    private static bool Record(WorldRenderer world, WorldTarget target, uint flags, string path)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var recorder = new DrawListRecorder(flags, width, height);
        DrawListRecorder.Active = recorder;
        try
        {
            DrawFrame(world, target);
        }
        finally
        {
            DrawListRecorder.Active = null;
        }
        var ui = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(ui);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        UiPass.Current.DrawScreen();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(ui.Texture);
        Raylib.ImageFlipVertical(ref image); // render textures are stored bottom row first
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        unsafe { recorder.ScreenUi(new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray()); }
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(ui);
        Raylib.EndDrawing();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            recorder.List.Write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"The draw list could not be written to {path}: {e.Message}");
            return false;
        }
        DevLog.Info($"Draw list of {recorder.List.Ops.Count} calls and {recorder.List.Meshes.Count} meshes written to {path}");
        return true;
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
