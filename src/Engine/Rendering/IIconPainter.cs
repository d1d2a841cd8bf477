namespace Engine;

/// <summary>A backend that draws model icons (the window's GPU); see <see cref="ModelIcons"/>.</summary>
public interface IIconPainter
{
    /// <summary>
    /// Draws the scene into the sprite's pixels at the sprite's size and marks the sprite changed; false when
    /// it could not, and the sprite keeps the picture it had.
    /// </summary>
    bool Paint(IconScene scene, Sprite target);
}
