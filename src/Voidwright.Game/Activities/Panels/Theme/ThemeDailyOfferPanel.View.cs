/*
 * Lays out the hamper page: an empty grid for the rewards, a countdown, and three controls of
 * which RefreshState shows one. InitPanel fills the grid with cells at run time, and ToNextUtcDay
 * writes the time into timerText.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeDailyOfferPanel
{
    /// <summary>
    /// The three controls start hidden, so none appears before the player's state is known. They
    /// share one Box of fixed height, which keeps its room whichever is shown.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Heading("Festival Hamper"),
                Paragraph("Buy the hamper once in the bank, and claim its rewards again on every day of the festival."),
                Grid(new(56, 56)).Gap(6).Centered().Height(64).As(out gridContainer),
                Row(
                        Icon(Glyph.Clock),
                        Label("Next hamper in", TextStyle.Small),
                        Label("", TextStyle.Small).As(out timerText)
                    )
                    .Gap(3)
                    .Centered(),
                Spacer(),
                Box(
                        MainButton("Buy in the Bank", GotoBank, Glyph.Glint).Centered().Hidden().As(out purchaseBtn),
                        MainButton("Claim", RequestRewardOnClick, Glyph.Gift).Centered().Hidden().As(out receiveBtn),
                        Row(Icon(Glyph.Check), Label("Claimed today", TextStyle.Strong))
                            .Centered()
                            .Hidden()
                            .As(out receivedImg)
                    )
                    .Height(Theme.ButtonHeight + 4)
            )
            .Gap(6)
            .Pad(8);
}
