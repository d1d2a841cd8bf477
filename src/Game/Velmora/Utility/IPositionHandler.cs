using System.Numerics;

/// <summary>Something with a 2D position, as searched for by <see cref="SearchHelper"/>.</summary>
public interface IPositionHandler
{
    Vector2 Position { get; }
}
