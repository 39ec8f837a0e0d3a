/*
 * Shows a reward as a small square tile with a picture above its quantity. SetReward fills the
 * tile and keeps the resource group, which a click then passes to the info panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of a task's rewards, which tells about itself when clicked.</summary>
public sealed class TaskMenuItemReward : Component
{
    public VWResourceGroup? reward;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel quantityText = null!;

    /// <summary>
    /// TaskMenuItem calls this right after creating the tile, whose picture and text are blank
    /// until then.
    /// </summary>
    public void SetReward(VWResourceGroup newReward)
    {
        reward = newReward;
        icon.ShowPicture(newReward.GetSpriteForReward());
        quantityText.Text = newReward.quantity.ToFormattedString();
    }

    public void ShowInfo()
    {
        LadderMenus.PlayClick();
        // Before SetReward has run, a click only makes its sound.
        if (reward is not null)
            SharedManager.ShowInfoPanel(reward);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Figure().Height(18).As(out icon),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out quantityText)
            )
            .Well()
            .OnClick(ShowInfo)
            .Pad(2)
            .Gap(0)
            .Size(34);
}
