/*
 * Lays out the item window and hands its controls to the fields that the rest of the class works
 * with. BuildView calls BuildOptionsView, which fetches the row templates and composes the window
 * from Selection on the left and a column on the right. That column holds the action buttons and
 * the equip, rename, upgrade and use panels, which start hidden. The building methods fill the
 * fields through out arguments while the tree is made, so no field may be used before the build
 * has run. Buttons and sliders are tied here to the methods that carry out their actions.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// Shared by the buttons and the four sub panels. In a window 440 wide, with a gap of 6, it
    /// leaves the selection at most 284.
    /// </summary>
    private const float ActionsWidth = 150;

    /// <summary>
    /// ShowUpgradePanel looks for an Image on this object and turns it white; if there is none,
    /// that step does nothing.
    /// </summary>
    [Wired]
    public SceneObject selectionPanel = null!;

    /// <summary>Runs along the stripe from the item's rarity to the frame's own steel.</summary>
    [Wired]
    public Gradient frameGradient = null!;

    /// <summary>
    /// The part of the right-hand column that is visible after the build; the sub panels beside it
    /// start hidden.
    /// </summary>
    [Wired]
    public SceneObject buttonsPanel = null!;

    [Wired]
    public SceneObject equipPanel = null!;

    [Wired]
    public SceneObject renamePanel = null!;

    [Wired]
    public SceneObject upgradePanel = null!;

    /// <summary>
    /// Serves rooms as well as crew, although its chooser is the one used for crew.
    /// </summary>
    [Wired]
    public SceneObject useItemPanel = null!;

    [Wired]
    public Image profileImage = null!;

    /// <summary>
    /// The small slot in the corner of the picture, hidden at first. Its content is itemIcon, which
    /// ItemsCombined passes on with its notification.
    /// </summary>
    [Wired]
    public Image itemIconPanel = null!;

    [Wired]
    public SceneObject repairButton = null!;

    [Wired]
    public SceneObject equipButton = null!;

    [Wired]
    public SceneObject useButton = null!;

    [Wired]
    public SceneObject upgradeButton = null!;

    [Wired]
    public SceneObject sellButton = null!;

    [Wired]
    public SceneObject donateButton = null!;

    [Wired]
    public SceneObject giftButton = null!;

    /// <summary>
    /// The label inside the gift button, taken out by its part name so that the caption can change
    /// while the button stays.
    /// </summary>
    [Wired]
    public TextLabel giftButtonText = null!;

    [Wired]
    public SceneObject recycleButton = null!;

    [Wired]
    public Button previousEquipCharacterButton = null!;

    [Wired]
    public Button nextEquipCharacterButton = null!;

    /// <summary>
    /// The content of the pedestal made by CrewChooser, and so the parent for the crew picture, not
    /// the pedestal itself.
    /// </summary>
    [Wired]
    public Transform equipCharacterContainer = null!;

    [Wired]
    public Button wearButton = null!;

    [Wired]
    public TextLabel equipCharacterNameText = null!;

    /// <summary>
    /// One button both puts equipment on and takes it off, through WearRemoveEquipment, so its
    /// caption has to be changeable.
    /// </summary>
    [Wired]
    public TextLabel wearButtonText = null!;

    [Wired]
    public Button previousRenameCharacterButton = null!;

    [Wired]
    public Button nextRenameCharacterButton = null!;

    [Wired]
    public Transform renameCharacterContainer = null!;

    [Wired]
    public Button renameButton = null!;

    /// <summary>
    /// Each edit calls OnRenameEdit, while the name is sent on by the separate button through
    /// ConfirmRename.
    /// </summary>
    [Wired]
    public TextField renameInputField = null!;

    /// <summary>
    /// Holds the picture of one target, a room or a crew member; UpdateUseItemPanel empties it
    /// before adding the next.
    /// </summary>
    [Wired]
    public Transform useItemTargetsContainer = null!;

    [Wired]
    public Button previousUseItemTargetButton = null!;

    [Wired]
    public Button nextUseItemTargetButton = null!;

    /// <summary>
    /// Takes two lines for a room, its name and the time left in brackets, which is why it is built
    /// as a paragraph.
    /// </summary>
    [Wired]
    public TextLabel useItemTargetNameText = null!;

    [Wired]
    public SceneObject useItemQuantityPanel = null!;

    /// <summary>
    /// Its lower end is set to 1 when the panel opens and its upper end by UpdateUseItemQuantities,
    /// from what is held and what is useful.
    /// </summary>
    [Wired]
    public Slider useItemQuantitySlider = null!;

    [Wired]
    public TextLabel useItemQuantityText = null!;

    [Wired]
    public Button useItemButton = null!;

    /// <summary>
    /// Starts with the plain heading; ShowUpgradeHeading adds the position, such as (2/3), when
    /// there is more than one design.
    /// </summary>
    [Wired]
    public TextLabel upgradeToTextObject = null!;

    [Wired]
    public Button previousUpgradeItemButton = null!;

    [Wired]
    public Button nextUpgradeItemButton = null!;

    /// <summary>
    /// Emptied and refilled for each target, with one row per ingredient. The same rows are kept in
    /// upgradeIngredientItemList, so the two must be cleared together.
    /// </summary>
    [Wired]
    public Transform upgradeMaterialsPanel = null!;

    /// <summary>
    /// Two rules switch this button: the holdings when nothing has to be picked, and the count of
    /// picked pieces when something has.
    /// </summary>
    [Wired]
    public Button upgradeCombineButton = null!;

    [Wired]
    public Slider upgradeSlider = null!;

    [Wired]
    public TextLabel upgradeAmountText = null!;

    /// <summary>
    /// Wraps the counters and the choices below, so that one switch shows or hides the whole
    /// picking step.
    /// </summary>
    [Wired]
    public SceneObject upgradeIngredientsPanel = null!;

    /// <summary>
    /// Uses the same row template as the materials, but its numbers are pieces picked against
    /// pieces needed, not pieces held.
    /// </summary>
    [Wired]
    public Transform upgradeIngredientsCounterPanel = null!;

    [Wired]
    public Transform upgradeIngredientsContainer = null!;

    /// <summary>
    /// Set by BuildOptionsView, not through the layout; the upgrade panel creates its rows from
    /// these two and cannot be drawn before they are set.
    /// </summary>
    public Template<UpgradeIngredientItem> upgradeIngredientTemplate = null!;
    public Template<UpgradeIngredientSelection> upgradeIngredientSelectionTemplate = null!;

    /// <summary>
    /// Passes straight on to BuildOptionsView, which is protected so that a derived window can
    /// build the same layout.
    /// </summary>
    [Template("MenuTemplates/ItemOptionsMenuPanelWithStat")]
    private void BuildView() => BuildOptionsView();

    /// <summary>The one layout of both editions' windows; the edition decides only what shows.</summary>
    protected void BuildOptionsView()
    {
        // The templates are fetched before the window is composed, so they are ready for the first
        // list that is filled.
        rewardListItemTemplate = Templates.Of<ItemOptionsReward>();
        upgradeIngredientTemplate = Templates.Of<UpgradeIngredientItem>();
        upgradeIngredientSelectionTemplate = Templates.Of<UpgradeIngredientSelection>();
        // The out arguments are assigned while this expression is evaluated. The action buttons
        // and the sub panels are children of one box and take turns in the same space, so showing
        // one calls for hiding the one before it.
        MenuWindow(
            this,
            "",
            new(440, 270),
            Box()
                .Backdrop(Color.White)
                .Height(2)
                .Add(new Gradient { Angle = 90, To = Tone.Steel.Ink(3) })
                .As(out frameGradient),
            Panes(
                    Selection().Grow().As(out selectionPanel),
                    Box(
                            Actions().As(out buttonsPanel),
                            EquipPanel().Hidden().As(out equipPanel),
                            RenamePanel().Hidden().As(out renamePanel),
                            UpgradePanel().Hidden().As(out upgradePanel),
                            UsePanel().Hidden().As(out useItemPanel)
                        )
                        .Width(ActionsWidth)
                )
                .Gap(6)
                .Grow()
        );
    }

    /// <summary>
    /// A fixed column of 96 holds the picture and the stat lines, and the scrolling text takes the
    /// remaining width. Parts that not every item has, such as training results, requirements and
    /// rewards, start hidden and sit inside the scroll list, so a long description cannot push them
    /// out of reach.
    /// </summary>
    private View Selection() =>
        Row(
                Column(
                        Box(
                                Slot(72).NativeSize().ContentAs(out profileImage),
                                Slot(22)
                                    .At(TextAlignment.BottomRight, -2, 2)
                                    .Hidden()
                                    .As(out itemIconPanel)
                                    .NativeSize()
                                    .ContentAs(out itemIcon),
                                IconButton(Glyph.Help, ShowItemHelp, size: 18)
                                    .Named("ItemHelp")
                                    .At(TextAlignment.TopRight, -2, -2)
                                    .Hidden()
                                    .As(out itemHelpButton)
                            )
                            .Size(76, 76),
                        Label("", TextStyle.Small).Tint(Theme.Muted).Centered().As(out itemTypeText),
                        StatLine(out enhanceIcon, out txtEnhanceValue).As(out enhanceContainer),
                        StatLine(out bonusIcon, out txtBonusValue).Tint(Tone.Green).As(out bonusContainer),
                        Label("", TextStyle.Small).Hidden().As(out txtIconEnhanceValue),
                        Label("", TextStyle.Small).Hidden().As(out txtIconBonusValue)
                    )
                    .Gap(3)
                    .Align(TextAlignment.Top)
                    // As tall as the description beside it, so that the picture heads the column as the text does.
                    .Tall()
                    .Width(96),
                ScrollList()
                    .Grow()
                    .With(
                        Paragraph("", TextStyle.Body).As(out itemDescriptionText),
                        Embed(out trainingResultsPanel).Hidden(),
                        Column(
                                Label("", TextStyle.Heading).As(out requirementsTitleText),
                                Embed(out requirementsPanel).Height(60)
                            )
                            .Gap(2)
                            .Hidden()
                            .As(out requirementsContainer),
                        Column(
                                Paragraph("", TextStyle.Small).As(out rewardListDescriptionText),
                                Grid(new(42, 42)).Gap(2).As(out rewardListPanel)
                            )
                            .Gap(2)
                            .Hidden()
                            .As(out rewardPanel)
                    )
            )
            .Gap(6)
            .Pad(4)
            .Card();

    /// <summary>
    /// Gives back the icon and the label through out arguments, so that the caller can fill them
    /// later, and returns the row itself, which the caller can tint or store as a container.
    /// </summary>
    private static View StatLine(out Image icon, out TextLabel text) =>
        Row(Icon().NativeSize().As(out icon), Label("", TextStyle.Strong).Grow().As(out text)).Gap(3).Height(14);

    /// <summary>
    /// Every button starts hidden, so one that nothing switches on for the shown item does not
    /// appear. Equip, Use and Upgrade lead to further panels or steps, while the others call their
    /// own handlers directly.
    /// </summary>
    private View Actions() =>
        Column(
                MainButton("Equip", ShowEquipPanel, Glyph.Crew).Named("EquipButton").Hidden().As(out equipButton),
                MainButton("Use", ShowActivatePanel, Glyph.Check).Named("UseButton").Hidden().As(out useButton),
                TextButton("Upgrade", ShowUpgradePanel, Tone.Teal, Glyph.Upgrade)
                    .Named("UpgradeButton")
                    .Hidden()
                    .As(out upgradeButton),
                TextButton("Sell", ShowSellMenu, icon: Glyph.Shop).Named("SellButton").Hidden().As(out sellButton),
                TextButton("Donate", DonateButtonClicked, icon: Glyph.Fleet)
                    .Named("DonateButton")
                    .Hidden()
                    .As(out donateButton),
                TextButton("Gift", GiftButtonClicked, icon: Glyph.Gift)
                    .Named("GiftButton")
                    .Hidden()
                    .As(out giftButton)
                    .PartAs("Text", out giftButtonText),
                TextButton("Repair", RepairButtonClicked, Tone.Teal, Glyph.Repair)
                    .Named("RepairButton")
                    .Hidden()
                    .As(out repairButton),
                TextButton("Recycle", RecycleButtonClicked, Tone.Red, Glyph.Trash)
                    .Named("RecycleButton")
                    .Hidden()
                    .As(out recycleButton)
            )
            .Gap(4);

    /// <summary>
    /// The arrows pass -1 and 1 to SwitchEquipCharacter. Cancel closes this sub panel and leaves
    /// the item window open.
    /// </summary>
    private View EquipPanel() =>
        Column(
                CrewChooser(
                    out equipCharacterContainer,
                    () => SwitchEquipCharacter(-1),
                    () => SwitchEquipCharacter(1),
                    out previousEquipCharacterButton,
                    out nextEquipCharacterButton
                ),
                Label("", TextStyle.Strong).Centered().As(out equipCharacterNameText),
                MainButton("Equip", WearRemoveEquipment, Glyph.Crew)
                    .Named("WearButton")
                    .As(out wearButton)
                    .PartAs("Text", out wearButtonText),
                TextButton("Cancel", () => CloseSubPanel(equipPanel)).Named("CancelEquip")
            )
            .Gap(4);

    /// <summary>
    /// The edit handler is attached through Set once the field exists; it ignores the passed text,
    /// so OnRenameEdit has to read the input field itself.
    /// </summary>
    private View RenamePanel() =>
        Column(
                CrewChooser(
                    out renameCharacterContainer,
                    () => SwitchRenameCharacter(-1),
                    () => SwitchRenameCharacter(1),
                    out previousRenameCharacterButton,
                    out nextRenameCharacterButton
                ),
                InputBox("New name")
                    .Named("RenameInput")
                    .As(out renameInputField)
                    .Set<TextField>(field => field.ValueChanged = _ => OnRenameEdit()),
                MainButton("Rename", ConfirmRename, Glyph.Edit).Named("RenameButton").As(out renameButton),
                TextButton("Cancel", () => CloseSubPanel(renamePanel)).Named("CancelRename")
            )
            .Gap(4);

    /// <summary>
    /// The arrows carry a CanvasGroup, which can make a button invisible and untouchable while it
    /// keeps its place in the row. Minus, plus and dragging all act on the slider, whose callback
    /// updates the amount, so there is one path for each change. Whole numbers matter here, because
    /// UpdateUpgradeAmount casts the value to int and would cut off a fraction.
    /// </summary>
    private View UpgradePanel() =>
        Column(
                Row(
                        IconButton(Glyph.Left, () => SwitchUpgadeItem(-1))
                            .Named("PreviousUpgrade")
                            .Add(new CanvasGroup())
                            .As(out previousUpgradeItemButton),
                        Label("Upgrade To", TextStyle.Heading).Centered().Grow().As(out upgradeToTextObject),
                        IconButton(Glyph.Right, () => SwitchUpgadeItem(1))
                            .Named("NextUpgrade")
                            .Add(new CanvasGroup())
                            .As(out nextUpgradeItemButton)
                    )
                    .Gap(2),
                Grid(new(44, 44)).Gap(2).Height(90).As(out upgradeMaterialsPanel),
                Column(
                        Row().Gap(2).Height(44).As(out upgradeIngredientsCounterPanel),
                        ScrollGrid(new(48, 46)).Gap(2).Height(50).ContentAs(out upgradeIngredientsContainer)
                    )
                    .Gap(2)
                    .Hidden()
                    .As(out upgradeIngredientsPanel),
                Row(
                        IconButton(Glyph.Minus, () => AddUpgradeAmount(-1)).Named("FewerUpgrades"),
                        SliderBar(_ => UpdateUpgradeAmount())
                            .Grow()
                            .As(out upgradeSlider)
                            .Set<Slider>(slider => slider.WholeNumbers = true),
                        IconButton(Glyph.Plus, () => AddUpgradeAmount(1)).Named("MoreUpgrades"),
                        Label("x1", TextStyle.Strong).Align(TextAlignment.Right).Width(24).As(out upgradeAmountText)
                    )
                    .Gap(2),
                MainButton("Combine", CombineItems, Glyph.Upgrade).Named("CombineButton").As(out upgradeCombineButton),
                TextButton("Cancel", () => CloseSubPanel(upgradePanel)).Named("CancelUpgrade")
            )
            .Gap(3);

    /// <summary>
    /// The same chooser and arrows step through crew or rooms, depending on the item. The amount
    /// row is hidden as a unit, slider and buttons together, and is shown for InstantXP items. Its
    /// slider also keeps to whole numbers, because the value is cast to int before it is sent as
    /// the amount.
    /// </summary>
    private View UsePanel() =>
        Column(
                CrewChooser(
                    out useItemTargetsContainer,
                    () => SwitchUseItemCharacter(-1),
                    () => SwitchUseItemCharacter(1),
                    out previousUseItemTargetButton,
                    out nextUseItemTargetButton
                ),
                Paragraph("", TextStyle.Strong).Centered().As(out useItemTargetNameText),
                Row(
                        IconButton(Glyph.Minus, () => AddUseItemAmount(-1)).Named("FewerItems"),
                        SliderBar(_ => UpdateUseItemAmount())
                            .Grow()
                            .As(out useItemQuantitySlider)
                            .Set<Slider>(slider => slider.WholeNumbers = true),
                        IconButton(Glyph.Plus, () => AddUseItemAmount(1)).Named("MoreItems"),
                        Label("", TextStyle.Small).Align(TextAlignment.Right).Width(30).As(out useItemQuantityText)
                    )
                    .Gap(2)
                    .Hidden()
                    .As(out useItemQuantityPanel),
                MainButton("Use", UseItem, Glyph.Check).Named("UseItemButton").As(out useItemButton),
                TextButton("Cancel", () => CloseSubPanel(useItemPanel)).Named("CancelUse")
            )
            .Gap(4);

    /// <summary>
    /// Shared by the equip, rename and use panels, which differ in the step actions they pass and
    /// in the fields they have filled. The arrows come after the pedestal in the box, so they lie
    /// over the picture that fills it, and the offsets of 2 and -2 move them inwards from the left
    /// and right edges.
    /// </summary>
    private static View CrewChooser(
        out Transform holder,
        Action previous,
        Action next,
        out Button previousButton,
        out Button nextButton
    ) =>
        Box(
                CrewWidgets.Pedestal().Fill().ContentAs(out holder),
                IconButton(Glyph.Left, previous)
                    .Named("PreviousCrew")
                    .At(TextAlignment.Left, 2)
                    .Add(new CanvasGroup())
                    .As(out previousButton),
                IconButton(Glyph.Right, next)
                    .Named("NextCrew")
                    .At(TextAlignment.Right, -2)
                    .Add(new CanvasGroup())
                    .As(out nextButton)
            )
            .Height(100);
}
