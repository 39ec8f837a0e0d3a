namespace Voidwright.Game;

// The tutorial's progress is saved without waiting for an answer: a step that is lost is caught up at the next start.
public partial class UserManager
{
    public void UpdateTutorialStep(TutorialStep step) =>
        Post("UserManager:UpdateTutorialStep", "/UserService/SetTutorialStatus")
            .With("tutorialStatus", (int)step)
            .InQuery("accessToken", userLogin.accessToken)
            .Send();

    public void UpdateTutorialTipStatus(long tipStatus) =>
        PostQuery("UserManager:SetTipStatus", "/UserService/SetTipStatus")
            .With("tipStatus", tipStatus)
            .WithToken()
            .Send();
}
