/*
 * Draws one reward cell of the draw's result, with its quantity under the picture, and keeps the
 * reward so that a click can open its details.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward of a draw: its picture and quantity.</summary>
public sealed class StarrySkyTreasureLotteryRewardItem : Component
{
    [Wired]
    public Image iconImage = null!;

    [Wired]
    public TextLabel itemNameText = null!;

    public VWResourceGroup? m_resourceGroup;

    public void SetData(VWResourceGroup resourceGroup)
    {
        m_resourceGroup = resourceGroup;
        iconImage.SetImageSprite(resourceGroup.GetSpriteForReward());
        // Despite the field's name, this label holds the quantity; the reward's name is not shown
        // in the cell.
        itemNameText.Text = ActivityPanels.Quantity(resourceGroup);
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(m_resourceGroup);

    /// <summary>
    /// Of the 54 in height, the slot takes 40 and the gap 1, which leaves 13 for the quantity.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Box(Figure().Fill(5).As(out iconImage)).Skin("SlotAmber").Size(40),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out itemNameText)
            )
            .Gap(1)
            .OnClick(ShowInfo)
            .Size(44, 54);
}
