/*
 * Checks 2D contacts with a prize wheel: solid pegs on a circle pass a trigger box that serves as
 * the needle. Wheel builds the scene with peg 0 already touching the needle, and each test changes
 * that start before it runs any frames. The needle's probe records enters and exits by name, which
 * lets the tests count passes per peg.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class Trigger2DTests : EngineFixture
{
    /// <summary>Turns its object about Z at a steady rate, as a prize wheel does.</summary>
    private sealed class Spinner : Component
    {
        public float DegreesPerSecond;
        protected override void Update() => Transform.Rotate(new Vector3(0, 0, DegreesPerSecond * Time.DeltaTime));
    }

    private const int PegCount = 8;

    private static (GameObject wheel, ContactProbe needle, CircleCollider2D[] pegs) Wheel()
    {
        var canvas = new GameObject("canvas");
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(canvas.Transform, false);
        var pegs = new CircleCollider2D[PegCount];
        for (int i = 0; i < PegCount; i++)
        {
            var peg = new GameObject($"peg {i}");
            peg.Transform.SetParent(wheel.Transform, false);
            // Starts at the top and goes round in steps of 45 degrees, so peg 0 is at (0, 200) and
            // peg 2 at (-200, 0).
            float a = (90f + i * 360f / PegCount) * Maths.Deg2Rad;
            peg.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 200f;
            pegs[i] = peg.AddComponent<CircleCollider2D>();
            pegs[i].Radius = 6f;
        }
        var needle = new GameObject("needle");
        needle.Transform.SetParent(canvas.Transform, false);
        // The box is 30 high, so unrotated it reaches from 200 to 230 and its lower end meets peg
        // 0.
        needle.Transform.LocalPosition = new Vector3(0, 215, 0);
        var arrow = needle.AddComponent<BoxCollider2D>();
        arrow.IsTrigger = true;
        arrow.Size = new Vector2(4, 30);
        // Rotated a little so that the box turns with the object too.
        needle.Transform.LocalRotation = Maths.Euler(0, 0, 10);
        return (wheel, needle.AddComponent<ContactProbe>(), pegs);
    }

    [Fact]
    public void A_turning_wheel_brings_each_peg_into_the_needle_once_per_pass()
    {
        var (wheel, needle, _) = Wheel();
        // Half a peg spacing is 22.5 degrees, which puts the nearest pegs about 76 units to either
        // side of the needle.
        wheel.Transform.Rotate(new Vector3(0, 0, 360f / PegCount / 2f)); // start between pegs
        Host.Frames(3);
        Assert.Empty(needle.Events);

        wheel.AddComponent<Spinner>().DegreesPerSecond = 180f;
        // 180 degrees per second for 2 seconds. The turn ends between pegs again, so no peg is
        // left inside without its exit.
        Host.RunSeconds(2f); // one whole turn

        Assert.Equal(PegCount, needle.Enters);
        Assert.Equal(PegCount, needle.Exits);
        for (int i = 0; i < PegCount; i++)
            Assert.Equal(1, needle.Events.Count(e => e == $"enter peg {i}"));
        // No event may repeat, which covers the exits by name as well.
        Assert.Equal(needle.Events.Count, needle.Events.Distinct().Count());
    }

    [Fact]
    public void A_peg_resting_in_the_needle_enters_once_the_needle_collider_is_enabled_and_solid_pairs_never_meet()
    {
        var (_, needle, pegs) = Wheel();
        var arrow = needle.GetComponent<BoxCollider2D>()!;
        arrow.Enabled = false;
        var pegProbe = pegs[0].GameObject.AddComponent<ContactProbe>();
        pegs[1].Transform.Position = pegs[0].Transform.Position; // two solid pegs overlapping
        Host.Frames(3);
        Assert.Empty(needle.Events);
        Assert.Empty(pegProbe.Events);

        arrow.Enabled = true;
        Host.Frames(3);
        // Sorted because both pegs enter together and the test does not depend on their order.
        Assert.Equal(new[] { "enter peg 0", "enter peg 1" }, needle.Events.OrderBy(e => e));
        Assert.Equal(new[] { "enter needle" }, pegProbe.Events);
        Assert.True(Engine.Physics.AreTouching(arrow, pegs[0]));
        // The two pegs lie on the same spot, yet a pair without a trigger does not count as
        // touching.
        Assert.False(Engine.Physics.AreTouching(pegs[0], pegs[1]));
    }
}
