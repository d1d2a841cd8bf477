using System.Text;

namespace Engine;

/// <summary>
/// Writes a whole file so that a reader sees either the old content or the new, never a torn mix:
/// the text goes to a temporary file beside it, is flushed to disk, and then replaces the old file by rename.
/// </summary>
public static class AtomicFile
{
    /// <summary>For tests: runs after the temporary file is written and before it replaces the old one.</summary>
    internal static Action<string>? BeforeCommit { get; set; }

    public static void WriteAllText(string path, string text)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        BeforeCommit?.Invoke(temp);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The file's text, or null when it does not exist.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
}
