using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Numerics;
using Engine;

// The simulation step of a dining-room floor with n agents walking between random points, headless, for
// each crowd size on the command line (10, 20, 40 and 80 by default); and, on the same crowds, the
// separation pass alone, through the grid and over every pair. Each figure is fitted to a + b n + c n^2.
// The step is timed by the processor time of the benchmark's own thread where the system tells it
// (Linux), so that other work on a busy machine does not count; elsewhere by real time. A benchmark: it
// prints times and asserts nothing.
var sizes = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : new[] { 10, 20, 40, 80 };
const int Rounds = 5;

// The code is compiled again, optimised, once it has run a while: a throwaway round of the largest crowd first.
Measure(sizes.Max(), seed: 99);
var step = new double[sizes.Length];
var grid = new double[sizes.Length];
var pairs = new double[sizes.Length];
for (int s = 0; s < sizes.Length; s++)
{
    var rounds = new (double Step, double Grid, double Pairs)[Rounds];
    for (int r = 0; r < Rounds; r++) rounds[r] = Measure(sizes[s], seed: r + 1);
    step[s] = Median(rounds.Select(x => x.Step));
    grid[s] = Median(rounds.Select(x => x.Grid));
    pairs[s] = Median(rounds.Select(x => x.Pairs));
    Console.WriteLine(Text($"{sizes[s],3} agents: step {step[s],7:0.0} µs; separation pass {grid[s],6:0.0} µs through the grid, {pairs[s],6:0.0} µs over every pair (ratio {grid[s] / pairs[s]:0.00})"));
}
if (sizes.Length >= 3)
{
    Console.WriteLine("fits, in µs (medians of " + Rounds + " rounds; the step a mean of this thread's processor time over frames, the pass a median over passes):");
    Console.WriteLine("  step:            " + Fit(sizes, step));
    Console.WriteLine("  separation grid: " + Fit(sizes, grid));
    Console.WriteLine("  separation pairs:" + Fit(sizes, pairs));
}
return 0;

static string Text(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

static double Median(IEnumerable<double> values)
{
    var v = values.Order().ToArray();
    return v[v.Length / 2];
}


static (double Step, double Grid, double Pairs) Measure(int agents, int seed)
{
    const int WarmUpFrames = 300, MeasuredFrames = 1200, SeparationFrames = 300;
    using var session = new HeadlessSession("navigation-bench", seed);
    Floor();
    var surface = new GameObject("surface").AddComponent<NavSurface>();
    surface.CellSize = 0.25f;
    surface.Bake();
    var random = new Random(seed);
    var crowd = new NavAgent[agents];
    for (int i = 0; i < agents; i++)
    {
        var go = new GameObject($"agent {i}");
        go.Transform.Position = new Vector3(random.Next(-9, 10), 0f, random.Next(-9, 10));
        crowd[i] = go.AddComponent<NavAgent>();
        crowd[i].Speed = 2f;
        go.AddComponent<Wander>().Seed = seed * 1000 + i;
    }
    var host = session.Host;
    host.Frames(WarmUpFrames);
    var clock = new ThreadClock();
    for (int f = 0; f < MeasuredFrames; f++) host.Frame();
    double step = clock.Microseconds() / MeasuredFrames;

    // The pass alone, both ways from the same positions (they end in the same positions); each pass is
    // short, so real time with the median of the passes serves.
    var grid = new double[SeparationFrames];
    var pairs = new double[SeparationFrames];
    var before = new Vector3[agents];
    for (int f = 0; f < SeparationFrames; f++)
    {
        for (int i = 0; i < agents; i++) before[i] = crowd[i].Transform.Position;
        long start = Stopwatch.GetTimestamp();
        NavigationSystem.Current.SeparateAll();
        grid[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        for (int i = 0; i < agents; i++) crowd[i].Transform.Position = before[i];
        start = Stopwatch.GetTimestamp();
        NavigationSystem.Current.SeparatePairwise();
        pairs[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        host.Frame();
    }
    return (step, Median(grid), Median(pairs));
}

// A 24 m floor with a ring of tables, as in a dining room.
static void Floor()
{
    Box(new Vector3(0f, -0.5f, 0f), new Vector3(24f, 1f, 24f));
    for (int i = 0; i < 12; i++)
    {
        float angle = i * MathF.Tau / 12f;
        Box(new Vector3(MathF.Cos(angle) * 6f, 0.4f, MathF.Sin(angle) * 6f), new Vector3(1f, 0.8f, 1f));
    }
}

static void Box(Vector3 at, Vector3 size)
{
    var go = new GameObject("box");
    go.Transform.Position = at;
    go.AddComponent<BoxCollider>().Size = size;
}

/// <summary>The least-squares fit a + b n + c n^2, as text.</summary>
static string Fit(int[] n, double[] t)
{
    double s0 = n.Length, s1 = 0, s2 = 0, s3 = 0, s4 = 0, y0 = 0, y1 = 0, y2 = 0;
    for (int i = 0; i < n.Length; i++)
    {
        double x = n[i], x2 = x * x;
        s1 += x; s2 += x2; s3 += x2 * x; s4 += x2 * x2;
        y0 += t[i]; y1 += t[i] * x; y2 += t[i] * x2;
    }
    var m = new[,] { { s0, s1, s2, y0 }, { s1, s2, s3, y1 }, { s2, s3, s4, y2 } };
    for (int col = 0; col < 3; col++)
        for (int row = col + 1; row < 3; row++)
        {
            double f = m[row, col] / m[col, col];
            for (int k = col; k < 4; k++) m[row, k] -= f * m[col, k];
        }
    double c = m[2, 3] / m[2, 2];
    double b = (m[1, 3] - m[1, 2] * c) / m[1, 1];
    double a = (m[0, 3] - m[0, 1] * b - m[0, 2] * c) / m[0, 0];
    return Text($" {a:0.0} + {b:0.000} n + {c:0.00000} n^2");
}

/// <summary>Walks to a random point of the floor, and to another whenever it gets there.</summary>
internal sealed class Wander : Component
{
    public int Seed;
    private Random? random;

    protected override void Update()
    {
        var agent = GetComponent<NavAgent>()!;
        if (agent.IsWalking) return;
        random ??= new Random(Seed);
        agent.SetDestination(new Vector3(random.Next(-10, 11), 0f, random.Next(-10, 11)));
    }
}

/// <summary>The processor time this thread has spent since the clock was made (real time where the system does not tell).</summary>
internal readonly struct ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    private readonly long start;

    public ThreadClock() => start = Now();

    public double Microseconds() => (Now() - start) / 1000.0;

    private static long Now()
    {
        if (OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var t) == 0) return t.Seconds * 1_000_000_000L + t.Nanoseconds;
        return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
