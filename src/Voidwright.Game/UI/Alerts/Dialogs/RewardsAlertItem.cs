/*
 * Shows one reward as a row: UpdateUI stores the group and fills the picture and the text from it,
 * so a quantity of 5 starts the text with "5x".
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One line of the rewards alert: a reward's picture, quantity and name.</summary>
public sealed class RewardsAlertItem : Component
{
    /// <summary>
    /// RewardsAlertPanel sizes its list from this: three rows give 3 * (32 + 2) + 4 = 106.
    /// </summary>
    public const float Height = 32;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    public VWResourceGroup? resourceGroup { get; private set; }

    public void UpdateUI(VWResourceGroup thisResourceGroup)
    {
        resourceGroup = thisResourceGroup;
        icon.SetImageSprite(resourceGroup.GetSpriteForReward()?.NativeSprite, nativeSize: true);
        text.Text = $"{resourceGroup.quantity}x {resourceGroup.GetRewardName()}";
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(Slot(28, Tone.Amber).NativeSize().ContentAs(out icon), Label("", TextStyle.Strong).Grow().As(out text))
            .Card()
            .Gap(8)
            .Pad(2)
            .Height(Height);
}
