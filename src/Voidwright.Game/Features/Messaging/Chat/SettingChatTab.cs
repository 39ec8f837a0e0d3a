/*
 * Shows the blocked captains and the chat switches, and keeps both in step with the player's user
 * data. Starting the tab fills the list and subscribes to UserManager's change event; destroying
 * it unsubscribes. ReloadList rebuilds the cells from _blockedUserDataSmallList, which is replaced
 * either by BlockedUsersChanged or by a finished search. The two mutes go to the server through
 * Toggle and redraw after a success, while the Facebook switch is only written to the stored
 * settings.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The chat settings: the captains the player has blocked, a search among them, and the chat and donation mutes.</summary>
public sealed class SettingChatTab : ChatTab
{
    private const int SearchIds = 9999999;

    public static SettingChatTab? singletonObject;

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel chatMuteText = null!;

    [Wired]
    private TextLabel donationMuteText = null!;

    [Wired]
    private Button facebookButton = null!;

    [Wired]
    private TextLabel facebookText = null!;

    [Wired]
    private SceneObject noBlockedUsersText = null!;

    [Wired]
    private TextField searchField = null!;

    public bool chatMuted;
    public bool donationMuted;
    public bool facebookDisabled;
    /// <summary>
    /// Replaced whole by a change of the blocked list or by a search, and not edited in place here,
    /// so ReloadList can draw from it at any time.
    /// </summary>
    private List<VWFriend> _blockedUserDataSmallList = [];
    /// <summary>
    /// Holds the id of the newest search; a result that carries another id is dropped.
    /// </summary>
    private int _blockdUserSearchSessionId;

    public void ReloadList()
    {
        // The old cells must go first, or each reload would add a second set below them.
        SharedManager.DestroyAllChildObjects(chatListTemplate);
        noBlockedUsersText.SetActive(_blockedUserDataSmallList.Count == 0);
        foreach (var friend in _blockedUserDataSmallList)
            CreateCell(friend);
        var user = UserManager.Instance.user;
        chatMuted = user.UserHasStatus(UserStatus.MutePublicChat);
        chatMuteText.Text = SwitchLabel("Chat", chatMuted ? "Muted" : "Unmuted");
        facebookButton.SceneObject.SetActive(!Configuration.isChinaBuild);
        facebookDisabled = !Configuration.FacebookEnabled;
        facebookText.Text = SwitchLabel("Facebook", facebookDisabled ? "Disabled" : "Enabled");
        donationMuted = user.UserHasStatus(UserStatus.MuteDonation);
        donationMuteText.Text = SwitchLabel("Donations", donationMuted ? "Muted" : "Unmuted");
    }

    public void CreateCell(VWFriend friend)
    {
        var cell = Templates.Of<FriendBlockedChatCell>().Create<FriendBlockedChatCell>(chatListTemplate);
        cell.Show(friend);
    }

    /// <summary>
    /// A ref parameter could not be captured by the reply's lambda, so Toggle gets the current
    /// value and a setter for the field instead.
    /// </summary>
    public void ToggleChatMute() => Toggle(UserStatus.MutePublicChat, chatMuted, muted => chatMuted = muted);

    public void ToggleDonationMute() => Toggle(UserStatus.MuteDonation, donationMuted, muted => donationMuted = muted);

    public void ToggleFacebook()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        facebookDisabled = !facebookDisabled;
        facebookText.Text = SwitchLabel("Facebook", facebookDisabled ? "Disabled" : "Enabled");
        // The stored flag is the negative one: 1 means disabled and 0 enabled.
        StoredSettings.SetInt("FacebookDisabled", facebookDisabled ? 1 : 0);
    }

    /// <summary>Searches a copy of the blocked list away from the frame; only the newest search's answer is shown.</summary>
    public void OnSearchBlockedUserInputUpdate(string text)
    {
        // The new id is stored before the search starts, which outdates the searches still
        // running. If "a" got id 17 and "ab" then got 4203, the late answer for "a" compares 17
        // with 4203 and is thrown away.
        var id = Rng.Range(0, SearchIds);
        _blockdUserSearchSessionId = id;
        SearchForBlockedUserByName(text, id, UserManager.Instance.BlockedFriends);
    }

    public void SearchForBlockedUserByName(string query, int searchId, List<VWFriend> friends)
    {
        // The worker reads a copy of its own, which it drops when done.
        List<VWFriend> copy = [.. friends];
        SharedManager.RunActionAsync(
            "BlockedUserNameSearch",
            () =>
            {
                // Both sides are lowered, so "ann" finds "Joanna". A friend without a name counts
                // as an empty text, and an empty query matches everyone, so clearing the field
                // brings back the full list, in name order.
                var wanted = query.ToLowerInvariant();
                var found = copy.Where(friend =>
                        (friend.Name ?? "").ToLowerInvariant().Contains(wanted, StringComparison.Ordinal)
                    )
                    .OrderBy(friend => friend.Name, StringComparer.Ordinal)
                    .ToList();
                copy.Clear();
                // The id, the list and the cells are touched on the main thread only, so the check
                // and the redraw cannot interleave with a newer search being started there.
                SharedManager.SendTaskToMainThread(() =>
                {
                    if (searchId != _blockdUserSearchSessionId || !SceneObject.Exists())
                        return;
                    _blockedUserDataSmallList = found;
                    ReloadList();
                });
            },
            overridePrefs: true
        );
    }

    protected override void OnCreated()
    {
        // The first living tab keeps the singleton; a later one returns before the base set-up.
        if (singletonObject.Exists())
            return;
        singletonObject = this;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        BlockedUsersChanged();
        UserManager.blockedFriendsUpdatedDelegate += BlockedUsersChanged;
        titleText.Text = "Blocked Users".Translate();
    }

    protected override void OnDestroyed()
    {
        // The delegate is static and would go on calling a destroyed tab if it stayed subscribed.
        UserManager.blockedFriendsUpdatedDelegate -= BlockedUsersChanged;
        // The comparison keeps a second tab's end from clearing the reference to the first.
        if (singletonObject == this)
            singletonObject = null;
    }

    private void BlockedUsersChanged()
    {
        _blockedUserDataSmallList = UserManager.Instance.BlockedFriends;
        ReloadList();
    }

    private void Toggle(UserStatus status, bool isOn, Action<bool> changed)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowWaitPanel((isOn ? "Unmuting Chat..." : "Muting Chat...").Translate());
        UserManager.Instance.SetUserStatusState(
            status,
            !isOn,
            error =>
            {
                AlertController.HideWaitPanel();
                if (error is not null)
                {
                    AlertController.ShowAlert("Error".Translate(), error.Message, isError: true);
                    return;
                }
                // The setter runs only after a success, so a refused change leaves the field as it
                // was. The tab may have been destroyed while the request was out, hence the check
                // before its widgets are touched.
                changed(!isOn);
                if (SceneObject.Exists())
                    ReloadList();
            }
        );
    }

    private static string SwitchLabel(string what, string state) => what.Translate() + ": " + state.Translate();

    /// <summary>
    /// The switches and the title start with blank labels because ReloadList and OnStarted write
    /// their texts, which needs the references taken here to be set first.
    /// </summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Panes(
                Column(
                        Label("", TextStyle.Title).As(out titleText),
                        InputBox("Search blocked captains").As(out searchField),
                        Box(
                                ScrollList().As(out scrollView).ContentAs(out chatListTemplate).Fill(),
                                Label("You have not blocked anyone.", TextStyle.Hint)
                                    .Centered()
                                    .Fill()
                                    .ClickThrough()
                                    .As(out noBlockedUsersText)
                            )
                            .Grow()
                    )
                    .Gap(4)
                    .Grow(),
                Column(
                        Label("Chat Options", TextStyle.Heading),
                        TextButton("", ToggleChatMute, Tone.Teal, Glyph.Chat).PartAs("Text", out chatMuteText),
                        TextButton("", ToggleDonationMute, Tone.Teal, Glyph.Gift).PartAs("Text", out donationMuteText),
                        TextButton("", ToggleFacebook, Tone.Teal, Glyph.Share)
                            .As(out facebookButton)
                            .PartAs("Text", out facebookText)
                    )
                    .Gap(6)
                    .Width(170)
            )
            .Gap(8);
        searchField.ValueChanged = OnSearchBlockedUserInputUpdate;
    }
}
