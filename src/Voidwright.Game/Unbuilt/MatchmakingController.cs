/*
 * Holds the state of matchmaking and ship inspection: the target user and ship, the current and
 * old ship entities, and static ids. It reaches its host through delegate fields, so the host must
 * assign those before it can be told of scene changes, ship creation or cancellation.
 */
namespace Voidwright.Game;

public partial class MatchmakingController : Component
{
    /// <summary>
    /// Static, so it is shared between instances and keeps its value when a component goes away,
    /// unlike shipScanned.
    /// </summary>
    public static bool isScanning;

    public ShipEntity? targetShipEntity;

    public ShipEntity? oldShipEntity;

    public static void ClearStaticMatchmakingData() => Unbuilt.Reached();

    public static int inspectedUserId;

    public static bool isInspectingStarbase;

    public static int battleMarkerId;

    public VWUser? TargetVwUser;

    public VWShip? TargetVWShip;

    public bool shipScanned;

    public StationEntity? supportStationShipEntity;

    /// <summary>
    /// Null until the host assigns it, as are the delegates below, so invoke them with a null
    /// check.
    /// </summary>
    public Action<bool>? showMatchmakingUIDel;

    public Action<string>? goToSceneDel;

    public Action? checkInspectReadyDel;

    public Action<VWShip>? startShipCreationDel;

    public Action? shipInitCompleteDel;

    public Action<ShipEntity>? createRoomsDel;

    public Action<ShipEntity>? createCrewsDel;

    public Action? battleCanceledDel;

    public Action? exitInspectDel;

    public void InitializeMatchmaking(bool galaxyState) => Unbuilt.Reached();

    public void StartEnemySearch() => Unbuilt.Reached();

    /// <summary>
    /// data may be null, so read success and errorCode before using it.
    /// </summary>
    public void InspectSuccess(InspectData? data, string message, bool success, ErrorCode errorCode) =>
        Unbuilt.Reached();

    public void StartDownloadInspectAssets() => Unbuilt.Reached();

    public void ShipCreated(ShipEntity shipEntity) => Unbuilt.Reached();

    public void RoomsCreated(ShipEntity shipEntity) => Unbuilt.Reached();

    public void CrewInitialized() => Unbuilt.Reached();

    public void RemoveAllShipEntities() => Unbuilt.Reached();

    public void CancelBattle() => Unbuilt.Reached();
}
