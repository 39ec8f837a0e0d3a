using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>Reads the envelope of the activity backend's replies.</summary>
public static class ActivityReplies
{
    /// <summary>The reply's "Msg" written back as JSON, so a text keeps its quotation marks; the body itself if it is not JSON.</summary>
    public static string MsgText(string? reply)
    {
        try
        {
            return JObject.Parse(reply ?? "")["Msg"]?.ToString(Formatting.None) ?? "";
        }
        catch (JsonException)
        {
            return reply ?? "";
        }
    }
}
