namespace Voidwright.Game;

/// <summary>Scales its canvas with one side of the screen, in steps that keep pixel art crisp.</summary>
public class OrientedCanvasResolutionSetting : Component
{
    public float defaultModifier = 0.5f;
    public float refWidth = 480;
    public float refHeight = 320;
    public Orientation refOrientation = Orientation.Portrait;

    /// <summary>Lets <see cref="refOrientation"/> choose the side, instead of the screen's own shape.</summary>
    public bool editorMode = true;

    private Vector2 currentRes;

    public enum Orientation
    {
        Portrait,
        Landscape,
    }

    public virtual void UpdateScaling()
    {
        currentRes = Screen.Size;
        EvaluateMultipler(out var wanted);
        SceneObject.RequireComponent<CanvasScaler>().ScaleFactor = wanted switch
        {
            < 0.5f => 0.5f,
            < 2 => MathF.Max(1, MathF.Round(2 * wanted, MidpointRounding.AwayFromZero) / 2),
            _ => MathF.Round(wanted, MidpointRounding.AwayFromZero),
        };
    }

    /// <summary>The factor before it is rounded to a step.</summary>
    public void EvaluateMultipler(out float multiplier)
    {
        var followsHeight = editorMode ? refOrientation == Orientation.Portrait : Screen.Width > Screen.Height;
        multiplier = 1 + defaultModifier * ((followsHeight ? Screen.Height / refHeight : Screen.Width / refWidth) - 1);
    }

    protected override void OnEnabled() => UpdateScaling();

    protected override void OnFrame()
    {
        if (Screen.Size != currentRes)
            UpdateScaling();
    }
}
