/*
 * Builds the inventory bar at the bottom of the screen: a sliding drawer with strips for crew,
 * items and rooms, and above it a row of tabs and tools. BuildInventory assembles the parts and
 * fills the fields that the rest of the class uses, through out parameters. Movement is not
 * started by calls: a looping step reads the flags of inventoryPanel in each pass and moves the
 * slide towards the height they ask for. UseStationDrawer may change the drawer's height later,
 * because the resting height is worked out afresh from the frame.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// A drawer between the corner buttons. Its tabs stay in sight when it is shut, and its tools ride beside them.
public sealed partial class MainSceneUIManager
{
    private const float DrawerHeight = 64;
    private const float StationDrawerHeight = 50;
    /// <summary>
    /// In units per second: at 0.02 seconds a frame, the slide moves at most 12 units per frame.
    /// </summary>
    private const float DrawerSpeed = 600;

    /// <summary>
    /// The height also sets that of the button row and the blocker, and how far the bar sinks when
    /// hidden.
    /// </summary>
    private static readonly Vector2 TabSize = new(54, 32);

    private View BuildInventory()
    {
        // Must exist before the rest is built, since the button row takes its button from it and
        // BuildDrawer its grid.
        fullInventory = new();
        // The three tool groups share the bottom left corner and start hidden, so that the group
        // of the open tab can be shown alone. Their keys hand out the labels that
        // LabelInventoryTools fills later.
        var buttonRow = Box(
                BuildTabs(),
                Tools(
                        InventoryFilterType.Character,
                        NextSortCrew,
                        ToggleCrewSortOrder,
                        out characterSortButton,
                        out characterSortTypeText,
                        out characterSortOrderText
                    )
                    .As(out characterInventoryButtonsPanel),
                Tools(
                        InventoryFilterType.Item,
                        NextItemFilter,
                        ToggleItemSortOrder,
                        out itemFilterButton,
                        out itemFilterTypeText,
                        out itemSortOrderText
                    )
                    .As(out itemInventoryButtonsPanel),
                Tools(
                        InventoryFilterType.Room,
                        NextRoomFilter,
                        ToggleRoomSortOrder,
                        out roomFilterButton,
                        out roomFilterTypeText,
                        out roomSortOrderText
                    )
                    .As(out roomInventoryButtonsPanel),
                // The crew count keeps beside the Grid key, which stays up on the other tabs once the items tab showed it.
                Row(
                        Label("", TextStyle.Strong).Outlined().Hidden().As(out characterInventoryCrewLimitText),
                        fullInventory.BuildButton()
                    )
                    .Named("TabCorner")
                    .Gap(Margin)
                    .At(TextAlignment.BottomRight)
            )
            .Named("ButtonRow")
            .Dock(Side.Bottom, TabSize.Y);
        // The row stands 2 units above the drawer, at 64 + 2 = 66.
        buttonRow.Transform.AnchoredPosition = new(0, DrawerHeight + 2);

        // The full inventory receives both parts, and UseStationDrawer reaches them through it as
        // well.
        var frame = BuildDrawer();
        (fullInventory.inventoryFrame, fullInventory.inventoryButtonContainer) = (frame.Transform, buttonRow.Transform);
        // One parent for the tabs and the drawer, so that moving it carries both and the gap
        // between them stays.
        var slide = Box(buttonRow, frame).Named("Slide");
        // Covers the drawer and the tabs, 64 + 32 = 96 units. It lies outside the slide, so it
        // stays put while the drawer moves, and after it in the box.
        var blocker = Box()
            .Named("Blocker")
            .Backdrop(Color.Clear)
            .Dock(Side.Bottom, DrawerHeight + TabSize.Y)
            .Hidden()
            .As(out blockRaycastLayerForInventory);
        var panel = Box(slide, blocker)
            .Named("Inventory")
            .Add(new CanvasGroup())
            .Add(fullInventory)
            .Add(out inventoryPanel)
            .Fill(new Padding(CornerKey.X + 2 * Margin, CornerKey.X + 2 * Margin, 0, Margin));

        // Placed at rest at once, so the bar does not slide in when first shown. This has to
        // follow the building of the panel, because RestingHeight reads inventoryPanel.
        slide.Transform.AnchoredPosition = new(0, RestingHeight());
        // MoveTowards stops at the target, so running on at rest changes nothing. When a flag
        // changes midway, the slide turns round from where it is.
        inventoryPanel
            .Add("Follow", 1)
            .Looping()
            .Drive(_ =>
                slide.Transform.AnchoredPosition = new(
                    0,
                    Maths.MoveTowards(slide.Transform.AnchoredPosition.Y, RestingHeight(), DrawerSpeed * Time.Delta)
                )
            );
        return panel;

        // Hiding and dragging win over open. With a frame 64 high, open rests at 0, shut at -64
        // less one Margin, and hidden at -96 less two. The further 32 units are the height of the
        // tabs, which sink out of sight only in the last case.
        float RestingHeight() =>
            inventoryPanel.GetBool("hide") || inventoryPanel.GetBool("dragging")
                ? -frame.Transform.Height - TabSize.Y - 2 * Margin
            : inventoryPanel.GetBool("open") ? 0
            : -frame.Transform.Height - Margin;
    }

    /// <summary>The lower drawer of a starbase's stores, with the tabs kept just over it.</summary>
    private void UseStationDrawer()
    {
        // Call this after BuildInventory, which sets both parts. The row moves to 52, keeping its
        // gap of 2, and the shut position follows by itself because RestingHeight reads the
        // frame's current height.
        fullInventory.inventoryFrame.SizeDelta = new(0, StationDrawerHeight);
        fullInventory.inventoryButtonContainer.AnchoredPosition = new(0, StationDrawerHeight + 2);
    }

    private View BuildDrawer()
    {
        // Built ahead of the drawer because the grid is made from this strip and shares a page
        // with it.
        var equipment = Strip("EquipmentList", out var equipmentStrip, out inventoryEquipmentList);
        // The pages lie on top of one another, and only the crew strip starts visible. The
        // drop-down list has a canvas of its own, sorted one above HudOrder, so that it is drawn
        // over the HUD. Pointer enter and exit are reported for the drawer as a whole.
        var drawer = Box(
                Strip("CrewList", out inventoryCharacterScroller, out inventoryCharacterList).Gap(10),
                Box(equipment, fullInventory.BuildGrid(equipmentStrip)).As(out equipmentPage).Hidden(),
                Strip("RoomList", out inventoryRoomScroller, out inventoryRoomList).Gap(20).Hidden(),
                Paragraph().Tint(Theme.Muted).Centered().Fill(8).Hidden().As(out inventoryNotificationText),
                DropdownMenu
                    .Build(out inventoryFilterPanel, width: 64, pivot: DropdownMenu.StandsOnBottom)
                    .Add(new Canvas { OverridesSorting = true, SortingOrder = MainSceneController.HudOrder + 1 })
            )
            .Named("Drawer")
            .Glass()
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Enter, () => InventoryScrollerEvent(true))
                    .Add(PointerEventKind.Exit, () => InventoryScrollerEvent(false))
            )
            .Dock(Side.Bottom, DrawerHeight);
        // The equipment strip is not in this list, since it already reached the full inventory
        // through BuildGrid.
        fullInventory.StripsAtTop.AddRange([inventoryCharacterScroller.Transform, inventoryRoomScroller.Transform]);
        return drawer;

        static View Strip(string name, out ScrollView scroller, out SceneObject list) =>
            ScrollRow().Named(name).Pad(4, 0).Align(TextAlignment.Left).Fill(1).As(out scroller).ContentAs(out list);
    }

    private View BuildTabs()
    {
        // Created before the tabs, because the Tab function below puts its icons and buttons into
        // it.
        var tabs = inventoryButtonsFrame = new();
        // The calls run from left to right, so changing the order of the tabs also changes the
        // order in which their icons and buttons reach the frame.
        return Row(
                Tab(Glyph.Crew, "Crew", ShowCharacterInventory).As(out characterInventoryButton),
                Tab(Glyph.Crate, "Items", ShowEquipmentInventory)
                    .As(out equipmentInventoryButton)
                    .PartAs(nameof(Icon), out equipmentInventoryIcon),
                Tab(Glyph.Room, "Rooms", ShowRoomInventory).As(out roomInventoryButton)
            )
            .Named("Tabs")
            .Gap(1)
            .Add(tabs)
            .Height(TabSize.Y)
            .At(TextAlignment.Bottom);

        // The highlight lies over the bottom of the tab and ignores the pointer, so a click there
        // still reaches the button. It starts hidden.
        View Tab(Glyph icon, string caption, Action clicked) =>
            Box(
                    Column(
                            Icon(icon),
                            Label(caption, TextStyle.Strong with { Size = 8 })
                                .Centered()
                                .Outlined(Theme.Space.WithAlpha(0.5f))
                        )
                        .Gap(0)
                        .Pad(new Padding(0, 0, 2, 2))
                        .Into(tabs.icons),
                    Box()
                        .Named(nameof(Highlight))
                        .Add(new Image { Color = Tone.Teal.Ink(), IsRaycastTarget = false })
                        .Dock(Side.Bottom, 2, margin: 1)
                        .Hidden()
                )
                .Named($"{caption}Tab")
                .Skin("ButtonSteel")
                .Add(
                    new Button
                    {
                        Clicked = clicked,
                        Colors = ControlColors.Untinted with { Normal = new(0.86f, 0.86f, 0.9f) },
                    }
                )
                .Add(new ButtonFeedback())
                .Add(new CanvasGroup())
                .Size(TabSize.X, TabSize.Y)
                .Into(tabs.buttons);
    }

    /// <param name="step">Moves on to the next filter or sort key, for this run only.</param>
    private View Tools(
        InventoryFilterType list,
        Action step,
        Action reverse,
        out Transform typeButton,
        out TextLabel typeText,
        out TextLabel orderText
    ) =>
        Row(
                ToolKey(Glyph.Filter, () => ShowFilterPanel((int)list))
                    .Named("FilterButton")
                    .As(out typeButton)
                    .As(out typeText),
                IconButton(Glyph.Right, step, size: Theme.ButtonHeight).Named("NextButton"),
                ToolKey(Glyph.Sort, reverse).Named("OrderButton").As(out orderText)
            )
            .Gap(1)
            .At(TextAlignment.BottomLeft)
            .Hidden();

    /// <summary>
    /// The caption starts empty and is set by LabelInventoryTools, which is why callers take the
    /// label out through As. The width of 54 equals that of a tab.
    /// </summary>
    private static View ToolKey(Glyph icon, Action clicked) =>
        Row(Icon(icon), Label("", TextStyle.Strong with { Size = 8 }).Centered().Grow())
            .Key(Tone.Steel, clicked)
            .Pad(new Padding(3, 3, 0, 2))
            .Gap(1)
            .Size(54, Theme.ButtonHeight);
}
