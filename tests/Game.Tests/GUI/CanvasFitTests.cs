using Engine;

namespace Game.Tests.GUI;

/// <summary>The GUI canvas holds the whole 1920x1080 layout in windows of any shape.</summary>
public sealed class CanvasFitTests : GameFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]  // squarer: the width decides
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)] // wider: the height decides
    [InlineData(600, 900)]
    public void The_canvas_is_never_smaller_than_the_reference_layout(int width, int height)
    {
        var canvas = GuiControllerTemplate.Build().GetComponent<Canvas>()!;
        Screen.SetSize(width, height);
        Host.Frame();
        float scale = canvas.ScaleFactor;
        Assert.True(width / scale >= CanvasFit.Reference.X - 0.5f, $"canvas width {width / scale}");
        Assert.True(height / scale >= CanvasFit.Reference.Y - 0.5f, $"canvas height {height / scale}");
        // and one side matches the reference exactly, so nothing is smaller than it needs to be
        Assert.True(MathF.Abs(width / scale - CanvasFit.Reference.X) < 0.5f || MathF.Abs(height / scale - CanvasFit.Reference.Y) < 0.5f);
    }
}
