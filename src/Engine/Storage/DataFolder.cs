namespace Engine;

/// <summary>
/// The current engine's persistent data folder: the folder it was pointed at (tests point each engine at
/// a scratch folder), else $GAME_DATA_DIR when set, else $XDG_DATA_HOME/&lt;app&gt;, else
/// ~/.local/share/&lt;app&gt;. Created on first use. One engine at a time writes a folder: the first to use
/// it holds its lock file for as long as it runs (or until it is pointed elsewhere).
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "GAME_DATA_DIR";

    /// <summary>The file whose lock marks the folder as held by a running process.</summary>
    internal const string LockFileName = "instance.lock";

    private static Claim C => EngineContext.Current.Folder;

    /// <summary>Points the current engine's data folder somewhere else (tests); null goes back to the default.</summary>
    public static void Override(string? path)
    {
        Preferences.Flush();
        var claim = C;
        claim.Release();
        claim.OverridePath = path;
        Preferences.Reload();
    }

    /// <summary>
    /// True when this engine may write the folder. The first engine to ask holds the folder's lock file from
    /// then on; the system lets go of it when the process ends, however it ends. Another engine started on the
    /// same folder meanwhile (in another process or this one) reads what is saved there but writes nothing, and
    /// says so once. The lock file itself stays in the folder: only its lock counts.
    /// </summary>
    internal static bool IsOwned
    {
        get
        {
            var dir = Path;
            var claim = C;
            if (claim.Folder != dir) claim.Take(dir);
            return claim.Lock != null;
        }
    }

    public static string Path
    {
        get
        {
            var dir = Resolve();
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>
    /// Makes the folder if needed and tries a file in it. Answers one line naming the path that cannot be
    /// used and why (a file stands where the folder or one of its parents should be, no permission), or
    /// null when the folder takes files.
    /// </summary>
    public static string? Check()
    {
        string dir;
        try
        {
            dir = System.IO.Path.GetFullPath(Resolve());
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or System.Security.SecurityException or PathTooLongException)
        {
            return $"The data folder cannot be used: {e.Message}";
        }
        for (var at = dir; !string.IsNullOrEmpty(at); at = System.IO.Path.GetDirectoryName(at))
        {
            if (System.IO.File.Exists(at))
                return at == dir
                    ? $"The data folder {dir} cannot be used: it is a file"
                    : $"The data folder {dir} cannot be used: {at} is a file";
            if (Directory.Exists(at)) break;
        }
        try
        {
            Directory.CreateDirectory(dir);
            var probe = System.IO.Path.Combine(dir, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder {dir} cannot be used: {e.Message}";
        }
    }

    private static string Resolve()
    {
        var dir = C.OverridePath ?? Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(dir)) return dir;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, Application.Name);
    }

    /// <summary>A file of the data folder. Only a plain file name is accepted, never a path.</summary>
    public static string File(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name");
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>Where one engine keeps its data, and the lock it holds on the folder.</summary>
    internal sealed class Claim
    {
        internal string? OverridePath;
        internal string? Folder;
        internal FileStream? Lock;

        internal void Take(string dir)
        {
            Release();
            Folder = dir;
            try
            {
                Lock = new FileStream(System.IO.Path.Combine(dir, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e)
            {
                DevLog.Error($"Another instance is using the data folder {dir}, so this one plays on without saving ({e.Message})");
                return;
            }
            catch (UnauthorizedAccessException e)
            {
                DevLog.Error($"The data folder {dir} cannot be written, so the game plays on without saving ({e.Message})");
                return;
            }
            AtomicFile.RemoveTemporaries(dir); // no other writer can be in the middle of a write now
        }

        internal void Release()
        {
            Lock?.Dispose();
            Lock = null;
            Folder = null;
        }
    }
}
