namespace Engine;

/// <summary>A backend that draws model icons (the window's GPU); see <see cref="ModelIcons"/>.</summary>
public interface IIconPainter
{
    /// <summary>
    /// Draws each scene into its sprite's pixels (square, as <see cref="ModelIcons"/> makes them) at the
    /// sprite's size and marks the sprite changed; answers, per icon, whether it did. A sprite it could not
    /// paint keeps the picture it had.
    /// </summary>
    bool[] Paint(IReadOnlyList<(IconScene Scene, Sprite Target)> icons);
}
