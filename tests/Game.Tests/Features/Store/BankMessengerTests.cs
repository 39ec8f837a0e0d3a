namespace Voidwright.Game.Tests;

/// <summary>The bank's messenger login and payments, which this server refuses in its own words.</summary>
public sealed class BankMessengerTests : VeteranTest
{
    private const string Refusal = "This server cannot reach the messenger's payments.";

    private readonly Stage stage = Stage.Load();

    private bool LoginButtonShown => ShownTexts.Contains("Messenger Login");

    /// <summary>Opens the bank without the offer that it would show over itself.</summary>
    private BankMenuPanel OpenBank()
    {
        foreach (var offer in PromotionManager.Instance.GetAllValidPromotions())
            offer.Flags &= ~1;
        var bank = stage.Open<BankMenuPanel>();
        Step(1);
        return bank;
    }

    /// <summary>Presses the button that shows this text, as a tap on it would.</summary>
    private void PressButton(string text)
    {
        var label = Scenes.FindAll<TextLabel>().FindLast(label => label.Text == text)!;
        label.SceneObject.GetComponentInParent<Button>()!.Clicked!.Invoke();
        Step();
    }

    [Fact]
    public void TheMessengerLoginGoesToTheServerAndItsRefusalIsToldAndTheLoginKept()
    {
        OpenBank();
        Assert.True(LoginButtonShown);

        PressButton("Messenger Login");
        StepUntil(() => ShownTexts.Contains(Refusal));

        Assert.Single(Controls.Requests, path => path.Contains("UserOpenLoginAuthorize"));
        // A payment that follows is asked about under this login's account, not an earlier one.
        Assert.Equal(ExternalAccountType.QQ, UserManager.Instance.chinaPaymentLoginInfo.accountType);
        Assert.False(LoginButtonShown);
    }

    [Fact]
    public void ThePayKeyIsOfferedOnlyOnceTheServerHasTakenTheMessengersLogin()
    {
        var bank = OpenBank();
        PressButton("Messenger Login");
        StepUntil(() => ShownTexts.Contains(Refusal));
        Step(1);
        Assert.DoesNotContain("Messenger Pay", ShownTexts);

        // Where the server takes the login, the bank offers the messenger's pack.
        bank.SceneObject.Destroy();
        Step();
        UserManager.Instance.chinaPaymentLoginTaken = true;
        OpenBank();
        var asked = Controls.Requests.Count;
        PressButton("Messenger Pay");
        Step(1);

        // The request is sent for the first pack at its messenger price, and written to the error log as it goes; with no
        // messenger here nothing answers it.
        var request = Assert.Single(TakeErrors());
        Assert.Contains("\"productId\": \"100001\"", request, StringComparison.Ordinal);
        Assert.Contains("\"price\": 25,", request, StringComparison.Ordinal);
        Assert.Equal(asked, Controls.Requests.Count);
    }

    [Fact]
    public void APaymentReportedByTheMessengerIsAuthorisedByTheServerAndItsFailureShown()
    {
        OpenBank();

        SDKCallback.InitCallback().OnPaySuc("{}");
        StepUntil(() => ShownTexts.Contains("Payment Failed"));

        Assert.Contains(Refusal, ShownTexts);
        Assert.Single(Controls.Requests, path => path.Contains("UserOpenPaymentAuthorize"));
    }

    [Fact]
    public void ACreditedPaymentIsShownWithItsGlint()
    {
        var bank = OpenBank();

        bank.ShowMessengerPayment(null, 300);
        Step();

        Assert.Contains("Payment Success", ShownTexts);
        Assert.Contains("You have been credited 300 glint!", ShownTexts);
    }

    [Fact]
    public void AClosedBankNoLongerHearsTheMessenger()
    {
        var bank = OpenBank();
        bank.SceneObject.Destroy();
        Step();

        Assert.Null(SDKInterface.Instance.CustomOnLoginSuc);
        SDKCallback.InitCallback().OnPaySuc("{}");
        Assert.Contains(TakeErrors(), error => error.Contains("no pay processor", StringComparison.Ordinal));
    }
}
