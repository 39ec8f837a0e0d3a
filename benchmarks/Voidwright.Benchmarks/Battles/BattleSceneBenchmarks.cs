using BenchmarkDotNet.Configs;
using Perfolizer.Mathematics.OutlierDetection;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>
/// A frame of the battle scene in the busiest battle there can be, its HUD included: stepping it and recording what
/// there is to draw. Each iteration is one frame, so that the slow frames show in the percentiles.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SlowFrameColumns))]
[WarmupCount(1), IterationCount(Frames), InvocationCount(1, unrollFactor: 1)]
[Outliers(OutlierMode.DontRemove), GcForce(false)]
public class BattleSceneBenchmarks
{
    /// <summary>The first half minute of the fight, when every weapon is charging and the crew are on their way.</summary>
    internal const int Frames = 30 * 60;

    private GameSession session = null!;

    internal GameSession Session => session;

    /// <summary>How long the last set-up took from the search for an opponent until the battle ran.</summary>
    internal TimeSpan Loading { get; private set; }

    /// <summary>Whether the loading's frames are paced and timed as a window's are, rather than stepped back to back on a virtual clock.</summary>
    internal static bool Paced { get; set; }

    /// <summary>With <see cref="Paced"/>, the longest frame of the last loading, in seconds.</summary>
    internal double LongestLoadingFrame { get; private set; }

    /// <summary>
    /// Plays the fight through once and then sets it up again to be measured. The runtime compiles the game's code into
    /// its quicker forms only after it has run a while, and 1,800 frames back to back leave it too little time, so a
    /// first fight would measure the compiler at work rather than the frames; the probe gives that fight's figures too.
    /// </summary>
    [GlobalSetup]
    public void SetUp() => SetUp(warm: true);

    internal void SetUp(bool warm, int ahead = 0)
    {
        if (warm)
        {
            SetUp(warm: false);
            for (var i = 0; i < Frames + 2; i++)
                UpdateAndRecord();
            CleanUp();
        }
        session = new(BusiestShips.Captain(seed: 1));
        if (ahead > 0)
            PlayAhead(ahead);
        var loading = System.Diagnostics.Stopwatch.StartNew();
        EnterBattle();
        if (Paced)
            LongestLoadingFrame = session.StepPacedUntil(() => BattleFrameController.battleRunning, "the battle runs");
        else
            session.StepUntil(() => BattleFrameController.battleRunning, "the battle runs");
        Loading = loading.Elapsed;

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
        session.Dispose();
    }

    [Benchmark]
    public void UpdateAndRecord() => session.Frame();

    /// <summary>
    /// Plays the same two ships without the scene, as the bare battle's benchmark does, for so many battle frames at 50
    /// times real time, then takes that battle away; the fight that is set up after it finds the battle's code run.
    /// </summary>
    private void PlayAhead(int battleFrames)
    {
        const int Speed = 50;
        var record = session.Server.Controls.Transact(world =>
            Wire.Xml(
                world.AddCaptain(BusiestShips.Captain(seed: 1)).Attack(world.AddCaptain(BusiestShips.Captain(seed: 2)))
            )
        );
        var battle = BattleManager.ParseBattle(record) ?? throw new InvalidOperationException("There is no battle.");
        (battle.isReplay, battle.timeLimit) = (true, battleFrames);
        var driver = BattleSetup.WithoutScene(battle);
        for (var seconds = 0f; seconds < BattleSetup.PreStartSeconds; seconds += GameSession.FrameSeconds)
            session.Update();
        driver.StartBattle();
        driver.UpdateFrameSizeModifier(Speed);
        while (BattleFrameController.battleRunning)
            session.Update();
        if (driver.EndFrame != battleFrames)
            throw new InvalidOperationException($"The battle played ahead ended at frame {driver.EndFrame}.");
        driver.DestroyObject();
        session.Frame();
        BattleManager.Instance.currentBattle = null;
    }

    /// <summary>Finds an opponent as a search does, and puts the other busiest ship in its place.</summary>
    private void EnterBattle()
    {
        var battles = BattleManager.Instance;
        session.Await(
            done => battles.CreateBattle(done, (int)ShipManager.Instance.PlayerShip!.MaxHp, isTournamentMatch: false),
            "a battle is offered"
        );
        session.Await(done => battles.AcceptBattle(done, battles.currentBattle!.BattleId, 0), "the battle is taken");
        var battle = battles.currentBattle!;
        (battle.DefendingShipId, battle.DefendingShipName, battle.DefendingShipXml) = session.Server.Controls.Transact(
            world =>
            {
                var record = world.Find<LocalServer.Battle>(battle.BattleId)!;
                record.Face(world.AddCaptain(BusiestShips.Captain(seed: 2)));
                return (record.DefendingShipId, record.DefendingShipName, record.DefendingShipXml);
            }
        );
        battles.ClearShipReferences();
        GameController.CurrentSceneController!.LoadNextScene("BattleScene");
    }
}
