using System.Globalization;
using Engine;

namespace Velmora.Utility
{
    /// <summary>
    /// Number, price and countdown texts. Prices always separate dollars and cents with a comma and the
    /// compact forms use a point, whatever the current culture; only the general number text follows it.
    /// </summary>
    public static class TextUtility
    {
        private static readonly CultureInfo Fixed = CultureInfo.InvariantCulture;

        public static string NumericValueToText(int value, NumericTextFormatType format) =>
            NumericValueToText((float)value, format);

        public static string NumericValueToText(float value, NumericTextFormatType format)
        {
            switch (format)
            {
                case NumericTextFormatType.None:
                    return General(value);
                case NumericTextFormatType.SimpleFloat:
                {
                    int w = Truncate(value);
                    int t = Truncate((value - w) * 10f);
                    return t == 0 ? Int(w) : string.Format(Fixed, "{0}.{1}", w, t);
                }
                case NumericTextFormatType.RoundToInt:
                    return Int(Truncate(value));
                case NumericTextFormatType.CompactFromK:
                    return CompactFromK(value);
                case NumericTextFormatType.CompactFromM:
                {
                    int n = Truncate(value);
                    return n < 1_000_000 ? Int(n) : MillionsOrBillions(n);
                }
                case NumericTextFormatType.DollarPriceCompactInt:
                    return "$" + CompactFromK(Truncate(value));
                case NumericTextFormatType.DollarPriceFullInt:
                    return string.Format(Fixed, "${0}", Truncate(value));
                default:
                    DevLog.Error($"TextUtility: unknown number format {(int)format}");
                    return "Error";
            }
        }

        private static string CompactFromK(float value)
        {
            if (value < 10f) return General(value);
            int n = Truncate(value);
            if (n < 1_000) return Int(n);
            if (n < 1_000_000)
            {
                int k = n / 1_000;
                if (k > 9) return string.Format(Fixed, "{0}K", k);
                int t = (n - k * 1_000) / 100;
                return t == 0 ? string.Format(Fixed, "{0}K", k) : string.Format(Fixed, "{0}.{1}K", k, t);
            }
            return MillionsOrBillions(n);
        }

        private static string MillionsOrBillions(int n)
        {
            if (n < 1_000_000_000)
            {
                int m = n / 1_000_000;
                if (m > 9) return string.Format(Fixed, "{0}M", m);
                return string.Format(Fixed, "{0}.{1}M", m, (n - m * 1_000_000) / 100_000);
            }
            int b = n / 1_000_000_000;
            if (b > 9) return string.Format(Fixed, "{0}B", b);
            return string.Format(Fixed, "{0}.{1}B", b, (n - b * 1_000_000_000) / 100_000_000);
        }

        /// <summary>"$12,05" style: the dollars, a comma and the cents with two digits, optionally after "$".</summary>
        public static string NumericValuesToPrice(int mainValue, int additionalValue, bool useDollar)
        {
            string text = additionalValue <= 9
                ? string.Format(Fixed, "{0},0{1}", mainValue, additionalValue)
                : string.Format(Fixed, "{0},{1}", mainValue, additionalValue);
            return useDollar ? "$" + text : text;
        }

        /// <summary>
        /// Money text; an amount below zero prints a minus sign and its magnitude ("$-12,50"). The text is
        /// taken from the whole cents, so it is right even for an amount whose cents were never normalised.
        /// </summary>
        public static string FormatPrice(DollarValue dollarValue, bool useDollar)
        {
            long total = (long)dollarValue.dollars * 100 + dollarValue.cents;
            long magnitude = Math.Abs(total);
            string text = NumericValuesToPrice((int)(magnitude / 100), (int)(magnitude % 100), false);
            if (total < 0) text = "-" + text;
            return useDollar ? "$" + text : text;
        }

        /// <summary>Countdown text such as "1h 5m 3s " (with trailing blanks) or "0s"; the days are not shown.</summary>
        public static string TimeToText(GameTimeSpan value, bool useSeconds)
        {
            string text = string.Empty;
            if (value.Hours != 0) text += string.Format(Fixed, "{0}h ", value.Hours);
            if (value.Minutes != 0)
            {
                text += string.Format(Fixed, "{0}m ", value.Minutes);
                if (useSeconds && value.Seconds != 0) text += string.Format(Fixed, "{0}s ", value.Seconds);
                return text;
            }
            if (useSeconds && value.Seconds != 0) return text + string.Format(Fixed, "{0}s ", value.Seconds);
            if (value.Hours != 0) return text;
            return string.Format(Fixed, "{0}s", value.Seconds);
        }

        /// <summary>Countdown text of a platform duration; a zero duration gives the empty text.</summary>
        public static string TimeToText(TimeSpan value, bool useSeconds)
        {
            string text = string.Empty;
            if (value.Hours >= 1) text += string.Format(Fixed, "{0}h ", value.Hours);
            if (value.Minutes >= 1) text += string.Format(Fixed, "{0}m ", value.Minutes);
            if (useSeconds && value.Seconds >= 1) text += string.Format(Fixed, "{0}s ", value.Seconds);
            return text;
        }

        /// <summary>Conversion toward zero; values beyond the 32-bit range saturate.</summary>
        private static int Truncate(float v)
        {
            if (float.IsNaN(v)) return 0;
            if (v >= 2147483647f) return int.MaxValue;
            if (v <= -2147483648f) return int.MinValue;
            return (int)v;
        }

        private static string Int(int v) => v.ToString(Fixed);

        /// <summary>The general number text, up to 7 significant digits, in the current culture.</summary>
        private static string General(float v) => v.ToString("G7", CultureInfo.CurrentCulture);
    }
}
