/*
 * Gathers the UserFleetCollection elements directly under the root, without a wrapper element,
 * into one list.
 */
namespace Voidwright.Game;

/// <summary>A list of fleet collections.</summary>
[XmlRoot("UserFleetCollections")]
public sealed class UserFleetCollectionContainer : DesignContainer<UserFleetCollectionContainer>
{
    [XmlElement("UserFleetCollection")]
    public List<UserFleetCollection> userFleetCollections = [];
}
