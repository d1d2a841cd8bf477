/*
 * Checks how a text mesh places its block of lines around its origin: the anchor fractions for an
 * alignment, the world bounds that follow from them, and the box of a text that turns to the
 * camera.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class TextMeshTests : EngineFixture
{
    [Theory]
    [InlineData(TextMeshAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextMeshAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextMeshAlignment.LowerRight, 1f, 1f)]
    [InlineData(TextMeshAlignment.UpperRight, 1f, 0f)]
    [InlineData(TextMeshAlignment.LowerLeft, 0f, 1f)]
    public void The_alignment_says_where_the_origin_sits_in_the_block(TextMeshAlignment alignment, float x, float y)
    {
        // Fractions are measured from the upper left corner with y growing downwards, so LowerLeft
        // gives (0, 1).
        Assert.Equal((x, y), TextMesh.AnchorFractions(alignment));
    }

    [Fact]
    public void The_bounds_grow_from_the_anchor_over_every_line()
    {
        var text = new GameObject("sign").AddComponent<TextMesh>();
        text.Text = "OPEN\nDAILY 9-22";
        text.Size = 1f;
        text.Alignment = TextMeshAlignment.UpperLeft;

        var b = text.WorldBounds;
        // Upper left: the block lies right of and below the origin; two lines tall; as wide as the long line.
        Assert.Equal(0f, b.Min.X, 4);
        Assert.Equal(0f, b.Max.Y, 4);
        Assert.Equal(2f * TextMesh.LineHeight, b.Size.Y, 4);
        // The longer line has 10 characters, so at size 1 this accepts an average of 0.5 to 1 unit
        // per character.
        Assert.True(b.Size.X > 5f && b.Size.X < 10f, $"width {b.Size.X}");

        text.Alignment = TextMeshAlignment.LowerRight;
        Assert.Equal(0f, text.WorldBounds.Max.X, 4);
        Assert.Equal(0f, text.WorldBounds.Min.Y, 4);
    }

    [Fact]
    public void A_billboard_gets_a_box_it_cannot_turn_out_of()
    {
        var go = new GameObject("label");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        var text = go.AddComponent<TextMesh>();
        text.Text = "Burger";
        text.Facing = TextFacing.CameraUpright;
        var b = text.WorldBounds;
        Assert.Equal(go.Transform.Position, b.Center);
        // Turning about the vertical axis can swing the text's width into Z, so the box must be
        // about as deep as it is wide.
        Assert.True(b.Extents.Z >= b.Extents.X * 0.99f && b.Extents.X > 0.3f, $"extents {b.Extents}");
        text.Text = null!;
        Assert.Equal(string.Empty, text.Text);
    }
}
