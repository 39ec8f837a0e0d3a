namespace Voidwright.Game;

/// <summary>Scales its canvas with the screen's width, in steps that keep pixel art crisp.</summary>
public sealed class CanvasResolutionSetting : Component
{
    private const float DefaultModifier = 0.5f;

    private Vector2 currentRes;

    /// <summary>The screen's size as measured this frame.</summary>
    private Vector2 newRes;

    public static float ScaleFor(Vector2 screen)
    {
        var wanted = DefaultModifier * ((screen.X - Theme.ReferenceSize.X) / Theme.ReferenceSize.X) + 1;
        var byWidth =
            wanted < 2
                ? MathF.Max(1, MathF.Round(2 * wanted, MidpointRounding.AwayFromZero) / 2)
                : MathF.Round(wanted, MidpointRounding.AwayFromZero);

        // In a wide, low window that scale would push close buttons off the screen.
        return MathF.Min(byWidth, MathF.Max(1, MathF.Floor(2 * screen.Y / Theme.ReferenceSize.Y) / 2));
    }

    public void UpdateScaling()
    {
        currentRes = newRes;
        SceneObject.RequireComponent<CanvasScaler>().ScaleFactor = ScaleFor(currentRes);
    }

    protected override void OnEnabled()
    {
        newRes = Screen.Size;
        UpdateScaling();
    }

    protected override void OnFrame()
    {
        newRes = Screen.Size;
        if (newRes != currentRes)
            UpdateScaling();
    }
}
