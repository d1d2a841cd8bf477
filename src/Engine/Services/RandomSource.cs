namespace Engine;

/// <summary>
/// The current engine's random source. Whole-number ranges exclude their upper end and never throw
/// (an upper end at or below the lower one answers the lower one); real-number ranges include both ends.
/// </summary>
public static class RandomSource
{
    /// <summary>Restarts the sequence from a fixed seed (tests and replays).</summary>
    public static void Seed(int seed) => EngineContext.Current.Random = new Random(seed);

    /// <summary>A whole number in [min, max); min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : EngineContext.Current.Random.Next(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is in [0, 1); scaling by a hair over 1 and clamping lets the upper end come too.
        double t = Math.Min(1.0, EngineContext.Current.Random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A real number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A random point on or inside the unit sphere's surface shell (direction times length in [0,1]).</summary>
    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
