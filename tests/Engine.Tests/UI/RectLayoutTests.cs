/*
 * Checks how anchors, pivot, position and size turn into screen rects, and how canvases map their
 * units to pixels or to the world. Screen y grows downwards from the top-left corner. The tests
 * set properties and read the result straight away without running a frame, so values must be up
 * to date on each read, also after a parent moves or the window changes size.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class RectLayoutTests : UiFixture
{
    // anchorMin, anchorMax, pivot, anchored position, size delta -> screen rect on a 1920x1080 canvas.
    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100), new Rect(860, 490, 200, 100) },
        new object[] { Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50), new Rect(10, 20, 100, 50) },
        new object[] { Vector2.One, Vector2.One, Vector2.One, new Vector2(-5, -5), new Vector2(50, 50), new Rect(1865, 1025, 50, 50) },
        new object[] { new Vector2(1, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(-100, 0), new Vector2(100, 40), new Rect(1820, 0, 100, 40) },
        // Stretched across the parent with 10 units inset on every side.
        new object[] { Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-20, -20), new Rect(10, 10, 1900, 1060) },
        // Stretched horizontally over the right half, fixed height at the bottom.
        new object[] { new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 80), new Rect(960, 1000, 960, 80) },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the pivot lands at its share of that
    /// span plus the anchored position. In the last case the span is 960 to 1920, so the width is
    /// 960 + 0 and the pivot sits at 1440, 1080; with pivot 0.5, 1 and height 80 the rect starts at
    /// 960, 1000.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Anchors_pivot_position_and_size_place_the_rect(Vector2 amin, Vector2 amax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var canvas = MakeCanvas();
        var rt = (RectTransform)GameObject.WithTransform<RectTransform>("r").Transform;
        rt.SetParent(canvas.Transform, false);
        rt.AnchorMin = amin;
        rt.AnchorMax = amax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        AssertRect(expected, rt.ScreenRect);
    }

    [Fact]
    public void Children_follow_a_moved_parent_and_offsets_round_trip()
    {
        var canvas = MakeCanvas();
        var parent = MakeRect("p", canvas, 100, 100, 400, 400);
        var child = MakeRect("c", parent, 0, 0, 0, 0);
        child.AnchorMin = new Vector2(0.5f, 0f);
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(5, 5);
        child.OffsetMax = new Vector2(-5, -5);
        // The parent covers 100 to 500, so the anchors lie at 300, 100 and 500, 500. Insets of 5
        // give 305, 105 to 495, 495, which is 190 by 390.
        AssertRect(new Rect(305, 105, 190, 390), child.ScreenRect);

        parent.AnchoredPosition = new Vector2(200, 0);
        AssertRect(new Rect(405, 5, 190, 390), child.ScreenRect);
        // Offsets are measured from the anchors, which travel with the parent, so the move by 100,
        // -100 leaves them unchanged.
        Assert.Equal(new Vector2(5, 5), child.OffsetMin);
        Assert.Equal(new Vector2(-5, -5), child.OffsetMax);
    }

    /// <summary>
    /// The width and height ratios to 1920x1080 are blended geometrically by the match value. At
    /// 1920x540 the ratios are 1 and 0.5: match 0 takes the first, match 1 the second, and 0.5
    /// gives the square root of 0.5, about 0.707, not the average 0.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1920, 540, 0f, 1f)]
    [InlineData(1920, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0.5f, 0.70710677f)]
    public void Screen_canvas_scales_from_the_reference_resolution(int width, int height, float match, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = MakeCanvas();
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The canvas size is in canvas units, so it is the window's pixels divided by the scale.
        Assert.Equal(width / scale, canvas.Size.X, 2);

        // A corner element keeps its corner whatever the window.
        var rt = MakeRect("corner", canvas, 0, 0, 192, 108);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        AssertRect(new Rect(width - 192 * scale, height - 108 * scale, 192 * scale, 108 * scale), rt.ScreenRect);
    }

    [Fact]
    public void A_resized_window_moves_the_elements_with_it()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("centre", canvas, 0, 0, 100, 100);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        AssertRect(new Rect(910, 490, 100, 100), rt.ScreenRect);
        // Nothing is set on the element after the resize. The scale drops to 0.5, the centre moves
        // to 480, 270 and the side shrinks to 50, which gives 455, 245.
        Screen.SetSize(960, 540);
        AssertRect(new Rect(455, 245, 50, 50), rt.ScreenRect);
    }

    [Fact]
    public void Scale_and_roll_apply_about_the_pivot()
    {
        var canvas = MakeCanvas();
        var bar = MakeRect("bar", canvas, 500, 500, 200, 20);
        bar.Pivot = new Vector2(0.5f, 0.5f);
        // Changing the pivot changes what the position refers to; this puts the pivot, now the
        // bar's centre, on 500, 500. Doubled, the bar reaches 200 to each side and 20 up and down.
        bar.AnchoredPosition = new Vector2(500, 500);
        bar.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(300, 480, 400, 40), bar.ScreenRect);

        bar.LocalScale = Vector3.One;
        // Turned about its centre, the bar covers roughly x 490 to 510 and y 400 to 600.
        bar.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(bar.ContainsScreenPoint(new Vector2(500, 420)));   // along the turned bar
        Assert.False(bar.ContainsScreenPoint(new Vector2(580, 500)));  // where it lay before
    }

    [Fact]
    public void Setting_the_screen_position_puts_the_pivot_on_the_point()
    {
        Screen.SetSize(1280, 720);
        var canvas = MakeCanvas();
        var area = MakeRect("area", canvas, 50, 50, 600, 400);
        var knob = MakeRect("knob", area, 0, 0, 60, 60);
        knob.Pivot = new Vector2(0.5f, 0.5f);
        // The point is in pixels, so the setter has to undo both the 2/3 canvas scale and the
        // offset of the parent area.
        knob.ScreenPosition = new Vector2(400, 300);
        Assert.Equal(400f, knob.ScreenPosition.X, 3);
        Assert.Equal(300f, knob.ScreenPosition.Y, 3);
        Assert.True(knob.ScreenToLocal(new Vector2(400, 300), out var local));
        // Local coordinates are measured from the pivot, so the point under the pivot maps to
        // zero.
        Assert.Equal(0f, local.Length(), 3);
    }

    [Fact]
    public void A_world_canvas_faces_along_its_forward_and_takes_no_pointer()
    {
        var canvas = MakeCanvas("label");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.PixelsPerUnit = 100;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(200, 100);
        rt.Position = new Vector3(1, 2, 3);
        Assert.Equal(new Vector2(200, 100), canvas.Size);
        Assert.Equal(1f, canvas.ScaleFactor);
        // Seen from its +Z side (looking back along -Z) the viewer's left is +X: the top-left corner is at +X, +Y.
        var topLeft = canvas.CanvasToWorld(Vector2.Zero);
        // At 100 pixels per unit the canvas is 2 by 1 units and centred on its position, so the
        // corner is 1 and 0.5 away from 1, 2.
        Assert.Equal(new Vector3(2f, 2.5f, 3f), topLeft);
        Assert.Equal(new Vector3(1f, 2f, 3f), canvas.CanvasToWorld(new Vector2(100, 50)));
        rt.LocalEulerAngles = new Vector3(0, 180, 0);
        var turned = canvas.CanvasToWorld(Vector2.Zero);
        // Half a turn about Y swings the corner to the other side of the centre, from x = 2 to x =
        // 1 - 1 = 0.
        Assert.Equal(0f, turned.X, 4);

        MakeImage("panel", canvas, 0, 0, 200, 100);
        // The panel covers 50, 50 in canvas units, yet the raycast finds nothing on a world
        // canvas.
        Assert.Null(EventSystem.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void Elements_outside_a_canvas_have_no_screen_space()
    {
        var loose = (RectTransform)GameObject.WithTransform<RectTransform>("loose").Transform;
        Assert.Null(loose.Canvas);
        // Without a canvas there is no mapping from the screen, which is reported by the return
        // value and not by an exception.
        Assert.False(loose.ScreenToLocal(Vector2.Zero, out _));
    }

    /// <summary>
    /// Compares to two decimals, because scales such as 2/3 leave small rounding differences.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
