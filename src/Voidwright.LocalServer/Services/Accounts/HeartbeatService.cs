namespace Voidwright.LocalServer;

/// <summary>The client's sign of life, which comes once a minute as a request or over a websocket.</summary>
internal static class HeartbeatService
{
    public const string SocketPath = "/heartbeatSocket";

    /// <summary>A beat on the socket, whose JSON carries the same fields as the request, the token included.</summary>
    public static readonly Operation SocketBeat = new(SocketPath, Beat) { Element = "HeartBeat" };

    [Operation("/UserService/HeartBeat4")]
    private static Reply Beat(Call call)
    {
        call.CheckAccessSum();
        var settings = call.World.Settings;
        Refuse.If(
            settings.IsUnderMaintenance(call.Now) && call.Captain.UserType != UserType.Administrator,
            settings.MaintenanceMessage,
            ErrorCode.Maintenance
        );

        call.Captain.LastHeartBeatDate = call.Now;
        var echoed = call.Int("PingPongInfo.Number", call.Int("Number", 0));
        var reply = new Reply().With("success", true).With("number", echoed + 1);
        return call.World.Raise(new HeartbeatReceived(call.Captain, reply)).Reply;
    }
}
