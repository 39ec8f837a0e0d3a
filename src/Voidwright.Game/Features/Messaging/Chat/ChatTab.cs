namespace Voidwright.Game;

/// <summary>
/// The base of every chat list: its container and scroll view, the pool of idle message cells, the button that tells of
/// lines that came while the list was scrolled up, and the Enter key.
/// </summary>
public class ChatTab : Component
{
    /// <summary>How far from the bottom the view must stand before the new-messages button shows.</summary>
    protected const float AwayFromBottom = 0.1f;

    private static readonly Vector3 PoolPlace = new(-10000, -10000, 0);

    /// <summary>The list's container: the oldest line is its first child.</summary>
    [Wired]
    public Transform chatListTemplate = null!;

    [Wired]
    public ScrollView scrollView = null!;

    public Template? chatCellTemplate;
    public TextField? chatTextFieldTemplate;
    public Button? chatSendButtonTemplate;
    public Button? btnScrollToBottom;
    public TextLabel? txtScrollTobottom;

    public readonly Stack<SceneObject> cellMemoryPool = [];
    public SceneObject? physicalCellPool;
    public int countNewMessages;
    public bool newMsgButtonAttach;

    /// <summary>A drag that began on a line is scrolling the list.</summary>
    public bool scrolling;

    /// <summary>When the tab last asked the server for its lines, by the device's clock.</summary>
    public DateTime lastMessageUpdateTime;

    /// <summary>
    /// The channel whose lines a browser build asks for at intervals, as it has no real-time connection; none for a
    /// tab that asks for nothing.
    /// </summary>
    protected virtual string? PolledChannel => null;

    public virtual void PollMessages()
    {
        if (PolledChannel is not { } channel)
            return;
        lastMessageUpdateTime = Time.LocalNow;
        MessageManager.Instance.ListMessagesInChannelFromServer(
            channel,
            new(
                SceneObject,
                (_, success, _, _) =>
                {
                    if (success)
                        CompleteMessagePolling();
                }
            )
        );
    }

    /// <summary>What a poll that came back does: the lines are shown again.</summary>
    protected virtual void CompleteMessagePolling() => ForceReload();

    /// <summary>Takes an idle cell, or makes one when none is left.</summary>
    public SceneObject GetNewChatCell()
    {
        while (cellMemoryPool.TryPop(out var idle))
            if (idle.Exists())
                return idle;
        return chatCellTemplate!.Create(chatListTemplate);
    }

    public virtual void RecycleCell(SceneObject cell)
    {
        if (cell.Tag == "DoNotDestroy")
            return;
        if (cell.GetComponent<ChatCell>() is { } line)
            line.VwMessageModel = null;
        foreach (var trigger in cell.GetComponents<PointerTrigger>())
            trigger.DestroyComponentNow();
        cell.Transform.SetParent(Pool().Transform, keepWorldPosition: false);
        cell.Transform.LocalPosition = Vector3.Zero;
        cellMemoryPool.Push(cell);
    }

    /// <summary>Recycles every line of the list.</summary>
    public void RecycleAll()
    {
        foreach (var child in SharedManager.GetAllChildrenForTransform(chatListTemplate))
            RecycleCell(child);
    }

    /// <summary>
    /// Hooks one line of a list with a line's actions: a tap acts on it, while a drag that begins on it scrolls the list
    /// and closes the actions. The release that ends a drag is not a tap.
    /// </summary>
    protected void HookLine(SceneObject cell, Action tapped, ChatCellControlPanel actions)
    {
        var trigger = cell.GetOrAddComponent<PointerTrigger>();
        trigger.Add(
            PointerEventKind.Click,
            _ =>
            {
                if (scrolling)
                    scrolling = false;
                else
                    tapped();
            }
        );
        trigger.Add(
            PointerEventKind.BeginDrag,
            pointer =>
            {
                scrolling = true;
                scrollView.OnBeginDrag(pointer);
                actions.HideControlPanel();
            }
        );
        trigger.Add(
            PointerEventKind.Drag,
            pointer =>
            {
                scrollView.OnDrag(pointer);
                actions.HideControlPanel();
            }
        );
        trigger.Add(
            PointerEventKind.Scroll,
            pointer =>
            {
                scrollView.OnScroll(pointer);
                actions.HideControlPanel();
            }
        );
        trigger.Add(
            PointerEventKind.EndDrag,
            pointer =>
            {
                scrollView.OnEndDrag(pointer);
                actions.HideControlPanel();
                scrolling = false;
            }
        );
    }

    /// <summary>A tab with a new-messages button lays its list out at once and shows its newest line.</summary>
    public virtual void ResetToBottom()
    {
        if (!btnScrollToBottom.Exists())
            return;
        Layout.RebuildNow(chatListTemplate);
        scrollView.VerticalPosition = 0;
    }

    public virtual void ForceReload() { }

    public virtual void OnEnterKeyPress() { }

    public virtual void DisableTab()
    {
        if (newMsgButtonAttach)
            ActivateNewMessageButton(false);
    }

    public void ActivateNewMessageButton(bool active)
    {
        if (txtScrollTobottom.Exists())
            txtScrollTobottom.Text = "";
        btnScrollToBottom.OrNull()?.SceneObject.SetActive(false);
        newMsgButtonAttach = active;
        if (btnScrollToBottom.Exists())
            btnScrollToBottom.Clicked = active ? OnNewMessagesClicked : null;
        // Other listeners of the view's position, such as a tab's own, are kept.
        scrollView.Scrolled -= OnScrollViewPositionChanged;
        if (active)
            scrollView.Scrolled += OnScrollViewPositionChanged;
    }

    public void AttachNewMessageButton() => ActivateNewMessageButton(true);

    public void DeatachNewMessageButton() => ActivateNewMessageButton(false);

    public void OnNewMessagesClicked() => ResetToBottom();

    /// <summary>Whether the new-messages button may show at all; a tab whose notice stands in for its list says no.</summary>
    protected virtual bool OffersNewMessages => true;

    public virtual void OnScrollViewPositionChanged(Vector2 position)
    {
        if (position.Y >= AwayFromBottom && countNewMessages > 0 && OffersNewMessages)
        {
            btnScrollToBottom.OrNull()?.SceneObject.SetActive(true);
            return;
        }
        countNewMessages = 0;
        btnScrollToBottom.OrNull()?.SceneObject.SetActive(false);
        if (txtScrollTobottom.Exists())
            txtScrollTobottom.Text = "";
    }

    /// <summary>A line was added: follow it when the view stands at the bottom, else count it.</summary>
    public void AnnounceLine(Action scrollToBottom)
    {
        if (SceneObject.IsActiveInHierarchy && scrollView.VerticalPosition == 0)
        {
            scrollToBottom();
            return;
        }
        countNewMessages++;
        if (!txtScrollTobottom.Exists())
            return;
        txtScrollTobottom.Text = $"{countNewMessages} new message(s)".Translate();
        var label = txtScrollTobottom.Transform;
        Tweens
            .LocalScale(label, new(1.2f, 1.2f, 1), 0.25f, Ease.Out)
            .Then(() => Tweens.LocalScale(label, Vector3.One, 0.25f));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        physicalCellPool = Pool();
        foreach (var idle in SharedManager.GetAllChildrenForTransform(physicalCellPool.Transform))
            cellMemoryPool.Push(idle);
    }

    protected override void OnFrame()
    {
        if (!newMsgButtonAttach)
        {
            ActivateNewMessageButton(true);
            btnScrollToBottom.OrNull()?.Transform.SetParent(Transform, keepWorldPosition: true);
        }
        if (
            AlertController.IsInputAvailable
            && (Input.WasKeyReleased(KeyCode.Return) || Input.WasKeyPressed(KeyCode.KeypadEnter))
        )
            OnEnterKeyPress();
        // The first poll comes at once, as the stamp starts at the origin.
        if (
            Configuration.IsUsingWebPlayer
            && (Time.LocalNow - lastMessageUpdateTime).TotalSeconds >= FeatureManager.messagePollingInterval
        )
            PollMessages();
    }

    /// <summary>The idle cells of one template, shared by the tabs of a scene and outliving the window.</summary>
    private SceneObject Pool()
    {
        if (physicalCellPool.Exists())
            return physicalCellPool;
        var tag = $"ChatPool - {chatCellTemplate?.Name ?? GetType().Name}";
        if (Scenes.FindByTag(tag) is { } found)
            return physicalCellPool = found;
        var pool = new SceneObject(tag) { Tag = tag };
        pool.Transform.Position = PoolPlace;
        return physicalCellPool = pool;
    }
}
