/*
 * Builds the captain's card: a fixed-width column with portrait, badge, name, fleet, league and
 * ship, beside a scrolling list of career and battle figures. The labels start empty and
 * UpdateProfile fills them from the viewed captain. Rows that do not apply to every captain start
 * hidden, and ShowNameAndFleet and ShowOwnRows reveal them. The code that fills the card relies on
 * the nesting built here, because it reaches some boxes and rows as the parents of their contents.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class UserProfileMenuPanel
{
    private const float CardWidth = 150;

    [Wired]
    private SceneObject captainHeadIcon = null!;

    /// <summary>
    /// FitBadgeBox resizes this icon's direct parent through its LayoutElement, so the badge must
    /// stay an immediate child of its box.
    /// </summary>
    [Wired]
    private SceneObject playerBadgeIcon = null!;

    [Wired]
    private SceneObject fleetIcon = null!;

    [Wired]
    private SceneObject leagueIcon = null!;

    /// <summary>
    /// Starts hidden; ShowNameAndFleet activates it only for a captain who has a fleet and is more
    /// than a candidate there.
    /// </summary>
    [Wired]
    private SceneObject fleetPanel = null!;

    [Wired]
    private TextLabel playerNameText = null!;

    [Wired]
    private TextLabel fleetNameText = null!;

    [Wired]
    private TextLabel leagueText = null!;

    /// <summary>
    /// Used only on the player's own card, where it reads as updating until the ranking arrives; on
    /// another captain's card it is set to empty.
    /// </summary>
    [Wired]
    private TextLabel playerRankText = null!;

    /// <summary>
    /// UpdateProfile writes this only when the captain has a ship design, so otherwise the line
    /// keeps the text it had.
    /// </summary>
    [Wired]
    private TextLabel playerShipText = null!;

    [Wired]
    private TextLabel startDateText = null!;

    [Wired]
    private TextLabel languageText = null!;

    /// <summary>
    /// ShowRowOf activates both this label and its parent, so the label must stay a direct child of
    /// the row that BuildView hides.
    /// </summary>
    [Wired]
    private TextLabel subscriptionText = null!;

    [Wired]
    private TextLabel clientTierText = null!;

    /// <summary>
    /// The percentage is cut to a whole number: 50 of 60 missions give 83. With no missions at all
    /// it is 0.
    /// </summary>
    [Wired]
    private TextLabel campaignProgressText = null!;

    [Wired]
    private TextLabel rewardPointsText = null!;

    [Wired]
    private TextLabel highestTrophyText = null!;

    [Wired]
    private TextLabel totalShipsUnlockedText = null!;

    [Wired]
    private TextLabel totalCrewsUnlockedText = null!;

    [Wired]
    private TextLabel totalCrewsDonatedText = null!;

    /// <summary>
    /// Filled from the captain's CrewReceived count.
    /// </summary>
    [Wired]
    private TextLabel totalCrewsBorrowedText = null!;

    /// <summary>
    /// Filled from TotalSupplyDonation, though the label speaks of a contribution score.
    /// </summary>
    [Wired]
    private TextLabel fleetContributionScoreText = null!;

    [Wired]
    private TextLabel championshipScoreText = null!;

    /// <summary>
    /// Filled from the captain's AllianceScore, while the championship line above has a score of
    /// its own.
    /// </summary>
    [Wired]
    private TextLabel tournamentScoreText = null!;

    [Wired]
    private TextLabel pvpAttacksWonText = null!;

    [Wired]
    private TextLabel pvpAttacksLostText = null!;

    [Wired]
    private TextLabel pvpAttacksDrawnText = null!;

    [Wired]
    private TextLabel pvpDefensesWonText = null!;

    [Wired]
    private TextLabel pvpDefensesLostText = null!;

    [Wired]
    private TextLabel pvpDefensesDrawnText = null!;

    /// <summary>
    /// The order of the Line calls is the order on screen. Each call binds its label through the
    /// out argument, while a Hidden call after it acts on the returned row and so takes in the info
    /// button too.
    /// </summary>
    [Template("MenuTemplates/UserProfileMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Profile",
                FullWindow,
                Panes(
                        Column(
                                Row(
                                        Box(Figure().At(TextAlignment.Center).NativeSize().As(out captainHeadIcon))
                                            .Skin("SlotTeal")
                                            .Size(32),
                                        Box(Figure().At(TextAlignment.Center).NativeSize().As(out playerBadgeIcon))
                                            .Size(BadgeBox)
                                    )
                                    .Gap(8)
                                    .Centered(),
                                Label("", TextStyle.Title).Centered().As(out playerNameText),
                                Label("", TextStyle.Heading).Centered().As(out playerRankText),
                                Row(
                                        Box(Figure().At(TextAlignment.Center).NativeSize().As(out fleetIcon)).Size(20),
                                        Label("", TextStyle.Strong).Grow().As(out fleetNameText)
                                    )
                                    .Gap(4)
                                    .Hidden()
                                    .As(out fleetPanel),
                                Row(
                                        Box(Figure().At(TextAlignment.Center).NativeSize().As(out leagueIcon)).Size(20),
                                        Label("", TextStyle.Strong).Grow().As(out leagueText)
                                    )
                                    .Gap(4),
                                Line(out playerShipText),
                                Line(out startDateText),
                                Line(out languageText)
                            )
                            .Gap(6)
                            .Card()
                            .Pad(8)
                            .Width(CardWidth),
                        ScrollList()
                            .With(
                                Heading("Career"),
                                Line(out championshipScoreText, ShowChampionshipScoreInfo),
                                Line(out tournamentScoreText, ShowTournamentScoreInfo),
                                Line(out fleetContributionScoreText, ShowFleetContributionScoreInfo),
                                Line(out totalCrewsDonatedText),
                                Line(out totalCrewsBorrowedText),
                                Line(out subscriptionText).Hidden(),
                                Line(out clientTierText, ShowClientTierInfo).Hidden(),
                                Line(out campaignProgressText),
                                Line(out rewardPointsText),
                                Line(out highestTrophyText),
                                Line(out totalShipsUnlockedText),
                                Line(out totalCrewsUnlockedText),
                                Heading("Battles"),
                                Line(out pvpAttacksWonText),
                                Line(out pvpAttacksLostText),
                                Line(out pvpAttacksDrawnText),
                                Line(out pvpDefensesWonText),
                                Line(out pvpDefensesLostText),
                                Line(out pvpDefensesDrawnText)
                            )
                    )
                    .Grow()
            )
            .Clicks();

    /// <summary>A line of the card: its label and, for a score, the button that explains it. Hiding a line hides the row.</summary>
    private static View Line(out TextLabel text, Action? explain = null)
    {
        // The label grows to fill the row, which pushes an info button added after it to the right
        // edge.
        var row = Row(Label("", TextStyle.Body).Grow().As(out text)).Height(18);
        // Rows without an explanation get no button, so their label has the full width.
        if (explain is not null)
            row.With(IconButton(Glyph.Info, explain, size: 16));
        return row;
    }
}
