using System.Runtime.Serialization;
using Engine;
using Newtonsoft.Json;

/// <summary>
/// The map type of configuration data: an ordered list of key/value pairs looked up by a linear scan.
/// The same key may appear more than once; every lookup answers from its first pair. Stored as a JSON
/// object {"keyValues": [{"key": ..., "value": ...}, ...]} so that order and repeats survive.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerialDictionary<TKey, TValue> where TKey : notnull
{
    [JsonObject(MemberSerialization.OptIn)]
    public class KeyValue
    {
        [JsonProperty] private TKey key = default!;
        [JsonProperty] private TValue value = default!;

        public KeyValue() { }

        public KeyValue(TKey key, TValue value)
        {
            this.key = key;
            this.value = value;
        }

        public TKey Key => key;

        public TValue Value
        {
            get => value;
            set => this.value = value;
        }
    }

    [JsonProperty] private List<KeyValue> keyValues = new();

    public SerialDictionary() { }

    /// <summary>A new map holding the same pair objects as the source, in its order.</summary>
    public SerialDictionary(SerialDictionary<TKey, TValue> source) => keyValues = new List<KeyValue>(source.keyValues);

    /// <summary>The pair list itself, not a copy.</summary>
    public List<KeyValue> KeyValues => keyValues;

    public int Count => keyValues.Count;

    public void Add(TKey key, TValue value) => keyValues.Add(new KeyValue(key, value));

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    /// <summary>The value of the first pair with the key; a missing key logs an error and answers the empty value.</summary>
    public TValue Get(TKey key)
    {
        int i = IndexOf(key);
        if (i >= 0) return keyValues[i].Value;
        DevLog.Error($"SerialDictionary: no value for key {key}");
        return default!;
    }

    /// <summary>Replaces the value of the first pair with the key, or appends a new pair.</summary>
    public void Set(TKey key, TValue value)
    {
        int i = IndexOf(key);
        if (i >= 0) keyValues[i].Value = value;
        else Add(key, value);
    }

    /// <summary>A new hash map holding, for each distinct key, the value of its first pair.</summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var kv in keyValues)
            if (kv.Key != null && !map.ContainsKey(kv.Key)) map.Add(kv.Key, kv.Value);
        return map;
    }

    /// <summary>A stored map without its list, or with empty entries in it, still loads as a usable map.</summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        keyValues ??= new List<KeyValue>();
        int dropped = keyValues.RemoveAll(kv => kv == null);
        if (dropped > 0) DevLog.Error($"SerialDictionary: dropped {dropped} empty pairs from stored data");
    }

    private int IndexOf(TKey key)
    {
        var cmp = EqualityComparer<TKey>.Default;
        for (int i = 0; i < keyValues.Count; i++)
            if (cmp.Equals(keyValues[i].Key, key)) return i;
        return -1;
    }
}
