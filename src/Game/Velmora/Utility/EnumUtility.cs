namespace Velmora.Utility
{
    /// <summary>The members of an enumeration, in ascending order of their numbers.</summary>
    public static class EnumUtility
    {
        /// <summary>Every member, ordered by number (negative numbers first); a new array on each call.</summary>
        public static T[] GetValues<T>() where T : struct, Enum
        {
            T[] values = Enum.GetValues<T>();
            Array.Sort(values, (a, b) => Convert.ToInt64(a).CompareTo(Convert.ToInt64(b)));
            return values;
        }

        /// <summary>The members' numbers, in the same order as <see cref="GetValues{T}"/>.</summary>
        public static int[] GetIndexes<T>() where T : struct, Enum
        {
            T[] values = GetValues<T>();
            var indexes = new int[values.Length];
            for (int i = 0; i < values.Length; i++) indexes[i] = Convert.ToInt32(values[i]);
            return indexes;
        }

        /// <summary>A map from each number to its member's name (the first name where several share a number).</summary>
        public static Dictionary<int, string> EnumNamedValues<T>() where T : struct, Enum
        {
            var map = new Dictionary<int, string>();
            foreach (var value in GetValues<T>()) map.TryAdd(Convert.ToInt32(value), value.ToString());
            return map;
        }

        /// <summary>Whether the number belongs to a member.</summary>
        public static bool IsDefined<T>(int value) where T : struct, Enum => Array.IndexOf(GetIndexes<T>(), value) >= 0;

        /// <summary>A member drawn uniformly.</summary>
        public static T GetRandom<T>() where T : struct, Enum => ArrayUtility.GetRandomValue(GetValues<T>());
    }
}
