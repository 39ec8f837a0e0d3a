/*
 * Works out from arrival dates and the current time whether a ship is flying, and puts its view on
 * the right link or star. SetPath fetches the route, CheckTravelStatus sets IsTravelling, and
 * UpdatePosition relies on that flag to choose between Fly and the star's ring. OnFrame repeats
 * the last two steps in that order while the ship is initialised and not warping. TakeOff swaps
 * the marker for the ship, and RefreshLinkStates colours the route.
 */
namespace Voidwright.Game;

// Where the ship is, by its own record or else by its marker's.
public sealed partial class GalaxyShipEntity
{
    private readonly List<SystemLinkEntity> previousPathSystemLinks = [];
    private int _lastTravelPassSystemId;

    public bool IsTravelling { get; private set; }
    public int DestinationStarSystemId => Traveller?.DestinationStarSystemId ?? 0;
    public int OriginStarSystemId => Traveller?.OriginStarSystemId ?? 0;
    public int OriginNextStarSystemId => Traveller?.OriginNextStarSystemId ?? 0;
    public int FromStarSystemId => Traveller?.FromStarSystemId ?? 0;
    public int NextStarSystemId => Traveller?.NextStarSystemId ?? 0;
    public DateTime NextStarSystemArrivalDate => Traveller?.NextStarSystemArrivalDate ?? SharedManager.CurrentTime();
    public DateTime OriginalStarSystemArrivalDate =>
        Traveller?.OriginalStarSystemArrivalDate ?? SharedManager.CurrentTime();
    public List<int> FullTravelPath => Traveller?.FullTravelPath ?? [];
    public bool IsWaitingForTravelCooldown => SystemMarker is { IsWaitingForTravelCooldown: true };

    /// <summary>Where it stands while it is not travelling.</summary>
    public SystemNodeEntity? RestNode =>
        Map?.NodeOf(IsWaitingForTravelCooldown ? OriginStarSystemId : DestinationStarSystemId);

    /// <summary>
    /// With a total of 200 seconds and 50 left, this is 100 - 25 = 75. It is 0 without a path, or
    /// when the total is not above zero.
    /// </summary>
    public double StarSystemTotalTravelPercentage =>
        shipModel?.TotalTravelTime is > 0 and var total && currentPath is not null
            ? Math.Clamp(
                100 - (currentPath.ArrivalDate - SharedManager.CurrentTime()).TotalSeconds / total * 100,
                0,
                100
            )
            : 0;

    /// <summary>
    /// The ship's own record wins over its marker's. With neither, the ids above read 0 and the
    /// dates read as now.
    /// </summary>
    private ITraveller? Traveller => (ITraveller?)shipModel ?? SystemMarker;

    private bool IsPlayers => shipModel is not null && shipModel.ShipId == ShipManager.Instance.PlayerShip?.ShipId;

    /// <summary>What takes a place in the ring. Only another captain's ship stands there itself.</summary>
    private GalaxySystemIndicator? StandIn => shipModel is null || IsPlayers ? ShipMarker : this;

    public void RefreshPath() => SetPath(DestinationStarSystemId);

    public void SetPath(int targetSystemId)
    {
        // When no path is found the ship keeps the one it had.
        if (Map is not null)
            currentPath = GalaxyManager.Instance.CalculateShipTravelPath(targetSystemId, this) ?? currentPath;
        CheckTravelStatus();
    }

    public void CheckTravelStatus()
    {
        var wasTravelling = IsTravelling;
        // An unseen ship at rest must not take the taps that are meant for its star.
        tapArea.Enabled = IsTravelling =
            !IsWaitingForTravelCooldown && Traveller?.OriginalStarSystemArrivalDate > SharedManager.CurrentTime();
        // What follows runs once per journey, at the check where travelling turns false.
        if (IsTravelling || !wasTravelling || Traveller is not { } traveller)
            return;
        VWRDebug.Log("Stopped Travelling");
        // Closes the last link, so that both its ends are the star where the ship now rests.
        traveller.FromStarSystemId = traveller.NextStarSystemId = traveller.DestinationStarSystemId;
        StopTravelSound();
        // IsTravelling is already false here, so this gives the links their default colour back
        // and paints nothing new.
        RefreshLinkStates();
        if (!IsPlayers)
            return;
        // The player's ship travels by its own record, so its marker's record has to be brought
        // into line.
        SystemMarker?.DestinationStarSystemId = DestinationStarSystemId;
        GalaxySceneView.Instance.OrNull()?.RefreshSystemInfoPanel(false, false);
        GalaxySceneView.Instance.OrNull()?.RefreshMissionList();
    }

    /// <summary>Shows the ship in place of its marker, and starts the countdown.</summary>
    public void TakeOff()
    {
        Alpha = 1;
        // The marker leaves the ring before it is hidden; OnFrame calls TakeOff again for as long
        // as it finds the marker attached to a node.
        ShipMarker?.LeaveRing();
        ShipMarker?.SetActive(false);
        StartTravelTimer();
    }

    public void UpdatePosition()
    {
        if (isWarping)
            return;
        if (IsTravelling && currentPath is not null && Traveller is { } traveller)
        {
            Fly(traveller);
            return;
        }
        if (RestNode is not { } node)
            return;
        Transform.Position = node.Transform.Position;
        if (StandIn is not { } standIn)
            return;
        node.AttachObject(standIn);
        standIn.SetActive(true);
    }

    /// <summary>Green for the links flown and being flown, cyan for those ahead.</summary>
    public void RefreshLinkStates()
    {
        if (currentPath is null || Map is not { } map)
            return;
        previousPathSystemLinks.ForEach(link => link.SetDefaultColor());
        previousPathSystemLinks.Clear();
        if (!IsTravelling)
            return;
        // The order matters, as a later colour covers an earlier one: the whole route turns green,
        // the path cyan, and the local path green again.
        Colour(FullTravelPath, link => link.SetCurrentTravelColor());
        Colour(currentPath.Path, link => link.SetFutureTravelColor());
        Colour(currentPath.LocalPath(this).Path, link => link.SetCurrentTravelColor());

        void Colour(List<int> path, Action<SystemLinkEntity> paint)
        {
            var links = map.GetSystemLinkEntitiesFromPathIds(path);
            links.ForEach(paint);
            // The painted links are remembered so that the next refresh can reset them, even after
            // the path has changed.
            previousPathSystemLinks.AddRange(links);
        }
    }

    public void ShipTravelPassStarSystem(SystemNodeEntity node)
    {
        // Fly calls this at each update, so the last id is kept to report a star once and not on
        // every frame.
        if (node.Id == _lastTravelPassSystemId)
            return;
        _lastTravelPassSystemId = node.Id;
        onSystemTravelPass?.Invoke(this, node);
        VWRDebug.Log($"Galaxy Ship Entity has just traveled pass star system: {node.systemNode.Name}");
    }

    private void Fly(ITraveller traveller)
    {
        // Brings the record's two link ends up to date for the current time, so they are read
        // after this call; flown is the time spent on that link.
        traveller.RecalculateFromStarSystemId(SharedManager.CurrentTime(), out var flown, this);
        if (
            Map?.NodeOf(traveller.FromStarSystemId) is not { } from
            || Map.NodeOf(traveller.NextStarSystemId) is not { } to
        )
            return;
        ShipTravelPassStarSystem(from);
        var percentage = shipModel is null ? SystemMarker?.TravelTimeMultiplier ?? 100 : 100;
        // The multiplier is a percentage: a link of 120 seconds at 50 takes 60, so 15 seconds
        // flown puts the ship a quarter of the way along. A link without a design counts as 1
        // second, and the floor of 1 below prevents a division by zero.
        var linkSeconds =
            GalaxyManager.Instance.GetStarSystemLinkDesignByNodes(from.Id, to.Id)?.TravelTime * percentage / 100.0 ?? 1;
        Transform.Position = Vector3.Lerp(
            from.Transform.Position,
            to.Transform.Position,
            Maths.Clamp01((float)(flown / Math.Max(linkSeconds, 1)))
        );
        UpdateSpriteFacing(to.Transform.Position.X < Transform.Position.X);
    }
}
