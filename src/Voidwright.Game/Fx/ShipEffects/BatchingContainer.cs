namespace Voidwright.Game;

/// <summary>The parents under which all crew keep their bars, one to a kind, so that each kind is drawn in one go.</summary>
public sealed class BatchingContainer : Component
{
    [Wired]
    public SceneObject CrewLevelFrameContainer = null!;

    [Wired]
    public SceneObject BarBackground = null!;

    [Wired]
    public SceneObject Bar = null!;

    [Wired]
    public SceneObject StaminaBar = null!;

    [Template]
    private void BuildView()
    {
        CrewLevelFrameContainer = new(nameof(CrewLevelFrameContainer), Transform);
        BarBackground = new(nameof(BarBackground), Transform);
        Bar = new(nameof(Bar), Transform);
        StaminaBar = new(nameof(StaminaBar), Transform);
    }
}
