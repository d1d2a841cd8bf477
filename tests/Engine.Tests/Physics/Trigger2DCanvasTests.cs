using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>2D colliders on UI elements meet where their elements are laid out in the canvas.</summary>
public sealed class Trigger2DCanvasTests : EngineFixture
{
    private static RectTransform Element(string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rt = (RectTransform)GameObject.WithTransform<RectTransform>(name).Transform;
        rt.SetParent(parent, false);
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return rt;
    }

    private static (RectTransform wheel, CircleCollider2D peg, ContactProbe needle) Wheel()
    {
        var canvas = (RectTransform)GameObject.WithTransform<RectTransform>("canvas").Transform;
        canvas.GameObject.AddComponent<Canvas>();
        var wheel = Element("wheel", canvas, Vector2.Zero, new Vector2(400, 400));
        // The peg sits at the wheel's right edge; its local position is never used by UI elements.
        var peg = Element("peg", wheel, new Vector2(190, 0), new Vector2(20, 20)).GameObject.AddComponent<CircleCollider2D>();
        peg.Radius = 10f;
        var needle = Element("needle", canvas, new Vector2(0, -190), new Vector2(8, 40));
        var arrow = needle.GameObject.AddComponent<BoxCollider2D>();
        arrow.IsTrigger = true;
        arrow.Size = new Vector2(8, 40);
        return (wheel, peg, needle.GameObject.AddComponent<ContactProbe>());
    }

    [Fact]
    public void A_peg_turned_with_its_wheel_under_the_needle_enters_and_leaves_it()
    {
        var (wheel, _, needle) = Wheel();
        Host.Frames(3);
        Assert.Empty(needle.Events);

        // UI space runs y down and a positive roll turns counter-clockwise on screen: +90 brings the right edge to the top.
        wheel.LocalRotation = Maths.Euler(0, 0, 90);
        Host.Frames(3);
        Assert.Equal(new[] { "enter peg" }, needle.Events);

        wheel.LocalRotation = Maths.Euler(0, 0, 180);
        Host.Frames(3);
        Assert.Equal(new[] { "enter peg", "exit peg" }, needle.Events);
    }

    [Theory]
    [InlineData(1f, false)]  // the offset carries the peg's circle past the needle's far end
    [InlineData(0.5f, true)] // scaled down, the offset shrinks with it and the circle reaches the needle again
    public void A_collider_follows_its_element_scale(float scale, bool touches)
    {
        var (wheel, peg, needle) = Wheel();
        wheel.LocalRotation = Maths.Euler(0, 0, 90);
        peg.Transform.LocalScale = new Vector3(scale, scale, 1);
        peg.Offset = new Vector2(40f, 0f); // along the peg's own x axis, which the wheel's roll has turned to point up
        Host.Frames(3);
        Assert.Equal(touches, needle.Enters == 1);
    }
}
