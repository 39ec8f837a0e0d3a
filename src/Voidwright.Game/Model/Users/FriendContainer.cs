namespace Voidwright.Game;

/// <summary>The player's friends, friend requests and blocked players.</summary>
[XmlRoot("Friends")]
public sealed class FriendContainer : RecordContainer<FriendContainer>
{
    [XmlElement("Friend")]
    public List<VWFriend> friends = [];
}
