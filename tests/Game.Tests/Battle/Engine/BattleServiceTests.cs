/*
 * Runs battles through the battle manager against the local server and compares what client and
 * server hold afterwards. The usual path is SignIn, Search, Accept and Finalise: the first two
 * leave an offer in currentBattle, Accept opens a fresh battle report, and Finalise sends that
 * report with an outcome that the test picked. Tests change the report between Accept and
 * Finalise, because accepting again replaces it. Ship and User read the client's copies, while
 * OnServer and Controls reach into the server's world, so a test can tell a reply that was applied
 * from a change that was only stored.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The battle manager against the real server. Outcomes are made up, since the server takes the client's word.</summary>
public sealed class BattleServiceTests : LocalServerTest
{
    /// <summary>
    /// A well-formed list without commands, which Finalise sends unless a test gives its own.
    /// </summary>
    private const string NoCommands = "<UserCommands><Commands></Commands></UserCommands>";

    private static BattleManager Battles => BattleManager.Instance;

    /// <summary>
    /// There is a player ship only after SignIn, so the null is ruled out by the order of calls in
    /// a test.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    private static VWUser User => UserManager.Instance.user;

    [Fact]
    public void Searches_find_changing_opponents_of_about_the_players_level_and_keep_only_the_last_offer()
    {
        // The fixed seed gives the same four opponents on each run.
        SignIn(Opponents.Generate(4, seed: 7));

        // ToList runs the four searches once, here. Left lazy, each later pass over the offers
        // would search again and replace the stored battle.
        var offers = Enumerable.Range(0, 4).Select(_ => Search()).ToList();

        Assert.Equal(4, offers.DistinctBy(offer => offer.DefendingUserId).Count());
        Assert.All(
            offers,
            offer =>
            {
                Assert.InRange(offer.DefendingVWShip!.ShipDesign!.ShipLevel, 3, 5);
                Assert.InRange(offer.RandomSeed, 1, 30_000);
                // Room ids must be unique across both ships together. The extra 1 in the list also
                // makes any room numbered 1 a duplicate, so that id must stay unused.
                Assert.Distinct([
                    1,
                    .. offer.AttackingVWShip!.Rooms.Concat(offer.DefendingVWShip.Rooms).Select(room => room.RoomId),
                ]);
            }
        );
        // Four searches leave one stored battle, the last: each new offer displaces the one
        // before.
        Assert.Equal([offers[^1].BattleId], StoredBattleIds());
        Download(done => Battles.RejectBattle(offers[^1].BattleId, done, markAsRejected: true));
        Assert.Empty(StoredBattleIds());
    }

    [Fact]
    public void A_search_that_is_given_up_stays_silent_and_one_that_is_refused_leaves_no_battle()
    {
        SignIn(SeededCaptains.Graduate());
        var wasReported = false;
        Battles.CreateBattle(new((_, _, _, _) => wasReported = true), 100, isTournamentMatch: false);
        // Stops the search before any time has passed, so its handler has had no chance to run.
        Battles.StopAllCreateBattleRoutines();
        // A complete second search gives a late answer to the first one time to turn up, which
        // wasReported would then show.
        Assert.NotNull(Search());
        Controls.Refuse("CreateBattle", "Nobody is about.", LocalServer.ErrorCode.NonCriticalError);

        var refusal = AwaitHandler(done => Battles.CreateBattle(done, 100, isTournamentMatch: false));

        Assert.Equal(
            ("Nobody is about.", false, ErrorCode.NonCriticalError),
            (refusal.Message, refusal.Success, refusal.Code)
        );
        // The second search had left a battle current, so the null shows that the refused one
        // cleared it.
        Assert.Equal((false, null), (wasReported, Battles.currentBattle));
    }

    [Fact]
    public void A_win_pays_loot_trophies_and_experience_once_and_can_be_replayed_from_the_log()
    {
        const string commands =
            """<UserCommands><Commands><Command Index="1" CommandType="Escape" Frame="90" /></Commands></UserCommands>""";
        SignIn(SeededCaptains.Graduate());
        // With empty stores, the totals after the win are exactly what it paid.
        EditOnServer(captain => (captain.Ship.Minerals.Quantity, captain.Ship.Gas.Quantity) = (0, 0));
        // Read before the battle, so both still hold the experience from which the gains are
        // counted.
        var (survivor, fallen) = (OnServer.Ship.Characters[0], OnServer.Ship.Characters[1]);
        var battle = Accept(Search());
        // Sets the rewards on the stored battle after it was accepted, so that the sums below
        // start from known figures.
        Controls.Transact(world =>
            world.Find<Battle>(battle.BattleId)!.AttackerWinRewards = "mineral:300|gas:100|xp:60"
        );
        // The report tells the server who died: of the 60 experience, the dead crew member gets
        // half, 30, and the survivor all of it.
        Battles.currentBattleReport!.GetCharacterReport(Ship.ShipId, fallen.CharacterId)!.isDead = true;
        // The captain has 20 trophies, so this is the league whose bonus comes on top of the loot.
        var league = Catalog.Starter.All<LeagueRow>().Single(band => band.MinTrophy <= 20 && 20 <= band.MaxTrophy);

        Assert.True(Finalise(battle, OutcomeType.AttackerWon, hull: 350, commands).Success);

        Assert.Equal((300 + league.MineralReward, 100 + league.GasReward), (Ship.TotalMinerals, Ship.TotalGas));
        // The hull is sent in hundredths: 350 arrives as 3.5.
        Assert.Equal((20 + battle.WinTrophyResult, 1, 3.5), (User.Trophy, User.PVPAttackWins, OnServer.Ship.Hp));
        Assert.Equal([survivor.Xp + 60, fallen.Xp + 30], OnServer.Ship.Characters.Select(crew => crew.Xp));
        // A second result for the same battle is refused, so its rewards cannot be paid twice.
        Assert.Equal("That battle is over.", Finalise(battle, OutcomeType.AttackerWon).Message);

        // Asking twice must still leave one entry in the log, which Assert.Single checks.
        Battles.GetBattles();
        Battles.GetBattles();
        Step(1);
        var logged = Assert.Single(Battles.GetPvPBattleList());
        Assert.Equal(
            (battle.BattleId, 900, 1),
            (logged.BattleId, logged.BattleEndFrame, Battles.SuccessfulPvPBattlesCount)
        );
        // With getLiveAI false the battle comes back as a replay, with the commands and ship XML
        // it was fought with.
        Assert.True(Fetch(done => Battles.GetBattle(battle.BattleId, done, getLiveAI: false)).Success);
        Assert.Equal(
            (true, commands, battle.AttackingShipXml),
            (Battles.currentBattle!.isReplay, Battles.currentBattle.Commands, Battles.currentBattle.AttackingShipXml)
        );
    }

    [Fact]
    public void A_defeat_costs_trophies_loot_ammunition_and_modules()
    {
        SignIn(SeededCaptains.Veteran());
        // Puts one module from the ship's stock into its first room, so that the defeat has a
        // module to take.
        EditOnServer(captain =>
            captain
                .Ship.Rooms[0]
                .ItemIds.Add(
                    captain
                        .Ship.Items.First(item =>
                            item is { Quantity: > 0, Design.ItemSubType: Content.ItemSubType.Module }
                        )
                        .ItemId
                )
        );
        // Taken after the edit and before the battle, as the state that the losses are subtracted
        // from.
        var before = OnServer;
        // More than three are needed, so that some are left after three are fired and the item can
        // still be looked up.
        var missiles = before.Ship.Items.First(item =>
            item is { Quantity: > 3, Design.ItemType: Content.ItemType.Missile }
        );
        var battle = Accept(Search());
        var report = Battles.currentBattleReport!.attackingShipReport!;
        report.itemReports[missiles.ItemId].quantityUsed = 3;
        // Single also checks that the report lists just the one module fitted above.
        report.moduleReports.Values.Single().isDestroyed = true;

        Assert.True(Finalise(battle, OutcomeType.DefenderWon, hull: 0).Success);

        // A loss of zero would let the next comparison pass without proving anything.
        Assert.InRange(battle.AttackerLoseMineralsResult, 1, int.MaxValue);
        Assert.Equal(before.Ship.Minerals.Quantity - battle.AttackerLoseMineralsResult, Ship.TotalMinerals);
        Assert.Equal(before.Trophy - battle.LoseTrophyResult, User.Trophy);
        Assert.Equal(missiles.Quantity - 3, Ship.GetItemByItemId(missiles.ItemId)!.Quantity);
        Assert.Single(OnServer.Ship.SpentModules(OnServer.Ship.Rooms[0]));
        // The ship was reported with a hull of 0, yet it enters its next battle with 1 Hp, which
        // is 100 hundredths.
        Assert.Equal(100, Accept(Search()).AttackingVWShip!.Hp * 100);
    }

    [Fact]
    public void An_item_taken_along_raises_the_loot_and_a_friendly_battle_costs_nothing()
    {
        SignIn(SeededCaptains.Veteran());
        var magnet = OnServer.Ship.Items.First(item =>
            item.Design.ItemSubType == Content.ItemSubType.IncreaseMineralReward
        );
        // The item is named by its design id, not by the id of the item in stock.
        var boosted = Accept(Search(), magnet.ItemDesignId);
        // Half as much again in whole numbers, multiplied before dividing: a base of 101 would
        // give 303 / 2 = 151.
        Assert.Equal(boosted.AttackerBaseWinMineralsResult * 3 / 2, boosted.AttackerWinMineralsResult);
        // The item is used up on accepting; this battle is never finalised.
        Assert.Equal(magnet.Quantity - 1, OnServer.Ship.Item(magnet.ItemId).Quantity);

        // Read again here, so that the magnet and the first battle do not count as costs of the
        // friendly one.
        var before = OnServer;
        Download(done => Battles.CreateFriendlyBattle(done, boosted.DefendingUserId, 100));
        // A defeat with no hull left is the dearest result there is, so unchanged trophies and Hp
        // show that nothing was charged.
        Assert.True(Finalise(Accept(Battles.currentBattle!), OutcomeType.DefenderWon, hull: 0).Success);
        Assert.Equal((before.Trophy, before.Ship.Hp), (OnServer.Trophy, OnServer.Ship.Hp));
    }

    /// <summary>
    /// A battle's report moves the season's battle tasks on at once, and the server counts the report that it is sent in
    /// the same way, so that the tasks that it lists next say the same. A friendly battle moves neither.
    /// </summary>
    [Fact]
    public void A_battles_report_moves_the_seasons_battle_tasks_on_here_and_on_the_server_alike()
    {
        int[] battleTasks = [124, 125];
        SignIn(SeededCaptains.Veteran());
        Download(TaskManager.Instance.DownloadTasks);
        var won = Accept(Search());
        // The report has an outcome of its own beside the battle's, so it must be filled in before
        // Finalise sends it.
        WinAndBreach(hullHundredths: 4321);

        Assert.True(Finalise(won, OutcomeType.AttackerWon).Success);
        // Checked before any download, so these are the client's own counts: one win, and 4321
        // hundredths of damage, 43.21, rounded up to 44.
        Assert.Equal([1, 44], Shown());
        Assert.Equal([1, 44], Served());
        // The download brings the server's counts to the client, where a disagreement would show
        // as a jump.
        Download(TaskManager.Instance.DownloadTasks);
        Assert.Equal([1, 44], Shown());

        // The same opponent and the same report as before; only the kind of battle differs, so
        // unchanged counts are due to that alone.
        Download(done => Battles.CreateFriendlyBattle(done, won.DefendingUserId, 100));
        var friendly = Accept(Battles.currentBattle!);
        WinAndBreach(hullHundredths: 4321);
        Assert.True(Finalise(friendly, OutcomeType.AttackerWon).Success);
        Download(TaskManager.Instance.DownloadTasks);
        Assert.Equal([1, 44], Shown());
        Assert.Equal([1, 44], Served());

        int[] Shown() => [.. battleTasks.Select(id => TaskManager.Instance.GetTaskById(id)!.ProgressValue)];

        int[] Served() =>
            [
                .. battleTasks.Select(id =>
                    OnServer.State<TaskLog>().Tasks.Single(task => task.TaskId == id).ProgressValue
                ),
            ];

        // Must follow Accept, which opens the report that this writes to.
        static void WinAndBreach(double hullHundredths)
        {
            var report = Battles.currentBattleReport!;
            (report.battleOutcome, report.defendingShipReport!.hullDamage) = (OutcomeType.AttackerWon, hullHundredths);
        }
    }

    /// <summary>A battle task whose argument is no formula is passed over, and the battle's result still goes out.</summary>
    [Fact]
    public void A_battle_task_that_cannot_be_counted_keeps_no_battle_from_being_finalised()
    {
        const int faultyId = 9001;
        SignIn(SeededCaptains.Veteran());
        Download(TaskManager.Instance.DownloadTasks);
        var faulty = new TaskDesign();
        // The copy comes first, since it would otherwise overwrite the id and the argument set
        // next. The formula "1 +" lacks its second operand.
        faulty.MapFrom(TaskManager.Instance.GetTaskDesignById(125)!);
        (faulty.TaskDesignId, faulty.ObjectiveArgument) = (faultyId, "1 +");
        // The design goes in before the task, which refers to it by TaskDesignId.
        TaskManager.Instance.UpdateTaskDesign(faulty);
        TaskManager.Instance.UpdateTask(
            new() { TaskId = faultyId, TaskDesignId = faultyId },
            callUpdateDelegates: false
        );
        var won = Accept(Search());
        (Battles.currentBattleReport!.battleOutcome, Battles.currentBattleReport.defendingShipReport!.hullDamage) = (
            OutcomeType.AttackerWon,
            4321
        );

        Assert.True(Finalise(won, OutcomeType.AttackerWon).Success);

        // Exactly one error, naming the task: the fault is logged once and goes no further.
        Assert.Contains($"The battle task {faultyId} cannot be counted", Assert.Single(TakeErrors()));
        // The faulty task stays at 0, while the sound task it was copied from still reaches 44 on
        // the server.
        Assert.Equal((0, 44), (TaskManager.Instance.GetTaskById(faultyId)!.ProgressValue, Served(125)));

        int Served(int id) => OnServer.State<TaskLog>().Tasks.Single(task => task.TaskId == id).ProgressValue;
    }

    [Fact]
    public void A_won_mission_battle_pays_its_event_and_completes_the_mission()
    {
        SignIn(SeededCaptains.New());
        EditOnServer(captain => captain.Ship.Gas.Quantity = 0);
        var missions = MissionManager.Instance;
        // This starts the mission only. The battle it returns cannot be finalised until an event
        // has been selected.
        var run = Await<VWBattle?>(done =>
            missions.CreateMission((battle, _, _, _, _, _) => done(battle), MissionManager.FirstMissionId)
        )!;
        Assert.Equal("That battle has not begun.", Finalise(run, OutcomeType.AttackerWon).Message);
        // Selecting the event returns the battle that can be accepted and fought.
        var staged = Await<VWBattle?>(done =>
            missions.SelectMissionEvent((battle, _, _, _, _, _) => done(battle), run.BattleId, 1, 0)
        )!;

        Assert.True(Finalise(Accept(staged), OutcomeType.AttackerWon).Success);

        // Gas was set to 0 above, so the total is the event's payment alone.
        Assert.Equal(Pace.GasForWin(1), Ship.TotalGas);
        Assert.Equal([MissionManager.FirstMissionId], OnServer.CompletedMissionDesigns);
        Battles.GetBattles();
        Step(1);
        // The battle is logged under its mission and must not appear among the PvP battles.
        Assert.Equal(
            (0, 1),
            (Battles.PvPBattlesCount, Battles.GetBattlesWithMissionDesignId(MissionManager.FirstMissionId).Count)
        );
    }

    [Fact]
    public void A_legendary_defeat_pays_by_the_damage_done_as_the_client_reckons_it()
    {
        SignIn(SeededCaptains.Veteran());
        // The league follows the trophies at every request, so the captain needs the top league's trophies.
        var legend = Catalog.Starter.All<LeagueRow>().Max(band => band.MinTrophy);
        // Five attacks already made today leave room for one more, which is why the second Fight
        // at the end is refused.
        EditOnServer(captain =>
            (captain.LeagueType, captain.DailyPVPAttacks, captain.Trophy) = (
                LocalServer.LeagueType.Legendary,
                5,
                legend
            )
        );
        // Creates and accepts in one call. Null means that the server raised no objection.
        VWServerMessage? Fight() =>
            Await<VWServerMessage?>(done => Battles.CreateAndAcceptBattle(100, 0, new(Battles.SceneObject, done)));
        var trophies = OnServer.Trophy;
        Assert.Null(Fight());
        var battle = Battles.currentBattle!;
        // Accept is not used here, so the report has to be opened by hand.
        Battles.InitializeNewBattleReport();
        // The report leaves the defender a quarter of its hull, and the 0.25 given to
        // InitializeLegendaryResult below must say the same, or the client's reckoning and the
        // server's would part.
        Battles.currentBattleReport!.defendingShipReport!.currentShipHp = battle.DefendingVWShip!.MaxHp / 4;
        battle.OutcomeType = OutcomeType.DefenderWon;
        battle.InitializeLegendaryResult(0.25);

        Assert.True(Finalise(battle, OutcomeType.DefenderWon).Success);

        // The outcome is a defeat, yet the result is a gain: damage done is paid for.
        Assert.InRange(battle.WinTrophyResult, 1, 60);
        Assert.Equal(trophies + battle.WinTrophyResult, User.Trophy);
        Assert.Equal("You have no Legend League battles left today.", Fight()?.Message);
    }

    [Fact]
    public void A_result_reached_with_other_tables_or_sent_under_another_key_is_refused()
    {
        SignIn(SeededCaptains.Graduate());
        var battle = Accept(Search());
        var design = CharacterManager.Instance.GetAllCharacterDesigns()[0];

        // A change of 0.01 in one character design is enough to alter the checksum sent with the
        // result.
        design.Attack += 0.01;
        Assert.Equal("The request's checksum is wrong.", Finalise(battle, OutcomeType.AttackerWon).Message);
        // Put back, so that the next attempt is refused for its outcome and not for the checksum
        // again.
        design.Attack -= 0.01;
        Assert.Equal("That is not how a battle ends.", Finalise(battle, OutcomeType.Reviewing).Message);
        // The new pass phrase no longer matches the one the report is sent under, so the server
        // cannot read it.
        Restart(Local.ClientSettings with { ReportPassPhrase = "another" });
        SignIn(CaptainId);
        Assert.Equal("The battle's report cannot be read.", Finalise(battle, OutcomeType.AttackerWon).Message);
        // Still the 20 trophies from the start: none of the three refused wins or results was
        // applied.
        Assert.Equal(20, OnServer.Trophy);
    }

    [Fact]
    public void A_battle_that_was_cut_off_comes_back_at_login_with_its_commands()
    {
        SignIn(SeededCaptains.Graduate());
        var battle = Accept(Search());
        // The battle is accepted but never finalised; its commands are sent separately, and the
        // step after this lets them arrive.
        Battles.SendCommandsToServer(battle.BattleId, NoCommands);
        Step(1);

        Scenes.LoadNow("LoadingScene");
        // The loading scene logs in again, and the interrupted battle turns up in a static field
        // some frames later, hence the wait.
        StepUntil(() => BattleManager.unfinalizedBattle is not null);

        Assert.Equal(
            (battle.BattleId, NoCommands),
            (BattleManager.unfinalizedBattle?.BattleId, BattleManager.unfinalizedBattle?.Commands)
        );
    }

    [Fact]
    public void The_loser_sees_the_attack_confirms_it_and_may_take_revenge_once()
    {
        // Seeded without signing in, since the attacker has to play first.
        var victim = Controls.Seed(SeededCaptains.Graduate());
        SignIn(SeededCaptains.Veteran());
        // Makes the attack directly on the server, because a search could pick another opponent
        // than the victim.
        var attackId = Controls.Edit(CaptainId, captain => captain.Attack(captain.World.Captain(victim)).Id);
        // Accept uses only the battle's id, so a bare battle with that id will do.
        Assert.True(Finalise(Accept(new() { BattleId = attackId }), OutcomeType.AttackerWon).Success);
        Restart(Local.ClientSettings);
        SignIn(victim);
        // Without a last-seen moment the attack counts as unseen, whenever it ended.
        StoredSettings.DeleteKey(BattleManager.StarlogLastSeenKey);
        Battles.GetBattles();
        Step(1);

        var defeat = Assert.Single(Battles.GetUnseenStarlogBattles());
        Assert.True(defeat.CanBeRevenged);
        // Outcome and end frame 900 are the ones Finalise recorded, so the replay agrees with the
        // server and no message comes back.
        Assert.Null(
            Await<VWServerMessage?>(done =>
                Battles.VerifyReplayBattle(defeat, OutcomeType.AttackerWon, 900, new(Battles.SceneObject, done))
            )
        );
        Download(done => Battles.RevengeBattle(defeat.BattleId, 100, done));
        // In the revenge the sides are swapped: the earlier attacker now defends.
        Assert.Equal(defeat.AttackingUserId, Accept(Battles.currentBattle!).DefendingUserId);
        // The one revenge is spent, and asking by user id instead of battle id does not get round
        // that.
        Assert.False(AwaitHandler(done => Battles.RevengeBattleByUserId(defeat.AttackingUserId, 100, done)).Success);
        BattleManager.MarkStarlogSeen();
        Assert.Empty(Battles.GetUnseenStarlogBattles());
    }

    /// <summary>A description of a difference with what a form or a query would otherwise take apart or turn.</summary>
    private const string Described = "Laser 2 % Target&Id = 14 /= 15 + ünïcode 改 Frame:312";

    [Fact]
    public void Only_a_verification_account_is_handed_battles_and_an_empty_queue_is_a_failure()
    {
        SignIn(SeededCaptains.Graduate());
        var battle = Accept(Search());
        // A finished battle is needed, so that the queue has something to hand out.
        Finalise(battle, OutcomeType.Draw);
        // The queue is not empty here, so this failure is due to the ordinary account.
        Assert.False(Fetch(Battles.GetUnsyncBattle).Success);
        EditOnServer(captain => captain.UserType = LocalServer.UserType.SyncUser);

        Assert.True(Fetch(Battles.GetUnsyncBattle).Success);
        // Reports end frame 901 where the battle recorded 900, with the status Failed. The null
        // only means that the report was accepted.
        Assert.Null(
            Await<VWServerMessage?>(done =>
                Battles.VerifyBattle(
                    Battles.currentBattle!,
                    OutcomeType.Draw,
                    901,
                    100,
                    SyncStatus.Failed,
                    BattleSyncEntity.Room,
                    SyncErrorType.TargetId,
                    Uri.EscapeDataString(Described),
                    null,
                    new(Battles.SceneObject, done)
                )
            )
        );

        // A failed verification does not overturn the result; it puts the battle up for review.
        Assert.Equal(
            LocalServer.OutcomeType.Reviewing,
            Controls.Transact(world => world.Find<Battle>(battle.BattleId)!.ServerOutcomeType)
        );
        // The verifier sends its description escaped as URI data; the reviewer reads it as the verifier wrote it.
        Assert.Equal(
            ("Failed", "Room", "TargetId", Described),
            Controls.Transact(world =>
                world.State<VerifierReport>(battle.BattleId) is var report
                    ? (report.SyncStatus, report.BattleSyncEntity, report.SyncErrorType, report.Description)
                    : default
            )
        );
        // The battle that has just been verified is still the current one, and must not pass for the next.
        Assert.Equal(("An error has occurred. Please try again later.", false), Fetch(Battles.GetUnsyncBattle));
    }

    [Fact]
    public void A_fleet_gains_supplies_by_a_raid_and_stars_by_a_tournament_battle()
    {
        // Only the first base's id is kept, to read its credits after the raid.
        var (home, _) = (SeedStarbase(allianceId: 1), SeedStarbase(allianceId: 2));
        SignIn(SeededCaptains.Graduate());
        // The captain has no fleet yet, and a tournament battle needs one.
        Assert.False(AwaitHandler(done => Battles.CreateBattle(done, 100, isTournamentMatch: true)).Success);
        EditOnServer(captain => captain.AllianceId = 1);
        Assert.Equal(
            "You cannot raid your own fleet.",
            AwaitHandler(done => Battles.CreateRaidBattle(done, 1, 100)).Message
        );

        Download(done => Battles.CreateRaidBattle(done, 2, 100));
        Assert.True(Finalise(Accept(Battles.currentBattle!), OutcomeType.AttackerWon).Success);
        // The raid pays the attacker's own base, while the captain's trophies stay at 20.
        Assert.Equal((25, 20), (Controls.Edit(home, starbase => starbase.Credits), OnServer.Trophy));

        Download(done => Battles.CreateBattle(done, 100, isTournamentMatch: true));
        var duel = Accept(Battles.currentBattle!);
        Assert.True(Finalise(duel, OutcomeType.AttackerWon).Success);
        // The stars won equal the level of the defending ship.
        Assert.Equal(duel.DefendingVWShip!.ShipDesign!.ShipLevel, OnServer.AllianceScore);
    }

    [Fact]
    public void An_enemy_on_the_map_is_fought_where_it_is_until_it_is_beaten()
    {
        SignIn(SeededCaptains.Veteran());
        // Markers without ships offer nobody to fight, so the first one with ships is taken.
        var enemy = Controls.Edit(
            CaptainId,
            captain => captain.CurrentMarkers().First(marker => marker.Generator.ShipIds.Count > 0)
        );
        Completion Engage() =>
            AwaitHandler(done => Battles.CreateBattleFromMarker(done, enemy.StarSystemMarkerId, 100));
        Assert.Equal("Your ship is too far away.", Engage().Message);
        // Moves the ship to the system the marker is heading for, which is near enough to engage
        // it.
        EditOnServer(captain => captain.Ship.StarSystemId = enemy.NextStarSystemId);

        // At least one win is fought, even where the marker has no completion value left to count
        // down.
        for (var wins = 0; wins < Math.Max(1, enemy.CompletionValueRemaining); wins++)
        {
            Assert.True(Engage().Success);
            Assert.True(Finalise(Accept(Battles.currentBattle!), OutcomeType.AttackerWon).Success);
        }

        // Read from the client's map without asking for it again, so the last win must have
        // brought the change along.
        Assert.True(
            GalaxyManager
                .Instance.galaxyMap.GetAllSystemMarkers()
                .Single(marker => marker.StarSystemMarkerId == enemy.StarSystemMarkerId)
                .IsCompleted
        );
        Assert.Equal("There is nobody left to fight there.", Engage().Message);
    }

    [Fact]
    public void A_scan_is_paid_for_and_a_rematch_meets_the_defender_as_it_is_now()
    {
        SignIn(SeededCaptains.Graduate());
        // The credits are read after Accept has run, so the wait below sees the cost of the scan
        // only.
        var (battle, glint) = (Accept(Search()), OnServer.Credits);
        Battles.ScanBattle(battle.BattleId);
        // ScanBattle gives no callback here, so the fall in credits is the sign that it was
        // carried out.
        StepUntil(() => OnServer.Credits < glint);
        // A live rematch is refused while the battle is still unfinished.
        Assert.False(Fetch(done => Battles.GetBattle(battle.BattleId, done, getLiveAI: true)).Success);
        Finalise(battle, OutcomeType.Draw);
        // The rename comes after the battle, so the new name can only come from the defender's
        // present state, not from the battle's record.
        Controls.Edit(battle.DefendingUserId, defender => defender.Name = "Refitted");

        Assert.True(Fetch(done => Battles.GetBattle(battle.BattleId, done, getLiveAI: true)).Success);

        Assert.Equal(
            (false, "Refitted"),
            (Battles.currentBattle!.isReplay, Battles.currentBattle.DefendingVWShip!.ShipName)
        );
    }

    private int SeedStarbase(int allianceId) =>
        Controls.Transact(world =>
        {
            // A starbase is a captain of the alliance user type, which lets it belong to a fleet
            // and hold the credits that a raid pays.
            var starbase = world.AddCaptain(new($"Base {allianceId}", StarterShips.Starbase()));
            (starbase.UserType, starbase.AllianceId) = (LocalServer.UserType.UserTypeAlliance, allianceId);
            return starbase.Id;
        });

    /// <summary>
    /// The ids are copied out inside the transaction, so the list does not change with later
    /// searches.
    /// </summary>
    private List<int> StoredBattleIds() =>
        Controls.Transact(world => world.All<Battle>().ConvertAll(battle => battle.Id));

    private VWBattle Search()
    {
        Download(done => Battles.CreateBattle(done, 100, isTournamentMatch: false));
        return Battles.currentBattle!;
    }

    private VWBattle Accept(VWBattle offer, int itemDesignId = 0)
    {
        // An itemDesignId of 0 takes no item along.
        Download(done => Battles.AcceptBattle(done, offer.BattleId, itemDesignId));
        // Works on currentBattle, not on the offer passed in, which may hold no more than an id.
        Battles.currentBattle!.AttackingVWShip!.InitializeShip();
        Battles.InitializeNewBattleReport();
        return Battles.currentBattle;
    }

    /// <summary>
    /// Returns the completion instead of asserting success, so that tests can check refusals too.
    /// The hull is in hundredths: the default of 100 stands for 1 Hp.
    /// </summary>
    private Completion Finalise(VWBattle battle, OutcomeType outcome, int hull = 100, string commands = NoCommands)
    {
        (battle.OutcomeType, battle.BattleEndFrame) = (outcome, 900);
        return AwaitHandler(done =>
            Battles.FinaliseBattle(battle, hull, commands, null, evaluateBattleReport: true, done)
        );
    }

    /// <summary>
    /// Drops the delegate's third argument and waits for the call to report, so that a fetch can be
    /// compared as a pair.
    /// </summary>
    private (string? Message, bool Success) Fetch(Action<SimpleManager.DownloadDelegate> start) =>
        Await<(string?, bool)>(done => start((message, success, _) => done((message, success))));
}
