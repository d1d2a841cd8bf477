using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// A swirl of cotton puffs: while it plays, every <see cref="TimeStep"/> seconds the next puff in turn starts
/// at a random point around the container (at <see cref="Distance"/> to the side and
/// <see cref="StartOffsetY"/> below) and flies back to the container's centre, stopping there.
/// </summary>
public class CottonEffectContainer : Component
{
    internal CottonEffectObject[] cottonEffectObjects = Array.Empty<CottonEffectObject>();
    private Routine? playRoutine;
    private int next;

    public float TimeStep { get; internal set; } = 0.2f;

    public float Distance { get; internal set; } = 1f;

    public float StartOffsetY { get; internal set; } = -0.5f;

    public float FlyDuration { get; internal set; } = 0.6f;

    public bool IsPlaying => playRoutine is { IsRunning: true };

    public void Play()
    {
        if (IsPlaying || cottonEffectObjects.Length == 0) return;
        playRoutine = StartRoutine(Puffs());
    }

    public void Stop()
    {
        StopRoutine(playRoutine);
        playRoutine = null;
    }

    private IEnumerator Puffs()
    {
        while (true)
        {
            Launch(cottonEffectObjects[next]);
            next = (next + 1) % cottonEffectObjects.Length;
            yield return new WaitSeconds(TimeStep);
        }
    }

    private void Launch(CottonEffectObject puff)
    {
        if (puff == null || puff.IsDestroyed) return;
        float angle = RandomSource.Range(0f, MathF.Tau);
        var centre = Transform.Position;
        puff.Transform.Position = centre + new Vector3(MathF.Cos(angle) * Distance, StartOffsetY, MathF.Sin(angle) * Distance);
        puff.Play();
        puff.Transform.MoveTo(centre, FlyDuration).OnComplete(puff.Stop);
    }
}
