/*
 * Checks two lazy habits of Sprite: a fill callback that waits for the first read of the pixels,
 * and an IsOpaque answer that is kept until MarkChanged reports an edit.
 */
namespace Engine.Tests.Rendering;

public sealed class SpriteTests : EngineFixture
{
    [Fact]
    public void A_fill_on_first_use_runs_once_when_the_pixels_are_first_read_and_can_be_dropped()
    {
        int runs = 0;
        var sprite = new Sprite("lazy", 2, 2);
        sprite.FillOnFirstUse(s =>
        {
            runs++;
            // The callback reads Pixels while that very read is running it, so the sprite must not
            // start the fill again.
            s.Pixels[0] = 9; // the painter may read the pixels itself
            s.MarkChanged();
        });
        Assert.Equal(0, runs);
        Assert.Equal(0, sprite.Version);

        Assert.Equal(9, sprite.Pixels[0]);
        _ = sprite.Pixels;
        Assert.Equal((1, 1), (runs, sprite.Version));

        var dropped = new Sprite("dropped", 1, 1);
        dropped.FillOnFirstUse(_ => runs++);
        // Passing null cancels the waiting fill; the pixels then stay zero and the run count stays
        // at one.
        dropped.FillOnFirstUse(null);
        Assert.Equal(0, dropped.Pixels[3]);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_sprite_is_opaque_only_while_every_pixel_is_and_is_looked_at_again_after_a_change()
    {
        var rgba = Enumerable.Repeat((byte)255, 3 * 2 * 4).ToArray();
        var sprite = new Sprite("solid", 3, 2, rgba);
        Assert.True(sprite.IsOpaque);

        // Byte 4 * 5 + 3 = 23 is the alpha of the sixth and last pixel, so a scan that stops early
        // would miss it.
        sprite.Pixels[4 * 5 + 3] = 254; // the last pixel, barely see-through
        Assert.True(sprite.IsOpaque); // not told yet
        sprite.MarkChanged();
        Assert.False(sprite.IsOpaque);

        Assert.False(new Sprite("blank", 2, 2).IsOpaque);
        var painted = new Sprite("painted", 1, 1);
        painted.FillOnFirstUse(s =>
        {
            s.Pixels[3] = 255;
            s.MarkChanged();
        });
        // Asking for opacity has to run the waiting fill first, or the still blank pixels would
        // give false.
        Assert.True(painted.IsOpaque);
    }
}
