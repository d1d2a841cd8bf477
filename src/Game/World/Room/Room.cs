using Engine;

/// <summary>
/// A room of the building: while a collider tagged "Player" is inside its trigger volume, its walls are
/// faded (see <see cref="HidableWall"/>). Rooms may overlap; each one fades and restores only its own walls.
/// </summary>
public class Room : Component
{
    public const string PlayerTag = "Player";

    internal HidableWall?[] hidableWalls = Array.Empty<HidableWall?>();

    public IReadOnlyList<HidableWall?> HidableWalls => hidableWalls;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        foreach (var wall in hidableWalls)
            if (wall != null && !wall.IsDestroyed) wall.Hide();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        foreach (var wall in hidableWalls)
            if (wall != null && !wall.IsDestroyed) wall.Show();
    }
}
