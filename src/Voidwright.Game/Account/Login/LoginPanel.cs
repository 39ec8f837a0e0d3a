namespace Voidwright.Game;

/// <summary>Signs this device in to an existing account by its e-mail address and password.</summary>
public sealed partial class LoginPanel : ModalView
{
    [Wired]
    public TextField loginEmailTextField = null!;

    [Wired]
    public TextField loginPasswordTextField = null!;

    [Wired]
    public TextLabel loginEmailErrorText = null!;

    [Wired]
    public TextLabel loginPasswordErrorText = null!;

    [Wired]
    public Image loginPasswordVisibilityToggle = null!;

    [Wired]
    public Button loginConfirmButton = null!;

    [Wired]
    public Button loginCancelButton = null!;

    [Wired]
    private CanvasGroup group = null!;

    public void ShowLogin()
    {
        // The control that asks for the login has sounded its press already.
        Open(sound: null);
        loginEmailTextField.Text = loginPasswordTextField.Text = "";
        loginEmailErrorText.Text = loginPasswordErrorText.Text = "";
        group.Interactable = true;
        PasswordVisibility.Reset(loginPasswordTextField, loginPasswordVisibilityToggle);
        loginEmailTextField.Focus();
    }

    public void ConfirmLogin()
    {
        PlayClick();
        var email = loginEmailTextField.Text;
        if (!TestEmail.IsEmail(email))
        {
            loginEmailErrorText.Text = $"{"Invalid e-mail address.".Translate()} {"Please try again.".Translate()}";
            return;
        }
        if (email == UserManager.Instance.user.Email)
        {
            loginEmailErrorText.Text = "You are already logged in to this account!".Translate();
            return;
        }
        loginEmailErrorText.Text = loginPasswordErrorText.Text = "";
        group.Interactable = false;
        UserManager.Instance.LoginExistingAccount(email, loginPasswordTextField.Text, LoginFinished);
    }

    public void CloseLoginPanel()
    {
        PlayClick();
        SceneObject.SetActive(false);
    }

    public void ForgotPasswordPressed()
    {
        SoundManager.Instance.PlaySound(OpenSound);
        UrlOpener.Open(WebPages.WebSite("/Account/ForgotPassword"));
    }

    public void TogglePasswordVisibility() =>
        PasswordVisibility.Toggle(loginPasswordTextField, loginPasswordVisibilityToggle);

    private void LoginFinished(string message, bool success, ErrorCode errorCode)
    {
        group.Interactable = true;
        if (!success)
        {
            AlertController.ShowAlert("Oops".Translate(), message, isError: true);
            loginEmailErrorText.Text = $"{"Login Failed.".Translate()} {"Please try again.".Translate()}";
            return;
        }
        // Another account has other tables waiting for it.
        SharedManager.ClearPlayerPrefVersionNumbers();
        GameController.CurrentSceneController?.LoadNextScene("LoadingScene");
        SceneObject.SetActive(false);
    }

    protected override void OnKeyPressed()
    {
        if (!AlertController.IsInputAvailable || !group.Interactable)
            return;
        if (Input.WasKeyPressed(KeyCode.Tab))
            LoginFields.SwitchFocus(loginEmailTextField, loginPasswordTextField);
        else if (WasEnterPressed)
            loginConfirmButton.Clicked?.Invoke();
        else if (Input.WasKeyPressed(KeyCode.Escape))
            loginCancelButton.Clicked?.Invoke();
    }
}
