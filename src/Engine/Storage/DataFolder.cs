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
            var dir = overridePath ?? Environment.GetEnvironmentVariable(OverrideVariable);
            if (string.IsNullOrWhiteSpace(dir))
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                if (string.IsNullOrWhiteSpace(xdg))
                    xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
                dir = System.IO.Path.Combine(xdg, Application.Name);
            }
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>A file of the data folder. Only a plain file name is accepted, never a path.</summary>
    public static string File(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name");
        return System.IO.Path.Combine(Path, fileName);
    }
}
