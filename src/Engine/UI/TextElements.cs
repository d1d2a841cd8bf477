using System.Globalization;

namespace Engine;

/// <summary>
/// Text measured in whole characters as a reader sees them (text elements: a letter with its accents, a
/// symbol made of two UTF-16 units, an emoji sequence), so that cutting text never leaves half a character.
/// </summary>
public static class TextElements
{
    /// <summary>
    /// The longest start of <paramref name="text"/> that is made of whole text elements and is at most
    /// <paramref name="maxLength"/> UTF-16 units long; the text itself when it fits. Only the start of the
    /// text is looked at, so cutting a very long text costs no more than its first elements.
    /// </summary>
    public static string Cut(string text, int maxLength)
    {
        if (text.Length <= maxLength) return text;
        if (maxLength <= 0) return string.Empty;
        var span = text.AsSpan();
        int end = 0;
        while (end < span.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(span[end..]);
            if (next > maxLength) break;
            end = next;
        }
        return text[..end];
    }
}
