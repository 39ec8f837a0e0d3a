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
                        MainButton("Premium", OnClickPurchaseThemeVIP, Glyph.Star)
                            .PartAs("Text", out buyText)
                            .As(out buyButton),
                        IconButton(Glyph.Help, ShowHelpPanel, size: 20)
                    )
                    .Gap(6)
                    .Height(44),
                Row(
                        Column(
                                Label("Free", TextStyle.Small).Centered(),
                                Label("Premium", TextStyle.Small).Tint(Tone.Amber).Centered()
                            )
                            .Gap(36)
                            .Width(40),
                        ScrollRow("The pass has no levels.").ContentAs(out progressItemContainer).Grow()
                    )
                    .Gap(4)
                    .Grow()
            )
            .Gap(6)
            .Pad(8)
            .Fill();
}
