/*
 * Shows one resource group as an icon with its quantity and opens the shared info panel on a
 * click; BuildView lays out the empty parts, and InitializeReward then fills them and keeps the
 * group for the click.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One reward in the marker window, which tells about itself when clicked.</summary>
public sealed class MarkerInfoReward : Component
{
    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel quantityText = null!;

    private VWResourceGroup? reward;

    public void InitializeReward(VWResourceGroup resourceGroup)
    {
        reward = resourceGroup;
        icon.SetImageSprite(resourceGroup.GetSpriteForReward(), nativeSize: true);
        quantityText.Text = $"{resourceGroup.quantity}";
    }

    public void ShowRewardInfo()
    {
        GalaxyAlerts.Click();
        // A click before InitializeReward has run finds no group and opens nothing.
        if (reward is not null)
            SharedManager.ShowInfoPanel(reward);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(Figure().Size(24).As(out icon), Label("", TextStyle.Strong).As(out quantityText))
            .Pad(4, 0)
            .Height(28)
            .OnClick(ShowRewardInfo);
}
