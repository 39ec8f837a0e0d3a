/*
 * Updates the popup from either a design or an actual crew member.
 */
namespace Voidwright.Game;

public partial class CharacterInfoPopupPanel : MenuPanel
{
    public void UpdateCharacterInfo(CharacterDesign design) => Unbuilt.Reached();

    public void UpdateCharacterInfo(VWCharacter crew) => Unbuilt.Reached();
}
