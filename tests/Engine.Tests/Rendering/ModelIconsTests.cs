/*
 * Checks how ModelIcons turns a model template into a sprite. Request registers a sprite at once
 * and queues it; with no painter, the first read of its pixels builds the model and paints a flat
 * picture. Once UsePainter has installed a painter, PaintWaiting hands it the queue in batches,
 * and it paints over the same sprites. RecordingPainter stands in for the real painter and records
 * what it was given. The remaining tests cover unusable models, blending, draw order and the
 * framing of the camera.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ModelIconsTests : EngineFixture
{
    private const int Size = 32;
    /// <summary>
    /// Raised by the factory in Model. xUnit makes a new instance of the class for each test, so
    /// the count starts at zero.
    /// </summary>
    private int builds;

    public override void Dispose()
    {
        // The painter is held statically, so one left installed would paint the icons of later
        // tests.
        ModelIcons.UsePainter(null);
        base.Dispose();
    }

    /// <summary>A red cube on a thin blue plinth, counting how often it is built.</summary>
    private Template Model(string name = "Models/Cube") => new(name, () =>
    {
        builds++;
        var root = new GameObject("model");
        Part(root, new Vector3(0f, 0.5f, 0f), Vector3.One, Color.Red);
        // The plinth's top is at -0.05 + 0.05 = 0, exactly where the cube's bottom face lies, so
        // neither hides the other's sides.
        Part(root, new Vector3(0f, -0.05f, 0f), new Vector3(1.4f, 0.1f, 1.4f), Color.Blue);
        return root;
    });

    private static MeshRenderer Part(GameObject root, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject("part");
        // Parenting comes first and keeps local values, so the position and scale set next are
        // relative to the root.
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cube;
        r.Color = color;
        return r;
    }

    /// <summary>
    /// Reading Pixels is what triggers a pending flat paint, so calling this can build a model.
    /// Pixels are stored row by row from the top, four bytes each: (16, 16) in a 32 wide sprite
    /// starts at (16 * 32 + 16) * 4 = 2112.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Sprite s, int x, int y)
    {
        int i = (y * s.Width + x) * 4;
        var p = s.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    private static int Opaque(Sprite s)
    {
        int n = 0;
        // Starts at byte 3 and steps by 4 to visit alpha only. Partly transparent pixels are not
        // counted.
        for (int i = 3; i < s.Pixels.Length; i += 4) n += s.Pixels[i] == 255 ? 1 : 0;
        return n;
    }

    private sealed class RecordingPainter : IIconPainter
    {
        public readonly List<(IconScene Scene, Sprite Sprite)> Painted = new();
        public int Batches;
        /// <summary>
        /// When false, Paint records the icons but leaves their pixels alone and reports failure
        /// for each.
        /// </summary>
        public bool Succeeds = true;

        /// <summary>
        /// Returns one result per icon in the order given, which is how the caller learns which
        /// sprites were painted.
        /// </summary>
        public bool[] Paint(IReadOnlyList<(IconScene Scene, Sprite Target)> icons)
        {
            Batches++;
            foreach (var (scene, target) in icons)
            {
                Painted.Add((scene, target));
                if (!Succeeds) continue;
                // The value 7 marks the painter's work: a test that finds it in byte 0 knows the
                // flat picture is not there.
                Array.Fill(target.Pixels, (byte)7);
                target.MarkChanged();
            }
            return icons.Select(_ => Succeeds).ToArray();
        }
    }

    [Fact]
    public void Without_a_painter_the_sprite_is_registered_at_once_and_painted_flat_from_the_model_when_first_read()
    {
        var sprite = ModelIcons.Request("Icons/Cube", Model(), Size);

        Assert.Same(sprite, Assets.Get<Sprite>("Icons/Cube"));
        Assert.Equal((Size, Size), (sprite.Width, sprite.Height));
        Assert.Equal(0, builds); // nobody looked yet: no model is built
        Assert.Equal(1, ModelIcons.PendingCount);

        // Taken before the first read, because that read paints the sprite and raises its version.
        int version = sprite.Version;
        var centre = Pixel(sprite, Size / 2, Size / 2);
        Assert.Equal(1, builds);
        Assert.NotEqual(version, sprite.Version);
        Assert.Equal(255, centre.A);
        Assert.True(centre.R > 100 && centre.G < 40 && centre.B < 40, $"the centre shows the red cube: {centre}");
        Assert.Equal(0, Pixel(sprite, 0, 0).A); // transparent background
        // The plinth shows below the cube, in its own colour.
        bool blue = false;
        // Rows grow downwards, so the search covers the lower half, where the plinth must appear.
        for (int y = Size / 2; y < Size && !blue; y++)
            for (int x = 0; x < Size; x++)
                if (Pixel(sprite, x, y) is { A: 255, B: > 100, R: < 40 }) blue = true;
        Assert.True(blue, "the plinth is not drawn");

        _ = sprite.Pixels;
        Assert.Equal(1, builds); // painted once
        Assert.Empty(Runtime.FindAll<MeshRenderer>()); // the model built for it is gone
    }

    [Fact]
    public void The_window_painter_repaints_the_waiting_icons_into_the_same_sprites_in_one_go_and_then_paints_new_ones_at_once()
    {
        var first = ModelIcons.Request("Icons/A", Model(), Size);
        var other = ModelIcons.Request("Icons/B", Model(), Size);
        var painter = new RecordingPainter();

        ModelIcons.UsePainter(painter);
        // The result is the number of icons painted successfully.
        Assert.Equal(2, ModelIcons.PaintWaiting());
        Assert.Equal(0, ModelIcons.PendingCount);
        Assert.Equal(1, painter.Batches);
        Assert.Equal(new[] { first, other }, painter.Painted.Select(p => p.Sprite));
        Assert.Same(first, Assets.Get<Sprite>("Icons/A"));
        Assert.Equal(2, painter.Painted[0].Scene.Parts.Count);
        Assert.Equal(7, first.Pixels[0]); // the painter's picture, not replaced by a late flat paint
        // Two icons, two builds: painting through the painter needs no extra flat build, even
        // after the pixels are read.
        Assert.Equal(2, builds);

        // Nothing is waiting any more, so this request goes straight to the painter as a batch of
        // its own.
        var late = ModelIcons.Request("Icons/C", Model(), Size);
        Assert.Equal(2, painter.Batches);
        Assert.Same(late, painter.Painted[2].Sprite);
        Assert.Equal(0, ModelIcons.PendingCount);
    }

    [Fact]
    public void Waiting_icons_are_painted_a_few_at_a_time_oldest_first_and_one_read_before_its_turn_is_flat_until_then()
    {
        var sprites = Enumerable.Range(0, 5).Select(i => ModelIcons.Request($"Icons/{i}", Model(), Size)).ToArray();
        var painter = new RecordingPainter();
        ModelIcons.UsePainter(painter);
        Assert.Equal(0, builds); // installing paints nothing yet
        Assert.Equal(5, ModelIcons.PendingCount);

        // The last sprite is read while four others are ahead of it. It gets a flat picture but
        // keeps its place in the queue.
        int flatVersion = sprites[4].Version;
        Assert.Equal(255, Pixel(sprites[4], Size / 2, Size / 2).A); // read early: the flat picture
        Assert.NotEqual(flatVersion, sprites[4].Version);

        // The argument caps the batch, so the two oldest go first and three remain.
        Assert.Equal(2, ModelIcons.PaintWaiting(2));
        Assert.Equal(sprites[..2], painter.Painted.Select(p => p.Sprite));
        Assert.Equal(3, ModelIcons.PendingCount);
        Assert.Equal(3, ModelIcons.PaintWaiting(10));
        Assert.Equal(sprites, painter.Painted.Select(p => p.Sprite));
        Assert.Equal(7, sprites[4].Pixels[0]); // the painter's picture replaced the flat one
        // An empty queue returns zero without calling the painter, so the batch count below stays
        // at two.
        Assert.Equal(0, ModelIcons.PaintWaiting(10));
        Assert.Equal(2, painter.Batches);
    }

    [Fact]
    public void Asking_for_a_name_again_keeps_its_sprite_and_a_painter_that_fails_leaves_the_flat_picture()
    {
        var sprite = ModelIcons.Request("Icons/Cube", Model(), Size);
        Assert.Same(sprite, ModelIcons.Request("Icons/Cube", Model(), Size));
        // The second request found the registered sprite and queued nothing new.
        Assert.Equal(1, ModelIcons.PendingCount);

        var painter = new RecordingPainter { Succeeds = false };
        ModelIcons.UsePainter(painter);
        // The painter was called, as the single recorded icon shows, but its failure is not
        // counted as painted.
        Assert.Equal(0, ModelIcons.PaintWaiting());
        Assert.Single(painter.Painted);
        // This read must still find a picture, so a failed paint may not leave the sprite blank.
        Assert.Equal(255, Pixel(sprite, Size / 2, Size / 2).A);
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("Icons/Cube"));
    }

    /// <summary>
    /// Three ways for a model to yield nothing drawable: the factory throws, there is no mesh at
    /// all, or the only mesh is on an inactive object.
    /// </summary>
    public static TheoryData<string, Func<GameObject>> BadModels => new()
    {
        { "throws", () => throw new InvalidOperationException("broken factory") },
        { "no mesh", () => new GameObject("empty") },
        {
            "hidden mesh", () =>
            {
                var root = new GameObject("root");
                var part = Part(root, Vector3.Zero, Vector3.One, Color.Red);
                part.GameObject.SetActive(false);
                return root;
            }
        },
    };

    [Theory]
    [MemberData(nameof(BadModels))]
    public void A_model_that_cannot_be_drawn_gets_a_placeholder_and_a_log_line_without_throwing(string kind, Func<GameObject> build)
    {
        var sprite = ModelIcons.Request("Icons/Bad", new Template("Models/Bad", build), Size);

        var centre = Pixel(sprite, Size / 2, Size / 2);
        // Grey means three equal colour channels, which sets the placeholder apart from the red
        // part of the hidden model.
        Assert.True(centre.A == 255 && centre.R == centre.G && centre.G == centre.B, $"{kind}: no grey placeholder ({centre})");
        Assert.Equal(0, Pixel(sprite, 0, 0).A);
        Assert.Contains(DevLog.Recent, e => e.Level >= LogLevel.Warning && e.Message.Contains("Icons/Bad"));
        Assert.Empty(Runtime.FindAll<MeshRenderer>());
        // Temporary root objects must be removed even when the build fails, or they would stay in
        // the running scene.
        Assert.DoesNotContain(Runtime.Roots, g => g.Name.StartsWith("[icon", StringComparison.Ordinal));
    }

    [Fact]
    public void A_blended_part_lets_the_opaque_one_behind_it_show_through()
    {
        var glassBox = new Template("Models/Glass", () =>
        {
            var root = new GameObject("root");
            // The core is half the size of the glass and wholly inside it, so it is visible only
            // through the blended faces.
            Part(root, Vector3.Zero, new Vector3(0.5f), Color.Red);
            Part(root, Vector3.Zero, Vector3.One, new Color(1f, 1f, 1f, 0.4f));
            return root;
        });
        var sprite = ModelIcons.Request("Icons/Glass", glassBox, Size);

        var centre = Pixel(sprite, Size / 2, Size / 2);
        Assert.Equal(255, centre.A);
        // White glass adds equally to all channels, so the lead of red over green can only come
        // from the core.
        Assert.True(centre.R > centre.G + 40, $"the red core shows through the glass: {centre}");
        Assert.True(centre.G > 40, $"the glass tints it: {centre}");
        // Where only the glass covers, the picture is partly transparent.
        Assert.Contains(Enumerable.Range(0, Size), x => Pixel(sprite, x, Size / 2).A is > 0 and < 255);
    }

    [Fact]
    public void A_scene_draws_its_opaque_parts_first_then_the_blended_ones_from_the_farthest()
    {
        var cube = Mesh.Primitive(PrimitiveShape.Cube);
        var glass = new Color(1f, 1f, 1f, 0.5f);
        var near = new IconPart(cube, Matrix4x4.CreateTranslation(0f, 0f, -5f), glass, Color.Black);
        var far = new IconPart(cube, Matrix4x4.CreateTranslation(0f, 0f, 5f), glass, Color.Black);
        var solid = new IconPart(cube, Matrix4x4.Identity, Color.Red, Color.Black);
        // The camera looks along +Z from z = -10, which puts the near part 5 units away and the
        // far part 15.
        var camera = new IconCamera(new Vector3(0f, 0f, -10f), Quaternion.Identity, 30f, 0.1f, 100f);

        var scene = new IconScene(IconView.Default, camera, new[] { near, solid, far });
        // Blending mixes with what is already drawn, so solid parts must come first and distant
        // glass before close glass. The parts are passed in a different order to show that the
        // scene sorts them.
        Assert.Equal(new[] { solid, far, near }, scene.Parts);
        Assert.Equal(1, scene.OpaqueCount);
    }

    [Fact]
    public void A_larger_margin_makes_the_model_smaller_and_the_view_is_the_one_asked_for()
    {
        var tight = ModelIcons.Request("Icons/Tight", Model(), Size, IconView.Default with { Padding = 0f });
        var loose = ModelIcons.Request("Icons/Loose", Model(), Size, IconView.Default with { Padding = 0.3f });
        // Padding is taken from both sides, so 0.3 leaves 1 - 2 * 0.3 = 0.4 of the width and about
        // 0.16 of the area. The limit of 0.7 leaves ample room for pixel rounding.
        Assert.True(Opaque(loose) < Opaque(tight) * 0.7f, $"{Opaque(loose)} vs {Opaque(tight)}");

        var painter = new RecordingPainter();
        ModelIcons.UsePainter(painter);
        // Both sprites were already read and painted flat above, yet they still wait for the
        // painter, which therefore receives both views.
        ModelIcons.PaintWaiting();
        Assert.Equal(new[] { 0f, 0.3f }, painter.Painted.Select(p => p.Scene.View.Padding));
    }

    [Theory]
    [InlineData(35f, 28f, 0.06f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-120f, 70f, 0.2f)]
    [InlineData(200f, -30f, 0.1f)]
    public void Framing_puts_every_point_inside_the_margin_touches_it_and_centres_the_model(float yaw, float pitch, float padding)
    {
        var view = IconView.Default with { Yaw = yaw, Pitch = pitch, Padding = padding };
        var points = new List<Vector3>();
        foreach (var x in new[] { -1f, 2f })
            foreach (var y in new[] { 0f, 0.4f })
                foreach (var z in new[] { -0.3f, 0.3f })
                    points.Add(new Vector3(x, y, z) + new Vector3(5f, -2f, 1f));
        // The eight corners are centred on (5.5, -1.8, 1) and are much longer in x than in y or z,
        // so a camera that simply aims at the origin or assumes a cube would fail.
        var cam = IconFraming.Fit(points.ToArray(), view);

        // Half the height of the view at depth 1. Multiplied by a point's depth it gives the
        // view's edge there.
        float reach = MathF.Tan(cam.FieldOfView * 0.5f * Maths.Deg2Rad);
        var toCamera = Quaternion.Inverse(cam.Rotation);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            // Moves the point into camera space: subtract the position, then undo the rotation. Z
            // is then the depth.
            var q = Vector3.Transform(p - cam.Position, toCamera);
            Assert.InRange(q.Z, cam.NearClip, cam.FarClip);
            // After the divide, -1 and 1 are the edges of the square picture.
            float sx = q.X / (q.Z * reach), sy = q.Y / (q.Z * reach);
            minX = MathF.Min(minX, sx);
            maxX = MathF.Max(maxX, sx);
            minY = MathF.Min(minY, sy);
            maxY = MathF.Max(maxY, sy);
        }
        // The picture is 2 wide in these units and padding is a share of the full width, so 0.06
        // leaves 0.88 and 0.2 leaves 0.6.
        float limit = 1f - 2f * padding;
        // The farthest point must come close to the margin as well as stay inside it; otherwise a
        // camera placed much too far away would pass.
        Assert.InRange(MathF.Max(MathF.Max(-minX, maxX), MathF.Max(-minY, maxY)), limit - 0.02f, limit + 1e-3f);
        Assert.Equal(0f, (minX + maxX) * 0.5f, 0.02f);
        Assert.Equal(0f, (minY + maxY) * 0.5f, 0.02f);
    }
}
