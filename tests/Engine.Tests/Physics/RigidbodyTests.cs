/*
 * Checks how simulated bodies stop, slide, stack, get pushed and report collisions. Each test
 * builds a small scene through Build, sets velocities and flags, lets Host advance time, and then
 * reads positions, velocities and recorded contact events. The simulation moves bodies only inside
 * those Host calls, so the setup has to come first. Expected positions follow from the shapes'
 * sizes, with small margins for slight overlap or a slight gap at a contact.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : EngineFixture
{
    /// <summary>
    /// Rewrites the horizontal velocity in every fixed step but passes the body's own Y through, so
    /// falling and standing on the floor stay with the physics. Without the rewrite, a contact that
    /// takes speed away would end the push.
    /// </summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            rb.Velocity = new Vector3(Velocity.X, rb.Velocity.Y, Velocity.Z);
        }
    }

    /// <summary>
    /// The capsule is 1.8 tall, so a centre at y = 0.9 puts its feet on the floor at 0. Its
    /// rotation is frozen so that contacts can't tip it over.
    /// </summary>
    private static Rigidbody Player(Vector3 at, Vector3 velocity)
    {
        var capsule = Build.Capsule("player", at, 0.3f, 1.8f);
        var rb = Build.Body(capsule);
        rb.FreezeRotation = true;
        rb.Mass = 70f;
        capsule.GameObject.AddComponent<Mover>().Velocity = velocity;
        return rb;
    }

    [Fact]
    public void A_capsule_pushed_into_a_wall_stops_at_it_and_slides_along_it()
    {
        Build.Floor();
        // The wall runs from z = -15 to 15, so a slide from -6 to about 3 never reaches its end.
        Build.Box("wall", new Vector3(1.1f, 1, 0), new Vector3(0.2f, 2, 30));
        var rb = Player(new Vector3(0, 0.9f, -6), new Vector3(3, 0, 3));

        Host.RunSeconds(3f);

        var p = rb.Transform.Position;
        Assert.InRange(p.X, 0.65f, 0.71f);          // the wall face is at 1.0, the capsule's radius 0.3
        Assert.InRange(p.Z, -6f + 8.5f, -6f + 9.1f); // it kept going along the wall at nearly full speed
        Assert.InRange(p.Y, 0.88f, 0.92f);          // it stands on the floor
        Assert.True(rb.IsGrounded);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall_or_a_counter_corner()
    {
        Build.Floor();
        // Its near face is at 2 - 0.05 = 1.95, so the fast capsule's centre should stop near 1.65.
        Build.Box("thin wall", new Vector3(2, 1, 0), new Vector3(0.1f, 2, 4));
        Build.Box("counter", new Vector3(-2, 0.5f, 0), new Vector3(1, 1, 1));
        var fast = Player(new Vector3(0, 0.9f, 0), new Vector3(25, 0, 0));
        // Aimed straight at the counter's corner: after half a second of free travel the centre
        // would be at (-2.5, -0.5).
        var corner = Player(new Vector3(-4, 0.9f, -2), new Vector3(3, 0, 3));

        Host.RunSeconds(2f);

        Assert.True(fast.Transform.Position.X < 1.95f - 0.29f, $"through the wall: {fast.Transform.Position}");
        var c = corner.Transform.Position;
        // Grows the counter by 0.29 on each side, the capsule's radius less 0.01 of tolerance, and
        // asks whether the centre lies in that square.
        bool inside = c.X > -2.5f - 0.29f && c.X < -1.5f + 0.29f && c.Z > -0.5f - 0.29f && c.Z < 0.5f + 0.29f;
        Assert.False(inside, $"inside the counter: {c}");
    }

    /// <summary>
    /// The rest height is half the shape's height: 0.5 / 2 for the box, the radius for the sphere,
    /// 1 / 2 for the capsule.
    /// </summary>
    public static TheoryData<string, float> Falling => new()
    {
        { "box", 0.25f },
        { "sphere", 0.25f },
        { "capsule", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Falling))]
    public void A_falling_body_comes_to_rest_on_the_floor_with_one_collision_enter_on_each_side(string shape, float restHeight)
    {
        var floor = Build.Floor();
        var floorProbe = floor.GameObject.AddComponent<ContactProbe>();
        Collider c = shape switch
        {
            "box" => Build.Box("body", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f)),
            "sphere" => Build.Sphere("body", new Vector3(0, 3, 0), 0.25f),
            _ => Build.Capsule("body", new Vector3(0, 3, 0), 0.25f, 1f),
        };
        var rb = Build.Body(c);
        var probe = c.GameObject.AddComponent<ContactProbe>();

        Host.RunSeconds(3f);

        Assert.Equal(restHeight, rb.Transform.Position.Y, 1);
        Assert.InRange(rb.Transform.Position.Y, restHeight - 0.005f, restHeight + 0.012f);
        Assert.True(rb.Velocity.Length() < 0.25f, $"still moving: {rb.Velocity}");
        // Comparing the whole list also proves that lying on the floor adds no further events
        // after the first contact.
        Assert.Equal(new[] { "collide floor" }, probe.Events);
        Assert.Equal(new[] { "collide body" }, floorProbe.Events);
        var hit = probe.Collisions[0];
        Assert.Same(floor, hit.Collider);
        Assert.True(hit.Normal.Y > 0.99f);
        // The reported velocity is that of the impact, not what is left once the contact has
        // stopped the body. The normal points towards the object that receives the event, hence
        // the opposite signs.
        Assert.True(hit.RelativeVelocity.Y < -5f, $"impact speed {hit.RelativeVelocity}");
        Assert.True(floorProbe.Collisions[0].Normal.Y < -0.99f);
    }

    [Fact]
    public void An_impulse_after_leaving_kinematic_throws_the_body_and_it_slides_to_rest()
    {
        Build.Floor();
        var item = Build.Box("item", new Vector3(0, 1.2f, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var rb = Build.Body(item);
        rb.IsKinematic = true;
        Host.RunSeconds(0.5f);
        Assert.Equal(1.2f, rb.Transform.Position.Y, 4);

        rb.IsKinematic = false;
        rb.AddForce(new Vector3(6, 0, 0), ForceMode.Impulse);
        // The impulse acts at once, before any step runs; 6 giving a speed of 6 means that the
        // body's mass is 1.
        Assert.Equal(new Vector3(6, 0, 0), rb.Velocity);
        Host.RunSeconds(3f);

        var p = rb.Transform.Position;
        Assert.InRange(p.Y, 0.095f, 0.115f);
        Assert.InRange(p.X, 2f, 6f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_parent_and_pushes_a_dynamic_body()
    {
        Build.Floor();
        var hand = new GameObject("hand");
        var held = Build.Box("held", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Build.Body(held).IsKinematic = true;
        // Passing false keeps the local position of zero, so the box sits exactly on the hand and
        // moves with it.
        held.Transform.SetParent(hand.Transform, false);
        hand.Transform.Position = new Vector3(-2, 0.25f, 0);
        var loose = Build.Box("loose", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var looseBody = Build.Body(loose);
        Host.RunSeconds(0.5f);

        // 60 moves of 0.05 carry the hand from -2 to 1. The held box's front face ends at 1.25, so
        // the loose box's centre must be near 1.5.
        for (int i = 0; i < 60; i++)
        {
            hand.Transform.Position += new Vector3(0.05f, 0, 0);
            Host.Frame();
        }

        Assert.Equal(1f, held.Transform.Position.X, 3);
        Assert.True(looseBody.Transform.Position.X >= 1.49f, $"not pushed: {looseBody.Transform.Position}");
    }

    [Fact]
    public void Two_dynamic_bodies_stack_instead_of_sinking_into_each_other()
    {
        Build.Floor();
        var lower = Build.Body(Build.Box("lower", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f)));
        var upper = Build.Body(Build.Box("upper", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f)));

        Host.RunSeconds(3f);

        Assert.InRange(lower.Transform.Position.Y, 0.24f, 0.27f);
        // Resting on the lower box, the upper centre is at 0.5 + 0.25 = 0.75.
        Assert.InRange(upper.Transform.Position.Y, 0.73f, 0.8f);
    }

    [Fact]
    public void Move_position_places_a_body_at_the_next_step()
    {
        var rb = Build.Body(Build.Sphere("ball", Vector3.Zero, 0.25f), gravity: false);
        rb.MovePosition(new Vector3(3, 0, 0));
        // The move is only requested here; the transform changes when a step runs.
        Assert.Equal(Vector3.Zero, rb.Transform.Position);
        Host.Frames(2);
        Assert.Equal(new Vector3(3, 0, 0), rb.Transform.Position);
    }
}
