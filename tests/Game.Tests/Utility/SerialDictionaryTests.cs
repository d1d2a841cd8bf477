/*
 * Pins down SerialDictionary, a map kept as an ordered list of key and value pairs that may repeat
 * a key. Lookups, replacement and conversion all go by the first pair of a key, while Add appends
 * without looking for an existing one. Most tests start from the same three-pair map, and the last
 * ones check the JSON form it is stored in.
 */
using Engine;
using Newtonsoft.Json;

namespace Game.Tests.Utility;

public class SerialDictionaryTests : GameFixture
{
    /// <summary>
    /// Gives the pairs 1 X, 2 A, 2 B. Add must accept the second 2, where a plain Dictionary would
    /// throw.
    /// </summary>
    private static SerialDictionary<int, string> WithRepeatedKey()
    {
        var map = new SerialDictionary<int, string>();
        map.Add(1, "X");
        map.Add(2, "A");
        map.Add(2, "B");
        return map;
    }

    [Fact]
    public void A_repeated_key_answers_from_its_first_pair()
    {
        var map = WithRepeatedKey();
        Assert.Equal("A", map.Get(2));
        Assert.Equal(3, map.Count);
        // The conversion keeps the first pair of a repeated key, so three pairs become two
        // entries.
        Assert.Equal(new Dictionary<int, string> { [1] = "X", [2] = "A" }, map.ToDictionary());

        map.Set(2, "C");
        // Set changes only the first pair of key 2, in place; the later B stays stored but hidden
        // from Get.
        Assert.Equal(new[] { "X", "C", "B" }, map.KeyValues.Select(kv => kv.Value));
    }

    [Fact]
    public void Set_of_a_new_key_appends_it()
    {
        var map = WithRepeatedKey();
        map.Set(7, "N");
        Assert.Equal(7, map.KeyValues[^1].Key);
        Assert.Equal("N", map.Get(7));
        Assert.True(map.ContainsKey(7));
    }

    [Fact]
    public void Get_of_a_missing_key_logs_and_answers_the_empty_value_without_adding()
    {
        var map = WithRepeatedKey();
        // The lookup falls back to default, null for text and 0 for numbers, and must not insert
        // the key as a side effect.
        Assert.Null(map.Get(9));
        Assert.Equal(3, map.Count);
        Assert.False(map.ContainsKey(9));
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message == "SerialDictionary: no value for key 9");
        Assert.Equal(0, new SerialDictionary<int, int>().Get(4));
    }

    [Fact]
    public void An_empty_map_answers_nothing()
    {
        var map = new SerialDictionary<int, int>();
        Assert.False(map.ContainsKey(0));
        Assert.Equal(0, map.Count);
        Assert.Empty(map.ToDictionary());
    }

    [Fact]
    public void The_copy_shares_the_pairs_of_its_source()
    {
        var source = WithRepeatedKey();
        // The copy has its own list but refers to the same pair objects. Replacing the value of an
        // existing key shows in both maps, while an added pair reaches only the copy.
        var copy = new SerialDictionary<int, string>(source);
        copy.Set(1, "Y");
        Assert.Equal("Y", source.Get(1));
        copy.Add(5, "Z");
        Assert.False(source.ContainsKey(5));
    }

    [Fact]
    public void The_stored_form_keeps_order_and_repeats()
    {
        string json = JsonConvert.SerializeObject(WithRepeatedKey());
        // The lower-case names are part of the stored format, so renaming them would make existing
        // data load as empty.
        Assert.Equal("{\"keyValues\":[{\"key\":1,\"value\":\"X\"},{\"key\":2,\"value\":\"A\"},{\"key\":2,\"value\":\"B\"}]}", json);
        var back = JsonConvert.DeserializeObject<SerialDictionary<int, string>>(json)!;
        Assert.Equal(new[] { "X", "A", "B" }, back.KeyValues.Select(kv => kv.Value));
    }

    /// <summary>
    /// A null or absent list loads as an empty map, and null pairs are dropped, so one of two
    /// entries counts in the last case. The lookup afterwards shows that the key scan meets no
    /// null.
    /// </summary>
    [Theory]
    [InlineData("{\"keyValues\":null}", 0)]
    [InlineData("{}", 0)]
    [InlineData("{\"keyValues\":[null,{\"key\":3,\"value\":\"T\"}]}", 1)]
    public void A_stored_map_with_a_missing_list_or_empty_pairs_still_loads(string json, int count)
    {
        var map = JsonConvert.DeserializeObject<SerialDictionary<int, string>>(json)!;
        Assert.Equal(count, map.Count);
        Assert.False(map.ContainsKey(8));
    }
}
