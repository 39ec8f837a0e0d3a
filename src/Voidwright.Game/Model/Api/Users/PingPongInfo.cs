namespace Voidwright.Game;

/// <summary>The sequence number that a heartbeat echoes.</summary>
public class PingPongInfo
{
    public int Number { get; set; }
}
