/*
 * Runs two HeadlessSession engines at once, each damaging, reading and rewriting its own
 * reputation file, and checks that neither sees the other's content.
 */
using Engine;
using ReputationContent;
using Velmora.Data;

namespace Game.Tests.Data;

/// <summary>A file of its own is met by each engine for itself: engines side by side never read, set aside or write another's.</summary>
public sealed class SavedRecordEnginesTests
{
    private static string Played(int value)
    {
        using var session = new HeadlessSession($"record-{value}");
        var problems = new List<string>();
        for (int i = 0; i < 300; i++)
        {
            // Damaged anew in each round, so all 300 reads go through the set-aside path.
            File.WriteAllText(SavedValues.Reputation.Path, "garbled{");
            if (SavedValues.Reputation.Read() != null) problems.Add($"round {i}: the damaged file read as a record");
            SavedValues.Reputation.Write(new ReputationData { ReputationValue = value });
            var text = File.Exists(SavedValues.Reputation.Path) ? File.ReadAllText(SavedValues.Reputation.Path) : "no file";
            // Each engine writes only its own number, so the other's number here would reveal a
            // crossed path.
            if (text != $"{{\"ReputationValue\":{value}}}") problems.Add($"round {i}: {text}");
        }
        return string.Join("\n", problems);
    }

    [Fact]
    public async Task Two_engines_reading_and_writing_the_same_record_at_once_each_keep_to_their_own_folder()
    {
        // LongRunning hints at a dedicated thread, so the two loops can overlap.
        var first = Task.Factory.StartNew(() => Played(1), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => Played(2), TaskCreationOptions.LongRunning);
        Assert.Equal("", await first);
        Assert.Equal("", await second);
    }
}
