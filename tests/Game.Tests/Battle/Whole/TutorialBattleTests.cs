using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// The boot camp, fought in the tutorial, runs again with the tutorial off, as every later run of it does: finished at
/// the next start after it was cut off, replayed from the star log and checked by the verification account. Each run
/// plays every frame and the ending as the battle was fought, in which the rooms of both ships powered themselves down
/// at the start and the laser waited for the player's aim.
/// </summary>
public sealed class TutorialBattleTests : BattleTest
{
    /// <summary>The frame after which the game is cut off, once the lesson has had the player aim and power the laser.</summary>
    private const int CutOff = 400;

    private const int Stranger = 999_999;

    private sealed record Ending(
        OutcomeType? Outcome,
        int? LastFrame,
        int EndFrame,
        double AttackerHull,
        double DefenderHull
    );

    private sealed record Run(List<BattleHash[]> Frames, Ending Ending, string Log);

    [Theory]
    [InlineData(null)]
    // The tutorial is switched off partway, before the aim, from which frame on the laser's own orders pick its target.
    [InlineData(150)]
    public void The_boot_camp_runs_again_without_the_tutorial_frame_by_frame_as_it_was_fought(int? tutorialOffAfter)
    {
        var record = BootCamp();
        (TutorialManager.tutorialing, TutorialManager.Instance.currentStep) = (true, TutorialStep.FirstBattleStart);
        string? cutOff = null;
        var fought = Fight(
            Parse(record, commands: null, isReplay: false),
            frame =>
            {
                if (frame == tutorialOffAfter)
                    TutorialManager.tutorialing = false;
                Lesson(frame);
                if (frame == CutOff)
                    cutOff = Driver.ManualCommandsString;
            }
        );
        TutorialManager.tutorialing = false;
        Assert.Equal(OutcomeType.AttackerWon, fought.Ending.Outcome);
        Assert.True(fought.Frames.Count > CutOff, $"The satellite went down after {fought.Frames.Count} frames.");
        Assert.NotNull(cutOff);

        var unfinished = Parse(record, cutOff, isReplay: false);
        BattleManager.unfinalizedBattle = unfinished;
        BattleManager.Instance.SetUnsyncBattle(unfinished, isReplay: false);
        var finished = Fight(unfinished);
        Compare("finished after the restart", fought, finished);
        Assert.Equal(fought.Log, finished.Log);

        var replay = Parse(record, finished.Log, isReplay: true);
        BattleManager.replayId = replay.BattleId;
        Compare("replayed", finished, Fight(replay));
        BattleManager.replayId = 0;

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

    /// <summary>The lesson's steps inside the battle, and the player's aim and power as it asks for them.</summary>
    private static void Lesson(int frame)
    {
        var laser = Driver.attackingShipEntity.battleRooms.OfType<WeaponRoomEntity>().Single();
        var tutorial = TutorialManager.Instance;
        switch (frame)
        {
            case 40:
                tutorial.currentStep = TutorialStep.BattleOverView;
                break;
            case 80:
                tutorial.currentStep = TutorialStep.ShowSelfShip;
                break;
            case 120:
                tutorial.currentStep = TutorialStep.ShowEnemyShip;
                break;
            case 160:
                tutorial.currentStep = TutorialStep.Aim;
                break;
            case 240:
                Driver.AddCommand(
                    laser,
                    Driver.defendingShipEntity.roomEntities[0],
                    BattleCommandType.SetTarget,
                    updateServer: false
                );
                tutorial.currentStep = TutorialStep.PowerUp;
                break;
            case 320:
                Driver.AddCommand(
                    laser,
                    laser,
                    BattleCommandType.SetPower,
                    laser.AssignedPower + 1,
                    updateServer: false
                );
                tutorial.currentStep = TutorialStep.WaitForBattleEnd;
                break;
        }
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

    /// <summary>
    /// Runs the battle to its end as the attacker's own client, or as the server's verification account runs it: by the
    /// engine's time, at its own speed.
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
        (battle.DefendingClientEndFrame, battle.DefendingClientOutcomeType) = (1, OutcomeType.Draw);
        Start(battle);
        Driver.StopRoutine(nameof(Driver.ServerHandler));

        List<BattleHash[]> frames = [];
        // With the objects, whether each ship is set by hand: from then on its rooms leave their own orders for power.
        Driver.FrameEnded += _ =>
            frames.Add([
                .. BattleHash.Of(Driver),
                new(
                    typeof(ShipBattleEntity),
                    -1,
                    HashCode.Combine(Driver.attackingShipEntity.IsManualPower, Driver.defendingShipEntity.IsManualPower)
                ),
            ]);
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

    /// <summary>The player's ship, fresh from the lesson's shop with its laser, against the boot camp's satellite.</summary>
    private string BootCamp() =>
        Controls.Transact(world =>
        {
            var step = Catalog.Starter.All<MissionEventRow>().Single(row => row.ShipId == MissionShips.TargetSatellite);
            var battle = LocalServer.Battle.Open(world.Captain(CaptainId), LocalServer.BattleType.Mission);
            (battle.MissionDesignId, battle.MissionEventId, battle.BackgroundId) = (
                step.MissionDesignId,
                step.Id,
                step.BackgroundId
            );
            battle.Face(world.MissionOpponent(MissionShips.TargetSatellite));
            return Wire.Xml(battle);
        });
}
