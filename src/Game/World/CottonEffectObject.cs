using Engine;

/// <summary>One puff of the cotton effect: a particle burst that is played and stopped by its container.</summary>
public class CottonEffectObject : Component
{
    internal ParticleBurst? particles;

    public bool IsPlaying => particles != null && particles.IsPlaying;

    public void Play() => particles?.Play();

    public void Stop() => particles?.Stop();
}
