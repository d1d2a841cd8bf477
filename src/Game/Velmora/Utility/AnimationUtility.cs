using Engine;

namespace Velmora.Utility
{
    /// <summary>Lengths of an animator's clips (its named states).</summary>
    public static class AnimationUtility
    {
        /// <summary>
        /// The length in whole milliseconds (truncated) of the animator's state named <paramref name="clipName"/>;
        /// 0, with a developer warning, when the animator is missing or has no state of that name.
        /// </summary>
        public static int GetClipLength(Animator? animator, string clipName)
        {
            if (animator == null || animator.IsDestroyed || !animator.TryGetStateLength(clipName, out float seconds))
            {
                DevLog.Warning($"No animation clip '{clipName}' on {(animator == null ? "a missing animator" : animator.ToString())}");
                return 0;
            }
            return ToWholeMilliseconds(seconds);
        }

        /// <summary>
        /// Truncates seconds to whole milliseconds. A length such as 0.251 s is stored a little below its
        /// written value, so half a step of the float's precision is added first: the written value keeps
        /// its whole milliseconds, and a real fraction of a millisecond is still cut off.
        /// </summary>
        private static int ToWholeMilliseconds(float seconds)
        {
            if (!float.IsFinite(seconds) || seconds <= 0f) return 0;
            double halfStep = ((double)MathF.BitIncrement(seconds) - seconds) * 500.0;
            return (int)Math.Min(Math.Floor(seconds * 1000.0 + halfStep), int.MaxValue);
        }
    }
}
