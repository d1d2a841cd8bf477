using System.Numerics;
using Engine;

/// <summary>
/// Poses a <see cref="FigureModel"/> person from its animator's bool parameters, in game time: swinging
/// legs and arms while walking, seated with bent knees, a hand going to the mouth while eating, a cup held
/// up while drinking, and both arms wiping while cleaning. Parameters it is given no name for are ignored.
/// </summary>
public class FigurePose : Component
{
    private const float StepsPerSecond = 1.8f;
    private const float BlendRate = 10f;

    internal Animator animator = null!;
    internal FigureParts parts = null!;
    internal string? walkKey;
    internal string? sitKey;
    internal string? eatKey;
    internal string? drinkKey;
    internal string? cleanKey;

    private float phase;
    private float legSwing, armSwing, hipPitch, kneeBend, rightArm, leftArm, wipe, pelvisDrop;

    private bool Is(string? key) => key != null && animator.GetBool(key);

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        phase += dt * StepsPerSecond * MathF.PI * 2f;
        bool walking = Is(walkKey), sitting = Is(sitKey), eating = Is(eatKey), drinking = Is(drinkKey), cleaning = Is(cleanKey);
        float swing = MathF.Sin(phase);

        float k = 1f - MathF.Exp(-BlendRate * dt);
        legSwing = Blend(legSwing, walking && !sitting ? 28f * swing : 0f, k);
        armSwing = Blend(armSwing, walking ? 22f * swing : 0f, k);
        hipPitch = Blend(hipPitch, sitting ? -90f : 0f, k);
        kneeBend = Blend(kneeBend, sitting ? 90f : walking ? 12f * (1f + MathF.Cos(phase)) : 0f, k);
        pelvisDrop = Blend(pelvisDrop, sitting ? FigureModel.PelvisHeight - 0.48f : 0f, k);
        float eatLift = -75f - 55f * MathF.Max(0f, MathF.Sin(phase * 0.35f));
        rightArm = Blend(rightArm, drinking ? -140f : eating ? eatLift : cleaning ? -55f : sitting ? -35f : 0f, k);
        leftArm = Blend(leftArm, cleaning ? -55f : sitting ? -35f : 0f, k);
        wipe = Blend(wipe, cleaning ? 25f * MathF.Sin(phase * 1.5f) : 0f, k);

        parts.Pelvis.LocalPosition = new Vector3(0f, FigureModel.PelvisHeight - pelvisDrop, 0f);
        parts.HipLeft.LocalRotation = Maths.Euler(hipPitch + legSwing, 0f);
        parts.HipRight.LocalRotation = Maths.Euler(hipPitch - legSwing, 0f);
        parts.KneeLeft.LocalRotation = Maths.Euler(kneeBend, 0f);
        parts.KneeRight.LocalRotation = Maths.Euler(kneeBend, 0f);
        parts.ShoulderLeft.LocalRotation = Maths.Euler(leftArm - armSwing, wipe);
        parts.ShoulderRight.LocalRotation = Maths.Euler(rightArm + armSwing, -wipe);
    }

    private static float Blend(float current, float target, float k) => current + (target - current) * k;
}
