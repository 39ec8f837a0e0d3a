namespace Voidwright.Game.Tests;

/// <summary>The publisher's phone, real-name and registration windows, against a stand-in for the publisher.</summary>
public class PublisherPanelTests : GameTest
{
    private const string Phone = "13912345678";

    private readonly Stage stage;

    public PublisherPanelTests()
    {
        Restart(new() { ServerUrl = Server.Url, OperatorUrl = Server.Url });
        stage = Stage.Load();
    }

    [Fact]
    public void AFifthNumberDropsTheOldestAndAKnownOneKeepsItsPlace()
    {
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
        panel.OnClickGetVCode();
        Step(0.5f);
        SavePicture("publisher-phone");
        StepUntil(() => Server.Requests.Count == 1 && !LoginFields.IsBlocked(panel));
        panel.currentTime = 3.5f + Time.Delta;
        Step();

        Assert.Single(Server.Requests);
        Assert.Equal("4", panel.countdownText.Text);
        Assert.False(panel.getCodeButton.Interactable);
        panel.currentTime = 0.01f;
        Step();
        Assert.Equal(("获取验证码", true), (panel.countdownText.Text, panel.getCodeButton.Interactable));
    }

    [Fact]
    public void AnUnverifiedPhoneLoginAsksForTheRealNameBeforeTheTokenIsHandedOn()
    {
        var panel = stage.Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        List<string> tokens = [];
        panel.SetLoginCallBack(tokens.Add);
        Step();
        (panel.phoneField.Text, panel.codeField.Text) = (Phone, "2468");
        Server.Reply("""{"Code":2}""");

        panel.OnClickButtonLoginByCode();
        StepUntil(() => Scenes.Find<HLAuthenticationPanel>() is not null);
        Assert.Empty(tokens);
        Assert.Equal([Phone], HLPhoneLoginPanel.GetPhoneNumberList());

        var check = Scenes.Find<HLAuthenticationPanel>()!;
        Step(0.5f);
        SavePicture("publisher-real-name");
        (check.nameField.Text, check.idCardField.Text) = ("张三", "11010519491231002x");
        Server.Reply("""{"Code":1,"token":"tok"}""");
        check.OnClickAuthenticationButton();
        StepUntil(() => tokens.Count == 1);

        Assert.Equal("tok", tokens[0]);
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
}
