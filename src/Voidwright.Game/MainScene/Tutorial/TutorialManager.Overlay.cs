namespace Voidwright.Game;

// Showing and hiding the overlay. Before it has been made, these leave it alone.
public sealed partial class TutorialManager
{
    private const float PanelFadeSeconds = 0.1f;

    public void SetTutorialVisible(bool visible) => Blocker?.SetActive(visible);

    public void SwitchOnTutorial() => SetTutorialVisible(tutorialing = true);

    public void SwitchOffTutorial() => SetTutorialVisible(tutorialing = false);

    public void SwitchOffTutorialWithAnimation(bool animated)
    {
        if (animated)
            RunRoutine(FadeOutTutorialRoutine());
        else
            SwitchOffTutorial();
    }

    public void FadeOutTutorial()
    {
        if (tutorialing || showingTip)
            RunRoutine(FadeOutTutorialRoutine());
    }

    public void HideTutorialElements()
    {
        Blocker?.ResetBlockers();
        Blocker?.AnimateDown();
    }

    public void SceneChangedResetTutorialState() => Blocker?.SceneChangedResetState();

    /// <summary>Moves the hole to another object, if that step is the running one.</summary>
    public void UpdateFocusObjectOfPhase(SceneObject obj, int step)
    {
        if (step == CurrentStep)
            Blocker?.UpdateFocusObjectOfPhase(obj);
    }

    /// <summary>Moves the hole and the hand on to a control, with a new text, if that step is the current one.</summary>
    public void PointAt(SceneObject obj, TutorialStep step, string text)
    {
        if (!tutorialing || step != currentStep || Blocker is not { } blocker || blocker.currentObject == obj)
            return;
        lastStartFrame = Time.FrameCount;
        SetTutorialVisible(true);
        blocker.RevealObject(obj, text, reference: null, reverse: false, showGuide: true);
    }

    public void SetTutorialPanelAlpha(float alpha)
    {
        if (tutorialing && Blocker is { } blocker)
            Tweens.Fade(blocker.tutorialStoryPanel, alpha, PanelFadeSeconds);
    }

    /// <summary>In a break no step takes up the overlay, and without the tutor no tap would lift it.</summary>
    private IEnumerator HideUnlessTakenUp()
    {
        var startedIn = Time.FrameCount;
        while (!TutorialObject.IsSceneReady)
            yield return null;
        yield return Yielders.Get(StepGraceSeconds);
        if (lastStartFrame < startedIn && !showingTip)
            SetTutorialVisible(false);
    }

    private IEnumerator FadeOutTutorialRoutine()
    {
        var startedIn = Time.FrameCount;
        Blocker?.AnimateDown();
        yield return Yielders.Get(FadeOutSeconds);

        // A step or a tip that began in the meantime needs the overlay.
        if (lastStartFrame < startedIn && !showingTip)
            SetTutorialVisible(false);
    }
}
