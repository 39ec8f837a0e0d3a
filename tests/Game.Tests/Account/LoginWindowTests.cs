/*
 * Drives the account pages of OptionsMenuPanel, the LoginPanel dialog and the account popup as a
 * player would. The constructor signs the device in as a new captain, registers a second captain
 * with Email and Password on the server, and loads the stage. Tests then fill fields, confirm, and
 * read the error texts, the scene or the server's record. Checks that must stay local are proved
 * by comparing the request count before and after.
 */
namespace Voidwright.Game.Tests;

/// <summary>The options window's account page and the login dialog, against the real server.</summary>
public class LoginWindowTests : LocalServerTest
{
    private const string Email = "orrin@example.org";
    private const string Password = "long haul";

    private readonly Stage stage;
    /// <summary>
    /// Id of the captain that Email and Password belong to, who is not the one signed in on this
    /// device.
    /// </summary>
    private readonly int registered;

    public LoginWindowTests()
    {
        SignInNew();
        // Only the id leaves the transaction, which is all that the login test needs to recognise
        // the account.
        registered = Controls.Transact(world =>
        {
            var captain = world.AddCaptain();
            LocalServer.Accounts.Register(captain, Email, Password);
            return captain.Id;
        });
        stage = Stage.Load();
    }

    private int Sent => Controls.Requests.Count;

    /// <summary>
    /// Registration and login share the same two fields and the same ConfirmLoginRegister, so the
    /// page opened here decides which of them a confirmation carries out.
    /// </summary>
    private OptionsMenuPanel OpenAccountPage(bool login)
    {
        var options = stage.Open<OptionsMenuPanel>();
        options.ShowMenu();
        if (login)
            options.ShowLoginMenu();
        else
            options.ShowRegisterMenu();
        Step();
        return options;
    }

    private static void Fill(OptionsMenuPanel options, string email, string password) =>
        (options.optionsRegisterLoginMenuEmailTextField.Text, options.optionsRegisterLoginMenuPasswordTextField.Text) =
            (email, password);

    /// <summary>
    /// The account popup is neither an optional nor an enforced alert, so the back key passes it by and goes back on the
    /// window stack; the popup stays until one of its own controls closes it.
    /// </summary>
    [Fact]
    public void TheBackKeyGoesBackOnTheWindowsAndLeavesTheAccountPopupOpen()
    {
        // The value is dropped because only the access matters: the key press below needs an input
        // manager in place.
        _ = VWRInputManager.Instance;
        TutorialManager.tutorialSkipped = true;
        stage.Open<OptionsMenuPanel>().ShowMenu();
        var closed = 0;
        // The last callback counts closings, so a count of 0 proves that the popup was never
        // dismissed.
        AlertController.ShowFeatureLockedPanel(
            "Title",
            "",
            "Resend",
            null,
            false,
            (_, done) => done(null),
            _ => closed++
        );
        Step(0.3f);

        // One press must take the options window off the stack while the popup above it stays.
        Press(KeyCode.Escape);
        Step(1);

        Assert.Equal(
            (0, true, false),
            (closed, AlertController.IsFeatureLockedPanelOpen(), MenuPanelController.IsMenuPanelOpen)
        );
    }

    [Fact]
    public void TheRegisterButtonCarriesTheRegisterLessonWhichThisEditionLeavesOut()
    {
        var tutorial = TutorialManager.Instance;
        (TutorialManager.tutorialing, DownloadSceneController.sceneComplete) = (true, true);
        // A step other than the button's own TapOption, so that the last assert can tell whether
        // opening the window moved the tutorial on.
        tutorial.currentStep = TutorialStep.ExpGoodLuck;
        TutorialController.SetupTutorialCanvas();
        tutorial.DropTutorialStep(TutorialStep.None);

        var options = stage.Open<OptionsMenuPanel>();
        options.ShowMenu();
        Step(0.5f);

        var lesson = options.optionsMenuRegisterNewAccountButton.GetComponent<TutorialObject>();
        Assert.Equal([TutorialStep.TapOption], lesson?.tutorialSteps);
        // The lesson is attached to the button but marked to be passed over, which is why the
        // current step is still the one set above.
        Assert.True(lesson!.ignoreIfChinaBuild);
        Assert.Equal(TutorialStep.ExpGoodLuck, tutorial.currentStep);
    }

    [Fact]
    public void TheSocialRowWouldOpenEachOfTheGamesPages()
    {
        var options = stage.Open<OptionsMenuPanel>();
        options.ShowMenu();
        // This edition hides the row; its buttons are still wired for the template's other editions.
        Assert.False(options.OptionsMenuSocialButtons.IsActiveSelf);
        // Switched on by hand so that the buttons can be collected and clicked.
        options.OptionsMenuSocialButtons.SetActive(true);
        List<string> opened = [];
        // The event is static and would keep this handler beyond the test, so the finally block
        // takes it off even when a click throws. Removing opened.Add works because two delegates
        // with the same target and method are equal.
        UrlOpener.Opening += opened.Add;
        try
        {
            foreach (var button in options.OptionsMenuSocialButtons.GetComponentsInChildren<Button>())
                button.Click();
        }
        finally
        {
            UrlOpener.Opening -= opened.Add;
        }

        string[] pages = ["instagram", "twitter", "facebook", "forum"];
        // Five buttons open an address, but only four of these lead to /pages/. The fifth is
        // merely counted, and the others are compared by the last segment of their path, in the
        // order of the buttons.
        Assert.Equal(5, opened.Count);
        Assert.Equal(pages, opened.Where(address => address.Contains("/pages/")).Select(a => a.Split('/')[^1]));
    }

    /// <summary>
    /// "new@example" has no dot. "abcd" is one character too short, as the registration below
    /// succeeds with the five of "abcde".
    /// </summary>
    [Theory]
    [InlineData("new@example", "abcdef", "Invalid e-mail address. Please try again.", "")]
    [InlineData("new@example.org", "abcd", "", "Invalid password. Please try again.")]
    public void TheRegistrationPageChecksItsFieldsBeforeAnythingIsSent(
        string email,
        string password,
        string emailError,
        string passwordError
    )
    {
        var options = OpenAccountPage(login: false);
        var sent = Sent;
        Fill(options, email, password);

        options.ConfirmLoginRegister();

        Assert.Equal(
            (emailError, passwordError),
            (
                options.optionsRegisterLoginMenuEmailErrorText.Text,
                options.optionsRegisterLoginMenuPasswordErrorText.Text
            )
        );
        Assert.Equal(sent, Sent);
    }

    [Fact]
    public void ARegistrationReturnsToTheMainPageWhichThenOffersANewAccount()
    {
        var options = OpenAccountPage(login: false);
        Fill(options, "vela@example.org", "abcde");
        Step(0.5f);
        SavePicture("options-register");
        // Set before the confirmation, because it travels with the registration and ends up as
        // IsEmailNotificationEnabled on the server.
        options.emailUpdateCheckboxPanel.IsOn = true;

        options.ConfirmLoginRegister();
        StepUntil(() => ShownTexts.Contains("Registration Complete"));

        Assert.True(options.optionsMenuMainPanel.IsActiveSelf);
        Assert.Equal("New Account", options.optionsMenuRegisterNewAccountText.Text);
        Assert.Equal(("vela@example.org", true), (OnServer.Email, OnServer.IsEmailNotificationEnabled));
    }

    [Fact]
    public void TheLoginPageRefusesTheOwnAddressAndLogsTheDeviceInToAnother()
    {
        // Set on the client alone, which is enough for the page to recognise the own address. The
        // empty password does not keep that message from showing.
        UserManager.Instance.user.Email = "me@example.org";
        var options = OpenAccountPage(login: true);
        Fill(options, "me@example.org", "");
        options.ConfirmLoginRegister();
        Assert.Equal("You are already logged in to this account!", options.optionsRegisterLoginMenuEmailErrorText.Text);

        Fill(options, Email, "wrong");
        options.ConfirmLoginRegister();
        // This wait relies on the confirmation clearing the earlier message. If that stayed, the
        // condition would hold at once and the next assert would read the old text.
        StepUntil(() => options.optionsRegisterLoginMenuEmailErrorText.Text.Length > 0);
        Assert.Equal("Login Failed. Please try again.", options.optionsRegisterLoginMenuEmailErrorText.Text);
        AlertController.HideAlert();

        Fill(options, Email, Password);
        options.ConfirmLoginRegister();
        StepUntil(() => Scenes.Current == "LoadingScene");
        // The login itself leads only to the loading scene. The download made here shows which
        // captain the server now ties to the device.
        Assert.True(AwaitHandler(UserManager.Instance.DownloadUserLogin).Success);
        Assert.Equal(registered, UserManager.Instance.user.Id);
    }

    [Fact]
    public void TheLoginDialogChecksTheAddressAndKeepsTheFieldsOnAFailure()
    {
        AlertController.ShowLoginPanel();
        var panel = Scenes.Find<LoginPanel>()!;
        var sent = Sent;
        panel.loginEmailTextField.Text = "nobody";
        panel.ConfirmLogin();
        Assert.Equal("Invalid e-mail address. Please try again.", panel.loginEmailErrorText.Text);
        // The address was refused on the client, so no request may have gone out.
        Assert.Equal(sent, Sent);

        panel.loginEmailTextField.Text = Email;
        panel.loginPasswordTextField.Text = "wrong";
        panel.ConfirmLogin();
        StepUntil(() => AlertController.IsAnyAlertOpen);
        Assert.Equal("Login Failed. Please try again.", panel.loginEmailErrorText.Text);
        Assert.Equal("wrong", panel.loginPasswordTextField.Text);

        Step(0.5f);
        SavePicture("login-dialog");
        // One toggle turns the hidden password into readable text.
        panel.TogglePasswordVisibility();
        Assert.Equal(TextFieldContent.Standard, panel.loginPasswordTextField.Content);
    }
}
