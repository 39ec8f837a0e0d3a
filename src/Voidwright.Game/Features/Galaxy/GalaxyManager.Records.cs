namespace Voidwright.Game;

// The player's exploration records and user markers, the map's markers, and their periodic refresh.
public sealed partial class GalaxyManager
{
    private const int FirstGeneratorCheckDelay = 15;
    private const int GeneratorCheckInterval = 5;

    private readonly OrderedDictionary<int, VWUserStarSystem> systemExplorationDict = [];
    private readonly OrderedDictionary<int, UserMarker> userMarkerDict = [];
    private Routine? generatorUpdateRoutine;
    private bool generatorUpdating;

    /// <summary>Replaces the exploration records, asking for them as of the moment of this call.</summary>
    public void DownloadUserStarSystems(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadUserStarSystemsRoutine(ClientDateTime(), handler));

    public void DownloadUserMarkers(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadUserMarkersRoutine(handler));

    /// <summary>Replaces the map's markers, asking for them as of the moment the request goes out.</summary>
    public void DownloadStarSystemMarkers(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadStarSystemMarkersRoutine(handler));

    /// <summary>Merges the markers and the user markers. Those that the reply leaves out stay.</summary>
    public void DownloadMarkerData(VWRDownloadCompletionHandler? handler) =>
        StartRoutine(DownloadMarkerDataRoutine(handler));

    // Each download's request and the reading of its reply, as a step of the manager that ends with the request.

    internal IEnumerator DownloadUserStarSystemsRoutine(string clientDateTime, VWRDownloadCompletionHandler? handler)
    {
        yield return ReplaceList(
            ListCall("/GalaxyService/ListUserStarSystems").With("clientDateTime", clientDateTime),
            handler,
            "UserStarSystems",
            systemExplorationDict.Clear,
            ParseUserStarSystems
        );
    }

    internal IEnumerator DownloadUserMarkersRoutine(VWRDownloadCompletionHandler? handler)
    {
        yield return ReplaceList(
            ListCall("/GalaxyService/ListUserMarkers2"),
            handler,
            "UserMarkers",
            userMarkerDict.Clear,
            ParseUserMarkers
        );
    }

    internal IEnumerator DownloadStarSystemMarkersRoutine(VWRDownloadCompletionHandler? handler)
    {
        yield return ReplaceList(
            Get("GalaxyManager:ListStarSystemMarkers", "/GalaxyService/ListStarSystemMarkers").WithToken().WithDate(),
            handler,
            "StarSystemMarkers",
            () => galaxyMap.ClearAllGalaxyMarkers(),
            ParseSystemMarkers
        );
    }

    internal IEnumerator DownloadMarkerDataRoutine(VWRDownloadCompletionHandler? handler)
    {
        const string Name = "GalaxyManager:ListStarSystemMarkersAndUserMarkers";
        yield return Get(Name, "/GalaxyService/ListStarSystemMarkersAndUserMarkers")
            .WithToken()
            .FailureText(request => request.error ?? "")
            .KeepEditorCopy("ListStarSystemMarkersAndUserMarkers")
            .OnXml("StarSystemMarkers", ParseSystemMarkers)
            .OnXml("UserMarkers", ParseUserMarkers)
            .AsRoutine(reply =>
                handler?.Invoke(
                    reply.Error?.Message ?? "ListStarSystemMarkersAndUserMarkers Success",
                    reply.Succeeded,
                    source: reply.Succeeded ? "" : Name
                )
            );
    }

    /// <exception cref="ArgumentException">A star system has a record already.</exception>
    public void ParseUserStarSystems(string xml)
    {
        dicSystemFromToTravelTime.Clear();
        foreach (var record in VWUserStarSystemContainer.LoadFromText(xml)?.userStarSystems ?? [])
            systemExplorationDict.Add(record.StarSystemId, record);
    }

    public void ParseUserStarSystem(string xml)
    {
        if (VWObject.Deserialize<VWUserStarSystem>(xml) is { } record)
            StoreUserStarSystem(record);
    }

    /// <summary>Takes a new or changed exploration record, which may open ways that were shut.</summary>
    public void StoreUserStarSystem(VWUserStarSystem record)
    {
        systemExplorationDict[record.StarSystemId] = record;
        dicSystemFromToTravelTime.Clear();
    }

    public VWUserStarSystem? GetUserStarSystemByStarSystemId(int starSystemId) =>
        systemExplorationDict.GetValueOrDefault(starSystemId);

    public List<VWUserStarSystem> GetAllUserStarSystems() => [.. systemExplorationDict.Values];

    public void ParseUserMarkers(string xml) =>
        UserMarkerContainer.LoadFromText(xml)?.userMarkers.ForEach(StoreUserMarker);

    public void ParseUserMarker(string xml)
    {
        if (VWObject.Deserialize<UserMarker>(xml) is { } record)
            StoreUserMarker(record);
    }

    public UserMarker? GetUserMarkerById(int userMarkerId) => userMarkerDict.GetValueOrDefault(userMarkerId);

    public UserMarker? GetUserMarkerByUserIdAndStarSystemMarkerId(int userId, int starSystemMarkerId) =>
        userMarkerDict.Values.FirstOrDefault(own =>
            own.UserId == userId && own.StarSystemMarkerId == starSystemMarkerId
        );

    public void ParseSystemMarkers(string xml) => ParseSystemMarkers(xml, returnOnlyNew: false);

    /// <summary>Merges every marker into the map, and returns them all or just those that it did not hold.</summary>
    public List<VWSystemMarker> ParseSystemMarkers(string xml, bool returnOnlyNew) =>
        VWSystemMarkerContainer
            .LoadFromText(xml)
            ?.starSystemMarkers.FindAll(marker => StoreMarker(marker) || !returnOnlyNew)
        ?? [];

    public VWSystemMarker? ParseSystemMarker(string xml)
    {
        var marker = VWObject.Deserialize<VWSystemMarker>(xml);
        if (marker is not null)
            StoreMarker(marker);
        return marker;
    }

    /// <summary>Adds or replaces a marker, and says whether it was new.</summary>
    public bool StoreMarker(VWSystemMarker marker) => galaxyMap.AddMarker(marker);

    public List<VWSystemMarker> GetAllSystemMarkersForMission(int missionDesignId) =>
        galaxyMap.GetAllSystemMarkers().FindAll(marker => marker.MissionDesignId == missionDesignId);

    /// <summary>The markers that are at a system, heading for it or waiting to leave it.</summary>
    public List<VWSystemMarker> GetAllSystemMarkersForStarSystem(int starSystemId) =>
        galaxyMap
            .GetAllSystemMarkers()
            .FindAll(marker =>
                marker.DestinationStarSystemId == starSystemId
                || marker.NextStarSystemId == starSystemId
                || (marker.IsWaitingForTravelCooldown && marker.OriginStarSystemId == starSystemId)
            );

    /// <summary>
    /// Any reply that arrives empties the list before it is read, so a refusal or a reply without the list leaves it
    /// empty; a failed transfer keeps it as it was.
    /// </summary>
    private static IEnumerator ReplaceList(
        ServerCall call,
        VWRDownloadCompletionHandler? handler,
        string element,
        Action clear,
        Action<string> parse
    ) =>
        call.KeepEditorCopy(element)
            .OnArrival(clear)
            .AsReadingRoutine(handler, element, xml => parse(xml), save: false);

    private ServerCall ListCall(string path) =>
        Get($"GalaxyManager:{ServerCall.OperationIn(path)}", path)
            .WithToken()
            .FailureText(
                _ => "Connection Failure.".Translate(),
                source: $"GalaxyManager:{ServerCall.OperationIn(path)}"
            );

    private void StoreUserMarker(UserMarker record) => userMarkerDict[record.UserMarkerId] = record;

    private void WatchGenerators()
    {
        var now = SharedManager.CurrentTime();
        markerGeneratorDesignList.ForEach(generator => generator.LastUpdateTime = now);
        generatorUpdateRoutine ??= RunRoutine(GeneratorUpdateRoutine());
    }

    private IEnumerator GeneratorUpdateRoutine()
    {
        yield return Yielders.Get(FirstGeneratorCheckDelay);
        while (true)
        {
            yield return Yielders.Get(GeneratorCheckInterval);
            if (!generatorUpdating)
                CheckGeneratorsForUpdate();
        }
    }

    private void CheckGeneratorsForUpdate()
    {
        // A plain loop, since the check runs every few seconds and must allocate nothing when nothing is due.
        var now = SharedManager.CurrentTime();
        var anyDue = false;
        foreach (var generator in markerGeneratorDesignList)
        {
            if (generator.NextUpdateIntervalDate >= now)
                continue;
            generator.LastUpdateTime = SharedManager.CurrentTime();
            anyDue = true;
        }
        if (anyDue)
            UpdateMarkerDataFromServer();
    }

    private void UpdateMarkerDataFromServer()
    {
        generatorUpdating = true;
        StartRoutine(DownloadMarkerDataRoutine(new(SceneObject, MarkerUpdateComplete)));
    }

    /// <summary>
    /// A failed refresh leaves <see cref="generatorUpdating"/> set, so the routine checks no more while the game runs;
    /// markers then change only through the other requests and the real-time messages.
    /// </summary>
    private void MarkerUpdateComplete(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
            return;
        generatorUpdating = false;
        if (GameController.CurrentScene != GameSceneName.MainScene)
            return;
        GalaxySceneController.Instance.OrNull()?.CreateAndUpdateMarkers(galaxyMap.GetAllSystemMarkers());
        GalaxySceneView.Instance.OrNull()?.RefreshMissionPanel();
    }
}
