using System.Text.Json;

namespace Voidwright.Content;

/// <summary>A column of named extras, sent as a JSON object of texts; a value may name a picture or an animation.</summary>
public sealed class Metadata : Dictionary<string, object>
{
    public override string ToString() =>
        Count == 0
            ? ""
            : JsonSerializer.Serialize(this.ToDictionary(entry => entry.Key, entry => TableSchema.Format(entry.Value)));
}
