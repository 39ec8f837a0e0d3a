namespace Voidwright.Game;

public partial class VWSystemMarker : ITraveller
{
    private const int GlobalFlag = 1 << 0;
    private const int ShowOnMissionFlag = 1 << 2;
    private const int ShowOnSystemInfoFlag = 1 << 3;
    private const int DefaultShipSpriteId = 18117;

    /// <summary>A completion date before this year means that the work has not begun.</summary>
    private const int FirstCompletionYear = 2002;

    /// <summary>A global marker is shared by all players, and each has a <see cref="UserMarker"/> of their own for it.</summary>
    public bool IsGlobalMarker => (MarkerFlags & GlobalFlag) != 0;

    public bool ShowOnMission => (MarkerFlags & ShowOnMissionFlag) != 0;

    public bool ShowOnSystemInfo => (MarkerFlags & ShowOnSystemInfoFlag) != 0;

    public bool IsGalaxyShipMarker => MarkerType is MarkerType.NPCShip or MarkerType.MerchantShip;

    [XmlIgnore]
    public List<VWResourceGroup> Rewards => field ??= [.. SharedManager.ParseRewardStrings(RewardString)];

    /// <summary>Free offers keep their entries, so that the costs stay in step with the rewards.</summary>
    [XmlIgnore]
    public List<VWResourceGroup> Costs =>
        field ??= [.. SharedManager.ParseRewardStrings(CostString, includeZero: true)];

    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    public MissionDesign? MissionDesign => field ??= MissionManager.Instance.GetMissionDesignById(MissionDesignId);

    public SpriteDesign? IconSprite =>
        field ??=
            DesignLookup.Sprite(SpriteId) ?? (IsGalaxyShipMarker ? DesignLookup.Sprite(DefaultShipSpriteId) : null);

    public UserMarker? UserMarker => field ??= FindUserMarker();

    public bool IsCollected => IsGlobalMarker && UserMarker is { } own ? own.IsCollected : IsCollectedLocal;

    public bool IsCollectable => MarkerType == MarkerType.MerchantShip || UserMarker?.MarkerProgressValue > 0;

    /// <summary>One bit for each offer that the player has bought. A purchase replaces the player's record, so it is never kept.</summary>
    public int PurchaseFlags => IsGlobalMarker && FindUserMarker() is { } own ? own.PurchaseFlags : ServerPurchaseFlags;

    public bool IsWaitingForTravelCooldown => SecondsUntil(TravelStartDate) > 0;

    public double CompletionTimeRemaining => SecondsUntil(CompletionDate);

    public bool IsCompleted => CompletionDate.Year >= FirstCompletionYear && CompletionTimeRemaining <= 0;

    public double ExpiryTimeRemaining => SecondsUntil(ExpiryDate);

    public bool IsExpired => MarkerType != MarkerType.None && ExpiryTimeRemaining < 0;

    /// <summary>An expired marker stays only while a shared reward waits for the player.</summary>
    public bool IsOnMap =>
        !IsCollected && (!IsExpired || (IsGlobalMarker && UserMarker is not null && IsCompleted && IsCollectable));

    /// <summary>It has arrived since this record was made, so the server may have sent it on.</summary>
    public bool IsDueForNextTrip =>
        SecondsUntil(OriginalStarSystemArrivalDate) < 0 && LastUpdateDate < OriginalStarSystemArrivalDate;

    public double NextStarSystemTravelTimeRemaining => SecondsUntil(NextStarSystemArrivalDate);

    /// <summary>The seconds that the whole journey takes, before <see cref="TravelTimeMultiplier"/>.</summary>
    public double StarSystemTravelTime =>
        Journey.TravelTime(OriginStarSystemId, OriginNextStarSystemId, DestinationStarSystemId, FindRoute);

    public double StarSystemTravelElapsedTime =>
        NextStarSystemTravelTimeRemaining is var remaining and >= 0 ? StarSystemTravelTime - remaining : 0;

    [XmlIgnore]
    public List<int> FullTravelPath =>
        FindRoute(OriginStarSystemId, DestinationStarSystemId).ConvertAll(node => node.SystemId);

    public bool IsMerchantSaleIndexPurchased(int index) => (PurchaseFlags & (1 << index)) != 0;

    public void RecalculateFromStarSystemId() => RecalculateFromStarSystemId(SharedManager.CurrentTime(), out _);

    /// <summary>Moves the marker on to the leg that it is on at that time, and gives the seconds spent on that leg.</summary>
    public void RecalculateFromStarSystemId(
        DateTime dateTimeNow,
        out double elapsedTime,
        GalaxyShipEntity? shipEntity = null
    )
    {
        elapsedTime = 0;
        if (NextStarSystemArrivalDate < dateTimeNow)
        {
            FromStarSystemId = NextStarSystemId = DestinationStarSystemId;
            return;
        }

        var journey = new Journey(
            FromStarSystemId,
            NextStarSystemId,
            DestinationStarSystemId,
            FindRoute,
            TravelTimeMultiplier
        );
        var spent = Math.Max(0, journey.Duration - (OriginalStarSystemArrivalDate - dateTimeNow).TotalSeconds);
        (FromStarSystemId, NextStarSystemId, elapsedTime) = journey.Locate(spent);
        if (spent > journey.FirstLegTime && shipEntity.Exists())
            shipEntity.currentPath?.SetPathForMarker(journey.Route, this);
    }

    private static double SecondsUntil(DateTime date) => (date - SharedManager.CurrentTime()).TotalSeconds;

    // Markers ignore the requirements and the exploration that limit the player's own ship.
    private static List<AStarNode2D> FindRoute(int from, int to)
    {
        var galaxy = GalaxyManager.Instance;
        var map = galaxy.GenerateLinksMap();
        return AStarHelper.FindPath(from, to, map, galaxy.GenerateMapDictionaryForMarkers(map), out _, null, null);
    }

    private UserMarker? FindUserMarker() =>
        UserManager.Instance.user is { } user
            ? GalaxyManager.Instance.GetUserMarkerByUserIdAndStarSystemMarkerId(user.Id, StarSystemMarkerId)
            : null;
}
