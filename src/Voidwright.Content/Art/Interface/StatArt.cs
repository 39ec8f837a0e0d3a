/*
 * Files shared pictures from Icons under the names of the training stats, painting nothing of its
 * own.
 */
namespace Voidwright.Content;

/// <summary>The icon of each of a crew member's stats.</summary>
internal sealed class StatArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("Training_HP_icon", Icons.Heart);
        sheet.Sprite("Training_ATK_icon", Icons.Battle);
        sheet.Sprite("Training_PILOT_icon", Icons.Ship);
        sheet.Sprite("Training_REPAIR_icon", Icons.Repair);
        sheet.Sprite("Training_WEAPON_icon", Icons.Target);
        sheet.Sprite("Training_SCI_icon", Icons.Research);
        sheet.Sprite("Training_ENGINE_icon", Icons.Settings);
        // The same picture serves NewsArt's SummaryIcon_Training, so a change to it in Icons shows
        // in both places.
        sheet.Sprite("Training_STA_icon", Icons.Training);
        sheet.Sprite("Training_ABILITY_icon", Icons.Star);
        sheet.Sprite("Training_DEF_icon", Icons.Shield);
        sheet.Sprite("Training_RST_icon", Icons.Fire);
        sheet.Sprite("Training_Unknown_icon", Icons.Help);
    }
}
