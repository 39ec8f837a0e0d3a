namespace Voidwright.Game;

/// <summary>
/// Asks for the password of an account that wants one on a device that has not given it yet, or lets the player start
/// a new captain on this device instead. The loading scene opens it when the server asks for the password.
/// </summary>
public sealed partial class JWTLoginMenuPanel : MenuPanel
{
    [Wired]
    public TextLabel loginEmailText = null!;

    [Wired]
    public TextField loginPasswordTextField = null!;

    [Wired]
    public TextLabel loginPasswordErrorText = null!;

    [Wired]
    public Button loginButton = null!;

    [Wired]
    public Button newAccountButton = null!;

    [Wired]
    public Image loginPasswordVisibilityToggle = null!;

    [Wired]
    public TextLabel loginPasswordPlaceholderText = null!;

    [Wired]
    public TextLabel loginButtonText = null!;

    [Wired]
    public TextLabel newAccountButtonText = null!;

    [Wired]
    public TextLabel forgotPasswordButtonText = null!;

    public override void ShowMenu()
    {
        base.ShowMenu();
        titleText.Text = "Welcome back, please verify password".Translate();
        loginPasswordPlaceholderText.Text = "Password".Translate();
        loginButtonText.Text = "Login".Translate();
        newAccountButtonText.Text = "New Account".Translate();
        forgotPasswordButtonText.Text = "Forgot Password".Translate();
        loginPasswordTextField.Text = loginPasswordErrorText.Text = "";
        PasswordVisibility.Reset(loginPasswordTextField, loginPasswordVisibilityToggle);
    }

    public void SetEmailAddress(string email) => loginEmailText.Text = $"{"Email".Translate()}: {email}";

    public void ConfirmLogin()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        SetControlsEnabled(false);
        var users = UserManager.Instance;
        users.UserKeyPasswordAuthorize(users.deviceKey, loginPasswordTextField.Text, LoginFinished);
    }

    public void NewAccountPressed()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        SetControlsEnabled(false);
        UserManager.Instance.GenerateNewDeviceKeyFromServer(KeyIssued);
    }

    public void ForgotPasswordPressed()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        UrlOpener.Open(WebPages.ProductionSite("/Account/ForgotPassword"));
    }

    public void TogglePasswordVisibility() =>
        PasswordVisibility.Toggle(loginPasswordTextField, loginPasswordVisibilityToggle);

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        if (!isShown || !loginButton.Interactable || !AlertController.IsInputAvailable)
            return;
        if (Input.WasKeyPressed(KeyCode.Return) || Input.WasKeyPressed(KeyCode.KeypadEnter))
            loginButton.Clicked?.Invoke();
        else if (Input.WasKeyPressed(KeyCode.Escape))
            newAccountButton.Clicked?.Invoke();
    }

    /// <summary>The password is the only way in, so the back key starts a new captain rather than leave the window.</summary>
    public override void CloseMenu() { }

    private void LoginFinished(string message, bool success, ErrorCode errorCode)
    {
        if (success)
        {
            StartAgain();
            return;
        }
        loginPasswordErrorText.Text = $"{"Login Failed.".Translate()} {"Please try again.".Translate()}";
        SetControlsEnabled(true);
    }

    private void KeyIssued(bool stored)
    {
        if (stored)
        {
            StartAgain();
            return;
        }
        AlertController.ShowAlert(
            "Oops".Translate(),
            "Unable to create new account. Please contact support.".Translate(),
            isError: true
        );
        SetControlsEnabled(true);
    }

    private static void StartAgain()
    {
        NotificationController.Instance.CancelAllNotifications();
        GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
    }

    private void SetControlsEnabled(bool enabled) =>
        (loginButton.Interactable, newAccountButton.Interactable, loginPasswordTextField.Interactable) = (
            enabled,
            enabled,
            enabled
        );
}
