/*
 * Runs the client's HTTP requests and service calls against the local server and checks the
 * replies, pages, refusals, timeouts, certificate pins and connection use. Service calls go
 * through the manager and Await, and Fetch turns a successful reply into a record; the other tests
 * send an HttpRequest, block until it ends and read its result, code and text. Faults are set up
 * through Controls before the request that is to meet them. xUnit builds a new instance for each
 * test, so the manager is not shared between tests.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Metrics;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class DownloadTests : LocalServerTest
{
    private readonly SimpleManager manager;

    public DownloadTests() => manager = new SceneObject().AddComponent<SimpleManager>();

    [Fact]
    public void The_runner_fetches_settings_tables_and_the_file_list_and_every_file_downloads_whole()
    {
        var settings = Fetch<Setting>("/SettingService/GetLatestVersion4", "Setting");
        var sprites = Fetch<SpriteContainer>("/FileService/ListSprites2", "Sprites");
        var files = Fetch<FileContainer>("/FileService/ListFiles4", "Files");

        // The settings name the versions of the two lists, so a list that is out of step with them
        // fails here before a file is fetched.
        Assert.Equal((settings.SpriteVersion, settings.FileVersion), (sprites.Version, files.Version));
        Assert.False(settings.IsFlagEnabled(SettingFlags.DownloadAllDesigns));
        // Without this, an empty list would skip the loop and the test would pass with nothing
        // downloaded.
        Assert.NotEmpty(files.files);
        foreach (var file in files.files)
        {
            using var download = HttpRequest.Get(
                $"{Configuration.AssetDownloadUrl}{file.AwsFilename}?version=1&attempt=0"
            );
            download.SendAndWait();
            // The listed size is held against the bytes received, so a file cut short fails even
            // when its request reports success.
            Assert.Equal((HttpResult.Success, file.Size), (download.Result, download.Data.Length));
        }
    }

    [Fact]
    public void Every_page_that_the_client_opens_in_a_browser_is_served_and_others_are_not_found()
    {
        string[] pages =
        [
            Configuration.GetDiscordLink(),
            Configuration.Link("community"),
            Configuration.AppStoreLink,
            Configuration.Link($"store-{PlatformType.Steam}"),
            $"{BaseChannelSDK.Instance.officialUrl}/crew-draw-rates",
            WebPages.WebSite("/eula"),
            WebPages.WebSite("/credits"),
            WebPages.WebSite("/Account/ForgotPassword"),
            WebPages.Wiki("/wiki/How_To_Play"),
            WebPages.Privacy(PlatformType.AggregatorChannel),
            WebPages.Social(0)!,
            WebPages.Social(3)!,
        ];
        foreach (var page in pages)
        {
            var (status, text) = Browse(page);
            // The address is the failure message, which tells which of the pages is missing.
            Assert.True(status == 200 && text.Length > 0, page);
        }

        // Covers an unknown name, a store prefix with no platform after it, a name that decodes to
        // "store-a/../b", and an empty name; each must give 404 and not fall back to some other
        // page.
        Assert.All(
            new[] { "nowhere", "store-", "store-a%2F..%2Fb", "" }.Select(name => Browse(Configuration.Link(name))),
            answer => Assert.Equal(404, answer.Status)
        );
    }

    /// <summary>
    /// Returns the response code rather than the result, so a 404 comes back as a value to compare.
    /// The tuple is built before the request is disposed.
    /// </summary>
    private static (long Status, string Text) Browse(string address)
    {
        using var page = HttpRequest.Get(address);
        page.SendAndWait();
        return (page.ResponseCode, page.Text);
    }

    [Fact]
    public void The_client_reads_the_live_operations_and_the_whole_user()
    {
        SignInNew();
        // The angle brackets in the name are markup in XML, so the name comes back unchanged only
        // if the server escapes it and the client's reader unescapes it.
        EditOnServer(captain =>
            (captain.Name, captain.Credits, captain.UnlockedShipDesignIds) = ("Ada <1>", 40, [3, 4])
        );

        var liveOps = Fetch<LiveOps>("/LiveOpsService/GetTodayLiveOps2", "LiveOps");
        var user = Fetch<VWUser>("/UserService/GetCurrentUser", "User");

        // The sale ends at the first midnight after the start: a start at noon gives an end twelve
        // hours later.
        Assert.Equal(StartTime.Date.AddDays(1), liveOps.SaleEndDate);
        // The null-conditional on the season lets a missing one fail as an unequal value that the
        // report shows, not as a null reference.
        Assert.Equal(
            (CaptainId, "Ada <1>", 40, CaptainId),
            (user.Id, user.Name, user.Credits, user.UserSeason?.UserId)
        );
        Assert.False(user.HasPurchased);
    }

    [Fact]
    public void A_refusal_reaches_the_caller_with_its_code()
    {
        // Nothing in this test signs in before the call, so the request that asks for a token has
        // no session behind it and the server's refusal is the expected reply.
        var reply = Await<ServerReply>(done =>
            manager.Get("Test:User", "/UserService/GetCurrentUser").WithToken().Send(done)
        );

        Assert.Equal(
            ("Your session has ended. Please log in again.", ErrorCode.CriticalError),
            (reply.Error?.Message, reply.ErrorCode)
        );
    }

    [Fact]
    public async Task Another_certificate_is_refused_at_the_pinned_origin_and_elsewhere()
    {
        // A second server in its own folder, with a fingerprint that differs from the one Local
        // presents.
        using var impostor = GameServer.Start(new(Path.Combine(Folder, "impostor")));

        // The impostor's address has no pin of its own at this point; the next step pins it to
        // Local's fingerprint, and it must fail both ways.
        Assert.Equal(HttpResult.ConnectionError, ResultFrom(impostor));
        CertificatePin.Set(new(impostor.Url), Local.Fingerprint);
        Assert.Equal(HttpResult.ConnectionError, ResultFrom(impostor));
        // The web socket is held to the same pin as plain requests, so it has to fail before the
        // matching pin is set below.
        using var socket = new WebSocketClient();
        Assert.False(await socket.ConnectAsync(new(impostor.Url.Replace("https", "wss") + "/heartbeatSocket")));
        // Shows that the three attempts ended before a request reached the impostor. It must stay
        // above the successful request, which would fill this list.
        Assert.Empty(impostor.Controls.Requests);

        // With the right fingerprint the same address answers, which proves that the failures
        // above came from the certificate and not from a server that was down.
        CertificatePin.Set(new(impostor.Url), impostor.Fingerprint);
        Assert.Equal(HttpResult.Success, ResultFrom(impostor));
    }

    [Fact]
    public void A_withheld_reply_does_not_hold_the_clock()
    {
        Controls.Withhold("GetTodayLiveOps");

        var reply = Await<ServerReply>(done =>
            manager.Get("Test:LiveOps", "/LiveOpsService/GetTodayLiveOps2").Timeout(5).Send(done)
        );

        Assert.False(reply.Transferred);
        // Single demands exactly one error and hands it on to Contains, so a timeout reported
        // twice fails as well.
        Assert.Contains("timed out", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_batch_shares_one_connection_to_this_machine_and_an_address_too_long_for_it_goes_on_its_own()
    {
        // Measurements can arrive on the threads that finish the requests, hence a concurrent
        // queue.
        var versions = new ConcurrentQueue<string>();
        using var listener = new MeterListener();
        // Has to be set before Start, which announces the instruments that already exist; one
        // announced with no handler in place would not be enabled.
        listener.InstrumentPublished = (instrument, meters) =>
        {
            if (instrument is { Meter.Name: "System.Net.Http", Name: "http.client.request.duration" })
                meters.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>(
            (_, _, tags, _) =>
            {
                // The listener hears the requests of the whole process, so those to other ports
                // are dropped to keep the count to this server.
                var port = tags.ToArray().FirstOrDefault(tag => tag.Key == "server.port").Value;
                if (port is int value && value == new Uri(Local.Url).Port)
                    versions.Enqueue(
                        tags.ToArray().First(tag => tag.Key == "network.protocol.version").Value as string ?? ""
                    );
            }
        );
        listener.Start();
        var address = Local.Url + "/SettingService/GetLatestVersion4";

        // ToList starts all twelve at once and keeps them. Left lazy, the query would send nothing
        // here and would make new requests each time it was read.
        var batch = Enumerable.Range(0, 12).Select(_ => HttpRequest.Get(address).Send()).ToList();
        // The 60,000 characters make the address too long for the shared connection, while the
        // unused parameter leaves the reply the same as the batch's.
        var padded = HttpRequest.Get($"{address}?padding={new string('x', 60_000)}");
        padded.SendAndWait();
        batch.ForEach(request => request.Completion.Wait());

        Assert.All(batch, request => Assert.Equal((HttpResult.Success, padded.Text), (request.Result, request.Text)));
        Assert.Equal((HttpResult.Success, 200), (padded.Result, padded.ResponseCode));
        // Requests finish in any order, so the versions are sorted: twelve "2" for the batch, then
        // one "1.1" for the padded request, thirteen in all. A further request or a retry that was
        // measured would break the match.
        Assert.Equal([.. Enumerable.Repeat("2", 12), "1.1"], versions.OrderByDescending(version => version));
    }

    [Fact]
    public void A_request_that_the_server_drops_is_told_alike_on_a_shared_connection_and_on_one_of_its_own()
    {
        var address = Local.Url + "/SettingService/GetLatestVersion4";
        // Two spoiled replies, one for each request below.
        Controls.Spoil("GetLatest", LocalServer.Spoilage.Unreachable, times: 2);

        using var shared = HttpRequest.Get(address);
        shared.SendAndWait();
        using var alone = HttpRequest.Get($"{address}?padding={new string('x', 60_000)}");
        alone.SendAndWait();

        // The lone request's error is the expected value here, so the two must read alike; the
        // next assertion then fixes the wording for both.
        Assert.Equal((HttpResult.ConnectionError, alone.Error), (shared.Result, shared.Error));
        Assert.Equal(
            (HttpResult.ConnectionError, "An error occurred while sending the request."),
            (alone.Result, alone.Error)
        );
    }

    private static HttpResult ResultFrom(GameServer server)
    {
        using var request = HttpRequest.Get(server.Url + "/SettingService/GetLatestVersion4");
        request.SendAndWait();
        return request.Result;
    }

    /// <summary>
    /// Fails with the server's own message if the reply is a refusal, then demands exactly one
    /// record under the given element, so an empty or repeated one fails too.
    /// </summary>
    private T Fetch<T>(string path, string element)
        where T : class
    {
        var reply = Await<ServerReply>(done => manager.Get("Test:Fetch", path).WithToken().Secure().Send(done));
        Assert.True(reply.Succeeded, reply.Error?.Message);
        return Assert.Single(RecordXml.ReadEach<T>(reply.Text, element));
    }
}
