using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One kind of ammunition in the rearm menu, which fills it: how full its stores are, and the price of the rest.</summary>
public sealed class RearmObjectPanel : Component
{
    [Wired]
    public TextLabel rearmTypeText = null!;

    [Wired]
    public Image rearmTypeBar = null!;

    [Wired]
    public Button rearmTypeRearmButton = null!;

    [Wired]
    public Image rearmTypeCostIcon = null!;

    [Wired]
    public TextLabel rearmTypeCostText = null!;

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Column(Label("", TextStyle.Strong).As(out rearmTypeText), Bar(Tone.Red).ContentAs(out rearmTypeBar))
                    .Gap(2)
                    .Grow(),
                PriceButton("Rearm", BoundLater, Glyph.Gas, Tone.Teal)
                    .Width(100)
                    .As(out rearmTypeRearmButton)
                    .PartAs("Price", out rearmTypeCostText)
                    .PartAs(nameof(Icon), out rearmTypeCostIcon)
            )
            .Card()
            .Gap(8)
            .Pad(6, 3)
            .Height(32);
}
