using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One badge that a fleet may fly, offered in the fleet window's edit view.</summary>
public sealed class AllianceMenuBadgeSelectionItem : Component
{
    public SpriteDesign? badgeSprite;

    public Action<SpriteDesign?>? selectAction;

    [Wired]
    public Image badgeImage = null!;

    public void BadgeSelected()
    {
        FleetMenus.PlayClick();
        selectAction?.Invoke(badgeSprite);
    }

    [Template]
    private void BuildView() =>
        Root(this).Clicks().Row(Slot(34).ContentAs(out badgeImage)).Key(Tone.Steel, BadgeSelected).Size(40);
}
