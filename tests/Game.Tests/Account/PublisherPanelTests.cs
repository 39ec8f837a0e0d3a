/*
 * Drives the windows HLPhoneLoginPanel, HLAuthenticationPanel and HLRegisterLoginPanel against the
 * scripted Server. Each test opens a window on the stage, fills its fields, queues a reply where
 * one is needed, and presses the button by calling its handler. The outcome is read from the texts
 * shown, the requests recorded and the token passed to the login callback. Two tests end in
 * AssertKeptNowhere, which searches the log and the data folder for the password.
 */
namespace Voidwright.Game.Tests;

/// <summary>The publisher's phone, real-name and registration windows, against a stand-in for the publisher.</summary>
public class PublisherPanelTests : GameTest
{
    /// <summary>
    /// Passes the number check, so that a test using it fails only over its other fields.
    /// </summary>
    private const string Phone = "13912345678";

    private readonly Stage stage;

    public PublisherPanelTests()
    {
        // Game server and publisher share one address, so Server.Requests sees what is sent to
        // either, and an empty list means that nothing went out at all. The restart comes first so
        // that the windows are opened with these addresses in force.
        Restart(new() { ServerUrl = Server.Url, OperatorUrl = Server.Url });
        stage = Stage.Load();
    }

    [Fact]
    public void AFifthNumberDropsTheOldestAndAKnownOneKeepsItsPlace()
    {
        // Number 2 is entered again and stays where it is. The fifth different number then pushes
        // out number 1, which leaves 2, 3, 4 and 5.
        foreach (var phone in (string[])["13900000001", "13900000002", "13900000003", "13900000004", "13900000002"])
            HLPhoneLoginPanel.SetPhoneNumberList(phone);
        HLPhoneLoginPanel.SetPhoneNumberList("13900000005");

        Assert.Equal(
            ["13900000002", "13900000003", "13900000004", "13900000005"],
            HLPhoneLoginPanel.GetPhoneNumberList()
        );
    }

    [Fact]
    public void ACodeIsAskedForOnceAMinuteAndTheCountdownRoundsHalfToEven()
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        Step();
        panel.phoneField.Text = Phone;
        Server.Reply("""{"Code":1}""");

        panel.OnClickGetVCode();
        // The second tap follows at once, before any answer, and must not lead to a second
        // request.
        panel.OnClickGetVCode();
        Step(0.5f);
        SavePicture("publisher-phone");
        // The reply must have been handled before the countdown is overwritten below, so this
        // waits for the fields to be released as well as for the request.
        StepUntil(() => Server.Requests.Count == 1 && !LoginFields.IsBlocked(panel));
        // The next frame takes Time.Delta off again, so the text is made from 3.5 and reads 4.
        panel.currentTime = 3.5f + Time.Delta;
        Step();

        Assert.Single(Server.Requests);
        Assert.Equal("4", panel.countdownText.Text);
        Assert.False(panel.getCodeButton.Interactable);
        // Little enough for the next frame to use up, which ends the countdown and brings back the
        // button and its label.
        panel.currentTime = 0.01f;
        Step();
        Assert.Equal(("获取验证码", true), (panel.countdownText.Text, panel.getCodeButton.Interactable));
    }

    [Fact]
    public void ATapBesideTheRealNameWindowDismissesItAndATapInsideDoesNot()
    {
        var check = stage.Open<HLAuthenticationPanel>("HLAuthenticationPanel");
        Step(0.5f);

        Click("身份证号");
        Assert.True(check.SceneObject.IsActiveSelf);

        // A point in the corner, beside the window. There is no text to aim at, so the raw mouse
        // input is fed in; it is queued, hence the wait until it is drained and one more step for
        // the window to react.
        InputFeed.MoveMouse(new(4, 4));
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.False(check.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void AnUnverifiedPhoneLoginAsksForTheRealNameBeforeTheTokenIsHandedOn()
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        List<string> tokens = [];
        panel.SetLoginCallBack(tokens.Add);
        Step();
        (panel.phoneField.Text, panel.codeField.Text) = (Phone, "2468");
        // Code 2 accepts the login but asks for the real name first; it brings no token. Code 1
        // further down completes it.
        Server.Reply("""{"Code":2}""");

        panel.OnClickButtonLoginByCode();
        StepUntil(() => Scenes.Find<HLAuthenticationPanel>() is not null);
        Assert.Empty(tokens);
        // The number is remembered as soon as the code is accepted, before the real name is
        // checked.
        Assert.Equal([Phone], HLPhoneLoginPanel.GetPhoneNumberList());

        var check = Scenes.Find<HLAuthenticationPanel>()!;
        Step(0.5f);
        SavePicture("publisher-real-name");
        (check.nameField.Text, check.idCardField.Text) = ("张三", "11010519491231002x");
        Server.Reply("""{"Code":1,"token":"tok"}""");
        check.OnClickAuthenticationButton();
        StepUntil(() => tokens.Count == 1);

        Assert.Equal("tok", tokens[0]);
        // The token arrived in the real-name window, yet the callback set on the phone window
        // received it and that window closed too.
        Assert.False(panel.SceneObject.IsActiveSelf);
        Assert.Equal("/sdk/fcm/realname.php", Server.Requests[^1].Path);
    }

    [Fact]
    public void TheRegistrationShowsEveryFaultAtOnce()
    {
        var panel = stage.Open<HLRegisterLoginPanel>("HLRegisterLoginPanel");
        Step();
        (panel.phoneField.Text, panel.emailField.Text) = ("abcdefghijk", "a@b.c");
        (panel.passwordField.Text, panel.confirmField.Text) = ("one", "two");

        panel.ConfirmRegisterLogin();
        Step(0.5f);
        SavePicture("publisher-register");

        Assert.Equal(
            ("请输入正确的用户名", "", "", "两次密码不一致"),
            (
                panel.userNameErrorText.Text,
                panel.phoneErrorText.Text,
                panel.emailErrorText.Text,
                panel.passwordErrorText.Text
            )
        );
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The first number has only ten digits. Five characters are too few for a password and 33 too
    /// many, while the six of "abc123" are accepted in a later test.
    /// </summary>
    [Theory]
    [InlineData("1391234567", "secret1", "请输入正确的手机号码")]
    [InlineData(Phone, "", "密码不能为空")]
    [InlineData(Phone, "five5", "密码长度不合规！")]
    [InlineData(Phone, "123456789012345678901234567890123", "密码长度不合规！")]
    public void APasswordLoginShowsTheFirstFaultAndSendsNothing(string phone, string password, string shown)
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        Step();
        panel.OnOpenLoginByPasswordPanel();
        (panel.passwordPhoneField.Text, panel.passwordField.Text) = (phone, password);

        panel.OnClickButtonLoginByPassword();
        Step();

        Assert.Equal(shown, Scenes.Find<AlertPanel>()!.message.Text);
        Assert.Empty(Server.Requests);
        // The fields must stay usable, since no request is under way that would release them
        // later.
        Assert.False(LoginFields.IsBlocked(panel));
    }

    /// <summary>
    /// An empty password is reported as empty although it also differs from the repeated one, and
    /// "short" fails on its length although both entries agree. The comparison of the two therefore
    /// comes last.
    /// </summary>
    [Theory]
    [InlineData("", "secret1", "secret1", "验证码不能为空")]
    [InlineData("1357", "", "secret1", "密码不能为空！")]
    [InlineData("1357", "short", "short", "密码长度不合规！")]
    [InlineData("1357", "secret1", "secret2", "两次密码输入不一致！")]
    public void SettingAPasswordChecksTheCodeThenBothEntries(string code, string password, string again, string shown)
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        Step();
        panel.OnOpenSettingPassWordPanel();
        panel.setPasswordPhoneField.Text = Phone;
        (panel.setPasswordCodeField.Text, panel.setPasswordField.Text) = (code, password);
        panel.setPasswordConfirmField.Text = again;

        panel.OnClickButtonLoginByPasswordAndCode();
        Step();

        Assert.Equal(shown, Scenes.Find<AlertPanel>()!.message.Text);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void APasswordTravelsAsItsDigestAndANumberWithoutOneIsOfferedTheFormThatSetsIt()
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        Step();
        panel.OnOpenLoginByPasswordPanel();
        Assert.Equal((false, true), (panel.codeTabForm.IsActiveSelf, panel.passwordTabForm.IsActiveSelf));
        (panel.passwordPhoneField.Text, panel.passwordField.Text) = (Phone, "abc123");
        // Code -9 is the answer for a number that has no password yet.
        Server.Reply("""{"Code":-9,"Msg":"请先设置密码"}""");

        panel.OnClickButtonLoginByPassword();
        StepUntil(() => Server.Requests.Count == 1 && !LoginFields.IsBlocked(panel));
        Step(0.5f);
        SavePicture("publisher-password");

        var body = Newtonsoft.Json.Linq.JObject.Parse(Server.Requests[0].Body);
        Assert.Equal("/sdk/login/login4Password.php", Server.Requests[0].Path);
        // The digest takes the password's place in the request, so the plain text must not appear
        // anywhere in the body.
        Assert.Equal(HLPhoneLoginPanel.EncryptPassword("abc123"), body["pwd"]?.ToString());
        Assert.DoesNotContain("abc123", Server.Requests[0].Body);
        var alert = Scenes.Find<AlertPanel>()!;
        Assert.Equal("请先设置密码", alert.message.Text);

        // Closing the alert is what opens the form for setting a password; the phone number is
        // carried over into it.
        alert.HideAlertPanel();
        Step(0.5f);
        Assert.Equal((false, true), (panel.loginFrame.IsActiveSelf, panel.setPasswordFrame.IsActiveSelf));
        Assert.Equal(Phone, panel.setPasswordPhoneField.Text);
        SavePicture("publisher-set-password");
        // The digest is searched for as well, because it is what the publisher accepts in place of
        // the password.
        AssertKeptNowhere("abc123", HLPhoneLoginPanel.EncryptPassword("abc123"));
    }

    /// <summary>
    /// The expected value is the well-known SHA-256 test digest of "abc", written as lower-case
    /// hex.
    /// </summary>
    [Fact]
    public void APasswordIsDigestedAsLowerCaseSha256() =>
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            HLPhoneLoginPanel.EncryptPassword("abc")
        );

    [Fact]
    public void ASetPasswordThatSignsInHandsTheTokenOnAndRemembersTheNumber()
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        List<string> tokens = [];
        panel.SetLoginCallBack(tokens.Add);
        Step();
        // Changing a password uses the same fields and the same confirmation as setting one; here
        // the request goes to forgetPassword.php.
        panel.OnOpenChangePassWordPanel();
        (panel.setPasswordPhoneField.Text, panel.setPasswordCodeField.Text) = (Phone, "2468");
        (panel.setPasswordField.Text, panel.setPasswordConfirmField.Text) = ("secret1", "secret1");
        Server.Reply("""{"Code":1,"token":"tok"}""");

        panel.OnClickButtonLoginByPasswordAndCode();
        StepUntil(() => tokens.Count == 1);

        Assert.Equal("/sdk/login/forgetPassword.php", Server.Requests[0].Path);
        Assert.Equal("tok", tokens[0]);
        Assert.Equal([Phone], HLPhoneLoginPanel.GetPhoneNumberList());
        Assert.False(panel.SceneObject.IsActiveSelf);
        AssertKeptNowhere("secret1", HLPhoneLoginPanel.EncryptPassword("secret1"));
    }

    /// <summary>None of these is in the log or in a file of the data folder, once the stored settings are saved.</summary>
    private void AssertKeptNowhere(params string[] secrets)
    {
        // Values still held in memory have to reach the disk first, or the search would miss them.
        StoredSettings.Save();
        var files = Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).ToList();
        // With no files at all the search below would pass without having looked at anything.
        Assert.NotEmpty(files);
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(Logged, line => line.Contains(secret, StringComparison.Ordinal));
            // A file that has vanished reads as null, and the comparison with true counts it as
            // not holding the secret.
            Assert.DoesNotContain(
                files,
                file => ReadIfStillThere(file)?.Contains(secret, StringComparison.Ordinal) == true
            );
        }
    }

    // The local server writes its last good copy in the background, so a draft of it may be gone by the time it is read.
    private static string? ReadIfStillThere(string path)
    {
        // Only a missing file is tolerated. Any other failure to read still fails the test, so no
        // file is skipped unnoticed.
        try
        {
            return File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
