using static Voidwright.Game.SimpleManager;

namespace Voidwright.Game.Tests;

public sealed class RequestRunnerTests : GameTest
{
    private readonly SimpleManager manager;
    private readonly List<VWRWebRequest> replies = [];
    private readonly List<VWRWebRequest> failures = [];

    public RequestRunnerTests() => manager = new SceneObject().AddComponent<SimpleManager>();

    [Theory]
    [InlineData("<A/>", null)]
    [InlineData("""<A errorMessage="outer"><B errorMessage="inner"/></A>""", "inner")]
    public void A_reply_that_arrives_is_a_success_even_when_it_refuses(string body, string? error)
    {
        Server.Reply(body);
        Finish(Send());

        var reply = Assert.Single(replies);
        Assert.Equal((body, error, 200), (reply.xmlText, reply.error, reply.responseCode));
        Assert.Empty(failures);
    }

    [Fact]
    public void A_packed_reply_is_unpacked()
    {
        Server.Reply(GZipHelper.CompressToBase64String("<A name=\"星\"/>"));
        Finish(Send(decompress: true));

        Assert.Equal("<A name=\"星\"/>", Assert.Single(replies).xmlText);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("{\"Code\":1}")]
    [InlineData("")]
    public void Garbage_reaches_the_success_action_as_a_parse_error(string body)
    {
        Server.Reply(body);
        Finish(Send(decompress: true));

        Assert.Equal("An error has occurred during XML parsing.", Assert.Single(replies).error);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void An_error_status_fails_without_a_retry_and_no_log_line_holds_a_token()
    {
        UserManager.Instance.user.UserType = UserType.Administrator;
        Server.Reply($$"""<UserLogin accessToken="{{Token}}"/> {"refreshToken": "{{Token}}"}""", status: 500);
        Finish(Send(retries: 1));

        Assert.Equal(500, Assert.Single(failures).responseCode);
        Assert.Single(Server.Requests);
        Assert.Contains("(Test:Call) \n\nError: HTTP 500", Assert.Single(TakeErrors()));
        Assert.Contains(Logged, line => line.Contains("Url: ") && line.EndsWith("accessToken=&id=7"));
        Assert.DoesNotContain(Logged, line => line.Contains("secret"));
    }

    [Fact]
    public void A_request_that_is_never_answered_times_out_on_the_games_clock()
    {
        Server.Withhold();
        var request = Send();
        Clock.Advance(TimeSpan.FromSeconds(59));
        Runtime.Step(0.2f);
        Assert.False(request.IsDone);

        Clock.Advance(TimeSpan.FromSeconds(2));
        Finish(request);
        Assert.Equal("Connection has timed out.", Assert.Single(failures).error);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_lost_connection_is_retried_up_to_the_limit_and_the_count_starts_again()
    {
        Server.Drop();
        Server.Drop();
        Finish(Send(retries: 1));
        Assert.Equal((2, 1, 0), (Server.Requests.Count, failures.Count, replies.Count));
        Assert.Single(TakeErrors());

        Server.Drop();
        Server.Reply("<A/>");
        Finish(Send(retries: 1));
        Assert.Equal((4, 1, 1), (Server.Requests.Count, failures.Count, replies.Count));
    }

    [Fact]
    public void A_guarded_name_is_refused_while_it_runs()
    {
        Server.Reply("<A/>");
        var first = Send(guarded: true);
        Assert.True(Send(guarded: true).IsDone);
        Finish(first);

        Assert.Equal((1, 1, 0), (Server.Requests.Count, replies.Count, failures.Count));
        Assert.Contains("Warning: A duplicate api call for Test:Call was detected and prevented.", Logged);
    }

    [Fact]
    public void A_guarded_name_is_freed_when_its_action_throws_and_when_its_routine_is_stopped()
    {
        Server.ReplyTo("/Test/Call", "<A/>");
        Finish(Send(guarded: true, onReply: _ => throw new InvalidOperationException("broken menu")));
        Assert.Contains("broken menu", Assert.Single(TakeErrors()));

        var stopped = Send(guarded: true);
        Assert.False(stopped.IsDone);
        stopped.Stop();

        Finish(Send(guarded: true));
        Assert.Single(replies);
    }

    [Fact]
    public void The_unguarded_json_request_is_sent_while_a_guarded_one_of_its_name_runs()
    {
        Server.Reply("{}");
        Server.Reply("{}");
        var url = $"{Server.Url}/Json/Call";
        IEnumerator Guarded() =>
            manager.ServerRequestJsonRoutine(
                null,
                "Test:Json",
                url,
                failures.Add,
                replies.Add,
                allowMultipleCalls: false
            );
        var first = manager.RunRoutine(Guarded());
        Assert.True(manager.RunRoutine(Guarded()).IsDone);
        var unguarded = manager.RunRoutine(
            manager.ServerRequestJsonRoutineLegacy(null, "Test:Json", url, failures.Add, replies.Add)
        );
        Finish(first);
        Finish(unguarded);

        Assert.Equal((2, 2, 0), (Server.Requests.Count, replies.Count, failures.Count));
    }

    private Routine Send(
        int retries = 0,
        bool guarded = false,
        bool decompress = false,
        Action<VWRWebRequest>? onReply = null
    ) =>
        manager.RunRoutine(
            manager.ServerRequestRoutine(
                null,
                "Test:Call",
                $"/Test/Call?accessToken={Token}&id=7",
                failures.Add,
                onReply ?? replies.Add,
                retryLimit: retries,
                allowMultipleCalls: !guarded,
                decompressData: decompress
            )
        );

    private void Finish(Routine request) => StepUntil(() => request.IsDone);
}
