/*
 * Pins down how money amounts are normalised, compared, printed and stored. An amount is held as
 * dollars plus cents, where cents stay from 0 to 99 even when the amount is negative, so the
 * dollars carry the sign. The other rules tested here follow from that form.
 */
using Engine;
using Newtonsoft.Json;

namespace Game.Tests.Controllers;

public sealed class DollarValueTests : GameFixture
{
    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    [Fact]
    public void A_negative_result_borrows_from_the_dollars_and_prints_its_magnitude()
    {
        var v = D(10, 0) - D(22, 50);
        // The result is -12.50, held as -13 dollars plus 50 cents: -1300 + 50 = -1250. It is
        // therefore greater than -13.00, and the text has to be worked out from the total rather
        // than from the two fields.
        Assert.Equal(-13, v.dollars);
        Assert.Equal(50, v.cents);
        Assert.Equal(-1250, v.ToSimpleValue());
        Assert.True(v < D(0, 0));
        Assert.True(v > D(-13, 0));
        Assert.Equal("$-12,50", v.ToString());
    }

    public static TheoryData<DollarValue, DollarValue> Sums => new()
    {
        { D(0, 75) + D(0, 50), D(1, 25) },
        { D(1, 60) * 3, D(4, 80) },
        { D(5, 0) - D(0, 1), D(4, 99) },
        { new DollarValue(-1250), D(-13, 50) },
        { new DollarValue(1205), D(12, 5) },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Arithmetic_normalises_field_by_field(DollarValue actual, DollarValue expected) => Assert.Equal(expected, actual);

    [Theory]
    [InlineData(12, 5, "$12,05")]
    [InlineData(0, 0, "$0,00")]
    [InlineData(-1, 99, "$-0,01")]
    public void Prints_as_price_text(int dollars, int cents, string text) => Assert.Equal(text, D(dollars, cents).ToString());

    [Fact]
    public void Comparison_looks_at_the_dollars_first()
    {
        Assert.True(D(2, 0) > D(1, 99));
        Assert.True(D(1, 50) >= D(1, 50));
        Assert.False(D(1, 49) >= D(1, 50));
    }

    [Fact]
    public void Stored_amounts_are_read_normalised_and_written_as_two_fields()
    {
        var read = JsonConvert.DeserializeObject<DollarValue>("{\"dollars\":1,\"cents\":250}", Assets.Settings());
        // 250 cents carry 2 dollars, so 1 dollar becomes 3.50.
        Assert.Equal(D(3, 50), read);
        Assert.Equal("{\"dollars\":3,\"cents\":50}", JsonConvert.SerializeObject(read));
    }
}
