using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Reads and writes a reference to an asset made in code (a clip, a sprite) as its registered name.
/// A name that is not registered reads as null with a log line.
/// </summary>
public sealed class NamedAssetConverter<T> : JsonConverter where T : class
{
    private readonly Func<T, string> nameOf;

    public NamedAssetConverter(Func<T, string> nameOf) => this.nameOf = nameOf;

    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.String)
        {
            DevLog.Error($"Expected the name of a {typeof(T).Name} at {reader.Path}");
            reader.Skip();
            return null;
        }
        var name = (string)reader.Value!;
        var asset = Assets.Get<T>(name);
        if (asset == null) DevLog.Error($"{typeof(T).Name} '{name}' is not registered");
        return asset;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is T asset) writer.WriteValue(nameOf(asset));
        else writer.WriteNull();
    }
}
