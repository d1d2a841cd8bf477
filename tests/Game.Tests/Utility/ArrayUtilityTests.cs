/*
 * Pins down the results of ArrayUtility: counting maps, random picks, two binary searches, and the
 * resizing, merging and printing of lists and arrays. Each test builds its own small input, calls
 * the utility and checks both the return value and what happened to the input, since some methods
 * change their argument and others return a new object. Failure paths are checked through the
 * messages left in DevLog. Random methods are repeated until chance can hardly hide a wrong
 * result, or reseeded through RandomSource. The type-keyed search runs on TypeSortedEntry objects,
 * whose static probe counter shows how much work a search did.
 */
using Engine;
using Velmora.Sound;
using Velmora.Utility;
using static Game.Tests.Utility.TypeSortedEntry;

namespace Game.Tests.Utility;

public class ArrayUtilityTests : GameFixture
{
    // ---- counting maps ---------------------------------------------------------------------------------

    [Fact]
    public void AddValue_grows_a_count_or_adds_the_key()
    {
        var map = new Dictionary<ItemType, int> { [ItemType.Bun] = 2 };
        ArrayUtility.AddValue(map, ItemType.Bun, 3);
        ArrayUtility.AddValue(map, ItemType.CheeseSolid, 1);
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 5, [ItemType.CheeseSolid] = 1 }, map);
    }

    /// <summary>
    /// The count never drops below zero: 3 - 5 is stored as 0, or the key is removed when
    /// autoDelete is set. Landing exactly on zero (3 - 3) removes the key too. A negative amount is
    /// accepted and adds, so 3 - (-2) gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, false, 0)]
    [InlineData(3, 5, false, true, 0)]
    [InlineData(3, 3, true, false, 0)]
    [InlineData(3, 1, true, true, 2)]
    [InlineData(3, -2, false, true, 5)]
    public void ReduceValue_floors_at_zero_and_removes_on_request(int count, int by, bool autoDelete, bool kept, int expected)
    {
        var map = new Dictionary<ItemType, int> { [ItemType.Bun] = count };
        ArrayUtility.ReduceValue(map, ItemType.Bun, by, autoDelete);
        Assert.Equal(kept, map.ContainsKey(ItemType.Bun));
        // The indexer throws for a missing key, so the value is read only when the key should have
        // survived.
        if (kept) Assert.Equal(expected, map[ItemType.Bun]);
    }

    [Fact]
    public void ReduceValue_leaves_an_absent_key_absent()
    {
        var map = new Dictionary<ItemType, int>();
        // With autoDelete false a floor of zero could be stored, yet a key that was not there must
        // not appear with a count of 0.
        ArrayUtility.ReduceValue(map, ItemType.Bun, 1, false);
        Assert.Empty(map);
    }

    [Fact]
    public void Merge_of_maps_is_a_new_map_and_leaves_its_inputs_alone()
    {
        var a = new Dictionary<ItemType, int> { [ItemType.Bun] = 2 };
        var b = new Dictionary<ItemType, int> { [ItemType.Bun] = 3, [ItemType.CheeseSolid] = 1 };
        // Counts of a shared key are summed, 2 + 3 = 5, and a key held by one side is carried
        // over.
        var merged = ArrayUtility.Merge(a, b);
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 5, [ItemType.CheeseSolid] = 1 }, merged);
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 2 }, a);
        Assert.Equal(2, b.Count);
        Assert.Equal(3, b[ItemType.Bun]);
    }

    [Fact]
    public void Merge_of_serial_maps_leaves_its_inputs_alone()
    {
        var a = new SerialDictionary<ItemType, int>();
        a.Add(ItemType.Bun, 2);
        var b = new SerialDictionary<ItemType, int>();
        b.Add(ItemType.Bun, 3);
        b.Add(ItemType.CheeseSolid, 1);

        var merged = ArrayUtility.Merge(a, b);

        // The serial map is turned into a plain dictionary so the comparison goes by content and
        // not by the order of pairs.
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 5, [ItemType.CheeseSolid] = 1 }, merged.ToDictionary());
        Assert.Equal(2, a.Get(ItemType.Bun));
        Assert.Equal(1, a.Count);
        Assert.Equal(3, b.Get(ItemType.Bun));
    }

    [Fact]
    public void SetOrAdd_replaces_or_adds()
    {
        var map = new Dictionary<int, string> { [1] = "a" };
        ArrayUtility.SetOrAdd(map, 1, "b");
        ArrayUtility.SetOrAdd(map, 2, "c");
        Assert.Equal(new Dictionary<int, string> { [1] = "b", [2] = "c" }, map);
    }

    // ---- random picks ----------------------------------------------------------------------------------

    [Fact]
    public void A_one_element_array_always_gives_that_element()
    {
        // Repeated because an index bound that is one too high would show up only on some draws.
        for (int i = 0; i < 20; i++) Assert.Equal(42, ArrayUtility.GetRandomValue(new[] { 42 }));
    }

    [Fact]
    public void Exclusions_are_never_drawn()
    {
        for (int i = 0; i < 50; i++)
        {
            // After the exclusion one candidate is left, so every draw has a single right answer;
            // the loop catches a wrong one that turns up only now and then.
            Assert.Equal(8, ArrayUtility.GetRandomValue(new[] { 7, 8 }, 7));
            Assert.Equal(9, ArrayUtility.GetRandomValue(new[] { 7, 8, 9 }, new[] { 7, 8 }));
        }
    }

    [Fact]
    public void Only_the_first_occurrence_of_an_exclusion_is_removed()
    {
        var seen = new HashSet<int>();
        // Removing one 7 from 7, 7, 8 leaves 7 and 8, so both must still turn up. An array that
        // holds duplicates therefore needs the exclusion listed once per copy.
        for (int i = 0; i < 100; i++) seen.Add(ArrayUtility.GetRandomValue(new[] { 7, 7, 8 }, 7));
        Assert.Equal(new HashSet<int> { 7, 8 }, seen);
    }

    [Fact]
    public void Drawing_every_element_gives_a_permutation()
    {
        var orders = new HashSet<string>();
        // Three elements have six orders. With even odds a given order stays unseen in 60 rounds
        // with a chance of (5/6)^60, about 0.00002, so cutting the number of rounds would make the
        // test fail by bad luck.
        for (int i = 0; i < 60; i++)
        {
            int[] drawn = ArrayUtility.GetRandomValues(new[] { 1, 2, 3 }, 3);
            // Sorting the draw shows that no element came twice and none was lost, whatever the
            // order.
            Assert.Equal(new[] { 1, 2, 3 }, drawn.OrderBy(v => v));
            orders.Add(string.Join(",", drawn));
        }
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Every_element_can_come()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(ArrayUtility.GetRandomValue(new[] { 1, 2, 3, 4 }));
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_picks()
    {
        var values = Enumerable.Range(0, 20).ToArray();
        RandomSource.Seed(99);
        int[] first = ArrayUtility.GetRandomValues(values, 5);
        // Seeding again restarts the sequence. Any other draw from RandomSource between a seed and
        // its pick would shift the values and break the equality.
        RandomSource.Seed(99);
        Assert.Equal(first, ArrayUtility.GetRandomValues(values, 5));
    }

    [Fact]
    public void An_empty_array_logs_and_gives_the_default_which_is_member_zero_of_an_enumeration()
    {
        // The fallback is default(T), which for an enumeration is the member with value 0, here a
        // real theme. The returned value alone cannot reveal the failure.
        Assert.Equal(MusicType.Theme_0, ArrayUtility.GetRandomValue(Array.Empty<MusicType>()));
        // A single pick reports itself as a draw of 1 value, in the same wording as a draw of
        // several.
        Assert.True(DevLog.Contains(LogLevel.Error, "ArrayUtility: cannot draw 1 values from an array of 0"));
        Assert.False(ArrayUtility.TryGetRandomValue(Array.Empty<MusicType>(), out _));
        // A null array counts as having nothing to draw and does not throw.
        Assert.False(ArrayUtility.TryGetRandomValue<int>(null, out _));
    }

    [Fact]
    public void TryGetRandomValue_tells_an_exhausted_choice_from_a_real_draw()
    {
        // Excluding the only element leaves nothing, and the answer 0 looks just like a drawn 0.
        // The Try form separates the two cases: false with 0 here, true with 0 for the array 0, 7
        // below.
        Assert.Equal(0, ArrayUtility.GetRandomValue(new[] { 7 }, 7));
        Assert.False(ArrayUtility.TryGetRandomValue(new[] { 7 }, 7, out int none));
        Assert.Equal(0, none);

        Assert.True(ArrayUtility.TryGetRandomValue(new[] { 0, 7 }, 7, out int zero));
        Assert.Equal(0, zero);
        Assert.True(ArrayUtility.TryGetRandomValue(new[] { ItemType.Bun }, out var bun));
        Assert.Equal(ItemType.Bun, bun);
        Assert.True(ArrayUtility.TryGetRandomValue(new[] { 1, 2, 3 }, new[] { 1, 3 }, out int two));
        Assert.Equal(2, two);
    }

    [Fact]
    public void Asking_for_more_than_the_array_holds_logs_and_gives_nothing()
    {
        // A request that is too large gives an empty array and not the two values that exist, so
        // callers must check the length before indexing.
        Assert.Empty(ArrayUtility.GetRandomValues(new[] { 1, 2 }, 3));
        Assert.True(DevLog.Contains(LogLevel.Error, "ArrayUtility: cannot draw 3 values from an array of 2"));
    }

    [Fact]
    public void The_length_test_counts_the_whole_array_so_positions_past_the_exclusions_are_empty()
    {
        // The request for 3 is compared with the full length 3 and passes, although only 6 and 7
        // remain once 5 is excluded. The result keeps the requested length and its last position
        // stays at the default 0, with the drawn values in front.
        int[] drawn = ArrayUtility.GetRandomValues(new[] { 5, 6, 7 }, new[] { 5 }, 3);
        Assert.Equal(3, drawn.Length);
        Assert.Equal(new[] { 6, 7 }, drawn.Take(2).OrderBy(v => v));
        Assert.Equal(0, drawn[2]);
    }

    [Fact]
    public void TakeOutElement_removes_the_first_equal_element()
    {
        var list = new List<int> { 4, 9, 4 };
        // Index 2 selects the value 4, but the removal goes by equality and takes the 4 at index
        // 0, leaving 9, 4. Removal by index would have left 4, 9.
        Assert.Equal(4, ArrayUtility.TakeOutElement(list, 2));
        Assert.Equal(new[] { 9, 4 }, list);
        // An index past the end, like an empty list, yields the default value and does not throw.
        Assert.Equal(0, ArrayUtility.TakeOutElement(list, 5));
        Assert.Equal(0, ArrayUtility.TakeOutRandomElement(new List<int>()));
    }

    [Fact]
    public void Randomize_shuffles_in_place_and_keeps_every_element()
    {
        var orders = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            // A fresh array each round makes every shuffle start from the same order, so the
            // orders collected are those one call can produce.
            var array = new[] { 1, 2, 3 };
            ArrayUtility.Randomize(array);
            Assert.Equal(new[] { 1, 2, 3 }, array.OrderBy(v => v));
            orders.Add(string.Join(",", array));
        }
        Assert.Equal(6, orders.Count);
    }

    // ---- type-keyed binary search ----------------------------------------------------------------------

    private static TypeSortedEntry[] Sorted(params TypeSortedEntry[] entries) =>
        entries.OrderBy(e => e.GetType().FullName, StringComparer.Ordinal).ToArray();

    [Fact]
    public void FastFindElement_finds_each_type_of_an_ordered_array()
    {
        // The search relies on the array being in the order that CompareToType uses, ordinal by
        // full type name, which is why the entries go through Sorted first. Five entries put
        // targets at both ends, in the middle and in between.
        var array = Sorted(new EntryA(), new EntryB(), new EntryC(), new EntryD(), new EntryE());
        Assert.Equal(0, ArrayUtility.FastFindElement<TypeSortedEntry, EntryA>(array));
        Assert.Equal(1, ArrayUtility.FastFindElement<TypeSortedEntry, EntryB>(array));
        Assert.Equal(2, ArrayUtility.FastFindElement<TypeSortedEntry, EntryC>(array));
        Assert.Equal(3, ArrayUtility.FastFindElement<TypeSortedEntry, EntryD>(array));
        Assert.Equal(4, ArrayUtility.FastFindElement<TypeSortedEntry, EntryE>(array));
        Assert.Equal(0, ArrayUtility.FastFindElement<TypeSortedEntry, EntryF>(Sorted(new EntryF())));
    }

    [Fact]
    public void FastFindElement_answers_minus_one_after_at_most_a_hundred_probes()
    {
        // EntryC is missing from between two neighbours, and EntryF lies beyond the last entry, so
        // the search misses once inside the array and once past its end.
        var array = Sorted(new EntryA(), new EntryB(), new EntryD(), new EntryE());
        // The wanted type is a type argument fixed at compile time, so each search is wrapped in a
        // delegate to let one loop run them.
        foreach (var search in new Func<int>[]
        {
            () => ArrayUtility.FastFindElement<TypeSortedEntry, EntryC>(array),
            () => ArrayUtility.FastFindElement<TypeSortedEntry, EntryF>(array),
        })
        {
            // The counter is static and keeps adding up, so it is cleared before each search. The
            // lower limit of 1 proves the answer came from comparing entries.
            TypeSortedEntry.Probes = 0;
            Assert.Equal(-1, search());
            Assert.InRange(TypeSortedEntry.Probes, 1, 100);
        }
    }

    [Fact]
    public void FastFindElement_of_an_empty_array_answers_minus_one()
    {
        Assert.Equal(-1, ArrayUtility.FastFindElement<TypeSortedEntry, EntryA>(Array.Empty<TypeSortedEntry>()));
        Assert.Equal(-1, ArrayUtility.FastFindElement<TypeSortedEntry, EntryA>(null));
        Assert.Equal(-1, ArrayUtility.FastFindElement(Array.Empty<int>(), 3));
    }

    /// <summary>
    /// Hits cover the first, middle and last index. Misses cover a gap (4 lies between 3 and 5) and
    /// values beyond either end.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 2)]
    [InlineData(9, 4)]
    [InlineData(4, -1)]
    [InlineData(0, -1)]
    [InlineData(10, -1)]
    public void FastFindElement_by_value_searches_an_ascending_array(int needed, int expected)
    {
        Assert.Equal(expected, ArrayUtility.FastFindElement(new[] { 1, 3, 5, 7, 9 }, needed));
    }

    // ---- lists and arrays ------------------------------------------------------------------------------

    [Fact]
    public void UpdateArraySize_keeps_what_fits_in_every_rank()
    {
        Assert.Equal(new[] { 1, 2, 0, 0 }, ArrayUtility.UpdateArraySize(new[] { 1, 2 }, 4));
        Assert.Equal(new[] { 1 }, ArrayUtility.UpdateArraySize(new[] { 1, 2 }, 1));
        // A negative size is treated as zero and gives an empty array.
        Assert.Empty(ArrayUtility.UpdateArraySize(new[] { 1, 2 }, -1));

        var grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } };
        // Going from 2 by 3 to 3 by 2 shrinks one rank and grows the other at once: the third
        // column is dropped and the new row is filled with zeros.
        Assert.Equal(new[,] { { 1, 2 }, { 4, 5 }, { 0, 0 } }, ArrayUtility.UpdateArraySize(grid, 3, 2));

        var cube = new int[3, 3, 4];
        // Each cell holds its own coordinates as digits, so [2, 1, 2] is 212. A copy that mixes up
        // ranks or offsets lands on a visibly wrong number, and the differing last length helps to
        // expose swapped ranks.
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                for (int z = 0; z < 4; z++)
                    cube[x, y, z] = x * 100 + y * 10 + z;
        var larger = ArrayUtility.UpdateArraySize(cube, 4, 4, 5);
        var smaller = ArrayUtility.UpdateArraySize(cube, 2, 3, 2);
        Assert.Equal(212, larger[2, 1, 2]);
        // This corner lies outside the old cube in all three ranks, so it must hold the default.
        Assert.Equal(0, larger[3, 3, 4]);
        Assert.Equal(new[] { 2, 3, 2 }, new[] { smaller.GetLength(0), smaller.GetLength(1), smaller.GetLength(2) });
        Assert.Equal(121, smaller[1, 2, 1]);
    }

    [Fact]
    public void LimitArraySize_returns_a_short_array_itself()
    {
        var array = new[] { 1, 2, 3 };
        // An array within the limit is handed back uncopied, so a later write through the result
        // also changes the caller's array.
        Assert.Same(array, ArrayUtility.LimitArraySize(array, 3));
        Assert.Equal(new[] { 1, 2 }, ArrayUtility.LimitArraySize(array, 2));
    }

    [Fact]
    public void Exclude_removes_first_occurrences_in_place()
    {
        var list = new List<int> { 1, 2, 1, 3 };
        // Each listed value removes one occurrence: the first 1 goes, 4 is absent and ignored, 3
        // goes, and 2, 1 remain. The returned list is the argument itself.
        Assert.Same(list, ArrayUtility.Exclude(list, new[] { 1, 4, 3 }));
        Assert.Equal(new[] { 2, 1 }, list);
    }

    [Fact]
    public void Merge_of_lists_appends_b_to_a_copy_of_a()
    {
        var a = new List<int> { 1, 2 };
        var merged = ArrayUtility.Merge(a, new List<int> { 3 });
        Assert.Equal(new[] { 1, 2, 3 }, merged);
        Assert.Equal(2, a.Count);
    }

    /// <summary>
    /// An index outside the list, -1 or 7, starts the round again at the first element, just as the
    /// last index 2 does.
    /// </summary>
    [Theory]
    [InlineData(0, "b")]
    [InlineData(2, "a")]
    [InlineData(-1, "a")]
    [InlineData(7, "a")]
    public void GetNextRound_wraps_to_the_first(int current, string expected)
    {
        Assert.Equal(expected, ArrayUtility.GetNextRound(new List<string> { "a", "b", "c" }, current));
    }

    [Fact]
    public void Enumerable_text_lists_each_value_or_null()
    {
        // Line ends are plain \n on every platform, a blank line follows the heading, and a null
        // element is written as a word and not skipped.
        Assert.Equal("Values:\n\na\nnull\nc\n", ArrayUtility.GetStringFromEnumerable(new[] { "a", null, "c" }));
        ArrayUtility.PrintEnumerable(new[] { 5 });
        Assert.True(DevLog.Contains(LogLevel.Info, "Values:\n\n5\n"));
        Assert.True(ArrayUtility.IsNullOfEmpty<int>(null));
        Assert.True(ArrayUtility.IsNullOfEmpty(Array.Empty<int>()));
        // Emptiness depends on the number of elements, so a single default value still counts as
        // content.
        Assert.False(ArrayUtility.IsNullOfEmpty(new[] { 0 }));
    }
}
