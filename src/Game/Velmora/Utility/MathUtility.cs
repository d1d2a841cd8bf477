using System.Numerics;
using Engine;

namespace Velmora.Utility
{
    /// <summary>Clamping, interpolation, bounds and a few small numeric helpers.</summary>
    public static class MathUtility
    {
        /// <summary>The value kept between min and max (through the float form, then truncated).</summary>
        public static int Limit(int value, int min, int max) => (int)Limit((float)value, (float)min, (float)max);

        /// <summary>The value kept between min and max; when min exceeds max the answer is min.</summary>
        public static float Limit(float value, float min, float max) => MathF.Max(MathF.Min(value, max), min);

        /// <summary>The vector shortened to maxDistance when it is longer, else unchanged.</summary>
        public static Vector2 LimitForCircle(Vector2 value, float maxDistance)
        {
            float length = value.Length();
            return length > maxDistance ? value * (maxDistance / length) : value;
        }

        /// <summary>
        /// Where the value lies between min and max (0 at min, 1 at max), unclamped. An empty range
        /// (max equal to min) answers 0 rather than a non-number.
        /// </summary>
        public static float GetProgress(float value, float min, float max) => max == min ? 0f : (value - min) / (max - min);

        /// <summary>The value at the given progress from min to max, unclamped.</summary>
        public static float ProgressToValue(float progress, float min, float max) => min + (max - min) * progress;

        public static Vector3 ProgressToValue(float progress, Vector3 min, Vector3 max) => new(
            ProgressToValue(progress, min.X, max.X),
            ProgressToValue(progress, min.Y, max.Y),
            ProgressToValue(progress, min.Z, max.Z));

        public static Color ProgressToValue(float progress, Color min, Color max) => new(
            ProgressToValue(progress, min.R, max.R),
            ProgressToValue(progress, min.G, max.G),
            ProgressToValue(progress, min.B, max.B),
            ProgressToValue(progress, min.A, max.A));

        /// <summary>Rounds half up away from the truncated part; negative values go toward zero (-2.5 gives -2).</summary>
        public static int Round(float value) => value % 1f >= 0.5f ? (int)value + 1 : (int)value;

        /// <summary>Wrap-around: above max gives min, below min gives max, else the value.</summary>
        public static int LimitRound(int value, int min, int max) => value > max ? min : value < min ? max : value;

        public static float LimitRound(float value, float min, float max) => value > max ? min : value < min ? max : value;

        /// <summary>True when min &lt;= value &lt;= max.</summary>
        public static bool InBounds(int value, int min, int max) => min <= value && value <= max;

        public static bool InBounds(float value, float min, float max) => min <= value && value <= max;

        /// <summary>True when both axes lie within their bounds, ends included.</summary>
        public static bool InBounds(IntVector2 value, IntVector2 min, IntVector2 max) =>
            InBounds(value.X, min.X, max.X) && InBounds(value.Y, min.Y, max.Y);

        public static bool InBounds(Vector2 value, Vector2 min, Vector2 max) =>
            InBounds(value.X, min.X, max.X) && InBounds(value.Y, min.Y, max.Y);

        /// <summary>
        /// Reads a whole number from text with its blanks removed and an optional leading minus sign; no
        /// digits at all read as 0. False, with -1, when another character is left or the number does not
        /// fit in 32 bits.
        /// </summary>
        public static bool IsIntValue(string? text, out int value)
        {
            value = -1;
            if (text == null) return false;
            string s = text.Replace(" ", string.Empty);
            bool negative = s.StartsWith('-');
            long number = 0;
            for (int i = negative ? 1 : 0; i < s.Length; i++)
            {
                char c = s[i];
                if (c < '0' || c > '9') return false;
                number = number * 10 + (c - '0');
                if (number > (long)int.MaxValue + 1) return false;
            }
            if (negative) number = -number;
            if (number > int.MaxValue) return false;
            value = (int)number;
            return true;
        }

        /// <summary>The absolute value of a - b.</summary>
        public static float Difference(float a, float b) => MathF.Abs(a - b);

        public static Vector2 MiddlePosition(Vector2 a, Vector2 b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

        public static Vector3 MergeVector3(Vector3 a, Vector3 b) => a + b;

        /// <summary>North and South swap, West and East swap; any other number gives North.</summary>
        public static WorldDirection ReverseWorldDirection(WorldDirection direction) => direction switch
        {
            WorldDirection.North => WorldDirection.South,
            WorldDirection.South => WorldDirection.North,
            WorldDirection.West => WorldDirection.East,
            WorldDirection.East => WorldDirection.West,
            _ => WorldDirection.North,
        };

        /// <summary>Runs the action when a draw in [0, 1] is at most the probability, else the other action if given.</summary>
        public static void DoWithProbability(float probability, Action action, Action? elseAction = null)
        {
            if (RandomSource.Value <= probability) action();
            else elseAction?.Invoke();
        }
    }
}
