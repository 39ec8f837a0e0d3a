namespace Voidwright.Game;

// The screens that cover a change of scene.
public static partial class AlertController
{
    private static Action? quickEndAction;

    /// <summary>Covers or uncovers the whole screen, ending a half fade.</summary>
    public static void ToggleTransitionScreen(bool show, string? bottomText = "", string? middleText = "") =>
        SetupAlertCanvas().Fade(full: show, half: false, bottomText, middleText);

    /// <summary>Dims or clears the screen, ending a full fade.</summary>
    public static void ToggleTransitionScreenHalfFade(bool show, string? bottomText = "", string? middleText = "") =>
        SetupAlertCanvas().Fade(full: false, half: show, bottomText, middleText);

    /// <summary>Covers the screen for a moment. The action runs while it is covered, and the cover then lifts by itself.</summary>
    public static void TriggerQuickTransitionScreen(bool show, Action? endAction = null)
    {
        quickEndAction = endAction;
        SetupAlertCanvas().QuickFade(show);
    }

    public static void QuickTransitionEnded() => quickEndAction?.Invoke();

    /// <summary>From 0, clear, to 1, covered.</summary>
    public static float GetTransitionProgress() => alertCanvas.OrNull()?.transitionOverlay.Color.A ?? 0;

    public static void ToggleVSTransitionScreen(
        bool show,
        VWBattle? battleModel = null,
        Action? animationEndAction = null
    )
    {
        var screen = SetupAlertCanvas().vsTransitionScreen;
        if (show)
        {
            screen.SetActive(true);
            screen.UpdateUI(battleModel);
        }
        screen.ToggleVisibility(show, animationEndAction);
    }
}
