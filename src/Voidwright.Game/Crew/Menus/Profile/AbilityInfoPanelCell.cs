/*
 * Shows the icon and name of a collection's passive ability and explains it on a click. The owner
 * sets collection, initialises collectionBonus and then calls UpdateUI, since the cell does not
 * refresh by itself. Without a collection the name is empty and a click only makes its sound.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The perk of an active collection, which explains itself when clicked.</summary>
public sealed class AbilityInfoPanelCell : Component
{
    public CollectionBonus collectionBonus = new();
    public ProcessedCharacterCollection? collection;

    [Wired]
    private Image abilityCellIcon = null!;

    [Wired]
    private TextLabel abilityCellText = null!;

    public void UpdateUI()
    {
        abilityCellIcon.SetImageSprite(collection?.collectionDesign.AbilityIconSprite, nativeSize: true);
        abilityCellText.Text = collection?.collectionDesign.GetPassiveAbilityName() ?? "";
    }

    public void ShowInfo()
    {
        CrewMenus.PlayClick();
        if (collection is not null)
            CrewMenus.ExplainPerk(collection.collectionDesign, collectionBonus);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(CrewWidgets.Trait("Perk", ShowInfo, out abilityCellIcon, out abilityCellText, iconAtOwnSize: true));
}
