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

        /// <summary>From a platform duration: its whole days and its hour, minute and second components.</summary>
        public GameTimeSpan(TimeSpan span)
        {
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
            days = 0;
            hours = 0;
            minutes = 0;
            seconds = 0;
            long totalMinutes = totalSeconds / SIXTY;
            int secs = totalSeconds % SIXTY;
            long h = 0;
            long d = 0;
            while (totalMinutes >= SIXTY)
            {
                long carry = totalMinutes / SIXTY;
                h += carry;
                totalMinutes -= carry * SIXTY;
            }
            while (h >= 24)
            {
                long carry = h / 24;
                d += carry;
                h -= carry * 24;
            }
            seconds = (byte)secs;
            minutes = (byte)totalMinutes;
            hours = (ushort)h;
            days = (ushort)d;
            FormatValuesCounts();
        }

        /// <summary>The fields as given, then seconds and minutes carried once; hours are not carried into days.</summary>
        public GameTimeSpan(ushort d, ushort h, byte m, byte s)
        {
            days = d;
            hours = h;
            minutes = m;
            seconds = s;
            FormatValuesCounts();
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

        private void FormatValuesCounts()
        {
            if (seconds >= SIXTY)
            {
                minutes = (byte)(minutes + seconds / SIXTY);
                seconds = (byte)(seconds % SIXTY);
            }
            if (minutes >= SIXTY)
            {
                hours = (ushort)(hours + minutes / SIXTY);
                minutes = (byte)(minutes % SIXTY);
            }
        }

        public static GameTimeSpan operator +(GameTimeSpan a, GameTimeSpan b)
        {
            // Field-wise sums can pass the byte range before the carry, so carry on wider numbers.
            int s = a.seconds + b.seconds;
            int m = a.minutes + b.minutes + s / SIXTY;
            s %= SIXTY;
            int h = a.hours + b.hours + m / SIXTY;
            m %= SIXTY;
            return new GameTimeSpan((ushort)(a.days + b.days), (ushort)h, (byte)m, (byte)s);
        }

        public static bool operator <(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds < b.TotalSeconds;
        public static bool operator >(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds > b.TotalSeconds;
        public static bool operator <=(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds <= b.TotalSeconds;
        public static bool operator >=(GameTimeSpan a, GameTimeSpan b) => a.TotalSeconds >= b.TotalSeconds;

        public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}:{2}", hours, minutes, seconds);

        public string FormatForText() => hours != 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}h", hours)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}m", minutes);
    }
}
