/*
 * Checks that JSON assets are loaded from the resources folder by name and that the outcome, found
 * or missing, is remembered. The folder is static, so the constructor points it at a directory
 * under the test's data folder and Dispose puts the old one back.
 */
namespace Engine.Tests.Storage;

public sealed class AssetsTests : EngineFixture
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder as it was
    /// before the change.
    /// </summary>
    private readonly string previousFolder = Assets.ResourcesFolder;
    private readonly string folder;

    public AssetsTests()
    {
        folder = Path.Combine(DataDir, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "Configs"));
        Assets.ResourcesFolder = folder;
    }

    public override void Dispose()
    {
        Assets.ResourcesFolder = previousFolder;
        base.Dispose();
    }

    private sealed class SampleConfig
    {
        public string Title { get; set; } = "";
        public int Count { get; set; }
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(folder, "Configs", name + ".json"), json);

    [Fact]
    public void An_asset_is_read_once_and_the_same_object_is_answered_every_time()
    {
        Write("SampleConfig", "{\"Title\": \"Burgers\", \"Count\": 3, \"Unknown\": true}");
        var first = Assets.Load<SampleConfig>("Configs/SampleConfig");
        Assert.NotNull(first);
        Assert.Equal(("Burgers", 3), (first!.Title, first.Count));

        // The file on disk now differs, so a second read would show up as another object.
        Write("SampleConfig", "{\"Title\": \"Changed\"}");
        Assert.Same(first, Assets.Load<SampleConfig>("Configs/SampleConfig"));
    }

    [Theory]
    [InlineData("Configs/Nothing", "not found")]
    [InlineData("../Configs/SampleConfig", "not a valid resource name")]
    [InlineData("/etc/passwd", "not a valid resource name")]
    [InlineData("Configs/Broken", "could not be read")]
    public void A_missing_or_unreadable_asset_is_logged_once_and_remembered_as_missing(string name, string logged)
    {
        // Broken twice over: the count is a word and the closing brace is missing.
        Write("Broken", "{\"Count\": \"three\"");
        Assert.Null(Assets.Load<SampleConfig>(name));
        Assert.True(DevLog.Contains(LogLevel.Error, logged));

        DevLog.ClearRecent();
        // Both files are now good, so a null answer can come only from the remembered failure.
        Write("Nothing", "{\"Count\": 1}");
        Write("Broken", "{\"Count\": 1}");
        Assert.Null(Assets.Load<SampleConfig>(name)); // not retried
        Assert.Empty(DevLog.Recent);
    }
}
