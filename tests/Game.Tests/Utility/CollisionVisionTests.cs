/*
 * Checks how CollisionVision finds tagged objects through the trigger circle on its own game
 * object. A test places small targets on the X axis, starts a search with tags, an optional
 * condition and callbacks, then advances simulated time through Host so that contacts can be
 * reported. One-shot searches answer once, within a short window of game time; long searches run
 * until their first hit or until they are stopped. The searches share one circle, so its Enabled
 * flag shows whether a search is running, and starting a search replaces the one before it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Utility;

public class CollisionVisionTests : GameFixture
{
    private const string Food = "Food";
    private const string Trash = "Trash";

    private readonly CollisionVision vision;
    private readonly CircleCollider2D circle;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own circle and
    /// vision, both at the origin and with no search running.
    /// </summary>
    public CollisionVisionTests()
    {
        var go = new GameObject("vision");
        circle = go.AddComponent<CircleCollider2D>();
        vision = go.AddComponent<CollisionVision>();
    }

    /// <summary>A small target on the X axis, its centre at the given distance from the vision.</summary>
    private static GameObject Target(string name, string tag, float x)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        // The small radius keeps contacts close to the centre distance. A target at 3.9 spans 3.85
        // to 3.95 and lies inside a circle of radius 4, while one at 4.1 begins at 4.05 and stays
        // outside.
        go.AddComponent<CircleCollider2D>().Radius = 0.05f;
        return go;
    }

    /// <summary>
    /// Only sets the position. The host has to run afterwards before an enter or leave can be
    /// expected.
    /// </summary>
    private static void MoveTo(GameObject go, float x) => go.Transform.Position = new Vector3(x, 0f, 0f);

    [Fact]
    public void The_circle_is_a_trigger_that_is_off_until_a_search_runs()
    {
        Assert.True(circle.IsTrigger);
        Assert.False(circle.Enabled);
        // No frame runs between these calls and the asserts, so the circle must switch on and off
        // inside the calls themselves.
        vision.StartLongSearchConstant(5, Food, null, _ => { }, _ => { });
        Assert.True(circle.Enabled);
        vision.BreakSearch();
        Assert.False(circle.Enabled);
    }

    [Theory]
    [InlineData(5, 3.9f, true)]
    [InlineData(5, 4.1f, false)] // inside the asked distance, outside distance - 1
    [InlineData(2, 0.9f, true)]
    [InlineData(2, 1.1f, false)]
    public void The_radius_is_the_distance_less_one(int distance, float at, bool found)
    {
        var target = Target("burger", Food, at);
        var results = new List<GameObject?>();
        vision.OneSearchForObject(distance, Food, null, results.Add);
        // The radius is already set when the call returns: a distance of 5 gives 4, and a distance
        // of 2 gives 1.
        Assert.Equal(distance - 1f, circle.Radius);
        Host.RunSeconds(0.3f);
        // A miss is also reported, as exactly one null, so callers get an answer either way.
        Assert.Equal(found ? target : null, Assert.Single(results));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_distance_of_one_or_less_searches_nothing(int distance)
    {
        // At 0.5 the target spans 0.45 to 0.55, so a circle of radius 0 at the origin cannot touch
        // it.
        Target("burger", Food, 0.5f);
        var results = new List<GameObject?>();
        vision.OneSearchForObject(distance, Food, null, results.Add);
        // Distance less one would be -1 for 0 and -4 for -3; the radius stops at 0 instead. The
        // search still runs its window and answers null.
        Assert.Equal(0f, circle.Radius);
        Host.RunSeconds(0.3f);
        Assert.Null(Assert.Single(results));
    }

    [Fact]
    public void A_single_object_one_shot_reports_the_first_object_within_the_window_and_nothing_after()
    {
        var burger = Target("burger", Food, 2f);
        // The bag is nearer than the burger but has the wrong tag, so being close must not be
        // enough to end the search.
        Target("bag", Trash, 1f);
        var results = new List<GameObject?>();
        double start = Time.GameTime, reportedAt = -1;
        vision.OneSearchForObject(5, new[] { Food }, null, go =>
        {
            results.Add(go);
            reportedAt = Time.GameTime;
        });

        // Half a second runs well past the window, so a second report or a late null would show up
        // as an extra entry.
        Host.RunSeconds(0.5f);
        Assert.Same(burger, Assert.Single(results));
        Assert.InRange(reportedAt - start, 0.0, CollisionVision.Duration);
        Assert.False(circle.Enabled);
    }

    [Fact]
    public void A_single_object_one_shot_reports_none_after_a_tenth_of_a_second_of_game_time()
    {
        Target("bag", Trash, 1f);
        var results = new List<GameObject?>();
        double start = Time.GameTime, reportedAt = -1;
        vision.OneSearchForObject(5, Food, null, go =>
        {
            results.Add(go);
            reportedAt = Time.GameTime;
        });

        Host.RunSeconds(0.08f);
        Assert.Empty(results);
        try
        {
            // A whole unscaled second passes here while game time stands still. A window measured
            // in real time would end and report null.
            Time.TimeScale = 0f; // the window runs on game time
            Host.RunSeconds(1f);
            Assert.Empty(results);
        }
        finally
        {
            // TimeScale is static, so it is restored even when an assert fails; otherwise later
            // code would run with time stopped.
            Time.TimeScale = 1f;
        }
        Host.RunSeconds(0.5f);
        Assert.Null(Assert.Single(results));
        // The end of the window can only be noticed on a frame, so the report may come up to one
        // frame late. The 1e-4 on both sides absorbs rounding.
        Assert.InRange(reportedAt - start, CollisionVision.Duration - 1e-4, CollisionVision.Duration + Host.FrameTime + 1e-4);
        Assert.False(circle.Enabled);
    }

    [Fact]
    public void A_many_object_one_shot_collects_every_qualifying_object_once_the_window_ends()
    {
        var burger = Target("burger", Food, 1f);
        var fries = Target("fries", Food, -2f);
        var soda = Target("soda", "Drink", 0f);
        Target("bag", Trash, 1.5f);
        // Has the right tag but lies at 10, far outside the radius of 4.
        Target("far burger", Food, 10f);
        List<GameObject>? result = null;
        int calls = 0;
        vision.OneSearchForObjects(5, new[] { Food, "Drink" }, null, list =>
        {
            result = list;
            calls++;
        });

        Host.RunSeconds(0.08f);
        // Three objects qualify from the start, yet nothing is reported before the window ends,
        // unlike the search for a single object.
        Assert.Equal(0, calls);
        Host.RunSeconds(0.5f);
        Assert.Equal(1, calls);
        // Both sides are sorted by name because the order of collection is not part of what is
        // checked.
        Assert.Equal(new[] { burger, fries, soda }.OrderBy(g => g.Name), result!.OrderBy(g => g.Name));
        Assert.False(circle.Enabled);

        // A second search reports only what it saw itself, and the first result is left as it was.
        var first = result!;
        // With the fries gone and only Food asked for, the burger is the one match left. The first
        // list must still hold three, so the component may not clear or refill a list it has
        // handed out.
        GameObject.Destroy(fries);
        vision.OneSearchForObjects(5, Food, null, list => result = list);
        Host.RunSeconds(0.3f);
        Assert.Equal(new[] { burger }, result);
        Assert.Equal(3, first.Count);
    }

    [Fact]
    public void A_long_search_for_one_waits_and_stops_after_the_first_object()
    {
        var burger = Target("burger", Food, 20f);
        var fries = Target("fries", Food, 20f);
        var results = new List<GameObject?>();
        vision.StartLongSearchForOne(5, Food, null, results.Add);

        // A second is far longer than the one-shot window, which shows that a long search does not
        // time out with a null.
        Host.RunSeconds(1f);
        Assert.Empty(results);
        Assert.True(circle.Enabled);

        MoveTo(burger, 2f);
        Host.RunSeconds(0.1f);
        Assert.Same(burger, Assert.Single(results));
        Assert.False(circle.Enabled);

        // The fries now enter the range, but the search ended with the burger, so the count stays
        // at one.
        MoveTo(fries, 1f);
        Host.RunSeconds(0.5f);
        Assert.Single(results);
    }

    [Fact]
    public void A_constant_search_reports_entering_objects_and_every_leaving_one_whatever_its_tag()
    {
        var burger = Target("burger", Food, 20f);
        var bag = Target("bag", Trash, 1f);
        var found = new List<GameObject>();
        var lost = new List<GameObject>();
        vision.StartLongSearchConstant(5, Food, null, found.Add, lost.Add);
        Host.RunSeconds(0.1f);
        // The bag is inside the circle but has the wrong tag, so it is not reported as found.
        Assert.Empty(found);

        MoveTo(burger, 2f);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { burger }, found);

        MoveTo(burger, 20f);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { burger }, lost);

        MoveTo(bag, 30f);
        Host.RunSeconds(0.1f);
        // The bag was never found, yet its leaving is reported: the tag is checked on entering
        // only. Callers of the lost callback must expect objects they have not seen before.
        Assert.Equal(new[] { burger, bag }, lost);

        MoveTo(burger, 3f);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { burger, burger }, found);
        Assert.True(circle.Enabled); // runs until stopped
    }

    [Fact]
    public void The_condition_filters_finding_and_losing()
    {
        var hot = Target("hot burger", Food, 1f);
        var cold = Target("cold burger", Food, 2f);
        SearchObjectCondition isHot = go => go.Name.StartsWith("hot", StringComparison.Ordinal);

        List<GameObject>? collected = null;
        vision.OneSearchForObjects(5, Food, isHot, list => collected = list);
        Host.RunSeconds(0.3f);
        Assert.Equal(new[] { hot }, collected);

        GameObject? single = null;
        vision.StartLongSearchForOne(5, new[] { Trash, Food }, isHot, go => single = go);
        Host.RunSeconds(0.1f);
        Assert.Same(hot, single);

        var found = new List<GameObject>();
        var lost = new List<GameObject>();
        vision.StartLongSearchConstant(5, Food, isHot, found.Add, lost.Add);
        Host.RunSeconds(0.1f);
        MoveTo(hot, 20f);
        MoveTo(cold, 20f);
        Host.RunSeconds(0.1f);
        // The cold burger has the right tag and both enters and leaves, but shows up in neither
        // list. Unlike the tag, the condition is checked on leaving too.
        Assert.Equal(new[] { hot }, found);
        Assert.Equal(new[] { hot }, lost);
    }

    [Fact]
    public void BreakSearch_drops_every_callback_and_the_collected_objects()
    {
        var burger = Target("burger", Food, 1f);
        int calls = 0;
        vision.OneSearchForObjects(5, Food, null, _ => calls++);
        Host.RunSeconds(0.05f); // the burger has been collected
        vision.BreakSearch();
        Host.RunSeconds(0.5f);

        vision.OneSearchForObject(5, Food, null, _ => calls++);
        vision.BreakSearch();
        Host.RunSeconds(0.5f);

        var changes = new List<GameObject>();
        // One list receives both found and lost objects, so any callback after the break would
        // lengthen it, whichever kind it was.
        vision.StartLongSearchConstant(5, Food, null, changes.Add, changes.Add);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { burger }, changes);
        vision.BreakSearch();
        MoveTo(burger, 20f);
        Host.RunSeconds(0.1f);
        MoveTo(burger, 1f);
        Host.RunSeconds(0.1f);

        Assert.Equal(0, calls);
        Assert.Equal(new[] { burger }, changes);
        Assert.False(circle.Enabled);
    }

    [Fact]
    public void A_new_search_replaces_the_running_one_and_sees_objects_already_inside()
    {
        var burger = Target("burger", Food, 3f);
        var results = new List<GameObject?>();
        // This callback adds null whatever it is given, so a report from the replaced search could
        // not be mistaken for the burger.
        vision.OneSearchForObject(5, Food, null, _ => results.Add(null));
        vision.StartLongSearchForOne(5, Food, null, results.Add);
        Host.RunSeconds(0.5f);
        Assert.Same(burger, Assert.Single(results));

        // A search started from a long search's callback keeps running.
        var later = new List<GameObject>();
        // The finished search must be shut down before its callback runs. If it were shut down
        // afterwards, it would switch off the circle that the new search has just enabled.
        vision.StartLongSearchForOne(5, Food, null, _ => vision.StartLongSearchConstant(5, Food, null, later.Add, later.Add));
        Host.RunSeconds(0.1f);
        Assert.True(circle.Enabled);
        Assert.Equal(new[] { burger }, later); // found again by the new search
        MoveTo(burger, 20f);
        Host.RunSeconds(0.1f);
        // The second entry comes from the lost callback, which shares the list.
        Assert.Equal(new[] { burger, burger }, later);
    }
}
