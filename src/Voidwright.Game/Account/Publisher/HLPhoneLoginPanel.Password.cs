namespace Voidwright.Game;

// The password forms: logging in with a number and its password, and setting a password with a code sent by text
// message. Only the digest of a password leaves the device.
public sealed partial class HLPhoneLoginPanel
{
    private const string EmptyPasswordText = "密码不能为空";
    private const string EmptyPasswordsText = "密码不能为空！";
    private const string PasswordLengthText = "密码长度不合规！";
    private const string EmptyCodeText = "验证码不能为空";
    private const string PasswordsDifferText = "两次密码输入不一致！";
    private const string SetPasswordDevice = "default";
    private const int ShortestPassword = 6;
    private const int LongestPassword = 32;

    /// <summary>The publisher's code for a number that has no password yet.</summary>
    private const string NoPasswordCode = "-9";

    /// <summary>SHA-256 of the password's UTF-8 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string EncryptPassword(string password) =>
        Convert.ToHexStringLower(
            System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(password))
        );

    public void OnClickButtonLoginByPassword()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var (phone, password) = (passwordPhoneField.Text, passwordField.Text);
        var fault =
            !TestEmail.IsPhoneNumber(phone) ? WrongPhoneText
            : password.Length == 0 ? EmptyPasswordText
            : !IsAllowedLength(password) ? PasswordLengthText
            : null;
        if (!Sends(fault))
            return;

        var (time, pf, digest) = (PublisherTime(), PlatformName, EncryptPassword(password));
        UserManager.Instance.LoginAccountByPassword(
            phone,
            time,
            digest,
            Sign("login4Password", phone, time, digest),
            LoginDevice,
            pf,
            Sign("login4Password", phone, time, LoginDevice, pf),
            (message, success, _) => LoginByPasswordResult(phone, message, success)
        );
    }

    public void OnClickButtonLoginByPasswordAndCode()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var (phone, code) = (setPasswordPhoneField.Text, setPasswordCodeField.Text);
        var (password, again) = (setPasswordField.Text, setPasswordConfirmField.Text);
        var fault =
            !TestEmail.IsPhoneNumber(phone) ? WrongPhoneText
            : code.Length == 0 ? EmptyCodeText
            : password.Length == 0 || again.Length == 0 ? EmptyPasswordsText
            : !IsAllowedLength(password) ? PasswordLengthText
            : password != again ? PasswordsDifferText
            : null;
        if (!Sends(fault))
            return;

        var (time, pf, digest) = (PublisherTime(), PlatformName, EncryptPassword(password));
        UserManager.Instance.SetAccountPassword(
            phone,
            time,
            code,
            digest,
            Sign("forgetPassword", phone, time, code, digest),
            SetPasswordDevice,
            pf,
            Sign("forgetPassword", phone, time, SetPasswordDevice, pf),
            (message, success, _) => LoginByCodeAndPasswordResult(phone, message, success)
        );
    }

    /// <summary>A number without a password is offered the form that sets one.</summary>
    public void LoginByPasswordResult(string phone, string message, bool success)
    {
        LoginFields.Block(this, false);
        if (!success)
            return;
        var reply = LoginFields.Reply(message);
        if (SignedIn(phone, reply))
            return;
        var shown = reply?["Msg"]?.ToString() ?? message;
        if (reply?["Code"]?.ToString() == NoPasswordCode)
            AlertController.ShowAlert(AlertTitle, shown, closeAction: OnOpenSettingPassWordPanel);
        else
            Say(shown);
    }

    /// <summary>A password that was set signs the player in as a code does.</summary>
    public void LoginByCodeAndPasswordResult(string phone, string message, bool success) =>
        LoginByCodeResult(phone, message, success);

    /// <summary>The form that sets a password for a number that has none.</summary>
    public void OnOpenSettingPassWordPanel() => ShowSetPasswordFrame("设置密码");

    /// <summary>The same form, for a player who has forgotten the password or wants another.</summary>
    public void OnOpenChangePassWordPanel() => ShowSetPasswordFrame("修改密码");

    /// <summary>The same form again: a number that is new to the publisher is registered by setting its password.</summary>
    public void OnOpenRegistrationPassWordPanel() => ShowSetPasswordFrame("注册账号");

    public void OnClickGetVCodeForSetPassword() => RequestCode(setPasswordPhoneField.Text);

    public void SelectedPhoneNumber2(string phone)
    {
        passwordPhoneField.Text = lastPhoneNumber = phone;
        ResetCachePanel();
    }

    public void SelectedPhoneNumber3(string phone)
    {
        setPasswordPhoneField.Text = lastPhoneNumber = phone;
        ResetCachePanel();
    }

    private static bool IsAllowedLength(string password) =>
        password.Length is >= ShortestPassword and <= LongestPassword;

    private void ShowSetPasswordFrame(string title)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ResetCachePanel();
        loginFrame.SetActive(false);
        setPasswordFrame.SetActive(true);
        setPasswordTitle.Text = title;
        setPasswordPhoneField.Text = passwordPhoneField.Text.Length > 0 ? passwordPhoneField.Text : lastPhoneNumber;
        setPasswordCodeField.Text = setPasswordField.Text = setPasswordConfirmField.Text = "";
        setPasswordPhoneField.Focus();
    }
}
