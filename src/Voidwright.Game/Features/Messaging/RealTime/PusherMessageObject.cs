using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>One received real-time event: its name and the message that its data member holds as JSON text.</summary>
public sealed class PusherMessageObject
{
    public string eventType = "";
    public VWMessage? pusherMessage;

    /// <summary>Null for a frame that is no JSON object. A data member that holds no message gives no message.</summary>
    public static PusherMessageObject? Read(string frameJson)
    {
        if (JToken.Parse(frameJson) is not JObject frame)
            return null;
        var data = frame["data"]?.Type == JTokenType.String ? (string?)frame["data"] : frame["data"]?.ToString();
        return new() { eventType = (string?)frame["event"] ?? "", pusherMessage = ReadMessage(data) };
    }

    private static VWMessage? ReadMessage(string? data)
    {
        if (string.IsNullOrWhiteSpace(data))
            return null;
        try
        {
            return JToken.Parse(data) is JObject ? JsonConvert.DeserializeObject<VWMessage>(data) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
