/*
 * Checks how the battle manager files battles in its PvP and mission logs. Battles reach a log in
 * three ways here: from the scripted download replies, from AddPvPBattle, which appends, and from
 * End, which makes a battle current and calls UpdateBattleData to put it in front. The tests then
 * read the lists back and compare ids, dates and ship objects, since order and identity are what
 * the logs must keep.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the battle logs keep of the battles fought since they were downloaded.</summary>
public sealed class BattleLogTests : GameTest
{
    /// <summary>
    /// Equals the take of 25 that the downloads send. The tests below add more than this, so a log
    /// trimmed to one page would fail them.
    /// </summary>
    private const int Page = 25;

    private static BattleManager Battles => BattleManager.Instance;

    [Fact]
    public void Made_outside_the_loading_scene_the_manager_downloads_both_logs_at_once()
    {
        Server.ReplyTo(
            "/BattleService/ListPvPBattles2",
            """<ListPvPBattles2><Battle BattleId="4" BattleType="PVP" /></ListPvPBattles2>"""
        );
        Server.ReplyTo(
            "/BattleService/ListMissionBattles",
            """<ListMissionBattles><Battle BattleId="5" BattleType="Mission" /><Battle BattleId="6" BattleType="Mission" /></ListMissionBattles>"""
        );

        // There is no scene here, so none that is the loading scene.
        Assert.Equal(0, Battles.PvPBattlesCount);
        // The count above was read before any time had passed, so it was still zero; the replies
        // only arrive during this step.
        Step(0.5f);

        Assert.Equal((1, 2), (Battles.PvPBattlesCount, Battles.MissionBattlesCount));
        Assert.All(
            Server.Requests,
            request => Assert.Equal(("25", "0"), (request.Query["take"], request.Query["skip"]))
        );
        // Assert.All passes on an empty list, so the count is what proves that requests were made,
        // and that neither log was fetched twice.
        Assert.Equal(2, Server.Requests.Count);
    }

    [Theory]
    [InlineData(BattleType.PVP)]
    [InlineData(BattleType.Mission)]
    public void Every_battle_of_a_session_goes_to_the_front_of_its_own_log(BattleType kind)
    {
        // Ends battles 1 to 40 in turn. Each goes in front of the one before, so the log must read
        // 40 down to 1.
        for (var id = 1; id <= Page + 15; id++)
            End(new() { BattleId = id, BattleType = kind });

        var log = kind == BattleType.Mission ? Battles.GetMissionBattleList() : Battles.GetPvPBattleList();
        Assert.Equal(Enumerable.Range(1, Page + 15).Reverse(), log.Select(battle => battle.BattleId));
        Assert.Empty(kind == BattleType.Mission ? Battles.GetPvPBattleList() : Battles.GetMissionBattleList());
    }

    [Fact]
    public void A_battle_fought_again_takes_no_second_place_and_keeps_its_dates()
    {
        // Appending leaves the log as 1, 2, up to 30, with 1 in front.
        for (var id = 1; id <= Page + 5; id++)
            Battles.AddPvPBattle(new() { BattleId = id, BattleType = BattleType.PVPLocked });
        var started = new DateTime(2026, 5, 1, 12, 0, 0);

        // Battle 7 is already logged, so ending it must move its entry and not add another,
        // although its type differs from the logged one.
        End(new() { BattleId = 7, BattleType = BattleType.PVP });
        // The end lies a minute before the start, so a manager that stamped or corrected either
        // date would be noticed.
        End(
            new()
            {
                BattleId = 100,
                BattleType = BattleType.PVP,
                BattleDate = started,
                BattleEndDate = started.AddMinutes(-1),
            }
        );

        var log = Battles.GetPvPBattleList();
        // Battle 100 ended last and stands first, then 7, then 1 to 30 without 7.
        Assert.Equal([100, 7, .. Enumerable.Range(1, Page + 5).Where(id => id != 7)], log.Select(b => b.BattleId));
        // Its end is the server's to tell, at the log's next download.
        Assert.Equal((started, started.AddMinutes(-1)), (log[0].BattleDate, log[0].BattleEndDate));
        // Thirty were added and only battle 100 was new, which makes 31.
        Assert.Equal(Page + 6, Battles.PvPBattlesCount);
    }

    [Fact]
    public void A_battle_left_behind_in_its_log_reads_its_ships_again_from_the_record()
    {
        var battle = new VWBattle
        {
            BattleId = 3,
            BattleType = BattleType.PVP,
            AttackingShipXml = """<Ship ShipId="5" ShipName="Wren" />""",
        };
        End(battle);
        var fought = battle.AttackingVWShip!;
        // Changes the ship object only. AttackingShipXml still says Wren, so the name shows later
        // which of the two a ship was read from.
        fought.ShipName = "Wren, as the fight left her";

        Battles.ClearBattleData();

        var logged = Assert.Single(Battles.GetPvPBattleList());
        // The log keeps the very battle object that was fought; only its ship is built anew from
        // the XML.
        Assert.Same(battle, logged);
        Assert.NotSame(fought, logged.AttackingVWShip);
        Assert.Equal((5, "Wren"), (logged.AttackingVWShip!.ShipId, logged.AttackingVWShip.ShipName));
    }

    [Fact]
    public void Before_the_star_log_is_first_seen_only_attacks_that_ended_after_the_origin_date_are_unseen()
    {
        // Without the stored key there is no last-seen moment, and the origin date takes its
        // place.
        StoredSettings.DeleteKey(BattleManager.StarlogLastSeenKey);
        var defender = UserManager.Instance.user.Id;
        // A record that gives no end reads as ending at the origin date.
        Battles.AddPvPBattle(
            new()
            {
                BattleId = 1,
                DefendingUserId = defender,
                BattleEndDate = WireText.ReadDate(""),
            }
        );
        Battles.AddPvPBattle(
            new()
            {
                BattleId = 2,
                DefendingUserId = defender,
                BattleEndDate = WireText.OriginDate.AddDays(1),
            }
        );

        // Battle 1 ends exactly at the origin date, which does not count as after it; battle 2
        // ends a day later and does.
        Assert.Equal([2], Battles.GetUnseenStarlogBattles().Select(battle => battle.BattleId));
    }

    private static void End(VWBattle battle)
    {
        // UpdateBattleData takes no argument and files the current battle, so this assignment has
        // to come first.
        Battles.currentBattle = battle;
        Battles.UpdateBattleData();
    }
}
