/*
 * Exercises the fluent server call from both ends: what goes out as query, form or body, and how
 * the answer comes back as a reply, an error, a list or a handler's outcome. A test queues an
 * answer with Server.Reply, builds a call from Buy, and awaits the callback, which hands over the
 * result to compare. The answer has to be queued before the call is sent. What was sent is read
 * afterwards from Server.Requests.
 */
namespace Voidwright.Game.Tests;

public sealed class ServerCallTests : GameTest
{
    private readonly SimpleManager manager;

    public ServerCallTests() => manager = new SceneObject().AddComponent<SimpleManager>();

    /// <summary>
    /// Each read builds a new call, so fields and options added in one test or one Fetch do not
    /// carry over to the next.
    /// </summary>
    private ServerCall Buy => manager.Post("Shop:Buy", "/ShopService/Buy2");

    /// <summary>
    /// The same escaped text is expected twice, after the path and as the body. A space must become
    /// %20 and a plus sign %2B, since a bare plus would be read back as a space.
    /// </summary>
    [Fact]
    public void Fields_travel_escaped_and_in_order_in_both_the_query_and_the_form()
    {
        UserManager.Instance.user.serverTimeDiff = TimeSpan.FromMinutes(1);
        Server.Reply("<Buy/>");

        var error = Await<VWServerMessage?>(done =>
            Buy.With("name", "a&b=星 +")
                .With("gift", true)
                .WithDate()
                .WithChecksum(Signed.Date, 7, Signed.Token)
                .WithToken()
                .SendAndReport(done)
        );

        // The signed parts are joined without separators, so 10:21:307 is the second 30 followed
        // by the number 7. The date is signed as plain text although it travels escaped.
        var checksum = $"2027-03-01T10:21:307{Token}{Configuration.ChecksumKey}{Configuration.QuillChecksum}".Md5Sum();
        var fields =
            $"name=a%26b%3D%E6%98%9F%20%2B&gift=True&clientDateTime=2027-03-01T10%3A21%3A30&checksum={checksum}&accessToken={Token}";
        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            ("POST", $"/ShopService/Buy2?{fields}", fields),
            (request.Method, request.PathAndQuery, request.Body)
        );
        Assert.Null(error);
    }

    /// <summary>
    /// A whole number such as 400 keeps the server's own message. With 4x or an empty code the
    /// parse error text takes its place, even where the reply carries the message No, and an error
    /// is logged.
    /// </summary>
    [Theory]
    [InlineData("<Buy errorCode=\"400\" errorMessage=\"No\"/>", false, "No")]
    [InlineData("<Buy errorCode=\"4x\"/>", true, SimpleManager.ParseErrorText)]
    [InlineData("<Buy errorCode=\"\" errorMessage=\"No\"/>", true, SimpleManager.ParseErrorText)]
    public void An_error_code_that_is_no_whole_number_leaves_the_reply_unreadable(
        string text,
        bool unreadable,
        string message
    )
    {
        Server.Reply(text);
        var reply = Await<ServerReply>(done => Buy.Send(done));

        Assert.Equal((unreadable, message), (reply.WasUnreadable, reply.Error?.Message));
        if (unreadable)
            Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// The field is not lost when a body is set: id=3 still travels in the query, and only the form
    /// gives way to the JSON text.
    /// </summary>
    [Fact]
    public void A_body_replaces_the_form()
    {
        Server.Reply("<Buy/>");
        Await<ServerReply>(done => Buy.With("id", 3).WithBody("{\"a\":1}").Send(done));

        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            ("3", "{\"a\":1}", "application/json"),
            (request.Query["id"], request.Body, request.Headers["Content-Type"])
        );
    }

    /// <summary>
    /// PostForm keeps its fields out of the address, unlike Post, which sends them in both places.
    /// JsonReply lets text that is not XML count as a success and hands it over unchanged.
    /// </summary>
    [Fact]
    public void A_backend_call_posts_a_form_alone_and_leaves_its_reply_unread()
    {
        Server.Reply("{\"Code\":1}");
        var reply = Await<ServerReply>(done =>
            manager.PostForm("User:Info", "/php/info.php").WithTimeChecksum().JsonReply().Send(done)
        );

        var request = Assert.Single(Server.Requests);
        Assert.Equal(("/php/info.php", "checksum=894"), (request.PathAndQuery, request.Body));
        Assert.Equal((true, "{\"Code\":1}"), (reply.Succeeded, reply.Text));
    }

    /// <summary>
    /// Only the answering element's own errorMessage refuses the call; one on a nested Part is
    /// passed over. The source is the element's name for a refusal and for XML that breaks off, but
    /// empty for an HTTP failure, where there is no element to name.
    /// </summary>
    [Theory]
    [InlineData("<S><Buy/></S>", 200, "Buy Success", true, ErrorCode.NoError, "")]
    [InlineData(
        """<S><Buy><Part errorMessage="ignored"/></Buy></S>""",
        200,
        "Buy Success",
        true,
        ErrorCode.NoError,
        ""
    )]
    [InlineData(
        """<S><Buy errorMessage="Sold out" errorCode="100"/></S>""",
        200,
        "Sold out",
        false,
        ErrorCode.NonCriticalError,
        "Buy"
    )]
    [InlineData("<S><Buy>", 200, SimpleManager.ParseErrorText, false, ErrorCode.NoError, "Buy")]
    [InlineData("", 404, "(Shop:Buy) HTTP 404 NotFound", false, ErrorCode.NoError, "")]
    public void A_handler_hears_each_outcome(
        string body,
        int status,
        string message,
        bool success,
        ErrorCode code,
        string source
    )
    {
        Server.Reply(body, status);

        Assert.Equal(new(message, success, code, source), AwaitHandler(handler => Buy.SendAndReport(handler)));
        // Only some of the rows log an error, so the log is emptied here without a check on its
        // content.
        TakeErrors();
    }

    /// <summary>
    /// Elements are handled in document order, not in the order of registration, so the note falls
    /// between users 1 and 2. End stops the reading before user 3. The refusal on the root holds
    /// back Apply alone, and the root's attributes can still be read.
    /// </summary>
    [Fact]
    public void Content_is_taken_in_order_from_a_refusal_but_what_needs_acceptance_is_not_applied()
    {
        List<string> seen = [];
        Server.Reply(
            """<Buy errorMessage="No" Left="4"><User Id="1"/><Note/><User Id="2"/><End/><User Id="3"/></Buy>"""
        );

        var reply = Await<ServerReply>(done =>
            Buy.On<VWUser>("User", user => seen.Add($"{user.Id}"))
                .OnXml("Note", _ => seen.Add("note"))
                .OnXml("End", _ => { }, thenStop: true)
                .Apply(_ => seen.Add("applied"))
                .Send(done)
        );

        Assert.Equal(["1", "note", "2"], seen);
        Assert.Equal(("No", 4), (reply.Error?.Message, reply.IntAttribute("Left")));
    }

    /// <summary>
    /// Both refusals lie below the root. The first one found is trimmed from " No " to "No", while
    /// the latest keeps its spaces.
    /// </summary>
    [Theory]
    [InlineData(false, "No")]
    [InlineData(true, " Later ")]
    public void A_refusal_on_any_element_is_the_first_trimmed_or_the_latest_as_it_stands(bool latest, string message)
    {
        Server.Reply("""<Buy><User Id="1" errorMessage=" No "/><Part><Deep errorMessage=" Later "/></Part></Buy>""");

        var call = latest ? Buy.LatestErrorAnywhere() : Buy.ErrorAnywhere();
        var reply = Await<ServerReply>(done => call.Send(done));

        Assert.Equal(message, reply.Error?.Message);
    }

    /// <summary>
    /// The two replies are used up in order, one by each Fetch. In the second, user 1 is readable,
    /// yet the count is 0 because the id x spoils the whole list.
    /// </summary>
    [Fact]
    public void A_list_with_an_unreadable_record_is_reported_as_an_error_and_not_in_part()
    {
        Server.Reply("""<Buy><Users><User Id="1"/><User Id="2"/></Users></Buy>""");
        Server.Reply("""<Buy><Users><User Id="1"/><User Id="x"/></Users></Buy>""");

        Assert.Equal((2, null), Fetch());
        Assert.Equal((0, SimpleManager.ParseErrorText), Fetch());
        Assert.Single(TakeErrors());

        (int, string?) Fetch() =>
            Await<(int, string?)>(done =>
                Buy.SendForList<VWUser>("User", (users, error) => done((users.Count, error?.Message)))
            );
    }
}
