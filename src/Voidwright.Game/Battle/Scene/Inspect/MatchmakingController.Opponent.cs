/*
 * Takes the opponent from its server records to a finished view. A battle enters at BattleReady
 * and downloads its files at once, while an inspection enters at InspectSuccess and stops at
 * checkInspectReadyDel until StartDownloadInspectAssets is called. From there both share one
 * chain: AssetsLoaded, startShipCreationDel, ShipCreated, GridCreated, createRoomsDel,
 * RoomsCreated, createCrewsDel, CrewInitialized. The delegates hand each step to the hosting
 * scene, and the public methods take up the work after it. TargetVWShip and targetShipEntity carry
 * the state between steps.
 */
namespace Voidwright.Game;

// From the opponent's records to its files, and then to its view, a step at a time.
public sealed partial class MatchmakingController
{
    private const int ParallelDownloads = 20;
    private const float StationEntranceSeconds = 2;

    /// <summary>Whether the opponent's interior shows.</summary>
    public bool shipScanned;

    /// <summary>The inspected ship as the server wrote it.</summary>
    public string targetShipXML = "";
    /// <summary>
    /// Holds the entity that the latest ShipCreated call displaced, so it is null after the first
    /// one.
    /// </summary>
    public ShipEntity? oldShipEntity;
    public ShipEntity? targetShipEntity;
    public StationEntity? supportStationShipEntity;

    /// <summary>Whether the opponent is the target of the player's attack, and so faces left.</summary>
    public static bool IsPlayerAttacking =>
        Battles.currentBattle is { } battle && battle.AttackingShipId == PlayerShip?.ShipId;

    /// <summary>Takes the reply of an inspection or a scan.</summary>
    public void InspectSuccess(InspectData? data, string message, bool success, ErrorCode errorCode)
    {
        if (!success)
        {
            ShowError("Oops", message, () => goToSceneDel?.Invoke(nameof(GameSceneName.LoadingScene)));
            return;
        }

        // A reply can succeed and still lack the user or the ship. That case goes back to the main
        // scene, whereas a failed reply goes to the loading scene.
        if (data is not { user: { } user, ship: { } ship })
        {
            MainSceneController.noWarpAnimation = true;
            ShowError(
                "Error",
                "Unable to inspect this ship currently, please try again later.".Translate(),
                () => goToSceneDel?.Invoke(nameof(GameSceneName.MainScene))
            );
            return;
        }

        // The user is set before initInspectDel runs and the ship only after it, so a handler
        // bound there can read the new user but not yet the new ship.
        TargetVwUser = user;
        initInspectDel?.Invoke();
        TargetVWShip = ship;
        targetShipXML = data.shipXML ?? "";
        // A ship whose contents cannot be read is not shown; the cancel key is the way back.
        if (ReadContents(ship, targetShipXML))
            checkInspectReadyDel?.Invoke();
    }

    public void StartDownloadInspectAssets()
    {
        // A set keeps a file that the ship and the mission share from being requested twice.
        HashSet<int> files = [];
        BattleAssets.AddShip(files, TargetVWShip);
        if (Battles.missionEvent is { } step)
        {
            AssetDownloadHelper.ExtractFileIds(files, step.BackgroundDesign);
            AssetDownloadHelper.ExtractFileIds(files, step.StartAnimation);
            AssetDownloadHelper.ExtractFileIds(files, step.EndAnimation);
        }

        DownloadAssetFiles(files);
    }

    public void ShipCreated(ShipEntity shipEntity)
    {
        (oldShipEntity, targetShipEntity) = (targetShipEntity, shipEntity);
        // Outside a scan the interior is made fully transparent and the skin particles fully
        // opaque, so the ship is seen from outside.
        if (!isScanning)
        {
            SpriteRendererOverride.SetColor(shipEntity.shipInterior, Color.Clear);
            shipEntity.SetShipSkinParticleOpacity(1);
        }

        shipEntity.CreateGridsNew(ship => RunRoutine(GridCreated(ship)), IsPlayerAttacking, createGridObjects: false);
    }

    public void RoomsCreated(ShipEntity shipEntity)
    {
        // The grid map is initialized before the ship, and both before the crew step is handed to
        // the scene.
        shipEntity.gridMap.Initialize(shipEntity);
        shipEntity.InitializeShip();
        createCrewsDel?.Invoke(shipEntity);
        shipEntity.CreateOrRefreshThrusters();
    }

    public void CrewInitialized()
    {
        if (!shipScanned)
            targetShipEntity.OrNull()?.SetRoomLayersOpacity(0);
        shipInitCompleteDel?.Invoke();
        supportStationShipEntity.OrNull()?.ShowShipNew(animateScale: true, StationEntranceSeconds);
    }

    public void RemoveAllShipEntities()
    {
        if (targetShipEntity.Exists())
        {
            // GridCreated tests VWShip after its wait, so clearing it here ends a routine that is
            // still pending before it can ask for rooms.
            targetShipEntity.VWShip = null;
            targetShipEntity.DestroyObject();
        }

        supportStationShipEntity.OrNull()?.DestroyObject();
        shipScanned = false;
    }

    /// <summary>
    /// Gives a ship's record the items, rooms and crew that its text lists, each only once the one before was read.
    /// </summary>
    private bool ReadContents(VWShip ship, string xml)
    {
        // Any ship that is not a VWMainShip has only its items read, and a null result from
        // ReadItems means that it worked.
        if (ship is not VWMainShip inspected)
            return BattleSetup.ReadItems(ship as VWBattleShip, xml) is null;

        var (items, error) = ItemManager.ReadItemXML<VWMainItem>(xml, "Item");
        if (error is not null)
            return false;
        (items ?? []).ForEach(item => inspected.AddItemToShip(item));

        // The text is wrapped as a web reply because the room and crew readers take one. The flag
        // is tested right after each call, so the callbacks have to run before the readers return.
        var (reply, isRead) = (new SimpleManager.VWRWebRequest { xmlText = xml }, false);
        RoomManager.ReadRooms(
            new(
                SceneObject,
                (rooms, _, success, _) =>
                {
                    isRead = success;
                    // Rooms that the ship already has are skipped by their id, so they are not
                    // added twice.
                    foreach (var room in (rooms ?? []).Where(room => !inspected.HasRoom(room.RoomId)))
                        inspected.AddRoom(room);
                }
            ),
            reply,
            "Rooms"
        );
        if (!isRead)
            return false;

        CharacterManager.Instance.ReadCharacters(
            reply,
            inspected,
            new(SceneObject, (_, _, success, _) => isRead = success)
        );
        if (isRead)
            inspected.InitializeShip();
        return isRead;
    }

    private void BattleReady(VWBattle battle)
    {
        // Starts the pause that StartEnemySearch keeps before it asks for another battle.
        lastMatchReturnedDate = Time.UtcNow;
        var (ship, user, xml) = OpponentIn(battle);
        (TargetVWShip, TargetVwUser) = (ship, user);
        // An opponent whose items cannot be read is not shown; the cancel key is the way back.
        if (BattleSetup.ReadItems(ship, xml) is not null)
            return;

        DownloadAssetFiles(BattleAssets.FilesBeforeBattle(battle, Battles.missionEvent));
    }

    private void DownloadAssetFiles(HashSet<int> files)
    {
        // With nothing to fetch, the chain goes on as if a download had succeeded.
        if (files.Count == 0)
            AssetsLoaded(true);
        else
            AlertController.StartAssetDownload(
                files,
                ParallelDownloads,
                null,
                Track(new VWRTypedActionCompletionHandler<bool>(SceneObject, AssetsLoaded))
            );
    }

    private void AssetsLoaded(bool success)
    {
        // A download that succeeds without a target ship also ends in the error.
        if (success && TargetVWShip is { } ship)
            startShipCreationDel?.Invoke(ship);
        else
            ShowError("Error", "An error has occurred.".Translate(), () => AlertController.ForceDisconnect());
    }

    private IEnumerator GridCreated(ShipEntity shipEntity)
    {
        yield return Waits.EndOfFrame;
        // The entity may have been destroyed, or have lost its record, while the routine waited
        // for the end of the frame.
        if (shipEntity.Exists() && shipEntity.VWShip is not null)
            createRoomsDel?.Invoke(shipEntity);
    }
}
