/*
 * Walks the player through the restaurant with the W key to check its walls, counter and door
 * against the positions in RestaurantLayout. Each test boots to the HUD, turns the head towards a
 * point with FaceTowards and holds the key for a fixed time. The player is not moved to the yard
 * here, so the walk starts where the boot put it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>Walking the real restaurant from the spawn point.</summary>
public sealed class RestaurantWalkTests : GameFixture
{
    private static Room DiningRoom() => Runtime.FindAll<Room>().Single(r => r.Name == "DiningRoom");

    /// <summary>
    /// Empty slots in the room's wall list are skipped; the first test checks that some walls are
    /// left, as Assert.All passes on an empty list.
    /// </summary>
    private static float[] WallAlphas(Room room) =>
        room.HidableWalls.Where(w => w != null).Select(w => w!.Renderer.Color.A).ToArray();

    /// <summary>Turns the head so that the stick's forward walks towards the point on the ground.</summary>
    private static void FaceTowards(Player player, Vector3 point)
    {
        var to = point - player.Transform.Position;
        // Yaw is measured from +Z towards +X, hence Atan2(x, z): a target at (1, 1) gives 45
        // degrees.
        float worldYaw = MathF.Atan2(to.X, to.Z) * Maths.Rad2Deg;
        float bodyYaw = player.Transform.EulerAngles.Y;
        // The rotator's angles are relative to the body, so the body's yaw is taken off: 45 in the
        // world with the body at 180 is -135 locally. Pitch and roll are reset.
        player.rotator.LocalEulerAngles = new Vector3(0f, worldYaw - bodyYaw, 0f);
    }

    [Fact]
    public void The_dining_room_walls_fade_while_the_player_is_inside_and_come_back_once_it_walks_out_of_the_door()
    {
        var scope = new PlayScope(Host).ToHud();
        // Gives the fade time to end before the alphas are read; the same wait follows the walk
        // out.
        Host.RunSeconds(0.7f);
        var room = DiningRoom();
        Assert.NotEmpty(WallAlphas(room));
        Assert.All(WallAlphas(room), a => Assert.InRange(a, 0.69f, 0.71f));

        // The middle of the entrance, on the line of the front wall. The walk lasts long enough to
        // carry on past it.
        var door = new Vector3((RestaurantLayout.EntranceMinX + RestaurantLayout.EntranceMaxX) / 2f, 0f, RestaurantLayout.FrontZ);
        FaceTowards(scope.Player, door);
        Host.KeyDown(Key.W);
        Host.RunSeconds(2f);
        Host.KeyUp(Key.W);
        Host.RunSeconds(0.7f);

        Assert.True(scope.Player.Transform.Position.Z < RestaurantLayout.FrontZ - 1f, $"still inside at {scope.Player.Transform.Position}");
        Assert.All(WallAlphas(room), a => Assert.InRange(a, 0.99f, 1.01f));
    }

    [Fact]
    public void Walking_into_the_counter_stops_in_front_of_it()
    {
        var scope = new PlayScope(Host).ToHud();
        var player = scope.Player;
        // The target shares the player's X, so the walk goes straight along Z, and it lies behind
        // the partition so that only the counter can stop it.
        FaceTowards(player, new Vector3(player.Transform.Position.X, 0f, RestaurantLayout.PartitionZ + 2f));

        Host.KeyDown(Key.W);
        Host.RunSeconds(3f);
        var stopped = player.Transform.Position;
        // The key stays down for another second to show that the player rests against the counter
        // and neither creeps through nor slides along it.
        Host.RunSeconds(1f);
        Host.KeyUp(Key.W);

        Assert.True(stopped.Z + PlayerTemplate.BodyRadius < RestaurantLayout.PartitionZ, $"walked into the counter to {stopped}");
        // Guards against a pass in which the player hardly walked at all.
        Assert.True(stopped.Z > RestaurantLayout.PlayerSpawn.Z + 2f, $"stopped early at {stopped}");
        Assert.InRange(Vector3.Distance(stopped, player.Transform.Position), 0f, 0.05f);
    }

    [Fact]
    public void Walking_into_the_front_wall_stops_at_it()
    {
        var scope = new PlayScope(Host).ToHud();
        var player = scope.Player;
        // A point outside, to the side of the door, so that the straight path meets solid wall.
        FaceTowards(player, new Vector3(-5f, 0f, -10f));

        Host.KeyDown(Key.W);
        Host.RunSeconds(3f);
        Host.KeyUp(Key.W);

        Assert.True(player.Transform.Position.Z > RestaurantLayout.FrontZ, $"walked through the front wall to {player.Transform.Position}");
    }
}
