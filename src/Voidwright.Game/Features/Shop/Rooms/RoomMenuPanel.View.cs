/*
 * Lays out the room profile as two pages in one window: the portrait beside the stats, and the
 * skin list beside the fitting room. BuildView fetches the row templates and joins four column
 * builders, which hand their views to the panel's fields through As and ContentAs for the other
 * methods to fill. OnCreated dresses some of those views, so it relies on the fields being
 * assigned by then. The skins page starts hidden, and the Skins and Profile buttons swap the two.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.ShopViews;

namespace Voidwright.Game;

public sealed partial class RoomMenuPanel
{
    [Template("MenuTemplates/RoomMenuPanel")]
    private void BuildView()
    {
        // The rows are made while the menu is in use, by CreateRoomStat, InitializeSkinsPanel and
        // UpdateSkinButtons, so the three templates must be set before any of these runs.
        roomStatsTemplate = Templates.Of<RoomProfileStat>();
        skinSelectionTemplate = Templates.Of<RoomSkinSelection>();
        costTemplate = Templates.Of<CostButtonUI>();
        MenuWindow(
            this,
            "Profile",
            FullWindow,
            Panes(Portrait().Grow(), Stats().Grow()).Grow().As(out mainPanel),
            Panes(SkinList().Grow(), FittingRoom().Grow()).Grow().Hidden().As(out skinPanel)
        );
    }

    /// <summary>
    /// The frame around the charges bar. ShowCharges changes the fill inside it and hides frame,
    /// bar and text together through roomMenuChargesPanel.
    /// </summary>
    [Wired]
    private SceneObject roomMenuChargesBarFrame = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShopViews.DressGreen(roomMenuUpgradeRoomButton);
        ShopViews.DressClock(skinBuildTimePanel);
        SharedManager.SetSpriteKey(roomMenuChargesBarFrame, "shipUpgradingBarFrame", imageType: ImageMode.Sliced);
        SharedManager.SetSpriteKey(roomMenuChargesBar.SceneObject, "shipUpgradingBar", isBar: true);
    }

    /// <summary>
    /// The labels start empty because ShowMenu fills them. The Skins button starts visible, and
    /// InitializeSkinsPanel takes it away when no skin is offered.
    /// </summary>
    private View Portrait() =>
        Column(
            Showcase(
                    Tone.Teal,
                    Box().Add(roomMenuSelectedRoomContainer = new() { ScalesItself = true, LargestScale = 3 }).Fill(2)
                )
                .Grow(),
            Label("", TextStyle.Title).As(out roomMenuSelectedRoomNameText),
            Label("", TextStyle.Small).Tint(Tone.Amber).As(out roomMenuSelectedRoomCategoryText),
            Paragraph().Height(38).As(out roomMenuSelectedRoomDescriptionText),
            Row(
                TextButton("Help", ShowHelpPanel, icon: Glyph.Help),
                TextButton("Skins", ShowSkinsPanel, Tone.Violet, Glyph.Paint).As(out skinsButton)
            )
        );

    /// <summary>
    /// Both tabs call one handler, with true for the weapon's stats. The support bonus label shares
    /// a row with its info button so that ShowBonuses can hide the two at once. The upgrade button
    /// is taken twice, as a button and as its label, because ShowUpgradeButton sets both its state
    /// and its words.
    /// </summary>
    private View Stats() =>
        Column(
            Row(
                    TabButton("Room", () => ToggleRoomStatsClicked(false), Glyph.Room)
                        .Grow()
                        .As(out roomStatsHeaderTab),
                    TabButton("Weapon", () => ToggleRoomStatsClicked(true), Glyph.Target)
                        .Grow()
                        .As(out ammoStatsHeaderTab)
                )
                .Gap(2),
            ScrollList().ContentAs(out statsContentList),
            Label().As(out roomMenuSelectedRoomArmorBonusText),
            Row(
                    Label().Grow().As(out roomMenuSelectedRoomSupportBonusText),
                    IconButton(Glyph.Info, SupportBonusInfoClicked, size: 20)
                )
                .As(out supportBonusLine),
            Box(
                    Bar(Tone.Green, 14).As(out roomMenuChargesBarFrame).ContentAs(out roomMenuChargesBar),
                    Label("", TextStyle.Strong).Centered().Outlined().As(out roomMenuChargesText)
                )
                .Named("Charges")
                .Height(14)
                .As(out roomMenuChargesPanel),
            MainButton("Upgrade", UpgradeRoom, Glyph.Upgrade)
                .Named("UpgradeRoomButton")
                .Teaches(TutorialStep.DescripUpgradeBedroom)
                .As(out roomMenuUpgradeRoomButton)
                .As(out roomMenuUpgradeRoomText)
        );

    /// <summary>
    /// The Profile button leads back to the main page and leaves the window open.
    /// </summary>
    private View SkinList() =>
        Column(
            ScrollList("This room has no skins.").ContentAs(out roomSkinSelectionsPanel),
            Row(TextButton("Profile", CloseSkinsPanel, icon: Glyph.Back))
        );

    /// <summary>
    /// The set's info, the build time and both main buttons start hidden until UpdateSelectedSkin
    /// has decided between them. Purchase and confirm share one row because they are not shown
    /// together: a set with a price hides the confirm button.
    /// </summary>
    private View FittingRoom() =>
        Column(
            Showcase(
                    Tone.Violet,
                    Box().Add(roomSkinContainer = new() { ScalesItself = true, LargestScale = 3 }).Fill(2)
                )
                .Grow(),
            Label("", TextStyle.Title).As(out roomSkinNameText),
            Paragraph().Height(26).As(out roomSkinDescriptionText),
            Embed(out skinSetInfoPanel).Hidden(),
            Row(
                    BuildTime().Hidden().As(out skinBuildTimePanel).As(out skinBuildTimeText),
                    Row().As(out purchaseSkinCostPanel),
                    Spacer(),
                    MainButton("Purchase", PurchaseSkinClicked).Hidden().As(out purchaseSkinButton),
                    MainButton("Activate Skin", ConfirmSkinSelection)
                        .Named("ConfirmSkinButton")
                        .Hidden()
                        .As(out confirmSkinButton)
                        .As(out confirmSkinButtonText)
                )
                .Height(Theme.ButtonHeight)
        );
}
