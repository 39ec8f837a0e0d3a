namespace Voidwright.Game;

/// <summary>The skin sets that a player owns.</summary>
[XmlRoot("UserSkins")]
public sealed class UserSkinContainer : DesignContainer<UserSkinContainer>
{
    [XmlElement("UserSkin")]
    public List<UserSkin> userSkins = [];
}
