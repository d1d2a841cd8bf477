namespace Engine;

/// <summary>
/// The widths of characters of the UI font, for wrapping and layout. The engine starts with an
/// approximation (<see cref="ApproximateFontMetrics"/>); a backend with real fonts installs its own
/// through <see cref="FontMetrics.Install"/>. Sizes are in canvas units (the font's pixel size).
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the character at the size.</summary>
    float Advance(int codepoint, float size, bool bold);

    /// <summary>The distance between two lines' tops at the size, for a line spacing of 1.</summary>
    float LineHeight(float size);
}
