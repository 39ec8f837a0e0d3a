using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One reward of an exploration gift, on the colour of its rarity.</summary>
public sealed class GSReward : Component
{
    [Wired]
    private Image rewardBackground = null!;

    [Wired]
    private Image rewardIcon = null!;

    [Wired]
    private TextLabel txtQuantity = null!;

    public void UpdateUI(VWResourceGroup rewardInfo)
    {
        var item =
            rewardInfo.resourceType == CurrencyType.Item
                ? ItemManager.Instance.GetItemDesignByID(rewardInfo.resourceId)
                : null;
        rewardBackground.Color = (item?.Rarity ?? Rarity.Common).RarityColor();
        rewardIcon.SetImageSprite(rewardInfo.GetSpriteForReward());
        txtQuantity.Text = rewardInfo.quantity.ToFormattedString(roundUp: true, truncateMillions: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Slot(38).ContentAs(out rewardIcon).As(out rewardBackground),
                Label("", TextStyle.Strong).Centered().As(out txtQuantity)
            )
            .Gap(2)
            .Size(44, 52)
            .PopsIn();
}
