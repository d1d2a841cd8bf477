/*
 * Checks when trigger events are raised, who receives them and when a pair counts as new. The
 * tests place colliders in or near a trigger box, advance the host and compare a probe's complete
 * event list, so a duplicate event fails as surely as a missing one. Events arrive while frames
 * run, not when a transform, flag or component is changed, and several tests assert the list both
 * before and after the frames. Lists build up over a test, so later expectations repeat the
 * earlier entries.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : EngineFixture
{
    /// <summary>Sets a body's velocity in every fixed step, as a player controller does.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Velocity;
    }

    /// <summary>
    /// The zone reaches from -1 to 1 and the ball's radius is 0.25, so along X they touch while the
    /// ball's centre is within 1.25 of the origin. Gravity is off, so the ball keeps to its line.
    /// </summary>
    private static (ContactProbe trigger, ContactProbe body, Rigidbody rb) PassThroughScene(Vector3 start)
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneProbe = zone.GameObject.AddComponent<ContactProbe>();
        var ball = Build.Sphere("ball", start, 0.25f);
        var rb = Build.Body(ball, gravity: false);
        return (zoneProbe, ball.GameObject.AddComponent<ContactProbe>(), rb);
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_and_exits_once_each_on_both_sides()
    {
        var (zone, ball, rb) = PassThroughScene(new Vector3(-4, 0, 0));
        // At 4 units per second the ball enters after about 0.69 seconds and leaves after about
        // 1.31. The checks at 0.5, 1 and 2 seconds find it at x = -2, 0 and 4: before, inside and
        // past the zone.
        rb.Velocity = new Vector3(4, 0, 0);

        Host.RunSeconds(0.5f);
        Assert.Empty(zone.Events);
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "enter ball" }, zone.Events);
        Assert.Equal(new[] { "enter zone" }, ball.Events);
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "enter ball", "exit ball" }, zone.Events);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ball.Events);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_raises_nothing_after_its_enter()
    {
        // The ball starts inside the zone, so the enter comes from the overlap alone, without any
        // crossing of the border.
        var (zone, _, rb) = PassThroughScene(new Vector3(0.3f, 0, 0));
        rb.Velocity = Vector3.Zero;
        Host.RunSeconds(2f);
        Assert.Equal(new[] { "enter ball" }, zone.Events);
        Assert.True(Engine.Physics.AreTouching(zone.GetComponent<Collider>()!, rb.GetComponent<Collider>()!));
    }

    [Fact]
    public void Moving_an_object_into_a_trigger_raises_enter_in_the_next_fixed_step_not_during_the_move()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<ContactProbe>();
        // The walker has no rigidbody; changing its transform alone must be enough to be noticed.
        var walker = Build.Capsule("walker", new Vector3(10, 0, 0), 0.3f, 1.8f);
        Host.Frames(3);

        walker.Transform.Position = Vector3.Zero;
        Assert.Empty(zone.Events);
        Host.Frames(2);
        Assert.Equal(new[] { "enter walker" }, zone.Events);
    }

    [Fact]
    public void An_object_enabled_or_created_inside_a_trigger_enters_once_at_the_next_step_and_disabling_ends_the_pair_silently()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).GameObject.AddComponent<ContactProbe>();
        var item = Build.Box("item", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        item.GameObject.SetActive(false);
        Host.Frames(5);
        Assert.Empty(zone.Events);

        item.GameObject.SetActive(true);
        // Activation by itself raises nothing; the pair is found when the next step runs.
        Assert.Empty(zone.Events);
        Host.Frames(10);
        Assert.Equal(new[] { "enter item" }, zone.Events);

        item.Enabled = false;
        Host.Frames(5);
        // Disabling the collider adds no exit. The pair is still forgotten, as the second enter
        // after switching it on again shows.
        Assert.Equal(new[] { "enter item" }, zone.Events);

        item.Enabled = true;
        // At x = 1 with radius 0.2 it lies well inside the zone, which reaches to 2.
        Build.Sphere("late", new Vector3(1, 0, 0), 0.2f);
        Host.Frames(5);
        Assert.Equal(new[] { "enter item", "enter item", "enter late" }, zone.Events);
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_two_steps_enters_again_in_3D_and_2D()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var zoneProbe = zone.GameObject.AddComponent<ContactProbe>();
        Build.Box("item", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));

        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = 2f;
        var circleProbe = circle.GameObject.AddComponent<ContactProbe>();
        var peg = new GameObject("peg").AddComponent<CircleCollider2D>();
        peg.Radius = 0.1f;

        Host.Frames(5);
        Assert.Equal(new[] { "enter item" }, zoneProbe.Events);
        Assert.Equal(new[] { "enter peg" }, circleProbe.Events);

        // No frame runs between off and on, so the collider looks the same at both steps. The pair
        // must still be dropped and found anew, which gives a second enter and no exit.
        zone.Enabled = false;
        zone.Enabled = true;
        circle.Enabled = false;
        // The query answers at once, without waiting for a step.
        Assert.False(Engine.Physics.AreTouching(circle, peg));
        circle.Enabled = true;
        Host.Frames(5);
        Assert.Equal(new[] { "enter item", "enter item" }, zoneProbe.Events);
        Assert.Equal(new[] { "enter peg", "enter peg" }, circleProbe.Events);
    }

    [Fact]
    public void Callbacks_go_to_the_body_object_of_a_child_collider_and_skip_disabled_components()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneProbe = zone.GameObject.AddComponent<ContactProbe>();
        var muted = zone.GameObject.AddComponent<ContactProbe>();
        muted.Enabled = false;
        var root = new GameObject("customer");
        root.Transform.Position = new Vector3(0, 0, 0);
        // The root holds the body and the child holds the collider. The zone's event names the
        // child, while both the root's and the child's probes hear of the zone.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var rootProbe = root.AddComponent<ContactProbe>();
        var body = new GameObject("customer body");
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<CapsuleCollider>().Radius = 0.3f;
        var bodyProbe = body.AddComponent<ContactProbe>();

        Host.Frames(3);

        Assert.Equal(new[] { "enter customer body" }, zoneProbe.Events);
        Assert.Empty(muted.Events);
        Assert.Equal(new[] { "enter zone" }, rootProbe.Events);
        Assert.Equal(new[] { "enter zone" }, bodyProbe.Events);
    }

    [Fact]
    public void A_controlled_body_walks_through_a_trigger_volume()
    {
        Build.Floor();
        var zone = Build.Box("room", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).GameObject.AddComponent<ContactProbe>();
        var player = Build.Capsule("player", new Vector3(-6, 0.9f, 0), 0.3f, 1.8f);
        var rb = Build.Body(player);
        rb.FreezeRotation = true;
        // 3.5 units per second for 4 seconds would take the player from -6 to 8, well past the
        // room's far side at 2. This Mover sets Y to 0 as well, unlike one that leaves falling to
        // the physics.
        player.GameObject.AddComponent<Mover>().Velocity = new Vector3(3.5f, 0, 0);

        Host.RunSeconds(4f);

        Assert.Equal(new[] { "enter player", "exit player" }, zone.Events);
    }
    /// <summary>
    /// Each case starts without an event for a different reason: the box is too far away, the zone
    /// is solid, or both colliders belong to one body. The change then removes just that reason.
    /// </summary>
    [Theory]
    [InlineData("size", new[] { "enter box" })]
    [InlineData("trigger flag", new[] { "enter box" })]
    [InlineData("body left", new[] { "enter box" })]
    public void Resting_colliders_follow_a_change_that_moves_no_transform(string change, string[] expected)
    {
        // Pairs of colliders that stand still are not tested again each step: each change must still count.
        var cart = new GameObject("cart");
        // Gives the zone a body through its parent, so that a box under the same cart counts as
        // part of that body.
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: change != "trigger flag");
        zone.Transform.SetParent(cart.Transform);
        var probe = zone.GameObject.AddComponent<ContactProbe>();
        // In the size case the box's near side is at 3 - 0.25 = 2.75, outside the zone's edge at
        // 1. Widened to 5, it reaches 3 - 2.5 = 0.5 and overlaps.
        var box = Build.Box("box", new Vector3(change == "size" ? 3f : 0.5f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        if (change == "body left") box.Transform.SetParent(cart.Transform); // one body: no pair
        Host.Frames(3);
        Assert.Empty(probe.Events);

        switch (change)
        {
            case "size": box.Size = new Vector3(5, 0.5f, 0.5f); break;
            case "trigger flag": zone.IsTrigger = true; break;
            case "body left": box.Transform.SetParent(null); break;
        }
        Host.Frames(3);

        Assert.Equal(expected, probe.Events);
    }
}
