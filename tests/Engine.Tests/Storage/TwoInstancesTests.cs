using System.Text;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Storage;

/// <summary>
/// Processes of their own on one data folder: the first to use it holds it for as long as it runs, a
/// second reads the save and writes nothing, and a writer killed at any moment never costs the file.
/// </summary>
public sealed class TwoInstancesTests : EngineFixture
{
    private string FilePath => Path.Combine(DataDir, Preferences.FileName);

    private static int Number(string payload) => int.Parse(payload[..payload.IndexOf(':')]);

    [Fact]
    public void A_second_instance_on_the_folder_reads_the_save_says_so_once_and_writes_nothing()
    {
        var first = StoreProcess.Start("hold", DataDir);
        try
        {
            var before = File.ReadAllBytes(FilePath);
            Assert.Equal("first", Preferences.GetString("owner"));
            Preferences.SetString("owner", "second");
            Preferences.SetInt("coins", 5);
            Preferences.Save();
            Application.RunQuitCallbacks();
            Assert.False(new SavedFile("side.json", "Side").Write("1")); // nor any other saved file
            Assert.False(File.Exists(Path.Combine(DataDir, "side.json")));

            Assert.Equal("second", Preferences.GetString("owner")); // it plays on with its own changes
            Assert.Equal(before, File.ReadAllBytes(FilePath));
            var line = Assert.Single(DevLog.Recent, e => e.Level != LogLevel.Info);
            Assert.StartsWith($"Another instance is using the data folder {DataDir}, so this one plays on without saving (", line.Message);
        }
        finally
        {
            StoreProcess.Kill(first);
        }

        // The system lets go of the folder when its holder dies, however it dies: the next start saves.
        DataFolder.Override(DataDir);
        Preferences.SetInt("coins", 6);
        Assert.Equal(6, (int)JObject.Parse(File.ReadAllText(FilePath))["ints"]!["coins"]!);
    }

    [Fact]
    public void Two_writers_started_on_one_folder_never_show_a_reader_an_empty_or_torn_file()
    {
        var a = StoreProcess.Start("write", DataDir);
        var b = StoreProcess.Start("write", DataDir);
        int reads = 0, previous = -1;
        bool backwards = false;
        try
        {
            for (var until = DateTime.UtcNow.AddSeconds(3); DateTime.UtcNow < until; reads++)
            {
                var text = Encoding.UTF8.GetString(File.ReadAllBytes(FilePath));
                var payload = (string)JObject.Parse(text)["strings"]!["payload"]!;
                Assert.Equal(StoreProcess.Payload(Number(payload)), payload);
                backwards |= Number(payload) < previous;
                previous = Number(payload);
            }
        }
        finally
        {
            StoreProcess.Kill(a);
            StoreProcess.Kill(b);
        }
        Assert.True(reads > 100, $"only {reads} reads");
        Assert.False(backwards, "the values went back: both processes were writing");
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file_and_the_next_start_clears_its_leftovers()
    {
        var random = new Random(7);
        for (int trial = 0; trial < 20; trial++)
        {
            var writer = StoreProcess.Start("write", DataDir);
            Thread.Sleep(random.Next(0, 120));
            StoreProcess.Kill(writer);

            var root = JObject.Parse(File.ReadAllText(FilePath));
            var payload = (string)root["strings"]!["payload"]!;
            Assert.Equal(StoreProcess.Payload(Number(payload)), payload);
            Assert.InRange((int)root["ints"]!["counter"]!, Number(payload), Number(payload) + 1); // the counter is written first
        }

        // Temporary files of writers that died, under the old shared name and under a writer's own.
        File.WriteAllText(FilePath + ".tmp", "");
        File.WriteAllText(FilePath + ".0123456789abcdef.tmp", "{\"strings\": {");
        Assert.True(Preferences.HasKey("payload"));
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
        Assert.DoesNotContain(DevLog.Recent, e => e.Level != LogLevel.Info);
    }
}
