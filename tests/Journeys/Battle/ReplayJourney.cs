/*
 * Fights battles through the HUD, plays them a second time and checks that both runs agree. A
 * first run comes from OpenFireByHand, FightGiving, ReviveAndOpenFire or blows struck by the test.
 * The second is a replay opened by battle id, the finishing of a battle that was cut off, or the
 * run made for a SyncUser account. StatesByFrame and HullsByFrame record a run frame by frame, and
 * must be called after the battle or replay is entered and before it starts. Where a test calls
 * Play twice, the later call works on the server state that the earlier one left, and the battle
 * id is carried between them in a local variable.
 */
using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

/// <summary>Battles that are run a second time from their commands.</summary>
public class ReplayJourney : Journey
{
    private static int Frame => BattleController.CurrentFrame;

    /// <summary>
    /// Reads the live battle at the moment of the call, so it has to be taken after the battle ends
    /// and before LeaveBattle. Being a tuple of values, a kept copy compares by content with the
    /// ending of a later run, and the hulls must match exactly, without a tolerance.
    /// </summary>
    private static (int Frame, double Own, double Enemy) Ending =>
        (BattleController.Driver.EndFrame, OwnShip.Hp, EnemyShip.Hp);

    /// <summary>
    /// Opens the same stored battle three times: once to work the replay's controls and compare the
    /// ending, once to leave by BACK while it plays, and once to leave by Escape while it is
    /// paused.
    /// </summary>
    [Fact]
    public void AReplayPausesStepsRestartsAndEndsAsTheBattleDid() =>
        Play(player =>
        {
            var battleId = OpenFireByHand(player);
            player.WaitForBattleEnd();
            var fought = Ending;
            Assert.Equal(0, fought.Enemy);
            player.LeaveBattle();

            player.EnterReplay(battleId);
            player.WaitForBattleStart();
            player.Wait(6);
            // Forgets what was heard so far, so that the list checked below holds just the sounds
            // of the Pause click and the two fold clicks. The tick is let through the filter on
            // purpose: one extra tick would make the list longer than three and fail the test.
            player.Heard.Clear();
            player.Click("Pause");
            var paused = Frame;
            player.Click("FoldButton");
            player.Click("FoldButton");
            Assert.Equal(
                ["Click.ogg", "Click.ogg", "Click.ogg"],
                player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg")
            );
            // Time passes here and again after Step, yet the frame must end at exactly paused + 1.
            // That one equality shows both that the pause holds and that Step runs a single frame.
            player.Wait(1);
            player.Picture("paused");
            player.Click("Step");
            player.Wait(1);
            Assert.Equal(paused + 1, Frame);
            // Return sets the paused replay going again. The difference is counted from the pause,
            // so it includes the stepped frame: at about 40 frames for a wait of 1, the expected
            // figure is 41, and 38 to 46 leaves room for uneven timing.
            player.Press(KeyCode.Return);
            player.Wait(1);
            Assert.InRange(Frame - paused, 38, 46);

            player.Click("Restart");
            // The restart takes effect some time after the click. Without waiting for frame 0, the
            // next wait could be met by the run that is still on the screen.
            player.WaitUntil(() => Frame == 0);
            player.WaitForBattleStart();
            player.Click("Speed");
            var sped = Frame;
            player.Wait(1);
            // About 120 frames in a wait of 1 is three times the normal pace of about 40.
            Assert.InRange(Frame - sped, 117, 123);
            player.WaitForBattleEnd();
            // The pause, the single step, the restart and the higher speed must leave no trace in
            // the result: same last frame, same two hulls.
            Assert.Equal(fought, Ending);
            player.Wait(2);
            player.Picture("ended");
            player.LeaveBattle();

            player.EnterReplay(battleId);
            player.WaitForBattleStart();
            player.Click("BACK");
            player.WaitForScene("MainScene");

            // Paused, it never ends by itself; Escape leaves it as BACK does, but only while the HUD that Tab hides is shown.
            player.EnterReplay(battleId);
            player.WaitForBattleStart();
            player.Click("Pause");
            player.Press(KeyCode.Tab);
            Assert.False(player.CanClick("EscapeButton"));
            player.Press(KeyCode.Escape);
            // Gives Escape time to act before the scene is checked. Checked at once, the scene
            // could still be BattleScene merely because leaving it had not begun.
            player.Wait(0.5f);
            Assert.Equal("BattleScene", Scenes.Current);
            Assert.False(player.CanClick("EscapeButton"));
            player.Press(KeyCode.Tab);
            Assert.True(player.CanClick("EscapeButton"));
            player.Heard.Clear();
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
            Assert.Equal(["Click.ogg"], player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg"));
        });

    /// <summary>
    /// The first Play fights and replays the rescue, then turns the captain into a SyncUser. The
    /// second starts as that captain and waits for the battle to be confirmed on the server.
    /// </summary>
    [Fact]
    public void AShipSavedByARevivePlaysItsRescueAgainInTheReplayAtTheSameFrameAndIsConfirmed()
    {
        var battleId = 0;
        Play(player =>
        {
            (battleId, var downAt, var fought) = ReviveAndOpenFire(player);
            player.WaitForBattleEnd();
            var ending = Ending;
            Assert.True(ending.Frame > downAt && ending.Enemy == 0, $"The battle ended as {ending}.");
            // The hull was at or below zero when that frame ended, and the fight still went on to
            // a later frame. This proves that the ship really went down and was not merely
            // damaged.
            Assert.True(fought[downAt].Own <= 0);
            player.LeaveBattle();

            player.EnterReplay(battleId);
            // Recording has to begin before the replay starts, or its first frames would be
            // missing and the comparison with the whole fought record would fail.
            var replayed = HullsByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            Assert.Equal(ending, Ending);
            Assert.Equal(fought, replayed);
            // The revive works in the frame after the fall: with the ship down in frame 200, the
            // record of frame 201 must already show the full hull.
            Assert.Equal(OwnShip.MaxHp, replayed[downAt + 1].Own);
            player.LeaveBattle();
            // Changed on the server after the battle has been left, so it first matters to the
            // next Play, which starts with this captain.
            player.Server.Edit(
                UserManager.Instance.user.Id,
                captain => captain.UserType = LocalServer.UserType.SyncUser
            );
        });
        Play(player =>
        {
            // ServerOutcomeType is stored apart from the OutcomeType that the other tests read. It
            // is polled with a longer limit because the battle has to be run again before the
            // result is there.
            player.WaitUntil(
                () => OnServer(player, battleId).ServerOutcomeType == LocalServer.OutcomeType.AttackerWon,
                within: 90
            );
            player.WaitUntil(() => BattleManager.Instance.currentBattle is null);
            player.SkipServerCheck();
        });
    }

    /// <summary>
    /// Cuts the game off in the middle of a battle that already holds a used revive, then lets the
    /// next start finish it. The enemy must still fall, and the stored log must still hold the
    /// revive.
    /// </summary>
    [Fact]
    public void ABattleCutOffAfterARescueIsFinishedWithItAndKeepsItInItsLog()
    {
        var battleId = 0;
        Play(player =>
        {
            battleId = ReviveAndOpenFire(player).BattleId;
            // The revive is used before the laser is aimed, so once the aim has reached the server
            // the UseItem order is expected there too. Cutting off earlier could lose the orders
            // that win the battle.
            player.WaitUntil(() => OnServer(player, battleId).Commands?.Contains("SetTarget") == true);
            Assert.Contains("CommandType=\"UseItem\"", OnServer(player, battleId).Commands);
            // If the battle had already ended, the next start would have nothing to finish and the
            // test would prove nothing.
            Assert.True(BattleFrameController.battleRunning);
            player.CutOff();
        });
        Play(player =>
        {
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            Assert.Equal(0, EnemyShip.Hp);
            player.LeaveBattle();
            var stored = OnServer(player, battleId);
            Assert.Equal(LocalServer.OutcomeType.AttackerWon, stored.OutcomeType);
            Assert.Contains("CommandType=\"UseItem\"", stored.Commands);
        });
    }

    /// <summary>
    /// The player's ship, brought down while it is offered a revive, stands until the question is answered: the battle
    /// is won when the enemy goes down later in the same frame, and lost once that frame has ended when the player
    /// says no. A second blow while the question stands leaves it standing, and a ship that goes down once the enemy
    /// has is offered nothing. The replay from the log that the server stored plays every frame and the ending as they
    /// were fought.
    /// </summary>
    [Theory]
    [InlineData(EnemyFall.After, 1, OutcomeType.AttackerWon)]
    [InlineData(EnemyFall.After, 2, OutcomeType.AttackerWon)]
    [InlineData(EnemyFall.Never, 1, OutcomeType.DefenderWon)]
    [InlineData(EnemyFall.Never, 2, OutcomeType.DefenderWon)]
    [InlineData(EnemyFall.Before, 1, OutcomeType.AttackerWon)]
    public void AShipDownWhileOfferedAReviveEndsItsReplayAsItsBattleEnded(
        EnemyFall enemy,
        int blows,
        OutcomeType expected
    ) =>
        Play(player =>
        {
            var revive = Catalog.Starter.All<ItemRow>().First(item => item.ItemSubType == Content.ItemSubType.Revive);
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.EnterBattle(battle =>
                (battle.AttackingShipXml, battle.DefendingShipXml) = (
                    battle.AttackingShipXml.Idle().WithItem(revive.Id),
                    battle.DefendingShipXml.Idle()
                )
            );
            // Entered but not yet started is the one moment at which the record can be attached
            // without losing a frame.
            var fought = StatesByFrame(player);
            player.WaitForBattleStart();

            // The revive is offered in the battles of a mission, whose rewards are not the point here.
            BattleManager.Instance.missionEvent = new();
            // Forty frames ahead leaves time to attach the handler below before the blow falls.
            // The frame must lie in the future, because Blows acts only when the current frame
            // equals its own.
            var downAt = Strike(Frame + 40, blows, enemy);
            // The mission event has to be there while the blow falls, or no revive would be
            // offered, and is taken away as that same frame ends. Before that frame the handler
            // assigns the value it already has.
            BattleController.Driver.FrameEnded += frame =>
                BattleManager.Instance.missionEvent = frame >= downAt ? null : BattleManager.Instance.missionEvent;
            // The question needs an answer here alone. With After the enemy's fall in the same
            // frame decides the battle, and with Before the question is never put.
            if (enemy == EnemyFall.Never)
            {
                player.WaitFor("CRITICAL DAMAGE");
                player.Click("No");
            }
            player.WaitForBattleEnd();
            var (ending, outcome) = (Ending, Outcome);
            // The last frame is the frame of the blow in each case, even when the player takes a
            // while to say no: a blow in frame 300 must give an ending in frame 300.
            Assert.Equal((downAt, expected), (ending.Frame, outcome));
            Assert.False(player.Sees("CRITICAL DAMAGE"));
            // The one revive brought along is still in the hold, so neither the offer nor the
            // refusal has used it up.
            Assert.Equal(1, OwnShip.VWShip!.GetAllItemsBySubType(Game.ItemSubType.Revive).Sum(item => item.Quantity));
            var battleId = BattleManager.Instance.currentBattle!.BattleId;
            player.LeaveBattle();
            var stored = OnServer(player, battleId);
            Assert.Equal(expected.ToString(), stored.OutcomeType.ToString());

            player.EnterReplay(battleId);
            var replayed = StatesByFrame(player);
            player.WaitForBattleStart();
            // The blows come from the test and not from an order of the player, so they are struck
            // again in the replay, at the same frame and in the same order.
            Strike(downAt, blows, enemy);
            player.WaitForBattleEnd();
            Assert.Equal((ending, outcome), (Ending, Outcome));
            Assert.Equal(fought, replayed);
            // A declined revive is logged whenever one was offered, so also with After, where the
            // enemy's fall settled the matter and nobody clicked No. With Before there must be no
            // such entry. A log that is null fails either way, since null equals neither true nor
            // false.
            Assert.Equal(
                enemy != EnemyFall.Before,
                stored.Commands?.Contains($"<ReviveDeclined Frame=\"{downAt}\" />")
            );
            player.LeaveBattle();
        });

    /// <summary>
    /// Places the enemy's fall in relation to the blow on the player's ship. Before and After both
    /// mean the same frame, so they differ in nothing but the order of the damage.
    /// </summary>
    public enum EnemyFall
    {
        Never,
        Before,
        After,
    }

    /// <summary>
    /// Brings the player's ship down in the frame given, with a blow worth more than its hull and as many smaller ones
    /// after it as asked, and the enemy before or after it, if asked.
    /// </summary>
    /// <returns>The frame.</returns>
    private static int Strike(int frame, int blows, EnemyFall enemy)
    {
        // Placed among the driver's battle objects, the blows fall while the frame is being run,
        // as a weapon's would, and not between two frames.
        BattleController.Driver.AddBattleObject(new Blows(frame, blows, enemy), BattleController.Driver.missileObjects);
        return frame;
    }

    /// <summary>
    /// Waits as a battle object until its frame comes, deals its damage in one go and takes itself
    /// out of the battle. Added after its frame has passed, it would never act, because it tests
    /// for equality.
    /// </summary>
    private sealed class Blows(int frame, int count, EnemyFall enemy) : BattleEntity, BattleEntityInterface
    {
        public override void RunNextFrame()
        {
            if (Frame != frame)
                return;
            if (enemy == EnemyFall.Before)
                EnemyShip.TakeDamage((int)EnemyShip.Hp);
            // Fifty more than the hull makes sure that the ship goes down: a hull of 400 takes
            // 450. The loop then starts at 1 because this was the first blow, so a count of 1 adds
            // nothing and a count of 2 adds one blow of 30.
            OwnShip.TakeDamage((int)OwnShip.Hp + 50);
            for (var blow = 1; blow < count; blow++)
                OwnShip.TakeDamage(30);
            if (enemy == EnemyFall.After)
                EnemyShip.TakeDamage((int)EnemyShip.Hp);
            // Marks the object as spent and drops it from the driver's register, so it has no part
            // in the frames that follow.
            IsAlive = false;
            BattleController.Driver.RemoveFromSceneObjectRegister(this);
        }
    }

    /// <summary>
    /// Every kind of order that the player gives by hand, given through the HUD in a battle that is then finalised,
    /// plays again from the log that the server stored: the same state in every frame, and the same ending.
    /// </summary>
    [Theory]
    [InlineData("aim")]
    [InlineData("aim taken off")]
    [InlineData("power")]
    [InlineData("crew")]
    [InlineData("ammunition")]
    [InlineData("special power")]
    [InlineData("escape")]
    [InlineData("surrender")]
    public void EveryOrderGivenByHandPlaysAgainAsItWasGiven(string order) =>
        Play(player =>
        {
            // The record comes back while the battle is still being fought and goes on filling
            // until it ends. It is compared only after both runs are over.
            var (battleId, fought) = FightGiving(player, order);
            player.WaitForBattleEnd();
            var (ending, outcome) = (Ending, Outcome);
            player.LeaveBattle();
            var stored = OnServer(player, battleId);
            Assert.Equal(Orders[order].Outcome, outcome);
            Assert.Equal(outcome.ToString(), stored.OutcomeType.ToString());
            // The quotation marks on both sides make the whole attribute value match, so an order
            // whose name merely begins the same way would not pass.
            Assert.Contains($"CommandType=\"{Orders[order].Logged}\"", stored.Commands);

            player.EnterReplay(battleId);
            var replayed = StatesByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            Assert.Equal((ending, outcome), (Ending, Outcome));
            Assert.Equal(fought, replayed);
            player.LeaveBattle();
        });

    /// <summary>
    /// A battle cut off after the player's orders is finished at the next start as it was being fought, and its
    /// replay, from the log that the finishing stored, plays as it was finished.
    /// </summary>
    [Theory]
    [InlineData("power")]
    [InlineData("crew")]
    [InlineData("ammunition")]
    [InlineData("special power")]
    public void ABattleCutOffAfterOrdersIsFinishedAsItWasFoughtAndReplaysAsItWasFinished(string order)
    {
        // Both are declared outside the two Play calls because the first fills them and the
        // second, after the restart, compares against them.
        var battleId = 0;
        SortedDictionary<int, string> fought = [];
        Play(player =>
        {
            (battleId, fought) = FightGiving(player, order);
            // Adds an order for another weapon after the laser has been set firing, so the log to
            // be picked up again ends with more than the orders that win the battle.
            player.PowerUp(Hud.battleUIRoomEntities.Last(WeaponUI.NeedsTarget));
            var given = OwnShip.manualCommands.Count;
            Assert.True(given >= 4, $"{given} orders were given.");
            // Splitting at the opening of each command gives one piece more than there are
            // commands, so four orders make five pieces. The cut must wait for this, or orders
            // given in the battle would be missing from the stored log.
            player.WaitUntil(() => OnServer(player, battleId).Commands?.Split("<Command ").Length == given + 1);
            Assert.True(BattleFrameController.battleRunning);
            player.CutOff();
        });
        Play(player =>
        {
            player.WaitForScene("BattleScene");
            var finished = StatesByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            var (ending, outcome) = (Ending, Outcome);
            Assert.Equal((0, OutcomeType.AttackerWon), (ending.Enemy, outcome));
            // The first record stops where the battle was cut off, while the second runs on to the
            // end. With 300 frames fought, the first 300 of the finished run must equal them,
            // frame numbers included.
            Assert.Equal(fought.ToList(), finished.Take(fought.Count).ToList());
            player.LeaveBattle();
            Assert.Equal(LocalServer.OutcomeType.AttackerWon, OnServer(player, battleId).OutcomeType);

            player.EnterReplay(battleId);
            var replayed = StatesByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            Assert.Equal((ending, outcome), (Ending, Outcome));
            Assert.Equal(finished, replayed);
            player.LeaveBattle();
        });
    }

    /// <summary>What each kind of order is logged as, and how the battle in which it is given ends.</summary>
    private static readonly Dictionary<string, (BattleCommandType Logged, OutcomeType Outcome)> Orders = new()
    {
        ["aim"] = (BattleCommandType.SetTarget, OutcomeType.AttackerWon),
        ["aim taken off"] = (BattleCommandType.SetTarget, OutcomeType.AttackerWon),
        ["power"] = (BattleCommandType.SetPower, OutcomeType.AttackerWon),
        ["crew"] = (BattleCommandType.SetTarget, OutcomeType.AttackerWon),
        ["ammunition"] = (BattleCommandType.SetItem, OutcomeType.AttackerWon),
        ["special power"] = (BattleCommandType.UseSpecialPower, OutcomeType.AttackerWon),
        ["escape"] = (BattleCommandType.Escape, OutcomeType.AttackerRetreated),
        ["surrender"] = (BattleCommandType.Escape, OutcomeType.DefenderWon),
    };

    /// <summary>
    /// Null as long as there is no battle or no report, so it is read after the battle's end and
    /// before LeaveBattle.
    /// </summary>
    private static OutcomeType? Outcome => BattleManager.Instance.currentBattleReport?.battleOutcome;

    /// <summary>Begins a battle in which the player gives orders of one kind, and then opens fire to end it.</summary>
    private static (int BattleId, SortedDictionary<int, string> States) FightGiving(Player player, string order)
    {
        player.BeginAs(SeededCaptains.Veteran());
        player.ArriveHome();
        // Sets up the ships so that the chosen order decides the ending. Escape meets an enemy
        // without a bridge, surrender is given from a ship without one, and the other orders face
        // an idle enemy with a small hull that the laser can bring down afterwards.
        player.EnterBattle(battle =>
            (battle.AttackingShipXml, battle.DefendingShipXml) = order switch
            {
                "escape" => (battle.AttackingShipXml.Idle(), battle.DefendingShipXml.Idle().WithoutBridge()),
                "surrender" => (battle.AttackingShipXml.Idle().WithoutBridge(), battle.DefendingShipXml.Idle()),
                _ => (battle.AttackingShipXml.Idle(), battle.DefendingShipXml.Idle().WithHull(4)),
            }
        );
        var states = StatesByFrame(player);
        player.WaitForBattleStart();
        var laser = Hud.battleUIRoomEntities.First(WeaponUI.NeedsTarget);
        // Kept as a list because positions matter: the index of a crew member here is also the
        // dataIndex by which the special power case finds the row to click.
        var crew = OwnShip.characterEntities.OfType<CharacterBattleEntity>().ToList();
        switch (order)
        {
            // Raises the power by two and then lowers it by one, so that the log holds orders in
            // both directions. The waits put them in different frames.
            case "power":
                player.PowerUp(laser, units: 2);
                player.Wait(1);
                player.Click("MinusButton");
                player.Wait(1);
                break;
            case "aim taken off":
                var aimed = Hud.battleUIRoomEntities.First(found => found is MissileRoomEntity);
                player.PowerUp(aimed, units: 2);
                player.Drag(player.ButtonOf(aimed).missileAimButton, SpotOf(EnemyShip.battleRooms[0]));
                player.Wait(1.5f);
                // The cross takes the target away again, so the log holds one SetTarget that aims
                // and another that clears. The check for null below makes sure that the second was
                // really given.
                player.Click(player.ButtonOf(aimed).targetCancelIcon);
                player.Wait(0.2f);
                Assert.Null(aimed.TargetRoom);
                break;
            case "crew":
                // An empty room is chosen so that the crew member has to walk there. Waiting for
                // the arrival brings the whole walk into the frames that are compared.
                var room = OwnShip.battleRooms.First(found => found.friendlyCharactersInRoom.Count == 0);
                player.SendCrew(crew[0], room);
                player.WaitUntil(() => crew[0].CurrentRoom == room, within: 60);
                break;
            case "ammunition":
                var launcher = Hud.battleUIRoomEntities.First(found => found is MissileRoomEntity);
                var ammo = OwnShip
                    .VWShip!.GetItemsByTypeAndRank(Game.ItemType.Missile, launcher.RoomDesign!.ItemRank)
                    .First(item => item.Quantity > 0);
                player.Click(player.ButtonOf(launcher).missileAmmoButton);
                player.Click(ammo.ItemDesign!.ItemDesignName);
                player.Wait(0.2f);
                // Confirms that the very item picked from the ship's hold was loaded, before the
                // launcher is aimed and powered.
                Assert.Same(ammo, launcher.VWBattleRoom!.AmmoItem);
                player.Drag(player.ButtonOf(launcher).missileAimButton, SpotOf(EnemyShip.battleRooms[0]));
                player.PowerUp(launcher, units: 2);
                break;
            case "special power":
                player.LookAt(OwnShip);
                var index = crew.FindIndex(member =>
                    member.HasReachedPowerLevel && BattleController.Driver.CanCharacterCastSuperPower(member)
                );
                // FindIndex gives -1 when nobody qualifies. Stopping here names the cause, where
                // crew[-1] would throw an exception that does not.
                Assert.True(index >= 0, "No crew member can use a power.");
                var caster = crew[index];
                player.Click(Target.Named($"{caster.Character.CharacterName}[dataIndex: {index}]"));
                player.WaitUntil(() => caster.bigPowerButton.Exists());
                player.Click(caster.bigPowerButton);
                player.WaitUntil(() => caster.SpecialUsed);
                break;
            // Escape and surrender end the battle by themselves, so these two cases return at once
            // and skip the laser fire below.
            case "escape":
                player.Wait(1);
                player.Click("ESCAPE: *");
                player.Click("Yes");
                return (BattleManager.Instance.currentBattle!.BattleId, states);
            case "surrender":
                player.Wait(1);
                player.Press(KeyCode.Escape);
                player.WaitFor("No Escape");
                player.Click("Yes");
                return (BattleManager.Instance.currentBattle!.BattleId, states);
        }
        // The other orders do not end a battle, so the laser is aimed and powered here to bring
        // the enemy down.
        player.AimByDrag(laser, EnemyShip.battleRooms[0]);
        player.PowerUp(laser, units: 2);
        return (BattleManager.Instance.currentBattle!.BattleId, states);
    }

    /// <summary>
    /// What the player's orders change, at the end of every frame of the battle that is being set up or fought: both
    /// hulls, the power and the target of each room, and where each crew member is.
    /// </summary>
    private static SortedDictionary<int, string> StatesByFrame(Player player)
    {
        player.WaitUntil(() => BattleController.Instance?.CurrentBattleFrameController is not null);
        // A frame that ended before the handler is attached would be missing from the record, so
        // the battle must not be running yet.
        Assert.False(BattleFrameController.battleRunning);
        SortedDictionary<int, string> states = [];
        // Writes one line of text per frame, so that two runs compare by plain equality. Room 12
        // with power 2 aimed at room 7 reads 12:2>7, and 12:2> without a target. Crew member 5 in
        // room 12 reads 5@12, and 5@ when in no room.
        BattleController.Driver.FrameEnded += frame =>
            states[frame] = string.Join(
                " ",
                [
                    $"{OwnShip.Hp}/{EnemyShip.Hp}",
                    .. OwnShip.battleRooms.Select(room =>
                        $"{room.Room?.RoomId}:{room.AssignedPower}>{(room.TargetRoom as RoomEntity)?.Room?.RoomId}"
                    ),
                    .. OwnShip
                        .characterEntities.OfType<CharacterBattleEntity>()
                        .Select(member => $"{member.Character.CharacterId}@{member.CurrentRoom?.Room?.RoomId}"),
                ]
            );
        return states;
    }

    /// <summary>
    /// Begins a battle in which the player's ship, brought down at once, is revived, and wins by the commands given
    /// after that.
    /// </summary>
    /// <returns>The battle, the frame in which the ship went down, and the hulls in every frame.</returns>
    private static (
        int BattleId,
        int DownAt,
        SortedDictionary<int, (double Own, double Enemy)> Hulls
    ) ReviveAndOpenFire(Player player)
    {
        var revive = Catalog.Starter.All<ItemRow>().First(item => item.ItemSubType == Content.ItemSubType.Revive).Id;
        player.BeginAs(SeededCaptains.Graduate());
        player.ArriveHome();
        // The enemy keeps its AI here, unlike in the other battles of this class, because it has
        // to shoot down the player's hull of 1 before the revive can be offered.
        player.EnterBattle(battle =>
            (battle.AttackingShipXml, battle.DefendingShipXml) = (
                battle.AttackingShipXml.Idle().WithHull(1).WithItem(revive),
                battle.DefendingShipXml.WithHull(2)
            )
        );
        var hulls = HullsByFrame(player);

        // The revive is offered in the battles of a mission.
        BattleManager.Instance.missionEvent = new();
        player.WaitFor("CRITICAL DAMAGE", within: 120);
        // By the time the question is seen, the frame counter stands one past the frame of the
        // fall: a count of 201 means that the ship went down in frame 200.
        var downAt = Frame - 1;
        player.Click("Yes");
        // Cleared only after the answer, since the offer depends on it. From here on the battle
        // ends as one without a mission.
        BattleManager.Instance.missionEvent = null;
        // Waits for the rescue to show before giving orders. The panel shows the hull divided by
        // 100, so a full hull of 1200 reads as HP: 12.
        player.WaitFor($"HP: {OwnShip.MaxHp / 100}");
        var laser = Hud.battleUIRoomEntities.First(WeaponUI.NeedsTarget);
        player.AimByDrag(laser, EnemyShip.battleRooms[0]);
        player.PowerUp(laser, units: 2);
        return (BattleManager.Instance.currentBattle!.BattleId, downAt, hulls);
    }

    /// <summary>Both hulls at the end of every frame of the battle that is being set up or fought.</summary>
    private static SortedDictionary<int, (double Own, double Enemy)> HullsByFrame(Player player)
    {
        player.WaitUntil(() => BattleController.Instance?.CurrentBattleFrameController is not null);
        Assert.False(BattleFrameController.battleRunning);
        SortedDictionary<int, (double, double)> hulls = [];
        // Works like StatesByFrame but keeps numbers, so that a test can look at the hull of a
        // single frame. The dictionary is returned at once and grows as frames end.
        BattleController.Driver.FrameEnded += frame => hulls[frame] = (OwnShip.Hp, EnemyShip.Hp);
        return hulls;
    }

    /// <summary>
    /// The plain case of a cut-off battle: no revive and no comparison of frames. The player does
    /// nothing in the second Play, so the win has to come from the orders stored before the cut.
    /// </summary>
    [Fact]
    public void ABattleThatWasCutOffIsFinishedAtTheNextStart()
    {
        var battleId = 0;
        Play(player =>
        {
            battleId = OpenFireByHand(player);
            player.WaitUntil(() => OnServer(player, battleId).Commands?.Contains("SetTarget") == true);
            Assert.True(BattleFrameController.battleRunning);
            player.CutOff();
        });
        Play(player =>
        {
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            player.WaitFor("Processing Last Incomplete Battle. Please wait...");
            player.Picture("finishing");
            player.WaitForBattleEnd();
            player.LeaveBattle();
            Assert.Equal(LocalServer.OutcomeType.AttackerWon, OnServer(player, battleId).OutcomeType);
        });
    }

    /// <summary>
    /// The first Play wins a battle and makes its captain a SyncUser. The second does nothing but
    /// wait for that account to run the battle again and store the same outcome as
    /// ServerOutcomeType.
    /// </summary>
    [Fact]
    public void TheVerificationAccountRunsAFinishedBattleAgainAndConfirmsIt()
    {
        var battleId = 0;
        Play(player =>
        {
            battleId = OpenFireByHand(player);
            player.WaitForBattleEnd();
            player.LeaveBattle();
            player.Server.Edit(
                UserManager.Instance.user.Id,
                captain => captain.UserType = LocalServer.UserType.SyncUser
            );
        });
        Play(player =>
        {
            player.WaitUntil(
                () => OnServer(player, battleId).ServerOutcomeType == LocalServer.OutcomeType.AttackerWon,
                within: 90
            );
            // The verified battle must be put away before the Play ends, so the test waits until
            // no battle is current.
            player.WaitUntil(() => BattleManager.Instance.currentBattle is null);
            player.SkipServerCheck();
        });
    }

    /// <summary>
    /// Looks the battle up anew at each call, which is what lets the waits above poll it. The id
    /// must belong to a stored battle, as the result is not checked for null.
    /// </summary>
    private static LocalServer.Battle OnServer(Player player, int battleId) =>
        player.Server.Transact(world => world.Find<LocalServer.Battle>(battleId)!);

    /// <summary>Begins a battle that is won only by the commands given here.</summary>
    private static int OpenFireByHand(Player player)
    {
        player.BeginAs(SeededCaptains.Graduate());
        player.ArriveHome();
        // Both ships are idle and the enemy's hull is small, so nothing happens until the laser is
        // aimed and powered, and a few hits are enough.
        player.EnterBattle(battle =>
            (battle.AttackingShipXml, battle.DefendingShipXml) = (
                battle.AttackingShipXml.Idle(),
                battle.DefendingShipXml.Idle().WithHull(2)
            )
        );
        player.WaitForBattleStart();
        var laser = Hud.battleUIRoomEntities.First(WeaponUI.NeedsTarget);
        player.AimByDrag(laser, EnemyShip.battleRooms[0]);
        player.PowerUp(laser, units: 2);
        // Read while the battle is still current, because currentBattle does not outlast it, and
        // returned so that callers can find the battle on the server or replay it.
        return BattleManager.Instance.currentBattle!.BattleId;
    }
}
