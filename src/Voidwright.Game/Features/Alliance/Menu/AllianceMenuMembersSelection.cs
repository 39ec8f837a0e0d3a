/*
 * Shows one fleet member as a row of a list and passes a press on it to the fleet window. The
 * row's owner sets the member and the fleet and then calls UpdateUI, which fills the texts, picks
 * the background and decides which buttons respond. UpdateUI relies on ShowAbsence for the badge
 * beside the name and for the brightness of the row. BuildView creates the parts and the animator,
 * which have to exist before UpdateUI or OnEnabled uses them. In the last tournament phase the
 * score is brought in both by UpdateUI and by the animator's finals state.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One member in the fleet window's list: rank, badge of newness or absence, donations and standing.</summary>
public sealed class AllianceMenuMembersSelection : Component
{
    /// <summary>
    /// The comparison is strict: a member who joined 7 days ago still has the badge, one who joined
    /// 8 days ago does not.
    /// </summary>
    private const int NewForDays = 8;
    /// <summary>
    /// The comparison is strict here too: 14 idle days show nothing, 15 show the badge.
    /// </summary>
    private const int IdleAfterDays = 14;

    /// <summary>
    /// Has to be set before UpdateUI; while it is null, updating, selecting and inspecting do
    /// nothing.
    /// </summary>
    public VWUser? VwUser;

    /// <summary>
    /// The fleet that the listed member is shown under. Its id is compared with that of the
    /// player's own fleet to decide whether the row can be pressed.
    /// </summary>
    public VWAlliance? VwAlliance;

    /// <summary>
    /// Public because the row's owner writes it; UpdateUI leaves it alone.
    /// </summary>
    [Wired]
    public TextLabel indexText = null!;

    [Wired]
    private Button inspectButton = null!;

    [Wired]
    private Image playerLogoIcon = null!;

    [Wired]
    private TextLabel playerNameText = null!;

    [Wired]
    private TextLabel playerRoleText = null!;

    /// <summary>
    /// One badge serves two messages, days since joining and time of absence; if both apply,
    /// absence wins because it is written last.
    /// </summary>
    [Wired]
    private SceneObject daysJoinedPanel = null!;

    [Wired]
    private Image daysJoinedIcon = null!;

    [Wired]
    private TextLabel daysJoinedText = null!;

    [Wired]
    private TextLabel crewDonatedText = null!;

    [Wired]
    private TextLabel suppliesDonatedText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private SceneObject scorePanel = null!;

    [Wired]
    private TextLabel scoreText = null!;

    /// <summary>
    /// The picture of the row itself, on the same view as rowButton, so its colour tints the whole
    /// row.
    /// </summary>
    [Wired]
    private Image background = null!;

    [Wired]
    private Button rowButton = null!;

    /// <summary>
    /// Ties OnEnabled, which sets the flag, to the condition of the animator's finals state.
    /// </summary>
    private const string FinalsWeekFlag = "isFinalsWeek";

    private Animator animator = null!;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// Compared by id, because the listed record may be a different object from the one UserManager
    /// holds for the same player.
    /// </summary>
    private bool IsPlayer => VwUser?.Id == Player.Id;

    /// <summary>
    /// The selected member, or null for none, affects only the background colour.
    /// </summary>
    public void UpdateUI(VWUser? selectedMember)
    {
        if (VwUser is not { } member)
            return;
        playerNameText.Text = RichText.MakeSafe(member.Name);
        // Name colour and role follow the pending membership, whereas the check on pressing the
        // row uses the player's AllianceMembership.
        playerNameText.Color = member.PendingAllianceMembership.MembershipColor();
        playerRoleText.Text = AllianceManager.GetMembershipString(member.PendingAllianceMembership).Translate();
        playerLogoIcon.SetImageSprite(member.IconSprite, nativeSize: true);

        var shade = ShowAbsence(member);
        // The player's own row carries the listed membership over to UserManager's record, before
        // the check on pressing the row reads it below.
        if (IsPlayer)
            Player.AllianceMembership = member.AllianceMembership;
        // The first match wins: the selected row is green even if it is the player's own, the
        // player's row otherwise has the legendary colour, and only the remaining rows show the
        // shade.
        background.Color =
            selectedMember?.Id == member.Id ? new(0, 1, 0, 1)
            : IsPlayer ? Rarity.Legendary.RarityColor()
            : new(shade, shade, shade, 1);
        inspectButton.Interactable = !IsPlayer;
        crewDonatedText.Text = $"{member.CrewDonated}";
        suppliesDonatedText.Text = $"{member.AllianceSupplyDonation}";
        trophyText.Text = $"{member.Trophy}";
        trophyText.Color = new(shade, shade, shade, 1);
        var isFinals = TournamentManager.Instance.IsLastTournamentPhase();
        // Set on each update, with false as well, so that the score is hidden again once the last
        // phase is over.
        scorePanel.SetActive(isFinals);
        scoreText.Text = $"{member.AllianceScore}";
        // The player's own row can be pressed in any case. Another member's row needs the player's
        // own fleet, no station login and a rank above Ensign, which relies on the membership
        // values being ordered by rank.
        rowButton.Interactable =
            IsPlayer
            || (
                AllianceManager.Instance.PlayerVwAlliance?.AllianceId == VwAlliance?.AllianceId
                && !UserManager.stationLogin
                && Player.AllianceMembership > AllianceMembership.Ensign
            );
    }

    /// <returns>The row's brightness: dimmed for a member away for more than a month.</returns>
    private float ShowAbsence(VWUser member)
    {
        var joined = FleetMenus.DaysSince(member.AllianceJoinDate);
        // A member whose pending rank is Fleet Admiral gets no newness badge, however recent the
        // join date.
        var isNew = member.PendingAllianceMembership != AllianceMembership.FleetAdmiral && joined < NewForDays;
        // Also switches off a badge left from an earlier update; the absence checks below may
        // switch it on again.
        daysJoinedPanel.SetActive(isNew);
        if (isNew)
        {
            daysJoinedIcon.SetImageSprite(SpriteManager.GetSpriteByKey("NewJoinIcon"));
            daysJoinedText.Text = $"{joined}";
        }
        // Checked before the day count, so a long absence gets the fixed text and is the only case
        // that dims the row.
        if (FleetMenus.IsAway(member.LastLoginDate))
        {
            ShowInactivity(">1mo".Translate());
            return 0.5f;
        }
        var idle = FleetMenus.DaysSince(member.LastLoginDate);
        // The text counts from the end of the allowed period: 20 idle days pass 6 to the
        // conversion, and the row keeps full brightness.
        if (idle > IdleAfterDays)
            ShowInactivity(SharedManager.ConvertTimeToInactivityDateString(idle - IdleAfterDays));
        return 1;
    }

    /// <summary>
    /// Switches the panel on itself, since ShowAbsence has just switched it off for a member who is
    /// not new.
    /// </summary>
    private void ShowInactivity(string text)
    {
        daysJoinedPanel.SetActive(true);
        daysJoinedIcon.SetImageSprite(SpriteManager.GetSpriteByKey("InactiveIcon"));
        daysJoinedText.Text = text;
    }

    public void OpenMemberSettings()
    {
        // The row only selects: the options that open sound their opening, and the ones that close their click.
        if (
            VwUser is { } member
            && AllianceMenuPanel.singletonObject.OrNull()?.GetComponent<AllianceMenuPanel>() is { } panel
        )
            panel.MemberSelected(member);
    }

    public void InspectShip()
    {
        if (VwUser is null)
            return;
        // The inspect scene is told whom to show through this static value and not through an
        // argument, so it has to be set before the scene change.
        MatchmakingController.inspectedUserId = VwUser.Id;
        MainSceneUIManager.Instance.OrNull()?.GoToScene(nameof(GameSceneName.InspectScene));
    }

    public void ShowDaysJoinedInfo() =>
        Info("Days Joined", "The number of days this member has been in the Fleet since joining.");

    public void ShowCrewsDonatedInfo() =>
        Info("Crews Donated", "The amount of times this member has donated a crew to the Fleet.");

    public void ShowSuppliesDonatedInfo() =>
        Info(
            "Resources Donated",
            "The value representing the amount of resources donated to the Fleet by this member."
        );

    public void ShowTrophyInfo() => Info("Trophies", "The current amount of trophies possessed by this member.");

    public void ShowScoreInfo() =>
        Info("Tournament Score", "The current amount of points currently accumulated by this member.");

    private static void Info(string title, string message)
    {
        AlertController.ShowAlert(title.Translate(), message.Translate());
    }

    /// <summary>
    /// The phase is checked whenever the row is enabled; the flag then moves the animator to the
    /// state whose start shows the score.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (TournamentManager.Instance.IsLastTournamentPhase())
            animator.SetBool(FinalsWeekFlag, true);
    }

    /// <summary>The row's animator: during the finals week it brings the member's tournament score into the row.</summary>
    private void AuthorAnimator()
    {
        animator.Add("Regular");
        animator.Add("FinalsWeek").When(FinalsWeekFlag).AtStart(() => scorePanel.SetActive(true));
    }

    /// <summary>
    /// The score starts hidden and appears only through UpdateUI or the finals state.
    /// AuthorAnimator comes after the layout because it needs the animator assigned there.
    /// </summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Add(out animator)
            .Row(
                Label("", TextStyle.Strong).Width(18).Align(TextAlignment.Right).As(out indexText),
                Slot(26).NativeSize().ContentAs(out playerLogoIcon),
                Column(
                        Row(
                            Label("", TextStyle.Strong).As(out playerNameText).Grow(),
                            Row(Icon().As(out daysJoinedIcon), Label("", TextStyle.Small).As(out daysJoinedText))
                                .Gap(1)
                                .OnClick(ShowDaysJoinedInfo)
                                .As(out daysJoinedPanel)
                        ),
                        Label("", TextStyle.Small).Tint(Theme.Muted).As(out playerRoleText)
                    )
                    .Gap(0)
                    .Grow(),
                Stat(Glyph.Crew, ShowCrewsDonatedInfo).PartAs("Value", out crewDonatedText),
                Stat(Glyph.Supply, ShowSuppliesDonatedInfo).PartAs("Value", out suppliesDonatedText),
                Stat(Glyph.Trophy, ShowTrophyInfo).PartAs("Value", out trophyText),
                Stat(Glyph.Medal, ShowScoreInfo).PartAs("Value", out scoreText).Hidden().As(out scorePanel),
                IconButton(Glyph.Eye, InspectShip, size: 20).As(out inspectButton)
            )
            .Key(Tone.Steel, OpenMemberSettings)
            .As(out rowButton)
            .As(out background)
            .Pad(4, 2)
            .Gap(3)
            .Height(34);
        // Most rows are out of use for most players (every row of another fleet, and all but one's own row for an
        // ensign), and they are still there to be read: such a row keeps its steel and its lettering, which a key out
        // of use would grey, so that the list's one dimming still tells of a member away for over a month.
        rowButton.Sprites = rowButton.Sprites with
        {
            Disabled = null,
        };
        rowButton.SceneObject.RequireComponent<ButtonFeedback>().FadesOutOfUse = false;
        AuthorAnimator();
    }

    /// <summary>
    /// The label is named "Value" because BuildView fetches it by that name. The click belongs to
    /// the whole row, so both icon and number open the help.
    /// </summary>
    private static View Stat(Glyph glyph, Action info) =>
        // Narrow enough that a long name still fits beside four of them while a tournament's finals show the score.
        Row(Icon(glyph), Label("", TextStyle.Small).Named("Value").Align(TextAlignment.Right).Width(26))
            .Gap(1)
            .OnClick(info);
}
