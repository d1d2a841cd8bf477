/// <summary>The four compass directions of a grid; their unit steps are those of the direction constructor of IntVector2.</summary>
public enum WorldDirection
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
}
