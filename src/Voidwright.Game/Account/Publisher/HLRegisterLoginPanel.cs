/*
 * Collects the details of a new publisher account, checks them on the device and passes them to
 * UserManager.LoginRegisterHLAccount with the caller's callback. BuildView creates the fields,
 * error labels and buttons that the other methods use, and OnStarted empties the form through
 * ShowLogin. A caller hands over its callback and the panel to return to through
 * SetRegisterLoginCallBack; both are read only when a button is pressed, so they must be set
 * before then.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Registers an account with the publisher: user name, phone number, e-mail address and password twice.</summary>
public sealed class HLRegisterLoginPanel : MenuPanel
{
    /// <summary>
    /// Compared with the number of characters typed, so 10 or 12 characters are refused.
    /// </summary>
    private const int PhoneLength = 11;

    [Wired]
    public TextField phoneField = null!;

    [Wired]
    public TextField userNameField = null!;

    [Wired]
    public TextField emailField = null!;

    [Wired]
    public TextField passwordField = null!;

    [Wired]
    public TextField confirmField = null!;

    [Wired]
    public TextLabel phoneErrorText = null!;

    [Wired]
    public TextLabel userNameErrorText = null!;

    [Wired]
    public TextLabel emailErrorText = null!;

    [Wired]
    public TextLabel passwordErrorText = null!;

    [Wired]
    public TextLabel confirmErrorText = null!;

    [Wired]
    public TextLabel generalErrorText = null!;

    [Wired]
    public Button confirmButton = null!;

    [Wired]
    public Button cancelButton = null!;

    public SimpleManager.DownloadDelegate? del;
    public SceneObject? lastPanel;

    /// <summary>
    /// A null argument keeps the value set earlier, so a later call can replace either one but not
    /// clear it.
    /// </summary>
    public void SetRegisterLoginCallBack(SimpleManager.DownloadDelegate? callback, SceneObject? last)
    {
        if (callback is not null)
            del = callback;
        if (last is not null)
            lastPanel = last;
    }

    /// <summary>
    /// Names confirmErrorText itself, because the fixed set in ClearErrors leaves that label out.
    /// </summary>
    public void ShowLogin()
    {
        foreach (var field in (TextField[])[phoneField, userNameField, emailField, passwordField, confirmField])
            field.Text = "";
        ClearErrors(confirmErrorText);
        phoneField.Focus();
    }

    public void ConfirmRegisterLogin()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var failed = false;
        // Only ever raises the failed flag and never ends the method, so one press can mark
        // several fields at once.
        void Check(bool wrong, TextLabel error, string text)
        {
            if (!wrong)
                return;
            error.Text = text;
            failed = true;
        }

        Check(userNameField.Text.Length == 0, userNameErrorText, "请输入正确的用户名");
        Check(phoneField.Text.Length != PhoneLength, phoneErrorText, "请输入正确的手机号码");
        Check(!TestEmail.IsEmail(emailField.Text), emailErrorText, "请输入正确的邮箱地址");
        Check(passwordField.Text.Length == 0 || confirmField.Text.Length == 0, passwordErrorText, "密码不能为空");
        // Shares its label with the check above and runs after it: "abc" beside an empty field
        // ends with the mismatch text, while two empty fields are equal and keep the text about an
        // empty password.
        Check(passwordField.Text != confirmField.Text, passwordErrorText, "两次密码不一致");
        if (failed)
            return;

        // Reached only when every check passed, so it removes texts left by an earlier refused
        // attempt.
        ClearErrors();
        LoginFields.Block(this, true);
        UserManager.Instance.LoginRegisterHLAccount(
            userNameField.Text,
            emailField.Text,
            passwordField.Text,
            phoneField.Text,
            del
        );
    }

    public void CloseRegisterLoginPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The panel to return to is optional; without one, this panel just hides.
        lastPanel.OrNull()?.SetActive(true);
        SceneObject.SetActive(false);
    }

    public void ForgotPasswordPressed()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        UrlOpener.Open(BaseChannelSDK.Instance.officialUrl + "/member.php?mod=logging&action=login&viewlostpw=1");
    }

    protected override void OnStarted() => ShowLogin();

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        LoginFields.HandleKeys(this, emailField, passwordField, confirmButton, cancelButton);
    }

    private void ClearErrors(params TextLabel[] more)
    {
        foreach (
            var error in (TextLabel[])
                [userNameErrorText, phoneErrorText, emailErrorText, passwordErrorText, generalErrorText, .. more]
        )
            error.Text = "";
    }

    /// <summary>
    /// The out arguments fill the wired fields, which the handlers use without a null check, so
    /// this must run before them.
    /// </summary>
    [Template("MenuTemplates/HLRegisterLoginPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "注册账号",
            new(340, 0),
            LoginFields.Field("手机号", out phoneField, out phoneErrorText),
            LoginFields.Field("用户名", out userNameField, out userNameErrorText),
            LoginFields.Field("邮箱", out emailField, out emailErrorText, TextFieldContent.Email),
            LoginFields.Field("密码", out passwordField, out passwordErrorText, TextFieldContent.Password),
            LoginFields.Field("确认密码", out confirmField, out confirmErrorText, TextFieldContent.Password),
            Paragraph("", TextStyle.Small).Tint(Tone.Red).Centered().As(out generalErrorText),
            Footer(
                TextButton("返回", CloseRegisterLoginPanel).As(out cancelButton),
                MainButton("注册", ConfirmRegisterLogin).As(out confirmButton)
            )
        );
}
