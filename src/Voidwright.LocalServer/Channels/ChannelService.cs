namespace Voidwright.LocalServer;

/// <summary>Vouches for a captain's connection to their own private channel.</summary>
internal static class ChannelService
{
    [Operation("/UserService/PusherAuth")]
    private static JsonReply Authorize(Call call)
    {
        var channel = call.Text("channel_name");
        Refuse.Unless(channel == Channel.User(call.Captain.Id), "That channel is not yours.");
        return new(new { auth = call.World.Channels.Sign(call.Text("socket_id"), channel) }) { IsBare = true };
    }
}
