namespace Voidwright.Journeys;

/// <summary>Getting into a battle, steering it by its HUD, and leaving it.</summary>
public static class BattleSteps
{
    public static BattleSceneUIManager Hud => BattleController.Hud!;

    public static ShipBattleEntity OwnShip => BattleController.Driver.attackingShipEntity;

    public static ShipBattleEntity EnemyShip => BattleController.Driver.defendingShipEntity;

    /// <summary>From home, straight into a battle with a generated opponent, without looking it over.</summary>
    /// <param name="arrange">Changes the ships or the sky in the battle's record, for both ends.</param>
    public static void EnterBattle(this Player player, Action<LocalServer.Battle>? arrange = null)
    {
        var battles = BattleManager.Instance;
        player.Await(done =>
            battles.CreateBattle(done, (int)ShipManager.Instance.PlayerShip!.MaxHp, isTournamentMatch: false)
        );
        player.Await(done => battles.AcceptBattle(done, battles.currentBattle!.BattleId, 0));
        var battle = battles.currentBattle!;
        (battle.AttackingShipXml, battle.DefendingShipXml, battle.BackgroundId) = player.Server.Transact(world =>
        {
            var record = world.Find<LocalServer.Battle>(battle.BattleId)!;
            arrange?.Invoke(record);
            return (record.AttackingShipXml, record.DefendingShipXml, record.BackgroundId);
        });
        battles.ClearShipReferences();
        GameController.CurrentSceneController!.LoadNextScene("BattleScene");
        player.WaitForScene("BattleScene");
    }

    /// <summary>From home, straight into the replay of a battle.</summary>
    public static void EnterReplay(this Player player, int battleId)
    {
        BattleManager.replayId = battleId;
        player.Await(done =>
            BattleManager.Instance.GetBattle(
                battleId,
                (message, success, _) => done.Invoke(message, success),
                getLiveAI: false
            )
        );
        GameController.CurrentSceneController!.LoadNextScene("BattleScene");
        player.WaitForScene("BattleScene");
    }

    public static void WaitForBattleStart(this Player player) =>
        player.WaitUntil(() => BattleFrameController.battleRunning);

    /// <summary>Turns the camera to one of the ships, unless it is there.</summary>
    public static void LookAt(this Player player, ShipBattleEntity ship)
    {
        if (Hud.viewingPlayerShip != (ship == OwnShip))
            player.Click(ship == OwnShip ? Hud.viewPlayerShipButton : Hud.viewEnemyShipButton);
        player.WaitUntil(() => !BattleController.Scene!.changingView);
    }

    /// <summary>Turns the pages of the weapon row to the room's button.</summary>
    public static WeaponUI ButtonOf(this Player player, RoomBattleEntity room)
    {
        var (page, slot) = Math.DivRem(Hud.battleUIRoomEntities.IndexOf(room), Hud.weaponPanel.Count);
        while (Hud.currentWeaponPage != page)
            player.Click(Hud.currentWeaponPage < page ? "NextPage" : "PreviousPage");
        return Hud.weaponPanel[slot];
    }

    /// <summary>Where a room or a crew member is on screen. Ships hover, so nothing on them is ever at rest.</summary>
    public static Vector2 SpotOf(GameEntity entity, float rise = 0) =>
        Camera.Main!.WorldToScreenPoint(entity.Transform.Position + new Vector3(0, rise, 0)).XY;

    /// <summary>A point of a room above the heads of its crew.</summary>
    public static Vector2 SpotOf(RoomEntity room) => SpotOf(room, rise: 10);

    public static void AimByDrag(this Player player, RoomBattleEntity weapon, RoomBattleEntity target)
    {
        player.LookAt(EnemyShip);
        player.Drag(player.ButtonOf(weapon).aimButton, SpotOf(target));
        player.Wait(0.1f);
    }

    /// <summary>Clicks a room's power control, once for each unit.</summary>
    public static void PowerUp(this Player player, RoomBattleEntity room, int units = 1)
    {
        for (var unit = 0; unit < units; unit++)
        {
            player.Click(player.ButtonOf(room).powerControlIconFrame);
            player.Wait(0.1f);
        }
    }

    public static void SendCrew(this Player player, CharacterBattleEntity member, RoomBattleEntity room)
    {
        player.LookAt(OwnShip);
        player.Drag(SpotOf(member), SpotOf(room));
        player.Wait(0.1f);
    }

    /// <summary>Lets the battle run, a few engine frames to the second, until it is over.</summary>
    public static void WaitForBattleEnd(this Player player)
    {
        for (var seconds = 0; seconds < 200 && BattleFrameController.battleRunning; seconds++)
            player.FastForward(TimeSpan.FromSeconds(1));
        player.WaitUntil(() => BattleController.Driver.battleAlreadyEnded);
    }

    /// <summary>Goes on from the result to the home ship.</summary>
    public static void LeaveBattle(this Player player)
    {
        player.WaitForGone("Syncing Data...");
        player.Click("Continue");
        player.WaitForScene("MainScene");
        player.WaitUntil(() => AlertController.GetTransitionProgress() == 0);
    }

    private static void Await(this Player player, Action<VWRDownloadCompletionHandler> call)
    {
        (string Message, bool Success)? result = null;
        call(new((message, success, _, _) => result = (message, success)));
        player.WaitUntil(() => result is not null);
        Assert.True(result?.Success, result?.Message);
    }
}
