using System.Numerics;

namespace Engine;

/// <summary>
/// Makes and finds tweens. Value tweens hand each new value to a callback (and serve as timers); property
/// tweens read a start value through a getter when they start and write through a setter; modules add
/// one-line extension methods on top of <see cref="To(object?, Func{float}, Action{float}, float, float)"/>
/// and its overloads. Every tween starts on the next tick, with the default ease, on the game clock.
/// </summary>
public static class Tweens
{
    /// <summary>The tweens of the current engine.</summary>
    internal static TweenSystem Runner => EngineContext.Current.State.Tweens;

    // ---- value tweens ------------------------------------------------------------------------------

    /// <summary>Tweens a number from one value to another, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue, object? target = null) =>
        Runner.Add(new PropertyTween<float>(Runner.NextId(), duration, target, from, null, onValue, to, LerpFloat));

    /// <summary>
    /// Tweens a whole number, handing each value to <paramref name="onValue"/>: the eased value rounded to
    /// the nearest whole number (halves away from zero).
    /// </summary>
    public static Tween IntValue(int from, int to, float duration, Action<int> onValue, object? target = null) =>
        Runner.Add(new PropertyTween<int>(Runner.NextId(), duration, target, from, null, onValue, to, LerpInt));

    /// <summary>Runs the action once after the given seconds (a tween that moves nothing).</summary>
    public static Tween DelayedCall(float seconds, Action action, object? target = null) =>
        Runner.Add(new Tween(Runner.NextId(), seconds, target)).SetEase(Ease.Linear).OnComplete(action);

    // ---- property tweens ---------------------------------------------------------------------------

    /// <summary>Tweens a number property of <paramref name="target"/> from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        Runner.Add(new PropertyTween<float>(Runner.NextId(), duration, target, default, get, set, to, LerpFloat));

    /// <summary>Tweens a vector property of <paramref name="target"/> from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Runner.Add(new PropertyTween<Vector3>(Runner.NextId(), duration, target, default, get, set, to, Vector3.Lerp));

    /// <summary>Tweens a rotation property of <paramref name="target"/> the shortest way to <paramref name="to"/>.</summary>
    public static Tween To(object? target, Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration) =>
        Runner.Add(new PropertyTween<Quaternion>(Runner.NextId(), duration, target, Quaternion.Identity, get, set, to, Quaternion.Slerp));

    /// <summary>Tweens a colour property of <paramref name="target"/> (all four channels) to <paramref name="to"/>.</summary>
    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Runner.Add(new PropertyTween<Color>(Runner.NextId(), duration, target, default, get, set, to, Color.LerpUnclamped));

    /// <summary>Tweens only the alpha of a colour property; the colour channels are read afresh at every step.</summary>
    public static Tween FadeTo(object? target, Func<Color> get, Action<Color> set, float alpha, float duration) =>
        To(target, () => get().A, a => set(get().WithAlpha(a)), alpha, duration);

    // ---- finding and ending ------------------------------------------------------------------------

    /// <summary>The live tween with the id, or null.</summary>
    public static Tween? Find(int id)
    {
        var all = Runner.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Id == id && all[i].IsActive) return all[i];
        return null;
    }

    /// <summary>True while the tween with the id is live (running or waiting out its delay).</summary>
    public static bool IsRunning(int id) => Find(id) != null;

    /// <summary>Kills the tween with the id (see <see cref="Tween.Kill"/>); false when no live tween has it.</summary>
    public static bool Kill(int id, bool complete = false)
    {
        var tween = Find(id);
        if (tween == null) return false;
        tween.Kill(complete);
        return true;
    }

    /// <summary>Kills every live tween of the target (see <see cref="Tween.Kill"/>) and answers how many there were.</summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        var all = Runner.All;
        int killed = 0;
        int count = all.Count; // completions may start new tweens; those are left alone
        for (int i = 0; i < count; i++)
        {
            var t = all[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>The number of live tweens.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            var all = Runner.All;
            for (int i = 0; i < all.Count; i++)
                if (all[i].IsActive) n++;
            return n;
        }
    }

    // ---- interpolation -----------------------------------------------------------------------------

    private static readonly Func<float, float, float, float> LerpFloat = Maths.LerpUnclamped;

    private static readonly Func<int, int, float, int> LerpInt =
        (a, b, t) => (int)Math.Clamp(Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
}
