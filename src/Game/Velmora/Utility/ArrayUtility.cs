using System.Text;
using Engine;

namespace Velmora.Utility
{
    /// <summary>Random picks, counting maps, array resizing and the type-keyed binary search.</summary>
    public static class ArrayUtility
    {
        /// <summary>Rounds after which a binary search gives up.</summary>
        private const int MaxSearchRounds = 100;

        // ---- counting maps -----------------------------------------------------------------------------

        /// <summary>The key's count grows by the value; an absent key is added with the value.</summary>
        public static void AddValue<TKey>(Dictionary<TKey, int> map, TKey key, int value) where TKey : notnull
        {
            map.TryGetValue(key, out int count);
            map[key] = count + value;
        }

        /// <summary>
        /// The key's count drops by the value, floored at 0; with autoDeleteKey a count of 0 removes the key.
        /// An absent key is left absent.
        /// </summary>
        public static void ReduceValue<TKey>(Dictionary<TKey, int> map, TKey key, int value, bool autoDeleteKey) where TKey : notnull
        {
            if (!map.TryGetValue(key, out int count)) return;
            count = Math.Max(0, count - value);
            if (autoDeleteKey && count == 0) map.Remove(key);
            else map[key] = count;
        }

        /// <summary>A new map of a's counts with b's added key by key; a and b are left unchanged.</summary>
        public static Dictionary<TKey, int> Merge<TKey>(Dictionary<TKey, int> a, Dictionary<TKey, int> b) where TKey : notnull
        {
            var result = new Dictionary<TKey, int>(a);
            foreach (var pair in b) AddValue(result, pair.Key, pair.Value);
            return result;
        }

        /// <summary>
        /// A new map of a's pairs, in order, with b's counts added key by key (to the first pair of a key).
        /// The result has pair objects of its own, so a and b are left unchanged.
        /// </summary>
        public static SerialDictionary<TKey, int> Merge<TKey>(SerialDictionary<TKey, int> a, SerialDictionary<TKey, int> b) where TKey : notnull
        {
            var result = new SerialDictionary<TKey, int>();
            foreach (var pair in a.KeyValues) result.Add(pair.Key, pair.Value);
            foreach (var pair in b.KeyValues)
                result.Set(pair.Key, result.ContainsKey(pair.Key) ? result.Get(pair.Key) + pair.Value : pair.Value);
            return result;
        }

        /// <summary>Replaces the key's value or adds the key.</summary>
        public static void SetOrAdd<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value) where TKey : notnull =>
            map[key] = value;

        // ---- random picks ------------------------------------------------------------------------------

        /// <summary>One element drawn uniformly; an empty array logs an error and yields the empty value.</summary>
        public static T GetRandomValue<T>(T[] array) => FirstOf(GetRandomValues(array, null, 1));

        /// <summary>One element drawn uniformly, leaving out (the first occurrence of) the given element.</summary>
        public static T GetRandomValue<T>(T[] array, T without) => FirstOf(GetRandomValues(array, new[] { without }, 1));

        /// <summary>One element drawn uniformly, leaving out (the first occurrence of) each given element.</summary>
        public static T GetRandomValue<T>(T[] array, T[]? without) => FirstOf(GetRandomValues(array, without, 1));

        /// <summary>
        /// Draws one element like <see cref="GetRandomValue{T}(T[])"/>, but answers false (and the empty
        /// value) instead of a silent empty value when there is nothing to draw: callers can tell an empty
        /// choice from an element whose value happens to be the default (member 0 of an enumeration).
        /// </summary>
        public static bool TryGetRandomValue<T>(T[]? array, out T value) => TryGetRandomValue(array, null, out value);

        public static bool TryGetRandomValue<T>(T[]? array, T without, out T value) =>
            TryGetRandomValue(array, new[] { without }, out value);

        public static bool TryGetRandomValue<T>(T[]? array, T[]? without, out T value)
        {
            value = default!;
            if (array == null || array.Length == 0) return false;
            var list = WorkingList(array, without);
            if (list.Count == 0) return false;
            value = TakeOutRandomElement(list);
            return true;
        }

        /// <summary>Count elements drawn without replacement (distinct positions), in draw order.</summary>
        public static T[] GetRandomValues<T>(T[] array, int count) => GetRandomValues(array, null, count);

        /// <summary>
        /// Count elements drawn without replacement from the array less the excluded elements. An array
        /// shorter than count (judged on the whole array, before the exclusions) logs an error and yields an
        /// empty result; a position left when the exclusions have used the list up holds the empty value.
        /// </summary>
        public static T[] GetRandomValues<T>(T[]? array, T[]? without, int count)
        {
            int length = array?.Length ?? 0;
            if (array == null || length < count)
            {
                DevLog.Error($"ArrayUtility: cannot draw {count} values from an array of {length}");
                return Array.Empty<T>();
            }
            var list = WorkingList(array, without);
            var result = new T[Math.Max(0, count)];
            for (int i = 0; i < result.Length; i++) result[i] = TakeOutRandomElement(list);
            return result;
        }

        /// <summary>Removes and returns an element at a random index; an empty list yields the empty value.</summary>
        public static T TakeOutRandomElement<T>(List<T> list)
        {
            if (list.Count == 0) return default!;
            return TakeOutElement(list, RandomSource.Range(0, list.Count));
        }

        /// <summary>Reads the element at the index, removes the first element equal to it, and returns it.</summary>
        public static T TakeOutElement<T>(List<T> list, int index)
        {
            if (index < 0 || index >= list.Count)
            {
                DevLog.Error($"ArrayUtility: no element at {index} in a list of {list.Count}");
                return default!;
            }
            T element = list[index];
            list.Remove(element);
            return element;
        }

        /// <summary>In place: each position up to the one before last swaps with a random position from itself to the end.</summary>
        public static void Randomize<T>(T[]? array)
        {
            if (array == null) return;
            for (int i = 0; i < array.Length - 1; i++)
            {
                int j = RandomSource.Range(i, array.Length);
                (array[i], array[j]) = (array[j], array[i]);
            }
        }

        private static List<T> WorkingList<T>(T[] array, T[]? without)
        {
            var list = new List<T>(array);
            if (without != null)
                foreach (var excluded in without) list.Remove(excluded);
            return list;
        }

        private static T FirstOf<T>(T[] values) => values.Length > 0 ? values[0] : default!;

        // ---- binary search -----------------------------------------------------------------------------

        /// <summary>
        /// The index of the element of type <typeparamref name="TNeeded"/>, or -1. The array must be ordered so
        /// that elements sorting before that type answer a negative <see cref="IComparableType{T}.CompareToType{TNeeded}"/>
        /// and the others do not. Gives up after 100 rounds.
        /// </summary>
        public static int FastFindElement<T, TNeeded>(T[]? array) where T : IComparableType<T> where TNeeded : T
        {
            if (array == null || array.Length == 0) return -1;
            int lo = -1;
            int hi = array.Length;
            for (int round = 0; round < MaxSearchRounds; round++)
            {
                int mid = (lo + hi) / 2;
                T element = array[mid];
                if (element is TNeeded) return mid;
                if (element.CompareToType<TNeeded>() < 0) lo = mid;
                else hi = mid;
            }
            return -1;
        }

        /// <summary>The index of an element equal to the wanted one in an array in ascending order, or -1; at most 100 rounds.</summary>
        public static int FastFindElement<T>(T[]? array, T neededElement) where T : IComparable<T>
        {
            if (array == null || array.Length == 0) return -1;
            var equality = EqualityComparer<T>.Default;
            int lo = -1;
            int hi = array.Length;
            for (int round = 0; round < MaxSearchRounds; round++)
            {
                int mid = (lo + hi) / 2;
                T element = array[mid];
                if (equality.Equals(element, neededElement)) return mid;
                if (element.CompareTo(neededElement) < 0) lo = mid;
                else hi = mid;
            }
            return -1;
        }

        // ---- lists and arrays --------------------------------------------------------------------------

        /// <summary>The line "Values:", an empty line, then one line per element (its text, or "null").</summary>
        public static string GetStringFromEnumerable<T>(IEnumerable<T> values)
        {
            var text = new StringBuilder("Values:\n\n");
            foreach (var value in values) text.Append(value?.ToString() ?? "null").Append('\n');
            return text.ToString();
        }

        public static void PrintEnumerable<T>(IEnumerable<T> values) => DevLog.Info(GetStringFromEnumerable(values));

        public static bool IsNullOfEmpty<T>(T[]? array) => array == null || array.Length == 0;

        /// <summary>A new array of the size holding the first elements that fit.</summary>
        public static T[] UpdateArraySize<T>(T[]? array, int size)
        {
            var result = new T[Math.Max(0, size)];
            if (array != null) Array.Copy(array, result, Math.Min(array.Length, result.Length));
            return result;
        }

        /// <summary>A new array of the extents holding the cells that lie inside both the old and the new extents.</summary>
        public static T[,] UpdateArraySize<T>(T[,]? array, int width, int height)
        {
            var result = new T[Math.Max(0, width), Math.Max(0, height)];
            if (array == null) return result;
            int w = Math.Min(array.GetLength(0), result.GetLength(0));
            int h = Math.Min(array.GetLength(1), result.GetLength(1));
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    result[x, y] = array[x, y];
            return result;
        }

        /// <summary>
        /// A new array of the extents holding the cells inside both the old and the new extents, copied slice
        /// by slice over the depth (the last dimension) on parallel workers; returns when every slice is done.
        /// </summary>
        public static T[,,] UpdateArraySize<T>(T[,,]? array, int width, int height, int depth)
        {
            var result = new T[Math.Max(0, width), Math.Max(0, height), Math.Max(0, depth)];
            if (array == null) return result;
            int w = Math.Min(array.GetLength(0), result.GetLength(0));
            int h = Math.Min(array.GetLength(1), result.GetLength(1));
            int d = Math.Min(array.GetLength(2), result.GetLength(2));
            Parallel.For(0, d, z =>
            {
                for (int x = 0; x < w; x++)
                    for (int y = 0; y < h; y++)
                        result[x, y, z] = array[x, y, z];
            });
            return result;
        }

        /// <summary>The same array when it is no longer than the limit, else a new array of its first elements.</summary>
        public static T[] LimitArraySize<T>(T[] array, int limit) =>
            array.Length <= limit ? array : UpdateArraySize(array, limit);

        /// <summary>Removes from the list, in place, the first occurrence of each excluded element it holds; returns the list.</summary>
        public static List<T> Exclude<T>(List<T> list, IEnumerable<T> excluded)
        {
            foreach (var element in excluded) list.Remove(element);
            return list;
        }

        /// <summary>A new list of a's elements, then b's.</summary>
        public static List<T> Merge<T>(List<T> a, List<T> b)
        {
            var result = new List<T>(a.Count + b.Count);
            result.AddRange(a);
            result.AddRange(b);
            return result;
        }

        /// <summary>The element after the current index, the first one after the last; an empty list yields the empty value.</summary>
        public static T GetNextRound<T>(List<T> list, int currentIndex)
        {
            if (list.Count == 0) return default!;
            int next = currentIndex + 1;
            return list[next >= 0 && next < list.Count ? next : 0];
        }
    }
}
