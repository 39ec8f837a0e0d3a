/*
 * Lays out the crew profile window and hands its widgets to the fields that the window's logic
 * reads and changes. BuildView gives MenuWindow a header of tabs, a middle with the paper doll
 * beside the pages, and a bottom box, each filled by a helper that builds one page or bar. Widgets
 * reach their fields through out arguments, As, PartAs and ContentAs while the tree is being
 * built, so BuildView has to run before anything touches them. The parts left visible are those of
 * the Details tab, and SelectTab swaps them from then on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class CharacterMenuPanel
{
    /// <summary>
    /// The null! only quiets the compiler: the field really is null until BuildView assigns it, and
    /// the same holds for the other wired fields below.
    /// </summary>
    [Wired]
    private Button detailsHeaderTab = null!;

    [Wired]
    private Button inventoryHeaderTab = null!;

    [Wired]
    private Button illustrateHeaderTab = null!;

    /// <summary>
    /// ShowMenu hides this tab unless the member can be enhanced and the enhancement research is
    /// complete. PlaceTabs then shares the strip among the tabs that are left.
    /// </summary>
    [Wired]
    private Button mergeHeaderTab = null!;

    /// <summary>
    /// Hidden on the merge tab, whose page has a pedestal and a figure of its own.
    /// </summary>
    [Wired]
    private SceneObject paperDoll = null!;

    /// <summary>
    /// Stays up for both the Details and the Illustrate tab, because the story replaces only the
    /// bottom bar.
    /// </summary>
    [Wired]
    private SceneObject detailsPanel = null!;

    [Wired]
    private SceneObject inventoryPanel = null!;

    [Wired]
    private SceneObject mergePanel = null!;

    /// <summary>
    /// Shares one box with characterIllustrateBottomPanel, so only one of the two may be shown at a
    /// time.
    /// </summary>
    [Wired]
    private SceneObject characterMenuInfoBottomPanel = null!;

    [Wired]
    private SceneObject characterIllustrateBottomPanel = null!;

    [Wired]
    private Button characterMenuUpgradeCharacterButton = null!;

    /// <summary>
    /// Shown only when a level can be bought. Otherwise the price label carries the reason why not,
    /// and the caption would contradict it.
    /// </summary>
    [Wired]
    private SceneObject upgradeCaption = null!;

    [Wired]
    private Image characterMenuUpgradeCharacterIcon = null!;

    /// <summary>
    /// Holds the price, the word for free, or what stands in the way of the next level;
    /// ShowUpgradeButton chooses.
    /// </summary>
    [Wired]
    private TextLabel characterMenuUpgradeCharacterText = null!;

    [Wired]
    private Button characterMenuFavouriteButton = null!;

    [Wired]
    private Image favouriteIcon = null!;

    [Wired]
    private Transform characterMenuCharacterSpritePanel = null!;

    [Wired]
    private Transform characterMenuCharacterBadgePanel = null!;

    [Wired]
    private Image characterMenuCharacterProfileImage = null!;

    [Wired]
    private TextLabel characterMenuCharacterNameText = null!;

    [Wired]
    private TextLabel characterMenuCharacterDescriptionText = null!;

    [Wired]
    private TextLabel characterMenuCharacterLevelText = null!;

    /// <summary>
    /// The whole gauge, which OnCreated gives a frame sprite; the part that fills is
    /// characterMenuCharacterXPBar.
    /// </summary>
    [Wired]
    private SceneObject characterMenuCharacterXPBarFrame = null!;

    [Wired]
    private Image characterMenuCharacterXPBar = null!;

    [Wired]
    private TextLabel characterMenuCharacterXPText = null!;

    [Wired]
    private Image characterMenuCharacterTrainingBar = null!;

    [Wired]
    private TextLabel characterMenuCharacterTrainingText = null!;

    [Wired]
    private Image characterMenuCharacterAbilityIcon = null!;

    [Wired]
    private TextLabel characterMenuCharacterAbilityText = null!;

    /// <summary>
    /// Hidden together with the banner when the crew design belongs to no collection.
    /// </summary>
    [Wired]
    private SceneObject characterMenuCharacterCollectionPanel = null!;

    [Wired]
    private Image characterMenuCharacterCollectionBanner = null!;

    [Wired]
    private Image characterMenuCharacterCollectionIcon = null!;

    [Wired]
    private TextLabel characterMenuCharacterCollectionText = null!;

    /// <summary>
    /// Follows the active collection found by PopulateAbilities, while the collection card follows
    /// the design's own, so the two cards are switched separately.
    /// </summary>
    [Wired]
    private SceneObject perksPanel = null!;

    [Wired]
    private Image perksNameIcon = null!;

    [Wired]
    private TextLabel perksNameText = null!;

    /// <summary>
    /// UpdateProfile sets this sheet's upgrade flags before it calls UpdateStats, and ShowNewGear
    /// calls UpdateStats alone.
    /// </summary>
    [Wired]
    private CharacterMenuStatsPanelNew characterMenuStatsPanel = null!;

    /// <summary>
    /// The content inside the scroll list, not the list itself, which is crewMergeTierScroller.
    /// </summary>
    [Wired]
    private Transform crewMergeTierContainer = null!;

    [Wired]
    private ScrollView crewMergeTierScroller = null!;

    [Wired]
    private Template<CrewMergeTierPanel> crewMergeTierTemplate = null!;

    /// <summary>
    /// Receives the second still figure that ShowMenu makes, apart from the one on the paper doll.
    /// </summary>
    [Wired]
    private Transform crewMergeTierSpriteContainer = null!;

    [Wired]
    private Button crewMergeConsumeButton = null!;

    [Template("MenuTemplates/CharacterMenuPanel")]
    private void BuildView()
    {
        // The lock button is added to the doll itself, so it disappears with the doll on the merge
        // tab.
        var doll = BuildPaperDoll(
                out characterMenuCharacterSpritePanel,
                out characterMenuCharacterNameText,
                out characterMenuCharacterBadgePanel
            )
            .As(out paperDoll)
            .With(
                IconButton(Glyph.Lock, ToggleCharacterLock)
                    .Named("FavouriteButton")
                    .At(TextAlignment.BottomRight, -4, 4)
                    .As(out characterMenuFavouriteButton)
                    .PartAs("Icon", out favouriteIcon)
            );
        // The eye key opens the separate equipment window for the same member. The wardrobe itself
        // becomes the inventory page below.
        var wardrobe = BuildWardrobe(IconButton(Glyph.Eye, ShowEquipMenu).Named("EquipMenuButton"));

        // The pages share one box, as do the two bottom bars, so all but one in each start hidden.
        // A page added here needs its own field, a Hidden call and a line in SelectTab, or it
        // would show together with another.
        MenuWindow(
            this,
            "Profile",
            FullWindow,
            Row(
                    // The tabs stand in shares of the strip rather than in a row, so that the order in which they are
                    // drawn does not move them.
                    Box(
                            TabButton("Details", ShowDetailsPanel, Glyph.Crew).Fill().As(out detailsHeaderTab),
                            TabButton("Inventory", ShowInventoryPanel, Glyph.Crate).Fill().As(out inventoryHeaderTab),
                            TabButton("Story", ShowIllustratePanel, Glyph.Book).Fill().As(out illustrateHeaderTab),
                            TabButton("Enhance", ShowMergePanel, Glyph.Medal).Fill().As(out mergeHeaderTab)
                        )
                        .Named("Tabs")
                        .Height(Theme.ButtonHeight)
                        .Grow(),
                    IconButton(Glyph.Help, ShowHelpPanel)
                )
                .Gap(2),
            Panes(
                    doll,
                    Box(
                            BuildDetails().As(out detailsPanel),
                            wardrobe.Hidden().As(out inventoryPanel),
                            BuildMergePage().Hidden().As(out mergePanel)
                        )
                        .Grow()
                )
                .Gap(6)
                .Grow(),
            Box(
                    BuildProgress().As(out characterMenuInfoBottomPanel),
                    BuildStory().Hidden().As(out characterIllustrateBottomPanel)
                )
                .Height(CrewWidgets.PortraitSlot)
        );
        BuildFilterList();
    }

    /// <summary>
    /// Puts the stat sheet above a row of three cards. The collection and perk cards are kept whole
    /// with As because they can be hidden; the ability card gives up only its icon and text, since
    /// it stays in place.
    /// </summary>
    private View BuildDetails() =>
        Column(
            Column(Embed(out characterMenuStatsPanel)).Card().Pad(6, 6).Align(TextAlignment.Top).Grow(),
            Row(
                CrewWidgets
                    .Trait(
                        "Ability",
                        CharacterAbilityInfoButtonClicked,
                        out characterMenuCharacterAbilityIcon,
                        out characterMenuCharacterAbilityText,
                        CrewWidgets.InfoMarkKey,
                        iconAtOwnSize: true
                    )
                    .Grow(),
                CrewWidgets
                    .Trait(
                        "Collection",
                        CharacterCollectionsInfoButtonClicked,
                        out characterMenuCharacterCollectionIcon,
                        out characterMenuCharacterCollectionText,
                        CrewWidgets.InfoMarkKey,
                        captioned: false,
                        iconAtOwnSize: true
                    )
                    .Grow()
                    .As(out characterMenuCharacterCollectionPanel),
                // The perk's card wears the same info mark as the ability's and the collection's beside it.
                CrewWidgets
                    .Trait("Perk", ShowPerkInfo, out perksNameIcon, out perksNameText, CrewWidgets.InfoMarkKey)
                    .Grow()
                    .As(out perksPanel)
            )
        );

    /// <summary>
    /// PartAs picks the named parts out of the price button, so that ShowUpgradeButton can hide the
    /// caption or icon and recolour the price independently.
    /// </summary>
    private View BuildProgress()
    {
        // The fixed caption width makes both gauges start at the same place, whatever the length
        // of the translated word.
        static View Line(string caption, View gauge) =>
            Row(Label($"{caption.Translate()}:", TextStyle.Small).Align(TextAlignment.Right).Width(40), gauge.Grow());

        // This label's PaperDollWidth - 40 and the gauge caption's 40 add up to PaperDollWidth
        // before gaps and padding, so a change to one width calls for the same change to the
        // other.
        return Row(
                Label("", TextStyle.Title)
                    .Tint(Tone.Amber)
                    .Centered()
                    .Width(PaperDollWidth - 40)
                    .As(out characterMenuCharacterLevelText),
                Column(
                        Line(
                            "Xp",
                            CrewWidgets
                                .Gauge(Tone.Green, out characterMenuCharacterXPBar, out characterMenuCharacterXPText)
                                .Named("XpBar")
                                .As(out characterMenuCharacterXPBarFrame)
                        ),
                        Line(
                            "Training",
                            CrewWidgets.Gauge(
                                Tone.Violet,
                                out characterMenuCharacterTrainingBar,
                                out characterMenuCharacterTrainingText
                            )
                        )
                    )
                    .Gap(3)
                    .Grow(),
                PriceButton("Level Up", UpgradeCharacter, tone: Tone.Green)
                    .Named("LevelUpButton")
                    .Teaches(TutorialStep.TapCharacterUpgradeButton)
                    .Size(130, 30)
                    .As(out characterMenuUpgradeCharacterButton)
                    .PartAs("Text", out upgradeCaption)
                    .PartAs("Price", out characterMenuUpgradeCharacterText)
                    .PartAs("Icon", out characterMenuUpgradeCharacterIcon)
            )
            .Card()
            .Pad(6, 0)
            .Gap(6);
    }

    /// <summary>
    /// The text takes the same PortraitSlot height that BuildView gives the box around this bar.
    /// ShowCollection hides the banner when there is no collection, and with it goes the only click
    /// target here.
    /// </summary>
    private View BuildStory() =>
        Row(
                CrewWidgets.PictureSlot(CrewWidgets.PortraitSlot, out characterMenuCharacterProfileImage),
                Paragraph()
                    .Align(TextAlignment.Left)
                    .Height(CrewWidgets.PortraitSlot)
                    .Grow()
                    .As(out characterMenuCharacterDescriptionText),
                Figure()
                    .Size(100, 38)
                    .Named("CollectionBanner")
                    .OnClick(ShowCollectionDetailPanel)
                    .As(out characterMenuCharacterCollectionBanner)
            )
            .Card()
            .Pad(3, 0)
            .Gap(6);

    /// <summary>
    /// Leaves the pedestal and the tier list empty: ShowMenu adds the figure and then calls
    /// UpdateMergePanel.
    /// </summary>
    private View BuildMergePage()
    {
        // The template is looked up by its type instead of being laid out here, so it is the one
        // tier field that no builder call fills.
        crewMergeTierTemplate = Templates.Of<CrewMergeTierPanel>();
        return Panes(
                CrewWidgets.Pedestal().Width(PaperDollWidth).ContentAs(out crewMergeTierSpriteContainer),
                Column(
                        Label("Consume a copy of this crew to raise their training capacity.", TextStyle.Small)
                            .Centered(),
                        // Five tiers are taller than the page, so they scroll rather than run under the keys.
                        ScrollList().As(out crewMergeTierScroller).ContentAs(out crewMergeTierContainer),
                        Footer(
                            IconButton(Glyph.Info, MergeInfoButtonClicked),
                            TextButton("Choose a Copy", OpenMergeCrewSelection, Tone.Violet, Glyph.Crew)
                                .As(out crewMergeConsumeButton)
                        )
                    )
                    .Grow()
            )
            .Gap(6);
    }
}
