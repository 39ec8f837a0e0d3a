/*
 * Shows a perk as an icon with a short text, and opens its longer description in an alert when the
 * card is tapped. UpdateSubscriptionReward supplies all three; until then a tap shows empty text.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One perk of the membership, which explains itself when tapped.</summary>
public sealed class SubscriptionReward : Component
{
    [Wired]
    public Image rewardIcon = null!;

    [Wired]
    public TextLabel rewardText = null!;

    /// <summary>
    /// Held here because no label displays it; ShowInfo reads it on a tap.
    /// </summary>
    public string infoString = "";

    public void UpdateSubscriptionReward(SpriteDesign? sprite, string rewardString, string description)
    {
        rewardIcon.SetImageSprite(sprite, nativeSize: true);
        rewardText.Text = rewardString;
        infoString = description;
    }

    public void ShowInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowAlert(rewardText.Text, infoString);
    }

    [Template("SubscriptionReward")]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(20).NativeSize().As(out rewardIcon),
                Label("", TextStyle.Body).Grow().As(out rewardText),
                Icon(Glyph.Info)
            )
            .Gap(6)
            .Pad(4, 2)
            .Card()
            .Height(26)
            .OnClick(ShowInfo);
}
