using Newtonsoft.Json;

namespace QuillEngine;

/// <summary>The base of the account services' records. Unlike the game's own models, their JSON leaves null members out.</summary>
public class Jsonable
{
    private static readonly JsonSerializerSettings WithoutNulls = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string ToMinJson(object? value) => JsonConvert.SerializeObject(value, WithoutNulls);

    public static T? FromJson<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : JsonConvert.DeserializeObject<T>(text);

    public string ToJson() => ToMinJson(this);
}
