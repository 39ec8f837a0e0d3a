/*
 * Shows a reward's icon and quantity in a row that BuildView lays out, and hands a click to
 * ShowInfo, which plays its sound and opens the item's panel only if itemDesign is set, and
 * otherwise stays silent.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>An item among the winnings, which tells about itself when pressed.</summary>
public sealed class VictoryRewardsGenericItem : Component
{
    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel quantityText = null!;
    public ItemDesign? itemDesign;

    public void ShowInfo()
    {
        if (itemDesign is null)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        SharedManager.ShowItemInfoPanel(itemDesign);
    }

    [Template("VictoryRewardsGenericItemPanelTemplate")]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(Icon().As(out icon), Label("", TextStyle.Strong).As(out quantityText))
            .Gap(2)
            .Pad(3, 1)
            .OnClick(ShowInfo);
}
