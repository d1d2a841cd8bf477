/*
 * Checks SearchHelper, which returns the first element that matches a predicate or the matching
 * one nearest to a point, a transform or another element.
 */
using System.Numerics;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class SearchHelperTests : GameFixture
{
    /// <summary>
    /// The order matters: three points tie at distance 1, and (1, 0) comes first among them, so it
    /// must win. The farther (5, 0) stands ahead of them, so taking the first element would fail.
    /// </summary>
    private static readonly IntPos2D[] Points =
    {
        new(5, 0), new(1, 0), new(0, 1), new(-1, 0), new(9, 9),
    };

    [Fact]
    public void Search_gives_the_first_match_or_the_empty_value()
    {
        Assert.Equal("bb", SearchHelper.Search(new[] { "a", "bb", "cc" }, s => s.Length == 2));
        Assert.Null(SearchHelper.Search(new[] { "a" }, s => s.Length == 2));
    }

    [Fact]
    public void SearchNearest_keeps_the_earliest_of_equal_distances()
    {
        // (1,0), (0,1) and (-1,0) lie at distance 1 from the origin: Position is (x, -y).
        var nearest = SearchHelper.SearchNearest(Vector2.Zero, Points, _ => true, out bool found);
        Assert.True(found);
        Assert.Equal("1 0", nearest.ToString());
    }

    [Fact]
    public void SearchNearest_only_considers_qualifying_elements()
    {
        // Only (9, 9) has x above 5, so it wins although it is the farthest point.
        Assert.Equal("9 9", SearchHelper.SearchNearest(Vector2.Zero, Points, p => p.x > 5).ToString());
        SearchHelper.SearchNearest(Vector2.Zero, Points, p => p.x > 100, out bool found);
        Assert.False(found);
    }

    [Fact]
    public void SearchNearest_from_a_transform_or_another_element()
    {
        var go = new GameObject("probe");
        // World (0, -1) is exactly where the point (0, 1) lies, because y is negated.
        go.Transform.Position = new Vector3(0f, -1f, 50f);
        Assert.Equal("0 1", SearchHelper.SearchNearest(go.Transform, Points, _ => true).ToString());
        Assert.Equal("9 9", SearchHelper.SearchNearest(new IntPos2D(8, 8), Points, _ => true).ToString());
    }
}
