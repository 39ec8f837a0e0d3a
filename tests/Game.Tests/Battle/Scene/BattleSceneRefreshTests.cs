/*
 * Checks what surrounds a running battle: the fetch of the player's records, the filming keys and
 * the alarm of the last seconds. Each test begins with StartBattle, which leaves the scene loaded
 * and the fight running. The tests then call the scene or its HUD directly and read the outcome
 * from the request log or from which objects are active.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The battle scene's fetch of the player's records once a battle is over.</summary>
public sealed class BattleSceneRefreshTests : LocalServerTest
{
    [Fact]
    public void The_battle_scene_fetches_the_players_records_anew_and_only_once_at_a_time()
    {
        var scene = StartBattle();
        // The quantity changes on the server alone, so the client can show 123 only after a new
        // fetch.
        EditOnServer(captain => captain.Ship.Minerals.Quantity = 123);
        // Starting the battle may have asked for the user already, so only requests beyond this
        // count are judged.
        var asked = UserRequests();

        scene.EndBattleRedownloadUserData();
        // The second call comes before any frame has passed, while the first fetch is still under
        // way, and must not send another request.
        scene.EndBattleRedownloadUserData();
        StepUntil(() => ShipManager.Instance.PlayerShip?.TotalMinerals == 123);

        Assert.Equal(1, UserRequests() - asked);

        int UserRequests() => Controls.Requests.Count(request => $"{request}".Contains("GetCurrentUser"));
    }

    [Fact]
    public void A_build_for_filming_moves_the_battles_own_camera_and_hides_its_HUD()
    {
        var scene = StartBattle();
        var tool = Scenes.Find<CinematicsObject>()!;
        Assert.Same(scene.gameCamera.GetComponent<Camera>(), tool.Camera);

        Configuration.EnableCinematics = true;
        Press(KeyCode.Tab);
        Press(KeyCode.T);
        Assert.False(scene.uiCanvas.IsActiveSelf);
        Press(KeyCode.T);
        Assert.True(scene.uiCanvas.IsActiveSelf);
    }

    [Fact]
    public void The_refresh_at_the_end_of_a_battle_in_its_last_seconds_asks_for_the_alarm_unless_it_is_switched_off()
    {
        StartBattle();
        var alarm = AlertController.SetupAlertCanvas().alarmEffect;
        BattleFrameController.battleRunning = false;
        const int limit = 7200;
        // This lies 20 steps of FRAME_SIZE before the limit. One step earlier, with 21 left, the
        // alarm must stay off; with exactly 20 left it must start.
        var twentyLeft = limit - 20 * BattleFrameController.FRAME_SIZE;

        BattleController.Hud!.UpdateBattleUI(limit, twentyLeft - BattleFrameController.FRAME_SIZE);
        Assert.False(alarm.IsActiveSelf);
        BattleController.Hud.UpdateBattleUI(limit, twentyLeft);
        Assert.True(alarm.IsActiveSelf);

        // A refresh once the battle is over leaves the alarm off.
        AlertController.StopAlarm();
        BattleController.Driver.battleAlreadyEnded = true;
        BattleController.Hud.UpdateBattleUI(limit, twentyLeft);
        Assert.False(alarm.IsActiveSelf);

        // Set back so that the ended battle no longer holds the alarm off, and only the stored
        // setting can.
        BattleController.Driver.battleAlreadyEnded = false;
        StoredSettings.SetInt("BattleAlarmDisabled", 1);
        BattleController.Hud.UpdateBattleUI(limit, limit);
        Assert.False(alarm.IsActiveSelf);
    }

    /// <summary>
    /// The order matters: the offer must exist before its id can be accepted, and the battle is
    /// accepted before the scene loads.
    /// </summary>
    private BattleSceneController StartBattle()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        StepUntil(() => BattleFrameController.battleRunning);
        return Scenes.Find<BattleSceneController>()!;
    }
}
