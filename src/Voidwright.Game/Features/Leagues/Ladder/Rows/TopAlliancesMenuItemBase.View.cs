/*
 * Builds the row that the month's and the year's fleet leaderboards share, with the division
 * banner, place, icon, name and members, an amount and an action. The derived class calls BuildRow
 * from its own template, passes the score's icon and settles which amount is seen.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public abstract partial class TopAlliancesMenuItemBase
{
    /// <summary>
    /// Trophies and score share one box, and so do Raid, Join and the immunity time. The score
    /// starts hidden. ShowButtons lets just one of the three actions show, so they do not cover
    /// each other.
    /// </summary>
    private protected void BuildRow(Glyph scoreIcon) =>
        Root(this)
            .Row(
                // The division's card at its own size, showing only as far as the row's edge.
                Box(Figure().Fill().Hidden().As(out divisionBackgroundBanner))
                    .Dock(Side.Left, 160, margin: 2)
                    .Clipped(),
                LadderViews.Place().As(out indexText),
                Slot(36).ContentAs(out allianceIcon),
                Column(
                        Label("", TextStyle.Strong).As(out allianceNameText),
                        Row(Icon(Glyph.Crew), Label("", TextStyle.Small).As(out membersAmountText))
                    )
                    .Gap(1)
                    .Grow(),
                Box(
                        Amount(Glyph.Trophy).As(out trophyAmountText).Add(out trophyPanelCanvasGroup),
                        Amount(scoreIcon).As(out scoreAmountText).Add(out scorePanelCanvasGroup).Hidden()
                    )
                    .Size(60, 20),
                Box(
                        TextButton("Raid", RaidAlliance, Tone.Red).Fill().As(out raidButton),
                        TextButton("Join", JoinAlliance, Tone.Green).Fill().As(out joinButton),
                        Label("", TextStyle.Small).Centered().As(out raidImmunityTimerText)
                    )
                    .Size(64, Theme.ButtonHeight)
            )
            .OnClick(BrowseAlliance)
            .As(out background)
            .Pad(6, 2)
            .Gap(8);
}
