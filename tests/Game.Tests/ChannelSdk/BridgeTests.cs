/*
 * Checks what the channel SDK classes ask of the phone and how they take its answers. The
 * constructor puts a FakeBridge into the static PlatformBridge.Current, so the calls the SDKs make
 * through it are recorded and none reaches a device. The tests then play the phone's part
 * themselves: they send the callback messages by name or call the callback methods, and compare
 * the recorded calls with the results reported to the game. TapTapSDK calls methods with the SDK_
 * prefix, while SDKInterface, once it has channel info, uses plain names such as "login".
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game.Tests;

public class BridgeTests : GameTest
{
    private readonly FakeBridge phone = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so the list of calls starts empty
    /// every time. The bridge has to be in place before a test initialises an SDK.
    /// </summary>
    public BridgeTests() => PlatformBridge.Current = phone;

    [Fact]
    public void AStoreLoginWaitsForTheBridgeAndThenForItsMessage()
    {
        List<(bool, string?)> outcomes = [];
        var store = BaseChannelSDK.Use<TapTapSDK>();
        store.init(null);

        // The bridge has not reported that it is ready, so the call returns false and has no
        // outcome yet. Once the message "1" has come, one init and one login have been sent, in
        // that order.
        Assert.False(store.Login((success, reason) => outcomes.Add((success, reason))));
        store.SceneObject.SendMessage("A2U_InitCallBack", "1");
        Assert.Equal(["SDK_init", "SDK_Login"], phone.Calls.Select(call => call.Method));

        // A message without a bar reports a failure but leaves the callback in place for the next
        // one. Only the first bar separates: "42|to|ken" gives the id "42" and the token "to|ken".
        store.SceneObject.SendMessage("A2U_LoginCallBack", "no separator");
        store.SceneObject.SendMessage("A2U_LoginCallBack", "42|to|ken");
        Assert.Equal([false, true], outcomes.Select(outcome => outcome.Item1));
        Assert.Equal(("42", "to|ken"), (store.GetPlatformUserID(), store.GetToken()));
    }

    [Theory]
    [InlineData(PlatformType.TapTap, 4, false)]
    [InlineData(PlatformType.TapTap_Partner, 6, true)]
    public void ThePartnersPaymentTakesMoreArgumentsAndIsTimedFromTheCall(
        PlatformType platform,
        int arguments,
        bool timesOut
    )
    {
        List<bool> results = [];
        FeatureManager.GetPType = platform;
        var store = BaseChannelSDK.Use<TapTapSDK>();
        store.init(null);
        // The callback is set directly because the test enters at the confirmation and not through
        // a purchase.
        store.PayCallBack = results.Add;

        store.PurchaseConfirmed(null, ErrorCode.NoError);
        Step(3.2f);

        Assert.Equal(("SDK_Pay", arguments), (phone.Calls[^1].Method, phone.Calls[^1].Arguments.Length));
        // After 3.2 seconds without an answer the partner's payment has already failed, while the
        // other still waits. The cancellation below is then the first result for the one and adds
        // no second result for the other, so both end with a single false.
        Assert.Equal(timesOut ? [false] : [], results);
        store.A2U_PayCallBack("0|cancelled");
        Assert.Equal([false], results);
        store.SetPlatformUserID("42");
    }

    [Fact]
    public void APublishersLoginKeepsItsTokenAndForgetsTheTableVersions()
    {
        var (publisher, loggedIn) = (BaseChannelSDK.Use<HollinSDK>(), false);
        publisher.LoginCallBack = (success, _) => loggedIn = success;
        // A version other than 0 is stored first, so that the reset by the successful login can be
        // seen.
        SharedManager.SaveDesignVersionPlayerPref("RoomDesignVersion", 5);

        publisher.AccountLogin("""{"Code":0,"Msg":"Wrong password."}""", true, ErrorCode.NoError);
        Assert.Contains("Wrong password.", ShownTexts);
        publisher.AccountLogin("""{"Code":1,"token":"t"}""", true, ErrorCode.NoError);

        Assert.Equal((true, "t", 0), (loggedIn, publisher.GetToken(), DesignVersions.Stored("RoomDesignVersion")));
        ProtectedStorage.SetString("Token", "t");
        Assert.False(publisher.Login(null));
    }

    [Fact]
    public void WithoutAChannelACustomLoginSucceedsByItself()
    {
        SDKLogin? login = null;
        SDKInterface.Instance.CustomOnLoginSuc = (_, record) => login = record;

        SDKInterface.Instance.LoginCustom(new Dictionary<string, string> { ["loginMethod"] = "QQ" });
        SDKInterface.Instance.Login();

        // The null-conditional reads let a login that never arrived fail the comparison instead of
        // throwing.
        Assert.Equal(
            (ExternalAccountType.QQ, "", SDKInterface.LoginState.sdkLoggedIn),
            (login?.accountType, login?.openId, SDKInterface.Instance.loginState)
        );
        Assert.Empty(phone.Calls);
    }

    [Fact]
    public void ALoginOfTheOlderBridgeIsSetBackAfterTheKickTimeUntilItsMessageComes()
    {
        SDKInterface._chInfo = """{"ChannelID":3}""";
        // Login blocks its caller, so real time is measured here and not the stepped game time.
        // The lower bound allows 50 ms for timer tolerance, and there is no upper one, as a slow
        // machine may take longer.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        SDKInterface.Instance.Login();

        // The caller is held while the unanswered login is set back.
        Assert.InRange(clock.ElapsedMilliseconds, SDKInterfaceAndroid.KickMilliseconds - 50, long.MaxValue);
        Assert.Equal(["login"], phone.Calls.Select(call => call.Method));
        Assert.Equal(SDKInterface.LoginState.loggedOut, SDKInterface.Instance.loginState);

        // Its message signs it in; a second login then asks nothing and does not wait.
        SDKCallback.InitCallback().OnLoginSuc("""{"loginMethod":"QQ"}""");
        // Restarted so that the first login's wait is not counted; staying below the kick time
        // shows that the second login did not wait.
        clock.Restart();
        SDKInterface.Instance.Login();
        Assert.InRange(clock.ElapsedMilliseconds, 0, SDKInterfaceAndroid.KickMilliseconds - 1);
        Assert.Single(phone.Calls);
        Assert.Equal(SDKInterface.LoginState.sdkLoggedIn, SDKInterface.Instance.loginState);
        TakeErrors();
    }

    [Fact]
    public void TheOlderBridgeSendsJsonAndSurvivesAFailingCall()
    {
        SDKInterface._chInfo = """{"ChannelID":3}""";
        SDKInterface.Instance.SubmitGameData(ExtraGameData.TYPE_LEVEL_UP);
        // Both the properties and the comparison keep their order, so moving a field in the JSON
        // fails this as much as renaming one.
        Assert.Equal(
            ["dataType", "roleID", "roleName", "roleLevel", "serverID", "serverName", "moneyNum"],
            JObject.Parse((string)phone.Calls[0].Arguments[0]!).Properties().Select(member => member.Name)
        );

        Assert.True(SDKInterface.Instance.ShowAccountCenter());
        // From here the fake throws. The SDK has to turn that into false and one logged error,
        // without letting the exception reach the caller.
        phone.IsBroken = true;
        Assert.False(SDKInterface.Instance.ShowAccountCenter());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void TheMessengerPaymentSendsItsSampleOrderAtThePacksMessengerPrice()
    {
        BankMenuPanel.QQPay("1200glint");

        var (method, arguments) = Assert.Single(phone.Calls);
        var order = JObject.Parse((string)arguments[0]!);
        Assert.Equal("pay", method);
        Assert.Equal(
            [
                "productId",
                "productName",
                "productDesc",
                "price",
                "buyNum",
                "coinNum",
                "serverId",
                "serverName",
                "roleId",
                "roleName",
                "roleLevel",
                "vip",
                "orderID",
                "extension",
                "cType",
                "roleType",
            ],
            order.Properties().Select(member => member.Name)
        );
        Assert.Equal(("100001", 50, 300), ((string?)order["productId"], (int)order["price"]!, (int)order["coinNum"]!));
        // The order id must parse as a whole number of three to nine digits, as the range runs
        // from 100 to 999,999,999.
        Assert.InRange(long.Parse((string)order["orderID"]!, CultureInfo.InvariantCulture), 100, 999_999_999);
        // The same text also goes to the error log.
        Assert.Contains((string)arguments[0]!, Assert.Single(TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>
    /// Stands for the bridge, the activity and every object created from a class name at once, so
    /// all calls land in one list in the order they were made.
    /// </summary>
    private sealed class FakeBridge : IPlatformBridge, IBridgeObject
    {
        public List<(string Method, object?[] Arguments)> Calls { get; } = [];
        public bool IsBroken { get; set; }
        public IBridgeObject CurrentActivity => this;

        public IBridgeObject Create(string className) => this;

        public object? Call(string method, params object?[] arguments)
        {
            // Recorded before the throw, so a call that fails is still counted.
            Calls.Add((method, arguments));
            return IsBroken ? throw new InvalidOperationException("The phone did not answer.") : true;
        }
    }
}
