namespace Voidwright.Game;

/// <summary>Makes a backdrop larger than its canvas, by more the further that canvas is zoomed out.</summary>
public sealed class BackgroundScaler : Component
{
    private const float LeastFactor = 1.2f;

    [Wired]
    public CanvasScaler mainCanvas = null!;

    [Wired]
    public CanvasScaler backgroundCanvas = null!;

    protected override void OnFrame()
    {
        var background = backgroundCanvas.ReferenceResolution;
        Transform.Size = background * Math.Max(LeastFactor, 2 * background.X / mainCanvas.ReferenceResolution.X);
    }
}
