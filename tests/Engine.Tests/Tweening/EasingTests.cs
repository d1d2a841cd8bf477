/*
 * Checks the easing curves: their fixed ends, known values in between, and whether they rise
 * steadily. Easing.Evaluate is called directly, so only the test of the default ease needs an
 * engine session.
 */
namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Taken from the enum itself, so an ease added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_exactly_at_0_and_ends_exactly_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        // NaN counts as the start, so a bad time cannot spread into the animated value.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        // continuous near both ends
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Worked by hand: InOutQuad at 0.25 is 2 × 0.25² = 0.125, InOutCubic at 0.75 is 1 − 4 × 0.25³
    /// = 0.9375, and OutSine at 0.5 is the sine of 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    public void Eases_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_eases_leave_the_range_on_their_own_side_and_the_others_rise_steadily()
    {
        float outBackMax = 0f, inBackMin = 0f;
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            outBackMax = MathF.Max(outBackMax, Easing.Evaluate(Ease.OutBack, t));
            inBackMin = MathF.Min(inBackMin, Easing.Evaluate(Ease.InBack, t));
        }
        // OutBack overshoots its target by about a tenth, and InBack first dips below zero by as
        // much.
        Assert.InRange(outBackMax, 1.05f, 1.15f);
        Assert.InRange(inBackMin, -0.15f, -0.05f);

        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The back eases turn round on their way, so they would fail the check for a steady
            // rise.
            if (ease is Ease.InBack or Ease.OutBack) continue;
            for (int i = 1; i <= 100; i++)
                Assert.True(Easing.Evaluate(ease, i / 100f) >= Easing.Evaluate(ease, (i - 1) / 100f), $"{ease} falls at {i}");
        }
    }

    [Fact]
    public void The_default_ease_is_what_a_new_tween_uses()
    {
        // This class has no engine fixture, so the session is opened here for the tween and the
        // GameObject, and closed when the test ends.
        using var session = new HeadlessSession("easing");
        Assert.Equal(Easing.Default, Tweens.Value(0f, 1f, 1f, _ => { }).Ease);
        Assert.Equal(Easing.Default, new GameObject("x").Transform.MoveTo(default, 1f).Ease);
    }
}
