using Engine;
using Velmora.Sound;

/// <summary>Footstep sounds that follow the distance walked: one step, at a slightly varied pitch, each time the progress fills.</summary>
public class PlayerSteps : Component
{
    internal SoundType[] stepSoundVariants = Array.Empty<SoundType>();
    private SoundController sounds = null!;
    private float stepProgress;

    public float StepProgress => stepProgress;

    [Inject]
    public void Construct(SoundController sounds) => this.sounds = sounds;

    /// <summary>Adds to the progress; when it reaches 1 it starts again from 0 and one step sound plays.</summary>
    public void AddValue(float value)
    {
        stepProgress += value;
        if (stepProgress < 1f) return;
        stepProgress = 0f;
        if (stepSoundVariants.Length == 0) return;
        var step = stepSoundVariants[RandomSource.Range(0, stepSoundVariants.Length)];
        sounds.Play(step, RandomSource.Range(0.9f, 1.1f));
    }
}
