using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Utility
{
    /// <summary>
    /// A duration of days, hours, minutes and seconds: the type of every configured duration and of the
    /// delivery and income-bonus countdowns. Its four private fields are its stored form.
    /// </summary>
    [JsonObject(MemberSerialization.OptIn)]
    public struct GameTimeSpan
    {
        public const int SIXTY = 60;

        [JsonProperty] private ushort days;
        [JsonProperty] private ushort hours;
        [JsonProperty] private byte minutes;
        [JsonProperty] private byte seconds;

        /// <summary>
        /// From a platform duration: its whole days and its hour, minute and second components. A negative
        /// duration (a countdown whose end has passed) reads as zero rather than wrapping into huge fields.
        /// </summary>
        public GameTimeSpan(TimeSpan span)
        {
            if (span < TimeSpan.Zero) span = TimeSpan.Zero;
            days = (ushort)span.Days;
            hours = (ushort)span.Hours;
            minutes = (byte)span.Minutes;
            seconds = (byte)span.Seconds;
        }

        /// <summary>
        /// Splits a total of seconds into days, hours 0..23, minutes and seconds 0..59. A negative total
        /// (a countdown that ran past its end) reads as zero rather than wrapping into huge field values.
        /// </summary>
        public GameTimeSpan(int totalSeconds)
        {
            if (totalSeconds < 0) totalSeconds = 0;
            int totalMinutes = totalSeconds / SIXTY;
            int totalHours = totalMinutes / SIXTY;
            days = (ushort)(totalHours / 24);
            hours = (ushort)(totalHours % 24);
            minutes = (byte)(totalMinutes % SIXTY);
            seconds = (byte)(totalSeconds % SIXTY);
        }

        /// <summary>The fields as given, then seconds and minutes carried once; hours are not carried into days.</summary>
        public GameTimeSpan(ushort d, ushort h, byte m, byte s)
        {
            this = FormatValuesCounts(d, h, m, s);
        }

        public static implicit operator GameTimeSpan(TimeSpan span) => new(span);

        public ushort Days => days;
        public ushort Hours => hours;
        public byte Minutes => minutes;
        public byte Seconds => seconds;

        public int TotalSeconds => seconds + minutes * SIXTY + hours * 3600 + days * 86400;
        public int TotalHours => hours + days * 24;

        /// <summary>A platform duration of the hours, minutes and seconds; the days are left out.</summary>
        public TimeSpan ToTimeSpan() => new(hours, minutes, seconds);

        /// <summary>
        /// Seconds carried into minutes, then minutes into hours (never hours into days). The sums are taken
        /// on whole integers, so field values near the top of their width carry instead of wrapping.
        /// </summary>
        private static GameTimeSpan FormatValuesCounts(int d, int h, int m, int s)
        {
            m += s / SIXTY;
            s %= SIXTY;
            h += m / SIXTY;
            m %= SIXTY;
            var span = default(GameTimeSpan);
            span.days = (ushort)d;
            span.hours = (ushort)h;
            span.minutes = (byte)m;
            span.seconds = (byte)s;
            return span;
        }

        /// <summary>Field-wise sums with seconds and minutes carried; hours are not carried into days.</summary>
        public static GameTimeSpan operator +(GameTimeSpan a, GameTimeSpan b) =>
            FormatValuesCounts(a.days + b.days, a.hours + b.hours, a.minutes + b.minutes, a.seconds + b.seconds);

        public static bool operator <(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds < b.TotalSeconds;
        public static bool operator >(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds > b.TotalSeconds;
        public static bool operator <=(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds <= b.TotalSeconds;
        public static bool operator >=(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds >= b.TotalSeconds;

        /// <summary>"h:m:s" without padding; the days are not shown.</summary>
        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", hours, minutes, seconds);

        /// <summary>"5h" when there are hours, else "12m".</summary>
        public string FormatForText() => hours != 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}h", hours)
            : string.Format(CultureInfo.InvariantCulture, "{0}m", minutes);
    }
}
