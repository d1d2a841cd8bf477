/*
 * Pins down the small value types for grid steps, random ranges and integer positions. Expected
 * numbers are chosen so that a likely mistake, such as rounding, a flipped axis or an excluded
 * end, gives a different result. Positions are also read from text, where bad input gives zeros
 * and a log line, not an exception.
 */
using System.Numerics;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class ValueTypeTests : GameFixture
{
    /// <summary>
    /// The y axis grows toward the south, so north is -1. A value outside the enumeration gives no
    /// step.
    /// </summary>
    [Theory]
    [InlineData(WorldDirection.North, 0, -1)]
    [InlineData(WorldDirection.South, 0, 1)]
    [InlineData(WorldDirection.West, -1, 0)]
    [InlineData(WorldDirection.East, 1, 0)]
    [InlineData((WorldDirection)7, 0, 0)]
    public void IntVector2_steps_of_the_directions(WorldDirection direction, int x, int y)
    {
        var v = new IntVector2(direction);
        Assert.Equal((x, y), (v.X, v.Y));
    }

    [Fact]
    public void IntVector2_truncates_toward_zero_and_adds()
    {
        // Flooring would give -2 for the first part, and rounding would give -2 and 3.
        var v = (IntVector2)new Vector2(-1.9f, 2.9f);
        Assert.Equal((-1, 2), (v.X, v.Y));
        var sum = v + new IntVector2(3, -5);
        Assert.Equal((2, -3), (sum.X, sum.Y));
    }

    [Fact]
    public void Ranges_draw_both_ends()
    {
        var ints = new HashSet<int>();
        var range = new IntRange(2, 4);
        // Both 2 and 4 must appear, so the upper end is included, unlike in Random.Next.
        for (int i = 0; i < 200; i++) ints.Add(range.RandomValue);
        Assert.Equal(new HashSet<int> { 2, 3, 4 }, ints);

        var floats = new FloatRange(1f, 1.5f);
        for (int i = 0; i < 200; i++) Assert.InRange(floats.RandomValue, 1f, 1.5f);
        // Equal ends are a valid range with one possible value.
        Assert.Equal(3f, new FloatRange(3f, 3f).RandomValue);
    }

    /// <summary>
    /// Only the first colon ends the label. In the third case the rest begins with "b:", which is
    /// no number, and both parts become 0. Repeated blanks are skipped.
    /// </summary>
    [Theory]
    [InlineData("3 -4", 3, -4)]
    [InlineData("cell: 3 -4", 3, -4)]
    [InlineData("a:b: 5 6 7", 0, 0)]
    [InlineData("  8   9 ", 8, 9)]
    public void IntPos2D_reads_the_numbers_after_the_first_colon(string text, int x, int y)
    {
        var p = new IntPos2D(text);
        Assert.Equal((x, y), (p.x, p.y));
    }

    /// <summary>
    /// The logged position counts from 1 and names the first number that could not be read: with
    /// "7" the first is fine and number 2 is missing.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("7", 2)]
    [InlineData("x y", 1)]
    public void Malformed_position_text_reads_as_zero_and_logs(string text, int missing)
    {
        var p = new IntPos2D(text);
        Assert.Equal(0, p.y);
        Assert.True(DevLog.Contains(LogLevel.Error, $"PositionText: no whole number {missing} of 2 in \"{text}\""));
    }

    [Fact]
    public void IntPos2D_text_distance_position_and_sum()
    {
        var a = new IntPos2D(1, 2);
        var b = new IntPos2D(-3, 4);
        Assert.Equal("1 2", a.ToString());
        // The parts differ by 4 and 2; the result is 4, not their sum 6.
        Assert.Equal(4, IntPos2D.Distance(a, b));
        // Position negates y while the cast to Vector2 keeps it, so the two are not
        // interchangeable.
        Assert.Equal(new Vector2(1f, -2f), a.Position);
        Assert.Equal(new Vector2(1f, 2f), (Vector2)a);
        var sum = a + b;
        Assert.Equal((-2, 6), (sum.x, sum.y));
        // The printed form must be readable by the text constructor, negative numbers included.
        Assert.Equal("-2 6", new IntPos2D(sum.ToString()).ToString());
    }

    [Fact]
    public void IntPos3D_text_and_sum()
    {
        var p = new IntPos3D("at: 1 -2 3");
        Assert.Equal((1, -2, 3), (p.x, p.y, p.z));
        var sum = p + new IntPos3D(1, 1, 1);
        Assert.Equal("2 -1 4", sum.ToString());
    }
}
