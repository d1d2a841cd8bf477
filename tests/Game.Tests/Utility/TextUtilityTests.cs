/*
 * Pins down the texts that TextUtility makes from numbers, prices and durations, character for
 * character, including trailing blanks. Compact numbers and prices must look the same under every
 * culture, so those tests run through InBothCultures, while the general number text is expected to
 * follow the current culture. Durations come in two types, GameTimeSpan and TimeSpan, which differ
 * in what they print for zero.
 */
using System.Globalization;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class TextUtilityTests : GameFixture
{
    /// <summary>Runs the check under the invariant culture and under one that writes decimals with a comma.</summary>
    private static void InBothCultures(Action check)
    {
        // German writes a decimal comma, so any formatting that leans on the current culture would
        // give 1,1K where 1.1K is expected.
        foreach (var culture in new[] { CultureInfo.InvariantCulture, CultureInfo.GetCultureInfo("de-DE") })
        {
            CultureInfo.CurrentCulture = culture;
            check();
        }
    }

    /// <summary>
    /// Digits are cut, not rounded: 9,999 gives 9.9K and 999,999 gives 999K, which avoids a text
    /// like 1000K. One decimal is shown below ten units only. A zero decimal is dropped for
    /// thousands (1K) but kept for millions and billions (1.0M).
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_099, "1K")]
    [InlineData(1_100, "1.1K")]
    [InlineData(9_999, "9.9K")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(1_250_000, "1.2M")]
    [InlineData(10_000_000, "10M")]
    [InlineData(999_000_000, "999M")]
    [InlineData(1_000_000_000, "1.0B")]
    [InlineData(2_147_483_647, "2.1B")]
    public void CompactFromK_uses_K_M_B_suffixes_with_a_point_in_every_culture(int value, string expected)
    {
        InBothCultures(() => Assert.Equal(expected, TextUtility.NumericValueToText(value, NumericTextFormatType.CompactFromK)));
    }

    /// <summary>
    /// RoundToInt cuts toward zero, so 7.9 gives 7 and -7.9 gives -7. SimpleFloat cuts to one
    /// decimal and drops a zero, so 3.04 gives 3. CompactFromM leaves 999999 in full, and
    /// CompactFromK below a thousand falls back to the general text.
    /// </summary>
    [Theory]
    [InlineData(1_250f, NumericTextFormatType.DollarPriceCompactInt, "$1.2K")]
    [InlineData(1_250f, NumericTextFormatType.DollarPriceFullInt, "$1250")]
    [InlineData(7.9f, NumericTextFormatType.RoundToInt, "7")]
    [InlineData(-7.9f, NumericTextFormatType.RoundToInt, "-7")]
    [InlineData(2.56f, NumericTextFormatType.SimpleFloat, "2.5")]
    [InlineData(3.04f, NumericTextFormatType.SimpleFloat, "3")]
    [InlineData(999_999f, NumericTextFormatType.CompactFromM, "999999")]
    [InlineData(1_250_000f, NumericTextFormatType.CompactFromM, "1.2M")]
    [InlineData(42f, NumericTextFormatType.None, "42")]
    [InlineData(9.5f, NumericTextFormatType.CompactFromK, "9.5")]
    [InlineData(1f / 3f, NumericTextFormatType.None, "0.3333333")]
    public void Formats_follow_their_rules_under_the_invariant_culture(float value, NumericTextFormatType format, string expected)
    {
        Assert.Equal(expected, TextUtility.NumericValueToText(value, format));
    }

    [Fact]
    public void The_general_text_follows_the_current_culture()
    {
        // Only the general text takes the German comma; the SimpleFloat check at the end still
        // expects a point under the same culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("9,5", TextUtility.NumericValueToText(9.5f, NumericTextFormatType.None));
        Assert.Equal("9,5", TextUtility.NumericValueToText(9.5f, NumericTextFormatType.CompactFromK));
        Assert.Equal("2.5", TextUtility.NumericValueToText(2.56f, NumericTextFormatType.SimpleFloat));
    }

    [Fact]
    public void Integers_pass_through_a_float()
    {
        // A float has 24 significant bits, so 16,777,217 (2^24 + 1) cannot be held and becomes
        // 16,777,216. Larger whole numbers may lose their last digits in the same way.
        Assert.Equal("$16777216", TextUtility.NumericValueToText(16_777_217, NumericTextFormatType.DollarPriceFullInt));
    }

    [Fact]
    public void An_unknown_format_gives_Error_and_a_log_line()
    {
        // The cast makes a value outside the enumeration; it must end in a fixed text and a log
        // line, not an exception.
        Assert.Equal("Error", TextUtility.NumericValueToText(5, (NumericTextFormatType)99));
        Assert.True(DevLog.Contains(LogLevel.Error, "TextUtility: unknown number format 99"));
    }

    /// <summary>
    /// Cents are padded to two digits, so 5 becomes 05, and the main part gets no thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(12, 5, true, "$12,05")]
    [InlineData(0, 0, false, "0,00")]
    [InlineData(7, 10, true, "$7,10")]
    [InlineData(1234, 50, true, "$1234,50")]
    [InlineData(1234567, 99, false, "1234567,99")]
    public void Price_text_uses_a_comma_and_two_digit_cents_in_every_culture(int main, int additional, bool useDollar, string expected)
    {
        InBothCultures(() => Assert.Equal(expected, TextUtility.NumericValuesToPrice(main, additional, useDollar)));
    }

    /// <summary>
    /// Cents always count upward from the dollars, so -13 dollars and 50 cents is -12.50, and -1
    /// with 99 is -0.01. Printing the two fields directly would give -13,50. The minus sign stands
    /// after the dollar sign and survives even when the whole part is 0.
    /// </summary>
    [Theory]
    [InlineData(-13, 50, true, "$-12,50")]
    [InlineData(-1, 50, true, "$-0,50")]
    [InlineData(-12, 0, true, "$-12,00")]
    [InlineData(-13, 50, false, "-12,50")]
    [InlineData(-1, 99, false, "-0,01")]
    [InlineData(12, 5, true, "$12,05")]
    [InlineData(12, 5, false, "12,05")]
    [InlineData(0, 0, true, "$0,00")]
    public void FormatPrice_prints_a_minus_sign_and_the_magnitude_below_zero(int dollars, int cents, bool useDollar, string expected)
    {
        InBothCultures(() =>
        {
            Assert.Equal(expected, TextUtility.FormatPrice(new DollarValue(dollars, cents), useDollar));
            // ToString has no switch for the dollar sign and always prints it, so it is compared
            // only in those rows.
            if (useDollar) Assert.Equal(expected, new DollarValue(dollars, cents).ToString());
        });
    }

    /// <summary>
    /// Zero parts are left out, and each printed part carries a trailing blank. Whole days are
    /// dropped: 90,000 s is a day and an hour and prints 1h, while 86,400 s leaves nothing and
    /// falls back to 0s. With seconds switched off they still appear when there is no larger part,
    /// then without the blank.
    /// </summary>
    [Theory]
    [InlineData(0, true, "0s")]
    [InlineData(45, true, "45s ")]
    [InlineData(65, true, "1m 5s ")]
    [InlineData(3_600, true, "1h ")]
    [InlineData(3_605, true, "1h 5s ")]
    [InlineData(3_665, true, "1h 1m 5s ")]
    [InlineData(90_000, true, "1h ")]
    [InlineData(86_400, true, "0s")]
    [InlineData(45, false, "45s")]
    [InlineData(65, false, "1m ")]
    [InlineData(3_605, false, "1h ")]
    public void Timer_text_keeps_its_trailing_blanks_and_ignores_days(int totalSeconds, bool useSeconds, string expected)
    {
        Assert.Equal(expected, TextUtility.TimeToText(new GameTimeSpan(totalSeconds), useSeconds));
    }

    /// <summary>
    /// Here zero gives an empty text where the game's own type gives 0s. Days are dropped as well:
    /// 90,061 s is 1 day, 1 h, 1 min and 1 s.
    /// </summary>
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(65, true, "1m 5s ")]
    [InlineData(3_605, false, "1h ")]
    [InlineData(90_061, true, "1h 1m 1s ")]
    public void Timer_text_of_a_platform_duration_has_no_fallback(int totalSeconds, bool useSeconds, string expected)
    {
        Assert.Equal(expected, TextUtility.TimeToText(TimeSpan.FromSeconds(totalSeconds), useSeconds));
    }
}
