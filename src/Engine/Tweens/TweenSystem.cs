namespace Engine;

/// <summary>
/// Steps every live tween of one engine run once per frame after the update phase. Tweens made while it steps join after
/// the ones being stepped and take their first step in the next frame, so a chain of zero-length tweens
/// advances one link per frame. The list is kept without allocating per frame.
/// </summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new();
    private int lastId;

    /// <summary>The live tweens, oldest first (ended ones linger until the next step).</summary>
    internal List<Tween> All => tweens;

    internal int NextId()
    {
        lastId = lastId == int.MaxValue ? 1 : lastId + 1;
        return lastId;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public override void AfterUpdate() => Step(Time.DeltaTime, Time.UnscaledDeltaTime);

    internal void Step(float gameDelta, float realDelta)
    {
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.IsActive) t.Step(gameDelta, realDelta);
            }
        }
        finally
        {
            int write = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (t.IsActive) tweens[write++] = t;
            }
            tweens.RemoveRange(write, tweens.Count - write);
        }
    }
}
