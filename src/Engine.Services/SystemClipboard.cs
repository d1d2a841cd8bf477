namespace Engine;

/// <summary>
/// The system clipboard. The host may install a backend (the desktop window's clipboard); without one
/// the text is kept in memory for the engine run.
/// </summary>
public static class SystemClipboard
{
    private static Board B => EngineContext.Current.Slot<Board>();

    /// <summary>Reads and writes the real clipboard; installed by the host.</summary>
    public static (Func<string> get, Action<string> set)? Backend
    {
        get => B.Backend;
        set => B.Backend = value;
    }

    public static string Text
    {
        get
        {
            var board = B;
            return board.Backend is { } b ? b.get() : board.Memory;
        }
        set
        {
            var board = B;
            var text = value ?? string.Empty;
            if (board.Backend is { } b) b.set(text);
            else board.Memory = text;
        }
    }

    /// <summary>The clipboard of one engine run.</summary>
    private sealed class Board
    {
        internal string Memory = string.Empty;
        internal (Func<string> get, Action<string> set)? Backend;
    }
}
