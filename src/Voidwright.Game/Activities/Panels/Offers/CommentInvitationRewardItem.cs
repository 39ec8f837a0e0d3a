/*
 * Draws one reward as an icon with its name and quantity beneath, and keeps the reward so that a
 * press can show its details. SetData must run before the item has anything to show, and its flag
 * alone decides whether the check overlay is visible.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward of the comment invitation: its name and quantity, marked once it has been given.</summary>
public sealed class CommentInvitationRewardItem : Component
{
    [Wired]
    public TextLabel m_NumText = null!;

    [Wired]
    public Image m_RewardImage = null!;

    [Wired]
    public SceneObject m_ReceivedImage = null!;

    public VWResourceGroup? m_RespurceGroup;

    public void SetData(VWResourceGroup resourceGroup, bool received)
    {
        m_RespurceGroup = resourceGroup;
        // Name and quantity are joined without spaces: a name of "Ore" with a formatted quantity
        // of 50 reads "Orex50".
        m_NumText.Text = resourceGroup.GetRewardName() + "x" + resourceGroup.quantity.ToFormattedString(false, true);
        m_RewardImage.SetImageSprite(resourceGroup.GetSpriteForReward());
        m_RewardImage.KeepsAspect = true;
        m_ReceivedImage.SetActive(received);
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(m_RespurceGroup);

    /// <summary>
    /// The check overlay starts hidden and lets clicks through, so a received reward can still be
    /// pressed for its details.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Box(
                        Figure().Fill(4).As(out m_RewardImage),
                        Box(Icon(Glyph.Check).At(TextAlignment.Center))
                            .Backdrop(Theme.Space.WithAlpha(0.6f))
                            .ClickThrough()
                            .Fill()
                            .Hidden()
                            .As(out m_ReceivedImage)
                    )
                    .Skin("SlotAmber")
                    .Size(36),
                Label("", TextStyle.Small).Centered().As(out m_NumText)
            )
            .OnClick(ShowInfo)
            .Gap(2)
            .Width(72);
}
