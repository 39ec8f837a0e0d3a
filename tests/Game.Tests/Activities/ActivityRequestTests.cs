/*
 * Checks the form that UserManager posts to the activity backend and what comes back through the
 * typed handler. Send maps a short name to one request method and waits for its handler, and the
 * tests then read the recorded request from the test server. The constructor sets the token and
 * the clock offset that the form is built from, so both must be in place before a request is made.
 * Two tests handle their requests by hand, because they need control over when the window closes
 * or when the routine starts.
 */
using System.Globalization;
using ActivityHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game.Tests;

/// <summary>The form that every request to the activity backend posts, and what its handler is given.</summary>
public sealed class ActivityRequestTests : GameTest
{
    /// <summary>
    /// The order matters: the form's keys are compared with this list as a sequence.
    /// </summary>
    private static readonly string[] CommonFields = ["argument", "clientDateTime", "checksum", "accessToken"];

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The first value picks the case in Send; the others are the expected path, argument and field
    /// names. The pool request has one field more, after the common ones.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Requests =>
        new()
        {
            { "state", "/php/activity/themeactivity-getinfo.php", "0", CommonFields },
            { "pool", "/php/prizewheel/PrizeWheel-GetCurRewardDesigns.php", "0", [.. CommonFields, "refresh"] },
            { "novice", "/php/register7/Reg7Task-GetInfo.php", "0", CommonFields },
            { "claim", "/php/register7/Reg7Task-Reward.php", "7", CommonFields },
        };

    /// <summary>
    /// xUnit builds a new instance for each case, so token and offset are set afresh before a
    /// request goes out. The token enters both the form and the checksum.
    /// </summary>
    public ActivityRequestTests()
    {
        Users.userLogin.accessToken = "token";
        Users.user.serverTimeDiff = TimeSpan.FromSeconds(90);
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_posts_its_fields_in_order_with_one_instant_ahead_by_the_server_offset(
        string kind,
        string path,
        string argument,
        string[] fields
    )
    {
        Server.Reply("""{"Code":0,"Msg":"Not now."}""");

        var result = Send(kind);

        var request = Server.Requests[0];
        var form = request.Form;
        Assert.Equal(("POST", path), (request.Method, request.PathAndQuery));
        Assert.Equal(fields, form.AllKeys!);
        Assert.Equal(argument, form["argument"]);
        // The form carries whole seconds and time may pass before sending, hence the tolerance
        // below. The value read back is reused for the checksum, which can match only if both
        // fields came from the same instant.
        var sent = DateTime.ParseExact(form["clientDateTime"]!, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(StartTime.AddSeconds(90), sent, TimeSpan.FromSeconds(2));
        // The sum of the two checksums may overflow and is then meant to wrap, so this must stay
        // unchecked to agree with the form.
        var sum = unchecked(SharedManager.ChecksumPasswordWithString("token") + SharedManager.TimeCheckSum(sent));
        Assert.Equal(sum.ToString(CultureInfo.InvariantCulture), form["checksum"]);
        Assert.Equal("token", form["accessToken"]);
        if (kind == "pool")
            Assert.Equal("1", form["refresh"]);
        // A refusal is the backend's answer, not a failed transfer: the caller reads it.
        Assert.Equal((null, """{"Code":0,"Msg":"Not now."}"""), (result.error, result.message));
    }

    /// <summary>
    /// The reported name is not always that of the method called: buying all reports
    /// PurchaseCatalogForChina, the novice request the name passed in by its caller, and the
    /// benefits request GetGameBenefitsUrl.
    /// </summary>
    [Theory]
    [InlineData("buy all", "(UserManager:PurchaseCatalogForChina) ")]
    [InlineData("novice", "(UserManager:RequestNoviceTaskInfo) ")]
    [InlineData("benefits", "(UserManager:GetGameBenefitsUrl) ")]
    public void A_failed_transfer_reports_the_request_name_actually_used(string kind, string prefix)
    {
        Server.Reply("busy", status: 503);

        var result = Send(kind);
        TakeErrors();

        // After a failed transfer only the error is set; after an answer, even a refusing one,
        // only the message is.
        Assert.Null(result.message);
        Assert.StartsWith(prefix, result.error!.Message);
    }

    [Fact]
    public void The_benefits_address_is_asked_for_with_the_platform_s_name()
    {
        Server.Reply("""{"Code":1,"Msg":{"url":"https://example.invalid/"}}""");

        Send("benefits");

        Assert.Equal(BaseChannelSDK.Instance.GetPlatformType().ToString(), Server.Requests[0].Form["argument"]);
        // Guards against the platform being sent as its enum number, which would read as an
        // integer.
        Assert.False(int.TryParse(Server.Requests[0].Form["argument"], out _));
    }

    /// <summary>
    /// The moment a panel goes up decides whether it belongs to the request: one already standing
    /// or raised right after sending is taken down with the reply, while one raised a step later
    /// belongs to something else and must stay.
    /// </summary>
    [Theory]
    [InlineData("raised just after the request", true)]
    [InlineData("standing as the request is sent", true)]
    [InlineData("raised later for something else", false)]
    public void The_wait_panel_of_a_request_whose_window_closed_goes_when_the_reply_comes(string wait, bool goes)
    {
        Server.Reply("""{"Code":1,"Msg":{"Remain":"2"}}""");
        var window = new SceneObject("store");
        var hidden = 0;
        if (wait == "standing as the request is sent")
            AlertController.ShowWaitPanel("Please wait...");

        Users.PurchaseCatalogForChina(3, new ActivityHandler(window, _ => hidden++));
        if (wait == "raised just after the request")
            AlertController.ShowWaitPanel("Please wait...");
        // The window goes before its reply comes, and with it the handler that would hide the panel.
        window.Destroy();
        Step();
        if (wait == "raised later for something else")
            AlertController.ShowWaitPanel("Please wait...");
        // The request has to reach the server first; the further steps give the reply time to be
        // handled.
        StepUntil(() => Server.Requests.Count == 1);
        Step(2);

        // The handler was bound to the destroyed window and must not have run, so the panel cannot
        // have been hidden by it.
        Assert.Equal(0, hidden);
        Assert.Equal(!goes, AlertController.IsEnforcedAlertOpen());
    }

    [Fact]
    public void A_request_built_from_a_given_stamp_waits_to_be_started_and_then_posts_that_stamp()
    {
        Server.Reply("""{"Code":1,"Msg":{"url":"https://example.invalid/"}}""");
        ServerPurchase? result = null;
        var handler = new ActivityHandler(Users.SceneObject, reply => result = reply);

        // Calling this only builds the routine. The stamp and the checksum -417 are the caller's
        // and are posted unchanged, while the token is still taken from the login.
        var routine = Users.GetGameBenefitsUrl(
            Configuration.ServerUrl + "/php/comment/GetURL.php",
            "2027-03-01T10:22:00",
            -417,
            handler
        );
        // Two steps without a request show that nothing is sent until the routine is started.
        Step(2);
        Assert.Empty(Server.Requests);

        Users.StartRoutine(routine);
        StepUntil(() => result is not null);

        var form = Server.Requests[0].Form;
        Assert.Equal("/php/comment/GetURL.php", Server.Requests[0].PathAndQuery);
        Assert.Equal(
            [BaseChannelSDK.Instance.GetPlatformType().ToString(), "2027-03-01T10:22:00", "-417", "token"],
            form.AllKeys.Select(key => form[key])
        );
        Assert.Equal("""{"Code":1,"Msg":{"url":"https://example.invalid/"}}""", result!.message);
    }

    /// <summary>
    /// Returns once the handler passes its result on, whether that is an answer or an error. The
    /// default case serves "benefits", but a misspelt kind would land there too.
    /// </summary>
    private ServerPurchase Send(string kind) =>
        Await<ServerPurchase>(done =>
        {
            var handler = new ActivityHandler(Users.SceneObject, result => done(result!));
            switch (kind)
            {
                case "state":
                    Users.RequestThemeActivityData(handler);
                    break;
                case "pool":
                    // The leading 1 is posted as the field refresh, not as the argument, which
                    // stays "0".
                    Users.RequestStarrySkyTreasureData(
                        1,
                        "/php/prizewheel/PrizeWheel-GetCurRewardDesigns.php",
                        handler
                    );
                    break;
                case "novice":
                    Users.RequestNoviceInfo("Reg7Task-GetInfo.php", "RequestNoviceTaskInfo", handler);
                    break;
                case "claim":
                    Users.PurchaseNoviceActivityForChina("Reg7Task-Reward.php", 7, "NoviceTaskReceive", handler);
                    break;
                case "buy all":
                    Users.PurchaseAllCatalogForChina(0, handler);
                    break;
                default:
                    Users.RequestGameBenefitsUrl(handler);
                    break;
            }
        });
}
