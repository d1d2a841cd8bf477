/*
 * Checks that a room fades its walls when the player stands inside and restores them afterwards,
 * by teleporting a tagged capsule and reading wall colours after simulated time. The tests build
 * walls first, hand them to a room, create the walker outside, and run three frames before the
 * first move. State lives in the engine host and Time, so time advances just where a test calls
 * Host.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class RoomTests : GameFixture
{
    /// <summary>
    /// Twenty metres back along z, while the rooms here reach 2 m from z = 0, so moving here leaves
    /// them completely.
    /// </summary>
    private static readonly Vector3 Outside = new(0f, 1f, -20f);

    /// <summary>
    /// xUnit creates a new instance for each test case, so the layers are registered before a room
    /// is built.
    /// </summary>
    public RoomTests() => GameLayers.Register();

    /// <summary>A room as a 4 m box at the centre, fading the given walls.</summary>
    private static Room MakeRoom(Vector3 center, params HidableWall?[] walls) =>
        RoomModel.Build(new WorldBuilder(), new GameObject("House").Transform, "Room", center - new Vector3(2f), center + new Vector3(2f), walls);

    /// <summary>
    /// The piece hangs at y = 50, clear of room and walker, so a colour change has to come through
    /// the room's wall list and not from contact with the wall.
    /// </summary>
    private static HidableWall MakeWall(string name)
    {
        var piece = WorldBuilder.Piece(name, new GameObject(name + "Root").Transform, PrimitiveShape.Cube, new Vector3(0f, 50f, 0f), Vector3.One, Color.White);
        var wall = piece.GameObject.AddComponent<HidableWall>();
        wall.rend = piece;
        return wall;
    }

    private static GameObject MakeWalker(string tag)
    {
        var walker = new GameObject("Walker") { Tag = tag };
        // Set before the collider is added, so the capsule does not begin at the origin, inside
        // the room.
        walker.Transform.Position = Outside;
        var body = walker.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        return walker;
    }

    private static float Alpha(HidableWall wall) => wall.Renderer.Color.A;

    [Fact]
    public void A_player_entering_fades_the_walls_to_white_at_seventy_percent_in_half_a_second_and_leaving_brings_them_back()
    {
        var wall = MakeWall("Wall");
        // The null entry checks that a gap in the wall list does not stop the other wall from
        // fading.
        MakeRoom(Vector3.Zero, wall, null);
        var player = MakeWalker(Room.PlayerTag);
        Host.Frames(3);

        player.Transform.Position = Vector3.Zero;
        Host.Frames(3);
        // Three frames in, alpha must have left 1 but may not have passed the end value of 0.7.
        Assert.InRange(Alpha(wall), 0.7f, 0.999f);
        // A tenth of a second more than the half-second fade, so it has finished.
        Host.RunSeconds(0.6f);
        Assert.Equal(Color.White.WithAlpha(HidableWall.InvisibleAlpha), wall.Renderer.Color);

        player.Transform.Position = Outside;
        Host.RunSeconds(0.6f);
        Assert.Equal(Color.White, wall.Renderer.Color);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Buyer")]
    [InlineData("Point")]
    public void Colliders_with_another_tag_leave_the_walls_alone(string tag)
    {
        var wall = MakeWall("Wall");
        MakeRoom(Vector3.Zero, wall);
        var walker = MakeWalker(tag);
        Host.Frames(3);

        walker.Transform.Position = Vector3.Zero;
        Host.RunSeconds(0.6f);
        Assert.Equal(Color.White, wall.Renderer.Color);
        walker.Transform.Position = Outside;
        Host.RunSeconds(0.6f);
        Assert.Equal(Color.White, wall.Renderer.Color);
    }

    [Fact]
    public void In_two_overlapping_rooms_both_fade_and_leaving_one_restores_only_its_own_walls()
    {
        var first = MakeWall("First");
        var second = MakeWall("Second");
        MakeRoom(Vector3.Zero, first);
        // Rooms reach 2 m from their centre: the first spans x from -2 to 2, this one from 1 to 5.
        // With a 0.3 m capsule, -1.5 touches the first, 1.5 lies in the overlap and 4 touches the
        // second.
        MakeRoom(new Vector3(3f, 0f, 0f), second);
        var player = MakeWalker(Room.PlayerTag);
        Host.Frames(3);

        player.Transform.Position = new Vector3(-1.5f, 1f, 0f); // in the first only
        Host.RunSeconds(0.6f);
        player.Transform.Position = new Vector3(1.5f, 1f, 0f); // in both
        Host.RunSeconds(0.6f);
        Assert.Equal(HidableWall.InvisibleAlpha, Alpha(first));
        Assert.Equal(HidableWall.InvisibleAlpha, Alpha(second));

        player.Transform.Position = new Vector3(4f, 1f, 0f); // out of the first, still in the second
        Host.RunSeconds(0.6f);
        Assert.Equal(HidableWall.VisibleAlpha, Alpha(first));
        Assert.Equal(HidableWall.InvisibleAlpha, Alpha(second));
    }

    [Fact]
    public void Walking_out_before_the_fade_ends_turns_it_round_from_the_colour_it_had_reached()
    {
        var wall = MakeWall("Wall");
        MakeRoom(Vector3.Zero, wall);
        var player = MakeWalker(Room.PlayerTag);
        Host.Frames(3);

        player.Transform.Position = Vector3.Zero;
        // Stops partway: a linear fade would stand near 1 - 0.3 * 0.4 = 0.88, and the range below
        // accepts other curves too.
        Host.RunSeconds(0.2f);
        float reached = Alpha(wall);
        Assert.InRange(reached, 0.71f, 0.99f);

        player.Transform.Position = Outside;
        float previous = reached;
        bool fell = false;
        for (int i = 0; i < 40; i++)
        {
            Host.Frame();
            float now = Alpha(wall);
            // The flag stays set after one drop, and the 1e-4 margin keeps float rounding from
            // counting as one.
            fell |= now < previous - 1e-4f;
            previous = now;
        }
        // The fade back starts where the first one was stopped: no jump to 0.7, never lower than it was.
        Assert.False(fell);
        Assert.Equal(Color.White, wall.Renderer.Color);
    }

    [Fact]
    public void A_paused_game_holds_the_fade_where_it_is()
    {
        var wall = MakeWall("Wall");
        MakeRoom(Vector3.Zero, wall);
        var player = MakeWalker(Room.PlayerTag);
        Host.Frames(3);
        player.Transform.Position = Vector3.Zero;
        Host.RunSeconds(0.15f);

        Time.TimeScale = 0f;
        float held = Alpha(wall);
        Host.RunSeconds(1f);
        // Exact equality: a full second at time scale zero, twice the fade's length, may not move
        // alpha at all.
        Assert.Equal(held, Alpha(wall));
        Time.TimeScale = 1f;
        Host.RunSeconds(0.6f);
        Assert.Equal(HidableWall.InvisibleAlpha, Alpha(wall));
    }
}
