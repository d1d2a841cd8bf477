using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using Color = Engine.Color;
using Image = Engine.Image;
using Transform = Engine.Transform;

namespace Game.Desktop.Tests;

/// <summary>What the screen UI paints, read back from a hidden window.</summary>
public sealed class UiPaintingTests : IDisposable, IClassFixture<UiPaintingTests.HiddenWindow>
{
    private const int Width = 160, Height = 120;

    /// <summary>
    /// One hidden window for all the class's tests. Opening and closing a window for each test made the
    /// test process crash now and then on a busy machine, inside the next window's GL set-up.
    /// </summary>
    public sealed class HiddenWindow : IDisposable
    {
        public HiddenWindow()
        {
            if (!DisplayFactAttribute.HasDisplay) return;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Width, Height, "ui painting test");
        }

        public void Dispose()
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    public UiPaintingTests()
    {
        Runtime.Reset();
        Screen.SetSize(Width, Height);
    }

    public void Dispose() => Runtime.Reset();

    /// <summary>The picture the action paints over a grey window, as RGBA bytes row by row from the top.</summary>
    private static unsafe byte[] Paint(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(100, 100, 100, 255));
        Rlgl.DisableBackfaceCulling();
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, Width * Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    [DisplayFact]
    public void A_rounded_shapes_smoothed_edge_is_the_same_whatever_was_painted_before_it()
    {
        var shape = new Rect(40, 40, 48, 32);
        var alone = Paint(() => new UiPainter { Transform = Matrix3x2.Identity }.RoundedRect(shape, 8f, Raylib_cs.Color.White));
        // Shapes wholly off the window, whose outlines end far to the left and below, then the same shape.
        foreach (var before in new[] { new Rect(-150, 150, 100, 50), new Rect(300, -90, 60, 40) })
        {
            var after = Paint(() =>
            {
                var painter = new UiPainter { Transform = Matrix3x2.Identity };
                painter.RoundedRect(before, 10f, Raylib_cs.Color.White);
                painter.RoundedRect(shape, 8f, Raylib_cs.Color.White);
            });
            Assert.Equal(alone, after);
        }
    }

    private static RectTransform Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var rt = (RectTransform)GameObject.WithTransform<RectTransform>(name).Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    private static Image Shape(string name, Transform parent, float x, float y, float w, float h, Color color, float radius = 0f)
    {
        var image = Rect(name, parent, x, y, w, h).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Canvas ScreenCanvas(string name, int sortOrder)
    {
        var canvas = GameObject.WithTransform<RectTransform>(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(Width, Height); // one canvas unit to the pixel
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    [DisplayTheory]
    [InlineData(5, 100, 178, 50, 50)] // translucent red over the grey window
    [InlineData(30, 60, 0, 0, 255)] // the opaque panel hides the red under it
    [InlineData(20, 30, 0, 0, 191)] // the later canvas's veil darkens the panel
    [InlineData(55, 45, 0, 128, 128)] // translucent green over the panel
    [InlineData(70, 60, 255, 255, 255)] // the opaque lid over the green
    [InlineData(100, 80, 89, 153, 25)] // green over red over grey, no panel under it
    [InlineData(120, 20, 255, 255, 0)] // the wide yellow inside its mask
    [InlineData(95, 5, 178, 50, 50)] // the same yellow, cut off by the mask
    public void Layers_of_opaque_and_see_through_shapes_come_out_as_painted_one_over_another(int x, int y, int r, int g, int b)
    {
        var under = ScreenCanvas("under", 0).Transform;
        Shape("red", under, 0, 0, Width, Height, new Color(1f, 0f, 0f, 0.5f));
        Shape("panel", under, 10, 10, 80, 60, new Color(0f, 0f, 1f, 1f), radius: 8f);
        Shape("glass", under, 50, 40, 60, 50, new Color(0f, 1f, 0f, 0.5f));
        Shape("lid", under, 60, 50, 20, 20, new Color(1f, 1f, 1f, 1f));
        var window = Rect("window", under, 100, 10, 40, 30);
        window.GameObject.AddComponent<Mask>();
        Shape("wide", window, -10, -10, 60, 60, new Color(1f, 1f, 0f, 1f));
        var over = ScreenCanvas("over", 1).Transform;
        Shape("veil", over, 0, 0, 40, 40, new Color(0f, 0f, 0f, 0.25f));
        var ui = CanvasRenderer.Install();
        try
        {
            var pixels = Paint(() =>
            {
                ui.Prepare();
                ui.DrawScreen();
            });
            int at = (y * Width + x) * 4;
            var seen = (pixels[at], pixels[at + 1], pixels[at + 2]);
            Assert.True(Math.Abs(seen.Item1 - r) <= 2 && Math.Abs(seen.Item2 - g) <= 2 && Math.Abs(seen.Item3 - b) <= 2,
                $"({x}, {y}) is {seen}, not ({r}, {g}, {b})");
        }
        finally
        {
            ui.Unload();
            DesktopFonts.Unload();
        }
    }

    [DisplayFact]
    public void The_cover_of_a_rounded_panel_reaches_its_arcs_and_lies_wholly_on_its_opaque_pixels()
    {
        var canvas = ScreenCanvas("screen", 0).Transform;
        Shape("panel", canvas, 10, 10, 140, 100, new Color(0f, 0f, 1f, 1f), radius: 40f);
        var ui = CanvasRenderer.Install();
        try
        {
            var cover = default(Engine.Rect);
            var pixels = Paint(() =>
            {
                ui.Prepare();
                cover = ui.OpaqueCover;
                ui.DrawScreen();
            });
            // The corners' arcs cut no more than 40 (1 - 1/sqrt 2) + 1 pixels from each side.
            Assert.InRange(cover.X, 10f, 23f);
            Assert.InRange(cover.Y, 10f, 23f);
            Assert.InRange(cover.XMax, 137f, 150f);
            Assert.InRange(cover.YMax, 97f, 110f);
            for (int y = (int)MathF.Floor(cover.Y); y < (int)MathF.Ceiling(cover.YMax); y++)
                for (int x = (int)MathF.Floor(cover.X); x < (int)MathF.Ceiling(cover.XMax); x++)
                {
                    int at = (y * Width + x) * 4;
                    Assert.True(pixels[at] == 0 && pixels[at + 1] == 0 && pixels[at + 2] == 255, $"({x}, {y}) under the cover is not the panel's");
                }
        }
        finally
        {
            ui.Unload();
            DesktopFonts.Unload();
        }
    }
}
