using System.Globalization;

namespace Velmora.Utility
{
    /// <summary>
    /// Local dates and times kept as text in the preference store. They are written in the round-trip form,
    /// which reads back the same in every culture: a date written in the device's culture ("03/04") reads as
    /// another day, or not at all, once the language changes. Texts written in the device's culture by older
    /// versions still read.
    /// </summary>
    public static class StoredDate
    {
        private const string Format = "o";

        public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

        public static bool TryRead(string text, out DateTime time) =>
            DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);
    }
}
