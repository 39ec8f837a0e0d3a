using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// A battle in which the attacker tries to escape, cut off after the escape was given and before it was tried, is
/// finished at the next start as it was fought, in every frame and in its ending; its replay, and the server's
/// verification of it, play as it was finished.
/// </summary>
public sealed class CutOffEscapeTests : BattleTest
{
    /// <summary>
    /// The frame after which the escape is given. Like every command it is due in the frame after the one that runs next,
    /// in which it is carried out, and the escape is tried at the start of the frame after that.
    /// </summary>
    private const int EscapeGiven = 420;

    private const int Stranger = 999_999;

    /// <summary>How a run of the battle ended, read once it has stopped.</summary>
    private sealed record Ending(
        OutcomeType? Outcome,
        int? LastFrame,
        int EndFrame,
        double AttackerHull,
        double DefenderHull
    );

    /// <summary>Every frame of a run, each as the state of the objects stepped in it, and how the run ended.</summary>
    private sealed record Run(List<BattleHash[]> Frames, Ending Ending, string Log);

    /// <summary>
    /// Without a bridge the defender cannot hold the attacker back, and an attacker without one cannot get away: the
    /// attempt fails, which is the way a player surrenders.
    /// </summary>
    [Theory]
    [InlineData("defender", OutcomeType.AttackerRetreated)]
    [InlineData("attacker", OutcomeType.DefenderWon)]
    public void A_battle_cut_off_before_its_escape_is_finished_replayed_and_verified_frame_by_frame_as_it_was_fought(
        string withoutBridge,
        OutcomeType outcome
    )
    {
        var record = Record(withoutBridge);
        string? cutOff = null;
        var fought = Fight(
            Parse(record, commands: null, isReplay: false),
            frame =>
            {
                GiveOrders(frame);
                if (frame != EscapeGiven)
                    return;
                Driver.AddCommand(Driver.attackingShipEntity, null, BattleCommandType.Escape, updateServer: false);
                // What an upload sends at this moment is what the server holds when the game is cut off before the
                // escape is tried.
                cutOff = Driver.ManualCommandsString;
            }
        );
        Assert.Equal(outcome, fought.Ending.Outcome);
        Assert.Equal(EscapeGiven + 1, fought.Ending.LastFrame);
        Assert.Equal(EscapeGiven + 3, fought.Frames.Count);
        Assert.NotNull(cutOff);
        Assert.Contains("CommandType=\"Escape\"", cutOff);
        Assert.True(cutOff.Split("<Command ").Length > 4, cutOff);

        // The game takes up the cut-off battle at the next start from the record that the server sends at login.
        var unfinished = Parse(record, cutOff, isReplay: false);
        BattleManager.unfinalizedBattle = unfinished;
        BattleManager.Instance.SetUnsyncBattle(unfinished, isReplay: false);
        var finished = Fight(unfinished);
        Assert.Null(BattleManager.unfinalizedBattle);
        Compare("finished after the restart", fought, finished);
        Assert.Equal(cutOff, finished.Log);

        Compare("replayed", finished, Fight(Parse(record, finished.Log, isReplay: true)));

        // The server's verification account tells the server the end frame and the hull, and fills no report.
        var verified = Fight(Parse(record, finished.Log, isReplay: true), asVerifier: true);
        Compare(
            "verified",
            finished with
            {
                Ending = finished.Ending with { Outcome = null, LastFrame = null },
            },
            verified with
            {
                Ending = verified.Ending with { Outcome = null, LastFrame = null },
            }
        );
    }

    private static void Compare(string way, Run expected, Run actual)
    {
        foreach (var (index, (one, other)) in expected.Frames.Zip(actual.Frames).Index())
        {
            if (!one.AsSpan().SequenceEqual(other))
                Assert.Fail($"{way}: frame {index + 1} differs in {one.Except(other).Concat(other).First()}.");
        }
        Assert.True(
            expected.Frames.Count == actual.Frames.Count,
            $"{way}: {actual.Frames.Count} frames ran, {expected.Frames.Count} when it was fought."
        );
        Assert.Equal(expected.Ending, actual.Ending);
    }

    /// <summary>A few of the orders that a player gives by hand, all of which the log holds.</summary>
    private static void GiveOrders(int frame)
    {
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        var guns = ship.battleRooms.OfType<WeaponRoomEntity>().ToList();
        var crew = ship
            .characterEntities.OfType<CharacterBattleEntity>()
            .Where(member => member.Character is { RoomId: not 0 })
            .ToList();
        switch (frame)
        {
            case 60:
                Driver.AddCommand(guns[0], enemy.TargetableRoomEntities[^1], BattleCommandType.SetTarget);
                break;
            case 150:
                Driver.AddCommand(crew[0], ship.TargetableRoomEntities[0], BattleCommandType.SetTarget);
                break;
            case 240:
                Driver.AddCommand(guns[^1], guns[^1], BattleCommandType.SetPower, 0);
                break;
            case 330:
                Driver.AddCommand(guns[^1], guns[^1], BattleCommandType.SetPower, guns[^1].MaxSystemPower);
                break;
        }
    }

    /// <summary>
    /// Runs the battle to its end, the engine's timers included, as the attacker's own client, or as the server's
    /// verification account runs it: by the engine's time, at its own speed.
    /// </summary>
    /// <param name="between">Called between frames with the frame that ran last, as the HUD's presses come.</param>
    private Run Fight(VWBattle battle, Action<int>? between = null, bool asVerifier = false)
    {
        var user = UserManager.Instance.user;
        (ShipManager.Instance.PlayerShip!.ShipId, user.Id) = asVerifier
            ? (Stranger, Stranger)
            : (battle.AttackingShipId, battle.AttackingUserId);
        if (asVerifier)
            user.UserType = UserType.SyncUser;

        // The defender's client has told the server already, so a replay asks nothing of it.
        (battle.DefendingClientEndFrame, battle.DefendingClientOutcomeType) = (1, OutcomeType.Draw);
        Start(battle);
        Driver.StopRoutine(nameof(Driver.ServerHandler));
        // A battle that is taken up is caught up at five times the speed, and the verification account's at a hundred.
        Assert.Equal(
            asVerifier ? 100
                : BattleManager.unfinalizedBattle is null ? 1
                : 5,
            BattleFrameController.frameSizeModifier
        );
        List<BattleHash[]> frames = [];
        Driver.FrameEnded += _ => frames.Add(BattleHash.Of(Driver));
        while (BattleFrameController.battleRunning)
        {
            if (asVerifier)
            {
                Runtime.Step(1f / 60);
                continue;
            }
            Driver.UpdateNextFrame();
            between?.Invoke(Frame);
        }
        StepUntil(() => Driver.battleAlreadyEnded);
        var report = BattleManager.Instance.currentBattleReport;
        return new(
            frames,
            new(
                report?.battleOutcome,
                report?.lastFrame,
                Driver.EndFrame,
                Driver.attackingShipEntity.VWShip!.ConvertedHp,
                Driver.defendingShipEntity.VWShip!.ConvertedHp
            ),
            Driver.ManualCommandsString
        );
    }

    private static VWBattle Parse(string record, string? commands, bool isReplay)
    {
        var battle = BattleManager.ParseBattle(record)!;
        (battle.Commands, battle.isReplay) = (commands, isReplay);
        return battle;
    }

    /// <summary>Two ships of the last level, with their AI and every kind of room, one of them without a bridge.</summary>
    private string Record(string withoutBridge)
    {
        var battle = BattleManager.ParseBattle(
            Controls.Transact(world =>
                Wire.Xml(
                    world
                        .AddCaptain(Opponents.Generate(Pace.LastShipLevel, 3))
                        .Attack(world.AddCaptain(Opponents.Generate(Pace.LastShipLevel, 4)))
                )
            )
        )!;
        if (withoutBridge == "attacker")
            battle.AttackingShipXml = WithoutBridge(battle.AttackingShipXml!);
        else
            battle.DefendingShipXml = WithoutBridge(battle.DefendingShipXml!);
        return battle.Serialize();
    }

    /// <summary>Takes the bridges out of a ship as its record holds it, with the crew posted in them.</summary>
    private static string WithoutBridge(string shipXml)
    {
        var root = XElement.Parse(shipXml);
        var ship = root.DescendantsAndSelf("Ship").First();
        var bridges = ship.Descendants("Room")
            .Where(room =>
                Catalog.Starter.Get<RoomRow>((int)room.Attribute("RoomDesignId")!).RoomType == Content.RoomType.Bridge
            )
            .ToList();
        Assert.NotEmpty(bridges);
        ship.Descendants("Character")
            .Where(member => bridges.Exists(room => (int?)room.Attribute("RoomId") == (int?)member.Attribute("RoomId")))
            .Remove();
        bridges.Remove();
        return root.ToString(SaveOptions.DisableFormatting);
    }
}
