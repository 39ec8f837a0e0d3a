using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

/// <summary>Battles that are run a second time from their commands.</summary>
public class ReplayJourney : Journey
{
    private static int Frame => BattleController.CurrentFrame;

    private static (int Frame, double Own, double Enemy) Ending =>
        (BattleController.Driver.EndFrame, OwnShip.Hp, EnemyShip.Hp);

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
            player.Heard.Clear();
            player.Click("Pause");
            var paused = Frame;
            player.Click("FoldButton");
            player.Click("FoldButton");
            Assert.Equal(
                ["Click.ogg", "Click.ogg", "Click.ogg"],
                player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg")
            );
            player.Wait(1);
            player.Picture("paused");
            player.Click("Step");
            player.Wait(1);
            Assert.Equal(paused + 1, Frame);
            player.Press(KeyCode.Return);
            player.Wait(1);
            Assert.InRange(Frame - paused, 38, 46);

            player.Click("Restart");
            player.WaitUntil(() => Frame == 0);
            player.WaitForBattleStart();
            player.Click("Speed");
            var sped = Frame;
            player.Wait(1);
            Assert.InRange(Frame - sped, 117, 123);
            player.WaitForBattleEnd();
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
            Assert.True(fought[downAt].Own <= 0);
            player.LeaveBattle();

            player.EnterReplay(battleId);
            var replayed = HullsByFrame(player);
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            Assert.Equal(ending, Ending);
            Assert.Equal(fought, replayed);
            Assert.Equal(OwnShip.MaxHp, replayed[downAt + 1].Own);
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
            player.WaitUntil(() => BattleManager.Instance.currentBattle is null);
            player.SkipServerCheck();
        });
    }

    [Fact]
    public void ABattleCutOffAfterARescueIsFinishedWithItAndKeepsItInItsLog()
    {
        var battleId = 0;
        Play(player =>
        {
            battleId = ReviveAndOpenFire(player).BattleId;
            player.WaitUntil(() => OnServer(player, battleId).Commands?.Contains("SetTarget") == true);
            Assert.Contains("CommandType=\"UseItem\"", OnServer(player, battleId).Commands);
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
        var downAt = Frame - 1;
        player.Click("Yes");
        BattleManager.Instance.missionEvent = null;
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
        BattleController.Driver.FrameEnded += frame => hulls[frame] = (OwnShip.Hp, EnemyShip.Hp);
        return hulls;
    }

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
            player.WaitUntil(() => BattleManager.Instance.currentBattle is null);
            player.SkipServerCheck();
        });
    }

    private static LocalServer.Battle OnServer(Player player, int battleId) =>
        player.Server.Transact(world => world.Find<LocalServer.Battle>(battleId)!);

    /// <summary>Begins a battle that is won only by the commands given here.</summary>
    private static int OpenFireByHand(Player player)
    {
        player.BeginAs(SeededCaptains.Graduate());
        player.ArriveHome();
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
        return BattleManager.Instance.currentBattle!.BattleId;
    }
}
