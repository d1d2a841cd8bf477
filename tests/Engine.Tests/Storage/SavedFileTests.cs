namespace Engine.Tests.Storage;

/// <summary>
/// A file of saved state beside the preferences: read whole, set aside unchanged when its content cannot be
/// used, written atomically, and never written over when it exists but cannot be read.
/// </summary>
public sealed class SavedFileTests : EngineFixture
{
    private const string Name = "side.json";

    private string FilePath => Path.Combine(DataDir, Name);

    [Fact]
    public void A_file_whose_content_cannot_be_used_is_set_aside_unchanged_and_the_next_write_starts_a_new_one()
    {
        Directory.CreateDirectory(DataDir);
        byte[] broken = { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'"', 0xFF, (byte)'x' };
        File.WriteAllBytes(FilePath, broken);
        var file = new SavedFile(Name, "Side");

        Assert.StartsWith("{\"", file.ReadText()); // the byte order mark is not part of the text
        file.SetAside("is not a number");

        var aside = Assert.Single(Directory.GetFiles(DataDir, Name + ".corrupt-*"));
        Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath));
        var line = Assert.Single(DevLog.Recent, e => e.Level != LogLevel.Info);
        Assert.Equal($"Side file {FilePath} is not a number; kept aside as {aside}", line.Message);
        file.SetAside("is not a number"); // nothing is left to set aside, and that stops nothing
        Assert.Single(DevLog.Recent, e => e.Level != LogLevel.Info);

        Assert.True(file.Write("5"));
        Assert.Equal("5", new SavedFile(Name, "Side").ReadText());
        Assert.Null(new SavedFile("never-written.json", "Side").ReadText());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_exists_but_cannot_be_read_is_never_written_over(bool readFirst)
    {
        Directory.CreateDirectory(FilePath); // in place of the file
        var file = new SavedFile(Name, "Side");

        if (readFirst) Assert.Null(file.ReadText());
        Assert.False(file.Write("5"));
        file.SetAside("is not a number");
        Assert.False(file.Write("6"));

        Assert.True(Directory.Exists(FilePath));
        Assert.False(file.MayWrite);
        var lines = DevLog.Recent.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToArray();
        Assert.Equal(2, lines.Length); // that it cannot be read, and that it is left as it is rather than set aside
        Assert.StartsWith($"Side file {FilePath} exists but cannot be read (", lines[0]);
        Assert.Equal($"Side file {FilePath} is not a number; it is left as it is", lines[1]);
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
    }
}
