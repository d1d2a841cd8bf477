using Engine;

/// <summary>Puts a text on the system clipboard.</summary>
public static class Clipboard
{
    public static void SetText(string text) => SystemClipboard.Text = text;
}
