using System.Text.Json;
using System.Text.Json.Nodes;

namespace Voidwright.Engine;

/// <summary>One frame of the real-time channels' protocol, in either direction.</summary>
internal sealed record ChannelFrame(string Event, string Channel = "", string Data = "")
{
    public static ChannelFrame Parse(string json) =>
        new(Member(json, "event"), Member(json, "channel"), Member(json, "data"));

    /// <summary>A text member of a JSON object; empty when there is none, or the text is no such object.</summary>
    public static string Member(string json, string name)
    {
        try
        {
            return JsonNode.Parse(json) is JsonObject members && members[name] is JsonValue value
                ? value.ToString()
                : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    public string ToJson() =>
        new JsonObject
        {
            ["event"] = Event,
            ["channel"] = Channel,
            ["data"] = Data,
        }.ToJsonString();
}
