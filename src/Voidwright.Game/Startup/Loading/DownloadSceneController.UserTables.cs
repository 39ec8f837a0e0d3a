/*
 * Fetches what belongs to the player once the ship is known, and then repairs two things on the
 * server. DownloadShip comes first because the items, crew and rooms are put into that ship;
 * StartUserTableDownloads then sends its requests together, and their replies may come in any
 * order. Progress is kept by counting up to UserTables, so a request added or removed here must
 * change that number too. VerifyCharacterEquipment and VerifyUserPromotions run one after the
 * other and hand over to DownloadAssetFiles.
 */
namespace Voidwright.Game;

// The player's own data: the ship, then sixteen tables at once, then two repairs on the server.
public sealed partial class DownloadSceneController
{
    /// <summary>
    /// Eleven downloads through InitiateDownload, then items, crew and rooms, then the actions of
    /// crew and rooms: 11 + 3 + 2. GetBattles is not counted.
    /// </summary>
    private const int UserTables = 16;

    private void DownloadShip() =>
        ShipManager.Instance.DownloadShip(
            Receiver<VWShip>(CompleteShipDownload),
            UserManager.Instance.userLogin.UserId
        );

    private void CompleteShipDownload(VWShip? ship)
    {
        // The alliance is copied from the user onto the ship before the ship is published as
        // PlayerShip, so readers of PlayerShip find it filled.
        if (ship is not null)
            (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = (
                User.AllianceId,
                User.AllianceName,
                User.AllianceSpriteId
            );
        // The cast gives null for a missing ship and for one that is not a VWMainShip; the next
        // method throws for both.
        ShipManager.Instance.PlayerShip = ship as VWMainShip;
        StartUserTableDownloads();
    }

    private void StartUserTableDownloads()
    {
        loadingDebugText.Text = "Debug: Currently downloading User Tables";
        // A captain who has yet to choose a ship has a record of ship id 0; a reply that left no record is a fault.
        var ship =
            ShipManager.Instance.PlayerShip
            ?? throw new InvalidOperationException("The server sent no ship for this captain.");
        // There is nothing to fetch for such a captain, so all sixteen tables are counted at once.
        // The next scene is preloaded here because the messages reply, which does it otherwise,
        // will not come.
        if (ship.ShipId == 0)
        {
            PreloadNextScene();
            CountTables(UserTables);
            return;
        }

        InitiateDownload(AchievementManager.Instance.DownloadAchievements, CompleteXMLDownload);
        InitiateDownload(DesignTables.ActionTypes.Download, CompleteXMLDownload);
        InitiateDownload(DesignTables.ConditionTypes.Download, CompleteXMLDownload);
        InitiateDownload(ResearchManager.Instance.DownloadResearches, CompleteXMLDownload);
        InitiateDownload(MessageManager.Instance.ListImportantMessagesFromServer, CompleteDownloadImportantMessages);
        InitiateDownload(GalaxyManager.Instance.DownloadUserStarSystems, CompleteXMLDownload);
        InitiateDownload(GalaxyManager.Instance.DownloadMarkerData, CompleteXMLDownload);
        InitiateDownload(TaskManager.Instance.DownloadTasks, CompleteXMLDownload);
        InitiateDownload(MissionManager.Instance.DownloadCompletedMissionEvents, CompleteXMLDownload);
        InitiateDownload(SituationManager.Instance.DownloadSituations, CompleteXMLDownload);
        InitiateDownload(UserManager.Instance.DownloadUserSkins, CompleteXMLDownload);
        BattleManager.Instance.GetBattles();

        // The ship is captured in the callbacks, so late replies fill this very ship even if
        // PlayerShip has changed. A missing list counts as an empty one, and this is the one
        // request here that passes deleteData as false to Stop.
        ItemManager.Instance.DownloadItems(
            Receiver<List<VWMainItem>>(items => CompleteItemDownload(ship, items ?? []), deleteData: false)
        );
        CharacterManager.Instance.DownloadCharacters(
            Receiver<Stack<VWMainCharacter>>(crew => CompleteCharacterDownload(ship, crew ?? []))
        );
        RoomManager.Instance.DownloadRooms(
            Receiver<Stack<VWMainRoom>>(rooms => CompleteRoomDownload(ship, rooms ?? []))
        );
    }

    /// <summary>A handler that passes the records on after a success, and stops at the failure's message otherwise.</summary>
    private VWRDownloadObjectCompletionHandler<T> Receiver<T>(Action<T?> take, bool deleteData = true) =>
        Registered(
            new VWRDownloadObjectCompletionHandler<T>(
                SceneObject,
                (records, message, success, _) =>
                {
                    if (success)
                        Guarded(() => take(records));
                    else
                        Stop(message, deleteData);
                }
            )
        );

    private void CompleteItemDownload(VWMainShip ship, List<VWMainItem> items)
    {
        items.ForEach(item => ship.AddItemToShip(item));
        CountTables(1);
    }

    private void CompleteCharacterDownload(VWMainShip ship, Stack<VWMainCharacter> crew)
    {
        // A stack is read from its top: crew pushed as A, B, C are handed over as C, B, A.
        ship.VWMainCharacters = [.. crew];
        CountTables(1);
        // The actions are requested only when the crew is aboard. They are a table of their own
        // among the sixteen, so the count above cannot be the last one.
        InitiateDownload(
            handler => CharacterManager.Instance.DownloadCharacterActions(handler, ship.ShipId),
            CompleteXMLDownload
        );
    }

    private void CompleteRoomDownload(VWMainShip ship, Stack<VWMainRoom> rooms)
    {
        // Where is lazy, so HasRoom is asked about each room just before its turn, with the
        // earlier rooms of the reply already added.
        foreach (var room in rooms.Where(room => !ship.HasRoom(room.RoomId)))
            ship.AddRoom(room);
        // Runs after the loop, when the rooms of the reply are all in the ship, and before their
        // actions are requested.
        ship.InitializeRoomModules();
        CountTables(1);
        InitiateDownload(
            handler => RoomManager.Instance.DownloadRoomActions(handler, ship.ShipId),
            CompleteXMLDownload
        );
    }

    // Which scene comes next depends on these messages.
    private void CompleteDownloadImportantMessages(string message, bool success, ErrorCode errorCode, string source)
    {
        // Called before the table is counted, so the choice of scene is under way before this
        // table can complete the sixteen. It also runs when the messages failed.
        PreloadNextScene();
        CompleteXMLDownload(message, success, ErrorCode.NoError, source);
    }

    /// <summary>Has the server take from the crew whatever they wear that is no longer gear.</summary>
    private void VerifyCharacterEquipment()
    {
        // One id is yielded per unfit item, not per wearer: crew 7 with two such items and crew 9
        // with one give "7,7,9". Items without a design are passed over, and without a ship the
        // list is empty.
        var wearers = (Ship?.Characters ?? []).SelectMany(crew =>
            crew.EquippedItems.Where(item => item.ItemDesign is { IsGear: false }).Select(_ => crew.CharacterId)
        );
        // The server's answer is not looked at; the promotions are checked next in any case, and
        // straight away if there is nothing to repair.
        if (string.Join(',', wearers) is { Length: > 0 } characterIds)
            CharacterManager.Instance.FixInvalidEquipment(characterIds, _ => VerifyUserPromotions());
        else
            VerifyUserPromotions();
    }

    private void VerifyUserPromotions()
    {
        // This may be running as the callback of a server request, by which time the scene can be
        // gone.
        if (!this.Exists())
            return;

        var promotions = PromotionManager.Instance;
        // Having no valid promotion also differs from VIP, so the repair is skipped then and the
        // loading goes straight to the asset files.
        if (Ship is null || promotions.GetValidPromotion()?.PromotionType != PromotionType.VIP)
        {
            DownloadAssetFiles();
            return;
        }

        InitiateDownload(
            promotions.FixUserPromotions,
            (_, _, _, _) =>
            {
                // The cache is reset before going on, so that later readers do not get the
                // promotion found before the repair. A failed repair takes the same path and does
                // not stop the loading.
                promotions.ResetPromotionCache();
                DownloadAssetFiles();
            }
        );
    }
}
