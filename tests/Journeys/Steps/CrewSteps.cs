/*
 * Finds crew of the player's ship by id and opens their profile, which is reached through the menu
 * of the selected member.
 */
namespace Voidwright.Journeys;

/// <summary>Getting to a crew member's windows.</summary>
public static class CrewSteps
{
    /// <summary>
    /// Single throws unless exactly one member has the id.
    /// </summary>
    public static VWMainCharacter Crew(this Player _, int characterId) =>
        ShipManager.Instance.PlayerShip!.VWMainCharacters.Single(crew => crew.CharacterId == characterId);

    public static void OpenProfile(this Player player, int characterId)
    {
        player.SelectCrew(characterId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterProfileButton);
        player.WaitFor<CharacterMenuPanel>();
    }
}
