/*
 * Checks that a steady load of tweens costs no garbage per frame. It starts 200 tweens of each of
 * five kinds, lets them settle, then measures the bytes allocated while the host steps further
 * frames.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

[Collection(AllocationMeasuring.Name)]
public sealed class TweenAllocationTests : EngineFixture
{
    [Fact]
    public void Stepping_a_thousand_running_tweens_allocates_nothing_per_frame()
    {
        var root = new GameObject("root");
        float sink = 0f;
        int ints = 0;
        // Endless loops and 1000 s delays keep all the tweens alive through the measurement, so no
        // completion or removal is mixed into it.
        for (int i = 0; i < 1000; i++)
        {
            switch (i % 5)
            {
                case 0: Tweens.Value(0f, 1f, 2f, v => sink = v).SetLoops(-1, LoopType.Yoyo); break;
                case 1: Tweens.IntValue(0, 100, 3f, v => ints = v).SetLoops(-1).SetRealTime(); break;
                case 2: root.Transform.MoveTo(new Vector3(i, 0, 0), 5f).SetEase(Ease.OutCubic).SetLoops(-1); break;
                case 3: root.Transform.RotateTo(Maths.Euler(0, i % 360, 0), 4f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => sink++); break;
                default: Tweens.DelayedCall(1000f, () => sink = -1f); break;
            }
        }
        Host.Frames(10); // warm up: first steps read start values, the JIT compiles

        long allocated = Host.AllocatedOver(20);

        Assert.Equal(1000, Tweens.ActiveCount);
        Assert.Equal(0, allocated);
        // Only a delayed call sets -1, so this shows that none fired early.
        Assert.NotEqual(-1f, sink);
        Assert.InRange(ints, 0, 100);
    }
}
