using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The lights one camera sees, in Raylib space and linear light: the summed ambient colours, the first
/// directional lights and the point lights nearest the camera whose reach is in view.
/// </summary>
internal sealed class SceneLights
{
    public Vector3 AmbientSky;
    public Vector3 AmbientEquator;
    public Vector3 AmbientGround;
    public int DirectionalCount;
    public readonly Vector3[] DirectionalDirection = new Vector3[Light.MaxDirectional];
    public readonly Vector3[] DirectionalColor = new Vector3[Light.MaxDirectional];
    public int PointCount;
    public readonly Vector3[] PointPosition = new Vector3[Light.MaxPoint];
    public readonly Vector3[] PointColor = new Vector3[Light.MaxPoint];
    /// <summary>
    /// The shader divides by the square of this, and Gather lets through only ranges above zero. At
    /// half the range (1 - 0.25) squared, about 0.56, of the light is left; at the full range
    /// nothing.
    /// </summary>
    public readonly float[] PointRange = new float[Light.MaxPoint];

    /// <summary>The point lights' positions in engine space, for <see cref="Reaching"/>.</summary>
    private readonly Vector3[] pointWorld = new Vector3[Light.MaxPoint];
    private readonly Light[] nearest = new Light[Light.MaxPoint];
    private readonly float[] nearestDistance = new float[Light.MaxPoint];

    public void Gather(Camera camera)
    {
        AmbientSky = AmbientEquator = AmbientGround = Vector3.Zero;
        DirectionalCount = 0;
        int candidates = 0;
        var eye = camera.Transform.Position;

        for (int i = 0; i < Light.Live.Count; i++)
        {
            var light = Light.Live[i];
            if (light.Intensity <= 0f) continue;
            switch (light.Kind)
            {
                case LightKind.Ambient:
                    var sky = light.Color;
                    var equator = light.EquatorColor ?? sky;
                    AmbientSky += RaylibSpace.Linear(sky, light.Intensity);
                    AmbientEquator += RaylibSpace.Linear(equator, light.Intensity);
                    AmbientGround += RaylibSpace.Linear(light.GroundColor ?? equator, light.Intensity);
                    break;
                case LightKind.Directional:
                    if (DirectionalCount == Light.MaxDirectional) break;
                    DirectionalDirection[DirectionalCount] = RaylibSpace.Direction(light.Transform.Forward);
                    DirectionalColor[DirectionalCount] = RaylibSpace.Linear(light.Color, light.Intensity);
                    DirectionalCount++;
                    break;
                case LightKind.Point:
                    var position = light.Transform.Position;
                    float range = light.Range;
                    if (range <= 0f || !camera.IsVisible(new Bounds(position, new Vector3(range * 2f)))) break;
                    InsertNearest(light, Vector3.Distance(eye, position) - range, ref candidates);
                    break;
            }
        }

        PointCount = candidates;
        for (int i = 0; i < candidates; i++)
        {
            var light = nearest[i];
            pointWorld[i] = light.Transform.Position;
            PointPosition[i] = RaylibSpace.Point(pointWorld[i]);
            PointColor[i] = RaylibSpace.Linear(light.Color, light.Intensity);
            PointRange[i] = light.Range;
            nearest[i] = null!;
        }
    }

    /// <summary>
    /// The point lights whose reach touches the world box, one bit per light in <see cref="PointPosition"/>'s
    /// order: the others light nothing inside it (they fade to exactly nothing at their range).
    /// </summary>
    public int Reaching(in Bounds bounds)
    {
        int mask = 0;
        var min = bounds.Min;
        var max = bounds.Max;
        for (int i = 0; i < PointCount; i++)
        {
            var p = pointWorld[i];
            if (Vector3.DistanceSquared(p, Vector3.Clamp(p, min, max)) < PointRange[i] * PointRange[i]) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Keeps the closest lights in a small sorted array (insertion, no allocation).</summary>
    private void InsertNearest(Light light, float distance, ref int count)
    {
        // With distances 2, 5, 9 and a new 4, the slot found is 1, and 5 and 9 move up. On a tie
        // the earlier light stays ahead.
        int at = count;
        while (at > 0 && nearestDistance[at - 1] > distance) at--;
        if (at >= Light.MaxPoint) return;
        // When the array is full the shift overwrites the farthest light, and count stays at the
        // maximum.
        int last = Math.Min(count, Light.MaxPoint - 1);
        for (int k = last; k > at; k--)
        {
            nearest[k] = nearest[k - 1];
            nearestDistance[k] = nearestDistance[k - 1];
        }
        nearest[at] = light;
        nearestDistance[at] = distance;
        if (count < Light.MaxPoint) count++;
    }
}
