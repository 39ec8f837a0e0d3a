namespace Voidwright.Game;

/// <summary>A message to one player.</summary>
public class SendPrivateMessageRequestApi : MessageRequestApi
{
    public int ToUserId { get; set; }
}
