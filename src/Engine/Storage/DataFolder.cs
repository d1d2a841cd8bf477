namespace Engine;

/// <summary>
/// The application's persistent data folder: $GAME_DATA_DIR when set (tests point it at a scratch
/// folder), else $XDG_DATA_HOME/&lt;app&gt;, else ~/.local/share/&lt;app&gt;. Created on first use.
/// One process at a time writes a folder: the first to use it holds its lock file for as long as it runs.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "GAME_DATA_DIR";

    /// <summary>The file whose lock marks the folder as held by a running process.</summary>
    internal const string LockFileName = "instance.lock";

    private static string? overridePath;
    private static string? claimedFolder;
    private static FileStream? folderLock;

    /// <summary>Points the data folder somewhere else for this process (tests); null goes back to the default.</summary>
    public static void Override(string? path)
    {
        Preferences.Flush();
        Release();
        overridePath = path;
        Preferences.Reload();
    }

    /// <summary>
    /// True when this process may write the folder. The first process to ask holds the folder's lock file from
    /// then on; the system lets go of it when the process ends, however it ends. Another process started on the
    /// same folder meanwhile reads what is saved there but writes nothing, and says so once. The lock file itself
    /// stays in the folder: only its lock counts.
    /// </summary>
    internal static bool IsOwned
    {
        get
        {
            var dir = Path;
            if (claimedFolder != dir) Claim(dir);
            return folderLock != null;
        }
    }

    private static void Claim(string dir)
    {
        Release();
        claimedFolder = dir;
        try
        {
            folderLock = new FileStream(System.IO.Path.Combine(dir, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    private static void Release()
    {
        folderLock?.Dispose();
        folderLock = null;
        claimedFolder = null;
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
        var dir = overridePath ?? Environment.GetEnvironmentVariable(OverrideVariable);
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
}
