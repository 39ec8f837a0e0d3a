/*
 * Sends a signed, dated request for one starbase room and applies what the reply carries to the
 * player's local records: crew, item, fleet collection and user data each have their own handler.
 * SendAndReport then passes the outcome to endAction.
 */
namespace Voidwright.Game;

public partial class AllianceManager
{
    /// <summary>Collects what a printer of the fleet's starbase holds for the player.</summary>
    public void InteractWithStarbaseRoom(int roomId, Action<VWServerMessage?>? endAction) =>
        Post("AllianceManager:InteractWithStarbaseRoom", "/AllianceService/InteractWithStarbaseRoom")
            .With("roomId", roomId)
            .WithDate()
            .WithChecksum(Signed.Date)
            .WithToken()
            .On<VWMainCharacter>(
                "Character",
                crew =>
                {
                    // The crew member is entered in the character manager whether or not a player
                    // ship is loaded; only the ship's own entry below depends on one.
                    CharacterManager.Instance.AddCharacter(crew);
                    ShipManager.Instance.PlayerShip?.AddCharacterToShip(crew);
                }
            )
            .On<VWMainItem>("Item", item => ShipManager.Instance.PlayerShip?.AddItemToShip(item))
            .OnXml("UserFleetCollection", UserManager.Instance.ParseUserFleetCollection)
            .On<VWUser>("User", fresh => UserManager.Instance.user.MapAllDataFromUser(fresh), thenStop: true)
            .SendAndReport(endAction);
}
