using System.Net.Mail;

namespace Voidwright.LocalServer;

/// <summary>
/// A captain beyond their device: registering an e-mail address and password, logging in to it from another device,
/// a new captain on this device, the login by device and password, and deleting the account.
/// </summary>
internal static class AccountService
{
    private const int ShortestPassword = 5;
    private const int LongestPassword = 128;
    private const int LongestEmail = 254;

    /// <summary>A fresh key for this device, which logs in as a new captain.</summary>
    [Operation("/UserService/GenerateKey", Open = true)]
    private static Reply GenerateKey(Call call)
    {
        Refuse.If(call.Text("deviceKey").Length == 0, "The device has no key.");
        return new Reply().With("key", Guid.NewGuid());
    }

    /// <summary>
    /// Frees this device, whose next login makes a new captain. The old one keeps its e-mail address, if any, and lets
    /// go of its channel accounts too, since a channel's login would otherwise lead straight back to it.
    /// </summary>
    [Operation("/UserService/NewAccount")]
    private static Reply NewAccount(Call call)
    {
        var deviceKey = call.Text("deviceKey");
        Refuse.If(Accounts.Devices(call.World).Find(deviceKey) != call.Captain.Id, "This device is not yours.");
        Accounts.Devices(call.World).Remove(deviceKey);
        Accounts.ChannelAccounts(call.World).RemoveAllOf(call.Captain.Id);
        return new();
    }

    [Operation("/UserService/RegisterUser4")]
    private static Reply Register(Call call)
    {
        var captain = call.Captain;
        var email = CheckedEmail(call.Text("Email", LongestEmail));
        var password = call.Text("Password", LongestPassword);
        Refuse.If(password.Length < ShortestPassword, $"A password has at least {ShortestPassword} characters.");
        Refuse.If(captain.Email is { Length: > 0 }, "Your account is already registered.");
        Refuse.If(
            Accounts.Emails(call.World).Find(Accounts.EmailKey(email)) is not null,
            "That e-mail address is already registered."
        );

        var refreshToken = Accounts.Register(captain, email, password);
        captain.IsEmailNotificationEnabled = call.Bool("EmailNotificationEnabled");
        // The client reads little of the reply's record; the pushed one tells it that the address is verified too.
        captain.PushUpdate(captain);
        return new Reply(captain).With("refreshToken", refreshToken);
    }

    /// <summary>Logs this device in to a registered captain, from its next login on.</summary>
    [Operation("/UserService/UserEmailPasswordAuthorize4")]
    private static Answer EmailLogin(Call call)
    {
        var (deviceKey, email) = (call.Text("deviceKey"), call.Text("email", LongestEmail));
        call.CheckDigest(deviceKey, email, call.Date("clientDateTime"), call.AccessToken);
        var owner = Accounts.Find(call.World, Accounts.Emails(call.World).Find(Accounts.EmailKey(email)));
        return owner is null
            ? throw new Refusal("The e-mail address or the password is wrong.")
            : Authorize(call, owner, deviceKey);
    }

    /// <summary>The login of an account that asks for its password on a device that has no refresh token for it.</summary>
    [Operation("/UserService/UserKeyPasswordAuthorize", Open = true)]
    private static Answer KeyPasswordLogin(Call call)
    {
        var deviceKey = call.Text("deviceKey");
        var owner = Accounts.Find(call.World, Accounts.Devices(call.World).Find(deviceKey));
        Refuse.If(owner is null, "This device has no account.");
        return Authorize(call, owner, deviceKey);
    }

    /// <summary>Switches between the device's word alone and a password on devices that have not shown one.</summary>
    [Operation("/UserService/SetAuthenticationType")]
    private static Reply SetAuthenticationType(Call call)
    {
        var (captain, type) = (call.Captain, call.Enum<AuthenticationType>("authenticationType"));
        Refuse.If(
            type is not (AuthenticationType.Basic or AuthenticationType.JWT),
            "That is not a way to log in here."
        );
        Refuse.If(
            type == AuthenticationType.JWT && !captain.State<Credentials>().HasPassword,
            "Register your account with a password first."
        );
        captain.AuthenticationType = type;
        return new(captain);
    }

    /// <summary>The address counts as verified as soon as it is registered, so there is nothing to send.</summary>
    [Operation("/UserService/VerifyEmail")]
    private static Reply VerifyEmail(Call call)
    {
        call.CheckAccessSum();
        Refuse.If(
            call.Captain.Email is not { Length: > 0 },
            "Register your account first: open Options and press Register.",
            ErrorCode.EmailVerification
        );
        call.Captain.EmailVerificationStatus = EmailVerificationStatus.IsEmailVerified;
        return new();
    }

    [Operation("/UserService/VerifyEmailVerificationCode")]
    private static Reply VerifyEmailCode(Call call)
    {
        Refuse.If(
            call.Captain.EmailVerificationStatus != EmailVerificationStatus.IsEmailVerified,
            "That code is wrong."
        );
        return new();
    }

    /// <summary>Asks for the deletion. With no mail to send, the code comes back to be typed in again.</summary>
    [Operation("/UserService/DeleteAccount")]
    private static Reply DeleteAccount(Call call)
    {
        call.CheckAccessSum();
        var deletion = call.Captain.State<PendingDeletion>();
        deletion.Code = Random
            .Shared.Next(100_000, 1_000_000)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        deletion.Until = call.Now + PendingDeletion.Lifetime;
        return new Reply().With("code", deletion.Code);
    }

    /// <summary>Deletes the captain whose code this is: their devices, address and sessions let go of them.</summary>
    [Operation("/UserService/ConfirmAccountDeletionCode")]
    private static Reply ConfirmDeletion(Call call)
    {
        var captain = call.Captain;
        var deletion = captain.State<PendingDeletion>();
        Refuse.If(
            deletion.Code.Length == 0 || deletion.Code != call.Text("verificationCode") || call.Now > deletion.Until,
            "That code is wrong or has lapsed."
        );
        deletion.Code = "";
        Accounts.Forget(captain);
        return new();
    }

    private static Answer Authorize(Call call, Captain owner, string deviceKey)
    {
        Refuse.If(call.Now < owner.BlockAuthAttemptsUntilDate, "Too many wrong passwords. Please try again later.");
        var credentials = owner.State<Credentials>();
        if (!credentials.TryPassword(owner, call.Text("password", LongestPassword)))
            return new Reply().With("errorMessage", "The e-mail address or the password is wrong.");

        Accounts.Devices(call.World).Set(deviceKey, owner.Id);
        return new Reply().With("refreshToken", credentials.IssueRefreshToken());
    }

    private static string CheckedEmail(string email)
    {
        email = email.Trim();
        Refuse.Unless(
            MailAddress.TryCreate(email, out var parsed) && parsed.Address == email && email.Contains('.'),
            "That is not an e-mail address."
        );
        return email;
    }

    private sealed class PendingDeletion
    {
        public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(30);

        public string Code { get; set; } = "";
        public DateTime Until { get; set; }
    }
}
