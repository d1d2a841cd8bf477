using System.Text;

namespace Engine;

/// <summary>
/// A file of the data folder that holds saved state, read whole and written whole (<see cref="AtomicFile"/>).
/// It is never written over while what it holds may still be wanted: not when it exists but could not be
/// read, not when its damaged content could not be set aside first, and not while another process holds the
/// data folder (<see cref="DataFolder.IsOwned"/>). Each refusal is said once, in one line; the session plays
/// on, and its changes to the file are not kept. Every line names what the file holds, then the file.
/// </summary>
public sealed class SavedFile
{
    private bool read;
    private string? refusal;

    /// <param name="fileName">A plain file name of the data folder.</param>
    /// <param name="what">What the file holds, as its log lines begin ("Preferences", "Reputation").</param>
    public SavedFile(string fileName, string what)
    {
        Path = DataFolder.File(fileName);
        What = what;
        _ = DataFolder.IsOwned; // a second instance says so before anything is read
    }

    public string Path { get; }

    /// <summary>What the file holds, as its log lines begin.</summary>
    public string What { get; }

    /// <summary>False when this file is not written this session.</summary>
    public bool MayWrite => refusal == null && DataFolder.IsOwned;

    /// <summary>
    /// The file's text, or null when there is none. A file that exists but cannot be read also answers null,
    /// and is then never written this session.
    /// </summary>
    public string? ReadText()
    {
        var bytes = ReadBytes();
        return bytes == null ? null : Encoding.UTF8.GetString(WithoutByteOrderMark(bytes));
    }

    /// <summary>The file's bytes; null when there is none, or when it exists but cannot be read (see <see cref="ReadText"/>).</summary>
    internal byte[]? ReadBytes()
    {
        read = true;
        try
        {
            return File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{What} file {Path} exists but cannot be read ({e.Message}): it is kept as it is and not written this session");
            return null;
        }
    }

    /// <summary>The bytes without the byte order mark some editors put before UTF-8 text.</summary>
    internal static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(Encoding.UTF8.Preamble.Length) : bytes;

    /// <summary>
    /// Moves a file whose content cannot be used aside, unchanged, as "&lt;name&gt;.corrupt-&lt;time&gt;", so that
    /// nothing of it is lost and the next write starts a sound file. Says in one line what was wrong and where
    /// the file went; a file that cannot be moved is not written this session.
    /// </summary>
    /// <param name="problem">What is wrong with it, as the rest of a sentence about the file ("is not a number").</param>
    public void SetAside(string problem)
    {
        if (!MayWrite)
        {
            DevLog.Error($"{What} file {Path} {problem}; it is left as it is");
            return;
        }
        var aside = AsideName();
        try
        {
            File.Move(Path, aside);
            DevLog.Error($"{What} file {Path} {problem}; kept aside as {aside}");
        }
        catch (FileNotFoundException)
        {
            // already gone: nothing is left to keep
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{What} file {Path} {problem}, and it could not be set aside ({e.Message}): it is kept as it is and not written this session");
        }
    }

    /// <summary>
    /// Keeps the bytes as they were read in a file beside this one, before this one is written over with what
    /// could be used of them. Answers the copy's path, or null when there is none (and then this file is not
    /// written this session).
    /// </summary>
    internal string? KeepCopy(byte[] bytes)
    {
        if (!MayWrite) return null;
        var aside = AsideName();
        try
        {
            AtomicFile.WriteAllBytes(aside, bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{What} file {Path} is damaged and no copy of it could be kept ({e.Message}): it is kept as it is and not written this session");
            return null;
        }
    }

    /// <summary>
    /// Replaces the file with the text, atomically. False, with nothing written, when the file is not written
    /// this session or the write failed (said in one line). A file not read before is read first, so that one
    /// that cannot be read is never written over.
    /// </summary>
    public bool Write(string text)
    {
        if (!read) ReadBytes();
        if (!MayWrite) return false;
        try
        {
            AtomicFile.WriteAllText(Path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"{What} could not be written to {Path}: {e.Message}");
            return false;
        }
    }

    private void Refuse(string line)
    {
        if (refusal != null) return;
        refusal = line;
        DevLog.Error(line);
    }

    /// <summary>A name beside the file for its set-aside copy, never one an earlier copy already holds.</summary>
    private string AsideName()
    {
        var stamped = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
        return aside;
    }
}
