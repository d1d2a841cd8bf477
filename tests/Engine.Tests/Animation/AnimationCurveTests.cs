/*
 * Checks AnimationCurve by evaluating small curves and comparing values and measured slopes with
 * what the keys dictate, including times outside the keys, NaN and a curve without keys.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_linear_curve_holds_its_end_values_outside_its_keys(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Hermite_segments_pass_through_their_keys_with_their_slopes()
    {
        // Ease-out: leaves 0 steeply and arrives at 1 flat.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f, 0f, 2f)); // given out of order
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(1f));
        // With slope 2 leaving key 0 and slope 0 entering key 1, the cubic is 2t - t², so 0.5
        // gives 0.75, where a straight line would give 0.5.
        Assert.True(curve.Evaluate(0.5f) > 0.5f);
        float step = 1e-3f;
        // The finite difference is (0.002 - 0.000001) / 0.001 = 1.999, which matches 2 at one
        // decimal.
        Assert.Equal(2f, (curve.Evaluate(step) - curve.Evaluate(0f)) / step, 1);
        Assert.Equal(0f, (curve.Evaluate(1f) - curve.Evaluate(1f - step)) / step, 1);
        float previous = 0f;
        for (float t = 0.05f; t <= 1f; t += 0.05f)
        {
            float v = curve.Evaluate(t);
            Assert.True(v >= previous);
            previous = v;
        }
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }
}
