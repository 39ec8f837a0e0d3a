/*
 * Lays out the league window as a short explanation, a row of five equal cards and a help button.
 * The cards hold no league data; they only register their parts in the lists that FillLeagues
 * walks by index.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LeagueMenuPanel
{
    private const int Slots = 5;

    [Template("MenuTemplates/LeagueMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "League",
                new(456, 0),
                Paragraph(
                        "Every captain starts unranked. Win battles to earn trophies and climb the leagues: each pays a bonus in minerals."
                    )
                    .Centered(),
                Row(Enumerable.Range(0, Slots).Select(_ => LeagueCard())).Gap(4),
                Footer(TextButton("How leagues work", ShowHelpPanel, icon: Glyph.Help))
            )
            .Clicks();

    /// <summary>
    /// Each call adds one entry to each of the five lists, so the same index in all of them means
    /// the same card. A part left out here would break that match.
    /// </summary>
    private View LeagueCard() =>
        Column(
                Box(Figure().NativeSize().Into(leagueIcons).At(TextAlignment.Center)).Height(40),
                Label("", TextStyle.Strong).Centered().Into(leagueNameText),
                Row(Figure().Into(leagueTrophyIcons), Label("", TextStyle.Small).Into(leagueTrophyRangeText))
                    .Gap(2)
                    .Centered(),
                Row(Label("", TextStyle.Small).Into(leagueBonusText), Icon(Glyph.Mineral).Size(10)).Gap(2).Centered()
            )
            .Gap(3)
            .Card()
            .Pad(4, 6)
            .Grow();
}
