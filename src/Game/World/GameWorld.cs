using DecorationContent;
using Engine;
using ReputationContent;
using WorkersContent;

/// <summary>
/// The root of the restaurant world's template: the restaurant, where the player is created, the walkable
/// surface of the customers and the staff, and the decorations. It passes the set-up, the loading of the
/// saved shelves and the tray resets on to the restaurant.
/// </summary>
public class GameWorld : Component
{
    internal FastFood fastFood = null!;
    internal Transform playerSpawnPoint = null!;
    internal NavSurface navMeshSurface = null!;
    internal DecorationSystem _decorationSystem = null!;
    internal Workers _workers = null!;
    private BuyerPlaceFurnitureUnit[] _placesFurnitureUnitTutor = Array.Empty<BuyerPlaceFurnitureUnit>();

    public FastFood FastFood => fastFood;

    /// <summary>Where the player is created (position and rotation).</summary>
    public Transform PlayerSpawnPoint => playerSpawnPoint;

    public NavSurface NavMeshSurface => navMeshSurface;

    /// <summary>The decorations the player owns, shown in the restaurant.</summary>
    public DecorationSystem DecorationSystem => _decorationSystem;

    /// <summary>The staff roster.</summary>
    public Workers Workers => _workers;

    /// <summary>The seat units the tutorial points at.</summary>
    public BuyerPlaceFurnitureUnit[] BuyerPlacesFurnitureUnitTutor => _placesFurnitureUnitTutor;

    /// <summary>Keeps the tutorial's seat units and sets the restaurant up with the reputation while the world is built.</summary>
    public void Init(Reputation? reputation, BuyerPlaceFurnitureUnit[]? placesFurnitureUnitTutor)
    {
        _placesFurnitureUnitTutor = placesFurnitureUnitTutor ?? Array.Empty<BuyerPlaceFurnitureUnit>();
        fastFood.Init(reputation);
    }

    /// <summary>Restores the restaurant's saved shelves and containers.</summary>
    public void Load() => fastFood.LoadItems();

    /// <summary>Puts a served tray (numbered from 1) back on the counter; a number with no tray is ignored with an error line.</summary>
    public void ResetOrderTray(int trayNumber)
    {
        DevLog.Info($"Resetting order tray {trayNumber}");
        fastFood.ResetOrderTray(trayNumber);
    }

    /// <summary>Rebuilds the walkable surface from the world's geometry as it stands now (hidden furniture drops out).</summary>
    public void BakeNavigationSurface()
    {
        if (!navMeshSurface.Bake()) DevLog.Error("GameWorld: the walkable surface found no geometry to bake");
    }
}
