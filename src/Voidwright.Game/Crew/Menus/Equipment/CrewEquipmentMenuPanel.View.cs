/*
 * Builds the pieces of an equipment window: the paper doll, the wardrobe with its filters, grid
 * and item details, and the list of stat filters. The builders put the controls they make into the
 * wired fields, which the rest of the class fills, switches and reads. A window calls them while
 * it builds its own view and adds what it needs around them. Clicks go from here to the handlers
 * for choosing, filtering, wearing and upgrading.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public abstract partial class CrewEquipmentMenuPanel
{
    protected const float PaperDollWidth = 140;

    /// <summary>
    /// Goes off while a request to remove everything runs. UpdateCrewEquipSlots sets it again: on
    /// only for a crew member who is not borrowed and wears at least one item.
    /// </summary>
    [Wired]
    private Button unequipAllButton = null!;

    /// <summary>
    /// Cannot be clicked while every type is listed, just as a slot's own type button cannot while
    /// that type is chosen.
    /// </summary>
    [Wired]
    private Button allEquipTypeButton = null!;

    [Wired]
    private TextLabel equipFilterText = null!;

    /// <summary>
    /// Turned over by a vertical scale of -1 when the filter list opens, and set back to 1 when it
    /// closes.
    /// </summary>
    [Wired]
    private Transform equipFilterDropdownArrow = null!;

    /// <summary>
    /// Its centre and size tell the filter list where to open.
    /// </summary>
    [Wired]
    private Transform equipFilterDropdownButton = null!;

    [Wired]
    private CharacterInventoryFilterDropdownMenu equipFilterPanel = null!;

    /// <summary>
    /// Emptied and filled again by each UpdateItemList, so nothing lasting may be placed in it.
    /// </summary>
    [Wired]
    private Transform equipItemSelectionContainer = null!;

    [Wired]
    private Template<CharacterInventoryEquipmentSelection> equipItemSelectionTemplate = null!;

    [Wired]
    private FollowObject equipItemSelector = null!;

    [Wired]
    private Image equipItemProfileImage = null!;

    [Wired]
    private TextLabel equipItemNameText = null!;

    [Wired]
    private TextLabel equipItemTypeText = null!;

    [Wired]
    private TextLabel equipItemDescriptionText = null!;

    /// <summary>
    /// Holds at most two lines, the item's own stat and its bonus; a stat of type None gets no
    /// line.
    /// </summary>
    [Wired]
    private Transform equipItemStatsPanel = null!;

    [Wired]
    private Template<EquipmentStats> equipItemStatsTemplate = null!;

    [Wired]
    private Button equipButton = null!;

    [Wired]
    private TextLabel equipButtonText = null!;

    [Wired]
    private Button itemUpgradeButton = null!;

    /// <summary>The crew member on a pedestal between their six sockets, with their name above and their rarity below.</summary>
    protected View BuildPaperDoll(out Transform stand, out TextLabel name, out Transform badges)
    {
        // Socket numbers start at 1 and slots at 0, hence the subtraction: Sockets(1) takes slots
        // 0 to 2, head, chest and leg, and Sockets(4) takes slots 3 to 5, accessory, weapon and
        // pet. The click passes on the number, from which CrewSlotSelected subtracts 1 again.
        View Sockets(int first) =>
            Column(
                Enumerable
                    .Range(first, 3)
                    .Select(number => slots[number - 1].BuildSocket(() => CrewSlotSelected(number)))
            );

        return Box(
                CrewWidgets.Pedestal().ContentAs(out stand),
                Sockets(1).At(TextAlignment.Left, 4),
                Sockets(4).At(TextAlignment.Right, -4),
                Label("", TextStyle.Title with { Size = 12 })
                    .Centered()
                    .Outlined()
                    .Dock(Side.Top, 16, margin: 5)
                    .As(out name),
                Row().Gap(1).Centered().Dock(Side.Bottom, 12, margin: 8).As(out badges)
            )
            .Width(PaperDollWidth);
    }

    /// <summary>The filters and the list of gear, beside the chosen item's details.</summary>
    protected View BuildWardrobe(params IEnumerable<View> extraKeys)
    {
        equipItemSelectionTemplate = Templates.Of<CharacterInventoryEquipmentSelection>();
        equipItemStatsTemplate = Templates.Of<EquipmentStats>();
        // Type 0 means all, and slot index 0 becomes type 1, so the weapon at index 4 sends 5.
        // ItemTypeButtonClicked subtracts 1; for type 0 that gives -1, which matches no slot and
        // so falls back to ItemSubType.None. The order of slots therefore decides both the buttons
        // and their meaning.
        var types = Row(
                TabButton("All", () => ItemTypeButtonClicked(0))
                    .Silent()
                    .Pad(new Padding(4, 4, 0, 2))
                    .As(out allEquipTypeButton)
            )
            .With(slots.Select((slot, index) => slot.BuildTypeButton(() => ItemTypeButtonClicked(index + 1))))
            .Gap(1);
        var filter = Row(
                Figure(Glyph.Filter.Sprite()).Size(12),
                Label("", CrewWidgets.Tiny).Grow().As(out equipFilterText),
                Figure(Glyph.Down.Sprite()).Size(10).As(out equipFilterDropdownArrow)
            )
            .Named("FilterButton")
            .Key(Tone.Steel, EnhancementTypeFilterDropdownClicked)
            .Pad(new Padding(4, 3, 0, 2))
            .Gap(2)
            .Size(70, Theme.ButtonHeight)
            .As(out equipFilterDropdownButton);

        var grid = ScrollGrid(new(52, 52), "No equipment fits here.")
            .Gap(2)
            .ContentAs(out equipItemSelectionContainer)
            .PartAs("Viewport", out Transform viewport);
        // The frame hangs under the viewport, not among the cells, because clearing the list would
        // destroy it with them. It stays hidden until ActivateItemSelector gives it a cell to
        // follow and lets it take a size.
        Highlight().Size(0).Add(out equipItemSelector).Hidden().Under(viewport);

        return Panes(
                Column(
                        types,
                        grid,
                        Row(filter, TextButton("Unequip All", UnequipAllItems).Grow().As(out unequipAllButton))
                            .With(extraKeys)
                            .Gap(2)
                    )
                    .Gap(2)
                    .Grow(3),
                BuildItemDetails().Grow(2)
            )
            .Gap(4);
    }

    /// <summary>Goes last into the panel, since it opens over everything; wide enough for the longest stat's name.</summary>
    protected void BuildFilterList() =>
        DropdownMenu
            .Build(out equipFilterPanel, width: 84, DropdownMenu.StandsOnBottom)
            .Under(mainBackground.Transform);

    /// <summary>
    /// Everything starts blank, and UpdateSelectedItemInfo fills it for each choice. That method
    /// hides the picture's frame through the picture's direct parent, so the picture must stay an
    /// immediate child of its slot. The Equip key's label is kept apart because its text changes
    /// with the item's state.
    /// </summary>
    private View BuildItemDetails() =>
        Column(
                Row(
                    CrewWidgets.PictureSlot(34, out equipItemProfileImage),
                    Column(
                            Paragraph("", TextStyle.Strong)
                                .Align(TextAlignment.BottomLeft)
                                .Height(22)
                                .As(out equipItemNameText),
                            Label("", TextStyle.Hint).As(out equipItemTypeText)
                        )
                        .Gap(0)
                        .Grow()
                ),
                Column().Gap(0).As(out equipItemStatsPanel),
                Paragraph("", TextStyle.Small).Grow().As(out equipItemDescriptionText),
                Row(
                        IconButton(Glyph.Upgrade, UpgradeKeyPressed)
                            .Named("ItemUpgradeButton")
                            .As(out itemUpgradeButton),
                        TextButton("Equip", EquipButtonClicked, Tone.Teal)
                            .Grow()
                            .As(out equipButton)
                            .PartAs("Text", out equipButtonText)
                    )
                    .Gap(2)
            )
            .Card()
            .Pad(5);
}
