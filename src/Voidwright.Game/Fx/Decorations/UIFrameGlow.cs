namespace Voidwright.Game;

/// <summary>A glowing frame that can be lit and put out.</summary>
public sealed class UIFrameGlow : Component
{
    [Wired]
    public SceneObject glowFrame = null!;

    public void SetGlowActive(bool active) => glowFrame.SetActive(active);
}
