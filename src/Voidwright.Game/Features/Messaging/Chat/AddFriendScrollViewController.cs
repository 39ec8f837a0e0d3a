namespace Voidwright.Game;

/// <summary>
/// The list in which the player finds captains by name and sends them friend requests. A search starts a second after
/// the last keystroke, and only one runs at a time.
/// </summary>
public sealed class AddFriendScrollViewController : Component
{
    public const float CellHeight = 34;

    private const float SearchDelay = 1;

    /// <summary>The search field and where the cells go; set by the view that holds the list.</summary>
    public TextField searchField = null!;
    public Transform content = null!;

    private List<VWUser> users = [];
    private bool started;
    private bool searching;
    private Routine? countdownRoutine;
    private float countdown;

    public List<VWUser> GetData() => users;

    public static float GetCellViewSize(int index) => CellHeight;

    public void UserDidInputText(string text)
    {
        countdown = SearchDelay;
        if (countdownRoutine is not { IsDone: false })
            countdownRoutine = RunRoutine(CountDown());
    }

    public void UserCompleteInputText()
    {
        countdownRoutine = null;
        if (searchField.Text.Length == 0 || searching)
            return;
        searching = true;
        UserManager.Instance.SearchUsers(searchField.Text, new(SceneObject, SearchUsersCompletionHandler));
    }

    /// <summary>Shows what the user manager last found, newest first, whether this search succeeded or not.</summary>
    public void SearchUsersCompletionHandler(string message, bool success, ErrorCode errorCode, string source)
    {
        var found = UserManager.Instance.GetUserSearchResults();
        found.Reverse();
        UpdateData(found);
        searching = false;
    }

    public void UpdateData(List<VWUser>? shown)
    {
        if (shown is null)
            return;
        users = shown;
        Reload();
    }

    protected override void OnStarted() => started = true;

    protected override void OnEnabled()
    {
        if (started && users.Count > 0)
            Reload();
    }

    protected override void OnDestroyed() => users = [];

    private IEnumerator CountDown()
    {
        while (countdown > 0)
        {
            countdown -= Time.Delta;
            yield return null;
        }
        UserCompleteInputText();
    }

    private void Reload()
    {
        SharedManager.DestroyAllChildObjects(content);
        foreach (var user in users)
            Templates.Of<AddFriendScrollCellController>().Create<AddFriendScrollCellController>(content).SetData(user);
    }
}
