namespace Engine;

/// <summary>
/// The system clipboard. The host may install a backend (the desktop window's clipboard); without one
/// the text is kept in memory for the process.
/// </summary>
public static class SystemClipboard
{
    private static string memory = string.Empty;

    static SystemClipboard() => ResetHook.Install(() =>
    {
        memory = string.Empty;
        Backend = null;
    });

    /// <summary>Reads and writes the real clipboard; installed by the host.</summary>
    public static (Func<string> get, Action<string> set)? Backend { get; set; }

    public static string Text
    {
        get => Backend is { } b ? b.get() : memory;
        set
        {
            var text = value ?? string.Empty;
            if (Backend is { } b) b.set(text);
            else memory = text;
        }
    }
}
