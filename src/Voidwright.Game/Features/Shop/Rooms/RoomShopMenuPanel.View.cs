/*
 * Lays out the room shop's window and hands its parts to the fields that the rest of the class
 * works with. BuildView sets the room list beside the detail area and connects the level dropdown.
 * Shelves are not part of the fixed layout: AddShelf and AddSection add them each time a list is
 * filled. The detail area stays hidden until SelectRoomItem shows it.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.ShopViews;

namespace Voidwright.Game;

public sealed partial class RoomShopMenuPanel
{
    private const float ShelfMargins = 12;

    [Template("MenuTemplates/" + TemplateName)]
    private void BuildView()
    {
        MenuWindow(
            this,
            "",
            FullWindow,
            Panes(Shelves(), Details().Grow()).Grow(),
            DropdownMenu.Build(out roomLevelDropdownPanel, 64, DropdownMenu.StandsOnBottom)
        );
        // Makes the same shift from cell to level as RoomLevelDropdownCellClicked. The cell count
        // is not set here, because RecreateDropdownMenu sets it for each design.
        roomLevelDropdownPanel.titleAtIndexDelegate = index => LevelText(index + 1);
        roomLevelDropdownPanel.cellClickedDelegate += RoomLevelDropdownCellClicked;
    }

    /// <summary>
    /// Each column brings its own gap, the last one too, and the margins are added once: two
    /// columns take twice the entry width and gap, plus 12.
    /// </summary>
    private static float ShelfWidth(int columns) => columns * (RoomShopEntry.Size.X + Theme.Gap) + ShelfMargins;

    /// <summary>
    /// The scroller is built two columns wide; the upgrade list uses this to narrow it to one.
    /// </summary>
    private void SetShelfColumns(int columns) => Root(roomScroller).Width(ShelfWidth(columns));

    private Transform AddShelf() => Kit.Grid(RoomShopEntry.Size).Under(roomsSubMenuRoomList).Transform;

    /// <summary>
    /// The header and its shelf go into the list one after the other, so sections appear in the
    /// order of the calls.
    /// </summary>
    private Transform AddSection(string header)
    {
        Heading(header).Pad(2, 1).Under(roomsSubMenuRoomList);
        return AddShelf();
    }

    private View Shelves()
    {
        var list = ScrollList("Nothing is on offer here yet.")
            .Pad(2)
            .Grow(0)
            .Width(ShelfWidth(2))
            .As(out roomScroller)
            .ContentAs(out roomsSubMenuRoomList)
            .PartAs("Viewport", out Transform viewport);
        // Shrinks a shelf that is wider than the list, so that no entry is cut off at its edge.
        roomListScaler = roomsSubMenuRoomList.SceneObject.AddComponent<ChildScaler>();
        // The selector sits under the viewport rather than in the list's content, so that
        // StartList can clear the content without removing it. It stays hidden until
        // ActivateShopSelector gives it an entry to follow.
        Highlight(Tone.Amber).Size(0).Add(out itemSelector).Hidden().Under(viewport);
        return list;
    }

    /// <summary>
    /// Some views fill two fields, one to show or hide the part and one to write its label. The
    /// words given to the buttons here are only starting values: ChooseLevel rewrites the level
    /// label and ShowBuyButton the verb and the price.
    /// </summary>
    private View Details() =>
        Column(
                Panes(
                        Showcase(Tone.Teal, Box().Add(out roomsSubMenuSelectedRoomContainer).Fill(2)).Grow(),
                        Column(
                                Label("", TextStyle.Title).As(out roomsSubMenuSelectedRoomNameText),
                                Label("", TextStyle.Small).Tint(Tone.Amber).As(out sizeText),
                                Paragraph().Grow().As(out roomsSubMenuSelectedRoomDescriptionText)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Height(108),
                Embed(out statSheet).Grow(),
                Row(
                    BuildTime().As(out roomsSubMenuBuildTimePanel).As(out roomsSubMenuBuildTimeText),
                    Spacer(),
                    TextButton("Lv.", ShowDropdownMenu, icon: Glyph.Down)
                        .Named("RoomLevelButton")
                        .Hidden()
                        .As(out roomLevelButton)
                        .As(out roomLevelButtonText),
                    PriceButton("Build", BuyRoom)
                        .Named("BuyRoomButton")
                        .Teaches(TutorialStep.PurchaseWeaponRoom, TutorialStep.TapUpgradeBedRoom)
                        .MinSize(120, Theme.ButtonHeight)
                        .As(out roomsSubMenuBuyButton)
                        .PartAs("Text", out buyVerbText)
                        .PartAs("Price", out roomsSubMenuBuyButtonText)
                        .PartAs("Icon", out roomsSubMenuBuyButtonIcon)
                )
            )
            .Hidden()
            .As(out details);
}
