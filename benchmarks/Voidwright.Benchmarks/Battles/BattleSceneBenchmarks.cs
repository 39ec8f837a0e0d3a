using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Microsoft.Extensions.Time.Testing;
using Perfolizer.Mathematics.OutlierDetection;
using SkiaSharp;
using Voidwright.Content;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>
/// A frame of the battle scene in the busiest battle there can be, its HUD included: stepping it and recording what
/// there is to draw. Each iteration is one frame, so that the slow frames show in the percentiles.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameColumns))]
[WarmupCount(1), IterationCount(Frames), InvocationCount(1, unrollFactor: 1)]
[Outliers(OutlierMode.DontRemove), GcForce(false)]
public class BattleSceneBenchmarks
{
    /// <summary>The first half minute of the fight, when every weapon is charging and the crew are on their way.</summary>
    private const int Frames = 30 * 60;

    private const float FrameSeconds = 1f / 60;

    private readonly SKCanvas canvas = new SKNoDrawCanvas(Screen.DefaultWidth, Screen.DefaultHeight);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");
    private readonly FakeTimeProvider clock = new(new(2027, 3, 1, 10, 0, 0, TimeSpan.Zero));
    private GameServer server = null!;

    [GlobalSetup]
    public void SetUp()
    {
        server = GameServer.Start(new(folder.FullName) { Clock = clock, RandomSeed = 1 });
        GameBoot.Start(folder.FullName, server.ClientSettings, clock);
        StoredSettings.SetString("VWRPrivacy", "true");
        StoredSettings.SetInt(LocalChannelPackage.ConsentKey, 1);
        server.Controls.Seed(BusiestShips.Captain(seed: 1) with { TipStatus = long.MaxValue });

        // No download is to be asked about, since nobody is there to answer.
        Configuration.LastDownloadSize = double.MaxValue;
        StepUntil(() => MainSceneController.Instance is { gameReady: true });
        EnterBattle();
        StepUntil(() => BattleFrameController.battleRunning);

        var driver = BattleController.Driver;
        if (
            (driver.roomObjects.Count, driver.characterObjects.Count)
            != (2 * BusiestShips.RoomCount, 2 * BusiestShips.CrewCount)
        )
            throw new InvalidOperationException(
                $"The ships have {driver.roomObjects.Count} rooms and {driver.characterObjects.Count} crew."
            );
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (!BattleFrameController.battleRunning)
            throw new InvalidOperationException("The battle ended before the half minute was up.");
        Runtime.Shutdown();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Benchmark]
    public void UpdateAndRecord()
    {
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Runtime.Step(FrameSeconds);
        Picture.Draw(canvas, isSoftware: false);
    }

    /// <summary>Finds an opponent as a search does, and puts the other busiest ship in its place.</summary>
    private void EnterBattle()
    {
        var battles = BattleManager.Instance;
        Await(done =>
            battles.CreateBattle(done, (int)ShipManager.Instance.PlayerShip!.MaxHp, isTournamentMatch: false)
        );
        Await(done => battles.AcceptBattle(done, battles.currentBattle!.BattleId, 0));
        var battle = battles.currentBattle!;
        (battle.DefendingShipId, battle.DefendingShipName, battle.DefendingShipXml) = server.Controls.Transact(world =>
        {
            var record = world.Find<LocalServer.Battle>(battle.BattleId)!;
            record.Face(world.AddCaptain(BusiestShips.Captain(seed: 2)));
            return (record.DefendingShipId, record.DefendingShipName, record.DefendingShipXml);
        });
        battles.ClearShipReferences();
        GameController.CurrentSceneController!.LoadNextScene("BattleScene");
    }

    private void Await(Action<VWRDownloadCompletionHandler> call)
    {
        bool? succeeded = null;
        call(new((_, success, _, _) => succeeded = success));
        StepUntil(() => succeeded is not null);
        if (succeeded != true)
            throw new InvalidOperationException("The server did not offer a battle.");
    }

    /// <summary>Runs frames on the shared clock, letting every request be answered before the clock moves on.</summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == 60 * 60 || !server.Controls.WaitUntilQuiet(() => Network.InFlight, TimeSpan.FromMinutes(1)))
                throw new TimeoutException("The game never got there.");
            UpdateAndRecord();
        }
    }

    /// <summary>Adds the slow frames' share to the summary: the 99th percentile and the longest frame.</summary>
    private sealed class FrameColumns : ManualConfig
    {
        public FrameColumns() => AddColumn(new PercentileColumn(99), StatisticColumn.Max);
    }
}
