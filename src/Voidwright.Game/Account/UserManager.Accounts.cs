namespace Voidwright.Game;

// The account beyond the device: a new key, a new captain, an e-mail address with a password, and deleting it all.
// None of these reloads the game; the windows that call them do, once a login has changed.
public partial class UserManager
{
    public void GenerateNewDeviceKeyFromServer(Action<bool>? endAction) =>
        Post("UserManager:GenerateKey", "/UserService/GenerateKey")
            .Secure()
            .With("deviceKey", deviceKey)
            .ApplyEvenWhenRefused(reply => SaveXml("GenerateKey", reply.Text, editorOnly: true))
            .Send(reply =>
            {
                var stored = false;
                // The key counts even beside an error message, and one read before a fault in the reply stays.
                if (reply.Attribute("key") is { Length: > 0 } key)
                {
                    DeviceKeyHelper.SetDeviceKey(key);
                    UseDeviceKey(key);
                    stored = true;
                }
                endAction?.Invoke(stored);
            });

    public void NewAccount(Action<VWServerMessage?>? endAction) =>
        Post("UserManager:NewAccount", "/UserService/NewAccount")
            .With("deviceKey", deviceKey)
            .WithToken()
            .SendAndReport(endAction);

    public void LoginExistingAccount(string email, string password, DownloadDelegate? del) =>
        Post("UserManager:LoginExistingAccount", "/UserService/UserEmailPasswordAuthorize4")
            .Secure()
            .WithDate()
            .WithChecksum(deviceKey, email, Signed.Date, Signed.Token)
            .With("deviceKey", deviceKey)
            .With("email", email)
            .InForm("password", password)
            .WithLanguage()
            .With("isWeb", Configuration.IsUsingWebPlayer)
            .WithToken()
            .Header("UserEmailPasswordAuthorize")
            .SuccessText("LoginExistingAccount Success")
            .Send(reply => ReportWithRefreshToken(reply, del, "LoginExistingAccount Success"));

    /// <summary>Logs in with this device's key and the account's password, where the account asks for one.</summary>
    public void UserKeyPasswordAuthorize(string key, string password, DownloadDelegate? del) =>
        PostForm("UserManager:UserKeyPasswordAuthorize", "/UserService/UserKeyPasswordAuthorize")
            .Secure()
            .InQuery("deviceKey", key)
            .With("deviceKey", key)
            .With("password", password)
            .Send(reply =>
            {
                TakeRefreshToken(reply);
                // A code without a message is also a refusal.
                if (reply.Succeeded && reply.ErrorCode != ErrorCode.NoError)
                    reply.Error = new("Login Failed.".Translate()) { ErrorCode = reply.ErrorCode };
                del?.Invoke(
                    reply.Error?.Message ?? "UserKeyPasswordAuthorize Success",
                    reply.Succeeded,
                    reply.Transferred ? reply.ErrorCode : ErrorCode.NoError
                );
            });

    public void RegisterAccount(string email, string password, bool emailNotificationEnabled, DownloadDelegate? del)
    {
        var body = new RegisterUserRequestApi
        {
            Email = email,
            Password = password,
            DeviceKey = deviceKey,
            EmailNotificationEnabled = emailNotificationEnabled,
            AccessToken = Guid.TryParse(userLogin.accessToken, out var token) ? token : Guid.Empty,
        };
        Post("UserManager:RegisterAccount", "/UserService/RegisterUser4")
            .Secure()
            .WithBody(body.ToJson())
            .Header("RegisterUser")
            .On<VWUser>("User", TakeAuthentication)
            .Apply(_ => user.Email = email)
            .Send(reply => ReportWithRefreshToken(reply, del, "RegisterAccount Success"));
    }

    /// <summary>Switches between logging in by the device alone and asking for the password on a new device.</summary>
    public void SetAuthenticationTypeOnServer(AuthenticationType type, Action<VWServerMessage?>? endAction) =>
        PostForm("UserManager:SetAuthenticationTypeOnServer", "/UserService/SetAuthenticationType")
            .Secure()
            .InQuery("authenticationType", type)
            .InQuery("accessToken", userLogin.accessToken)
            .InQuery("refreshToken", refreshToken)
            .InForm("authenticationType", type)
            .InForm("accessToken", userLogin.accessToken)
            // This field carries the device key, though its name says otherwise.
            .InForm("refreshToken", deviceKey)
            .On<VWUser>("User", TakeAuthentication, thenStop: true)
            .SendAndReport(endAction);

    public void VerifyEmail(Action<VWServerMessage?>? endAction) =>
        AccountCall("VerifyEmail", "/UserService/VerifyEmail").SendAndReport(endAction);

    /// <summary>Sends the code that the player typed. It is escaped like any text, and never logged.</summary>
    public void VerifyEmailVerificationCode(string code, Action<VWServerMessage?>? endAction) =>
        Post("UserManager:VerifyEmailVerificationCode", "/UserService/VerifyEmailVerificationCode")
            .Secure()
            .With("emailVerificationCode", code)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Asks to delete the account, and hands over the code that confirms it, or an empty one.</summary>
    public void DeleteAccount(Action<VWServerMessage?, string>? endAction) =>
        AccountCall("DeleteAccount", "/UserService/DeleteAccount")
            .Send(reply => endAction?.Invoke(reply.Error, reply.Transferred ? reply.Attribute("code") ?? "" : ""));

    public void ConfirmAccountDeletionCode(string code, Action<VWServerMessage?>? endAction) =>
        Post("UserManager:ConfirmAccountDeletionCode", "/UserService/ConfirmAccountDeletionCode")
            .Secure()
            .With("verificationCode", code)
            .WithToken()
            .SendAndReport(endAction);

    private ServerCall AccountCall(string operation, string path) =>
        Post($"UserManager:{operation}", path).Secure().WithDate().WithAccessChecksum().WithToken();

    private void TakeAuthentication(VWUser record) =>
        (user.AuthenticationType, user.UpdateDate) = (record.AuthenticationType, record.UpdateDate);

    /// <summary>A refresh token is kept even from a reply that refuses.</summary>
    private void TakeRefreshToken(ServerReply reply)
    {
        if (reply.Transferred && reply.Attribute("refreshToken") is { Length: > 0 } token)
            refreshToken = token;
    }

    private void ReportWithRefreshToken(ServerReply reply, DownloadDelegate? del, string successText)
    {
        TakeRefreshToken(reply);
        del?.Invoke(reply.Error?.Message ?? successText, reply.Succeeded, ErrorCode.NoError);
    }
}
