/*
 * Lays out the first scene on a single canvas, from the harbour at the back to the floating crew
 * in front; no part is kept in a field, as the controller changes none.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

using static TitleViews;

public sealed partial class StartingSceneController
{
    [Scene(GameBoot.FirstScene)]
    private void BuildScene() =>
        ScreenCanvas(Transform)
            .With(
                Harbour(),
                Painting(LogoPath).At(TextAlignment.Top, 0, -14),
                Painting("Title/Motto").At(TextAlignment.Top, 0, -88),
                Painting("Title/Engineer").At(TextAlignment.Center, -212, -10).Floating(5, sway: 4),
                Painting("Title/Cat").At(TextAlignment.Center, 214, -58).Floating(6.3f, sway: 6)
            );
}
