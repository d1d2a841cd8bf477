/*
 * Boots the game through its real entry point, waits for the world to appear, and checks the
 * active scene, its root objects and the camera's pose and view.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class WorldSceneTests : GameFixture
{
    [Fact]
    public void The_Game_scene_builds_the_whole_restaurant_behind_the_loading_screen_with_the_camera_at_the_spawn_point_looking_at_the_counter()
    {
        GameEntry.Boot();
        // Loading is spread over time, so the test polls until a GameWorld exists and fails if the
        // limit of 600 runs out.
        Assert.True(Host.RunUntil(() => Runtime.FindAll<GameWorld>().Count > 0, 600));

        Assert.Equal("Game", SceneManager.ActiveScene!.Name);
        var world = Assert.Single(Runtime.FindAll<GameWorld>());
        foreach (var name in new[] { "AllBuyerPlaces", "PriceListInWorld", "BuyerCarsSimulation", "TownSimulation" })
            Assert.NotNull(GameObject.Find(name));
        var camera = Camera.Main!;
        var spawn = world.PlayerSpawnPoint;
        Assert.InRange(Vector3.Distance(spawn.Position + new Vector3(0f, RestaurantLayout.EyeHeight, 0f), camera.Transform.Position), 0f, 1e-3f);
        // For unit vectors a dot product above 0.999 allows about 2.5 degrees of deviation. The
        // ray below dips by 0.2 so that it meets the counter from eye height.
        Assert.True(Vector3.Dot(spawn.Forward, camera.Transform.Forward) > 0.999f);

        // Straight ahead, past the queue, stands the counter.
        Assert.True(Engine.Physics.Raycast(camera.Transform.Position, camera.Transform.Forward + new Vector3(0f, -0.2f, 0f), 10f,
            1 << GameLayers.Default, out var hit));
        Assert.Equal("Counter", hit.GameObject.Name);
    }
}
