using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ActivityButton
{
    /// <summary>A key like the HUD's others: the category's tile over its title, with a red point at the corner.</summary>
    [Template("ActivityButton")]
    private void BuildView() =>
        Root(this)
            .Column(
                Figure().Size(24).As(out icon),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().Width(40).As(out timerText)
            )
            .Key(Tone.Steel, ShowInfoButtonClicked)
            .With(Badge().Size(8).ClickThrough().Hidden().As(out redPointImage))
            .Pad(new Padding(2, 2, 2, 2))
            .Gap(1)
            .Centered()
            .Size(44, 40);
}
