/*
 * Draws one uncollected prize as a warehouse cell, and keeps its reward for the details that a
 * click opens.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A prize in the warehouse: its picture, name and quantity.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouseItem : Component
{
    [Wired]
    public Image iconImage = null!;

    [Wired]
    public TextLabel nameText = null!;

    public VWResourceGroup? resourceGroup;

    public void SetData(StarrySkyTreasureLotteryTemporaryWarehouseDesign data)
    {
        // Stored before the check, so an entry without rewards leaves null here, and the cell
        // stays blank but still present in the grid.
        resourceGroup = data.Rewards.FirstOrDefault();
        if (resourceGroup is not { } reward)
            return;
        nameText.Text = reward.GetRewardName() + ActivityPanels.Quantity(reward);
        iconImage.SetImageSprite(reward.GetSpriteForReward());
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(resourceGroup);

    /// <summary>
    /// No size is set here, because the warehouse panel works out the grid's cell size from its
    /// viewport. The 13 kept free below the picture makes room for the caption.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Figure().Fill(new Padding(4, 4, 3, 13)).As(out iconImage),
                Label("", TextStyle.Strong with { Size = 8 }).At(TextAlignment.Bottom, 0, 2).As(out nameText)
            )
            .Skin("Well")
            .OnClick(ShowInfo);
}
