/*
 * Builds a floor, walls, tables with loose items, triggers, twenty patrolling agents and one
 * moving player with a ray, then measures the memory allocated over 300 frames. Small components
 * keep the scene busy during the measurement, so the zero does not come from an idle world. The
 * scene runs for six seconds first, because the claim concerns settled frames and not start-up.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A restaurant-sized scene: a settled frame of physics, triggers, rays and walking agents allocates nothing.</summary>
[Collection(AllocationMeasuring.Name)]
public sealed class SteppingAllocationTests : EngineFixture
{
    private sealed class Patrol : Component
    {
        public Vector3 A, B;
        private bool toB = true;

        protected override void Update()
        {
            var agent = GetComponent<NavAgent>()!;
            if (agent.IsWalking) return;
            // The flag is flipped before it is used, so the first destination is A, where the
            // agent already stands, and the next is B.
            toB = !toB;
            agent.SetDestination(toB ? B : A);
        }
    }

    private sealed class Walker : Component
    {
        private float time;

        protected override void FixedUpdate()
        {
            time += Time.DeltaTime;
            var rb = GetComponent<Rigidbody>()!;
            float x = MathF.Sin(time) * 3f;
            // Keeping the current Y leaves falling to the physics. The sideways speed 3 sin(t)
            // swings the body between 0 and 6 units from its start if nothing blocks it.
            rb.Velocity = new Vector3(x, rb.Velocity.Y, 0f);
        }
    }

    private sealed class FocusRay : Component
    {
        /// <summary>
        /// Counts the frames with a hit, so the test can show that the measured rays really met
        /// something.
        /// </summary>
        public int Hits;

        protected override void Update()
        {
            if (Engine.Physics.Raycast(Transform.Position, Transform.Forward, 5f, Engine.Physics.AllLayers, out _)) Hits++;
        }
    }

    [Fact]
    public void Stepping_three_hundred_colliders_and_twenty_agents_allocates_nothing_per_frame()
    {
        Build.Floor(0f, 40f);
        int colliders = 1;
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var wall = Build.Box($"wall {i}", new Vector3(MathF.Cos(a) * 19f, 1.5f, MathF.Sin(a) * 19f), new Vector3(0.3f, 3, 38));
            wall.Transform.Rotation = Maths.Euler(0, i * 90f, 0);
            colliders++;
        }
        // Tables with items on them, in rows away from the agents' lanes.
        for (int i = 0; i < 200; i++)
        {
            var at = new Vector3(-16f + (i % 18) * 1.8f, 0.4f, 4f + (i / 18) * 1.3f);
            Build.Box($"table {i}", at, new Vector3(0.8f, 0.8f, 0.8f));
            colliders++;
            if (i % 5 == 0)
            {
                // The item's underside starts at 0.9 - 0.075 = 0.825, just above the table top at
                // 0.8, so it drops a little and has to settle.
                Build.Body(Build.Box($"item {i}", at + new Vector3(0, 0.5f, 0), new Vector3(0.15f, 0.15f, 0.15f)));
                colliders++;
            }
        }
        for (int i = 0; i < 40; i++)
        {
            Build.Box($"point {i}", new Vector3(-15f + (i % 20) * 1.5f, 0.5f, -3f - (i / 20) * 6f), new Vector3(0.6f, 1, 0.6f), trigger: true);
            colliders++;
        }
        var surface = new GameObject("surface").AddComponent<NavSurface>();
        surface.CellSize = 0.25f;
        Assert.True(surface.Bake());

        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject($"customer {i}");
            // Ten lanes run from z -2 to -12.8, clear of the tables that start at z 4. Both groups
            // share them but turn back at x -8 and 8, so they do not meet.
            float z = -2f - (i % 10) * 1.2f;
            go.Transform.Position = new Vector3(i < 10 ? -14f : 14f, 0, z);
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var body = go.AddComponent<CapsuleCollider>();
            body.Radius = 0.3f;
            body.Height = 1.8f;
            body.Center = new Vector3(0, 0.9f, 0);
            colliders++;
            var agent = go.AddComponent<NavAgent>();
            agent.Speed = 3f;
            var patrol = go.AddComponent<Patrol>();
            patrol.A = go.Transform.Position;
            patrol.B = go.Transform.Position + new Vector3(i < 10 ? 6f : -6f, 0, 0);
        }
        var player = Build.Capsule("player", new Vector3(0, 0.9f, -16f), 0.3f, 1.8f);
        Build.Body(player).FreezeRotation = true;
        player.GameObject.AddComponent<Walker>();
        colliders++;
        var eye = new GameObject("eye");
        eye.Transform.SetParent(player.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        // The eye is 0.9 + 0.7 = 1.6 high. Tilted 30 degrees down, the ray reaches the floor after
        // 1.6 / sin 30° = 3.2, within its reach of 5.
        eye.Transform.Rotation = Maths.Euler(30, 0, 0);
        var ray = eye.AddComponent<FocusRay>();
        // The sum is 1 floor, 4 walls, 200 tables, 40 items, 40 triggers, 20 agents and the
        // player: 306.
        Assert.InRange(colliders, 290, 320);

        Host.RunSeconds(6f); // every route walked once both ways, every body settled
        long allocated = Host.AllocatedOver(300);

        Assert.Equal(0, allocated);
        Assert.True(ray.Hits > 0);
    }
}
