namespace Engine;

/// <summary>
/// The application's persistent data folder: $GAME_DATA_DIR when set (tests point it at a scratch
/// folder), else $XDG_DATA_HOME/&lt;app&gt;, else ~/.local/share/&lt;app&gt;. Created on first use.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "GAME_DATA_DIR";

    private static string? overridePath;

    /// <summary>Points the data folder somewhere else for this process (tests); null goes back to the default.</summary>
    public static void Override(string? path)
    {
        Preferences.Flush();
        overridePath = path;
        Preferences.Reload();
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
