/*
 * Runs purchases, payment logins, web store claims and purchase checks through UserManager against
 * the local server. The calls finish later, so a test starts one, advances the game with Step,
 * StepUntil or Await, and then reads the callback's values, the recorded request paths or the
 * alert on screen. Failures provoked with Controls.Spoil also log errors, which the test takes
 * with TakeErrors.
 */
namespace Voidwright.Game.Tests;

public class PurchaseTests : VeteranTest
{
    private static UserManager Users => UserManager.Instance;

    [Fact]
    public void APackBoughtBeforeLoginWaitsForTheTokenAndReportsTheServersAnswer()
    {
        var token = Users.userLogin.accessToken;
        Users.userLogin.accessToken = "";
        List<(VWServerMessage? Error, string Product, int Gained)> outcomes = [];
        Users.TestPurchaseGlint(
            100,
            "glint_pack_1",
            0,
            false,
            DeviceType.DeviceTypeAndroid,
            (error, product, gained, _, _, _, _, _, _) => outcomes.Add((error, product, gained))
        );
        // Counted after the call, so the purchase must send nothing while the token is empty;
        // putting the token back is what releases it.
        var sent = Controls.Requests.Count;
        Step(1);
        Assert.Equal(sent, Controls.Requests.Count);

        Users.userLogin.accessToken = token;
        StepUntil(() => outcomes.Count > 0);

        var (error, product, gained) = Assert.Single(outcomes);
        Assert.Equal(("glint_pack_1", 0), (product, gained));
        Assert.NotNull(error);
        Assert.Contains(Controls.Requests, path => path.Contains("PurchaseGlint4"));
    }

    [Fact]
    public void ATestServerRecordsATestPackAndReportsTheGlintGained()
    {
        Controls.Settings.IsDebug = true;
        var glint = User.Credits;

        // An error becomes -1, so it cannot be mistaken for a purchase that gained nothing.
        var gained = Await<int>(done =>
            Users.TestPurchaseGlint(
                100,
                "glint_pack_1",
                0,
                false,
                DeviceType.DeviceTypeAndroid,
                (error, _, gained, _, _, _, _, _, _) => done(error is null ? gained : -1)
            )
        );

        Assert.Equal((100, glint + 100, glint + 100), (gained, User.Credits, OnServer.Credits));
    }

    [Fact]
    public void AnAnsweredMessengerLoginIsKeptForThePaymentEvenWhenRefusedAndALostOneIsNot()
    {
        static SDKLogin Login(string openId) =>
            new(Newtonsoft.Json.Linq.JObject.Parse($$"""{"loginMethod":"QQ","openid":"{{openId}}"}"""));

        // A refusal is still an answer: the error mentions the messenger, yet open-1 is kept.
        var refused = Await<VWServerMessage?>(done => Users.RegisterChinaPaymentLogin(Login("open-1"), done));
        Assert.Contains("messenger", refused?.Message);
        Assert.Equal("open-1", Users.chinaPaymentLoginInfo.openId);

        // No answer arrives this time, so the stored login must stay open-1 and not become open-2.
        Controls.Spoil("UserOpenLoginAuthorize", LocalServer.Spoilage.Unreachable);
        var lost = Await<VWServerMessage?>(done => Users.RegisterChinaPaymentLogin(Login("open-2"), done));
        Assert.StartsWith("(UserManager:UserOpenLoginAuthorize) ", lost?.Message);
        Assert.NotEmpty(TakeErrors());
        Assert.Equal("open-1", Users.chinaPaymentLoginInfo.openId);
    }

    [Fact]
    public void AnEntitlementThatTheServerDoesNotKnowGivesAnErrorAndNoRewards()
    {
        var (error, rewards) = Await<(VWServerMessage?, List<VWResourceGroup>?)>(done =>
            Users.ClaimPleyPurchase("ent&1", (error, rewards) => done((error, rewards)))
        );

        Assert.NotNull(error);
        // The list beside the error is empty and not null; Assert.Empty would throw on null.
        Assert.Empty(rewards!);
    }

    /// <summary>
    /// Only the first link has both the pley_entitlement host and an entitlementId key. A bare
    /// value after the question mark, or another host, leaves the id null and sends no claim.
    /// </summary>
    [Theory]
    [InlineData("vwr://pley_entitlement?entitlementId=ent-7", "ent-7")]
    [InlineData("vwr://pley_entitlement", null)]
    [InlineData("vwr://pley_entitlement?ent-7", null)]
    [InlineData("vwr://news?entitlementId=ent-7", null)]
    public void AnEntitlementLinkIsClaimedUnderItsIdAndTheRefusalShown(string link, string? claimed)
    {
        DeepLinkManager.Instance.OnDeepLinkActivated(link);
        // Gives a link that should be ignored the time to send a claim by mistake; only a claimed
        // link has an alert to wait for.
        Step(2);
        if (claimed is not null)
            StepUntil(() => AlertController.IsAnyAlertOpen);

        Assert.Equal(claimed, Configuration.pleyEntitlementId);
        Assert.Equal(claimed is not null, Controls.Requests.Any(path => path.Contains("ClaimPleyPurchase")));
        Assert.Equal(
            claimed is not null,
            ShownTexts.Contains("This server has no web store, so there is nothing to claim.")
        );
    }

    [Fact]
    public void ARefusedPurchaseCheckThatNobodyHearsIsShown()
    {
        // With a null callback nobody would hear the refusal, so it has to appear as an alert.
        Users.ConfirmPurchase("0", "999999", null);
        StepUntil(() => AlertController.IsAnyAlertOpen);

        Assert.Contains("Oops".Translate(), ShownTexts);
    }

    [Fact]
    public void ALostConnectionOfAPurchaseCheckThatNobodyHearsShowsNothing()
    {
        Controls.Spoil("CanMakePurchase", LocalServer.Spoilage.ServerError);
        Users.ConfirmPurchase("0", "999999", null);
        StepUntil(() => Controls.Requests.Any(path => path.Contains("CanMakePurchase")));
        // The wait above ends once the request is recorded, so the failure needs this further step
        // to arrive before the absence of an alert means anything.
        Step(1);

        Assert.False(AlertController.IsAnyAlertOpen);
        Assert.NotEmpty(TakeErrors());
    }
}
