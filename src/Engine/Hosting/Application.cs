namespace Engine;

/// <summary>Process-level services: quitting, focus, and the application's identity.</summary>
public static class Application
{
    /// <summary>The application's folder-safe name (for its data folder); set by the host at start-up.</summary>
    public static string Name { get; set; } = "Game";

    public static bool QuitRequested { get; private set; }
    public static bool HasQuit { get; private set; }
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Asks the host to end the process after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Runs every quit callback once; the host calls it before tearing down.</summary>
    public static void RunQuitCallbacks()
    {
        if (HasQuit) return;
        HasQuit = true;
        Runtime.RunApplicationQuit();
        Preferences.Flush();
    }

    /// <summary>Reports a focus change to every component that listens for it.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Runtime.RunApplicationFocus(focused);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        HasQuit = false;
        IsFocused = true;
    }
}
