/*
 * Sends battle results and command logs to the server and merges the reply into the game's
 * managers. FinaliseBattle signs the result with FinaliseChecksumWithDesigns, lets Evaluate count
 * the report towards tasks, and posts it with the reply handlers from TakingResults. Finalised
 * then does the follow-up work and calls back the caller. SendCommandsToServer stands apart: it
 * uploads the command log alone and takes nothing from the reply.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

// Telling the server what happened in a battle.
public sealed partial class BattleManager
{
    /// <summary>Covers the design tables too, so that the server can refuse a result that was reached with others.</summary>
    public static string FinaliseChecksumWithDesigns(VWBattle battle, int shipHp, int endFrame)
    {
        // Starts empty on each call. All three design tables must be added before Sign, which
        // joins their sums with the settings, the battle, both ships, the access token, the hull
        // and the end frame.
        var sums = new DesignSums();
        foreach (var missile in RoomManager.Instance.GetMissileDesignList())
            sums.AddMissile(missile.SystemDamage, missile.HullDamage, missile.CharacterDamage, missile.EMPLength);
        foreach (var crew in CharacterManager.Instance.GetAllCharacterDesigns())
        {
            // Fifteen values go in as a list, but the special ability's final argument, Hp and
            // FinalHp go in as one sum: 10, 5 and 20 become 35. Keep this grouping, as it is part
            // of what gets signed.
            sums.AddCrew(
                [
                    crew.Attack,
                    crew.FinalAttack,
                    crew.Repair,
                    crew.FinalRepair,
                    crew.Pilot,
                    crew.FinalPilot,
                    crew.Engine,
                    crew.FinalEngine,
                    crew.Science,
                    crew.FinalScience,
                    crew.Weapon,
                    crew.FinalWeapon,
                    crew.Research,
                    crew.FinalResearch,
                    crew.SpecialAbilityArgument,
                ],
                crew.SpecialAbilityFinalArgument + crew.Hp + crew.FinalHp
            );
        }
        foreach (var room in RoomManager.Instance.GetRoomDesignList())
            sums.AddRoom(room.ReloadTime, room.DefaultDefenceBonus);
        return sums.Sign(
            Configuration.Settings,
            battle.BattleId,
            battle.AttackingShipId,
            battle.DefendingShipId,
            UserManager.Instance.userLogin.accessToken,
            shipHp,
            endFrame
        );
    }

    /// <summary>Reports the battle's outcome, and takes over what the server has made of it.</summary>
    /// <param name="attackingShipHp">The hull of the player's ship, in hundredths.</param>
    /// <param name="evaluateBattleReport">Sends the current report along, and counts it towards the player's tasks.</param>
    public void FinaliseBattle(
        VWBattle battle,
        int attackingShipHp,
        string manualCommands,
        string? clientResultString,
        bool evaluateBattleReport,
        VWRDownloadCompletionHandler? endAction
    )
    {
        // An end frame of 0 is reported as 1, while 1200 stays 1200. The checksum and the query
        // both use this clamped value, so they agree.
        var endFrame = Math.Max(1, battle.BattleEndFrame);
        var checksum = FinaliseChecksumWithDesigns(battle, attackingShipHp, endFrame);
        var report = evaluateBattleReport ? currentBattleReport : null;
        AlertController.notificationsCanStack = true;
        // Comes before the body is built, so that whatever this changes in the report is
        // serialised with it. Without a report the call still goes out, with battleReport null.
        if (report is not null)
            Evaluate(report, battle);

        var call = PostQuery("BattleManager:FinaliseBattle", "/BattleService/FinaliseBattle13")
            .With("battleId", battle.BattleId)
            .With("clientOutcomeType", (int)battle.OutcomeType)
            .With("clientEndFrame", endFrame)
            .With("clientResultString", clientResultString)
            .With("attackingShipHp", attackingShipHp)
            .With("checksum", checksum)
            .WithToken()
            .WithBody(
                new BattleReportRequestApi
                {
                    battleReport = report,
                    manualCommands = manualCommands,
                    z = checksum,
                }.ToJson()
            )
            .Secure()
            .RefuseDuplicates()
            .FailureText(request =>
                request.responseCode == 0
                    ? "Connection error. Please check that you have internet access and it is enabled.".Translate()
                    : WithResponseCode("FinaliseBattle")(request)
            );
        TakingResults(Configuration.IsProdEnvironment ? call : call.Logged())
            .Send(reply => Finalised(reply, endAction));
    }

    /// <summary>Uploads the whole log so far. A failure needs no report: the next upload carries it all again.</summary>
    public void SendCommandsToServer(int battleId, string manualCommands)
    {
        if (manualCommands == "")
            return;
        PostQuery("BattleManager:SendCommandsToServer", "/BattleService/UpdateManualCommands")
            .With("battleId", battleId)
            .WithToken()
            .WithBody(new BattleReportRequestApi { manualCommands = manualCommands }.ToJson())
            .Send();
    }

    private static void Evaluate(BattleReport report, VWBattle battle)
    {
        if (Configuration.TestMode)
            report.RunTestValues();
        // Without a player ship or its design the level is null and the comparison false, so no
        // tasks are counted. A level equal to the minimum does count.
        if (
            ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel >= Constant.MinShipLevelForSeason
            && battle.BattleType != BattleType.Friendly
        )
            TaskManager.Instance.EvaluateBattleReport(report, false);
    }

    /// <summary>
    /// Only registers handlers for the named parts of the reply; the caller must still send the
    /// call. Without a player ship the first handler does nothing, since the ?. skips InitShip as
    /// well.
    /// </summary>
    private static ServerCall TakingResults(ServerCall call) =>
        call.On<VWMainShip>(
                "Ship",
                ship => ShipManager.Instance.PlayerShip?.AddDataFromShip(ShipManager.Instance.InitShip(ship))
            )
            .On<VWUser>(
                "User",
                user =>
                {
                    // Keeps the ranking already held: the one in the reply is overwritten before
                    // the new user takes the old one's place.
                    user.UserRanking = User.UserRanking;
                    UserManager.Instance.user = user;
                }
            )
            .On<VWAlliance>(
                "Alliance",
                fleet =>
                {
                    // Takes the fleet only if its id matches the one already held, so this handler
                    // neither moves the player to another fleet nor gives one to a player without.
                    if (AllianceManager.Instance.PlayerVwAlliance?.AllianceId == fleet.AllianceId)
                        AllianceManager.Instance.PlayerVwAlliance = fleet;
                }
            )
            .OnXml("Researches", xml => ResearchManager.Instance.ParseResearches(xml))
            .OnAchievements()
            .OnXml("StarSystemMarkers", xml => GalaxyManager.Instance.ParseSystemMarkers(xml, returnOnlyNew: true))
            .OnXml("UserMarker", xml => GalaxyManager.Instance.ParseUserMarker(xml))
            .OnXml("MissionEvent", xml => MissionManager.Instance.ParseCompletedMissionEvent(xml));

    private static void Finalised(ServerReply reply, VWRDownloadCompletionHandler? endAction)
    {
        // After a failed transfer only endAction is told: the ship's fleet fields, the progress
        // display and the starlog mark are left alone.
        if (!reply.Transferred)
        {
            ReportTo(endAction, reply);
            return;
        }
        if (AllianceManager.Instance.PlayerVwAlliance is { } fleet && ShipManager.Instance.PlayerShip is { } ship)
            (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = (
                fleet.AllianceId,
                fleet.AllianceName,
                fleet.AllianceSpriteId
            );
        if (Configuration.BattlePassProgressUIEnabled)
            GameController.CurrentUIManager?.BattlePassProgressUpdate();
        // Comes after the ship's fleet fields are set, so that endAction finds them up to date.
        ReportTo(endAction, reply);
        MarkStarlogSeen();
    }
}
