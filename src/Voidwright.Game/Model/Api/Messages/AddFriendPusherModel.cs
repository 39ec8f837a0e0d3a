namespace Voidwright.Game;

/// <summary>The real-time notice of an added friend: the relation as XML and the request's message.</summary>
public class AddFriendPusherModel
{
    public string? FriendXml { get; set; }
    public string? RequestMessage { get; set; }
}
