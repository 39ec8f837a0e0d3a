using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Fights battles without their scene, frame by frame. The player is signed in, with the real tables but no pictures.</summary>
public abstract class BattleTest : LocalServerTest
{
    protected const int Seed = 12345;

    protected BattleTest()
    {
        SignIn(SeededCaptains.Graduate());
        Attacker = new(CaptainId, OnServer.ShipId);
        Defender = new(userId: 77, shipId: 77);
    }

    protected static BattleFrameController Driver => BattleController.Driver;

    /// <summary>The frame that ran last.</summary>
    protected static int Frame => Driver.currentFrame - 1;

    /// <summary>The player's ship, to be fitted out before <see cref="Start()"/>.</summary>
    protected TestShip Attacker { get; }

    protected TestShip Defender { get; }

    protected static RoomBattleEntity View(VWRoom room) => Driver.FindRoomEntityByRoomId(room.RoomId)!;

    protected static CharacterBattleEntity View(VWCharacter member) =>
        Driver.characterObjects.OfType<CharacterBattleEntity>().Single(view => view.Id == member.CharacterId);

    /// <summary>Runs frames until that one has run, without any of the engine's time passing.</summary>
    protected static void RunTo(int frame)
    {
        while (Frame < frame && BattleFrameController.battleRunning)
            Driver.UpdateNextFrame();
    }

    /// <returns>The frame after which the condition first held.</returns>
    protected static int RunUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Assert.True(BattleFrameController.battleRunning, "The battle ended first.");
            Driver.UpdateNextFrame();
        }
        return Frame;
    }

    /// <summary>The record of a battle between <see cref="Attacker"/> and <see cref="Defender"/>, under a sky without hazards.</summary>
    protected VWBattle NewBattle() =>
        new()
        {
            BattleType = BattleType.PVP,
            BattleDate = StartTime,
            RandomSeed = Seed,
            AttackingUserId = Attacker.Record.UserId,
            AttackingShipId = Attacker.Record.ShipId,
            AttackingShipXml = Attacker.Record.Serialize(),
            DefendingUserId = Defender.Record.UserId,
            DefendingShipId = Defender.Record.ShipId,
            DefendingShipXml = Defender.Record.Serialize(),
        };

    protected void Start() => Start(NewBattle());

    /// <summary>Takes the place of any battle before it. Frame 1 runs next, by <see cref="RunTo"/> or as the engine is stepped.</summary>
    protected void Start(VWBattle battle)
    {
        BattleController.Instance?.CurrentBattleFrameController?.StopBattleImmediate(clearBattleData: false);
        BattleController.Instance?.SceneObject.DestroyNow();
        var driver = BattleSetup.WithoutScene(battle);
        Step(BattleSetup.PreStartSeconds);
        driver.StartBattle();
    }

    /// <summary>Starts the battle again, as a replay of the commands given in it so far.</summary>
    protected void Replay()
    {
        var battle = VWObject.Deserialize<VWBattle>(Driver.CurrentBattle!.Serialize())!;
        (battle.isReplay, battle.timeLimit, battle.Commands) = (
            true,
            Driver.CurrentBattle.timeLimit,
            Driver.ManualCommandsString
        );
        Start(battle);
    }
}
