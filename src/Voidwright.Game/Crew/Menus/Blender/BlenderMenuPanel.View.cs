/*
 * Builds the menu's window and keeps references to the parts that change while it is open.
 * BuildView lays a crew card on the left and the points, make and next cards in a column beside
 * it, with the purchase panel hidden on top. Each card is made by its own method, which hands its
 * parts to the fields through out arguments as it goes. The keys are bound here to the panel's
 * handlers, and the update methods later write texts, colours and states into the fields.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BlenderMenuPanel
{
    /// <summary>
    /// Size of one item cell in the grid of MakeCard. NextCard takes its row height from Y as well,
    /// so a change here moves both.
    /// </summary>
    private static readonly Vector2 ItemCell = new(54, 50);

    /// <summary>
    /// Its colour comes from markup within the text, which UpdateCurrentRarityCrews writes anew for
    /// each filter.
    /// </summary>
    [Wired]
    public TextLabel rarityFilterButtonText = null!;

    /// <summary>
    /// On only while the selected index is above 0, and its partner only below the last index, so
    /// the keys stop at the ends although ChangeCrewSelection itself would wrap round.
    /// </summary>
    [Wired]
    public Button selectedCrewPreviousButton = null!;

    [Wired]
    public Button selectedCrewNextButton = null!;

    /// <summary>
    /// The still figure of the selected crew member is placed under this transform by
    /// UpdateCrewSelectionPanel.
    /// </summary>
    [Wired]
    public Transform selectedCrewFrame = null!;

    /// <summary>
    /// Shows the full gain for the crew member's rarity, even where part of it wouldn't fit;
    /// warningText tells how much would be lost.
    /// </summary>
    [Wired]
    public TextLabel pointsContributionText = null!;

    [Wired]
    public TextLabel selectedCrewNameText = null!;

    [Wired]
    public TextLabel selectedCrewLevelText = null!;

    [Wired]
    public TextLabel selectedCrewCollectionText = null!;

    /// <summary>
    /// Crew blended so far against the design's ManufactureCapacity. At 2/5 there is room for more,
    /// while at 5/5 the blend button goes off.
    /// </summary>
    [Wired]
    public TextLabel totalBlendedText = null!;

    [Wired]
    public Button blendButton = null!;

    /// <summary>
    /// Fills to the DNA held plus the gain, while totalPointsCurrentBar fills to the DNA held, so
    /// the strip beyond the current bar is the gain. With 50 held, 20 to gain and a limit of 100
    /// the fills are 0.7 and 0.5.
    /// </summary>
    [Wired]
    public Image totalPointsIncrementBar = null!;

    [Wired]
    public Image totalPointsCurrentBar = null!;

    [Wired]
    public TextLabel totalPointsBarText = null!;

    [Wired]
    public TextLabel nextUnlockRarityText = null!;

    [Wired]
    public TextLabel nextUnlockRarityCostText = null!;

    [Wired]
    public TextLabel currentUnlockRarityText = null!;

    /// <summary>
    /// Left empty unless the DNA held plus the gain passes the room's capacity.
    /// </summary>
    [Wired]
    public TextLabel warningText = null!;

    [Wired]
    public Button previousUnlockedRarityButton = null!;

    [Wired]
    public Button nextUnlockedRarityButton = null!;

    [Wired]
    public Transform nextUnlockItemsContainer = null!;

    [Wired]
    public SceneObject nextUnlockBlockerPanel = null!;

    [Wired]
    public Transform currentUnlockItemsContainer = null!;

    /// <summary>
    /// Shown for a favourite. It is moved to the last place among its siblings at each update so
    /// that the figure doesn't cover it.
    /// </summary>
    [Wired]
    public SceneObject crewLockPanel = null!;

    /// <summary>
    /// Both lists stamp their buttons from one shared template, so each list sets on the new button
    /// whatever differs, such as the hidden cost in the next list.
    /// </summary>
    public Template<BlenderMenuUnlockedItemButton> currentUnlockTemplate = null!;
    public Template<BlenderMenuUnlockedItemButton> nextUnlockTemplate = null!;

    /// <summary>
    /// Hidden from the start, opened by CreateBlenderItem or PreviewBlenderItem and closed by
    /// ClosePurchasePanel.
    /// </summary>
    [Wired]
    public SceneObject purchasePanel = null!;

    [Wired]
    public TextLabel purchasePanelTitleText = null!;

    [Wired]
    public TextLabel purchasePanelTypeText = null!;

    [Wired]
    public Image purchasePanelSelectionIcon = null!;

    [Wired]
    public TextLabel purchasePanelSelectionDescriptionText = null!;

    [Wired]
    public TrainingResultsPanel trainingResultsPanel = null!;

    /// <summary>
    /// Carries the question with cost and quantity for an order, and is emptied for a preview.
    /// </summary>
    [Wired]
    public TextLabel purchasePanelInfoText = null!;

    /// <summary>
    /// Groups the yes and no keys so that a preview can hide them together.
    /// </summary>
    [Wired]
    public SceneObject purchasePanelButtonsPanel = null!;

    /// <summary>
    /// Kept off by StartConfirmationCountdown, which writes the seconds left into the key's text.
    /// </summary>
    [Wired]
    public Button purchasePanelYesButton = null!;

    [Wired]
    public TextLabel purchasePanelYesButtonText = null!;

    /// <summary>
    /// Dragging and the plus and minus keys all act on this slider, whose callback is the one way
    /// the player changes the quantity.
    /// </summary>
    [Wired]
    public Slider purchaseSlider = null!;

    [Wired]
    public SceneObject purchaseQuantityPanel = null!;

    [Wired]
    public TextLabel purchaseAmountText = null!;

    [Template("MenuTemplates/BlenderMenuPanel")]
    private void BuildView()
    {
        // The templates must be set before the item lists are first drawn, since the update
        // methods create every item button from them.
        currentUnlockTemplate = nextUnlockTemplate = Templates.Of<BlenderMenuUnlockedItemButton>();
        MenuWindow(
            this,
            "Blender",
            FullWindow,
            Panes(CrewCard().Width(150), Column(PointsCard(), MakeCard().Grow(), NextCard()).Gap(4).Grow())
                .Gap(6)
                .Grow(),
            PurchasePanel().Hidden().As(out purchasePanel)
        );
    }

    /// <summary>
    /// The arrows, the lock and the pedestal share one box, placed over each other by anchors.
    /// Texts start empty or at zero, and UpdateCrewSelectionPanel fills them in once a crew member
    /// is selected.
    /// </summary>
    private View CrewCard() =>
        Column(
                TextButton("", ChangeRaritySelection, icon: Glyph.Filter)
                    .Named("RarityFilter")
                    .PartAs("Text", out rarityFilterButtonText),
                Box(
                        CrewWidgets.Pedestal().Fill().ContentAs(out selectedCrewFrame),
                        IconButton(Glyph.Left, () => ChangeCrewSelection(-1))
                            .Named("PreviousCrew")
                            .At(TextAlignment.Left, 2)
                            .As(out selectedCrewPreviousButton),
                        IconButton(Glyph.Right, () => ChangeCrewSelection(1))
                            .Named("NextCrew")
                            .At(TextAlignment.Right, -2)
                            .As(out selectedCrewNextButton),
                        Figure(Glyph.Lock.Sprite())
                            .Size(20)
                            .At(TextAlignment.TopRight, -6, -6)
                            .Hidden()
                            .As(out crewLockPanel)
                    )
                    .Height(118),
                Label("", TextStyle.Strong).Centered().As(out selectedCrewNameText),
                Row(
                        Label("", TextStyle.Small).As(out selectedCrewLevelText),
                        Label("", TextStyle.Small).Align(TextAlignment.Right).Grow().As(out selectedCrewCollectionText)
                    )
                    .Height(12),
                Row(
                        Label("DNA", TextStyle.Hint),
                        Label("+0", TextStyle.Strong).Tint(Tone.Green).Grow().As(out pointsContributionText),
                        Icon(Glyph.Crew),
                        Label("0/0", TextStyle.Strong).As(out totalBlendedText)
                    )
                    .Gap(3)
                    .Height(14),
                Spacer(),
                MainButton("Blend", BlendCrew, Glyph.Trash).Named("BlendButton").As(out blendButton)
            )
            .Gap(3)
            .Pad(5)
            .Card();

    /// <summary>
    /// Three layers share one bar: the green fill for held plus gain, the teal fill for what is
    /// held, and the figures.
    /// </summary>
    private View PointsCard()
    {
        var bar = Bar(Tone.Green, 14).ContentAs(out totalPointsIncrementBar);
        // The teal fill is added after the green one so that it covers the part already held. It
        // takes no raycasts, being there only to be seen.
        new View("Current")
            .Add(
                totalPointsCurrentBar = new Image
                {
                    Sprite = Theme.Frame("FillTeal"),
                    Mode = ImageMode.Filled,
                    IsRaycastTarget = false,
                }
            )
            .Fill(1)
            .Under(bar.Transform);
        // Put in last, and outlined, so that the figures stay readable over both fills.
        Label("", CrewWidgets.Tiny).Centered().Outlined().Fill().As(out totalPointsBarText).Under(bar.Transform);
        return Column(
                Row(Icon(Glyph.Research), Label("DNA held", TextStyle.Heading), bar.Grow()).Gap(4),
                Paragraph("", TextStyle.Small).Tint(Tone.Red).As(out warningText)
            )
            .Gap(2)
            .Pad(5)
            .Card();
    }

    /// <summary>
    /// The 10 in the hint repeats LowestThreshold by hand, so the two have to change together.
    /// </summary>
    private View MakeCard() =>
        Column(
                Row(
                        Label("Make", TextStyle.Heading).Grow(),
                        IconButton(Glyph.Left, PreviousUnlockedRarity)
                            .Named("LowerRarity")
                            .As(out previousUnlockedRarityButton),
                        Label("", TextStyle.Strong).Centered().Width(80).As(out currentUnlockRarityText),
                        IconButton(Glyph.Right, NextUnlockedRarity)
                            .Named("HigherRarity")
                            .As(out nextUnlockedRarityButton)
                    )
                    .Gap(3),
                ScrollGrid(ItemCell, "Hold 10 DNA or more to make items.")
                    .Gap(3)
                    .ContentAs(out currentUnlockItemsContainer)
            )
            .Gap(3)
            .Pad(5)
            .Card();

    /// <summary>
    /// The blocker fills the space over the item row but lets clicks through, so the preview
    /// buttons beneath still answer. The row is 50 + 12 = 62 high and follows ItemCell.
    /// </summary>
    private View NextCard() =>
        Column(
                Row(
                        Label("Next to unlock", TextStyle.Heading).Grow(),
                        Label("", TextStyle.Strong).As(out nextUnlockRarityText),
                        Amount(Glyph.Research).As(out nextUnlockRarityCostText)
                    )
                    .Gap(4),
                Box(
                        ScrollRow("Nothing of this rarity can be made here.")
                            .Fill()
                            .ContentAs(out nextUnlockItemsContainer),
                        Box().Named("Blocker").Fill().ClickThrough().As(out nextUnlockBlockerPanel)
                    )
                    .Height(ItemCell.Y + 12)
            )
            .Gap(3)
            .Pad(5)
            .Card();

    /// <summary>
    /// One window serves both orders and previews. The quantity row and the footer are therefore
    /// kept in fields of their own, so that a preview can switch them off and leave the icon and
    /// description.
    /// </summary>
    private View PurchasePanel() =>
        Dimmer()
            .Named("PurchasePanel")
            .With(
                Window(
                        "",
                        new(300, 0),
                        ClosePurchasePanel,
                        Row(
                                Slot(44).NativeSize().ContentAs(out purchasePanelSelectionIcon),
                                Column(
                                        Label("", TextStyle.Hint).As(out purchasePanelTypeText),
                                        Paragraph("", TextStyle.Small).As(out purchasePanelSelectionDescriptionText)
                                    )
                                    .Gap(2)
                                    .Grow()
                            )
                            .Gap(6),
                        Embed(out trainingResultsPanel).Hidden(),
                        Paragraph("", TextStyle.Body).Centered().As(out purchasePanelInfoText),
                        Row(
                                IconButton(Glyph.Minus, () => AddPurchaseAmount(-1)).Named("Fewer"),
                                SliderBar(UpdatePurchaseAmount).Grow().As(out purchaseSlider),
                                IconButton(Glyph.Plus, () => AddPurchaseAmount(1)).Named("More"),
                                Label("1", TextStyle.Strong)
                                    .Align(TextAlignment.Right)
                                    .Width(24)
                                    .As(out purchaseAmountText)
                            )
                            .Gap(4)
                            .As(out purchaseQuantityPanel),
                        Footer(
                                TextButton("No", ClosePurchasePanel),
                                MainButton("Yes", YesButtonClicked)
                                    .Named("YesButton")
                                    .As(out purchasePanelYesButton)
                                    .PartAs("Text", out purchasePanelYesButtonText)
                            )
                            .As(out purchasePanelButtonsPanel)
                    )
                    .PartAs("Title", out purchasePanelTitleText)
                    .At(TextAlignment.Center)
            );
}
