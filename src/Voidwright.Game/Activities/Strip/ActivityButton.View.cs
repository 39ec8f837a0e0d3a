using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ActivityButton
{
    /// <summary>
    /// A key like the HUD's others: the category's tile over its title, with a red point at the corner. The title lies
    /// loose in its place under the tile, so that a long one can sit lower than a short one.
    /// </summary>
    [Template("ActivityButton")]
    private void BuildView() =>
        Root(this)
            .Column(
                Figure().Size(20).As(out icon),
                Box(
                        Label("", TextStyle.Strong with { Size = 8 })
                            .Centered()
                            .At(TextAlignment.Top)
                            .Size(40, 10)
                            .As(out timerText)
                    )
                    .Size(40, 9)
            )
            .Key(Tone.Steel, ShowInfoButtonClicked)
            .With(Badge().Size(8).ClickThrough().Hidden().As(out redPointImage))
            .Pad(new Padding(2, 2, 2, 2))
            .Gap(1)
            .Align(TextAlignment.Top)
            .Size(44, 40);
}
