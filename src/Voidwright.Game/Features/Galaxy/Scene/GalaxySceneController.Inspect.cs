/*
 * Builds an opponent's ship over the map in stages, shows it to the player and takes it away
 * again. The matchmaking controller drives the stages through the delegates hooked up here: assets
 * are downloaded, then ship, rooms and crew are created, each creation passing one of the
 * controller's methods as its callback. InspectShipInitializationComplete then shows the ship and
 * aims inspectCamera at it. StartShipCreation locks the map's input and EndInspection frees it, so
 * an inspection has to finish with the latter.
 */
namespace Voidwright.Game;

// Showing an opponent over the map, before a battle.
public sealed partial class GalaxySceneController
{
    private const float ShrinkSeconds = 1;
    private const float EntranceSeconds = 2;

    [Wired]
    public MatchmakingController matchmakingController = null!;

    [Wired]
    private ControlGroup inspectShipLayer = null!;

    [Wired]
    private GalaxyInspectCamera inspectCamera = null!;

    public void SetupMatchmaking() => matchmakingController.InitializeMatchmaking(true);

    /// <summary>
    /// Goes to the battle scene when no endAction is given; an action that is passed replaces that
    /// move, so it must do any scene change itself.
    /// </summary>
    public void TriggerBattleTransition(Action? endAction = null) =>
        AlertController.ToggleVSTransitionScreen(
            true,
            BattleManager.Instance.currentBattle,
            endAction ?? (() => GoToScene("BattleScene"))
        );

    public void FadeOutAllShipEntities()
    {
        if (matchmakingController.targetShipEntity.OrNull() is { } opponent)
        {
            // The sprites are cleared and the ship switched off only after the shrinking ends,
            // because it is still in view until then.
            Tweens
                .LocalScale(opponent.Transform, Vector3.Zero, ShrinkSeconds)
                .Then(() =>
                {
                    SpriteManager.Instance.ClearTrackingSprites();
                    opponent.SetActive(false);
                });
        }
        if (matchmakingController.supportStationShipEntity.OrNull() is { } station)
        {
            RunRoutine(SharedManager.FadeGroupRoutine(station.SceneObject, 0, ShrinkSeconds, zeroHide: true));
            Tweens.LocalScale(station.Transform, Vector3.Zero, ShrinkSeconds);
        }
    }

    /// <summary>Takes the opponent away and gives the player the map back.</summary>
    public void EndInspection()
    {
        matchmakingController.RemoveAllShipEntities();
        SharedManager.DestroyAllChildObjects(inspectShipLayer.Transform);
        inspectCamera.Release();
        // Undoes the lock from StartShipCreation; while it holds, ShootDown ignores taps on
        // flotsam too.
        inputHandler?.locked = false;
    }

    /// <summary>
    /// With no current battle the league test passes, so rank and alliance alone decide. With no
    /// user logged in the answer is false.
    /// </summary>
    private static bool IsFleetMate(VWUser? other) =>
        BattleManager.Instance.currentBattle?.LeagueType != LeagueType.Legendary
        && UserManager.Instance.user is { AllianceMembership: >= AllianceMembership.Ensign } user
        && other?.AllianceId == user.AllianceId;

    /// <summary>
    /// Call once for each DeregisterMatchmakingDelegates: a second registration would make every
    /// handler run twice.
    /// </summary>
    private void RegisterMatchmakingDelegates()
    {
        var match = matchmakingController;
        match.showMatchmakingUIDel += view.inspectUI.ShowMatchmakingUI;
        match.goToSceneDel += GoToScene;
        match.checkInspectReadyDel += CheckInspectSceneReady;
        match.startShipCreationDel += StartShipCreation;
        match.shipInitCompleteDel += InspectShipInitializationComplete;
        match.createRoomsDel += CreateRooms;
        match.createCrewsDel += CreateCrews;
        match.battleCanceledDel += view.BattleCanceled;
        match.exitInspectDel += view.ExitInspect;
    }

    /// <summary>
    /// Mirrors the registration line by line, so a handler added there needs its removal here. The
    /// view and its inspectUI must still be the same objects, or the removals match nothing.
    /// </summary>
    private void DeregisterMatchmakingDelegates()
    {
        var match = matchmakingController;
        match.showMatchmakingUIDel -= view.inspectUI.ShowMatchmakingUI;
        match.goToSceneDel -= GoToScene;
        match.checkInspectReadyDel -= CheckInspectSceneReady;
        match.startShipCreationDel -= StartShipCreation;
        match.shipInitCompleteDel -= InspectShipInitializationComplete;
        match.createRoomsDel -= CreateRooms;
        match.createCrewsDel -= CreateCrews;
        match.battleCanceledDel -= view.BattleCanceled;
        match.exitInspectDel -= view.ExitInspect;
    }

    private void CheckInspectSceneReady() => matchmakingController.StartDownloadInspectAssets();

    private void StartShipCreation(VWShip ship)
    {
        view.UpdateMatchmakingUI();
        // Switched on before the ship is created, so that tracking is already active during its
        // creation; FadeOutAllShipEntities clears what was tracked.
        SpriteManager.Instance.TrackingNativeSprites = true;
        ShipManager.Instance.CreateLightShip(
            ship,
            inspectShipLayer.SceneObject,
            null,
            matchmakingController.ShipCreated
        );
        // The map stays still from here until the inspection ends.
        inputHandler?.locked = true;
    }

    private void CreateRooms(ShipEntity shipEntity) =>
        RoomManager.Instance.CreateRendererRooms(
            false,
            shipEntity,
            matchmakingController.RoomsCreated,
            null,
            null,
            createSmoke: false,
            isMainSceneEntity: false
        );

    private void CreateCrews(ShipEntity shipEntity) =>
        shipEntity.InitializeCrew(null, null, matchmakingController.CrewInitialized);

    private void InspectShipInitializationComplete()
    {
        // The scanning flag is read here before the next statement resets it. The reset happens
        // even when there is no opponent, so a scan does not carry over to the next ship.
        if (matchmakingController.targetShipEntity.OrNull() is { } opponent)
            ShowInspectShip(opponent, afterScan: MatchmakingController.isScanning);
        MatchmakingController.isScanning = false;
    }

    private void ShowInspectShip(ShipEntity opponent, bool afterScan)
    {
        // Placed before SetInspectTarget below, which centres the camera on the ship's position.
        opponent.Transform.Position = Vector3.Zero;
        foreach (var member in opponent.characterEntities.Where(member => member.CurrentRoom.Exists()))
            member.InitializeAnimation();
        // The opponent is turned round only when the player's ship is the attacker; without a
        // battle or a player's ship it keeps its facing.
        if (BattleManager.Instance.currentBattle is { } battle && battle.AttackingShipId == PlayerShip?.ShipId)
            opponent.FlipShip();
        var isFleetMate = IsFleetMate(matchmakingController.TargetVwUser);
        if (isFleetMate && opponent.VWShip?.ShipDesign?.ShipType == ShipType.Alliance)
            opponent.roomEntities.ForEach(room => room.CheckPrint());
        // A scan brings in a new entity for the ship, so the one shown before it is removed.
        if (afterScan)
            matchmakingController.oldShipEntity.OrNull()?.DestroyObject();
        // Decides whether the inside is seen: a fleet mate's ship opens at once, any other shows
        // its exterior until a scan. It must be set before ShowShip reads it.
        matchmakingController.shipScanned = isFleetMate || afterScan;
        inspectShipLayer.SceneObject.MoveToLayer(MapSpace.InspectLayer);
        opponent.ShowShip(showExterior: !matchmakingController.shipScanned, animateScale: !afterScan, EntranceSeconds);
        SpriteRendererOverride.SetColor(opponent.shipInterior, Color.White);
        // After a scan the player's zoom is kept, so the view does not jump; a newly shown ship
        // eases to the camera's resting scale instead.
        inspectCamera.SetInspectTarget(
            opponent.Transform,
            new((float)opponent.Width, (float)opponent.Height),
            keepsZoom: afterScan
        );
    }
}
