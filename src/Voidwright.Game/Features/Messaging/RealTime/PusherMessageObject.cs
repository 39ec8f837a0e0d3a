using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One received real-time event: its name and the message that its data member holds as JSON text.</summary>
public sealed class PusherMessageObject
{
    [JsonProperty("event")]
    public string eventType = "";

    // The service sends the message as a string of JSON inside the frame, so it is parsed a second time.
    [JsonProperty("data"), JsonConverter(typeof(StringTypeConverter))]
    public VWMessage? pusherMessage;

    /// <summary>Null for a frame that cannot be read, including one whose data member holds no message.</summary>
    public static PusherMessageObject? Read(string frameJson)
    {
        try
        {
            return JsonConvert.DeserializeObject<PusherMessageObject>(frameJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
