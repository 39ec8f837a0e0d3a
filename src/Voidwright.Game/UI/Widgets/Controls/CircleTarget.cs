namespace Voidwright.Game;

/// <summary>The marker of a weapon's range: a disc inside two rings that turn at different speeds.</summary>
public sealed class CircleTarget : Component
{
    private const float InnerDegreesPerSecond = 30;
    private const float OuterDegreesPerSecond = 15;

    [Wired] public SpriteRenderer circleInner = null!;
    [Wired] public SpriteRenderer circleFill = null!;
    [Wired] public SpriteRenderer circleOuter = null!;

    public void SetColor(Color color)
    {
        foreach (var circle in (SpriteRenderer[])[circleInner, circleFill, circleOuter])
            SpriteRendererOverride.SetColor(circle, color);
    }

    protected override void OnFrame()
    {
        circleInner.Transform.LocalRotation += InnerDegreesPerSecond * Time.Delta;
        circleOuter.Transform.LocalRotation += OuterDegreesPerSecond * Time.Delta;
    }
}
