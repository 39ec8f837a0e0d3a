namespace Voidwright.Game;

/// <summary>A message to a public channel.</summary>
public class SendMessageRequestApi : MessageRequestApi
{
    public string? ChannelKey { get; set; }
}
