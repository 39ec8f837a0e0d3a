/*
 * Presents one draw design as a card and reports a tap on its button with the price shown. The
 * owner creates the card, calls SetDrawItem to fill it, and sets purchaseAction, which
 * PurchaseCrewDraw calls with the stored price. The card makes no payment itself: it decides only
 * whether the button can be pressed and how the price is tinted. DisableBuyOption turns it into a
 * locked card when the design's research is not complete.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One way to draw crew, as a card with its price, its bonus and any research that locks it.</summary>
public sealed class ShopCrewDrawItem : Component
{
    /// <summary>
    /// White at an opacity of 40 in 255, about 16%, so the picture of a locked draw is still
    /// faintly seen.
    /// </summary>
    private static readonly Color LockedTint = new(1, 1, 1, 40 / 255f);

    /// <summary>
    /// Public because CrewDrawList switches it on for the one design that the tutorial points at.
    /// </summary>
    [Wired]
    public TutorialObject tutorialMark = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private Image drawImage = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel rarityText = null!;

    [Wired]
    private Button buyButton = null!;

    [Wired]
    private Image costIcon = null!;

    [Wired]
    private TextLabel drawCostText = null!;

    [Wired]
    private TextLabel drawBonusText = null!;

    [Wired]
    private TextLabel drawDisableText = null!;

    /// <summary>
    /// The buy button's own caption, which changes to "Locked" along with the rest of the card.
    /// </summary>
    [Wired]
    private TextLabel drawDisableButtonText = null!;

    /// <summary>
    /// Starts as an empty design rather than null, so the methods that read it need no null check
    /// before SetDrawItem has run.
    /// </summary>
    private DrawDesign drawDesign = new();
    /// <summary>
    /// Worked out once in SetDrawItem and used for the label, the tint and the purchase, so that
    /// all three agree.
    /// </summary>
    private int crewCost;

    /// <summary>Is given the price that the card shows.</summary>
    public Action<int>? purchaseAction { get; set; }

    public void SetDrawItem(DrawDesign design, int drawsLeft)
    {
        (drawDesign, crewCost) = (design, CharacterManager.GetDrawPrice(design));
        SceneObject.Name = $"Draw{design.DrawDesignId}";
        nameText.Text = design.DrawName;
        rarityText.Text = $"{RarityName(design.MinCrewRarity)} – {RarityName(design.MaxCrewRarity)}";
        // The row gives the pictures their own size rather than its own.
        drawImage.SetImageSprite(design.DrawSprite, nativeSize: true);
        background.SetImageSprite(design.BackgroundSprite, nativeSize: true);
        costIcon.SetImageSprite(design.Cost?.GetSpriteForReward(), nativeSize: true);

        var heroBonus = UserManager.Instance.user.HeroBonusChance;
        // Shown only if the player has at least 1% of bonus and this draw adds to it: at 4%, a
        // design with an increase of 0 hides the line.
        drawBonusText.SetActive(heroBonus >= 1 && design.BonusIncrease >= 1);
        drawBonusText.Text = string.Format("+{0}% chance to draw hero!".Translate(), heroBonus);
        // A price below 1 reads as free rather than as 0.
        drawCostText.Text =
            crewCost < 1 ? "FREE".Translate() : crewCost.ToFormattedString(roundUp: true, truncateMillions: true);
        // Only the colour depends on what the player holds. The button stays usable when funds are
        // short, because CrewDrawList then offers to make up the difference.
        ShopViews.TintPrice(drawCostText, CanAffordPurchase(crewCost));
        buyButton.Interactable = drawsLeft > 0;
        // A research id of 0 means that none is needed. This check comes last because locking has
        // to override the button state and the bonus line set above.
        if (
            design.RequiredResearchDesignId != 0
            && !ResearchManager.Instance.HasCompletedResearch(design.RequiredResearchDesignId)
        )
            DisableBuyOption();
    }

    /// <summary>Whether its Recruit can be pressed: a draw is left today and no research locks it.</summary>
    public bool CanBuy => buyButton.Interactable;

    /// <summary>Has the running guide point at its Recruit when it waits for that event.</summary>
    public void MarkForGuide(GuideEvent guideEvent) => ShopMenus.MarkForGuide(buyButton.SceneObject, guideEvent);

    /// <summary>
    /// Gas and minerals are compared with the ship's holding and Glint with the user's credits, and
    /// an exact match is enough: 100 pays for 100. A design with no cost or another currency counts
    /// as affordable.
    /// </summary>
    public bool CanAffordPurchase(int cost) =>
        drawDesign.Cost?.resourceType switch
        {
            CurrencyType.Gas or CurrencyType.Mineral => ShopCosts.Holding(drawDesign.Cost) >= cost,
            CurrencyType.Glint => UserManager.Instance.user.Credits >= cost,
            _ => true,
        };

    /// <summary>
    /// SetDrawItem does not bring back the tint, cost icon or price that this changes, so a locked
    /// card is not meant for reuse with another design. CrewDrawList creates new cards at each
    /// update instead.
    /// </summary>
    public void DisableBuyOption()
    {
        var research = ResearchManager.Instance.GetResearchDesignById(drawDesign.RequiredResearchDesignId);
        // If the research design is not found, its name is formatted as empty text and the rest of
        // the message still shows.
        drawDisableText.Text =
            "----- " + string.Format("{0} Research is required".Translate(), research?.ResearchName) + " -----";
        drawDisableButtonText.Text = "Locked".Translate();
        drawImage.Color = LockedTint;
        buyButton.Interactable = false;
        costIcon.SetActive(false);
        drawCostText.SetActive(false);
        drawBonusText.SetActive(false);
    }

    public void PurchaseCrewDraw()
    {
        // With no action set, the tap does nothing and makes no sound.
        if (purchaseAction is null)
            return;
        ShopMenus.PlayClick();
        purchaseAction(crewCost);
    }

    private static string RarityName(int number)
    {
        // The design stores rarity as a number. The cast does not check it, so a number with no
        // named rarity would appear as the number itself.
        var rarity = (Rarity)number;
        return $"<color=#{rarity.RarityColor().ToHex()}>{rarity.ToString().Translate()}</color>";
    }

    /// <summary>
    /// The caption, price and icon are picked out of the price button by part name, so these
    /// strings must match the names that PriceButton gives them. The lock message starts empty and
    /// the tutorial mark starts disabled, so neither has an effect until code turns it on. Cards
    /// start from a width of 140 and share spare room equally through their flexible width of 1.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Box(
                        Figure().Set<Image>(poster => poster.KeepsEvenPixels = false).NativeSize().As(out background),
                        Paragraph("", TextStyle.Strong).Centered().Outlined().Fill(6).As(out drawDisableText),
                        Label("", TextStyle.Strong with { Size = 8 })
                            .Tint(Tone.Amber)
                            .Centered()
                            .Outlined()
                            .Dock(Side.Bottom, 12, 4)
                            .As(out drawBonusText)
                    )
                    .Grow(),
                Row(
                        Figure().Size(32).NativeSize().As(out drawImage),
                        Column(
                                Label("", TextStyle.Title with { Size = 12 }).As(out nameText),
                                Label("", TextStyle.Strong with { Size = 8 }).As(out rarityText)
                            )
                            .Gap(1)
                    )
                    .Centered(),
                PriceButton("Recruit", PurchaseCrewDraw)
                    .As(out buyButton)
                    .PartAs("Text", out drawDisableButtonText)
                    .PartAs("Price", out drawCostText)
                    .PartAs("Icon", out costIcon)
                    .Add(
                        tutorialMark = new()
                        {
                            tutorialSteps = [TutorialStep.TapRecruit],
                            types = [TutorialType.Tap],
                            des1 = ["Somebody on the docks is bound to want a berth. Click here to recruit them."],
                            Enabled = false,
                        }
                    )
            )
            .Card()
            .Pad(4)
            .Gap(2)
            .Width(140)
            .Set<LayoutElement>(card => card.FlexibleWidth = 1);
}
