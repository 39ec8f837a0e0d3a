/*
 * Runs the asset download behind AlertController against a server that has some of the files. The
 * constructor registers four files with the FileManager, and Serve gives the server a reply for
 * the first few of them. The tests check the reported result and that the panel no longer blocks
 * the screen afterwards.
 */
namespace Voidwright.Game.Tests;

public sealed class AssetDownloadPanelTests : GameTest
{
    private static readonly HashSet<int> Ids = [1, 2, 3, 4];

    public AssetDownloadPanelTests() =>
        FileManager.Instance.ReadFromContainer(
            new()
            {
                files =
                [
                    .. Ids.Select(id => new VWFile
                    {
                        Id = id,
                        Filename = $"{id}.png",
                        AwsFilename = $"{id}.png",
                    }),
                ],
            }
        );

    /// <summary>
    /// With 4, 3 and 1 files served, 0, 1 and 3 fail, and three are too many. Ids 0 and 99 are not
    /// registered and do not count: with three served they would otherwise bring the failures to
    /// three.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void ADownloadFailsOnlyWhenThreeFilesDo(int served, bool succeeds)
    {
        Serve(served);

        var success = Await<bool>(done =>
        {
            // A worker stops at the file it gives up, so the job has a worker for each of the three.
            AlertController.StartAssetDownload([0, 99, .. Ids], 3, null, done);
            Assert.True(AlertController.IsEnforcedAlertOpen());
        });

        TakeErrors();
        Assert.Equal((succeeds, false), (success, AlertController.IsAnyAlertOpen));
        Assert.False(AlertController.SetupAlertCanvas().IsScreenBlocked);
    }

    [Fact]
    public void FilesOnTheDeviceNeedNoPanel()
    {
        Serve(4);
        Await<bool>(done => AlertController.StartAssetDownload(Ids, 1, null, done));
        List<bool> results = [];

        // The first download put the files on the device, so this call returns null and reports
        // success once, before it returns.
        Assert.Null(AlertController.StartAssetDownload(Ids, 1, null, results.Add));

        Assert.Equal([true], results);
        Assert.False(AlertController.SetupAlertCanvas().IsScreenBlocked);
    }

    [Fact]
    public void ALateReportOfAnEarlierDownloadIsIgnored()
    {
        Serve(4);
        List<int> reported = [];
        var payload = AlertController.StartAssetDownload(
            [1],
            1,
            new(new SceneObject(), (_, _, id, _, _, _, _) => reported.Add(id)),
            (Action<bool>?)null
        )!;

        // A seed one below the current one marks the report as an earlier download's. Were it
        // accepted, id 4 would be reported too. Distinct allows several reports for file 1.
        Scenes
            .Find<AssetDownloadPanelController>()!
            .AssetFilesDownloaded("", 100, 4, true, payload.DownloadSeed - 1, null, "");
        StepUntil(() => !AlertController.IsAnyAlertOpen);

        Assert.Equal([1], reported.Distinct());
    }

    private void Serve(int count)
    {
        foreach (var id in Ids.Take(count))
            Server.ReplyTo($"/assets/{id}.png", "picture");
    }
}
