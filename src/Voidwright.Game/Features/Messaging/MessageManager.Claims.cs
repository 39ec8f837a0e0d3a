/*
 * Turns the rewards attached to messages into things the player owns. An inbox claim runs from
 * BeginInboxClaim, which checks the rewards and downloads their assets, through ProcessClaim to
 * collectRewardFromMessage, which queues it behind any claim under way. CollectRewardRoutine
 * gathers the reply, reports it and lets NextClaim start the next one. The flag
 * isProcessingInboxClaim, the queue and claimGeneration are shared by these steps and must change
 * together. Fleet gifts use the same request but skip the queue, and a separate routine announces
 * new messages.
 */
namespace Voidwright.Game;

// Collecting the rewards of inbox messages one claim at a time, fleet gifts, and the announcer of new inbox messages.
public sealed partial class MessageManager
{
    private const int AssetDownloadThreads = 20;
    private const float AnnouncementGap = 1;

    /// <summary>
    /// After a failure the three lists are empty, not null, and updatedMessage is null. It can also
    /// be null after a success, when the reply carried no message.
    /// </summary>
    public delegate void CollectRewardEndAction(
        VWServerMessage? error,
        List<VWItem> items,
        List<VWRoom> rooms,
        List<VWCharacter> characters,
        VWMessage? updatedMessage
    );

    /// <summary>
    /// The three flags tell which kinds the reply contained. The things themselves have already
    /// been handed over by then, so the receiver only has to refresh its views.
    /// </summary>
    public delegate void CollectGiftEndAction(
        VWServerMessage? result,
        VWMessage? updateMessage,
        bool refreshItems,
        bool refreshCrews,
        bool refreshRooms
    );

    public void BeginInboxClaim(
        VWMessage vwMessageModel,
        Action<string>? errorAction,
        Action? resourceErrorAction,
        Action? successAction
    ) => RunRoutine(BeginInboxClaimRoutine(vwMessageModel, errorAction, resourceErrorAction, successAction));

    /// <summary>Claims the message's rewards and puts what came aboard.</summary>
    public void ProcessClaim(
        VWMessage vwMessageModel,
        Action<string>? errorAction,
        Action? resourceErrorAction,
        Action? successAction
    ) =>
        collectRewardFromMessage(
            vwMessageModel.MessageId,
            (error, items, rooms, characters, updatedMessage) =>
            {
                if (error is not null)
                {
                    resourceErrorAction?.Invoke();
                    AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                    return;
                }
                TakeClaimed(items, rooms, characters);
                // The new state is copied into the caller's own message object, so whoever holds
                // that object sees the claim as done. Without an updated message in the reply, it
                // is marked as collected by hand.
                if (updatedMessage is not null)
                    (vwMessageModel.ActivityType, vwMessageModel.ActivityArgument, vwMessageModel.Argument) = (
                        updatedMessage.ActivityType,
                        updatedMessage.ActivityArgument,
                        updatedMessage.Argument
                    );
                else
                    vwMessageModel.ActivityType = ActivityType.RewardCollected;
                successAction?.Invoke();
                // The resource panels belong to the main scene, and a claim may end after the
                // player has left it.
                if (GameController.CurrentScene == GameSceneName.MainScene)
                    MainSceneUIManager.Instance.OrNull()?.UpdateAllResourcePanels(false);
            }
        );

    /// <summary>Sends the claim now, or after the claims ahead of it, so that one claim at a time reaches the server.</summary>
    public void collectRewardFromMessage(int messageId, CollectRewardEndAction? endAction)
    {
        void Claim() =>
            RunRoutine(CollectRewardRoutine(ClaimCall("/MessageService/CollectReward2", messageId), endAction));

        // With claims A, B and C in a row, A sets the flag and is sent, while B and C wait. The
        // flag stays set while NextClaim sends B and then C, and is cleared only when the queue is
        // found empty, so a claim made in between joins the end of the queue.
        if (isProcessingInboxClaim || inboxClaimQueue.Count > 0)
        {
            VWRDebug.Log("Enqueue request");
            inboxClaimQueue.Enqueue(Claim);
            return;
        }
        isProcessingInboxClaim = true;
        VWRDebug.Log("Invoke request");
        Claim();
    }

    /// <summary>
    /// Does not wait for inbox claims and does not touch their flag or queue.
    /// </summary>
    public void CollectGiftRewardFromFleet(int messageId, CollectGiftEndAction? endAction) =>
        RunRoutine(CollectGiftRewardFromFleetRoutine(messageId, endAction));

    private IEnumerator BeginInboxClaimRoutine(
        VWMessage message,
        Action<string>? errorAction,
        Action? resourceErrorAction,
        Action? successAction
    )
    {
        if (string.IsNullOrEmpty(message.ActivityArgument))
        {
            errorAction?.Invoke("Unavailable".Translate());
            yield break;
        }

        var rewards = SharedManager.ParseRewardStrings(message.ActivityArgument, false);
        RewardHelper.ProcessResourceGroup(rewards, true, out var errorString, out var errorCount, out var fileIds);
        // Only a claim whose rewards all fail the check stops here. With three rewards and an
        // error count of two it goes on to the download.
        if (errorCount == rewards.Length)
        {
            AlertController.ShowAlert("Storage Full".Translate(), errorString);
            resourceErrorAction?.Invoke();
            yield break;
        }

        yield return null;
        // The claim is sent from the download's callback, so the rewards' files are asked for
        // before the rewards themselves.
        AlertController.StartAssetDownload(
            fileIds,
            AssetDownloadThreads,
            null,
            _ => ProcessClaim(message, errorAction, resourceErrorAction, successAction)
        );
    }

    private IEnumerator CollectRewardRoutine(ServerCall call, CollectRewardEndAction? endAction)
    {
        List<VWItem> items = [];
        List<VWRoom> rooms = [];
        List<VWCharacter> characters = [];
        VWMessage? updated = null;
        ServerReply? ended = null;
        // Taken before the wait, to be compared after it. The flag alone would not do: after a
        // reset a newer claim may have set it again, and this reply would then be taken for that
        // claim's.
        var generation = claimGeneration;
        yield return call.On<VWMainItem>("Item", items.Add)
            .On<VWMainRoom>("Room", rooms.Add)
            .On<VWMainCharacter>("Character", characters.Add)
            .On<VWMessage>("Message", message => updated = message)
            .OnXml("User", TakeUser)
            .OnXml("Research", TakeResearch)
            .OnXml("UserSkin", UserManager.Instance.ParseUserSkin)
            .AsDirectRoutine(reply => ended = reply);

        // A reload reset the queue while the claim was out: its reply belongs to nobody now.
        if (!isProcessingInboxClaim || generation != claimGeneration)
            yield break;

        if (ended is { Succeeded: true })
            endAction?.Invoke(null, items, rooms, characters, updated);
        else
            endAction?.Invoke(ended?.Error, [], [], [], null);
        // Runs after endAction, on success and failure alike, so that a failed claim does not hold
        // up those behind it.
        NextClaim();
    }

    private void NextClaim()
    {
        if (inboxClaimQueue.TryDequeue(out var next))
        {
            VWRDebug.Log("Dequeue Invoke");
            next();
            return;
        }
        isProcessingInboxClaim = false;
        VWRDebug.Log("Queue finished");
    }

    private IEnumerator CollectGiftRewardFromFleetRoutine(int messageId, CollectGiftEndAction? endAction)
    {
        var (items, crew, rooms) = (false, false, false);
        VWMessage? updated = null;
        VWServerMessage? error = null;
        // The ship is looked up once, before the request. It may be null, and then the things are
        // not put aboard, though the flags are still set.
        var ship = ShipManager.Instance.PlayerShip;
        yield return ClaimCall("/MessageService/CollectGiftReward", messageId)
            .On<VWMessage>("Message", message => updated = message)
            .On<VWMainCharacter>(
                "Character",
                character =>
                {
                    character.IsNew = true;
                    CharacterManager.Instance.AddCharacter(character);
                    ship?.AddCharacterToShip(character);
                    crew = true;
                }
            )
            .On<VWMainRoom>(
                "Room",
                room =>
                {
                    ship?.AddRoom(room);
                    rooms = true;
                }
            )
            .On<VWMainItem>(
                "Item",
                item =>
                {
                    item.IsNew = true;
                    ship?.AddItemToShip(item);
                    items = true;
                }
            )
            .AsDirectRoutine(reply => error = reply.Error);
        endAction?.Invoke(error, updated, items, crew, rooms);
    }

    /// <summary>Shows newly arrived inbox messages as notices, one a second, unless they are held back.</summary>
    private IEnumerator InboxNotificationQueueRoutine()
    {
        yield return Yielders.Get(AnnouncementGap);
        while (true)
        {
            // The block is tested first, so a held-back message stays in the queue and is shown
            // once the block is lifted.
            if (!BlockInboxAlertMessages && inboxMessageNotificationQueue.TryDequeue(out var message))
                AlertController.ShowNotification(message);
            yield return Yielders.Get(AnnouncementGap);
        }
    }

    /// <summary>
    /// A claim or a gift, posted straight to the server rather than through the runner with its fields in the query
    /// alone, and a failed transfer told by its response code as the inbox shows it.
    /// </summary>
    private ServerCall ClaimCall(string path, int messageId) =>
        PostQuery("MessageManager:CollectReward", path)
            .With("messageId", messageId)
            .WithDate()
            .WithTimeChecksum()
            .WithToken()
            .FailureText(request => $"Connection Failure. Response Code: {request.responseCode}".Translate());

    private static void TakeClaimed(List<VWItem> items, List<VWRoom> rooms, List<VWCharacter> characters)
    {
        if (items.Count > 0)
            RewardHelper.ProcessRewards(items);
        // The lists are typed by the base classes, so OfType narrows the elements to the type that
        // is passed on.
        if (rooms.Count > 0)
            RewardHelper.ProcessRewards(rooms.OfType<VWMainRoom>());
        if (characters.Count > 0)
            RewardHelper.ProcessRewards(characters.OfType<VWMainCharacter>());
        SoundManager.Instance.PlaySound("glint.ogg");
    }

    private static void TakeUser(string xml)
    {
        if (UserManager.ParseUser(xml) is not { } fresh)
            return;
        // The fresh data is copied into the existing user object instead of replacing it, so
        // references held elsewhere stay valid.
        UserManager.Instance.user.MapAllDataFromUser(fresh);
        PromotionManager.Instance.ResetPromotionCache();
    }

    private static void TakeResearch(string xml)
    {
        if (ResearchManager.Instance.ParseResearch(xml) is { } research)
            ResearchManager.Instance.UpdateAffectedItems(research, restartIfNew: false);
    }
}
