/*
 * Lists the number formats a caller can choose; explicit values keep each member's number
 * unchanged if the members are reordered.
 */
namespace Velmora.Utility
{
    /// <summary>How <see cref="TextUtility.NumericValueToText(float, NumericTextFormatType)"/> prints a number.</summary>
    public enum NumericTextFormatType
    {
        None = 0,
        SimpleFloat = 1,
        RoundToInt = 2,
        CompactFromK = 3,
        CompactFromM = 4,
        DollarPriceCompactInt = 5,
        DollarPriceFullInt = 6,
    }
}
