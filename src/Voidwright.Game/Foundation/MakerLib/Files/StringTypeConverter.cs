/*
 * Wraps a member's JSON in a string on writing, and on reading parses that string's text as a
 * document of its own.
 */
using Newtonsoft.Json;

namespace QuillEngine;

/// <summary>Reads and writes a member whose JSON travels inside a JSON string.</summary>
public sealed class StringTypeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    /// <summary>
    /// The text "[1,2]" read for an int array gives 1 and 2. A JSON null gives null, and a bare
    /// number or object throws. The inner parse does not use the serializer passed in.
    /// </summary>
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType == JsonToken.Null
            ? null
            : JsonConvert.DeserializeObject(
                reader.Value as string ?? throw new JsonSerializationException($"Expected a text at {reader.Path}."),
                objectType
            );

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(JsonConvert.SerializeObject(value));
}
