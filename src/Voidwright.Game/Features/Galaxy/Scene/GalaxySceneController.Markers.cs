namespace Voidwright.Game;

// The markers and ships on the map, kept in step with their records.
public sealed partial class GalaxySceneController
{
    private const int LeastLevelForShipMarkers = 3;

    private static readonly Color defaultMarkerFrameColor = Color.FromBytes(0, 183, 255);
    private static readonly Color miningMarkerFrameColor = Color.FromBytes(58, 255, 139);

    /// <summary>By marker id. The player's own marker has the id 0. An entry may have expired: test that it exists.</summary>
    public readonly Dictionary<int, GalaxyMarkerEntity> systemMarkerEntitiesDictionary = [];

    private readonly Dictionary<int, GalaxyShipEntity> markerShipEntitiesDictionary = [];

    public GalaxyShipEntity? ShipOf(VWSystemMarker marker) =>
        markerShipEntitiesDictionary.GetValueOrDefault(marker.StarSystemMarkerId).OrNull();

    public void CreateAndUpdateMarkers(List<VWSystemMarker> markers)
    {
        if (!galaxyMapInitialized)
            return;
        HashSet<int> files = [];
        markers.ForEach(marker => AssetDownloadHelper.ExtractFileIds(files, marker));
        this.AfterDownloading(
            files,
            () =>
            {
                foreach (var marker in markers)
                {
                    if (marker.IsOnMap)
                        CreateGalaxyMarker(marker);
                    else
                        EntityOf(marker)?.MarkerExpired();
                }
                view.HideMarkersOfSelection();
            }
        );
    }

    public void CreateGalaxyMarker(VWSystemMarker marker)
    {
        if (marker.IsGalaxyShipMarker && PlayerShip?.ShipDesign?.ShipLevel < LeastLevelForShipMarkers)
            return;
        var known = EntityOf(marker);
        var entity = known ?? CreateMarker(marker, marker.Title ?? "Marker");
        var ship = ShipOf(marker) ?? (marker.IsGalaxyShipMarker ? CreateMarkerShip(marker) : null);
        var isMined = marker is { MarkerType: MarkerType.Mining, CompletionTimeRemaining: <= 0 };
        entity.SetVWMarker(marker);
        entity.Initialise(
            isMined ? marker.Rewards.FirstOrDefault()?.GetSpriteForReward() : null,
            isMined ? miningMarkerFrameColor
                : marker.MarkerType == MarkerType.MissionObjective ? Color.White
                : defaultMarkerFrameColor,
            ship is null ? null : ship.DestroyObject
        );
        if (ship is not null)
        {
            // A ship's marker stands for it whenever it rests, however it was first seen.
            entity.buttonClickedAction = () => view.SystemMarkerClicked(entity);
            Launch(ship);
            if (!ship.IsTravelling)
                Park(ship, marker);
        }
        else if (known is null && NodeOf(marker.DestinationStarSystemId) is { } node)
        {
            entity.buttonClickedAction = () => view.SystemMarkerClicked(entity);
            node.AttachObject(entity);
            if (!node.Explorable)
                node.Wakeup();
        }
    }

    /// <summary>A step of the path that no link joins, such as a system to itself, is passed over.</summary>
    public List<SystemLinkEntity> GetSystemLinkEntitiesFromPathIds(List<int>? path) =>
        [
            .. (path ?? [])
                .Zip(path?.Skip(1) ?? [], Galaxy.GetStarSystemLinkDesignByNodes)
                .Select(link => systemLinkEntitiesDictionary.GetValueOrDefault(link?.StarSystemLinkId ?? 0))
                .OfType<SystemLinkEntity>(),
        ];

    /// <summary>
    /// Ends the player's journey now, and warps the ship to its destination, where it stays in sight; the display
    /// takes the arrival from there.
    /// </summary>
    public void RushTravel()
    {
        if (playerShipEntity is not { shipModel: { } record } ship)
            return;
        record.NextStarSystemArrivalDate = record.OriginalStarSystemArrivalDate = SharedManager
            .CurrentTime()
            .WholeSeconds();
        ship.isWarping = true;
        ship.CheckTravelStatus();
        ship.PlayWarpAnimation(
            warpingIn: true,
            () =>
            {
                ship.Transform.Position = ship.RestNode?.Transform.Position ?? ship.Transform.Position;
                ship.RunAfter(0.1f, () => ship.PlayWarpAnimation(warpingIn: false, ship.EndWarp));
            }
        );
        ship.StopTravelTimer();
        NotificationController.Instance.CancelNotification(NotificationType.Travel, 0);
    }

    /// <summary>Scatters ships of random designs over about a quarter of the systems, to see how the map takes a crowd.</summary>
    public void InitializeTestNPCShips()
    {
        var designs = ShipManager.Instance.GetShipDesignList().FindAll(design => design.ShipType != ShipType.Alliance);
        var systems = Galaxy
            .GetStarSystemDesignList()
            .Where(system => system is { X: not 0, Y: not 0 } && Rng.Range(0, 2) == 0 && Rng.Range(0, 2) == 1);
        foreach (var (index, system) in systems.Index())
        {
            var record = new VWShip
            {
                ShipId = index + 1,
                ShipDesignId = Rng.Pick(designs).ShipDesignId,
                NextStarSystemArrivalDate = SharedManager.CurrentTime(),
            };
            record.FromStarSystemId = record.NextStarSystemId = record.DestinationStarSystemId = system.StarSystemId;
            var ship = CreateShip(record, Rng.Range(1, 100), $"Test Ship {record.ShipId}");
            ship.UpdateUI(showHPBar: false);
            ship.UpdatePosition();
        }
    }

    /// <summary>Puts a ship on its way, or parks it unseen behind its marker.</summary>
    private static void Launch(GalaxyShipEntity ship)
    {
        ship.RefreshPath();
        ship.UpdateUI(showHPBar: false);
        ship.UpdatePosition();
        if (ship.IsTravelling)
            ship.TakeOff();
        else
            ship.Alpha = 0;
    }

    /// <summary>A marker's ship that rests wakes its star, and one that goes back and forth asks for its next trip.</summary>
    private static void Park(GalaxyShipEntity ship, VWSystemMarker marker)
    {
        if (ship.ShipMarker?.AttachedNode is { Explorable: false } node)
            node.Wakeup();
        if (marker.MovementType is MovementType.TwoWay or MovementType.Wander)
            ship.GetUpdatedMarkerDataFromServer(marker.NextStarSystemArrivalDate);
    }

    private GalaxyMarkerEntity? EntityOf(VWSystemMarker marker) =>
        systemMarkerEntitiesDictionary.GetValueOrDefault(marker.StarSystemMarkerId).OrNull();

    private GalaxyMarkerEntity CreateMarker(VWSystemMarker record, string name)
    {
        var marker = Templates.Get("GalaxyMap/SystemMarkerTemplate").Create<GalaxyMarkerEntity>(objectsContainer);
        marker.SceneObject.Name = name;
        marker.SetVWMarker(record);
        return systemMarkerEntitiesDictionary[record.StarSystemMarkerId] = marker;
    }

    private GalaxyShipEntity CreateShip(VWShip? record, int displayPriority, string name)
    {
        var ship = Templates.Get("GalaxyMap/GalaxyMapShipTemplate").Create<GalaxyShipEntity>(objectsContainer);
        (ship.SceneObject.Name, ship.onSystemTravelPass) = (name, view.OnSystemTravelPassed);
        ship.Init(record, displayPriority);
        return ship;
    }

    private GalaxyShipEntity CreateMarkerShip(VWSystemMarker marker)
    {
        var ship = CreateShip(null, displayPriority: 2, $"Marker Ship {marker.Title}");
        ship.shipMarkerId = marker.StarSystemMarkerId;
        ship.buttonClickedAction = () => view.NPCShipSelected(ship);
        ship.arriveAction = () => view.NPCShipArrivedAtDestination(ship);
        return markerShipEntitiesDictionary[marker.StarSystemMarkerId] = ship;
    }
}
