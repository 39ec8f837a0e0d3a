using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QuillEngine;

/// <summary>Flattens any object into form fields named by their paths, such as "crew[0].name".</summary>
public static class UrlEncodeExtension
{
    /// <summary>The object's values that are not null, by path. Null for null.</summary>
    public static Dictionary<string, string>? ToKeyValue(object? value)
    {
        if (value is null or JValue { Value: null })
            return null;

        var root =
            value as JToken
            ?? JObject.FromObject(value, new() { ReferenceLoopHandling = ReferenceLoopHandling.Ignore });
        var tokens = root is JContainer container ? container.Descendants() : [root];
        return tokens.OfType<JValue>().Where(leaf => leaf.Value is not null).ToDictionary(leaf => leaf.Path, TextOf);
    }

    public static FormUrlEncodedContent ToFormData(object? value) => new(ToKeyValue(value) ?? []);

    private static string TextOf(JValue leaf) =>
        leaf.ToString(leaf.Type == JTokenType.Date ? "o" : null, CultureInfo.InvariantCulture);
}
