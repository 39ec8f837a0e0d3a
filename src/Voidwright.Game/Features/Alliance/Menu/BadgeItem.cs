/*
 * Hands its badgeSprite to the council window when clicked. The picture in badgeImage is not set
 * from badgeSprite here, so the code that creates the item has to provide both.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A badge offered for a new fleet.</summary>
public sealed class BadgeItem : Component
{
    public SpriteDesign? badgeSprite;

    [Wired]
    public Image badgeImage = null!;

    public void SelectBadge()
    {
        FleetMenus.PlayClick();
        AllianceCouncilMenuPanel.SetNewBadge(badgeSprite);
    }

    [Template]
    private void BuildView() =>
        Root(this).Clicks().Row(Slot(34).ContentAs(out badgeImage)).Key(Tone.Steel, SelectBadge).Size(40);
}
