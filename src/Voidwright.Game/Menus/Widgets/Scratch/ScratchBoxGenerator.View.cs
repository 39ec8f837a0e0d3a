using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ScratchBoxGenerator
{
    public static readonly Vector2 CardSize = new(64, 48);

    /// <summary>The prize under a foil cover that fills the card.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Size(CardSize.X + 8, CardSize.Y + 8)
            .With(
                Box(
                        Figure().Named("ItemIcon").Size(28).At(TextAlignment.Center, 0, 6).As(out itemIcon),
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(60, 14)
                            .At(TextAlignment.Bottom, 0, 2)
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
