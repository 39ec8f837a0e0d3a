/*
 * Holds a crew member's ids and name. The design reads as null whatever CharacterDesignId holds.
 */
namespace Voidwright.Game;

public partial class VWCharacter : VWObject
{
    public int CharacterId,
        CharacterDesignId,
        ShipId,
        OwnerShipId;

    public string? CharacterName;

    public bool DeploymentExpired => Unbuilt.Reached<bool>();

    public CharacterDesign? CharacterDesign => Unbuilt.Reached<CharacterDesign?>();
}
