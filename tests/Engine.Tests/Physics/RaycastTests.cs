/*
 * Checks rays, overlap queries and layer names against small scenes whose distances can be worked
 * out by hand. Each test places colliders through Build, mostly along the z axis, and queries from
 * the origin without running a frame in between. The constructor first names two layers, which the
 * mask tests rely on. Boxes are given by full size, so a unit box centred at z 8 is entered at
 * 7.5.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : EngineFixture
{
    /// <summary>
    /// LayerA is a slot chosen by SetName, while LayerB has to equal the index that Layers.Add
    /// hands out in the constructor. If Add returns another index, every test here fails at once.
    /// </summary>
    private const int LayerA = 8, LayerB = 1;

    public RaycastTests()
    {
        Layers.SetName(LayerA, "Item");
        Assert.Equal(LayerB, Layers.Add("Machine"));
    }

    [Fact]
    public void The_nearest_collider_on_the_mask_is_hit_past_disabled_ones_other_layers_and_the_one_holding_the_origin()
    {
        var disabled = Build.Box("disabled", new Vector3(0, 0, 2), Vector3.One, LayerA);
        disabled.Enabled = false;
        var inactive = Build.Box("inactive", new Vector3(0, 0, 2.5f), Vector3.One, LayerA);
        inactive.GameObject.SetActive(false);
        Build.Box("other layer", new Vector3(0, 0, 3), Vector3.One, LayerB);
        // This box reaches 1.5 in each direction and so contains the ray's origin. It is on the
        // mask, yet it must not be reported.
        Build.Box("around origin", Vector3.Zero, new Vector3(3, 3, 3), LayerA);
        var far = Build.Box("far", new Vector3(0, 0, 8), Vector3.One, LayerA);
        Build.Box("farther", new Vector3(0, 0, 12), Vector3.One, LayerA);
        int mask = LayerMask.GetMask("Item");

        // The direction has length 3, but the distance is still 7.5 in world units (8 minus half a
        // box), so the direction's length does not scale the result.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, 100f, mask, out var hit));
        Assert.Same(far, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 7.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(far.Transform, hit.Transform);

        // A reach of 7 ends before the face at 7.5, and an infinite reach is accepted as well.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 7f, mask, out _));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, mask, out hit));
        Assert.Same(far, hit.Collider);

        // Switching the box on again takes effect in the very next query. Its face at 1.5 is now
        // nearer than the one at 7.5.
        disabled.Enabled = true;
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, mask, out hit));
        Assert.Same(disabled, hit.Collider);
    }

    [Fact]
    public void Triggers_are_hit_unless_the_caller_skips_them()
    {
        var trigger = Build.Box("trigger", new Vector3(0, 0, 3), Vector3.One, LayerA, trigger: true);
        var solid = Build.Box("solid", new Vector3(0, 0, 6), Vector3.One, LayerA);

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, Engine.Physics.AllLayers, out var hit));
        Assert.Same(trigger, hit.Collider);
        // The overload that takes a Ray has to honour the flag too: the trigger at z 3 is passed
        // over for the solid box at z 6.
        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, Engine.Physics.AllLayers, out hit, hitTriggers: false));
        Assert.Same(solid, hit.Collider);
    }

    /// <summary>
    /// Expected distances are the centre minus the half depth along z. The sphere and the crosswise
    /// capsule give 5 - 0.5; the lengthwise capsule, whose height of 3 includes its caps, gives 5 -
    /// 1.5. A unit box turned by 45 degrees shows an edge half a diagonal away, 5 - 0.707 = 4.293.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4.5f },
        { "capsule across", 4.5f },
        { "capsule along", 3.5f },
        { "turned box", 5f - MathF.Sqrt(0.5f) },
        { "far box past empty cells", 79.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_is_entered_where_its_surface_is(string shape, float expected)
    {
        // The query covers all layers, so the floor is a candidate as well, and the ray along y =
        // 0 must pass it without a hit.
        Build.Floor(-3f, 400f);
        Collider target;
        switch (shape)
        {
            case "sphere":
                target = Build.Sphere(shape, new Vector3(0, 0, 5), 0.5f);
                break;
            case "capsule across":
                var across = Build.Capsule(shape, new Vector3(0, 0, 5), 0.5f, 3f);
                across.Direction = CapsuleAxis.X;
                target = across;
                break;
            case "capsule along":
                var along = Build.Capsule(shape, new Vector3(0, 0, 5), 0.5f, 3f);
                along.Direction = CapsuleAxis.Z;
                target = along;
                break;
            case "turned box":
                target = Build.Box(shape, new Vector3(0, 0, 5), Vector3.One);
                target.Transform.Rotation = Maths.Euler(0, 45, 0);
                break;
            default:
                target = Build.Box(shape, new Vector3(0, 0, 80), Vector3.One);
                break;
        }

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, Engine.Physics.AllLayers, out var hit));
        Assert.Same(target, hit.Collider);
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_sees_a_collider_where_its_transform_stands_now()
    {
        var box = Build.Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, Engine.Physics.AllLayers, out _));

        // No frame runs between the move and the queries, so the old place must already be empty
        // and the new one filled.
        box.Transform.Position = new Vector3(30, 0, 5);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, Engine.Physics.AllLayers, out _));
        Assert.True(Engine.Physics.Raycast(new Vector3(30, 0, 0), Vector3.UnitZ, 20f, Engine.Physics.AllLayers, out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void Zero_direction_and_unknown_layer_names_find_nothing()
    {
        Build.Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.Zero, 20f, Engine.Physics.AllLayers, out _));

        var mask = LayerMask.GetMask("Item", "NoSuchLayer");
        // The unknown name adds no bit and leaves the known one in place: 1 << 8 is 256.
        Assert.Equal(1 << LayerA, mask.Value);
        Assert.True(DevLog.Contains(LogLevel.Warning, "Layer 'NoSuchLayer' is not defined; it is left out of the mask"));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal(Layers.Default, Layers.NameToLayer("Default"));
        // A name belongs to one layer: giving "Item" to a second one is refused and leaves
        // "Machine" there, while adding it again returns the index it already has.
        Assert.False(Layers.SetName(LayerB, "Item"));
        Assert.Equal(LayerA, Layers.Add("Item"));
        Assert.Equal("Machine", Layers.LayerToName(LayerB));
    }

    [Fact]
    public void Overlap_queries_fill_the_buffer_with_what_touches_the_shape()
    {
        var near = Build.Box("near", new Vector3(1, 0, 0), Vector3.One, LayerA);
        Build.Box("away", new Vector3(5, 0, 0), Vector3.One, LayerA);
        var trigger = Build.Box("trigger", new Vector3(-1, 0, 0), Vector3.One, LayerA, trigger: true);
        var buffer = new Collider[4];

        // The near box and the trigger begin 0.5 from the centre, inside the radius of 0.7; the
        // away box begins at 4.5. Only the first n entries belong to the result, hence Take(n).
        int n = Engine.Physics.OverlapSphere(Vector3.Zero, 0.7f, buffer);
        Assert.Equal(2, n);
        Assert.Contains(near, buffer.Take(n));
        Assert.Contains(trigger, buffer.Take(n));
        // The 0.7 is a half extent. As a full size the box would end at 0.35 and miss the face at
        // 0.5.
        Assert.Equal(1, Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(0.7f), Quaternion.Identity, buffer, includeTriggers: false));
        Assert.Same(near, buffer[0]);
    }
}
