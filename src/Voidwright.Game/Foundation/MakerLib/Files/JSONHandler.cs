using Newtonsoft.Json;

namespace QuillEngine;

/// <summary>Reads records out of JSON texts.</summary>
public sealed class JSONHandler : DataHandler
{
    public static T? DeserializeJSON<T>(string jsonText) => JsonConvert.DeserializeObject<T>(jsonText);
}
