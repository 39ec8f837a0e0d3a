/*
 * Tracks the tutorial and decides when it unlocks or locks the interface. Completion comes from
 * the user's saved status, while the static tutorialing flag says whether it is running.
 */
namespace Voidwright.Game;

public partial class TutorialManager : SingletonManager<TutorialManager>
{
    public void StepComplete(int step) => Unbuilt.Reached();

    public static bool tutorialing;

    public TutorialStep currentStep;

    public void SceneChangedResetTutorialState() => Unbuilt.Reached();

    public bool TutorialUIUnlocked => TutorialCompleted;

    public void FadeOutTutorial() => Unbuilt.Reached();

    public void InitTutorialStatus() => Unbuilt.Reached();

    public bool ShortcutsDisabled() => Unbuilt.Reached<bool>();

    public void StartAITutorial() => Unbuilt.Reached();

    public void DropTutorialStep(TutorialStep dropStep) => Unbuilt.Reached();

    public void ShowTip(TutorialTip tip) => Unbuilt.Reached();

    public void LaunchTutorial() => Unbuilt.Reached();

    /// <summary>
    /// With tutorialing false, the check stops there and never reads the user.
    /// </summary>
    public bool ScreenLock => tutorialing && !TutorialCompleted;

    /// <summary>
    /// Compares by number, so the status EndPhase or any higher value counts as complete. It needs
    /// a loaded user.
    /// </summary>
    public bool TutorialCompleted => UserManager.Instance.user.TutorialStatus >= (int)TutorialStep.EndPhase;
}
