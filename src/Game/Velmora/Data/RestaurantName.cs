using System.Text;
using Engine;

namespace Velmora.Data
{
    /// <summary>
    /// The rule for the restaurant's name, in one place for the name screen and for a name read from the save:
    /// one line of at most <see cref="MaxLength"/> UTF-16 units, never cut inside a character.
    /// </summary>
    public static class RestaurantName
    {
        /// <summary>The longest name, in text units.</summary>
        public const int MaxLength = 26;

        /// <summary>
        /// The name less its control characters (a pasted line break or tab would break the one-line sign), less
        /// any half of a two-unit character left alone, and less the replacement character that such a half
        /// became when it was stored; blanks stay as typed. The text itself when it holds none of these.
        /// </summary>
        public static string Clean(string? text)
        {
            if (string.IsNullOrEmpty(text)) return string.Empty;
            int keep = 0;
            while (keep < text.Length && Kept(text, keep)) keep += char.IsHighSurrogate(text[keep]) ? 2 : 1;
            if (keep >= text.Length) return text;
            var sb = new StringBuilder(text.Length);
            sb.Append(text, 0, keep);
            for (int i = keep; i < text.Length; i++)
            {
                if (!Kept(text, i)) continue;
                sb.Append(text[i]);
                if (char.IsHighSurrogate(text[i])) sb.Append(text[++i]);
            }
            return sb.ToString();
        }

        /// <summary>A stored name as the name screen could have accepted it: cleaned, then cut to the limit at whole characters.</summary>
        public static string? Fit(string? name) => name == null ? null : TextElements.Cut(Clean(name), MaxLength);

        // A character that stays at i: not a control character, and not a surrogate without its partner.
        private static bool Kept(string text, int i)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c)) return i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (char.IsLowSurrogate(c) || c == '\uFFFD') return false;
            return !char.IsControl(c);
        }
    }
}
