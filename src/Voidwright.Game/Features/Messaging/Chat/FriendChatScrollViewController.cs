using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One private conversation, oldest first, with a row that tells the time wherever more than three minutes passed
/// between two messages, and a line of text when there is nothing.
/// </summary>
public class FriendChatScrollViewController : Component
{
    /// <summary>A gap longer than this between two messages gets a time row.</summary>
    public static readonly TimeSpan StampGap = TimeSpan.FromMinutes(3);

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

    public virtual void UpdateData(VWMessage message)
    {
        if (_listMessages.Contains(message))
            return;
        // A friend's answer is pushed while the line that it answers is still on its way back from the server, so a
        // line older than those shown goes in among them by its id.
        if (message.MessageId > 0 && _lastMessage is { } newest && newest.MessageId > message.MessageId)
        {
            var place = _listMessages.FindLastIndex(shown => !shown.isTimeStamp && shown.MessageId < message.MessageId);
            _listMessages.Insert(place + 1, message);
        }
        else
        {
            // The whole time between the two counts, whatever the clock's minute reads.
            if (_lastMessage is { } last && message.MessageDate - last.MessageDate > StampGap)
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
        // The old rows stay until the frame's end; hidden, they take no part in the layouts until then, however many
        // refreshes come in one frame, as when a channel's history arrives line by line.
        foreach (var row in content.Children.Where(row => row.SceneObject.Tag != SharedManager.KeepTag))
            row.SceneObject.SetActive(false);
        SharedManager.DestroyAllChildObjects(content);
        isRefreshing = true;
        try
        {
            foreach (var message in _listMessages)
                MakeRow(message);
        }
        finally
        {
            isRefreshing = false;
        }
        if (wantsBottom)
            ScrollToBottom();
    }

    public void ScrollToBottom()
    {
        wantsBottom = isRefreshing;
        if (isRefreshing)
            return;
        Layout.RebuildNow(content);
        scrollView.VerticalPosition = 0;
    }

    protected override void OnStarted()
    {
        _hasStarted = true;
        Refresh();
    }

    protected virtual void MakeRow(VWMessage message)
    {
        if (message.isTimeStamp)
        {
            Label(message.MessageDate.ToLocalTime().ToShortTimeString(), TextStyle.Hint)
                .Centered()
                .Height(12)
                .Under(content);
            return;
        }
        var mine = message.UserId == UserManager.Instance.user.Id;
        var bubble = Templates.Of<FriendChatCell>().Create<FriendChatCell>(null);
        bubble.shouldShowAllianceDetails = false;
        var row = Row().Named("ChatRow").Under(content);
        if (mine)
            row.With(Spacer());
        bubble.Transform.SetParent(row.Transform, keepWorldPosition: false);
        if (!mine)
            row.With(Spacer());
        bubble.UpdateUIWithVWMessageModel(message);
        OnChatCellCreated?.Invoke(bubble.SceneObject, message);
    }
}
