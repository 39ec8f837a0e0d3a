/*
 * Runs AggregatorChannelSDK through login, payment, receipts and step reports against a scripted
 * server, and checks the countdown text as well. The constructor loads the stage and initialises
 * the channel before each test. A payment needs two confirmations, the player's click and the
 * server's word, which comes as a pushed receipt followed by fresh user data; they may come in
 * either order. The payment callbacks add to the shared results list, so its length shows whether
 * a payment was reported more than once.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game.Tests;

public class ChannelTests : GameTest
{
    private const string SettlePath = "/LocalChannel/SettleOrder";

    private readonly List<bool> results = [];

    public ChannelTests()
    {
        Stage.Load();
        Channel.beforeInit();
        Channel.init(null);
    }

    /// <summary>
    /// Looked up on each use, so no test holds on to an instance across a restart.
    /// </summary>
    private static AggregatorChannelSDK Channel => (AggregatorChannelSDK)BaseChannelSDK.Instance;

    [Fact]
    public void TheIdentityOutlastsALogoutAndARestartAndIsNotKeptInTheClear()
    {
        var first = LogIn();
        Channel.Logout();
        Assert.Null(Channel.GetToken());
        Restart();

        Assert.Equal(first, LogIn());
        Assert.StartsWith("1|", first.Id);
        // Saved first, so that the check for the plain key covers what the save writes too.
        StoredSettings.Save();
        Assert.False(StoredSettings.HasKey("LocalChannelToken"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APaymentSucceedsOnceWhicheverConfirmationComesSecond(bool serverIsFirst)
    {
        Server.ReplyTo(SettlePath, "<SettleOrder />");
        AskToPay();
        // The price of 650 that AskToPay passes is shown in hundredths, as 6.5.
        Assert.Contains(ShownTexts, text => text.Contains("￥6.5") && text.Contains("No real money moves"));

        if (serverIsFirst)
            ConfirmFromServer();
        Click("Confirm");
        Step(1);
        if (!serverIsFirst)
        {
            // The player's confirmation alone reports nothing; the payment is still waiting for
            // the server.
            Assert.Empty(results);
            ConfirmFromServer();
        }
        Step(4);

        Assert.Equal([true], results);
        Assert.Equal("order-1", Assert.Single(Server.Requests, request => request.Path == SettlePath).Form["orderId"]);
    }

    /// <summary>
    /// The three ways to fail: the player cancels, the server refuses the settlement, or it accepts
    /// but no receipt follows. The last fails only by waiting, which the four seconds stepped below
    /// must cover.
    /// </summary>
    [Theory]
    [InlineData("Cancel", "")]
    [InlineData("Confirm", "<SettleOrder errorMessage='No such order.' />")]
    [InlineData("Confirm", "<SettleOrder />")]
    public void APaymentFailsWhenCancelledRefusedOrNeverConfirmed(string answer, string reply)
    {
        Server.ReplyTo(SettlePath, reply);
        AskToPay();
        Click(answer);
        Step(4);
        Assert.Equal([false], results);
    }

    /// <summary>
    /// Only the first row counts. The second has the right sender but was not pushed, the third has
    /// another name and id, and the fourth shows that the right name with a wrong id is not enough.
    /// </summary>
    [Theory]
    [InlineData("quillfen", 591, true, true)]
    [InlineData("quillfen", 591, false, false)]
    [InlineData("Harbour Office", 1, true, false)]
    [InlineData("quillfen", 7, true, false)]
    public void OnlyThePushedReceiptOfTheStoreCountsAsTheServersWord(
        string sender,
        int senderId,
        bool pushed,
        bool counts
    )
    {
        MessageManager.Instance.AddNewMessage(Receipt(sender, senderId), pushed);
        Assert.Equal(counts, Channel.isHavePurchaseMessages);
    }

    [Fact]
    public void AnEmptyOrderIdFailsLikeARefusedOrder()
    {
        Channel.PayCallBack = results.Add;
        Channel.PurchaseConfirmed(null, ErrorCode.NoError, "");
        // The failure is reported before any time is stepped; the texts are looked for a second
        // later.
        Assert.Equal([false], results);
        Assert.True(BankMenuPanel.ShouldRefreshBankUI);
        Step(1);
        Assert.Contains("hahahaha", ShownTexts);
        Assert.Contains("订单验证失败，不可以支付", ShownTexts);
    }

    [Fact]
    public void EarlyStepsAreReportedByDeviceAndLaterOnesByUser()
    {
        Server.ReplyTo("/sdk/data-stat/event-loading.php", "{}");
        Server.ReplyTo("/sdk/data-stat/event.php", "{}");
        Channel.SetUserID("7");
        // Each report is awaited before the next is sent, so the requests keep the order of the
        // steps.
        foreach (var step in new[] { FunnelStep.ChannelLoggedIn, FunnelStep.GameLoggedIn })
            AwaitHandler(handler => Channel.ReportPlatformUserLoginInfo(step, handler));

        Assert.Equal(
            ["gameId", "deviceId", "opType", "pf"],
            JObject.Parse(Server.Requests[0].Body).Properties().Select(member => member.Name)
        );
        // The body is compared as text, so field order counts, and so does the null pfUserId,
        // which is written out and not dropped.
        Assert.Equal(
            (
                "/sdk/data-stat/event.php",
                """{"gameId":"101","gameUserId":"7","pfUserId":null,"opType":5,"pf":"AggregatorSDK"}"""
            ),
            (Server.Requests[1].Path, Server.Requests[1].Body)
        );
    }

    /// <summary>
    /// A year counts as 365 days and a month as 30: 400 days are 365 + 30 + 5, and the zero minutes
    /// are left out. A negative span gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("400.03:00:05", "1年1月5日3时5秒")]
    [InlineData("29.00:00:00", "29日")]
    [InlineData("30.00:00:00", "1月")]
    [InlineData("-40.01:00:00", "")]
    public void CountdownsLeaveOutEmptyUnits(string span, string text) =>
        Assert.Equal(text, UtilVD.ConvertTimeToString(TimeSpan.Parse(span)));

    private static void ConfirmFromServer()
    {
        // The receipt goes in first, so it is already there when the user's data is refreshed.
        MessageManager.Instance.AddNewMessage(Receipt(), isPusher: true);
        UserManager.Instance.user.MapAllDataFromUser(new());
    }

    private static VWMessage Receipt(string sender = "quillfen", int senderId = 591) =>
        new()
        {
            MessageId = 40,
            MessageType = MessageType.System,
            ActivityType = ActivityType.Reward,
            UserName = sender,
            UserId = senderId,
        };

    private (string? Id, string? Token) LogIn()
    {
        Channel.beforeInit();
        Assert.True(Await<bool>(done => Channel.Login((success, _) => done(success))));
        return (Channel.GetPlatformUserID(), Channel.GetToken());
    }

    private void AskToPay()
    {
        Server.ReplyTo(
            "/UserService/GenerateAggregatorSDKGameOrder",
            "<GenerateAggregatorSDKGameOrder>order-1</GenerateAggregatorSDKGameOrder>"
        );
        Channel.Purchase("0", "1", 650, "500glint", "7|0|1", results.Add);
        // Gives the order's reply time to arrive and the payment dialog time to show, as the
        // callers read or click it next.
        Step(0.5f);
    }
}
