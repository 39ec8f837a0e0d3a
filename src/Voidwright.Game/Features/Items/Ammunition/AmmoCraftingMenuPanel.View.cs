/*
 * Builds the crafting window's control tree in code and hands the controls to fields that the
 * class's update methods fill later. BuildView is the root: it puts the main page and the hidden
 * android page into one shared body, adds the hidden quantity dialog, and then hangs the paging
 * arrows under the title. The page builders return nested views, and As, PartAs, ContentAs and
 * Into store the controls as the tree is made. The queue place list and the stat dictionary are
 * filled as a side effect of building their views, so neither can be used before BuildView has
 * run. Labels that depend on the room start empty, and clicks go straight to methods of this
 * class.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AmmoCraftingMenuPanel
{
    /// <summary>
    /// Number of queue places that are built. ShowQueue still counts the entries beyond these in
    /// the queue total and the rush time, but has no place to show them in.
    /// </summary>
    private const int QueueSlots = 6;
    private const int TargetSlots = 6;
    /// <summary>
    /// The width also feeds SideWidth: 6 * (34 + 2) - 2 + 2 * 5 = 224. Keep this field above
    /// SideWidth, because static initialisers run in textual order and a later one would still be
    /// zero when read.
    /// </summary>
    private static readonly Vector2 SlotCell = new(34, 40);
    /// <summary>
    /// As wide as a queue cell, so that six targets need 6 * 36 - 2 = 214, which is exactly
    /// SideWidth less the padding of 5 on both sides.
    /// </summary>
    private static readonly Vector2 TargetCell = new(34, 42);
    private const float CellGap = 2;
    private const float CardPadding = 5;
    /// <summary>
    /// The stage is laid out at 100 / 3, about 33.3 units, and scaled up by 3, so it covers 100
    /// units inside its box of height 110. Changing the scale changes the size of the android but
    /// not the space that the stage takes.
    /// </summary>
    private const float AndroidScale = 3;

    // The side column is as wide as a row of every queue place, so that the queue and the targets each take one line
    // and the production card keeps room for its rush row and both limit lines.
    private static readonly float SideWidth = QueueSlots * (SlotCell.X + CellGap) - CellGap + 2 * CardPadding;

    /// <summary>
    /// Shares its space with the android page, so code that activates one of the two must
    /// deactivate the other, as ShowMenu and ShowAmmoCraftingMainMenu do. The null! here and below
    /// only quiets the compiler; the value comes from BuildView.
    /// </summary>
    [Wired]
    public SceneObject ammoCraftingMenuMainPanel = null!;

    [Wired]
    public SceneObject ammoCraftingMenuAndroidInfoPanel = null!;

    /// <summary>
    /// ConfirmSwitchAmmoRoom hides both arrows unless the ship has at least two factories to page
    /// between.
    /// </summary>
    [Wired]
    public Button ammoCraftingMenuPageLeftButton = null!;

    [Wired]
    public Button ammoCraftingMenuPageRightButton = null!;

    [Wired]
    public Button ammoCraftingMenuRushButton = null!;

    /// <summary>
    /// OnCreated picks its sprite once, by whether this is a station login.
    /// </summary>
    [Wired]
    public Image ammoCraftingMenuRushCostIcon = null!;

    [Wired]
    public TextLabel ammoCraftingMenuRushCostText = null!;

    [Wired]
    public TextLabel ammoCraftingMenuRushTimeText = null!;

    /// <summary>The rush button with the time that it saves; hidden with nothing to rush.</summary>
    [Wired]
    public SceneObject rushRow = null!;

    /// <summary>
    /// Filled by QueueSlot in index order. ShowQueue relies on that order: the object at position i
    /// shows queue entry i.
    /// </summary>
    public List<SceneObject> ammoCraftingMenuBuildItems = [];

    /// <summary>
    /// Shown when no queue place is active, which UpdateAmmoCraftingMenu checks after it has
    /// switched the places.
    /// </summary>
    [Wired]
    public SceneObject emptyQueueText = null!;

    /// <summary>
    /// Built empty. InitializeAmmoCraftingButtons destroys whatever it holds and then adds the item
    /// rows, so nothing else should be parented here.
    /// </summary>
    [Wired]
    public SceneObject ammoCraftingMenuSelectionsPanel = null!;

    /// <summary>
    /// Visible only when the highest completed CollectAll research has an Argument above 1;
    /// OnCreated decides this once for the life of the window.
    /// </summary>
    [Wired]
    public SceneObject ammoCraftingMenuTargetQueuePanel = null!;

    /// <summary>
    /// Filled in index order while TargetCard is built. UpdateTargetManufactureQueue deals items
    /// out along this order and hides the places left over.
    /// </summary>
    public List<AmmoCraftingTargetQueueItem> ammoCraftingMenuTargetQueueItems = [];

    [Wired]
    public Button ammoCraftingMenuTargetQueueClearButton = null!;

    /// <summary>
    /// Can be pressed only while some target is short and both the queue and the storage are below
    /// their limits.
    /// </summary>
    [Wired]
    public Button ammoCraftingMenuTargetQueueRearmButton = null!;

    [Wired]
    public TextLabel ammoCraftingMenuQueueLimitText = null!;

    [Wired]
    public TextLabel ammoCraftingMenuStorageLimitText = null!;

    [Wired]
    public Transform ammoCraftingMenuAndroidSpritePanel = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidNameText = null!;

    [Wired]
    public Transform ammoCraftingMenuAndroidBadgePanel = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidDescriptionText = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidAbilityText = null!;

    [Wired]
    public Image ammoCraftingMenuAndroidAbilityIcon = null!;

    [Wired]
    public Image ammoCraftingMenuAndroidAbilityInfoIcon = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidLevelText = null!;

    [Wired]
    public Image ammoCraftingMenuAndroidProfileImage = null!;

    [Wired]
    public SceneObject ammoCraftingMenuAndroidXPBarFrame = null!;

    [Wired]
    public Image ammoCraftingMenuAndroidXPBar = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidXPTitleText = null!;

    [Wired]
    public TextLabel ammoCraftingMenuAndroidXPText = null!;

    /// <summary>
    /// The stat rows by their stat, filled by StatRow. DressControls goes through the values to put
    /// on the bar pictures, so the rows must exist before it runs.
    /// </summary>
    private readonly Dictionary<AndroidStat, AttributeMenuItem> androidStats = [];

    [Wired]
    public SceneObject quantityPanel = null!;

    [Wired]
    public TextLabel quantityPanelTitleText = null!;

    [Wired]
    public Image quantityItemIcon = null!;

    [Wired]
    public Slider quantitySlider = null!;

    [Wired]
    public TextLabel quantityAmountText = null!;

    [Wired]
    public Button quantityConfirmButton = null!;

    /// <summary>
    /// Controls are stored in fields as their views are made, so a view taken out of this tree
    /// leaves its field null and breaks the methods that write to it.
    /// </summary>
    [Template("MenuTemplates/AmmoCraftingMenuPanel")]
    private void BuildView()
    {
        // The title is left empty because UpdateAmmoCraftingMenu writes the room's short name into
        // it.
        MenuWindow(
            this,
            "",
            FullWindow,
            Box(
                    MainPage().As(out ammoCraftingMenuMainPanel),
                    AndroidPage().Hidden().As(out ammoCraftingMenuAndroidInfoPanel)
                )
                .Grow(),
            QuantityPanel().Hidden().As(out quantityPanel)
        );
        // The arrows are made after the window because PageButton parents them to titlePanel. They
        // stand outside both pages, so switching pages does not hide them.
        PageButton(-1).Named("PreviousRoom").At(TextAlignment.Left, 18, 1).As(out ammoCraftingMenuPageLeftButton);
        PageButton(1).Named("NextRoom").At(TextAlignment.Right, -30, 1).As(out ammoCraftingMenuPageRightButton);
    }

    /// <summary>An arrow that is itself the button; its picture is put on when the window is made.</summary>
    private View PageButton(int mod) =>
        Figure().Size(12, 16).OnClick(() => SwitchAmmoCraftingRoom(mod)).Under(titlePanel.Transform);

    /// <summary>
    /// The left column takes the width that remains beside the fixed side column, and its rows come
    /// later from InitializeAmmoCraftingButtons.
    /// </summary>
    private View MainPage() =>
        Panes(
                Column().Gap(2).Grow().As(out ammoCraftingMenuSelectionsPanel),
                Column(QueueCard(), TargetCard().As(out ammoCraftingMenuTargetQueuePanel)).Gap(4).Width(SideWidth)
            )
            .Gap(6)
            .Fill();

    /// <summary>
    /// The empty-queue message and the grid of places lie over each other in a box one cell high,
    /// so the card keeps its height whether or not something is queued. The message and the places
    /// are switched separately by UpdateAmmoCraftingMenu.
    /// </summary>
    private View QueueCard() =>
        Column(
                Heading("Production"),
                Box(
                        Paragraph("Nothing is being built. Press Build to start.", TextStyle.Small)
                            .Tint(Theme.Muted)
                            .Centered()
                            .Fill(8)
                            .As(out emptyQueueText),
                        Grid(SlotCell, Enumerable.Range(0, QueueSlots).Select(QueueSlot)).Gap(CellGap).Fill()
                    )
                    .Height(SlotCell.Y),
                Row(
                        Icon(Glyph.Clock),
                        Label("", TextStyle.Small).Grow().As(out ammoCraftingMenuRushTimeText),
                        PriceButton("Rush", RushCraftingQueue, Glyph.Glint)
                            .Named("RushButton")
                            .As(out ammoCraftingMenuRushButton)
                            .PartAs("Price", out ammoCraftingMenuRushCostText)
                            .PartAs("Icon", out ammoCraftingMenuRushCostIcon)
                    )
                    .Gap(4)
                    .As(out rushRow),
                Label("", TextStyle.Small).As(out ammoCraftingMenuQueueLimitText),
                Label("", TextStyle.Small).As(out ammoCraftingMenuStorageLimitText)
            )
            .Gap(3)
            .Pad(CardPadding)
            .Card();

    /// <summary>
    /// Makes one queue place and adds it to ammoCraftingMenuBuildItems. The sequence that calls
    /// this is lazy, so it must be enumerated just once, or the list would hold extra places.
    /// Places start hidden until ShowQueue has an entry for them.
    /// </summary>
    private View QueueSlot(int index)
    {
        // Only place 0 is marked active. The press and release handlers capture this call's own
        // index, so each place reports its own position. The disabled colour draws the place at
        // half opacity when ShowQueue turns off its Control for a user who may not buy.
        var slot = Embed(Templates.Of<AmmoCraftingQueue>())
            .Named($"QueueSlot{index}")
            .Set<AmmoCraftingQueue>(queue => (queue.index, queue.active) = (index, index == 0))
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Down, () => OnPointerDownCancelItem(index))
                    .Add(PointerEventKind.Up, () => OnPointerUpCancelItem(index))
            )
            .Card()
            .Add(new Control { Colors = ControlColors.Untinted with { Disabled = Color.White.WithAlpha(0.5f) } })
            .Hidden();
        // Without this the graphic would be passed over by pointer hits and the press and release
        // triggers would not fire.
        slot.SceneObject.RequireComponent<Graphic>().IsRaycastTarget = true;
        ammoCraftingMenuBuildItems.Add(slot.SceneObject);
        return slot;
    }

    /// <summary>
    /// Lays out the targets in one line above the Clear and Rearm buttons. The places get no item
    /// or click action here; UpdateTargetManufactureQueue assigns both on every refresh.
    /// </summary>
    private View TargetCard() =>
        Column(
                Row(
                        Label("Rearm Targets", TextStyle.Heading).Grow(),
                        IconButton(Glyph.Help, TargetQueueInfoClicked).Named("TargetQueueHelp")
                    )
                    .Gap(4),
                Grid(
                        TargetCell,
                        Enumerable
                            .Range(0, TargetSlots)
                            .Select(index =>
                                Embed(Templates.Of<AmmoCraftingTargetQueueItem>())
                                    .Named($"Target{index}")
                                    .Into(ammoCraftingMenuTargetQueueItems)
                            )
                    )
                    .Gap(CellGap)
                    .Height(TargetCell.Y),
                Row(
                        TextButton("Clear", ClearTargetManufactureQueue, icon: Glyph.Trash)
                            .Named("ClearTargets")
                            .Grow()
                            .As(out ammoCraftingMenuTargetQueueClearButton),
                        TextButton("Rearm", RearmRoom, Tone.Teal, Glyph.Refresh)
                            .Named("RearmButton")
                            .Grow()
                            .As(out ammoCraftingMenuTargetQueueRearmButton)
                    )
                    .Gap(4)
            )
            .Gap(3)
            .Pad(CardPadding)
            .Card();

    /// <summary>
    /// Lays out the android preview: a fixed column with the figure, name, level and XP on the
    /// left, and the ability and stats on the right. Its texts start blank, and ShowAndroidPreview
    /// is the way in from a row. Back returns through ShowAmmoCraftingMainMenu, which refreshes the
    /// room as well.
    /// </summary>
    private View AndroidPage() =>
        Panes(
                Column(
                        // The android stands at its own scale on a stage that is drawn larger, as a profile shows crew.
                        Box(
                                Box()
                                    .Named("AndroidStage")
                                    .Size(100 / AndroidScale)
                                    .At(TextAlignment.Center)
                                    .Set<Transform>(stage => stage.LocalScale = new(AndroidScale, AndroidScale, 1))
                                    .As(out ammoCraftingMenuAndroidSpritePanel)
                            )
                            .Height(110)
                            .Well(),
                        Row(
                                Slot(24).ContentAs(out ammoCraftingMenuAndroidProfileImage),
                                Label("", TextStyle.Title).Grow().As(out ammoCraftingMenuAndroidNameText)
                            )
                            .Gap(4),
                        Row().Gap(1).Height(RarityBadges.Size).As(out ammoCraftingMenuAndroidBadgePanel),
                        Label("", TextStyle.Small).As(out ammoCraftingMenuAndroidLevelText),
                        // An android comes out of the bay with no experience.
                        Row(
                                Label("XP", TextStyle.Small).As(out ammoCraftingMenuAndroidXPTitleText),
                                CrewWidgets
                                    .Gauge(
                                        Tone.Green,
                                        out ammoCraftingMenuAndroidXPBar,
                                        out ammoCraftingMenuAndroidXPText
                                    )
                                    .Named("AndroidXpBar")
                                    .Grow()
                                    .As(out ammoCraftingMenuAndroidXPBarFrame)
                            )
                            .Gap(4),
                        Spacer(),
                        TextButton("Back", ShowAmmoCraftingMainMenu, icon: Glyph.Back).Named("BackToRoom")
                    )
                    .Gap(3)
                    .Pad(5)
                    .Card()
                    .Width(160),
                Column(
                        Paragraph("", TextStyle.Small).As(out ammoCraftingMenuAndroidDescriptionText),
                        Row(
                                Figure().Size(14).As(out ammoCraftingMenuAndroidAbilityIcon),
                                Label("", TextStyle.Strong).Grow().As(out ammoCraftingMenuAndroidAbilityText),
                                Figure()
                                    .Size(12)
                                    .OnClick(CharacterAbilityInfoButtonClicked)
                                    .Named("AbilityInfo")
                                    .As(out ammoCraftingMenuAndroidAbilityInfoIcon)
                            )
                            .Gap(4),
                        Column(Enum.GetValues<AndroidStat>().Select(StatRow)).Gap(1)
                    )
                    .Gap(4)
                    .Pad(5)
                    .Card()
                    .Grow()
            )
            .Gap(6)
            .Fill();

    /// <summary>
    /// Called once for each value of AndroidStat, so a stat added to the enum gets its row without
    /// a change here. The title is the enum name except for Hp, which is written "HP".
    /// </summary>
    private View StatRow(AndroidStat stat) =>
        Embed(Templates.Of<AttributeMenuItem>())
            .Named(stat.ToString())
            .Set<AttributeMenuItem>(row =>
            {
                row.titleText.Text = stat == AndroidStat.Hp ? "HP" : stat.ToString();
                row.barText.Text = "0/0";
                // Set by key instead of Add, so a second run for the same stat would replace the
                // row and not throw.
                androidStats[stat] = row;
            });

    /// <summary>
    /// Builds the dialog that asks for an amount. The minus and plus keys go through
    /// AddCraftingQuantity with a step of one, while moving the slider calls UpdateQueueQuantity,
    /// which is not given the new value and has to read it elsewhere. The slider is held to whole
    /// numbers because it counts units.
    /// </summary>
    private View QuantityPanel() =>
        Dimmer()
            .Named("QuantityPanel")
            .With(
                Window(
                        "",
                        new(280, 0),
                        CloseQuantityPanel,
                        Row(
                                Slot(36).ContentAs(out quantityItemIcon),
                                Label("", TextStyle.Strong).Grow().As(out quantityAmountText)
                            )
                            .Gap(6),
                        Row(
                                IconButton(Glyph.Minus, () => AddCraftingQuantity(-1)).Named("Fewer"),
                                SliderBar(_ => UpdateQueueQuantity())
                                    .Grow()
                                    .As(out quantitySlider)
                                    .Set<Slider>(slider => slider.WholeNumbers = true),
                                IconButton(Glyph.Plus, () => AddCraftingQuantity(1)).Named("More")
                            )
                            .Gap(4),
                        Footer(
                            TextButton("Cancel", CloseQuantityPanel),
                            MainButton("Confirm", QuantityConfirmButtonClicked)
                                .Named("ConfirmQuantity")
                                .As(out quantityConfirmButton)
                        )
                    )
                    .PartAs("Title", out quantityPanelTitleText)
                    .At(TextAlignment.Center)
            );
}
