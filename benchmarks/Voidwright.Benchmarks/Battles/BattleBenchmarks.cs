using Voidwright.Content;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>One frame of a battle between two ships of 60 rooms and 20 crew, all with full AI lists, with nothing drawn.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const int RoomCount = 60;
    private const int CrewCount = 20;
    private const int Frames = 60 * BattleFrameController.FRAME_SIZE;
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
        StoredSettings.SetInt("BattleOptimizerEnabled", SkipsEffects ? 0 : 1);
        Download(SettingsManager.Instance.DownloadSettings);
        Download(DesignUnionManager.Instance.DownloadAllDesigns);
        Download(AIManager.Instance.DownloadActionTypes);
        Download(AIManager.Instance.DownloadConditionTypes);
        record = server.Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Captain(seed: 1)).Attack(world.AddCaptain(Captain(seed: 2))))
        );
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Runtime.Shutdown();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [IterationSetup]
    public void StartBattle()
    {
        driver?.DestroyObject();
        Runtime.Step(FrameSeconds);
        var battle = BattleManager.ParseBattle(record) ?? throw new InvalidOperationException("There is no battle.");
        (battle.isReplay, battle.timeLimit) = (true, Frames);
        driver = BattleSetup.WithoutScene(battle);
        for (var seconds = 0f; seconds < BattleSetup.PreStartSeconds; seconds += FrameSeconds)
            Runtime.Step(FrameSeconds);
        driver.StartBattle();
        driver.UpdateFrameSizeModifier(Speed);
        if ((driver.roomObjects.Count, driver.characterObjects.Count) != (2 * RoomCount, 2 * CrewCount))
            throw new InvalidOperationException(
                $"The ships have {driver.roomObjects.Count} rooms and {driver.characterObjects.Count} crew."
            );
    }

    /// <summary>The first minute, which is the busiest, with the engine's own frames between the battle's.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        while (BattleFrameController.battleRunning)
            Runtime.Step(FrameSeconds);
        if (driver?.EndFrame != Frames)
            throw new InvalidOperationException("The battle ended early.");
    }

    private static void Download(Action<VWRDownloadCompletionHandler> start)
    {
        bool? succeeded = null;
        start(new((_, success, _, _) => succeeded = success));
        while (succeeded is null && Network.WaitUntilIdle(TimeSpan.FromMinutes(1)))
            Runtime.Step(FrameSeconds);
        if (succeeded != true)
            throw new InvalidOperationException("The tables could not be loaded.");
    }

    /// <summary>A captain of the last level, with more armour and more hands to make up the numbers.</summary>
    private static CaptainBlueprint Captain(int seed)
    {
        var captain = Opponents.Generate(Pace.LastShipLevel, seed);
        var chance = new Random(seed);
        var rooms = captain.Ship.Rooms.Concat(MoreArmor(captain.Ship)).Take(RoomCount).ToList();
        var hands = captain.Ship.Crew;
        var crew = Enumerable
            .Range(0, rooms.Count)
            .Where(index => rooms[index].Design.Rows > 1)
            .Take(CrewCount)
            .Select((post, i) => hands[i % hands.Count] with { RoomIndex = post });
        return captain with
        {
            Ship = captain.Ship with
            {
                Rooms =
                [
                    .. rooms.Select(room =>
                        room.Commands.Count == 0
                            ? room
                            : room with
                            {
                                Commands = Filled(room.Commands, CommandOwners.Rooms, chance),
                            }
                    ),
                ],
                Crew =
                [
                    .. crew.Select(member =>
                        member with
                        {
                            Commands = Filled(member.Commands, CommandOwners.Crew, chance),
                        }
                    ),
                ],
            },
        };
    }

    private static IEnumerable<RoomBlueprint> MoreArmor(ShipBlueprint ship) =>
        from row in Enumerable.Range(0, ship.Design.Rows)
        from column in Enumerable.Range(0, ship.Design.Columns)
        where ship.Design.HasCell(column, row)
        where
            !ship.Rooms.Any(room =>
                column >= room.Column
                && column < room.Column + room.Design.Columns
                && row >= room.Row
                && row < room.Row + room.Design.Rows
            )
        select new RoomBlueprint(Catalog.Starter.Get<RoomRow>(RoomIds.Armor), column, row, []);

    /// <summary>Puts the same actions under random conditions in front, until the best command centre could hold no more.</summary>
    private static List<Command> Filled(IReadOnlyList<Command> orders, CommandOwners owner, Random chance)
    {
        var limit = Catalog
            .Starter.All<RoomRow>()
            .Where(room => room.RoomType == Content.RoomType.Command)
            .Max(room => room.Capacity);
        var conditions = Catalog
            .Starter.All<ConditionRow>()
            .Where(row => row.Id != ConditionIds.None && row.ConditionTypeAvailability.HasFlag(owner))
            .ToList();
        return
        [
            .. Enumerable
                .Range(0, limit - orders.Count)
                .Select(i =>
                    orders[i % orders.Count] with
                    {
                        ConditionId = conditions[chance.Next(conditions.Count)].Id,
                    }
                ),
            .. orders,
        ];
    }
}
