/*
 * Turns colour text in metadata JSON into a Color for the properties that name this converter.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>Reads a colour that travels as the text "red,green,blue", each from 0 to 255.</summary>
internal sealed class ColorTextConverter : JsonConverter<Color>
{
    public override bool CanWrite => false;

    /// <summary>
    /// Two commas are the least accepted: "255,128,0" goes on to be converted, while "255,128", a
    /// number or a JSON null throws. VWJsonObject.Create catches that exception and returns null
    /// for the whole view.
    /// </summary>
    public override Color ReadJson(
        JsonReader reader,
        Type objectType,
        Color existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        reader.Value is string text && text.Count(',') >= 2
            ? SharedManager.ConvertStringToColor(text)
            : throw new JsonSerializationException($"Not a colour: {reader.Value}");

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
        throw new NotSupportedException("Metadata is only ever read.");
}
