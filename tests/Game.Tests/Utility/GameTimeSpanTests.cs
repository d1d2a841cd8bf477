/*
 * Checks GameTimeSpan, a duration held as days, hours, minutes and seconds. The tests build spans
 * from total seconds, from the four fields or from a TimeSpan, then look at the fields, sums,
 * comparisons, texts and JSON. Seconds and minutes carry upward, but hours given as a field are
 * not turned into days, so equal durations can have different fields.
 */
using Newtonsoft.Json;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class GameTimeSpanTests : GameFixture
{
    /// <summary>
    /// The casts give both tuples the same int element types, whatever the width of the fields.
    /// </summary>
    private static void AssertFields(GameTimeSpan span, int d, int h, int m, int s)
    {
        Assert.Equal((d, h, m, s), ((int)span.Days, (int)span.Hours, (int)span.Minutes, (int)span.Seconds));
    }

    /// <summary>
    /// 15,360 is 4 x 3,600 plus 16 x 60. Negative totals, down to int.MinValue, become zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(59, 0, 0, 0, 59)]
    [InlineData(3_599, 0, 0, 59, 59)]
    [InlineData(15_360, 0, 4, 16, 0)]
    [InlineData(86_400, 1, 0, 0, 0)]
    [InlineData(90_061, 1, 1, 1, 1)]
    [InlineData(int.MaxValue, 24_855, 3, 14, 7)]
    [InlineData(-1, 0, 0, 0, 0)]
    [InlineData(-90_061, 0, 0, 0, 0)]
    [InlineData(int.MinValue, 0, 0, 0, 0)]
    public void Total_seconds_split_into_fields_and_a_negative_total_is_zero(int total, int d, int h, int m, int s)
    {
        var span = new GameTimeSpan(total);
        AssertFields(span, d, h, m, s);
        Assert.Equal(Math.Max(0, total), span.TotalSeconds);
    }

    /// <summary>
    /// In the last row 255 seconds give 4 minutes and 15 seconds, and 255 + 4 = 259 minutes give 4
    /// hours and 19. The 259 does not fit in a byte, so the carry needs a wider type.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 59, 75, 0, 1, 0, 15)]
    [InlineData(0, 30, 0, 0, 0, 30, 0, 0)]
    [InlineData(2, 0, 0, 120, 2, 0, 2, 0)]
    [InlineData(0, 0, 255, 255, 0, 4, 19, 15)]
    public void The_four_part_constructor_carries_seconds_and_minutes_but_not_hours(int d, int h, int m, int s, int ed, int eh, int em, int es)
    {
        AssertFields(new GameTimeSpan((ushort)d, (ushort)h, (byte)m, (byte)s), ed, eh, em, es);
    }

    [Fact]
    public void Addition_sums_fields_and_carries_without_wrapping()
    {
        var a = new GameTimeSpan(0, 23, 59, 59);
        var b = new GameTimeSpan(1, 2, 59, 59);
        // Seconds 118 leave 58 and carry 1, minutes 119 leave 59 and carry 1, and hours reach 26
        // without becoming a day.
        AssertFields(a + b, 1, 26, 59, 58);
        Assert.Equal(a.TotalSeconds + b.TotalSeconds, (a + b).TotalSeconds);
    }

    [Fact]
    public void Comparisons_look_at_total_seconds()
    {
        var oneDay = new GameTimeSpan(86_400);
        var manyHours = new GameTimeSpan(0, 25, 0, 0);
        // Comparing field by field would put one day above 25 hours, because its days field is
        // larger.
        Assert.True(oneDay < manyHours);
        Assert.True(manyHours > oneDay);
        Assert.True(oneDay <= new GameTimeSpan(0, 24, 0, 0));
        Assert.True(oneDay >= new GameTimeSpan(0, 24, 0, 0));
        Assert.Equal(25, manyHours.TotalHours);
        Assert.Equal(24, oneDay.TotalHours);
    }

    [Fact]
    public void ToTimeSpan_leaves_out_the_days()
    {
        Assert.Equal(TimeSpan.FromHours(2), new GameTimeSpan(1, 2, 0, 0).ToTimeSpan());
        Assert.Equal(new TimeSpan(1, 1, 1), new GameTimeSpan(90_061).ToTimeSpan());
    }

    [Fact]
    public void A_platform_duration_gives_its_components_and_a_negative_one_is_zero()
    {
        // Goes through the implicit conversion from TimeSpan; the negative case below uses the
        // constructor.
        GameTimeSpan span = new TimeSpan(3, 4, 5, 6);
        AssertFields(span, 3, 4, 5, 6);
        AssertFields(new GameTimeSpan(TimeSpan.FromSeconds(-5)), 0, 0, 0, 0);
    }

    [Fact]
    public void Texts_show_hours_minutes_and_seconds_without_padding()
    {
        Assert.Equal("1:1:1", new GameTimeSpan(90_061).ToString());
        // Only the largest unit among hours and minutes is shown, so the 16 minutes are dropped.
        // Days are ignored, which is why a full day reads as 0m.
        Assert.Equal("4h", new GameTimeSpan(15_360).FormatForText());
        Assert.Equal("16m", new GameTimeSpan(960).FormatForText());
        Assert.Equal("0m", new GameTimeSpan(86_400).FormatForText());
    }

    [Fact]
    public void The_stored_form_is_the_four_fields()
    {
        string json = JsonConvert.SerializeObject(new GameTimeSpan(90_061));
        Assert.Equal("{\"days\":1,\"hours\":1,\"minutes\":1,\"seconds\":1}", json);
        var back = JsonConvert.DeserializeObject<GameTimeSpan>("{\"days\":0,\"hours\":2,\"minutes\":3,\"seconds\":4}");
        AssertFields(back, 0, 2, 3, 4);
    }
}
