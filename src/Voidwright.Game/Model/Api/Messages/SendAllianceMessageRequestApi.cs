namespace Voidwright.Game;

/// <summary>A message to a fleet's channel.</summary>
public class SendAllianceMessageRequestApi : MessageRequestApi
{
    public int AllianceId { get; set; }
}
