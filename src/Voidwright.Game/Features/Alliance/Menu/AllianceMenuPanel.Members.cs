/*
 * Draws the fleet's member rows, opens a card of actions for the tapped member, and sends
 * approvals, rank changes, kicks and the hand-over of the fleet to AllianceManager. A rank click
 * alters only PendingAllianceMembership; once the clicks stop, CheckIfNeedUpdateMembership sends
 * the result, and the reply either copies the pending rank into AllianceMembership or sets it
 * back. selectedMember is the member on the card, while updatingMember keeps the target of the
 * waiting request, so that closing the card does not lose it. Selecting another member, kicking,
 * leaving and closing the window send a waiting change first.
 */
namespace Voidwright.Game;

// The fleet window's member list, the options of a selected member and the rank changes, sent after a pause.
public sealed partial class AllianceMenuPanel
{
    /// <summary>
    /// Seconds that must pass without another rank click before the request goes out.
    /// </summary>
    private const float MembershipPause = 1;

    /// <summary>The member whose options are open.</summary>
    public static VWUser? selectedMember;

    /// <summary>The member whose rank change waits to be sent.</summary>
    public static VWUser? updatingMember;

    [Wired]
    private Transform allianceMenuMembersList = null!;

    [Wired]
    private CanvasGroup allianceMenuMembersListGroup = null!;

    [Wired]
    private SceneObject allianceMenuMembersOptionsPanel = null!;

    /// <summary>The card of the options, placed at the selected member's row.</summary>
    [Wired]
    private Transform allianceMenuMembersFramePanel = null!;

    [Wired]
    private TextLabel allianceMenuMembersActivityStatusText = null!;

    [Wired]
    private TextLabel allianceMenuMembersNameText = null!;

    [Wired]
    private Button allianceMenuMembersProfileButton = null!;

    [Wired]
    private Button allianceMenuMembersApproveButton = null!;

    [Wired]
    private Button allianceMenuMembersPromoteButton = null!;

    [Wired]
    private Button allianceMenuMembersDemoteButton = null!;

    [Wired]
    private Button allianceMenuMembersKickButton = null!;

    [Wired]
    private Button allianceMenuMembersFounderButton = null!;

    [Wired]
    private AllianceMenuMemberProfile allianceMenuMemberProfilePanel = null!;

    /// <summary>
    /// Work to run right after the waiting request is handed over, without awaiting its reply.
    /// CheckIfNeedUpdateMembership empties the queue.
    /// </summary>
    private readonly Queue<Action> membershipUpdateActions = [];
    /// <summary>
    /// The records of the last download. The player's row shows _playerVwUser instead of the entry
    /// held here, so a change of the player's rank must reach both, as in StepDown.
    /// </summary>
    private List<VWUser> allianceMembers = [];
    private float updateMembershipTimer;
    /// <summary>
    /// True from the first click until the request is sent. It makes a further click extend the
    /// pause instead of starting a second routine.
    /// </summary>
    private bool updatingMembership;

    private readonly Template<AllianceMenuMembersSelection> allianceMemberTemplate =
        Templates.Of<AllianceMenuMembersSelection>();

    /// <summary>
    /// Looked up among the list's children at each use, so no second list has to be kept in step.
    /// OfType drops the null that a child without the component gives.
    /// </summary>
    private IEnumerable<AllianceMenuMembersSelection> Rows =>
        allianceMenuMembersList
            .Children.Select(child => child.SceneObject.GetComponent<AllianceMenuMembersSelection>())
            .OfType<AllianceMenuMembersSelection>();

    /// <summary>
    /// Replaces the rows with one per entry of allianceMembers, in that order. It reads VwAlliance
    /// and _playerVwUser, so both must be set before it runs.
    /// </summary>
    private void BuildMemberRows()
    {
        SharedManager.DestroyAllChildObjects(allianceMenuMembersList);
        foreach (var (index, member) in allianceMembers.Index())
        {
            var row = allianceMemberTemplate.Create(allianceMenuMembersList);
            row.VwAlliance = VwAlliance;
            if (member.Id == _playerVwUser.Id)
            {
                // The download has the newer rank, so it goes into the player's record first, and
                // the row then shows that record. Later changes to _playerVwUser thus appear in
                // the row without a new download.
                _playerVwUser.AllianceMembership = _playerVwUser.PendingAllianceMembership = member.AllianceMembership;
                row.VwUser = _playerVwUser;
            }
            else
                row.VwUser = member;
            row.indexText.Text = $"{index + 1}";
            row.UpdateUI(null);
        }
    }

    /// <summary>
    /// Redraws the existing rows in place and destroys those whose member has no rank or belongs to
    /// another fleet. Numbers count only the rows that stay: if the second of three goes, the third
    /// becomes 2.
    /// </summary>
    public void UpdateAllianceMembers()
    {
        var place = 1;
        // The copy is needed because the loop destroys children of the very list that Rows walks.
        foreach (var row in Rows.ToList())
        {
            if (
                row.VwUser is { } member
                && member.AllianceId == VwAlliance?.AllianceId
                && member.AllianceMembership != AllianceMembership.None
            )
            {
                row.indexText.Text = $"{place++}";
                row.UpdateUI(selectedMember);
            }
            else
                row.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Acts as a toggle: a second tap on the same member closes the card, and a tap on another one
    /// moves it there. Members of a fleet other than the player's get no card.
    /// </summary>
    public void MemberSelected(VWUser member)
    {
        if (selectedMember?.Id == member.Id)
        {
            selectedMember = null;
            CloseMembersOptionsPanel();
            return;
        }
        // Must come before the selection moves, so that a change waiting for the previous member
        // is sent and the next click starts a pause of its own.
        CheckIfNeedUpdateMembership();
        if (AllianceManager.Instance.PlayerVwAlliance?.AllianceId != member.AllianceId)
            return;
        selectedMember = member;
        // Clicks count from the rank the server last confirmed, so an unsent leftover must not be
        // the starting point.
        member.PendingAllianceMembership = member.AllianceMembership;
        UpdateAllianceMembers();
        OpenMembersOptionsPanel();
    }

    /// <summary>
    /// Fills the card, shows it and only then places it, since the placing measures the laid-out
    /// section. If no row shows the selected member, the card stays where it was.
    /// </summary>
    public void OpenMembersOptionsPanel()
    {
        SoundManager.Instance.PlaySound(FleetMenus.MenuOpenSound);
        UpdateMembersOptionsPanel();
        ShowOptions(true);
        if (Rows.FirstOrDefault(row => row.VwUser?.Id == selectedMember?.Id) is { } row)
            PlaceOptionsAt(row.Transform);
    }

    /// <summary>
    /// Hangs the options card under the row: 80 % of the section's width from its left edge, less half the row's width.
    /// </summary>
    private void PlaceOptionsAt(Transform row)
    {
        // Positions and sizes read below are only right once the pending layout has been applied.
        Layout.RebuildNow(Transform);
        var frame = allianceMenuMembersFramePanel;
        frame.Position = frame.Position with { Y = row.Position.Y };
        // Read after the world height was set, so local.Y is already level with the row. Half the
        // row's height then brings the card's top down: 20 units for a row 40 high.
        var local = frame.LocalPosition;
        frame.LocalPosition = new(
            SharedManager.GetRectPositionX(80, allianceMenuMembersOptionsPanel.Transform.Rect) - row.Width / 2,
            local.Y - row.Height / 2,
            local.Z
        );
    }

    /// <summary>
    /// Also clears the selection, so the redraw takes the mark off the row. A rank change still in
    /// its pause goes on, because updatingMember holds its target.
    /// </summary>
    public void CloseMembersOptionsPanel()
    {
        FleetMenus.PlayClick();
        selectedMember = null;
        ShowOptions(false);
        UpdateAllianceMembers();
    }

    /// <summary>
    /// Chooses the buttons from the confirmed ranks, not the pending ones, so a button stays usable
    /// through a run of clicks. PromoteMember and DemoteMember keep the pending rank within bounds
    /// meanwhile.
    /// </summary>
    public void UpdateMembersOptionsPanel()
    {
        if (selectedMember is not { } member)
            return;
        var player = _playerVwUser;
        var (own, theirs) = (player.AllianceMembership, member.AllianceMembership);
        var permissions = player.AlliancePermissions;
        allianceMenuMembersNameText.Text = RichText.MakeSafe(member.Name);
        // Players see their own card with the rank and kick buttons disabled, so none of these can
        // be used on oneself.
        if (member.Id == player.Id)
        {
            ShowStatus("Active", new(0, 1, 0, 1));
            allianceMenuMembersProfileButton.SetActive(true);
            allianceMenuMembersFounderButton.SetActive(false);
            allianceMenuMembersApproveButton.SetActive(false);
            allianceMenuMembersPromoteButton.SetActive(true);
            allianceMenuMembersDemoteButton.SetActive(true);
            allianceMenuMembersPromoteButton.Interactable = allianceMenuMembersDemoteButton.Interactable = false;
            allianceMenuMembersKickButton.Interactable = false;
            return;
        }

        // The away test comes first because it outranks the idle one. Otherwise exactly 14 days
        // since the last login still counts as active, and anything above as idle.
        if (FleetMenus.IsAway(member.LastLoginDate))
            ShowStatus("Away", new(1, 0, 0, 1));
        else if (FleetMenus.DaysSince(member.LastLoginDate) > 14)
            ShowStatus("Idle", new(0.5f, 0.5f, 0.5f, 1));
        else
            ShowStatus("Active", new(0, 1, 0, 1));
        allianceMenuMembersProfileButton.SetActive(own > AllianceMembership.Candidate);
        allianceMenuMembersFounderButton.SetActive(own == AllianceMembership.FleetAdmiral);

        // A candidate has no rank to move yet, so Approve takes the place of Promote and Demote.
        if (theirs == AllianceMembership.Candidate)
        {
            allianceMenuMembersApproveButton.SetActive(true);
            allianceMenuMembersApproveButton.Interactable = permissions.canApprove;
            allianceMenuMembersPromoteButton.SetActive(false);
            allianceMenuMembersDemoteButton.SetActive(false);
            allianceMenuMembersKickButton.Interactable = permissions.canKick;
            return;
        }
        allianceMenuMembersApproveButton.SetActive(false);
        allianceMenuMembersPromoteButton.SetActive(true);
        allianceMenuMembersDemoteButton.SetActive(true);
        var isStarbase = own == AllianceMembership.Starbase;
        // A promotion must leave the member below the player. With the player at rank value 5, a
        // member at 3 can rise to 4, but one at 4 cannot rise, as 4 < 5 - 1 fails.
        allianceMenuMembersPromoteButton.Interactable =
            !isStarbase && theirs != AllianceMembership.ViceAdmiral && theirs < own - 1;
        allianceMenuMembersDemoteButton.Interactable =
            !isStarbase && theirs != AllianceMembership.Ensign && theirs < own;
        allianceMenuMembersKickButton.Interactable = !isStarbase && permissions.canKick && theirs < own;
    }

    private void ShowOptions(bool shown) => allianceMenuMembersOptionsPanel.SetActive(shown);

    private void ShowStatus(string word, Color color)
    {
        allianceMenuMembersActivityStatusText.Text = word.Translate().ToUpperInvariant();
        allianceMenuMembersActivityStatusText.Color = color;
    }

    /// <summary>
    /// Raises the pending rank by one step, at most to the one below the player's own. With the
    /// player at 5 and the member at 2, three quick clicks give 3, 4 and 4.
    /// </summary>
    public void PromoteMember()
    {
        if (selectedMember is not { } member)
            return;
        member.PendingAllianceMembership = (AllianceMembership)
            Math.Min((int)member.PendingAllianceMembership + 1, (int)_playerVwUser.PendingAllianceMembership - 1);
        RankChanged();
    }

    /// <summary>
    /// Lowers the pending rank by one step but not below Ensign; removing a member altogether is
    /// left to KickMember.
    /// </summary>
    public void DemoteMember()
    {
        if (selectedMember is not { } member)
            return;
        member.PendingAllianceMembership = (AllianceMembership)
            Math.Max((int)member.PendingAllianceMembership - 1, (int)AllianceMembership.Ensign);
        RankChanged();
    }

    private void RankChanged()
    {
        UpdateMembershipOnServer(null);
        UpdateAllianceMembers();
        UpdateMembersOptionsPanel();
    }

    /// <summary>
    /// Starts the pause, or begins it anew if it is running. Clicks at 0, 0.6 and 1.2 seconds thus
    /// lead to one request at about 2.2 seconds. An action passed in runs when that request goes
    /// out.
    /// </summary>
    public void UpdateMembershipOnServer(Action? updateAction)
    {
        if (updateAction is not null)
            membershipUpdateActions.Enqueue(updateAction);
        if (!updatingMembership)
            RunRoutine(WaitToSendMembership());
        else
            updateMembershipTimer = MembershipPause;
    }

    /// <summary>Merges the clicks of one second into one request; the list takes no input meanwhile.</summary>
    private IEnumerator WaitToSendMembership()
    {
        allianceMenuMembersListGroup.Interactable = false;
        // The target is fixed at the start, since the selection may be cleared during the pause.
        updatingMember = selectedMember;
        updatingMembership = true;
        updateMembershipTimer = MembershipPause;
        while (updateMembershipTimer > 0)
        {
            yield return null;
            updateMembershipTimer -= Time.Delta;
        }
        CheckIfNeedUpdateMembership();
        allianceMenuMembersListGroup.Interactable = true;
    }

    /// <summary>
    /// Sends the waiting rank change at once and does nothing if none waits. It is called both when
    /// the pause runs out and early, by steps that must not overtake the change.
    /// </summary>
    public void CheckIfNeedUpdateMembership()
    {
        if (!updatingMembership)
            return;
        // Cleared before anything else, so that a call made from within the steps below finds
        // nothing left to send.
        updatingMembership = false;
        updateMembershipTimer = 0;
        StopRoutine(nameof(WaitToSendMembership));
        // Needed here as well as in the routine, because a routine stopped early never reaches its
        // own last line and the list would stay locked.
        if (allianceMenuMembersListGroup.Exists())
            allianceMenuMembersListGroup.Interactable = true;
        if (updatingMember is { } member)
            AllianceManager.Instance.SetMembership(
                member.Id,
                member.PendingAllianceMembership.ToString(),
                error => UpdateMembershipComplete(error, member)
            );
        updatingMember = null;
        while (membershipUpdateActions.TryDequeue(out var action))
            action();
    }

    /// <summary>
    /// Settles the pending rank by the server's answer. The records are corrected even if the
    /// window has closed meanwhile, since CloseMenu sends a change just before closing; only the
    /// redraw needs the window.
    /// </summary>
    private void UpdateMembershipComplete(VWServerMessage? error, VWUser member)
    {
        // Must be read first, because a refusal overwrites the pending rank a few lines on.
        var wasHandOver = member.PendingAllianceMembership == AllianceMembership.FleetAdmiral;
        if (error is not null)
        {
            member.PendingAllianceMembership = (AllianceMembership)Math.Max(0, (int)member.AllianceMembership);
            // The player stepped down as the request went out; a refused hand-over gives the rank back.
            if (wasHandOver && handOverFallback is { } rank)
                StepDown(rank);
            FleetMenus.ShowOops(error.Message);
        }
        else
            member.AllianceMembership = (AllianceMembership)Math.Max(0, (int)member.PendingAllianceMembership);
        if (wasHandOver)
            handOverFallback = null;
        if (this.Exists())
            UpdateAllianceMembers();
    }

    /// <summary>
    /// Sends the approval at once, without the pause of the rank changes. The pending rank shows
    /// Ensign right away, while the confirmed one waits for ApprovalComplete.
    /// </summary>
    public void ApproveMember()
    {
        if (selectedMember is not { } member)
            return;
        AllianceManager.Instance.ApproveMember(member.Id, error => ApprovalComplete(error, member));
        member.PendingAllianceMembership = AllianceMembership.Ensign;
        UpdateAllianceMembers();
        UpdateMembersOptionsPanel();
    }

    // A refused approval shows the applicant as the applicant that they still are.
    private void ApprovalComplete(VWServerMessage? error, VWUser member)
    {
        if (error is null)
            member.AllianceMembership = AllianceMembership.Ensign;
        else
        {
            member.PendingAllianceMembership = member.AllianceMembership;
            FleetMenus.ShowOops(error.Message);
        }
        if (!this.Exists())
            return;
        UpdateAllianceMembers();
        UpdateMembersOptionsPanel();
    }

    public void KickMember()
    {
        FleetMenus.PlayClick();
        // A rank change still waiting would otherwise reach the server after the kick.
        CheckIfNeedUpdateMembership();
        if (selectedMember is not { } member)
            return;
        // The name is inserted last and made safe, so that markup in it cannot alter the red
        // warning.
        var message = string.Format(
            CultureInfo.InvariantCulture,
            "Are you sure you want to kick {0} from the Fleet?".Translate()
                + "\n\n<color=red>"
                + "WARNING: This player will no longer be able to rejoin your fleet during the tournament finals until the start of the next month.".Translate()
                + "</color>",
            RichText.MakeSafe(member.Name)
        );
        AlertController.ShowOptionPanel(
            "Fleet Membership".Translate(),
            message,
            () => ConfirmKick(member),
            countdownTime: 3
        );
    }

    /// <summary>
    /// Sends a kick as a change of rank to None. The member is the one named in the question,
    /// whatever is selected by the time it is confirmed.
    /// </summary>
    private void ConfirmKick(VWUser member)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        AllianceManager.Instance.SetMembership(
            member.Id,
            nameof(AllianceMembership.None),
            error => KickComplete(error, member)
        );
    }

    private void KickComplete(VWServerMessage? error, VWUser member)
    {
        AlertController.HideWaitPanel();
        if (!this.Exists())
            return;
        if (error is not null)
        {
            // The list is redrawn and the card hidden when the message is dismissed, not while it
            // is still up.
            FleetMenus.ShowOops(
                error.Message,
                () =>
                {
                    UpdateAllianceMembers();
                    ShowOptions(false);
                }
            );
            return;
        }
        if (selectedMember?.Id == member.Id && VwAlliance is { } fleet)
        {
            // Corrects the totals without another download: 20 members and 5000 trophies, less a
            // member with 300, become 19 and 4700. Clearing the rank and fleet id makes
            // UpdateAllianceMembers remove the row.
            fleet.NumberOfMembers--;
            fleet.Trophy -= member.Trophy;
            member.AllianceMembership = member.PendingAllianceMembership = AllianceMembership.None;
            member.AllianceId = 0;
            allianceMembers.Remove(member);
            selectedMember = null;
            UpdateAllianceInfo();
        }
        UpdateAllianceMembers();
        ShowOptions(false);
    }

    public void MakeMemberFounder()
    {
        FleetMenus.PlayClick();
        if (selectedMember is not { } member)
            return;
        AlertController.ShowOptionPanel(
            "Fleet Membership".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to make {0} the Fleet Admiral of the Fleet? You will lose Fleet Admiral privileges and become a Vice Admiral instead.".Translate(),
                RichText.MakeSafe(member.Name)
            ),
            () => ConfirmFounder(member),
            countdownTime: 3
        );
    }

    /// <summary>
    /// Sets the pending rank directly, since PromoteMember stops below the player's own.
    /// selectedMember is set again because the routine takes its target from there.
    /// </summary>
    private void ConfirmFounder(VWUser member)
    {
        // Taken before the queued StepDown overwrites the player's rank; UpdateMembershipComplete
        // clears it once the answer is in.
        handOverFallback = _playerVwUser.AllianceMembership;
        member.PendingAllianceMembership = AllianceMembership.FleetAdmiral;
        selectedMember = member;
        UpdateMembershipOnServer(() => StepDown(AllianceMembership.ViceAdmiral));
        UpdateAllianceMembers();
        ShowOptions(false);
    }

    /// <summary>The player's rank before a hand-over was sent, so that a refused one can give it back.</summary>
    private AllianceMembership? handOverFallback;

    /// <summary>
    /// Writes a rank to the player's record and to the matching list entry. It serves both ways:
    /// down to Vice Admiral as the hand-over is sent, and back up if it is refused.
    /// </summary>
    private void StepDown(AllianceMembership rank)
    {
        _playerVwUser.AllianceMembership = _playerVwUser.PendingAllianceMembership = rank;
        if (allianceMembers.Find(member => member.Id == _playerVwUser.Id) is { } entry)
            entry.AllianceMembership = entry.PendingAllianceMembership = rank;
    }

    public void ShowMemberProfile()
    {
        if (selectedMember is not { } member)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        AllianceManager.Instance.GetAllianceUser(member.Id, ProfileDownloaded);
    }

    /// <summary>
    /// Swaps the main view for the profile once the record has arrived. The wait panel goes first,
    /// so that neither a failure nor a closed window leaves it standing.
    /// </summary>
    private void ProfileDownloaded(VWServerMessage? error, VWUser? member)
    {
        AlertController.HideWaitPanel();
        if (error is not null || member is null)
        {
            FleetMenus.ShowOops(error?.Message);
            return;
        }
        if (!this.Exists())
            return;
        allianceMenuMainPanel.SetActive(false);
        ShowOptions(false);
        allianceMenuMemberProfilePanel.SetActive(true);
        allianceMenuMemberProfilePanel.UpdateProfile(member);
    }
}
