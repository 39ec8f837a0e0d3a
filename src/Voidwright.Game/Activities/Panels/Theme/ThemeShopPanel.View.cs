using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeShopPanel
{
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Star),
                        Label("", TextStyle.Strong).As(out fiatCurrencyText),
                        Label("Lantern Tokens", TextStyle.Small),
                        Spacer(),
                        Icon(Glyph.Clock),
                        Label("", TextStyle.Small).As(out timerText)
                    )
                    .Gap(3)
                    .Height(18),
                ScrollList()
                    .With(
                        // The cards keep their size, so the two columns stand side by side in the middle
                        // rather than each in the middle of its own half.
                        Row(
                                Column().Gap(4).Grow().Align(TextAlignment.TopRight).As(out gridContainer1),
                                Column().Gap(4).Grow().Align(TextAlignment.TopLeft).As(out gridContainer2)
                            )
                            .Gap(8)
                    )
            )
            .Gap(4);
}
