namespace Voidwright.Game;

// The tutorial's progress is saved without waiting for an answer: a step that is lost is caught up at the next start.
public partial class UserManager
{
    public void UpdateTutorialStep(TutorialStep step) => StartRoutine(UpdateTutorialStep((int)step));

    /// <summary>The request as a routine, which the tutorial may run on this manager itself.</summary>
    public IEnumerator UpdateTutorialStep(int step) =>
        Post("UserManager:UpdateTutorialStep", "/UserService/SetTutorialStatus")
            .With("tutorialStatus", step)
            .InQuery("accessToken", userLogin.accessToken)
            .AsRoutine();

    public void UpdateTutorialTipStatus(long tipStatus) => StartRoutine(UpdateTutorialTipStatusRoutine(tipStatus));

    /// <summary>Sends the whole set of tips shown, as a signed number, so the top tip's bit makes it negative.</summary>
    public IEnumerator UpdateTutorialTipStatusRoutine(long tipStatus) =>
        Post("UserManager:SetTipStatus", "/UserService/SetTipStatus")
            .InQuery("tipStatus", tipStatus)
            .InQuery("accessToken", userLogin.accessToken)
            .AsRoutine();
}
