/*
 * Checks that frames of a running UI allocate no managed memory once they have settled. Each test
 * sets up a scene or held keys, runs some frames first so that one-time costs are paid, and then
 * measures 60 more. It also asserts that the drag, the keys or the clicks were really at work,
 * since idle frames would prove nothing. The shared collection keeps xUnit from running these
 * tests in parallel with others of that collection.
 */
using System.Numerics;

namespace Engine.Tests.UI;

[Collection(AllocationMeasuring.Name)]
public class SteadyStateTests : UiFixture
{
    [Fact]
    public void Frames_with_layout_raycasts_and_a_drag_allocate_nothing()
    {
        var canvas = MakeCanvas();
        var popup = MakeCanvas("popup", sortOrder: 2);
        MakeImage("blocker", popup, 1500, 0, 400, 400).GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var viewport = MakeImage("viewport", canvas, 100, 100, 400, 300);
        viewport.GameObject.AddComponent<Mask>();
        var content = MakeRect("content", viewport, 0, 0, 400, 0);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ControlChildWidth = group.ControlChildHeight = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        for (int i = 0; i < 20; i++)
        {
            var row = MakeImage($"row{i}", content, 0, 0, 400, 80);
            row.GameObject.AddComponent<Button>();
            var label = MakeRect("label", row, 0, 0, 400, 80).GameObject.AddComponent<Text>();
            label.Value = $"<color=#ff8800>Item {i}</color> with a <b>long</b> description that wraps";
            label.FontSize = 24;
        }
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        // Nothing releases this press, so the drag stays active through the warm-up and the
        // measured frames.
        Host.PointerDown(new Vector2(300, 350));
        Host.Frames(5);
        for (int i = 0; i < 30; i++) // warm-up: first layouts grow their buffers
        {
            Host.PointerMove(new Vector2(300, 350 - i));
            Host.Frame();
            foreach (var t in content.GameObject.GetComponentsInChildren<Text>()) _ = t.Layout;
        }
        // Fetched outside the measured block, so that the search is not counted.
        var texts = content.GameObject.GetComponentsInChildren<Text>();

        long allocated = HeadlessHost.AllocatedBy(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                // y runs from 320 down to 311 and jumps back, so the pointer moves in each
                // measured frame.
                Host.PointerMove(new Vector2(300, 320 - (i % 10)));
                Host.Frame();
                for (int k = 0; k < texts.Length; k++) _ = texts[k].Layout;
            }
        });
        Assert.Equal(0, allocated);
        Assert.True(EventSystem.PointerTakenByUI);
    }

    [Fact]
    public void Frames_with_keys_held_and_repeating_allocate_nothing()
    {
        // A held key repeats its character, once or twice a frame, as a desktop keyboard does.
        Host.KeyDown(Key.W);
        Host.KeyDown(Key.LeftShift);
        Host.Frames(5);

        // One frame in three gets two characters. The last, i = 59, gets one, which is why
        // TypedText is a single "W" below: it holds the last frame's characters only.
        long allocated = Host.AllocatedOver(60, i => Host.Type(i % 3 == 0 ? "WW" : "W"));

        Assert.Equal(0, allocated);
        Assert.True(Input.GetKey(Key.W) && Input.GetKey(Key.LeftShift));
        Assert.Equal("W", Input.TypedText);
    }

    [Fact]
    public void Frames_with_clicks_and_key_taps_between_them_allocate_nothing()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas, 100, 100, 200, 100).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        void Between(int i)
        {
            if (i % 4 != 0) return;
            Host.QuickTap(new Vector2(150 + i % 3, 150));
            Host.QuickPressKey(Key.Backspace);
            Host.QuickPressKey(Key.Enter);
        }
        Host.AllocatedOver(40, Between); // warm-up: the first clicks enter the button's chain

        // The warm-up has clicked as well, so the count starts again.
        clicks = 0;
        long allocated = Host.AllocatedOver(60, Between);

        Assert.Equal(0, allocated);
        // Between acts at i = 0, 4, ... 56, which makes 15 taps, and none may be lost or merged.
        Assert.Equal(15, clicks);
    }
}
