using Engine;

/// <summary>
/// The root of the restaurant world's template: where the player is created and the walkable surface of
/// the customers and the staff.
/// </summary>
public class GameWorld : Component
{
    internal Transform playerSpawnPoint = null!;
    internal NavSurface navMeshSurface = null!;

    /// <summary>Where the player is created (position and rotation).</summary>
    public Transform PlayerSpawnPoint => playerSpawnPoint;

    public NavSurface NavMeshSurface => navMeshSurface;

    /// <summary>Rebuilds the walkable surface from the world's geometry as it stands now (hidden furniture drops out).</summary>
    public void BakeNavigationSurface()
    {
        if (!navMeshSurface.Bake()) DevLog.Error("GameWorld: the walkable surface found no geometry to bake");
    }
}
