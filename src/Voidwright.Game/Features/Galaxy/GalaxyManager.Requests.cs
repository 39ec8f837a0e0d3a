namespace Voidwright.Game;

// The player's actions. By the time an end action runs, all that the reply carried is in the local records.
public sealed partial class GalaxyManager
{
    /// <summary>Hears an action's error, or none, and the markers that its reply held.</summary>
    public delegate void MarkersDelegate(VWServerMessage? error, List<VWSystemMarker> markers);

    public void GoToSystem(int starSystemId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(GoToSystemRoutine(starSystemId, endAction));

    public void SpeedUpTravelling(Action<VWServerMessage?>? endAction) =>
        StartRoutine(SpeedUpTravellingRoutine(endAction));

    public void SpeedUpExploring(int userStarSystemId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(SpeedUpExploringRoutine(userStarSystemId, endAction));

    public void CollectMarker(int starSystemMarkerId, MarkersDelegate? endAction) =>
        StartRoutine(CollectMarkerRoutine(starSystemMarkerId, endAction));

    public void UpdateMarkerMovement(int starSystemMarkerId, Action<VWServerMessage?, VWSystemMarker?>? endAction) =>
        StartRoutine(UpdateMarkerMovementRoutine(starSystemMarkerId, endAction));

    public void SpeedUpMining(int starSystemMarkerId, MarkersDelegate? endAction) =>
        StartRoutine(SpeedUpMiningRoutine(starSystemMarkerId, endAction));

    public void CheckMarker(int starSystemMarkerId, MarkersDelegate? endAction) =>
        StartRoutine(CheckMarkerRoutine(starSystemMarkerId, endAction));

    public void CollectExplorationReward(
        int missionDesignId,
        VWRDownloadObjectCompletionHandler<VWMissionEvent>? handler
    ) => StartRoutine(CollectExplorationRewardRoutine(missionDesignId, handler));

    /// <param name="argument">The offer's place in the marker's rewards.</param>
    /// <param name="glintConversion">Whether Glint may make up for a shortfall of the cost item.</param>
    public void PurchaseFromMarker(
        int starSystemMarkerId,
        int argument,
        string purchaseItemString,
        bool glintConversion,
        MarkersDelegate? endAction
    ) =>
        StartRoutine(
            PurchaseFromMarkerRoutine(starSystemMarkerId, argument, purchaseItemString, glintConversion, endAction)
        );

    // Each action's request, built when the action is called (so its date is the moment of the call), as a step of
    // the manager that ends once the end action has heard the outcome.

    private IEnumerator GoToSystemRoutine(int starSystemId, Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:GoToSystem", "/GalaxyService/GoTo")
            .With("starSystemId", starSystemId)
            .WithDate()
            .WithChecksum(Signed.Date, starSystemId, Signed.Token)
            .WithToken()
            .On<VWShip>("Ship", TakeJourney)
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    private IEnumerator SpeedUpTravellingRoutine(Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:SpeedUpTravelling", "/GalaxyService/SpeedUpTravelling")
            .WithChecksum(Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    private IEnumerator SpeedUpExploringRoutine(int userStarSystemId, Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:SpeedUpExploring", "/GalaxyService/SpeedUpExploring")
            .With("userStarSystemId", userStarSystemId)
            .WithChecksum(userStarSystemId, Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    private IEnumerator CollectMarkerRoutine(int starSystemMarkerId, MarkersDelegate? endAction) =>
        ForMarkers(
            TakingGoods(MarkerCall("/GalaxyService/CollectMarker2", starSystemMarkerId, formDateFirst: true))
                .On<VWUser>("User", TakeMissionProgress),
            endAction
        );

    private IEnumerator UpdateMarkerMovementRoutine(
        int starSystemMarkerId,
        Action<VWServerMessage?, VWSystemMarker?>? endAction
    ) =>
        ForMarkers(
            MarkerCall("/GalaxyService/UpdateMarkerMovement", starSystemMarkerId, formDateFirst: true)
                .On<UserMarker>("UserMarker", StoreUserMarker),
            (error, markers) => endAction?.Invoke(error, markers.LastOrDefault())
        );

    private IEnumerator SpeedUpMiningRoutine(int starSystemMarkerId, MarkersDelegate? endAction) =>
        ForMarkers(MarkerCall("/GalaxyService/SpeedUpMining", starSystemMarkerId), endAction);

    private IEnumerator CheckMarkerRoutine(int starSystemMarkerId, MarkersDelegate? endAction) =>
        ForMarkers(MarkerCall("/GalaxyService/CheckMarker", starSystemMarkerId), endAction);

    private IEnumerator CollectExplorationRewardRoutine(
        int missionDesignId,
        VWRDownloadObjectCompletionHandler<VWMissionEvent>? handler
    )
    {
        VWMissionEvent? found = null;
        return Post("GalaxyManager:CollectExplorationReward", "/MissionService/CollectExplorationReward")
            .With("missionDesignId", missionDesignId)
            .WithDate()
            .WithChecksum(Signed.Date, missionDesignId, Signed.Token)
            .WithToken()
            .On<VWMissionEvent>("MissionEvent", missionEvent => found = missionEvent)
            .AsRoutine(reply => handler?.Invoke(found, reply.Error?.Message ?? "", reply.Succeeded));
    }

    private IEnumerator PurchaseFromMarkerRoutine(
        int starSystemMarkerId,
        int argument,
        string purchaseItemString,
        bool glintConversion,
        MarkersDelegate? endAction
    ) =>
        ForMarkers(
            TakingGoods(Post("GalaxyManager:PurchaseFromMarker", "/GalaxyService/PurchaseFromMarker3"))
                .With("starSystemMarkerId", starSystemMarkerId)
                .With("argument", argument)
                .With("glintConversion", glintConversion)
                .With("purchaseItemString", purchaseItemString)
                .WithToken()
                .On<UserMarker>("UserMarker", StoreUserMarker)
                .On<VWUser>("User", UserManager.Instance.user.MapAllDataFromUser),
            endAction
        );

    private static ServerCall TakingGoods(ServerCall call) =>
        call.On<VWMainItem>("Item", item => PlayerShip?.AddItemToShip(item))
            .OnCharacter(crew => CharacterManager.Instance.AddCharacter(crew))
            .On<VWMainRoom>("Room", room => PlayerShip?.AddRoom(room));

    private static void TakeMissionProgress(VWUser source)
    {
        var user = UserManager.Instance.user;
        user.CompletedMissionDesignIdString = source.CompletedMissionDesignIdString;
        user.CompletedMissionEventIdsString = source.CompletedMissionEventIdsString;
        user.UpdateDateString = source.UpdateDateString;
    }

    private void TakeJourney(VWShip ship)
    {
        PlayerShip?.UpdateTravelData(ship);
        ship.UserStarSystems.ForEach(StoreUserStarSystem);
    }

    /// <param name="formDateFirst">
    /// The form of a collection and a movement check carries the date before the checksum, though their query has the
    /// checksum first.
    /// </param>
    private ServerCall MarkerCall(string path, int starSystemMarkerId, bool formDateFirst = false)
    {
        var call = Post($"GalaxyManager:{ServerCall.OperationIn(path)}", path)
            .With("starSystemMarkerId", starSystemMarkerId);
        if (!formDateFirst)
            return call.WithChecksum(starSystemMarkerId, Signed.Date, Signed.Token).WithDate().WithToken();
        return call.InForm("clientDateTime", call.ClientDate)
            .WithChecksum(starSystemMarkerId, Signed.Date, Signed.Token)
            .InQuery("clientDateTime", call.ClientDate)
            .WithToken();
    }

    private IEnumerator ForMarkers(ServerCall call, MarkersDelegate? endAction)
    {
        List<VWSystemMarker> markers = [];
        return call.On<VWSystemMarker>(
                "StarSystemMarker",
                marker =>
                {
                    StoreMarker(marker);
                    markers.Add(marker);
                }
            )
            .AsRoutine(reply => endAction?.Invoke(reply.Error, markers));
    }
}
