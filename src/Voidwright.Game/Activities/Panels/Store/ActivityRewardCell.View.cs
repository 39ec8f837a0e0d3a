/*
 * Lays out a small square key with a picture above a quantity, both filled by Show, and sends its
 * clicks to Clicked.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ActivityRewardCell
{
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(Figure().Size(20).As(out icon), Label("", TextStyle.Small).Centered().As(out quantityText))
            .Key(Tone.Steel, Clicked)
            .Gap(0)
            .Pad(2)
            .Size(34, 34);
}
