namespace Engine;

/// <summary>
/// A sound held in memory as 32-bit float samples (interleaved when stereo). A clip may be made before
/// its samples: they are then rendered on first need, by whichever thread asks first (others wait for
/// it), or ahead of need on a worker (<see cref="RenderInBackground"/>), so that sounds nobody plays are
/// never made.
/// </summary>
public sealed class AudioClip
{
    private readonly object? gate;
    private float[]? samples;
    private Func<float[]>? render;
    private int queued;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1) : this(name, sampleRate, channels)
    {
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes, at the given rate, when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate, int channels = 1) : this(name, sampleRate, channels)
    {
        this.render = render ?? throw new ArgumentNullException(nameof(render));
        gate = new object();
    }

    private AudioClip(string name, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, rendered now if they were not yet.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? Render();

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>True once the samples exist.</summary>
    public bool IsRendered => Volatile.Read(ref samples) != null;

    /// <summary>Length in seconds at normal pitch (the samples are rendered for it).</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Starts rendering the samples on a worker thread, unless they exist or are under way.</summary>
    public void RenderInBackground()
    {
        if (IsRendered || Interlocked.Exchange(ref queued, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(static clip =>
        {
            try
            {
                _ = clip.Samples;
            }
            catch (Exception e)
            {
                // Left for the first use, which renders again and meets the same fault where it can be handled.
                DevLog.Error($"The clip '{clip.Name}' could not be rendered in the background: {e.Message}");
            }
        }, this, preferLocal: false);
    }

    public override string ToString() => Name;

    private float[] Render()
    {
        lock (gate!)
        {
            if (samples == null)
            {
                var made = render!() ?? throw new InvalidOperationException($"The clip '{Name}' rendered no samples");
                render = null;
                Volatile.Write(ref samples, made);
            }
            return samples;
        }
    }
}
