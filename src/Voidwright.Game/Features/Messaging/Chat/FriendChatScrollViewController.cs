using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One private conversation, oldest first, with a row that tells the time wherever more than three minutes passed
/// between two messages, and a line of text when there is nothing.
/// </summary>
public class FriendChatScrollViewController : BasicScrollPanelController<VWMessage>, IScrollPanelDataSource<VWMessage>
{
    /// <summary>
    /// A message whose clock minute runs more than this past the last one's gets a time row before it. Only the
    /// minutes of the two clocks count: the hour is not looked at.
    /// </summary>
    public const int StampMinutes = 3;

    [Wired]
    public Transform content = null!;

    [Wired]
    public ScrollView scrollView = null!;

    [Wired]
    public TextLabel emptyText = null!;

    public readonly List<VWMessage> _listMessages = [];
    public bool _hasStarted;
    public VWMessage? _lastMessage;

    private bool isRefreshing;
    private bool wantsBottom;

    /// <summary>Told of each row made for a message, so that its owner can hook the row's pointer events.</summary>
    public Action<SceneObject, VWMessage>? OnChatCellCreated;

    public List<VWMessage> GetData() => _listMessages;

    public List<VWMessage> GetData(BaseScrollPanelController<VWMessage> panel) => _listMessages;

    /// <summary>The template of one row.</summary>
    protected virtual Template RowTemplate => Templates.Of<FriendChatCellController>();

    public virtual void UpdateData(VWMessage message)
    {
        if (_listMessages.Contains(message))
            return;
        // A friend's answer is pushed while the line that it answers is still on its way back from the server, so a
        // line older than those shown goes in among them by its id, rather than after its own answer.
        if (message.MessageId > 0 && _lastMessage is { } newest && newest.MessageId > message.MessageId)
        {
            var place = _listMessages.FindLastIndex(shown => !shown.isTimeStamp && shown.MessageId < message.MessageId);
            _listMessages.Insert(place + 1, message);
        }
        else
        {
            if (_lastMessage is { } last && message.MessageDate.Minute - last.MessageDate.Minute > StampMinutes)
                _listMessages.Add(new() { isTimeStamp = true, MessageDate = last.MessageDate });
            _listMessages.Add(message);
            _lastMessage = message;
        }
        emptyText.SceneObject.SetActive(false);
        Refresh();
    }

    public void UpdateData(List<VWMessage>? messages)
    {
        if (messages is null)
            return;
        _listMessages.Clear();
        _listMessages.AddRange(messages);
        Refresh();
    }

    public void CleanData(bool showEmpty)
    {
        _lastMessage = null;
        _listMessages.Clear();
        Refresh();
        if (!showEmpty)
            return;
        emptyText.Text = "No Messages".Translate();
        emptyText.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Rebuilds every row. A row's owner may ask for the bottom as each row is made; the list is then laid out once,
    /// after the last row, rather than once for every row.
    /// </summary>
    public void Refresh()
    {
        if (!_hasStarted)
            return;
        HoldSource();
        // The old rows go at the frame's end; hidden, they take no part in the layouts until then, however many
        // refreshes come in one frame, as when a channel's history arrives line by line.
        foreach (var row in content.Children)
            row.SceneObject.SetActive(false);
        ClearAllCells();
        isRefreshing = true;
        try
        {
            SafeReloadData();
        }
        finally
        {
            isRefreshing = false;
        }
        if (wantsBottom)
            ScrollToBottom();
    }

    /// <summary>Tells the row's owner of each row, once it shows its message.</summary>
    public override void ReloadCells(List<VWMessage> elements)
    {
        base.ReloadCells(elements);
        foreach (var (index, message) in elements.Index())
        {
            if (ShownPart(allCells[index], message) is { } shown)
                OnChatCellCreated?.Invoke(shown, message);
        }
    }

    public void ScrollToBottom()
    {
        wantsBottom = isRefreshing;
        if (isRefreshing)
            return;
        Layout.RebuildNow(content);
        scrollView.VerticalPosition = 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!FeatureManager.useClassicChatUI)
            HoldSource();
    }

    /// <summary>In the chat's classic form the lists are the tabs' own cells, and this list never fills.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (FeatureManager.useClassicChatUI)
            return;
        _hasStarted = true;
        Refresh();
    }

    /// <summary>The part of a row that its owner hooks, or none for a time row.</summary>
    protected virtual SceneObject? ShownPart(SceneObject row, VWMessage message) =>
        message.isTimeStamp ? null : row.GetComponent<FriendChatCellController>()?.bubble.SceneObject;

    /// <summary>Shows the rows under this content, which the scroll view moves.</summary>
    public void ShowIn(Transform rows, ScrollView view)
    {
        (content, scrollView) = (rows, view);
        HoldSource();
    }

    private void HoldSource()
    {
        dataSource = this;
        cellTemplate = RowTemplate;
        if (content is not null)
            contentContainer = content.SceneObject;
    }
}

/// <summary>One row of a private conversation: a bubble on the friend's side or the player's, or a time.</summary>
public sealed class FriendChatCellController : BasicScrollCellController<VWMessage>
{
    public FriendChatCell bubble = null!;

    public override void UpdateCell(VWMessage element, int index)
    {
        if (element.isTimeStamp)
        {
            Label(element.MessageDate.ToLocalTime().ToShortTimeString(), TextStyle.Hint)
                .Centered()
                .Height(12)
                .Grow()
                .Under(Transform);
            return;
        }
        var mine = element.UserId == UserManager.Instance.user.Id;
        bubble = Templates.Of<FriendChatCell>().Create<FriendChatCell>(null);
        bubble.shouldShowAllianceDetails = false;
        if (mine)
            Spacer().Under(Transform);
        bubble.Transform.SetParent(Transform, keepWorldPosition: false);
        if (!mine)
            Spacer().Under(Transform);
        // A friend's bubble is the player's frame mirrored, its tail on the other side; the text reads as it is.
        bubble.SceneObject.GetOrAddComponent<Flip>().Horizontal = !mine;
        bubble.UpdateUIWithVWMessageModel(element);
    }

    [Template]
    private void BuildView() => Root(this).Row().Named("ChatRow");
}
