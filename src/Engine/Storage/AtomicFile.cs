using System.Text;

namespace Engine;

/// <summary>
/// Writes a whole file so that a reader sees either the old content or the new, never a torn mix:
/// the bytes go to a temporary file beside it, are flushed to disk, and then replace the old file by rename.
/// Each write has a temporary file of its own, so two writers never share (and truncate) one; a write that
/// fails removes its temporary file, and those of a writer that was killed are removed by
/// <see cref="RemoveTemporaries"/>.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of every temporary file a write makes.</summary>
    internal const string TemporarySuffix = ".tmp";

    /// <summary>For tests: runs after the temporary file is written and before it replaces the old one (in the current engine).</summary>
    internal static Action<string>? BeforeCommit
    {
        get => EngineContext.Current.BeforeCommit;
        set => EngineContext.Current.BeforeCommit = value;
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    internal static void WriteAllBytes(string path, byte[] bytes)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            BeforeCommit?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            Delete(temp);
            throw;
        }
    }

    /// <summary>The file's text, or null when it does not exist.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;

    /// <summary>
    /// Removes the temporary files left in a folder by writers that were killed before they finished.
    /// Only a process that knows no other writer uses the folder may call it.
    /// </summary>
    internal static void RemoveTemporaries(string dir)
    {
        foreach (var file in Directory.EnumerateFiles(dir, "*" + TemporarySuffix)) Delete(file);
    }

    private static void Delete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
