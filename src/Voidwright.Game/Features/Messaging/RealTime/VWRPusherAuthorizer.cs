using Newtonsoft.Json.Linq;
using NJsonSchema;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>Asks the game server for the proof that lets the connection join a private channel.</summary>
public sealed class VWRPusherAuthorizer : IChannelAuthorizer
{
    private const string Refused = """{"auth":"","channel_data":""}""";

    // Reading a schema costs a noticeable part of a start, and the first channel is joined on a worker thread.
    private static readonly Lazy<JsonSchema> Schema = new(() =>
        JsonSchema
            .FromJsonAsync(
                """
                {
                  "type": "object",
                  "properties": { "auth": { "type": "string" }, "channel_data": { "type": "string" } }
                }
                """
            )
            .GetAwaiter()
            .GetResult()
    );

    /// <summary>
    /// Reads the schema and checks a reply against it once, on a worker, so that the first channel's join, near the end
    /// of a start, does not wait for the schema library's first use. A failure is left to that join to meet again.
    /// </summary>
    public static void Prepare() => Task.Run(() => Schema.Value.Validate(Refused));

    /// <summary>
    /// Blocks its worker thread for the round trip. The reply's status is not looked at; a request that brought no reply
    /// at all (no connection, a refused certificate) throws, once the request is let go, for the real-time client to
    /// report.
    /// </summary>
    public string Authorize(string channelName, string socketId)
    {
        // This runs on a worker thread, which must never be the one to make the user manager: once the game has shut
        // down, a late join would otherwise build a new one, with no data folder behind it.
        if (!UserManager.HasInstance)
            return Refused;
        var url =
            $"{Configuration.ServerUrl}/UserService/PusherAuth?accessToken={UserManager.Instance.userLogin.accessToken}";
        using var request = HttpRequest.Post(
            url,
            new HttpForm { { "channel_name", channelName ?? "" }, { "socket_id", socketId ?? "" } }
        );
        request.LargestReply = InputLimits.JsonChars;
        request.SendAndWait();
        if (request.Result is not (HttpResult.Success or HttpResult.ProtocolError))
            throw new HttpRequestException(request.Error);
        return Checked(request.Text);
    }

    /// <summary>The reply as it is when it fits the schema; otherwise an empty proof.</summary>
    public string Checked(string reply)
    {
        try
        {
            return JToken.Parse(reply) is JObject && Schema.Value.Validate(reply).Count == 0 ? reply : Refused;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return Refused;
        }
    }
}
