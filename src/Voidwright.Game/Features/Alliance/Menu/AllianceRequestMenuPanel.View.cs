/*
 * Lays out the fleet crew window: a main panel with the grid of lent crew and a details card, and
 * a waiting panel with a spinner, a message and a close button. BuildView creates the tree, and
 * its out arguments fill the wired fields that the rest of the class reads and changes later. Both
 * panels fill the same box, so code that shows one has to hide the other. The main panel starts
 * hidden, and the window opens on the waiting panel until the crew list and its pictures are
 * ready.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AllianceRequestMenuPanel
{
    [Wired]
    private SceneObject mainPanel = null!;

    [Wired]
    private SceneObject waitPanel = null!;

    [Wired]
    private TextLabel waitText = null!;

    /// <summary>
    /// Turned on only for a player whose membership is still pending; RefreshMenu hides it while
    /// data is being fetched.
    /// </summary>
    [Wired]
    private SceneObject waitCloseButton = null!;

    [Wired]
    private Transform charactersList = null!;

    [Wired]
    private Transform characterDisplayPanel = null!;

    /// <summary>
    /// Belongs to the whole details card, so setting Alpha to 0 hides all of its labels and
    /// pictures at once while the list is rebuilt.
    /// </summary>
    [Wired]
    private CanvasGroup characterDisplayGroup = null!;

    [Wired]
    private Transform crewPrimaryStatsPanel = null!;

    [Wired]
    private Transform crewSecondaryStatsPanel = null!;

    [Wired]
    internal Transform crewRarityBadgePanel = null!;

    [Wired]
    private Image crewCollectionIcon = null!;

    [Wired]
    private Image crewAbilityIcon = null!;

    [Wired]
    private TextLabel crewAbilityNameText = null!;

    [Wired]
    private TextLabel crewDonationTimerText = null!;

    [Wired]
    private TextLabel crewOwnerNameText = null!;

    /// <summary>
    /// Off after each rebuild of the list until a crew member is selected, and off for one whose
    /// ship id matches the player's own ship.
    /// </summary>
    [Wired]
    private Button borrowButton = null!;

    [Wired]
    private TextLabel borrowButtonText = null!;

    [Wired]
    private Button sortButton = null!;

    [Wired]
    private TextLabel sortButtonText = null!;

    [Wired]
    private CrewSortTypeFilterDropdownMenu sortDropdown = null!;

    [Template("MenuTemplates/AllianceRequestMenuPanel")]
    private void BuildView()
    {
        Root(this).Clicks();
        // The fields are assigned while this expression is evaluated, so nothing may use them
        // before BuildView has run.
        MenuWindow(
            this,
            "Fleet Crew",
            FullWindow,
            Box(
                    Panes(
                            Column(
                                    Row(
                                        Label("Lent to your fleet", TextStyle.Heading).Grow(),
                                        TextButton("Sort", ShowSortFilterPanel, icon: Glyph.Sort)
                                            .PartAs("Text", out sortButtonText)
                                            .As(out sortButton)
                                    ),
                                    ScrollGrid(new(72, 90)).ContentAs(out charactersList)
                                )
                                .Grow(),
                            Details().Width(190)
                        )
                        .Gap(8)
                        .Fill()
                        .Hidden()
                        .As(out mainPanel),
                    Column(
                            Spinner().Size(32),
                            Label("", TextStyle.Strong).Centered().As(out waitText),
                            TextButton("Close", HandleClose).Width(120).As(out waitCloseButton)
                        )
                        .Gap(8)
                        .Centered()
                        .Fill()
                        .As(out waitPanel)
                )
                .Grow()
        );
        // The dropdown hangs under mainBackground and not in the row with its button, which is why
        // ShowSortFilterPanel hands it the button's centre and rectangle each time it opens.
        DropdownMenu.Build(out sortDropdown, width: 70).Under(mainBackground.Transform);
    }

    /// <summary>
    /// Builds the card with blank labels and empty stat columns, as no crew member is known yet.
    /// The group added at the end covers the card but not the grid beside it.
    /// </summary>
    private View Details() =>
        Column(
                Row(
                        Box().Size(60, 60).ContentAs(out characterDisplayPanel),
                        Column(
                                Row().Gap(1).As(out crewRarityBadgePanel),
                                Row(
                                    Icon().As(out crewCollectionIcon),
                                    Icon().As(out crewAbilityIcon),
                                    Label("", TextStyle.Small).As(out crewAbilityNameText).Grow(),
                                    IconButton(Glyph.Info, CharacterAbilityInfoButtonClicked, size: 16)
                                ),
                                Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out crewDonationTimerText)).Gap(2),
                                Paragraph("", TextStyle.Small).As(out crewOwnerNameText)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Gap(4),
                Row(
                        Column().Gap(1).Width(86).As(out crewPrimaryStatsPanel),
                        Column().Gap(1).Width(86).As(out crewSecondaryStatsPanel)
                    )
                    .Gap(4),
                Spacer(),
                Footer(
                    MainButton("Borrow", BorrowCharacter, Glyph.Crew)
                        .PartAs("Text", out borrowButtonText)
                        .As(out borrowButton)
                )
            )
            .Gap(4)
            .Card()
            .Pad(6)
            .Add(out characterDisplayGroup);
}
