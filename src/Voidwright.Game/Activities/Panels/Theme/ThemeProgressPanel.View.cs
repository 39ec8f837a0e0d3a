/*
 * Lays out the festival pass page: a card with level, Cheer, dates and the buy button, and below
 * it the two reward tracks. The track names stand in a fixed column beside the scrolling row, so
 * they stay in view while the levels scroll. InitPanel fills that row with one
 * ThemeProgressItemPanel per level. TrackFitter reports the height of the tracks' part to
 * FitTrack, which gives the names and the reward cells one common height, so that each name stays
 * beside its track.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeProgressPanel
{
    /// <summary>
    /// The heights of 54 are only a start, equal to LeastCell, until FitTrack sets them: a track
    /// height of 174 gives (174 - 34) / 2 = 70, while 120 gives 43, raised to 54, and 300 gives
    /// 133, cut to 80. A height reported before the levels exist is kept in trackHeight and applied
    /// at the end of InitPanel. The buy button starts hidden, and CalculateExp shows it once a pass
    /// is on offer and not yet bought.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Column(
                                Label("Level", TextStyle.Hint).Centered(),
                                Label("", TextStyle.Banner).Centered().As(out levelText)
                            )
                            .Gap(0)
                            .Width(48),
                        Column(
                                Label("", TextStyle.Body).As(out experienceText),
                                Row(
                                    Bar(Tone.Amber, 10).Grow().ContentAs(out progressBar),
                                    Label("", TextStyle.Small).Width(56).As(out barText)
                                ),
                                Label("", TextStyle.Small).As(out nextlvText)
                            )
                            .Gap(2)
                            .Grow(),
                        Column(
                                Row(
                                        Label("From", TextStyle.Hint).Width(24),
                                        Label("", TextStyle.Small).As(out startDateText),
                                        Label("", TextStyle.Small).As(out startTimeText)
                                    )
                                    .Gap(3),
                                Row(
                                        Label("To", TextStyle.Hint).Width(24),
                                        Label("", TextStyle.Small).As(out endDateText),
                                        Label("", TextStyle.Small).As(out endTimeText)
                                    )
                                    .Gap(3)
                            )
                            .Gap(2)
                            .Width(96),
                        Column(
                                MainButton("Premium Pass", OnClickPurchaseThemeVIP, Glyph.Star)
                                    .Hidden()
                                    .As(out buyButton),
                                IconButton(Glyph.Help, ShowHelpPanel)
                            )
                            .Gap(2)
                    )
                    .Gap(6)
                    .Pad(4)
                    .Card(),
                Row(
                        Column(
                                Label("", TextStyle.Hint).Height(12),
                                Label("Free", TextStyle.Small).Height(54).Centered().As(out freeTrackLabel),
                                Label("Premium", TextStyle.Small)
                                    .Tint(Tone.Amber)
                                    .Height(54)
                                    .Centered()
                                    .As(out premiumTrackLabel)
                            )
                            .Gap(3)
                            .Pad(new Padding(2, 2, 5, 2))
                            .Width(44),
                        ScrollRow().ContentAs(out progressItemContainer)
                    )
                    .Align(TextAlignment.TopLeft)
                    .Gap(2)
                    .Grow()
                    .Add(new TrackFitter { Resized = FitTrack })
            )
            .Gap(4);
}
