using Engine;

/// <summary>
/// Keeps the prize counts of the fortune wheel readable: a count whose sector points into the lower half of the
/// wheel is turned half round about its own centre, so that it never reads upside down, at rest or while the
/// wheel turns. Only the labels turn; the sectors, their icons and the wheel keep their angles.
/// </summary>
public class UprightSectorLabels : Component
{
    internal Transform wheel = null!;
    internal Transform[] labels = System.Array.Empty<Transform>();

    /// <summary>Each label's sector angle on the wheel, in degrees as the wheel's own z angle counts them.</summary>
    internal float[] sectorAngles = System.Array.Empty<float>();

    private bool[] turned = System.Array.Empty<bool>();

    protected override void LateUpdate()
    {
        if (turned.Length != labels.Length) turned = new bool[labels.Length];
        float wheelAngle = wheel.LocalEulerAngles.Z;
        for (int i = 0; i < labels.Length; i++)
        {
            float angle = (wheelAngle + sectorAngles[i]) % 360f;
            if (angle < 0f) angle += 360f;
            bool down = angle > 90f && angle < 270f;
            if (down == turned[i]) continue;
            turned[i] = down;
            labels[i].LocalRotation = down ? Maths.Euler(0f, 0f, 180f) : System.Numerics.Quaternion.Identity;
        }
    }
}
