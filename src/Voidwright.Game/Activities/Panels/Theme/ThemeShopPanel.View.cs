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
                        Row(
                                Column().Gap(4).Grow().As(out gridContainer1),
                                Column().Gap(4).Grow().As(out gridContainer2)
                            )
                            .Gap(4)
                    )
            )
            .Gap(4);
}
