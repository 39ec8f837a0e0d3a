using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>Converts a member whose value travels as JSON text inside a JSON string.</summary>
public sealed class StringTypeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => serializer.Deserialize<string>(reader) is { } json ? JsonConvert.DeserializeObject(json, objectType) : null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(JsonConvert.SerializeObject(value));
}
