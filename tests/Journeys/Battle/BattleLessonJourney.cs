/*
 * Walks through the tutorial's lessons in its first and second battle by tapping, looking, aiming
 * and dragging power, and checks the step reached after each action. EnterAfter starts a battle,
 * sets the tutorial to a given step and launches it; TapUntil, Tap and Dismiss then move through
 * the texts. One test also compares a battle across three runs: fought until it is cut off,
 * finished at the next start, and replayed. For that, StatesByFrame writes one line of text per
 * frame, and it has to be called before the battle starts running, or the first frames would be
 * missing.
 */
using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

/// <summary>The tutorial's steps inside its two battles, each taken up at the step before the battle.</summary>
public class BattleLessonJourney : Journey
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>
    /// Searched anew at each use, as the first room on the HUD whose weapon needs a target; it
    /// throws if there is none.
    /// </summary>
    private static RoomBattleEntity Laser => Hud.battleUIRoomEntities.First(WeaponUI.NeedsTarget);

    [Fact]
    public void TheFirstBattleTeachesLookingAimingAndPower() =>
        Play(player =>
        {
            EnterAfter(
                player,
                TutorialStep.TapBootCamp,
                battle => battle.AttackingShipXml = battle.AttackingShipXml.Idle()
            );
            TapUntil(player, TutorialStep.BattleEnergyBarDescription);
            player.Picture("energy");
            TapUntil(player, TutorialStep.ShowSelfShip);
            // The step moves on to aiming after the view has gone to the own ship and back to the
            // enemy, so both looks are made, in this order.
            player.LookAt(OwnShip);
            player.LookAt(EnemyShip);
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.Aim);
            player.Wait(2);
            player.Picture("aim");
            player.Drag(player.ButtonOf(Laser).aimIcon, SpotOf(EnemyShip.roomEntities[0]));
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.PowerUp);
            player.Wait(1);
            // The laser stays selected after the drag, and its frame with it.
            Assert.True(player.ButtonOf(Laser).ShowsTargetFrame);
            Assert.False(player.Sees(player.ButtonOf(Laser).targetCancelIcon));
            player.Picture("power");
            // A drag upwards adds power; the second battle's lesson drags the engine's frame by
            // -45 to take some away.
            player.DragBy(player.ButtonOf(Laser).powerControlIconFrame, 0, 60);
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.WaitForBattleEnd);
            Dismiss(player);
            // The lesson has to leave real orders behind: one unit of power on the laser, and the
            // room that was dragged to as its target.
            Assert.Equal((1, EnemyShip.roomEntities[0]), (Laser.AssignedPower, Laser.TargetRoom));
        });

    /// <summary>
    /// The first lesson's battle, cut off once the player has aimed and powered the laser, is finished at the next start
    /// without the tutorial, and replayed from the log that the finishing stored: every frame plays as it was fought,
    /// with the rooms powered down at the start and the laser waiting for the aim.
    /// </summary>
    [Fact]
    public void TheFirstBattleCutOffAfterItsLessonIsFinishedAndReplayedAsItWasFought()
    {
        // Both locals live outside the two plays, because the second play needs the id and the
        // frames that the first one leaves.
        var battleId = 0;
        SortedDictionary<int, string> fought = [];
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.EnterBattle(battle =>
                (battle.AttackingShipXml, battle.DefendingShipXml) = (
                    battle.AttackingShipXml.Idle(),
                    battle.DefendingShipXml.Idle()
                )
            );
            // Recording starts between entering the battle and launching the tutorial. EnterAfter
            // does both in one go, so its steps are written out here instead.
            fought = StatesByFrame(player);
            Tutorial.ResetStates();
            (UserManager.Instance.user.TutorialStatus, Tutorial.currentStep) = (
                (int)TutorialStep.TapBootCamp,
                TutorialStep.TapBootCamp
            );
            Tutorial.LaunchTutorial();
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.FirstBattleStart);
            battleId = BattleManager.Instance.currentBattle!.BattleId;
            TapUntil(player, TutorialStep.ShowSelfShip);
            player.LookAt(OwnShip);
            player.LookAt(EnemyShip);
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.Aim);
            player.Wait(2);
            player.Drag(player.ButtonOf(Laser).aimIcon, SpotOf(EnemyShip.roomEntities[0]));
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.PowerUp);
            player.Wait(1);
            player.DragBy(player.ButtonOf(Laser).powerControlIconFrame, 0, 60);
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.WaitForBattleEnd);
            // The laser had no target until the aim, and both ships were set by hand from the start.
            var laser = $"{Laser.Room!.RoomId}:";
            // A room reads as id, power and target: "12:1>40" is aimed at room 40, and "12:0>" at
            // nothing. The colon in the prefix keeps room 12 from matching room 120.
            Assert.EndsWith(">", fought[1].Split(' ').Single(room => room.StartsWith(laser)));
            Assert.EndsWith("True/True", fought[2]);
            // The aim must have reached the server before the cut, or the next start could not
            // carry it out. Commands may still be null at first, which counts as not stored yet.
            player.WaitUntil(() => Stored(player, battleId)?.Contains("CommandType=\"SetTarget\"") == true);
            // A battle that had already ended would leave nothing to finish, so the cut has to
            // fall within the fight.
            Assert.True(BattleFrameController.battleRunning);
            player.CutOff();
        });
        Play(player =>
        {
            // No captain is set up here: the game has to go straight into the unfinished battle on
            // its own.
            player.WaitForScene("BattleScene");
            var finished = StatesByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            // The cut-off run is the shorter one, so only its frames are compared: if 400 were
            // fought and 900 finished, the first 400 must agree. The sorted dictionary keeps them
            // in frame order.
            Assert.Equal(fought.ToList(), finished.Take(fought.Count).ToList());
            player.LeaveBattle();

            player.EnterReplay(battleId);
            var replayed = StatesByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            // The replay is compared over the whole battle, so a missing or an extra frame fails
            // as well as a differing one.
            Assert.Equal(finished, replayed);
            player.LeaveBattle();
        });
    }

    /// <summary>Both hulls, and the power and the target of each of the player's rooms, at the end of every frame.</summary>
    private static SortedDictionary<int, string> StatesByFrame(Player player)
    {
        player.WaitUntil(() => BattleController.Instance?.CurrentBattleFrameController is not null);
        // If the battle were already running, frames would have passed unrecorded and the
        // comparisons would start too late.
        Assert.False(BattleFrameController.battleRunning);
        SortedDictionary<int, string> states = [];
        // The dictionary is returned while still empty and fills as frames end, so callers read it
        // after the battle has run. A line holds both hulls, then the rooms of both ships, then
        // both manual power flags, as in "3000/600 12:1>40 31:2> True/True". A room without an id
        // or a target leaves that place blank.
        BattleController.Driver.FrameEnded += frame =>
            states[frame] = string.Join(
                " ",
                [
                    $"{OwnShip.Hp}/{EnemyShip.Hp}",
                    .. new[] { OwnShip, EnemyShip }.SelectMany(ship =>
                        ship.battleRooms.Select(room =>
                            $"{room.Room?.RoomId}:{room.AssignedPower}>{(room.TargetRoom as RoomEntity)?.Room?.RoomId}"
                        )
                    ),
                    $"{OwnShip.IsManualPower}/{EnemyShip.IsManualPower}",
                ]
            );
        return states;
    }

    private static string? Stored(Player player, int battleId) =>
        player.Server.Transact(world => world.Find<LocalServer.Battle>(battleId)!.Commands);

    [Fact]
    public void TheSecondBattleTeachesMovingPowerFromTheEngineToTheLaser() =>
        Play(player =>
        {
            // The own ship is left as it is here, so its AI hands out power during the lesson;
            // only the defender is idle.
            EnterAfter(player, TutorialStep.MidBreak, _ => { });
            TapUntil(player, TutorialStep.AdvanceBattleReduceEngine);
            player.WaitForBattleStart();
            player.Wait(1);
            player.Picture("engine");
            player.DragBy(
                player.ButtonOf(Hud.battleUIRoomEntities.First(room => room is EngineRoomEntity)).powerControlIconFrame,
                0,
                -45
            );
            TapUntil(player, TutorialStep.AdvanceBattleIncreaseLaserPower);

            // This ship's AI has filled the laser already, so room is made for the unit that the lesson asks for.
            BattleController.Driver.AddCommand(Laser, null, BattleCommandType.SetPower, 1);
            // Gives the order time to take effect, so that the drag finds a unit of power to add.
            player.Wait(1);
            player.DragBy(player.ButtonOf(Laser).powerControlIconFrame, 0, 60);
            player.WaitUntil(() => Tutorial.currentStep == TutorialStep.AdvanceBattleMonitor);
            Dismiss(player);
        });

    /// <summary>
    /// The defender is made idle before arrange runs, so arrange has the last word on both ships.
    /// The tutorial is reset, then set to the step, then launched: a reset after the setting could
    /// undo it. The closing wait relies on the battle's first step coming directly after the given
    /// one in the enum.
    /// </summary>
    private static void EnterAfter(Player player, TutorialStep step, Action<LocalServer.Battle> arrange)
    {
        player.BeginAs(SeededCaptains.Graduate());
        player.ArriveHome();
        player.EnterBattle(battle =>
        {
            battle.DefendingShipXml = battle.DefendingShipXml.Idle();
            arrange(battle);
        });
        Tutorial.ResetStates();
        (UserManager.Instance.user.TutorialStatus, Tutorial.currentStep) = ((int)step, step);
        Tutorial.LaunchTutorial();
        player.WaitUntil(() => Tutorial.currentStep == step + 1);
    }

    /// <summary>
    /// Looks at the step before each tap, so it taps nothing if the step is already reached. It
    /// gives up after 12 taps, and the closing check turns both a stuck lesson and an overshot step
    /// into a failure.
    /// </summary>
    private static void TapUntil(Player player, TutorialStep step)
    {
        for (var taps = 0; taps < 12 && Tutorial.currentStep != step; taps++)
            Tap(player);
        Assert.Equal(step, Tutorial.currentStep);
    }

    /// <summary>
    /// Waits before tapping so that the last text can take the tap, then checks that the lesson no
    /// longer locks the screen, without which the fight could not be played on.
    /// </summary>
    private static void Dismiss(Player player)
    {
        player.Wait(1.2f);
        Tap(player);
        Assert.False(Tutorial.ScreenLock);
    }

    /// <summary>
    /// Taps a fixed spot and not a named key, since the lesson's texts go on at a tap. The pause
    /// lets the step change before TapUntil reads it again.
    /// </summary>
    private static void Tap(Player player)
    {
        player.Click(Target.At(0.55f, 0.3f));
        player.Wait(1.2f);
    }
}
