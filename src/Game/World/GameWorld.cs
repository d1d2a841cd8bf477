using DecorationContent;
using Engine;
using WorkersContent;

/// <summary>
/// The root of the restaurant world's template: where the player is created, the walkable surface of
/// the customers and the staff, and the decorations.
/// </summary>
public class GameWorld : Component
{
    internal Transform playerSpawnPoint = null!;
    internal NavSurface navMeshSurface = null!;
    internal DecorationSystem _decorationSystem = null!;
    internal Workers _workers = null!;

    /// <summary>Where the player is created (position and rotation).</summary>
    public Transform PlayerSpawnPoint => playerSpawnPoint;

    public NavSurface NavMeshSurface => navMeshSurface;

    /// <summary>The decorations the player owns, shown in the restaurant.</summary>
    public DecorationSystem DecorationSystem => _decorationSystem;

    /// <summary>The staff roster.</summary>
    public Workers Workers => _workers;

    /// <summary>Rebuilds the walkable surface from the world's geometry as it stands now (hidden furniture drops out).</summary>
    public void BakeNavigationSurface()
    {
        if (!navMeshSurface.Bake()) DevLog.Error("GameWorld: the walkable surface found no geometry to bake");
    }
}
