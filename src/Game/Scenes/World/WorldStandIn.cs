using System.Numerics;
using Engine;

/// <summary>
/// Shows the restaurant in the scene "Game" until the game controller builds it in its start sequence:
/// every world template placed, and a camera at the player's spawn point, at eye height, looking into the
/// restaurant.
/// </summary>
public static class WorldStandIn
{
    public static void Build()
    {
        GameObject? world = null;
        foreach (var template in WorldTemplates.All)
        {
            var placed = template.Instantiate();
            if (template == WorldTemplates.GameWorld) world = placed;
        }
        var spawn = world!.GetComponent<GameWorld>()!.PlayerSpawnPoint;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 62f;
        camera.Transform.SetPositionAndRotation(spawn.Position + new Vector3(0f, RestaurantLayout.EyeHeight, 0f), spawn.Rotation);
    }
}
