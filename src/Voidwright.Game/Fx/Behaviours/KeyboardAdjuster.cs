/*
 * Compares the keyboard's share of the screen with the last one handled, late in each frame, and
 * moves the panel only when it has changed. An unfocused field counts as 0, which leads to the
 * branch that restores the offset saved in OnStarted. The listed actions run along with the panel,
 * through Action or Reset.
 */
namespace Voidwright.Game;

/// <summary>Lifts a panel clear of the on-screen keyboard while its field is being edited.</summary>
public sealed class KeyboardAdjuster : Component
{
    [Wired]
    public SceneObject panel = null!;

    [Wired]
    public TextField inputField = null!;

    /// <summary>What else moves with the panel.</summary>
    public readonly List<KeyboardAjustAction> actions = [];

    private Vector2 panelOffsetMinOriginal;
    private float panelHeightOriginal;
    private float currentKeyboardHeightRatio;

    public static float GetKeyboardHeightRatio() => Device.KeyboardShareOfScreen;

    public void CallbackAction(bool reset)
    {
        foreach (var action in actions)
        {
            if (reset)
                action.Reset();
            else
                action.Action();
        }
    }

    protected override void OnStarted() =>
        (panelOffsetMinOriginal, panelHeightOriginal) = (panel.Transform.OffsetMin, panel.Transform.Height);

    protected override void OnLateFrame()
    {
        var ratio = inputField.IsFocused ? GetKeyboardHeightRatio() : 0;
        if (ratio == currentKeyboardHeightRatio)
            return;

        currentKeyboardHeightRatio = ratio;
        if (inputField.IsFocused)
        {
            VWRDebug.Log($"InputFieldForScreenKeyboardPanelAdjuster: Adjust to keyboard height ratio: {ratio}");
            // The share is applied to the panel's height at start, not its present one: 0.4 of a
            // height of 1000 puts the lower edge at 400.
            panel.Transform.OffsetMin = panelOffsetMinOriginal with { Y = ratio * panelHeightOriginal };
            CallbackAction(reset: false);
        }
        else if (panel.Transform.OffsetMin != panelOffsetMinOriginal)
        {
            panel.Transform.OffsetMin = panelOffsetMinOriginal;
            CallbackAction(reset: true);
        }
    }
}
