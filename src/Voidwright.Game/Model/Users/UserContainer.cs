namespace Voidwright.Game;

/// <summary>A list of players, such as a ladder page or the result of a search.</summary>
[XmlRoot("Users")]
public sealed class UserContainer : RecordContainer<UserContainer>
{
    [XmlElement("User")]
    public List<VWUser> users = [];
}
