namespace Voidwright.Game;

// The player's actions. By the time an end action runs, all that the reply carried is in the local records.
public sealed partial class GalaxyManager
{
    /// <summary>Hears an action's error, or none, and the markers that its reply held.</summary>
    public delegate void MarkersDelegate(VWServerMessage? error, List<VWSystemMarker> markers);

    public void GoToSystem(int starSystemId, Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:GoToSystem", "/GalaxyService/GoTo")
            .With("starSystemId", starSystemId)
            .WithDate()
            .WithChecksum(Signed.Date, starSystemId, Signed.Token)
            .WithToken()
            .On<VWShip>("Ship", TakeJourney)
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .SendAndReport(endAction);

    public void SpeedUpTravelling(Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:SpeedUpTravelling", "/GalaxyService/SpeedUpTravelling")
            .WithChecksum(Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .SendAndReport(endAction);

    public void SpeedUpExploring(int userStarSystemId, Action<VWServerMessage?>? endAction) =>
        Post("GalaxyManager:SpeedUpExploring", "/GalaxyService/SpeedUpExploring")
            .With("userStarSystemId", userStarSystemId)
            .WithChecksum(userStarSystemId, Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .SendAndReport(endAction);

    public void CollectMarker(int starSystemMarkerId, MarkersDelegate? endAction) =>
        SendForMarkers(
            TakingGoods(MarkerCall("/GalaxyService/CollectMarker2", starSystemMarkerId, formDateFirst: true))
                .On<VWUser>("User", TakeMissionProgress),
            endAction
        );

    public void UpdateMarkerMovement(int starSystemMarkerId, Action<VWServerMessage?, VWSystemMarker?>? endAction) =>
        SendForMarkers(
            MarkerCall("/GalaxyService/UpdateMarkerMovement", starSystemMarkerId, formDateFirst: true)
                .On<UserMarker>("UserMarker", StoreUserMarker),
            (error, markers) => endAction?.Invoke(error, markers.LastOrDefault())
        );

    public void SpeedUpMining(int starSystemMarkerId, MarkersDelegate? endAction) =>
        SendForMarkers(MarkerCall("/GalaxyService/SpeedUpMining", starSystemMarkerId), endAction);

    public void CheckMarker(int starSystemMarkerId, MarkersDelegate? endAction) =>
        SendForMarkers(MarkerCall("/GalaxyService/CheckMarker", starSystemMarkerId), endAction);

    public void CollectExplorationReward(
        int missionDesignId,
        VWRDownloadObjectCompletionHandler<VWMissionEvent>? handler
    )
    {
        VWMissionEvent? found = null;
        Post("GalaxyManager:CollectExplorationReward", "/MissionService/CollectExplorationReward")
            .With("missionDesignId", missionDesignId)
            .WithDate()
            .WithChecksum(Signed.Date, missionDesignId, Signed.Token)
            .WithToken()
            .On<VWMissionEvent>("MissionEvent", missionEvent => found = missionEvent)
            .Send(reply => handler?.Invoke(found, reply.Error?.Message ?? "", reply.Succeeded));
    }

    /// <param name="argument">The offer's place in the marker's rewards.</param>
    /// <param name="glintConversion">Whether Glint may make up for a shortfall of the cost item.</param>
    public void PurchaseFromMarker(
        int starSystemMarkerId,
        int argument,
        string purchaseItemString,
        bool glintConversion,
        MarkersDelegate? endAction
    ) =>
        SendForMarkers(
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

    private void SendForMarkers(ServerCall call, MarkersDelegate? endAction)
    {
        List<VWSystemMarker> markers = [];
        call.On<VWSystemMarker>(
                "StarSystemMarker",
                marker =>
                {
                    StoreMarker(marker);
                    markers.Add(marker);
                }
            )
            .Send(reply => endAction?.Invoke(reply.Error, markers));
    }
}
