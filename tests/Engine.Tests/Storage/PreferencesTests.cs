/*
 * Checks that the static preference store keeps its values across reloads, failed writes and
 * damaged files. The tests change values through the store, then look either at the file on disk
 * or at what the store answers after Reload, which drops the state in memory so that the next
 * access reads the file again. Outside a frame a change reaches the file before the setter
 * returns, so the tests can read the file straight after it.
 */
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : EngineFixture
{
    private string FilePath => Path.Combine(DataDir, Preferences.FileName);

    /// <summary>
    /// The hook is static, so a throwing one left behind would break the writes of whichever test
    /// runs next. Clearing it here covers a test that fails halfway.
    /// </summary>
    public override void Dispose()
    {
        AtomicFile.BeforeCommit = null;
        base.Dispose();
    }

    [Fact]
    public void Strings_whole_and_real_numbers_survive_a_reload_each_under_its_own_kind()
    {
        Preferences.SetString("name", "Tom's \"Burger\" ✓");
        Preferences.SetInt("coins", -42);
        Preferences.SetFloat("sensitivity", 1.75f);
        Preferences.SetInt("gone", 1);
        // Deleting after a set and then reloading shows that the removal reached the file, not
        // just the memory.
        Preferences.DeleteKey("gone");
        Preferences.Reload();

        Assert.Equal("Tom's \"Burger\" ✓", Preferences.GetString("name"));
        Assert.Equal(-42, Preferences.GetInt("coins"));
        Assert.Equal(1.75f, Preferences.GetFloat("sensitivity"));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(7, Preferences.GetInt("name", 7)); // a key read as another kind answers the default
        Assert.Equal("fallback", Preferences.GetString("missing", "fallback"));
    }

    private sealed class Setter : Component
    {
        protected override void Update() => Preferences.SetInt("frame", Time.FrameCount);
    }

    [Fact]
    public void A_change_made_during_a_frame_is_written_at_its_end()
    {
        new GameObject("setter").AddComponent<Setter>();
        // The file is read with no reload or save in between, so the frame itself must have
        // written it. The value 1 is the count seen by Update in the first frame.
        Host.Frame();
        Assert.Equal(1, (int)JObject.Parse(File.ReadAllText(FilePath))["ints"]!["frame"]!);
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_whole_and_readable()
    {
        Preferences.SetInt("coins", 100);
        Preferences.SetString("name", "First");
        string before = File.ReadAllText(FilePath);

        // The hook throws before the new content takes the place of the old, and its message
        // becomes the tail of the logged error.
        AtomicFile.BeforeCommit = _ => throw new IOException("power cut");
        Preferences.SetInt("coins", 999);
        Assert.True(DevLog.Contains(LogLevel.Error, $"Preferences could not be written to {FilePath}: power cut"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(999, Preferences.GetInt("coins")); // the store still holds the change
        Assert.Empty(Directory.GetFiles(DataDir, "*" + AtomicFile.TemporarySuffix)); // the failed write took its temporary file away

        AtomicFile.BeforeCommit = null;
        // Reloading discards the unsaved 999 and returns to the 100 of the last write that
        // succeeded.
        Preferences.Reload();
        Assert.Equal(100, Preferences.GetInt("coins"));
        Assert.Equal("First", Preferences.GetString("name"));

        Preferences.SetInt("coins", 5); // the leftover temporary file does not stop the next write
        Preferences.Reload();
        Assert.Equal(5, Preferences.GetInt("coins"));
    }

    /// <summary>
    /// Three ways to be unusable: broken syntax, no text at all, and valid JSON whose root is an
    /// array where the store needs an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void A_corrupt_file_is_set_aside_with_a_log_line_and_the_store_starts_empty(string text)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, text);
        Preferences.Reload();

        Assert.False(Preferences.HasKey("coins"));
        Assert.False(Preferences.HasKey("sensitivity"));
        Assert.True(DevLog.Contains(LogLevel.Error, $"Preferences file {FilePath} is unreadable ("));
        var aside = Directory.GetFiles(DataDir, Preferences.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(FilePath)); // moved, so the next start does not report it again
        Preferences.Reload();
        Assert.Single(Directory.GetFiles(DataDir, Preferences.FileName + ".corrupt-*"));

        Preferences.SetInt("coins", 3);
        Preferences.Reload();
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    [Fact]
    public void Two_corrupt_files_in_a_row_are_both_kept()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, "{ not json");
        Preferences.Reload();
        Assert.False(Preferences.HasKey("coins")); // the store reads its file on first use
        File.WriteAllText(FilePath, "[1, 2, 3]");
        Preferences.Reload();
        Assert.False(Preferences.HasKey("coins"));

        // Sorting the contents makes the comparison independent of the order in which the
        // directory lists the files. Two entries also prove that the second file set aside got a
        // name of its own.
        var kept = Directory.GetFiles(DataDir, Preferences.FileName + ".corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "[1, 2, 3]", "{ not json" }, kept);
    }
}
