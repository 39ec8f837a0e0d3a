/*
 * Draws one reward as an icon over a rarity colour with its quantity below. UpdateUI fills the
 * parts that BuildView wires, so it is called on a cell already created from the template.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One reward of an exploration gift, on the colour of its rarity.</summary>
public sealed class GSReward : Component
{
    public const float CellWidth = 56;
    /// <summary>
    /// Public because GSGiftBoxDetailPanel gives its row of rewards the same height.
    /// </summary>
    public const float CellHeight = 52;

    [Wired]
    internal Image rewardBackground = null!;

    [Wired]
    internal Image rewardIcon = null!;

    [Wired]
    private TextLabel txtQuantity = null!;

    public void UpdateUI(VWResourceGroup rewardInfo)
    {
        // The resourceId is looked up as an item only when the type says so; for other types item
        // stays null.
        var item =
            rewardInfo.resourceType == CurrencyType.Item
                ? ItemManager.Instance.GetItemDesignByID(rewardInfo.resourceId)
                : null;
        // A null item, as with a currency, takes the Common colour.
        rewardBackground.Color = (item?.Rarity ?? Rarity.Common).RarityColor();
        rewardIcon.SetImageSprite(rewardInfo.GetSpriteForReward(), nativeSize: true, ImageMode.Simple);
        txtQuantity.Text = rewardInfo.quantity.ToFormattedString(roundUp: true, truncateMillions: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Slot(38).NativeSize().ContentAs(out rewardIcon).As(out rewardBackground),
                Label("", TextStyle.Strong).Centered().As(out txtQuantity)
            )
            .Gap(2)
            .Size(CellWidth, CellHeight)
            .PopsIn();
}
