using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>The real game, once warmed up, runs its frames without allocating: on the menu, in the restaurant, looking around.</summary>
[Collection(AllocationMeasuring.Name)]
public sealed class SteadyFrameAllocationTests : GameFixture
{
    // A point of the screen that only the look-around surface covers on the main HUD.
    private static readonly Vector2 Open = new(1300f, 500f);

    [Fact]
    public void The_menu_allocates_nothing_per_frame()
    {
        new PlayScope(Host).ToMenu();
        Host.RunSeconds(2f); // the menu's entrance and the first sound sweep

        Assert.Equal(0, Host.AllocatedOver(300));
    }

    [Fact]
    public void The_restaurant_allocates_nothing_per_frame_standing_or_looking_around()
    {
        new PlayScope(Host).ToHud();
        Host.RunSeconds(2f); // the HUD's entrance, the dialog's click sound swept

        Assert.Equal(0, Host.AllocatedOver(300));

        // The first pass of the drag is the warm-up: what the frames reach for the first time may allocate
        // once (the pointer's static lists grow to the depth of the deepest HUD element the drag crosses),
        // and whether that already happened depends on the tests that ran before in this process. The
        // second, identical pass is measured.
        LookAround();
        long looking = LookAround();

        Assert.Equal(0, looking);
    }

    /// <summary>Presses on the open view, drags the look around for 300 frames and releases: the bytes those frames allocated.</summary>
    private long LookAround()
    {
        Host.PointerDown(Open);
        Host.Frames(3); // the press and the start of the drag
        long bytes = Host.AllocatedOver(300, i => Host.PointerMove(Open + new Vector2(MathF.Sin(i * 0.05f) * 300f, MathF.Cos(i * 0.03f) * 150f - 150f)));
        Host.PointerUp();
        Host.Frames(3); // the release and the end of the drag
        return bytes;
    }
}
