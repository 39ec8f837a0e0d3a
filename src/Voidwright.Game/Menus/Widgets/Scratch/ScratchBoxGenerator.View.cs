using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ScratchBoxGenerator
{
    /// <summary>Square, as the automatic stroke sweeps only as many columns as the card has rows.</summary>
    public static readonly Vector2 CardSize = new(64, 64);

    /// <summary>The prize under a foil cover that fills the card.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Size(CardSize.X + 8, CardSize.Y + 8)
            .With(
                Box(
                        // Picture and number keep to the card's middle band, which the automatic stroke always clears.
                        Figure().Named("ItemIcon").Size(26).At(TextAlignment.Center, 0, 8).As(out itemIcon),
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(60, 14)
                            .At(TextAlignment.Center, 0, -12)
                            .As(out itemText)
                    )
                    .Named("Container")
                    .Backdrop(Tone.Amber.Ink(3))
                    .Size(CardSize.X, CardSize.Y)
                    .At(TextAlignment.Center)
                    .As(out container),
                Box().Named("Cover").Size(CardSize.X, CardSize.Y).At(TextAlignment.Center).As(out cover)
            );

    /// <summary>One square of the foil, which takes the pointer until it is scratched off.</summary>
    [Template("LotteryScratchBlock")]
    private static void BuildBlock(SceneObject root) =>
        Root(root)
            .Size(4)
            .Add(
                new Image
                {
                    Sprite = Resources.Sprite("Props/whiteDot"),
                    Color = new(0.76f, 0.8f, 0.89f),
                    IsRaycastTarget = true,
                }
            );
}
