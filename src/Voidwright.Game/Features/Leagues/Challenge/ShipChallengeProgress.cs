/*
 * Draws one rung of the bounty ladder from the two flags and the ship and reward it is given.
 * BuildView makes the parts, then ChallengeMenuPanel creates a rung from the template and calls
 * Initialize, which sets every picture, colour and button state. The reward is kept so that a
 * click on its panel can show the details through ShowRewardInfo.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One wanted ship of a bounty ladder, with its reward and the line that leads to the next.</summary>
public sealed class ShipChallengeProgress : Component
{
    /// <summary>
    /// Marks progress on both the ring and the line; white stands for what has not been reached.
    /// </summary>
    private static readonly Color activeColor = Tone.Amber.Ink(2);

    [Wired]
    private Image circle = null!;

    [Wired]
    private Image shipImage = null!;

    [Wired]
    private Button rewardPanel = null!;

    [Wired]
    private Image rewardIcon = null!;

    [Wired]
    private TextLabel rewardQuantityText = null!;

    [Wired]
    private SceneObject claimedIcon = null!;

    [Wired]
    private Image progressLine = null!;

    private ShipDesign? shipDesign;
    private VWResourceGroup? reward;
    private bool isLast;

    /// <summary>The ship has been beaten and its bounty counts as claimed.</summary>
    public bool IsClaimed { get; private set; }

    /// <summary>The ship is shown: it has been beaten or is the next to hunt.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>
    /// Reads the line object's own active flag, which Initialize sets, and not the isLast field.
    /// </summary>
    public bool HasLine => progressLine.SceneObject.IsActiveSelf;

    /// <summary>
    /// Ship and reward may each be null, since the ladder is as long as the longer of the two
    /// lists.
    /// </summary>
    public void Initialize(
        ShipDesign? newShipDesign,
        VWResourceGroup? newReward,
        bool isRevealed,
        bool rewardClaimed,
        bool lastReward
    )
    {
        (shipDesign, reward, isLast, IsClaimed, IsRevealed) = (
            newShipDesign,
            newReward,
            lastReward,
            rewardClaimed,
            isRevealed
        );
        rewardQuantityText.Text = newReward is null ? "" : newReward.quantity.ToFormattedString(roundUp: true);

        // Both conditions matter: a revealed rung without a ship design still gets the unknown
        // picture.
        if (isRevealed && shipDesign is not null)
            shipImage.SetImageSprite(shipDesign.MiniShipSprite);
        else
            shipImage.SetImageSprite(SpriteManager.GetSpriteByKey("ChallengeShipUnknown"));
        // The ring follows the reveal and the line follows the claim, so the next target has a
        // coloured ring but a white line.
        circle.Color = isRevealed ? activeColor : Color.White;

        rewardIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(rewardClaimed ? "ChallengeRewardClaimed" : "ChallengeReward")
        );
        // ShowRewardInfo is reached by clicking this panel, so a rung without a reward, or with
        // one already claimed, is not clickable.
        rewardPanel.Interactable = !rewardClaimed && reward is not null;
        claimedIcon.SetActive(rewardClaimed);
        progressLine.Color = rewardClaimed ? activeColor : Color.White;
        // The last rung has no neighbour for the line to lead to.
        progressLine.SetActive(!isLast);
    }

    public void ShowRewardInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        SharedManager.ShowInformationOf(reward);
    }

    /// <summary>
    /// The circle is the frame Box around the ship, so tinting it colours the ring and leaves the
    /// ship's picture alone.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Box(Figure().Fill(6).As(out shipImage)).Skin("SlotSteel").Size(44).As(out circle),
                        Box().Height(2).Grow().Backdrop(Color.White).As(out progressLine)
                    )
                    .Gap(0),
                Row(
                        Box(Figure().Size(20).At(TextAlignment.Center).As(out rewardIcon))
                            .Well()
                            .Size(28)
                            .OnClick(ShowRewardInfo)
                            .As(out rewardPanel),
                        Label("", TextStyle.Strong with { Size = 8 }).As(out rewardQuantityText),
                        Icon(Glyph.Check).Tint(Tone.Green).Hidden().As(out claimedIcon)
                    )
                    .Gap(2)
            )
            .Gap(4)
            .Width(96);
}
