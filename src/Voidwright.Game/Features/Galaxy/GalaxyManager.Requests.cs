using Voidwright.Protocol;

namespace Voidwright.Game;

// The player's actions. By the time an end action runs, all that the reply carried is in the local records.
public sealed partial class GalaxyManager
{
    /// <summary>Hears an action's error, or none, and the markers that its reply held.</summary>
    public delegate void MarkersDelegate(VWServerMessage? error, List<VWSystemMarker> markers);

    public void GoToSystem(int starSystemId, Action<VWServerMessage?>? endAction)
    {
        var clientDateTime = ClientDateTime();
        var checksum = ChecksumOf(clientDateTime, starSystemId, ServerCall.Token);
        StartRoutine(GoToSystemRoutine(starSystemId, clientDateTime, checksum, endAction));
    }

    public void SpeedUpTravelling(Action<VWServerMessage?>? endAction)
    {
        var clientDateTime = ClientDateTime();
        var checksum = ChecksumOf(clientDateTime, ServerCall.Token);
        StartRoutine(SpeedUpTravellingRoutine(clientDateTime, checksum, endAction));
    }

    public void SpeedUpExploring(int userStarSystemId, Action<VWServerMessage?>? endAction)
    {
        var (clientDateTime, checksum) = SignedFor(userStarSystemId);
        StartRoutine(SpeedUpExploringRoutine(userStarSystemId, clientDateTime, checksum, endAction));
    }

    public void CollectMarker(int starSystemMarkerId, MarkersDelegate? endAction)
    {
        var (clientDateTime, checksum) = SignedFor(starSystemMarkerId);
        StartRoutine(CollectMarkerRoutine(starSystemMarkerId, clientDateTime, checksum, endAction));
    }

    public void UpdateMarkerMovement(int starSystemMarkerId, Action<VWServerMessage?, VWSystemMarker?>? endAction)
    {
        var (clientDateTime, checksum) = SignedFor(starSystemMarkerId);
        StartRoutine(UpdateMarkerMovementRoutine(starSystemMarkerId, clientDateTime, checksum, endAction));
    }

    public void SpeedUpMining(int starSystemMarkerId, MarkersDelegate? endAction)
    {
        var (clientDateTime, checksum) = SignedFor(starSystemMarkerId);
        StartRoutine(SpeedUpMiningRoutine(starSystemMarkerId, clientDateTime, checksum, endAction));
    }

    public void CheckMarker(int starSystemMarkerId, MarkersDelegate? endAction)
    {
        var (clientDateTime, checksum) = SignedFor(starSystemMarkerId);
        StartRoutine(CheckMarkerRoutine(starSystemMarkerId, clientDateTime, checksum, endAction));
    }

    public void CollectExplorationReward(
        int missionDesignId,
        VWRDownloadObjectCompletionHandler<VWMissionEvent>? handler
    )
    {
        var clientDateTime = ClientDateTime();
        var checksum = ChecksumOf(clientDateTime, missionDesignId, ServerCall.Token);
        StartRoutine(CollectExplorationRewardRoutine(missionDesignId, clientDateTime, checksum, handler));
    }

    /// <param name="argument">The offer's place in the marker's rewards.</param>
    /// <param name="glintConversion">Whether Glint may make up for a shortfall of the cost item.</param>
    /// <remarks>
    /// A purchase takes the date of the call like every action, but it is not signed, and neither the date nor a
    /// checksum goes with its request.
    /// </remarks>
    public void PurchaseFromMarker(
        int starSystemMarkerId,
        int argument,
        string purchaseItemString,
        bool glintConversion,
        MarkersDelegate? endAction
    )
    {
        var clientDateTime = ClientDateTime();
        StartRoutine(
            PurchaseFromMarkerRoutine(
                starSystemMarkerId,
                argument,
                purchaseItemString,
                glintConversion,
                clientDateTime,
                "",
                endAction
            )
        );
    }

    /// <summary>The server time of this moment, as a request sends and signs it.</summary>
    private static string ClientDateTime() => Checksums.WireText(SharedManager.CurrentTime());

    private static string ChecksumOf(params object?[] fields) => Checksums.OfFields(Configuration.Settings, fields);

    /// <summary>The date of an action on one system or marker, and its checksum over the id, that date and the token.</summary>
    private static (string ClientDateTime, string Checksum) SignedFor(int id)
    {
        var clientDateTime = ClientDateTime();
        return (clientDateTime, ChecksumOf(id, clientDateTime, ServerCall.Token));
    }

    // Each action's request as a step of the manager, sent with the date and checksum that the action took when it was
    // called; the step ends once the end action has heard the outcome. The token is read as the request is built.

    internal IEnumerator GoToSystemRoutine(
        int starSystemId,
        string clientDateTime,
        string checksum,
        Action<VWServerMessage?>? endAction
    )
    {
        yield return Post("GalaxyManager:GoToSystem", "/GalaxyService/GoTo")
            .With("starSystemId", starSystemId)
            .With("clientDateTime", clientDateTime)
            .With("checksum", checksum)
            .WithToken()
            .On<VWShip>("Ship", TakeJourney)
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .AsRoutine(reply => endAction?.Invoke(reply.Error));
    }

    internal IEnumerator SpeedUpTravellingRoutine(
        string clientDateTime,
        string checksum,
        Action<VWServerMessage?>? endAction
    )
    {
        yield return Post("GalaxyManager:SpeedUpTravelling", "/GalaxyService/SpeedUpTravelling")
            .With("checksum", checksum)
            .With("clientDateTime", clientDateTime)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));
    }

    internal IEnumerator SpeedUpExploringRoutine(
        int userStarSystemId,
        string clientDateTime,
        string checksum,
        Action<VWServerMessage?>? endAction
    )
    {
        yield return Post("GalaxyManager:SpeedUpExploring", "/GalaxyService/SpeedUpExploring")
            .With("userStarSystemId", userStarSystemId)
            .With("checksum", checksum)
            .With("clientDateTime", clientDateTime)
            .WithToken()
            .On<VWUserStarSystem>("UserStarSystem", StoreUserStarSystem)
            .AsRoutine(reply => endAction?.Invoke(reply.Error));
    }

    internal IEnumerator CollectMarkerRoutine(
        int starSystemMarkerId,
        string clientDateTime,
        string checksum,
        MarkersDelegate? endAction
    )
    {
        var call = MarkerCall(
            "/GalaxyService/CollectMarker2",
            starSystemMarkerId,
            clientDateTime,
            checksum,
            formDateFirst: true
        );
        yield return ForMarkers(TakingGoods(call).On<VWUser>("User", TakeMissionProgress), endAction);
    }

    internal IEnumerator UpdateMarkerMovementRoutine(
        int starSystemMarkerId,
        string clientDateTime,
        string checksum,
        Action<VWServerMessage?, VWSystemMarker?>? endAction
    )
    {
        var call = MarkerCall(
            "/GalaxyService/UpdateMarkerMovement",
            starSystemMarkerId,
            clientDateTime,
            checksum,
            formDateFirst: true
        );
        yield return ForMarkers(
            call.On<UserMarker>("UserMarker", StoreUserMarker),
            (error, markers) => endAction?.Invoke(error, markers.LastOrDefault())
        );
    }

    // Each of these is an iterator of its own, though their steps are alike: a step is known, and stopped, by the name
    // of the method that made it.
    internal IEnumerator SpeedUpMiningRoutine(
        int starSystemMarkerId,
        string clientDateTime,
        string checksum,
        MarkersDelegate? endAction
    )
    {
        yield return ForMarkers(
            MarkerCall("/GalaxyService/SpeedUpMining", starSystemMarkerId, clientDateTime, checksum),
            endAction
        );
    }

    internal IEnumerator CheckMarkerRoutine(
        int starSystemMarkerId,
        string clientDateTime,
        string checksum,
        MarkersDelegate? endAction
    )
    {
        yield return ForMarkers(
            MarkerCall("/GalaxyService/CheckMarker", starSystemMarkerId, clientDateTime, checksum),
            endAction
        );
    }

    internal IEnumerator CollectExplorationRewardRoutine(
        int missionDesignId,
        string clientDateTime,
        string checksum,
        VWRDownloadObjectCompletionHandler<VWMissionEvent>? handler
    )
    {
        VWMissionEvent? found = null;
        yield return Post("GalaxyManager:CollectExplorationReward", "/MissionService/CollectExplorationReward")
            .With("missionDesignId", missionDesignId)
            .With("clientDateTime", clientDateTime)
            .With("checksum", checksum)
            .WithToken()
            .On<VWMissionEvent>("MissionEvent", missionEvent => found = missionEvent)
            .AsRoutine(reply => handler?.Invoke(found, reply.Error?.Message ?? "", reply.Succeeded));
    }

    // The date and checksum are handed on as to every action's step; the purchase's request carries neither.
    internal IEnumerator PurchaseFromMarkerRoutine(
        int starSystemMarkerId,
        int argument,
        string purchaseItemString,
        bool glintConversion,
        string clientDateTime,
        string checksum,
        MarkersDelegate? endAction
    )
    {
        yield return ForMarkers(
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
    }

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
    private ServerCall MarkerCall(
        string path,
        int starSystemMarkerId,
        string clientDateTime,
        string checksum,
        bool formDateFirst = false
    )
    {
        var call = Post($"GalaxyManager:{ServerCall.OperationIn(path)}", path)
            .With("starSystemMarkerId", starSystemMarkerId);
        if (!formDateFirst)
            return call.With("checksum", checksum).With("clientDateTime", clientDateTime).WithToken();
        return call.InForm("clientDateTime", clientDateTime)
            .With("checksum", checksum)
            .InQuery("clientDateTime", clientDateTime)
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
