using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>What a request sent: its query, and its body as a form or as a JSON object. Names ignore case.</summary>
internal sealed class RequestFields
{
    private readonly Dictionary<string, string> query = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> posted = new(StringComparer.OrdinalIgnoreCase);

    public RequestFields(string queryString, string body, bool isForm)
    {
        Body = body;
        ReadPairs(queryString, query);
        if (isForm && !body.StartsWith('{'))
            ReadPairs(body, posted);
        else
            ReadJson(body);
    }

    public string Body { get; }

    /// <summary>The scheme and host that the request was sent to, such as "https://127.0.0.1:5001".</summary>
    public string Origin { get; init; } = "";

    /// <summary>The body's value where both carry the field, because the client does not always escape its query.</summary>
    public string? Find(string name) => posted.GetValueOrDefault(name) ?? FindInQuery(name);

    public string? FindInQuery(string name) => query.GetValueOrDefault(name);

    private static void ReadPairs(string text, Dictionary<string, string> fields)
    {
        foreach (var pair in new QueryStringEnumerable(text))
            fields[pair.DecodeName().ToString()] = pair.DecodeValue().ToString();
    }

    private void ReadJson(string body)
    {
        if (!body.StartsWith('{'))
            return;
        try
        {
            using var document = JsonDocument.Parse(body, InputLimits.JsonDocument);
            ReadMembers(document.RootElement, "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // An unreadable body has no fields, and the operation refuses the first one that it misses.
            posted.Clear();
        }
    }

    private void ReadMembers(JsonElement json, string prefix)
    {
        foreach (var member in json.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object)
                ReadMembers(member.Value, $"{prefix}{member.Name}.");
            if (member.Value.ValueKind != JsonValueKind.Null)
                posted[prefix + member.Name] = member.Value.ToString();
        }
    }
}
