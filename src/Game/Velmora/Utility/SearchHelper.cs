using System.Numerics;
using Engine;

/// <summary>First match and nearest candidate over any sequence.</summary>
public static class SearchHelper
{
    public delegate bool SearchConditionDelegate<T>(T element);

    /// <summary>The first element for which the condition holds, or the empty value.</summary>
    public static T? Search<T>(IEnumerable<T> enumerable, SearchConditionDelegate<T> condition)
    {
        foreach (var element in enumerable)
            if (condition(element)) return element;
        return default;
    }

    /// <summary>
    /// Among the elements for which the condition holds, the one whose position lies nearest to the point
    /// (straight 2D distance); the earliest wins among equal distances. <paramref name="found"/> tells
    /// whether any element qualified; without one the answer is the empty value.
    /// </summary>
    public static T? SearchNearest<T>(Vector2 from, IEnumerable<T> enumerable, SearchConditionDelegate<T> condition, out bool found)
        where T : IPositionHandler
    {
        found = false;
        T? nearest = default;
        float nearestDistance = 0f;
        foreach (var element in enumerable)
        {
            if (!condition(element)) continue;
            float distance = Vector2.DistanceSquared(from, element.Position);
            if (found && distance >= nearestDistance) continue;
            found = true;
            nearest = element;
            nearestDistance = distance;
        }
        return nearest;
    }

    public static T? SearchNearest<T>(Vector2 from, IEnumerable<T> enumerable, SearchConditionDelegate<T> condition)
        where T : IPositionHandler => SearchNearest(from, enumerable, condition, out _);

    /// <summary>The nearest qualifying element to a scene transform, measured on its x and y.</summary>
    public static T? SearchNearest<T>(Transform from, IEnumerable<T> enumerable, SearchConditionDelegate<T> condition)
        where T : IPositionHandler => SearchNearest(new Vector2(from.Position.X, from.Position.Y), enumerable, condition, out _);

    /// <summary>The nearest qualifying element to another element's position.</summary>
    public static T? SearchNearest<T>(T from, IEnumerable<T> enumerable, SearchConditionDelegate<T> condition)
        where T : IPositionHandler => SearchNearest(from.Position, enumerable, condition, out _);
}
