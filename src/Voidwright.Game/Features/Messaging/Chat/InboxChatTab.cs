using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The inbox: the player's system messages, newest first, with their rewards to collect and notices to dismiss, and
/// older pages fetched on request. Rewards' pictures are fetched before their messages get cells.
/// </summary>
public sealed class InboxChatTab : ChatTab
{
    public const int INBOX_EXPIRY_MONTHS = 4;
    public const int MESSAGE_TAKE = 25;
    private const int DownloadThreads = 20;
    private const float FileWait = 0.5f;

    /// <summary>Besides the messages the list holds the page divider and the load-more cell.</summary>
    private const int FixedChildren = 2;

    public static InboxChatTab? singletonObject;
    public static readonly HashSet<int> requiredFileIDs = [];
    public static readonly List<VWMessage> pendingMessages = [];

    [Wired]
    private SceneObject messageBar = null!;

    [Wired]
    private Button loadMoreButton = null!;

    [Wired]
    private TextLabel loadMoreText = null!;

    [Wired]
    private TextLabel noticeText = null!;

    [Wired]
    private SceneObject newMessageIcon = null!;

    [Wired]
    private TextLabel newMessageText = null!;

    [Wired]
    private SceneObject noMessagePanel = null!;

    private VWRDownloadCompletionHandler? loadMoreHandler;
    private Routine? fileWait;
    private float assetDownloadTimer;
    private bool isLoadingMoreMessages;

    /// <summary>From the request for a page until it ends, while the page's messages are announced.</summary>
    private bool pageInFlight;
    private int previousMessageCount;

    private static InboxChatTab? Live => singletonObject.Exists() ? singletonObject : null;

    private static MessageManager Messages => MessageManager.Instance;

    private static readonly ActivityType[] Hidden =
    [
        ActivityType.RewardCollected,
        ActivityType.AllianceQualified,
        ActivityType.Actioned,
    ];

    public void ReloadChat()
    {
        RecycleAll();
        // The divider parts the pages asked for since the last reload; a reload lists the inbox afresh.
        messageBar.SetActive(false);
        loadMoreText.Text = "Load More...".Translate();
        loadMoreButton.Interactable = true;
        var kept = Messages
            .inboxMessageDict.Values.OrderByDescending(message => message.MessageId)
            .Where(message => !Hidden.Contains(message.ActivityType))
            .ToList();
        foreach (var message in kept)
            NeedFilesOf(message);
        var ids = new HashSet<int>(requiredFileIDs);
        requiredFileIDs.Clear();
        AlertController.StartAssetDownload(
            ids,
            DownloadThreads,
            null,
            _ =>
            {
                if (!SceneObject.Exists())
                    return;
                foreach (var message in kept)
                    CreateCell(message);
                loadMoreButton.Transform.SetAsLastSibling();
                UpdateInboxMessageAvailable();
            }
        );
    }

    public static void NewMessage(VWMessage message, bool isPusher)
    {
        if (
            Live is not { } tab
            || message.MessageType != MessageType.System
            || message.ActivityType is ActivityType.DeviceLogin or ActivityType.ModelUpdate
        )
            return;
        pendingMessages.Add(message);
        NeedFilesOf(message);
        if (isPusher)
            tab.UpdateInboxMessageAvailable();
        tab.DownloadAssetFiles(_ => tab.NewMessagesReady());
    }

    public void LoadMoreMessages()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        loadMoreText.Text = "Loading...".Translate();
        loadMoreButton.Interactable = false;
        messageBar.SetActive(false);
        messageBar.Transform.SetAsLastSibling();
        var from = Cells().LastOrDefault()?.VwMessageModel?.MessageId ?? 0;
        previousMessageCount = chatListTemplate.ChildCount;
        (isLoadingMoreMessages, pageInFlight) = (true, true);
        loadMoreHandler?.Invalidate();
        loadMoreHandler = new(
            SceneObject,
            (_, success, _, _) =>
            {
                pageInFlight = false;
                loadMoreText.Text = "Load More...".Translate();
                loadMoreButton.Interactable = true;
                if (!success)
                {
                    // Nothing came, so a notice that arrives later is not taken for a short page.
                    isLoadingMoreMessages = false;
                    return;
                }
                // The whole page has been announced by now. Whether it was the last is told once its cells are
                // there: at once, or when the pictures that some of them wait for have come.
                if (isLoadingMoreMessages && pendingMessages.Count == 0 && fileWait is null)
                    NewMessagesReady();
                if (GameController.CurrentScene == GameSceneName.MainScene)
                    MainSceneUIManager.Instance.OrNull()?.UpdateInboxMessageAvailable();
                UpdateInboxMessageAvailable();
            }
        );
        Messages.ListSystemMessageFromServer(from, MESSAGE_TAKE, loadMoreHandler);
    }

    public void UpdateInboxMessageAvailable()
    {
        var empty = chatListTemplate.ChildCount <= FixedChildren;
        noMessagePanel.SetActive(empty);
        loadMoreButton.SceneObject.SetActive(!empty);
        // A listed inbox always shows its count, which reads 0 once everything listed has been collected.
        var count = empty ? 0 : Messages.GetInboxMessages();
        newMessageIcon.SetActive(!empty);
        newMessageText.Text = count > MESSAGE_TAKE ? $"{count}+" : $"{count}";
    }

    /// <summary>A collected message's count leaves the badge.</summary>
    private void UpdateMessageBadge() => UpdateInboxMessageAvailable();

    public override void DisableTab()
    {
        base.DisableTab();
        ResetData();
        loadMoreHandler?.Invalidate();
        pageInFlight = false;
        RecycleAll();
    }

    public override void RecycleCell(SceneObject cell)
    {
        if (cell.GetComponent<InboxChatCell>() is not null || cell.Tag == "DoNotDestroy")
            base.RecycleCell(cell);
        else
            cell.Destroy();
    }

    protected override void OnCreated()
    {
        if (Live is not null)
            return;
        singletonObject = this;
        noticeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "NOTE: Messages older than {0} months will be deleted by the server.".Translate(),
            INBOX_EXPIRY_MONTHS
        );
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        ReloadChat();
    }

    protected override void OnDisabled() => ResetData();

    protected override void OnDestroyed()
    {
        loadMoreHandler?.Invalidate();
        ResetData();
        if (singletonObject == this)
            singletonObject = null;
    }

    private void ResetData()
    {
        MessageManager.newMessageDelegate -= NewMessage;
        if (fileWait is not null)
            StopRoutine(fileWait);
        fileWait = null;
    }

    private static void NeedFilesOf(VWMessage message)
    {
        foreach (var reward in message.ActivityArgumentResourceGroup.Concat(message.ArgumentResourceGroup))
            AssetDownloadHelper.ExtractFileIds(requiredFileIDs, reward);
    }

    /// <summary>Waits for a quiet half second, so that messages arriving close together share one download.</summary>
    private void DownloadAssetFiles(Action<bool> endAction)
    {
        if (requiredFileIDs.Count == 0)
        {
            endAction(true);
            return;
        }
        assetDownloadTimer = FileWait;
        if (fileWait is not null)
            return;
        var ids = new HashSet<int>(requiredFileIDs);
        requiredFileIDs.Clear();
        fileWait = RunRoutine(Wait());

        IEnumerator Wait()
        {
            while (assetDownloadTimer > 0)
            {
                assetDownloadTimer -= Time.Delta;
                yield return null;
            }
            fileWait = null;
            AlertController.StartAssetDownload(ids, DownloadThreads, null, endAction);
        }
    }

    private void NewMessagesReady()
    {
        if (!SceneObject.Exists())
            return;
        // Each goes after the cells there are, the load-more cell kept last: a page's divider, put at the end when the
        // page was asked for, stays between the old page and the new.
        foreach (var message in pendingMessages)
            CreateCell(message, ofPage: pageInFlight);
        pendingMessages.Clear();
        // An inbox shown empty that has just got its first cells shows them, with their count and the load-more cell
        // under them.
        if (noMessagePanel.IsActiveSelf && chatListTemplate.ChildCount > FixedChildren)
        {
            loadMoreButton.Transform.SetAsLastSibling();
            UpdateInboxMessageAvailable();
        }
        // A page's messages are announced one at a time while its request runs: its length is known at the end.
        if (!isLoadingMoreMessages || pageInFlight)
            return;
        isLoadingMoreMessages = false;
        var (count, before) = (chatListTemplate.ChildCount, previousMessageCount);
        if (count == before || count < before + MESSAGE_TAKE)
        {
            loadMoreText.Text = "No more messages.".Translate();
            loadMoreButton.Interactable = false;
        }
        if (count == before)
            return;
        messageBar.SetActive(true);
        // The first cell of the new page comes into view.
        RunRoutine(ScrollNextFrame(1f - (float)before / count + 1f / count));
    }

    private IEnumerator ScrollNextFrame(float position)
    {
        yield return null;
        Layout.RebuildNow(chatListTemplate);
        scrollView.VerticalPosition = Maths.Clamp01(position);
    }

    /// <summary>A browser build asks for the newest page at intervals, and shows the inbox again when it comes.</summary>
    public override void PollMessages()
    {
        lastMessageUpdateTime = Time.LocalNow;
        Messages.ListSystemMessageFromServer(
            0,
            MESSAGE_TAKE,
            new(
                SceneObject,
                (_, success, _, _) =>
                {
                    if (success)
                        ReloadChat();
                }
            )
        );
    }

    /// <param name="ofPage">
    /// A cell of the page being fetched, which leaves the view where it is: a page's cells come one message at a time
    /// when they need no files, and a scroll to the top for each would undo the scroll to the page's first cell.
    /// </param>
    private void CreateCell(VWMessage message, bool ofPage = false)
    {
        var cell = GetNewChatCell().RequireComponent<InboxChatCell>();
        cell.Transform.SetParent(chatListTemplate, keepWorldPosition: false);
        (cell.Transform.LocalScale, cell.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.SceneObject.SetActive(true);
        cell.claimSuccessDelegate = new(SceneObject, (_, _, _, _) => UpdateMessageBadge());
        (cell.shouldShowAllianceDetails, cell.shouldCapTime) = (false, false);
        cell.UpdateUIWithVWMessageModel(message);
        if (loadMoreButton.SceneObject.IsActiveSelf)
            loadMoreButton.Transform.SetAsLastSibling();
        if (!ofPage && SceneObject.IsActiveInHierarchy)
            RunRoutine(ScrollNextFrame(1));
    }

    private IEnumerable<InboxChatCell> Cells() =>
        SharedManager
            .GetAllChildrenForTransform(chatListTemplate)
            .Select(child => child.GetComponent<InboxChatCell>())
            .OfType<InboxChatCell>();

    [Template]
    private void BuildView()
    {
        chatCellTemplate = Templates.Of<InboxChatCell>();
        Root(this)
            .Clicks()
            .Column(
                Row(
                        Label("", TextStyle.Hint).Grow().As(out noticeText),
                        Icon(Glyph.Mail).As(out newMessageIcon).With(Badge("").As(out SceneObject badge))
                    )
                    .Gap(4),
                Box(
                        ScrollList()
                            .As(out scrollView)
                            .ContentAs(out chatListTemplate)
                            .With(
                                Divider().Named("PageDivider").Hidden().As(out messageBar),
                                TextButton("Load More...", LoadMoreMessages, Tone.Steel, Glyph.Down)
                                    .As(out loadMoreButton)
                                    .PartAs("Text", out loadMoreText)
                            )
                            .Fill(),
                        Column(Icon(Glyph.Mail).Size(32), Label("Your inbox is empty.", TextStyle.Hint).Centered())
                            .Centered()
                            .Gap(4)
                            .Fill()
                            .ClickThrough()
                            .As(out noMessagePanel)
                    )
                    .Grow()
            )
            .Gap(4);
        newMessageText = badge.GetComponentInChildren<TextLabel>()!;
        messageBar.Tag = loadMoreButton.SceneObject.Tag = "DoNotDestroy";
    }
}
