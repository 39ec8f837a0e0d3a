using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A box over the whole screen, for checking that the interface is drawn at all.</summary>
public sealed class Box : Component
{
    protected override void OnCreated() =>
        ScreenCanvas(Transform, order: short.MaxValue)
            .With(Box().Glass().Fill(), Label("This is a box").At(TextAlignment.Top, 0, -4));
}
