using Engine;

/// <summary>Marks a wall of the building; the base of the walls that fade.</summary>
public class Wall : Component
{
}
