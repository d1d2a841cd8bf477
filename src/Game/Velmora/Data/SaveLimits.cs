using System.Globalization;

namespace Velmora.Data
{
    /// <summary>
    /// Brings the values of one stored record back within what play can produce, with a line for each value
    /// changed. Lines go to the report given (none when the same stored text was reported before).
    /// </summary>
    public sealed class SaveLimits
    {
        private readonly string where;
        private readonly Action<string>? report;

        internal SaveLimits(string where, Action<string>? report)
        {
            this.where = where;
            this.report = report;
        }

        /// <summary>The line's words for a value outside its range: one text for every stored value.</summary>
        public static string Outside(object value, object min, object max, object used) =>
            string.Format(CultureInfo.InvariantCulture, "{0} is outside {1}..{2}, what play can produce; {3} is used", value, min, max, used);

        public int Clamp(int value, int min, int max, string member)
        {
            if (value >= min && value <= max) return value;
            int used = Math.Clamp(value, min, max);
            Changed(member, Outside(value, min, max, used));
            return used;
        }

        /// <summary>An amount of money, its dollars within ±<see cref="SavedValues.MaxAmount"/>.</summary>
        public DollarValue Clamp(DollarValue value, string member)
        {
            int dollars = Clamp(value.dollars, -SavedValues.MaxAmount, SavedValues.MaxAmount, member + ".dollars");
            return dollars == value.dollars ? value : new DollarValue(dollars, value.cents);
        }

        /// <summary>A date no later than <paramref name="latest"/>; a later one becomes <paramref name="instead"/>.</summary>
        public DateTime NotAfter(DateTime value, DateTime latest, DateTime instead, string member)
        {
            if (value <= latest) return value;
            Changed(member, $"{value.ToString("o", CultureInfo.InvariantCulture)} is later than play could have written it; " +
                            $"{instead.ToString("o", CultureInfo.InvariantCulture)} is used");
            return instead;
        }

        /// <summary>Reports a value of the member that was changed or dropped.</summary>
        public void Changed(string member, string text) => report?.Invoke($"{where} {member} {text}");
    }
}
