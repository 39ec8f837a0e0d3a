/*
 * Starts, stops and disturbs a real server over its data folder and checks what lasts and what
 * callers see. A folder admits one server at a time, so the tests that begin their own dispose of
 * Server first. GameServer.Begin returns before the world is open, and OpenWorld waits for it and
 * throws if it cannot be opened. Controls spoils, refuses or withholds the requests whose path
 * holds a given text, until the mishap is used up or Mend is called.
 */
using System.Net;
using System.Net.Sockets;

namespace Voidwright.LocalServer.Tests;

public sealed class GameServerTests : ServerTest
{
    /// <summary>
    /// A stranger may ask this, and a whole reply holds a Setting element, so it serves throughout
    /// as the sign that a server works.
    /// </summary>
    private const string Settings = "/SettingService/GetLatestVersion4";

    [Fact]
    public void A_second_server_on_the_same_folder_is_told_so_and_the_certificate_lasts()
    {
        var fingerprint = Server.Fingerprint;

        Assert.Contains(
            "already running",
            Assert.Throws<DataFolderInUseException>(() => GameServer.Start(Options)).Message
        );
        // The refused start must leave the running server able to answer.
        Stranger.Ask(Settings);
        Restart();
        Assert.Equal(fingerprint, Server.Fingerprint);
        Assert.StartsWith("https://127.0.0.1:", Server.Url);
    }

    /// <summary>A browser is given the web pages on a plain local port, where no operation can be reached.</summary>
    [Fact]
    public async Task The_plain_port_serves_the_web_pages_and_nothing_else()
    {
        using var browser = new HttpClient();

        Assert.StartsWith("http://127.0.0.1:", Server.PagesUrl);
        Assert.Equal(Server.PagesUrl, Server.ClientSettings.PagesUrl);
        Assert.Contains("How to play", await browser.GetStringAsync(Server.PagesUrl + "/pages/guide"));
        // Settings is answered on the secure port, so a 404 for it here shows that operations are
        // kept off this one.
        foreach (var path in new[] { Settings, "/assets/", "/crew-draw-rates", "/pages/nothing" })
            Assert.Equal(HttpStatusCode.NotFound, (await browser.GetAsync(Server.PagesUrl + path)).StatusCode);
    }

    [Fact]
    public void A_certificate_that_cannot_be_made_fails_the_start_as_itself_and_leaves_the_folder_free()
    {
        string certificate = "";
        var fault = Record.Exception(() =>
            Restart(folder =>
            {
                certificate = Path.Combine(folder, "certificate.pem");
                File.Delete(certificate);
                // A folder where the file belongs makes writing the certificate fail, whoever runs
                // the test.
                Directory.CreateDirectory(certificate);
            })
        );

        Assert.True(fault is IOException or UnauthorizedAccessException, fault?.ToString());
        // This start would meet DataFolderInUseException if the failed one still held the data
        // folder.
        Restart(_ => Directory.Delete(certificate));
        Stranger.Ask(Settings);
    }

    [Fact]
    public async Task A_server_that_has_begun_is_known_at_once_and_answers_what_was_sent_before_it_listened()
    {
        var fingerprint = Server.Fingerprint;
        Server.Dispose();

        using var begun = GameServer.Begin(Options);
        // Sent at once, while the web server is still being built: it waits in the port's queue.
        var early = Task.Run(() => StrangerOf(begun).Post(Settings));
        // The fingerprint and the addresses must be readable before OpenWorld is called, since a
        // client needs them to connect.
        Assert.Equal(fingerprint, begun.Fingerprint);
        Assert.StartsWith("https://127.0.0.1:", begun.Url);
        Assert.Equal(begun.Url, begun.ClientSettings.ServerUrl);
        begun.OpenWorld();

        Assert.Contains("<Setting ", await early);
        Assert.Contains("<Setting ", StrangerOf(begun).Post(Settings));
    }

    [Fact]
    public async Task A_world_that_cannot_be_opened_fails_only_where_it_is_waited_for_and_turns_requests_away()
    {
        Server.Dispose();
        var world = Path.Combine(Options.DataFolder, "LocalServer", "world.db");
        File.Move(world, world + ".moved");
        // A folder in the database's place makes opening fail, while the real file waits aside to
        // be put back.
        Directory.CreateDirectory(world);

        using (var begun = GameServer.Begin(Options))
        {
            var early = Task.Run(() => StrangerOf(begun).Post(Settings));
            // Begin has returned without a fault; the failure surfaces in OpenWorld and again in
            // Controls, which needs the world.
            Assert.Contains("cannot be opened", Assert.Throws<WorldFileException>(begun.OpenWorld).Message);
            Assert.Throws<WorldFileException>(() => begun.Controls);
            // The early request must end in an error and not wait for a world that will never
            // open.
            await Assert.ThrowsAsync<HttpRequestException>(() => early);
        }

        // The folder was let go of.
        Directory.Delete(world);
        File.Move(world + ".moved", world);
        using var mended = GameServer.Start(Options);
        Assert.Contains("<Setting ", StrangerOf(mended).Post(Settings));
    }

    [Fact]
    public async Task The_start_s_requests_are_answered_ahead_in_a_world_of_the_warm_up_s_own_that_is_then_deleted()
    {
        // The query is cut off before the lookup, because operations are found by path alone.
        Assert.All(WarmUp.AnsweredAhead, asked => Assert.NotNull(Operations.Find(asked.Split('?')[0])));

        var (answered, folder) = await Server.WarmedUp;
        Assert.Equal(WarmUp.AnsweredAhead.Length, answered);
        Assert.NotNull(folder);
        Assert.False(Directory.Exists(folder));
        // The warm-up's own requests must leave no trace in the records of the world that is
        // played.
        Assert.Empty(Controls.Requests);
        Assert.Empty(Controls.Notices);

        // A server stopped while it warms up has let go of the warm-up's world, and deleted it, once it has stopped.
        Restart();
        // Dispose has to wait for the warm-up to end, as the next line checks for completion
        // without waiting.
        Server.Dispose();
        Assert.True(Server.WarmedUp.IsCompleted);
        Assert.False(Directory.Exists((await Server.WarmedUp).Folder));
    }

    [Fact]
    public void Mishaps_meet_only_the_requests_that_they_name()
    {
        var whole = Stranger.Post(Settings);
        // Mishaps for the same text queue up and are used once each, in order: the first Settings
        // request gets half a reply, the second a 500. The LiveOps request between them has no
        // GetLatest in its path and uses up neither.
        Controls.Spoil("GetLatest", Spoilage.CutShort);
        Controls.Spoil("GetLatest", Spoilage.ServerError);

        Stranger.Ask("/LiveOpsService/GetTodayLiveOps2");
        Assert.Equal(whole[..(whole.Length / 2)], Stranger.Post(Settings));
        Assert.Equal(HttpStatusCode.InternalServerError, Stranger.Send(Settings).StatusCode);
        Controls.Refuse("GetLatest", "Not now");
        Assert.Equal("Not now", Stranger.Refusal(Settings));

        // A slash is in every path, and the count keeps the mishap in force until Mend.
        Controls.Spoil("/", Spoilage.Unreachable, int.MaxValue);
        Assert.Throws<HttpRequestException>(() => Stranger.Post(Settings));
        Controls.Mend();
        Assert.Equal(whole, Stranger.Post(Settings));
    }

    [Fact]
    public async Task Requests_side_by_side_on_one_connection_are_answered_as_each_on_a_connection_of_its_own()
    {
        string[] paths = [Settings, "/LiveOpsService/GetTodayLiveOps2"];
        var alone = paths.Select(path => Stranger.Post(path)).ToArray();
        var connections = 0;
        // The callback replaces only the TCP connect, which lets the test count connections; the
        // handler still adds TLS over the stream returned.
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                Interlocked.Increment(ref connections);
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, _, _, _) => true;
        // The exact version rules out a fall back to HTTP/1.1, where requests side by side would
        // each need a connection.
        using var shared = new HttpClient(handler)
        {
            DefaultRequestVersion = HttpVersion.Version20,
            DefaultVersionPolicy = HttpVersionPolicy.RequestVersionExact,
        };
        async Task<string> Post(string path)
        {
            using var reply = await shared.PostAsync(Server.Url + path, new FormUrlEncodedContent([]));
            Assert.Equal(HttpVersion.Version20, reply.Version);
            return await reply.Content.ReadAsStringAsync();
        }

        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(index => Post(paths[index % 2])));
        // WhenAll keeps the order of its tasks, so even places must hold the Settings reply and
        // odd ones the LiveOps reply.
        Assert.Equal(Enumerable.Range(0, 30).Select(index => alone[index % 2]), replies);
        Controls.Spoil("GetLatest", Spoilage.CutShort);
        Assert.Equal(alone[0][..(alone[0].Length / 2)], await Post(Settings));
        // Without a count the mishap strikes once, so the request after the failed one is answered
        // whole.
        Controls.Spoil("/", Spoilage.Unreachable);
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(Settings));
        Assert.Equal(alone[0], await Post(Settings));
        // Still one connection after the spoiled replies: a mishap may end its own HTTP/2 stream
        // but not the connection that the others share.
        Assert.Equal(1, connections);
    }

    [Fact]
    public async Task A_withheld_reply_is_counted_and_arrives_when_mended()
    {
        Controls.Withhold("GetLatest");
        var reply = Stranger.Http.GetStringAsync(Server.Url + Settings);
        // Waiting for the count shows that the server holds the reply; otherwise an unfinished
        // task could just mean that the request had not arrived yet.
        Assert.True(SpinWait.SpinUntil(() => Controls.WithheldReplies == 1, TimeSpan.FromMinutes(1)));
        Assert.False(reply.IsCompleted);

        Controls.Mend();
        Assert.Contains("<Setting ", await reply);
        Assert.Equal(0, Controls.WithheldReplies);
    }
}
