/*
 * Checks the arithmetic, comparison, text and stored form of DollarValue. An amount is held as
 * dollars plus cents from 0 to 99 that count upward, so a negative amount has its dollars rounded
 * down. Constructors, operators and JSON reading are all expected to end in that form, which lets
 * the tests compare plain pairs of dollars and cents.
 */
using Newtonsoft.Json;

namespace Game.Tests.Utility;

public class DollarValueTests : GameFixture
{
    /// <summary>
    /// In the fifth row -1 and 50 is -50 cents; less 75 that makes -125, held as -2 and 75 because
    /// -200 + 75 = -125.
    /// </summary>
    [Theory]
    [InlineData(10, 0, '-', 22, 50, -13, 50)]
    [InlineData(0, 75, '+', 0, 50, 1, 25)]
    [InlineData(5, 0, '-', 0, 1, 4, 99)]
    [InlineData(-13, 50, '+', 12, 50, 0, 0)]
    [InlineData(-1, 50, '-', 0, 75, -2, 75)]
    [InlineData(0, 0, '-', 0, 1, -1, 99)]
    public void Addition_and_subtraction_normalise_the_cents(int ad, int ac, char op, int bd, int bc, int ed, int ec)
    {
        var a = new DollarValue(ad, ac);
        var b = new DollarValue(bd, bc);
        var r = op == '+' ? a + b : a - b;
        Assert.Equal((ed, ec), (r.dollars, r.cents));
    }

    [Theory]
    [InlineData(1, 60, 3, 4, 80)]
    [InlineData(0, 99, 2, 1, 98)]
    [InlineData(-13, 50, 2, -25, 0)]
    [InlineData(7, 25, 0, 0, 0)]
    [InlineData(2, 50, -1, -3, 50)]
    public void Multiplication_by_a_whole_number_normalises(int d, int c, int k, int ed, int ec)
    {
        var r = new DollarValue(d, c) * k;
        Assert.Equal((ed, ec), (r.dollars, r.cents));
    }

    /// <summary>
    /// One cent below zero borrows a dollar and becomes -1 and 99; 3 dollars less 150 cents leaves
    /// 1 and 50.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 2, 50)]
    [InlineData(3, -150, 1, 50)]
    [InlineData(0, -1, -1, 99)]
    [InlineData(-2, 199, -1, 99)]
    public void The_two_part_constructor_carries_and_borrows(int d, int c, int ed, int ec)
    {
        var v = new DollarValue(d, c);
        Assert.Equal((ed, ec), (v.dollars, v.cents));
    }

    /// <summary>
    /// -1250 must round down to -13 with 50 left over. Plain integer division would give -12 and
    /// -50.
    /// </summary>
    [Theory]
    [InlineData(1205, 12, 5)]
    [InlineData(99, 0, 99)]
    [InlineData(-1250, -13, 50)]
    public void Whole_cents_make_dollars_and_cents_and_come_back_as_the_simple_value(int total, int ed, int ec)
    {
        var v = new DollarValue(total);
        Assert.Equal((ed, ec), (v.dollars, v.cents));
        Assert.Equal(total, v.ToSimpleValue());
    }

    [Fact]
    public void A_negative_difference_compares_and_prints_by_its_magnitude()
    {
        var r = new DollarValue(10, 0) - new DollarValue(22, 50);
        Assert.Equal(-1250, r.ToSimpleValue());
        Assert.True(r < new DollarValue(0, 0));
        Assert.True(r > new DollarValue(-13, 0));
        // The text shows the real amount, not the stored -13 and 50.
        Assert.Equal("$-12,50", r.ToString());
    }

    [Fact]
    public void Comparison_looks_at_the_dollars_first()
    {
        Assert.True(new DollarValue(2, 0) > new DollarValue(1, 99));
        Assert.True(new DollarValue(1, 10) < new DollarValue(1, 20));
        Assert.True(new DollarValue(1, 20) >= new DollarValue(1, 20));
        Assert.True(new DollarValue(1, 20) <= new DollarValue(1, 20));
        // The 120 cents are carried on construction, so equal amounts have equal fields.
        Assert.True(new DollarValue(1, 20) == new DollarValue(0, 120));
        Assert.True(new DollarValue(1, 20) != new DollarValue(1, 21));
        Assert.Equal(-1, new DollarValue(-1, 0).CompareTo(new DollarValue(0, 0)));
    }

    [Fact]
    public void The_stored_form_has_exactly_dollars_and_cents()
    {
        // Exact text, so a further public member that gets serialised would break this.
        Assert.Equal("{\"dollars\":-13,\"cents\":50}", JsonConvert.SerializeObject(new DollarValue(-1250)));
        var back = JsonConvert.DeserializeObject<DollarValue>("{\"dollars\":12,\"cents\":5}");
        Assert.Equal(new DollarValue(12, 5), back);
        // A stored amount whose cents overflow is read normalised.
        var loose = JsonConvert.DeserializeObject<DollarValue>("{\"dollars\":1,\"cents\":250}");
        Assert.Equal((3, 50), (loose.dollars, loose.cents));
    }
}
