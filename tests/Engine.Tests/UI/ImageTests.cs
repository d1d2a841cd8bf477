/*
 * Checks the shapes an Image computes for drawing: the polygon of a partly filled image and the
 * rectangle of a sprite that keeps its aspect. Filled builds an image with the given fill settings
 * and Polygon reads its corners, in units of the image's own size with Y growing downwards.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ImageTests : UiFixture
{
    private static Image Filled(FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        var canvas = MakeCanvas();
        var image = MakeImage("fill", canvas, 0, 0, 100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        return image;
    }

    private static Vector2[] Polygon(Image image)
    {
        // Eight points are enough here, as a full pie has seven. Rounding to four places lets the
        // tests compare exactly despite float noise from the angles.
        Span<Vector2> p = stackalloc Vector2[8];
        int n = image.GetFillPolygon(p);
        return p[..n].ToArray().Select(v => new Vector2(MathF.Round(v.X, 4), MathF.Round(v.Y, 4))).ToArray();
    }

    [Fact]
    public void Bars_cover_the_filled_share_from_their_origin()
    {
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(0.3f, 0), new Vector2(0.3f, 1), new Vector2(0, 1) },
            Polygon(Filled(FillMethod.Horizontal, FillOrigin.Left, 0.3f)));
        Assert.Equal(new[] { new Vector2(0.7f, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0.7f, 1) },
            Polygon(Filled(FillMethod.Horizontal, FillOrigin.Right, 0.3f)));
        // With Y pointing down, a quarter from the bottom covers 0.75 to 1.
        Assert.Equal(new[] { new Vector2(0, 0.75f), new Vector2(1, 0.75f), new Vector2(1, 1), new Vector2(0, 1) },
            Polygon(Filled(FillMethod.Vertical, FillOrigin.Bottom, 0.25f)));
        Assert.Empty(Polygon(Filled(FillMethod.Horizontal, FillOrigin.Left, 0f)));
    }

    [Fact]
    public void A_pie_turns_from_its_origin_through_the_corners()
    {
        var c = new Vector2(0.5f, 0.5f);
        Assert.Equal(new[] { c, new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(1, 0.5f) },
            Polygon(Filled(FillMethod.Radial360, FillOrigin.Top, 0.25f)));
        Assert.Equal(new[] { c, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, 0.5f) },
            Polygon(Filled(FillMethod.Radial360, FillOrigin.Top, 0.25f, clockwise: false)));
        var full = Polygon(Filled(FillMethod.Radial360, FillOrigin.Top, 1f));
        // The centre, the start at top middle, four corners and the start again to close the
        // circle.
        Assert.Equal(7, full.Length);
        Assert.Equal(full[1], full[6]);
        // An eighth of a turn from the left ends exactly on the corner, which must not appear
        // twice.
        var eighth = Polygon(Filled(FillMethod.Radial360, FillOrigin.Left, 0.125f));
        Assert.Equal(new[] { c, new Vector2(0, 0.5f), new Vector2(0, 0) }, eighth);
    }

    [Fact]
    public void Preserved_aspect_centres_the_sprite()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("icon", canvas, 0, 0, 200, 100);
        image.Sprite = new Sprite("wide", 40, 10);
        image.PreserveAspect = true;
        // The 4:1 sprite fits the width of 200 with a height of 50, leaving (100 - 50) / 2 = 25
        // above and below.
        Assert.Equal(new Rect(0, 25, 200, 50), image.DrawRect);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 10), image.RectTransform.Size);
    }
}
