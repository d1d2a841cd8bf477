using System.Globalization;
using Engine;

namespace Velmora.Utility
{
    /// <summary>Reads the whole-number coordinates of texts such as "pos: 3 -4" (the label before a colon is skipped).</summary>
    internal static class PositionText
    {
        /// <summary>
        /// The first <paramref name="count"/> numbers after the first colon (or of the whole text), split at
        /// blanks. A missing or unreadable number reads as 0 and is reported on the developer log.
        /// </summary>
        public static int[] Parse(string? text, int count)
        {
            var values = new int[count];
            string body = text ?? string.Empty;
            int colon = body.IndexOf(':');
            if (colon >= 0) body = body[(colon + 1)..];
            string[] parts = body.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < count; i++)
            {
                if (i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                {
                    values[i] = v;
                    continue;
                }
                DevLog.Error($"PositionText: no whole number {i + 1} of {count} in \"{text}\"");
                return values;
            }
            return values;
        }
    }
}
