/*
 * Lays out the limited gifts page as a row of balances and countdown above a scrolling grid, whose
 * 150 by 116 places match the size ThemeSaleButton gives its cards.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeLimitedGiftPanel
{
    /// <summary>
    /// InitPanel adds the cards under giftContainer, so the grid starts empty here.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Star),
                        Label("", TextStyle.Strong).As(out fiatCurrencyText),
                        Icon(Glyph.Glint),
                        Label("", TextStyle.Strong).As(out glintText),
                        Spacer(),
                        Icon(Glyph.Clock),
                        Label("", TextStyle.Small).As(out timerText)
                    )
                    .Gap(3)
                    .Height(18),
                ScrollGrid(new(150, 116), "The festival has no gifts on offer.").ContentAs(out giftContainer)
            )
            .Gap(4);
}
