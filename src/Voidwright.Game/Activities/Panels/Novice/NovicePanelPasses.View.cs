using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class NovicePanelPasses
{
    /// <summary>The level and experience with the premium button, then the ladder of rungs across.</summary>
    [Template("ChinaResources/NovicePanelPasses")]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Column(
                                Label("Level", TextStyle.Small).Centered(),
                                Label("", TextStyle.Title).Centered().As(out levelText)
                            )
                            .Card(Tone.Violet)
                            .Size(48, 40),
                        Column(
                                Label("", TextStyle.Strong).As(out experienceText),
                                Row(
                                        Bar(Tone.Violet).Grow().ContentAs(out progressBar),
                                        Label("", TextStyle.Small).As(out barText)
                                    )
                                    .Gap(4),
                                Label("", TextStyle.Small).As(out nextlvText)
                            )
                            .Gap(2)
                            .Grow(),
                        // The key stands in a holder of its own, which a bought pass hides with it.
                        Row(
                                MainButton("Premium", OnClickPurchaseThemeVIP, Glyph.Star)
                                    .PartAs("Text", out buyText)
                                    .As(out buyButton)
                            )
                            .Named("BuyHolder"),
                        IconButton(Glyph.Help, ShowHelpPanel, size: 20)
                    )
                    .Gap(6)
                    .Height(44),
                // Each label stands level with its row of rungs: a rung's free cell, its level, then its premium cell.
                Row(
                        Column(
                                Label("Free", TextStyle.Small).Height(40).Centered(),
                                Label("Premium", TextStyle.Small).Tint(Tone.Amber).Height(40).Centered()
                            )
                            .Gap(12)
                            .Pad(new Padding(0, 0, 3, 0))
                            .Width(40),
                        ScrollRow("The pass has no levels.").ContentAs(out progressItemContainer).Grow()
                    )
                    .Align(TextAlignment.TopLeft)
                    .Gap(4)
                    .Grow()
            )
            .Gap(6)
            .Pad(8)
            .Fill();
}
