namespace Voidwright.Game;

/// <summary>One beat of the session heartbeat.</summary>
public class HeartbeatRequestApi : UserRequestApi
{
    public string? ClientDateTime { get; set; }
    public string? Checksum { get; set; }
    public PingPongInfo? PingPongInfo { get; set; }
}
