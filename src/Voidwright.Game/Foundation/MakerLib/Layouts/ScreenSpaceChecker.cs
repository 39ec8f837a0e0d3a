namespace QuillEngine;

/// <summary>Switches its object off on a screen that is too small for it.</summary>
public sealed class ScreenSpaceChecker : Component
{
    public bool checkWidth;
    public bool checkHeight;

    // In pixels. The screen must be larger than these.
    public int minScreenWidth;
    public int minScreenHeight;

    public void CheckScreen() =>
        SceneObject.SetActive(
            !(checkWidth && minScreenWidth >= Screen.Width) && !(checkHeight && minScreenHeight >= Screen.Height)
        );

    protected override void OnEnabled() => CheckScreen();

    protected override void OnStarted() => CheckScreen();
}
