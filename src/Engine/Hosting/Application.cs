namespace Engine;

/// <summary>Process-level services: quitting, focus, and the application's identity.</summary>
public static class Application
{
    /// <summary>The application's folder-safe name (for its data folder); set by the host at start-up.</summary>
    public static string Name { get; set; } = "Game";

    private static Flags F => EngineContext.Current.State.Application;

    public static bool QuitRequested => F.QuitRequested;
    public static bool HasQuit => F.HasQuit;
    public static bool IsFocused => F.IsFocused;

    /// <summary>Asks the host to end the process after the current frame.</summary>
    public static void Quit() => F.QuitRequested = true;

    /// <summary>Runs every quit callback once; the host calls it before tearing down.</summary>
    public static void RunQuitCallbacks()
    {
        var flags = F;
        if (flags.HasQuit) return;
        flags.HasQuit = true;
        Runtime.RunApplicationQuit();
        Preferences.Flush();
    }

    /// <summary>Reports a focus change to every component that listens for it.</summary>
    public static void SetFocus(bool focused)
    {
        var flags = F;
        if (flags.IsFocused == focused) return;
        flags.IsFocused = focused;
        Runtime.RunApplicationFocus(focused);
    }

    /// <summary>The quit and focus flags of one engine run.</summary>
    internal sealed class Flags
    {
        internal bool QuitRequested;
        internal bool HasQuit;
        internal bool IsFocused = true;
    }
}
