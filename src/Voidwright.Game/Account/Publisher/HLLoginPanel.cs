using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The publisher's login by user name or e-mail address and password, with the way to register.</summary>
public sealed class HLLoginPanel : MenuPanel
{
    private const string LostPasswordPage = "/member.php?mod=logging&action=login&viewlostpw=1";

    [Wired]
    public TextField accountField = null!;

    [Wired]
    public TextField passwordField = null!;

    [Wired]
    public TextLabel emailErrorText = null!;

    [Wired]
    public TextLabel passwordErrorText = null!;

    [Wired]
    public Button confirmButton = null!;

    [Wired]
    public Button cancelButton = null!;

    public SimpleManager.DownloadDelegate? del;
    public HLRegisterLoginPanel? registerPanel;

    public HLLoginPanel() => del = AccountLogin;

    public void SetLoginCallBack(SimpleManager.DownloadDelegate? callback)
    {
        if (callback is not null)
            del = callback;
    }

    public void ShowLogin()
    {
        accountField.Text = passwordField.Text = "";
        emailErrorText.Text = passwordErrorText.Text = "";
        accountField.Focus();
    }

    public void ConfirmLogin()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (accountField.Text.Length == 0)
        {
            emailErrorText.Text = "请输入用户名或邮箱";
            return;
        }
        emailErrorText.Text = passwordErrorText.Text = "";
        LoginFields.Block(this, true);
        UserManager.Instance.LoginExistingHLAccount(accountField.Text, passwordField.Text, del);
    }

    /// <summary>The panel's own handling of a login, where no channel has installed its own.</summary>
    public void AccountLogin(string message, bool success, ErrorCode errorCode)
    {
        LoginFields.Block(this, false);
        if (!success)
            return;
        var reply = LoginFields.Reply(message);
        if (reply?["Code"]?.ToString() == "1")
        {
            BaseChannelSDK.Instance.SetToken(reply["token"]?.ToString());
            SharedManager.ClearPlayerPrefVersionNumbers();
            SceneObject.SetActive(false);
            return;
        }
        AlertController.ShowAlert("Oops".Translate(), reply?["Msg"]?.ToString() ?? message, isError: true);
        emailErrorText.Text = TryAgain("Login Failed.");
    }

    public void CloseLoginPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        SceneObject.SetActive(false);
    }

    public void RegisterAccount()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        registerPanel = MenuPanelController
            .OpenMenuPanel("HLRegisterLoginPanel", GameController.CurrentSceneController?.GetMenuPanel().Transform)
            ?.GetComponent<HLRegisterLoginPanel>();
        registerPanel?.SetRegisterLoginCallBack(AccountRegisterLogin, SceneObject);
    }

    public void AccountRegisterLogin(string message, bool success, ErrorCode errorCode)
    {
        if (registerPanel.Exists())
            LoginFields.Block(registerPanel, false);
        if (!success)
            return;
        var reply = LoginFields.Reply(message);
        if (reply?["Code"]?.ToString() != "1")
        {
            AlertController.ShowAlert("Oops".Translate(), reply?["Msg"]?.ToString() ?? message, isError: true);
            if (registerPanel.Exists())
                registerPanel.generalErrorText.Text = TryAgain("Registration Failed.");
            return;
        }
        BaseChannelSDK.Instance.SetToken(reply["token"]?.ToString());
        SharedManager.ClearPlayerPrefVersionNumbers();
        if (del is null)
            return;
        registerPanel.OrNull()?.HandleClose();
        // The new account counts as logged in.
        del(message, true, ErrorCode.NoError);
    }

    public void ForgotPasswordPressed()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        UrlOpener.Open(BaseChannelSDK.Instance.officialUrl + LostPasswordPage);
    }

    protected override void OnStarted() => ShowLogin();

    private static string TryAgain(string failure) => $"{failure.Translate()} {"Please try again.".Translate()}";

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        LoginFields.HandleKeys(this, accountField, passwordField, confirmButton, cancelButton);
    }

    [Template("MenuTemplates/HLLoginPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "账号登录",
            new(320, 0),
            LoginFields.Field("账号", out accountField, out emailErrorText),
            LoginFields.Field("密码", out passwordField, out passwordErrorText, TextFieldContent.Password),
            Row(LoginFields.Link("注册账号", RegisterAccount), LoginFields.Link("忘记密码", ForgotPasswordPressed))
                .Gap(16)
                .Centered(),
            Footer(
                TextButton("取消", CloseLoginPanel).As(out cancelButton),
                MainButton("登录", ConfirmLogin).As(out confirmButton)
            )
        );
}
