/*
 * Get looks a sprite up and returns, refreshes or creates its texture, while Unload frees all that
 * Get has cached.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The GPU copies of UI sprites, uploaded on first use and again whenever a sprite's version moves.</summary>
internal sealed unsafe class SpriteTextures
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Texture;
            // Overwrites the texture in place at the size it was created with, so a new version
            // must keep the sprite's width and height.
            fixed (byte* p = sprite.Pixels) Raylib.UpdateTexture(entry.Texture, p);
            textures[sprite] = (entry.Texture, sprite.Version);
            return entry.Texture;
        }
        Texture2D tex;
        fixed (byte* p = sprite.Pixels)
        {
            // Borrows the pinned managed pixels only for the upload, so this image must not be
            // passed to UnloadImage.
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        textures[sprite] = (tex, sprite.Version);
        return tex;
    }

    public void Unload()
    {
        foreach (var (tex, _) in textures.Values) Raylib.UnloadTexture(tex);
        // Without this, a later Get would return a freed texture.
        textures.Clear();
    }
}
