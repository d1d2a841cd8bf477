/*
 * Checks when, and how many times, an AudioClip runs the callback that makes its samples. Recipe
 * is that callback: it counts its entry, waits at a gate, then returns 500 samples or throws. A
 * test closes the gate to look at a clip while its render is under way, then opens it and checks
 * the count and the result. Waits on other threads end after ten seconds, so a hang shows up as a
 * failed assertion.
 */
namespace Engine.Tests.Sound;

/// <summary>Clips whose samples are rendered on first need, on the asking thread or in the background.</summary>
public sealed class AudioClipTests : EngineFixture
{
    public override void Dispose()
    {
        Audio.Shutdown();
        base.Dispose();
    }

    private sealed class Recipe
    {
        /// <summary>
        /// Written by rendering threads and read by the test thread, hence Interlocked for the
        /// write and Volatile for the read.
        /// </summary>
        private int renders;
        public readonly ManualResetEventSlim Release = new(initialState: true);
        public bool Fails;

        public int Renders => Volatile.Read(ref renders);

        public float[] Render()
        {
            // Counted before the wait, so a test can tell that a render has begun while it is
            // still held.
            Interlocked.Increment(ref renders);
            Release.Wait(TimeSpan.FromSeconds(10));
            if (Fails) throw new InvalidOperationException("the recipe is broken");
            return new float[500]; // half a second at 1 kHz
        }
    }

    [Fact]
    public async Task A_deferred_clip_renders_once_on_first_use_however_many_threads_ask_at_once()
    {
        var recipe = new Recipe();
        var clip = new AudioClip("late", recipe.Render, sampleRate: 1000);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, recipe.Renders);
        Assert.Equal(1000, clip.SampleRate); // known before the samples

        // With the gate closed the first render cannot finish, which leaves time for the other
        // askers to arrive during it. Opened earlier, the test could pass with the requests served
        // one after another.
        recipe.Release.Reset();
        var askers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => clip.Samples)).ToArray();
        Assert.True(SpinWait.SpinUntil(() => recipe.Renders == 1, TimeSpan.FromSeconds(10)));
        recipe.Release.Set();
        var seen = await Task.WhenAll(askers);

        Assert.Equal(1, recipe.Renders);
        Assert.All(seen, samples => Assert.Same(seen[0], samples));
        Assert.True(clip.IsRendered);
        // 500 samples at 1000 per second make 0.5 seconds.
        Assert.Equal(0.5f, clip.Length, 4);
    }

    [Fact]
    public void Rendering_in_the_background_does_not_wait_and_a_failure_there_is_logged_and_met_again_at_first_use()
    {
        var recipe = new Recipe();
        recipe.Release.Reset();
        var clip = new AudioClip("queued", recipe.Render, sampleRate: 1000);
        clip.RenderInBackground(); // returns at once, while the recipe is held
        clip.RenderInBackground(); // asked twice, rendered once
        Assert.False(clip.IsRendered);
        recipe.Release.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsRendered, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, recipe.Renders);

        var broken = new Recipe { Fails = true };
        var bad = new AudioClip("broken", broken.Render, sampleRate: 1000);
        bad.RenderInBackground();
        // The exception is thrown on another thread and never reaches this one, so the log line is
        // the sign that the render has failed.
        Assert.True(SpinWait.SpinUntil(() => DevLog.Contains(LogLevel.Error, "broken"), TimeSpan.FromSeconds(10)));
        Assert.False(bad.IsRendered);
        Assert.Throws<InvalidOperationException>(() => bad.Samples);
        // The failure is not stored: one render in the background and one for Samples make 2.
        Assert.Equal(2, broken.Renders);
    }

    [Fact]
    public void The_silent_backend_starts_a_music_clip_rendering_at_once_and_counts_its_length_from_the_samples()
    {
        var recipe = new Recipe();
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.IsMusic = true;
        source.Clip = new AudioClip("track", recipe.Render, sampleRate: 1000);
        source.Play();
        // Nothing here reads Samples, so Play must have started the render. Only then is time run:
        // 0.4 seconds falls short of the clip's 0.5, and 0.6 passes it.
        Assert.True(SpinWait.SpinUntil(() => source.Clip.IsRendered, TimeSpan.FromSeconds(10)));
        Assert.True(source.IsPlaying);
        Host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        Host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying); // its half second is over
        Assert.Equal(1, recipe.Renders);
    }
}
