using System.Globalization;
using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// What the game reads frame by frame when a host hands over every press and release it saw, however many
/// came between two frames.
/// </summary>
public class InputEdgeTests : EngineFixture
{
    private readonly InputState host = new();

    /// <summary>
    /// Feeds one frame written as space-separated words: "P10" a press at x 10, "R10" a release there, and
    /// last the host's own level and position at the poll, "held@10" or "up@10".
    /// </summary>
    private void Feed(string frame)
    {
        foreach (var word in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = word.IndexOf('@');
            if (at > 0)
            {
                host.PointerHeld = word[..at] == "held";
                host.PointerPosition = new Vector2(float.Parse(word[(at + 1)..], CultureInfo.InvariantCulture), 0f);
            }
            else host.PointerEdges.Add(new PointerEdge(word[0] == 'P', new Vector2(float.Parse(word[1..], CultureInfo.InvariantCulture), 0f)));
        }
        Input.Feed(host);
        host.PointerEdges.Clear();
    }

    /// <summary>The pointer as the game sees it: "D" down this frame, "U" up this frame, "H" held, "-" free, then x.</summary>
    private static string Seen()
    {
        Assert.False(Input.PointerDown && Input.PointerUp);
        string state = Input.PointerDown ? "D" : Input.PointerUp ? "U" : Input.PointerHeld ? "H" : "-";
        Assert.Equal(Input.PointerDown || (Input.PointerHeld && !Input.PointerUp), Input.PointerHeld);
        return state + Input.PointerPosition.X.ToString(CultureInfo.InvariantCulture);
    }

    [Theory]
    // A quick click: held for a frame where it was pressed, released the next, then the pointer is free where it is.
    [InlineData("P10 R10 up@50 | up@50 | up@50", "D10 U10 -50")]
    // A double click between two frames is two presses and two releases.
    [InlineData("P10 R10 P10 R10 up@10 | up@10 | up@10 | up@10 | up@10", "D10 U10 D10 U10 -10")]
    // The press is seen where it happened, then the drag goes on from where the mouse is.
    [InlineData("P10 held@40 | held@60 | R70 up@70", "D10 H60 U70")]
    // Pressed at one spot, released at another, both before the frame.
    [InlineData("P10 R30 up@30 | up@30", "D10 U30")]
    // A slow click (each edge in its own frame) takes no longer than before.
    [InlineData("P10 held@10 | R10 up@10 | up@10", "D10 U10 -10")]
    // Edges that keep coming while earlier ones wait are taken in order after them.
    [InlineData("P10 R10 up@10 | P20 R20 up@20 | up@20 | up@20 | up@20", "D10 U10 D20 U20 -20")]
    // A release of a press made before the window had the pointer changes nothing.
    [InlineData("R10 up@10 | up@10", "-10 -10")]
    // A host that knows only the level is read as before.
    [InlineData("held@10 | held@20 | up@20 | up@30", "D10 H20 U20 -30")]
    public void Every_press_and_release_gets_its_own_frame_in_order_at_its_own_spot(string frames, string seen)
    {
        var actual = frames.Split('|').Select(frame =>
        {
            Feed(frame);
            return Seen();
        });
        Assert.Equal(seen, string.Join(' ', actual));
    }

    [Fact]
    public void A_flood_of_clicks_between_two_frames_is_cut_at_the_queue_and_never_leaves_the_pointer_held()
    {
        Feed(string.Concat(Enumerable.Repeat("P5 R5 ", 40)) + "up@5");
        int downs = Input.PointerDown ? 1 : 0;
        for (int i = 0; i < 2 * Input.MaxPendingEdges; i++)
        {
            Feed("up@5");
            if (Input.PointerDown) downs++;
        }
        Assert.Equal(Input.MaxPendingEdges / 2, downs);
        Assert.False(Input.PointerHeld);
    }

    private void FeedKeys(params KeyEdge[] edges)
    {
        host.KeyEdges.AddRange(edges);
        Input.Feed(host);
        host.KeyEdges.Clear();
    }

    private static KeyEdge Press(Key key) => new(key, true);
    private static KeyEdge Release(Key key) => new(key, false);

    private static string Keys(params Key[] keys) => string.Join(' ', keys.Select(k =>
        (Input.GetKeyDown(k) ? "+" : Input.GetKeyUp(k) ? "-" : Input.GetKey(k) ? "=" : ".") + k));

    [Fact]
    public void A_key_tapped_between_two_frames_is_down_for_one_frame_while_a_held_key_stays_held()
    {
        // W goes down and stays held; Enter is tapped once and Backspace twice, all before the same frame.
        // Each key changes at most once a frame and no edge overtakes an earlier one.
        host.KeysHeld.Add(Key.W);
        FeedKeys(Press(Key.W), Press(Key.Enter), Release(Key.Enter), Press(Key.Backspace), Release(Key.Backspace),
                 Press(Key.Backspace), Release(Key.Backspace));
        var frames = new List<string> { Keys(Key.W, Key.Enter, Key.Backspace) };
        for (int i = 0; i < 5; i++)
        {
            FeedKeys();
            frames.Add(Keys(Key.W, Key.Enter, Key.Backspace));
        }

        Assert.Equal(new[]
        {
            "+W +Enter .Backspace",
            "=W -Enter +Backspace",
            "=W .Enter -Backspace",
            "=W .Enter +Backspace",
            "=W .Enter -Backspace",
            "=W .Enter .Backspace",
        }, frames);

        // Let go: W comes up at the next frame, as before.
        host.KeysHeld.Remove(Key.W);
        FeedKeys(Release(Key.W));
        Assert.Equal("-W", Keys(Key.W));
    }

    [Fact]
    public void Keys_known_only_by_their_level_are_read_as_before()
    {
        host.KeysHeld.Add(Key.Escape);
        FeedKeys();
        Assert.Equal("+Escape", Keys(Key.Escape));
        FeedKeys();
        Assert.Equal("=Escape", Keys(Key.Escape));
        host.KeysHeld.Clear();
        FeedKeys();
        Assert.Equal("-Escape", Keys(Key.Escape));
    }
}
