/*
 * Draws one reward of a step as an icon and quantity over a background chosen by the step's state.
 * SetData sets every background and the mask on each call, so an item can move from one state to
 * another without leftovers. The reward is kept for the details shown on a press.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward of a charge or spending step: grey until it can be claimed, glowing then, and masked once claimed.</summary>
public sealed class LimitChargeTaskRewardItem : Component
{
    [Wired]
    public TextLabel m_NumText = null!;

    [Wired]
    public Image m_RewardImage = null!;

    [Wired]
    public SceneObject greyImage = null!;

    [Wired]
    public SceneObject yellowImage = null!;

    [Wired]
    public SceneObject yellowGlowImage = null!;

    [Wired]
    public SceneObject maskImage = null!;

    public VWResourceGroup? m_ResourceGroup;

    public void SetData(VWResourceGroup resourceGroup, int state)
    {
        m_ResourceGroup = resourceGroup;
        m_NumText.Text = "x" + resourceGroup.quantity.ToFormattedString(false, true);
        m_RewardImage.SetImageSprite(resourceGroup.GetSpriteForReward());
        m_RewardImage.KeepsAspect = true;
        // States 0 and 1 look the same here: grey. State 2 shows only the glowing frame, and state
        // 3 the plain amber frame together with the check mask. Any other number hides all four,
        // leaving just the icon and quantity.
        greyImage.SetActive(state is 0 or 1);
        yellowGlowImage.SetActive(state == 2);
        yellowImage.SetActive(state == 3);
        maskImage.SetActive(state == 3);
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(m_ResourceGroup);

    /// <summary>
    /// Children run from back to front: backgrounds, icon, quantity, then the mask, which dims
    /// everything beneath it. The mask lets clicks through, so a claimed reward still opens its
    /// details.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Skin("SlotSteel").Fill().Hidden().As(out greyImage),
                Box().Skin("SlotAmber").Fill().Hidden().As(out yellowImage),
                Box(Box().Skin("SlotAmber").Fill(), Highlight(Tone.Amber).Fill())
                    .Fill()
                    .Hidden()
                    .As(out yellowGlowImage),
                Figure().Fill(4).As(out m_RewardImage),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.BottomRight, -2, 1)
                    .As(out m_NumText),
                Box(Icon(Glyph.Check).At(TextAlignment.Center))
                    .Backdrop(Theme.Space.WithAlpha(0.6f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out maskImage)
            )
            .OnClick(ShowInfo)
            .Size(34);
}
