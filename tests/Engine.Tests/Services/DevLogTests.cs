namespace Engine.Tests.Services;

public sealed class DevLogTests : EngineFixture
{
    [Fact]
    public void Lines_written_by_worker_threads_while_the_log_is_read_all_reach_the_sinks_and_the_last_are_kept()
    {
        var seen = new List<string>();
        Action<DevLog.Entry> sink = e => seen.Add(e.Message);
        DevLog.AddSink(sink);
        try
        {
            var writers = new Thread[4];
            for (int w = 0; w < writers.Length; w++)
            {
                int id = w;
                writers[w] = new Thread(() =>
                {
                    for (int i = 0; i < 2000; i++) DevLog.Warning($"worker {id} line {i}");
                });
            }
            foreach (var t in writers) t.Start();
            // Reading all the while, as a test waiting for a line from a delayed call does.
            while (writers.Any(t => t.IsAlive))
            {
                Assert.False(DevLog.Contains(LogLevel.Error, "worker"));
                _ = DevLog.Recent.Count;
            }
            foreach (var t in writers) t.Join();
        }
        finally
        {
            DevLog.RemoveSink(sink);
        }

        Assert.Equal(8000, seen.Count);
        var kept = DevLog.Recent;
        Assert.Equal(512, kept.Count); // the most recent lines, as many as the log keeps
        Assert.All(kept, e => Assert.StartsWith("worker ", e.Message));
    }
}
