/*
 * Builds the rewards alert's window, with the list between the message and the button, and the
 * rays around it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class RewardsAlertPanel
{
    [Template("MenuTemplates/RewardsAlertPanel")]
    private void BuildView()
    {
        rewardItemTemplate = Templates.Of<RewardsAlertItem>();
        // The height stays 0 until ShowAlertPanel sets it from the number of rewards.
        rewardsList = Box(ScrollList().ContentAs(out rewardsListContainer)).Height(0);
        var window = Dialog(this, ExternalClicked, DialogMessage(tallest: 60).As(out message), rewardsList, OkFooter())
            .PartAs("Title", out title);
        Rays(448).Tint(Tone.Teal.Ink()).Glowing().At(TextAlignment.Center).Under(Transform).Transform.SiblingIndex =
            window.Transform.SiblingIndex;
    }
}
