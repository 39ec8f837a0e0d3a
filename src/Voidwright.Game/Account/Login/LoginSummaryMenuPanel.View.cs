using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LoginSummaryMenuPanel
{
    [Template("MenuTemplates/LoginSummaryMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            new(320, 0),
            Row(
                    Figure().Size(48).As(out profileImage),
                    Column(
                            Line(Glyph.Battle, out defenseBattlesSummaryPanel, out defenseBattlesSummaryText),
                            Row(
                                    Label("Your defences won", TextStyle.Small),
                                    Amount(Glyph.Mineral)
                                        .As(out awayEarningsMineralsText)
                                        .As(out awayEarningsMineralsPanel),
                                    Amount(Glyph.Gas).As(out awayEarningsGasText).As(out awayEarningsGasPanel)
                                )
                                .Gap(6)
                                .As(out awayEarningsPanel),
                            Line(Glyph.Training, out trainingSummaryPanel, out trainingSummaryText),
                            Line(Glyph.Shop, out marketSaleSummaryPanel, out marketSaleSummaryText),
                            Line(Glyph.Mineral, out miningDronesSummaryPanel, out miningDronesSummaryText),
                            Paragraph("All was quiet while you were away.").As(out noNewsText)
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(8),
            Footer(MainButton("Ok", HandleClose))
        );

    private static View Line(Glyph icon, out SceneObject panel, out TextLabel text) =>
        Row(Icon(icon), Paragraph().Grow().As(out text)).Gap(4).As(out panel);
}
