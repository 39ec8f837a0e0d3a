/*
 * Plays battles from the captain's home to their various ends and checks what is shown, heard and
 * stored after a win, a loss, an escape, a surrender, a draw, a revive and an unreadable ship.
 * Each test brings a seeded captain home, then reshapes the battle's ship texts in the callback of
 * EnterBattle so that the fight goes the wanted way. The HUD, the client's ship and user, and the
 * server's record are then compared with the battle's own figures. Balances that a battle changes
 * are read before it, and the server's outcome is read before LeaveBattle, because OutcomeOnServer
 * needs the current battle's id.
 */
using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

/// <summary>Every way in which a battle ends.</summary>
public class BattleJourney : Journey
{
    private static VWMainShip Home => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AWinIsCountedUpAndItsLootIsAtHome() =>
        Play(player =>
        {
            // The fixed 1000 gives the check at home a known floor for the minerals.
            player.BeginAs(SeededCaptains.Veteran(), captain => captain.Ship.Minerals.Quantity = 1000);
            player.ArriveHome();
            var trophies = UserManager.Instance.user.Trophy;
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            // Kept in a local, since its loot and trophy figures are still needed once the battle
            // has been left.
            var battle = BattleManager.Instance.currentBattle!;
            player.Wait(2.4f);
            player.Picture("start");
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.WaitFor("Rewards");
            player.Wait(0.35f);
            player.Picture("victory-counting");

            player.WaitFor($"+{battle.AttackerWinMineralsResult}");
            player.Wait(1.2f);
            player.Picture("victory");
            player.WaitFor("EXP +*");
            player.Wait(0.3f);
            player.Picture("victory-later");
            // Without a wildcard the text has to match as a whole: "Report Player" is clicked
            // next, yet "Report" alone must not be found.
            Assert.False(player.Sees("Report"));
            player.Click("Report Player");
            // Exactly one address may have been opened. The ship's name is looked for in its
            // escaped form, where a space, for instance, stands as %20.
            Assert.Contains(Uri.EscapeDataString(battle.DefendingShipName!), Assert.Single(player.OpenedAddresses));

            player.LeaveBattle();
            // A range and not an equality: with loot of 250, anything from 1250 up to the capacity
            // passes.
            Assert.InRange(Home.TotalMinerals, 1000 + battle.AttackerWinMineralsResult, Home.MineralCapacity);
            Assert.Equal(trophies + battle.WinTrophyResult, UserManager.Instance.user.Trophy);
        });

    [Fact]
    public void TheReportOpensDuringABattleAndALossCostsWhatItShows() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            var gas = Home.TotalGas;
            player.EnterBattle(battle => battle.AttackingShipXml = battle.AttackingShipXml.WithHull(30));
            var battle = BattleManager.Instance.currentBattle!;
            player.WaitForBattleStart();
            player.LookAt(OwnShip);
            player.WaitUntil(() => OwnShip.Hp < 2800, within: 120);
            player.Picture("under-fire");

            player.Click("Report");
            var damage = BattleManager.Instance.currentBattleReport!.attackingShipReport!.hullDamage;
            // The bounds go with the wait for less than 2800 hit points: counted from 3000, a fall
            // to 2750 is 250 points of damage, and 3000 would be the whole hull.
            Assert.InRange(damage, 200, 3000);
            player.Click("Show".Near("Rooms"));
            player.WaitFor("*Total Rooms Destroyed*");
            player.Picture("report");
            // The back key presses the escape button whether or not the report is open.
            player.Press(KeyCode.Escape);
            player.WaitFor("No");
            player.Picture("report-escape");
            player.Click("No");
            // Declining the escape has to lead back to the report, still open and with its rooms
            // unfolded.
            Assert.True(player.Sees("*Total Rooms Destroyed*"));
            player.Click("CloseButton");

            player.WaitForBattleEnd();
            player.WaitFor("YOU LOSE:");
            player.WaitFor($"{battle.AttackerLoseGasResult}");
            player.Wait(2);
            player.Picture("defeat");
            player.LeaveBattle();
            // The gas must match exactly, unlike the minerals after a win: the loss shown is taken
            // once and nothing else changes the store.
            Assert.Equal(gas - battle.AttackerLoseGasResult, Home.TotalGas);
        });

    [Fact]
    public void AnEscapeGetsAwayAndASurrenderDoesNot() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithoutBridge());
            player.WaitForBattleStart();
            player.Wait(1);
            player.Picture("small-ship");
            Assert.Equal(1, Hud.escapeChanceText.Tint.A);
            // Emptied just before the click, so that the sounds checked below come from this key
            // alone.
            player.Heard.Clear();
            player.Click("ESCAPE: *");
            player.WaitFor("Attempt to escape from this battle?");
            // Filtering for both clips lets the comparison fail on a second click sound as well as
            // on a tick played beside it.
            Assert.Equal(["Click.ogg"], player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg"));
            player.Click("Yes");
            // The escape is on its way: the button takes no more taps and its chance dims with it.
            player.Wait(0.5f);
            Assert.Equal(0.5f, Hud.escapeChanceText.Tint.A, 3);
            player.WaitForBattleEnd();
            player.Wait(1.5f);
            player.Picture("escape");
            Assert.Equal(LocalServer.OutcomeType.AttackerRetreated, OutcomeOnServer(player));
            player.LeaveBattle();

            // The same captain fights again, now with the bridge missing from the own ship, so the
            // escape key offers "No Escape" and its "Yes" gives the battle to the defender.
            player.EnterBattle(battle => battle.AttackingShipXml = battle.AttackingShipXml.WithoutBridge());
            player.WaitForBattleStart();
            player.Press(KeyCode.Escape);
            player.WaitFor("No Escape");
            player.Click("Yes");
            player.WaitForBattleEnd();
            player.Wait(1);
            Assert.Equal(LocalServer.OutcomeType.DefenderWon, OutcomeOnServer(player));
            player.LeaveBattle();
        });

    [Fact]
    public void TheAlarmSoundsAndTimeRunsOut() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            // With both ships idle neither wins, and the clock alone ends the battle in a draw.
            player.EnterBattle(battle =>
                (battle.AttackingShipXml, battle.DefendingShipXml) = (
                    battle.AttackingShipXml.Idle(),
                    battle.DefendingShipXml.Idle()
                )
            );
            player.WaitForBattleStart();
            // The jump has to stop a little before the clock shows 0:19: a longer one would find
            // the alarm already on, and the check for its absence would fail.
            player.FastForward(TimeSpan.FromSeconds(158));
            Assert.Null(Scenes.Find<AlarmEffect>());
            player.WaitFor("0:19");
            Assert.NotNull(Scenes.Find<AlarmEffect>());

            player.WaitForBattleEnd();
            player.Wait(1.5f);
            player.Picture("time-out");
            Assert.Null(Scenes.Find<AlarmEffect>());
            // The orders go with the fight; the power cells stay, and so does the key to the other ship, which turns to it.
            Assert.True(player.Sees("Continue"));
            Assert.False(player.Sees(Hud.weaponsPanel), "The weapons are still on offer.");
            Assert.True(player.Sees("EnergyBar"), "The result took the power cells away.");
            ShowsTheKeyToTheOtherShip(player);
            // Remembered before the click, because the click changes the very value that picks the
            // button and that is compared afterwards.
            var lookedAtOwn = Hud.viewingPlayerShip;
            player.Click(lookedAtOwn ? Hud.viewEnemyShipButton : Hud.viewPlayerShipButton);
            // The view takes time to change, so the keys are checked only once the camera has
            // settled.
            player.WaitUntil(() => !BattleController.Scene!.changingView);
            Assert.NotEqual(lookedAtOwn, Hud.viewingPlayerShip);
            ShowsTheKeyToTheOtherShip(player);
            Assert.Equal(LocalServer.OutcomeType.Draw, OutcomeOnServer(player));
            player.LeaveBattle();
        });

    [Fact]
    public void AReviveSavesTheShipOnce() =>
        Play(player =>
        {
            var revive = Catalog
                .Starter.All<ItemRow>()
                .First(item => item.ItemSubType == Content.ItemSubType.Revive)
                .Id;
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            // A hull of 1 brings the ship to critical damage quickly, and the revive item aboard
            // is what the "Yes" then spends.
            player.EnterBattle(battle =>
                battle.AttackingShipXml = battle.AttackingShipXml.Idle().WithHull(1).WithItem(revive)
            );
            BattleManager.Instance.missionEvent = new();
            player.WaitFor("CRITICAL DAMAGE", within: 120);
            player.Click("Yes");
            // The HUD shows a hundredth of the ship's internal hit points: a MaxHp of 100 reads
            // "HP: 1".
            player.WaitFor($"HP: {OwnShip.MaxHp / 100}");

            // The second fatal blow is dealt directly. The defeat text has to follow it, with no
            // further offer answered in between, which shows that the revive works once.
            OwnShip.TakeDamage((int)OwnShip.Hp);
            player.WaitFor("OPTIMIZE YOUR ROOMS AND TRY AGAIN!");
            player.LeaveBattle();
        });

    [Fact]
    public void AShipThatCannotBeReadLeadsHome() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.EnterBattle(battle => battle.DefendingShipXml = null);
            player.WaitFor("Oops");
            player.Click("Ok");
            player.WaitForScene("MainScene");
            // The way home has to clear the broken battle too, not just change the scene.
            Assert.Null(BattleManager.Instance.currentBattle);
        });

    /// <summary>Of the two camera keys, only the one to the ship not in view.</summary>
    private static void ShowsTheKeyToTheOtherShip(Player player) =>
        Assert.Equal(
            (Hud.viewingPlayerShip, !Hud.viewingPlayerShip),
            (player.Sees(Hud.viewEnemyShipButton), player.Sees(Hud.viewPlayerShipButton))
        );

    /// <summary>
    /// Looks the battle up by the id that the client holds, so it can be called only while there is
    /// a current battle.
    /// </summary>
    private static LocalServer.OutcomeType OutcomeOnServer(Player player) =>
        player.Server.Transact(world =>
            world.Find<LocalServer.Battle>(BattleManager.Instance.currentBattle!.BattleId)!.OutcomeType
        );
}
