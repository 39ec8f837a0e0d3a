namespace Voidwright.Game;

/// <summary>The friend requests that the player has received, each with accept and reject.</summary>
public sealed class InviteFriendScrollViewController : Component
{
    public const float CellHeight = 34;

    /// <summary>Where the cells go; set by the view that holds the list.</summary>
    public Transform content = null!;

    private List<VWFriend> requests = [];
    private bool started;

    public List<VWFriend> GetData() => requests;

    public static float GetCellViewSize(int index) => CellHeight;

    public void UpdateData(List<VWFriend>? received)
    {
        if (received is null)
            return;
        requests = received;
        Refresh();
    }

    public void Refresh()
    {
        SharedManager.DestroyAllChildObjects(content);
        foreach (var friend in requests)
            Templates
                .Of<InviteFriendScrollCellController>()
                .Create<InviteFriendScrollCellController>(content)
                .SetData(friend);
    }

    protected override void OnStarted()
    {
        started = true;
        if (requests.Count > 0)
            Refresh();
    }

    protected override void OnEnabled()
    {
        if (started && requests.Count > 0)
            Refresh();
    }

    protected override void OnDestroyed() => requests = [];
}
