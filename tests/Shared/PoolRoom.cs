namespace Engine.Testing;

/// <summary>
/// Room in the thread pool for the work that tests wait on (delayed calls, background renders, tasks): the
/// runner runs as many tests at once as there are cores, each on a pool thread that it keeps busy, and the
/// pool grows only slowly when its threads are all taken, so a wait for a timer's call could outlast a test's
/// patience.
/// </summary>
public static class PoolRoom
{
    public static void Ensure()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int wanted = 4 * Environment.ProcessorCount;
        if (workers < wanted) ThreadPool.SetMinThreads(wanted, io);
    }
}
