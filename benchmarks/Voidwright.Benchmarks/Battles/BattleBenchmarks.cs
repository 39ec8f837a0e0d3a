/*
 * Times a battle between two ships by stepping the runtime, with no scene, until the battle stops.
 * SetUp starts a local server, boots the game against it, loads the tables and keeps one attack as
 * XML text. Before each iteration StartBattle parses that text into a fresh battle and brings it
 * to the running state, and Frame then steps it to its end. The driver field carries the battle
 * from one to the other and on to the next StartBattle, which removes it.
 */
using Voidwright.Content;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>One frame of a battle between two ships of 60 rooms and 20 crew, all with full AI lists, with nothing drawn.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    /// <summary>Fifty seconds: one of the ships of these seeds is destroyed before the minute is out.</summary>
    private const int Frames = 50 * BattleFrameController.FRAME_SIZE;
    private const int Speed = 200;
    private const float FrameSeconds = 1f / 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");
    private GameServer server = null!;
    private string record = "";
    private BattleFrameController? driver;

    /// <summary>The player's setting that leaves effects out while a battle catches up.</summary>
    [Params(false, true)]
    public bool SkipsEffects { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        server = GameServer.Start(new(folder.FullName) { RandomSeed = 1 });
        GameBoot.Start(folder.FullName, server.ClientSettings, TimeProvider.System, scene: null);
        // The stored flag is the inverse of the parameter: SkipsEffects true stores 0, false
        // stores 1.
        StoredSettings.SetInt("BattleOptimizerEnabled", SkipsEffects ? 0 : 1);
        Download(SettingsManager.Instance.DownloadSettings);
        Download(DesignUnionManager.Instance.DownloadAllDesigns);
        Download(AIManager.Instance.DownloadActionTypes);
        Download(AIManager.Instance.DownloadConditionTypes);
        // Kept as text rather than as a battle, so that each iteration can parse a new one that no
        // earlier run has changed.
        record = server.Controls.Transact(world =>
            Wire.Xml(
                world.AddCaptain(BusiestShips.Captain(seed: 1)).Attack(world.AddCaptain(BusiestShips.Captain(seed: 2)))
            )
        );
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The game stops before the server it was booted against, and the folder given to both
        // goes last.
        Runtime.Shutdown();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [IterationSetup]
    public void StartBattle()
    {
        driver?.DestroyObject();
        Runtime.Step(FrameSeconds);
        // The time limit set on this battle is the frame that Frame later expects in EndFrame.
        var battle = BattleManager.ParseBattle(record) ?? throw new InvalidOperationException("There is no battle.");
        (battle.isReplay, battle.timeLimit) = (true, Frames);
        driver = BattleSetup.WithoutScene(battle);
        for (var seconds = 0f; seconds < BattleSetup.PreStartSeconds; seconds += FrameSeconds)
            Runtime.Step(FrameSeconds);
        driver.StartBattle();
        driver.UpdateFrameSizeModifier(Speed);
        // Both ships count together, 2 * 60 = 120 rooms and 2 * 20 = 40 crew; with fewer, a
        // lighter battle would be timed.
        if (
            (driver.roomObjects.Count, driver.characterObjects.Count)
            != (2 * BusiestShips.RoomCount, 2 * BusiestShips.CrewCount)
        )
            throw new InvalidOperationException(
                $"The ships have {driver.roomObjects.Count} rooms and {driver.characterObjects.Count} crew."
            );
    }

    /// <summary>The first fifty seconds, which are the busiest, with the engine's own frames between the battle's.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        while (BattleFrameController.battleRunning)
            Runtime.Step(FrameSeconds);
        // The measured time is divided by Frames, so a battle that stopped at another frame would
        // give a wrong time per frame.
        if (driver?.EndFrame != Frames)
            throw new InvalidOperationException($"The battle ended at frame {driver?.EndFrame} of {Frames}.");
    }

    private static void Download(Action<VWRDownloadCompletionHandler> start)
    {
        // Null means no answer yet. The loop also ends when the wait returns false, and a value
        // still null then throws just as a failure does.
        bool? succeeded = null;
        start(new((_, success, _, _) => succeeded = success));
        while (succeeded is null && Network.WaitUntilIdle(TimeSpan.FromMinutes(1)))
            Runtime.Step(FrameSeconds);
        if (succeeded != true)
            throw new InvalidOperationException("The tables could not be loaded.");
    }
}
