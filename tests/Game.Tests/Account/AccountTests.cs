/*
 * Drives the client's account calls and checks both what the client then holds and what the server
 * does afterwards. LogInAs swaps the device key on the one UserManager, so a single test plays
 * several devices in turn, and the captain's id it returns tells whether two logins reached the
 * same account. Registered is the usual start: the captain of device-a, bound to an address and a
 * password. Outcome turns a callback into a value that can be compared.
 */
namespace Voidwright.Game.Tests;

/// <summary>The account beyond the device, against the real server: registering, moving devices, passwords, deleting.</summary>
public class AccountTests : LocalServerTest
{
    private const string Email = "vela@example.org";
    private const string Password = "hunter2";

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The key has to be set before the login starts, since it decides which captain answers. A
    /// failed login ends the test with the server's message.
    /// </summary>
    private int LogInAs(string deviceKey)
    {
        Users.deviceKey = deviceKey;
        var login = AwaitHandler(Users.DownloadUserLogin);
        Assert.True(login.Success, login.Message);
        return Users.user.Id;
    }

    /// <summary>
    /// Packs the callback's three arguments into one Completion, so that message and success can be
    /// checked in a single assertion.
    /// </summary>
    private Completion Outcome(Action<SimpleManager.DownloadDelegate> start) =>
        Await<Completion>(done => start((message, success, code) => done(new(message, success, code))));

    /// <summary>
    /// Returns the id from the login that came before registering, for later logins to be compared
    /// with.
    /// </summary>
    private int Registered()
    {
        var owner = LogInAs("device-a");
        Assert.Equal(
            new("RegisterAccount Success", true),
            Outcome(del => Users.RegisterAccount(Email, Password, true, del))
        );
        return owner;
    }

    [Fact]
    public void ARegisteredCaptainFollowsTheirAddressAndPasswordToAnotherDevice()
    {
        var owner = Registered();
        Assert.Equal((Email, true), (Users.user.Email, Users.refreshToken.Length > 0));
        Assert.Equal(Email, Controls.Read(owner).Email);

        var stranger = LogInAs("device-b");
        // Device-b must first have a captain of its own, or reaching the owner later would prove
        // nothing.
        Assert.NotEqual(owner, stranger);
        Assert.False(Outcome(del => Users.LoginExistingAccount(Email, "hunter3", del)).Success);
        Assert.False(Outcome(del => Users.LoginExistingAccount("nobody@example.org", Password, del)).Success);
        // The address is typed with other capitals than at registration and must still match.
        Assert.Equal(
            new("LoginExistingAccount Success", true),
            Outcome(del => Users.LoginExistingAccount("Vela@Example.org", Password, del))
        );

        // These logins use the device key alone: device-b now leads to the owner, and device-a has
        // not lost its place.
        Assert.Equal(owner, LogInAs("device-b"));
        Assert.Equal(owner, LogInAs("device-a"));
    }

    [Fact]
    public void NeitherThePasswordNorTheRefreshTokenIsStoredOrSentInTheClear()
    {
        var owner = Registered();
        // Taken before the restart, so that the token searched for is the one registration gave
        // out.
        var token = Users.refreshToken;
        using var current = HttpRequest.Get(
            $"{Local.ClientSettings.ServerUrl}/UserService/GetCurrentUser?accessToken={Users.userLogin.accessToken}"
        );
        current.SendAndWait();
        // Shows that the answer really is the captain's record, so that the missing password below
        // means something.
        Assert.Contains(Email, current.Text);
        RestartBoth();

        var stored = Directory
            .EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is not ("credentials.json" or "lock"))
            .Select(ReadIfStillThere)
            .OfType<string>()
            .ToList();
        // The captain's record is readable there, so a password kept in it would be too.
        Assert.Contains(stored, text => text.Contains(Email, StringComparison.Ordinal));
        // The server's answer is searched together with the files.
        stored.Add(current.Text);
        Assert.DoesNotContain(stored, text => text.Contains(Password, StringComparison.Ordinal));
        Assert.DoesNotContain(stored, text => text.Contains(token, StringComparison.Ordinal));

        LogInAs("device-b");
        // The right password still works after the restart, so what is stored is enough to check
        // it by.
        Assert.True(Outcome(del => Users.LoginExistingAccount(Email, Password, del)).Success);
    }

    // The server writes its last good copy in the background after a start, so a draft of it may be gone
    // between listing the folder and reading the file.
    static string? ReadIfStillThere(string path)
    {
        try
        {
            // Latin-1 turns each byte into one character, so binary files can be read too, and
            // plain ASCII text inside them is still found.
            return File.ReadAllText(path, System.Text.Encoding.Latin1);
        }
        catch (FileNotFoundException)
        {
            // The caller's OfType drops the null. Other read errors still fail the test.
            return null;
        }
    }

    [Fact]
    public void AnAddressIsRegisteredOnceAndAPasswordNeedsFiveCharacters()
    {
        Registered();
        LogInAs("device-b");
        // The address differs only in its capitals and the password is long enough, so the refusal
        // can only be about the address.
        Assert.Contains(
            "already registered",
            Outcome(del => Users.RegisterAccount(Email.ToUpperInvariant(), Password, false, del)).Message
        );
        // Four characters, one short of the limit, with an address nobody has taken.
        Assert.Contains(
            "at least 5",
            Outcome(del => Users.RegisterAccount("orrin@example.org", "abcd", false, del)).Message
        );
        // Neither refusal may leave an address on the captain of device-b.
        Assert.Null(Users.user.Email);
    }

    [Fact]
    public void FiveWrongPasswordsBlockTheAccountForAWhile()
    {
        var owner = Registered();
        LogInAs("device-b");
        for (var attempt = 0; attempt < 5; attempt++)
            Assert.False(Outcome(del => Users.LoginExistingAccount(Email, "guess", del)).Success);

        // The password is right this time, so it is the block that refuses it and not the check.
        Assert.Contains("Too many", Outcome(del => Users.LoginExistingAccount(Email, Password, del)).Message);
        // Eleven minutes are enough for the block to have ended.
        Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.True(Outcome(del => Users.LoginExistingAccount(Email, Password, del)).Success);
        Assert.Equal(owner, LogInAs("device-b"));
    }

    [Fact]
    public void AnAccountThatAsksForItsPasswordLetsInOnlyADeviceThatGaveIt()
    {
        var owner = Registered();
        Assert.Null(Await<VWServerMessage?>(done => Users.SetAuthenticationTypeOnServer(AuthenticationType.JWT, done)));
        Assert.Equal(AuthenticationType.JWT, Users.user.AuthenticationType);

        // Without its refresh token the device is like one that never gave the password, though
        // its key is still known.
        Users.refreshToken = "";
        var refused = AwaitHandler(Users.DownloadUserLogin);
        // The refusal carries the account's address as its message, not a sentence.
        Assert.Equal(
            (false, ErrorCode.AuthenticationJWTFailed, Email),
            (refused.Success, refused.Code, refused.Message)
        );

        Assert.False(Outcome(del => Users.UserKeyPasswordAuthorize(Users.deviceKey, "hunter3", del)).Success);
        Assert.Equal(
            new("UserKeyPasswordAuthorize Success", true),
            Outcome(del => Users.UserKeyPasswordAuthorize(Users.deviceKey, Password, del))
        );
        // Once the password has been given for this key, an ordinary login works again and leads
        // to the same captain.
        Assert.Equal(owner, LogInAs("device-a"));
    }

    [Fact]
    public void ANewAccountOrANewKeyStartsAnotherCaptainOnTheDevice()
    {
        var first = LogInAs("device-a");
        Assert.Null(Await<VWServerMessage?>(Users.NewAccount));
        // The key is the same as before, but it now leads to the new captain.
        var second = LogInAs("device-a");
        Assert.NotEqual(first, second);

        Assert.True(Await<bool>(Users.GenerateNewDeviceKeyFromServer));
        Assert.NotEqual("device-a", Users.deviceKey);
        // The new key must also be the one the helper hands out, not just the one UserManager
        // holds.
        Assert.Equal(Users.deviceKey, DeviceKeyHelper.GetDeviceKey());
        Assert.NotEqual(second, LogInAs(Users.deviceKey));
    }

    [Fact]
    public void ADeletedAccountTakesItsCodeAndLetsGoOfItsDevices()
    {
        var owner = Registered();
        // The callback takes two arguments, so they are packed into a tuple for Await.
        var (error, code) = Await<(VWServerMessage?, string)>(done =>
            Users.DeleteAccount((error, code) => done((error, code)))
        );
        Assert.Null(error);
        Assert.Equal(6, code.Length);

        // Sent unescaped, this would reach the server as the right code.
        Assert.NotNull(Await<VWServerMessage?>(done => Users.ConfirmAccountDeletionCode($"{code}&x=1", done)));
        // The code is a secret, so it must be gone from a redacted address even with another
        // parameter after it.
        Assert.DoesNotContain(
            code,
            Secrets.Redact($"/UserService/ConfirmAccountDeletionCode?verificationCode={code}&a=1")
        );
        // The wrong code sent before has not used up the right one.
        Assert.Null(Await<VWServerMessage?>(done => Users.ConfirmAccountDeletionCode(code, done)));

        // The device key was let go, so the same device starts a new captain, and the address and
        // password no longer open anything.
        Assert.NotEqual(owner, LogInAs("device-a"));
        Assert.False(Outcome(del => Users.LoginExistingAccount(Email, Password, del)).Success);
    }
}
