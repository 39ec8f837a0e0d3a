/*
 * Drives the asset download job against a stubbed HTTP server and checks what ends up on disk, in
 * memory and in the progress reports. Each test queues files through the Download helper, which
 * appends the receiver's callbacks to the shared reports list, then steps frames until the awaited
 * report or retry shows up. Stubbed replies must be queued before Download is called, because the
 * job starts asking as soon as frames run.
 */
namespace Voidwright.Game.Tests;

public class AssetCacheTests : GameTest
{
    /// <summary>
    /// Filled by the callback in Download. Progress 100 means the file is finished with, whether
    /// stored or given up, so Success has to be read along with it.
    /// </summary>
    private readonly List<(int Id, int Progress, bool Success)> reports = [];

    [Fact]
    public void AFileIsStoredOnlyFromAGoodReplyAndCountsUntilItsRecordIsNewer()
    {
        var file = new VWFile
        {
            Id = 1,
            AwsFilename = "a.png",
            DateUpdated = new(2017, 1, 1),
        };
        Server.Reply("<html>Not found</html>", status: 404);
        Server.Reply("picture");

        var job = Download(file);
        // Stops between the two replies: the 404 has been counted as one retry, and its HTML body
        // must not have been saved under the picture's name.
        StepUntil(() => job.RetryCount(file) == 1);
        Assert.False(FileManager.Instance.DoesFileExist(file, ignoreModifiedDate: true));
        StepUntil(() => reports.Contains((1, 100, true)));

        Assert.Equal("picture", File.ReadAllText(AssetFileManager.PathOf("a.png")!));
        Assert.Equal("no-cache", Server.Requests[0].Headers["Pragma"]);
        // A record dated after the stored copy makes that copy stale: it no longer counts when
        // dates are compared, yet is still found when they are ignored.
        file.DateUpdated = new(2200, 1, 1);
        Assert.Equal(
            (false, true),
            (FileManager.Instance.DoesFileExist(file, false), FileManager.Instance.DoesFileExist(file, true))
        );
    }

    [Fact]
    public void AFileIsGivenUpAfterThreeAttemptsAndStopsTheWorkerThatMeetsItAgain()
    {
        Restart(
            new()
            {
                ServerUrl = Server.Url,
                AssetHosts = new Dictionary<string, string> { ["Bucket"] = $"{Server.Url}/spare" },
            }
        );
        for (var attempt = 0; attempt < 3; attempt++)
            Server.Reply("", status: 500);

        // Good.png is listed first, but bad.png is the one asked for. With one worker, its three
        // failures use up the three queued replies and good.png is left in the job.
        var job = Download(new() { Id = 2, AwsFilename = "good.png" }, new() { Id = 1, AwsFilename = "bad.png" });
        StepUntil(() => reports.Any(report => report.Progress == 100));
        Step(1);

        // The job's one worker has stopped, so the other file waits for the receiver to give the job up.
        Assert.Equal([(1, 100, false)], reports.Where(report => report.Progress == 100));
        Assert.Equal("good.png", Assert.Single(job.Files).AwsFilename);
        Assert.True(job.UseFallback);
        // The attempt number counts from 0, and a timestamp is added to the query on the last try
        // alone.
        Assert.Equal(
            [("/assets/bad.png", "0", false), ("/assets/bad.png", "1", false), ("/assets/bad.png", "2", true)],
            Server.Requests.Select(request =>
                (request.Path, request.Query["attempt"], request.Query["timestamp"] is not null)
            )
        );
        Assert.Equal(1, job.DownloadFails);
    }

    /// <summary>
    /// One name climbs out with parent segments; the other has {0} replaced by the test folder and
    /// becomes an absolute path. Both must be refused before any request is sent.
    /// </summary>
    [Theory]
    [InlineData("../../victim.txt")]
    [InlineData("{0}/victim.txt")]
    public void ANameThatLeavesTheFolderTouchesNothing(string name)
    {
        var victim = Path.Combine(Folder, "victim.txt");
        File.WriteAllText(victim, "mine");
        var file = new VWFile { Id = 1, AwsFilename = string.Format(name, Folder) };

        Download(file);
        StepUntil(() => reports.Count > 0);

        // The refusal still reaches the receiver as a finished, failed file, so a caller waiting
        // for progress 100 is not left hanging.
        Assert.Equal([(1, 100, false)], reports);
        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Empty(Server.Requests);
        Assert.False(FileManager.Instance.DoesFileExist(file, ignoreModifiedDate: true));
    }

    [Fact]
    public void BytesThatCannotBeWrittenStayInMemory()
    {
        // A directory standing at the file's own path makes the write fail although the download
        // succeeds. The report then says failure, while the bytes remain usable from the file
        // object.
        Directory.CreateDirectory(AssetFileManager.PathOf("taken")!);
        var file = new VWFile { Id = 1, AwsFilename = "taken" };
        Server.ReplyTo("/assets/taken", "picture");

        Download(file);
        StepUntil(() => reports.Contains((1, 100, false)));

        Assert.True(file.InMemory);
        Assert.Equal("picture"u8.ToArray(), file.ByteData);
    }

    /// <summary>
    /// Queues the files with a single worker, so the order of requests is predictable, and reorders
    /// the callback's progress, id and success into the tuple that the tests compare.
    /// </summary>
    private AssetFileManager.DownloadPayload Download(params VWFile[] files) =>
        AssetFileManager.Instance.downloadAssets(
            new(files),
            new(new("Receiver"), (_, progress, id, success, _, _, _) => reports.Add((id, progress, success))),
            0,
            threadLimit: 1
        );
}
