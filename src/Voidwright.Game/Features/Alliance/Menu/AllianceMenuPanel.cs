/*
 * Loads a fleet and its members, shows the fleet's figures, and offers the actions that fit the
 * player's rank and fleet. An opener sets VwAlliance or searchAllianceId before ShowMenu runs;
 * InitializeAllianceMenu then fetches what is needed, and DisplayAllianceMenu stores it, builds
 * the rows and calls UpdateAllianceInfo. These inputs and the open window's object are static, so
 * one window counts as open at a time and a duplicate is destroyed. Replies may arrive after the
 * window has gone, so callbacks that touch its views check Exists first.
 */
namespace Voidwright.Game;

/// <summary>
/// The fleet window: one fleet, the player's or another, with its badge, figures, description and members, and what the
/// player may do with it: join, leave, edit, announce, donate Glint, report its name and go to its starbase.
/// </summary>
public sealed partial class AllianceMenuPanel : MenuPanel
{
    /// <summary>
    /// The ship design whose assets are downloaded before the starbase menu opens.
    /// </summary>
    private const int StarbaseShipDesignId = 77;
    /// <summary>
    /// Approved members needed to build a starbase. The alert in OpenEditStation spells the number
    /// out in its text, so the two must change together.
    /// </summary>
    private const int StarbaseMembers = 10;
    private const float EmptyAnnouncementHeight = 25;
    private const string SupportSubject = "Reporting Inappropriate Fleet Name";

    /// <summary>The open window's object, or none.</summary>
    public static SceneObject? singletonObject;

    /// <summary>The fleet to show, set by the opener; fresher records replace it while loading.</summary>
    public static VWAlliance? VwAlliance;

    /// <summary>A fleet to fetch when <see cref="VwAlliance"/> is none; 0 for none.</summary>
    public static int searchAllianceId;

    [Wired]
    private SceneObject allianceMenuLoadingPanel = null!;

    [Wired]
    private SceneObject allianceMenuMainPanel = null!;

    [Wired]
    private CanvasGroup allianceMenuInfoPanel = null!;

    [Wired]
    private SceneObject allianceMenuEditPanel = null!;

    [Wired]
    private SceneObject allianceMenuAnnouncementEditPanel = null!;

    [Wired]
    internal Image allianceMenuInfoLogoIcon = null!;

    [Wired]
    private TextLabel allianceMenuInfoNameText = null!;

    [Wired]
    private TextLabel allianceMenuInfoGlintText = null!;

    [Wired]
    private TextLabel allianceMenuInfoRankingText = null!;

    [Wired]
    private AllianceMenuPanelStat allianceMenuInfoTrophyText = null!;

    [Wired]
    private TextLabel allianceMenuInfoMinTrophyText = null!;

    [Wired]
    private TextLabel allianceMenuInfoMinScoreText = null!;

    [Wired]
    private TextLabel allianceMenuInfoTotalMembersText = null!;

    [Wired]
    private TextLabel allianceMenuInfoTypeText = null!;

    [Wired]
    private TextLabel allianceMenuInfoDescriptionText = null!;

    [Wired]
    private Button allianceMenuAnnouncementPanel = null!;

    [Wired]
    private TextLabel allianceMenuAnnouncementText = null!;

    [Wired]
    private SceneObject allianceMenuAnnouncementEditIcon = null!;

    [Wired]
    private SceneObject allianceMenuInfoStationButton = null!;

    [Wired]
    private SceneObject allianceMenuInfoLeaveButton = null!;

    [Wired]
    private SceneObject allianceMenuInfoJoinButton = null!;

    [Wired]
    private SceneObject allianceMenuInfoEditButton = null!;

    [Wired]
    private SceneObject allianceMenuInfoDonateGlintButton = null!;

    [Wired]
    private TextField allianceMenuAnnouncementEditPanelTextField = null!;

    [Wired]
    private Toggle allianceMenuAnnouncementNotificationCheckBoxToggle = null!;

    /// <summary>
    /// The player's record as taken when the window was shown. Member rows and rank checks on the
    /// options card use it, whereas Rank asks FleetMenus.User each time.
    /// </summary>
    private VWUser _playerVwUser = new();

    /// <summary>
    /// Static fields outlive a window, so a reset has to clear them, the member selection included.
    /// A static constructor runs once, so the handler is added once.
    /// </summary>
    static AllianceMenuPanel() =>
        Runtime.Resetting += () =>
        {
            (singletonObject, VwAlliance, searchAllianceId) = (null, null, 0);
            (selectedMember, updatingMember) = (null, null);
        };

    private static bool IsFinals => TournamentManager.Instance.IsLastTournamentPhase();

    private static AllianceMembership Rank => FleetMenus.User.AllianceMembership;

    /// <summary>Whether the shown fleet is the player's own.</summary>
    private static bool IsOwnFleet =>
        AllianceManager.Instance.PlayerVwAlliance is { } own && VwAlliance?.AllianceId == own.AllianceId;

    public static SceneObject? GetSceneObject() => singletonObject;

    /// <summary>
    /// Loads the open window's fleet anew, and does nothing if no window is open.
    /// </summary>
    public static void RefreshAllianceMenu() =>
        singletonObject.OrNull()?.GetComponent<AllianceMenuPanel>()?.InitializeAllianceMenu();

    /// <summary>
    /// Only the window that claimed singletonObject in OnCreated is shown; any other destroys
    /// itself here. The player's record must be set before loading starts, because BuildMemberRows
    /// looks for the player's id among the members.
    /// </summary>
    public override void ShowMenu()
    {
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        _playerVwUser = FleetMenus.User;
        base.ShowMenu();
        allianceMenuEditPanel.SetActive(false);
        InitializeAllianceMenu();
    }

    /// <summary>Every way of closing, the one that goes on to the starbase included, sends a waiting rank change first.</summary>
    public override void CloseMenu(Action? endAction)
    {
        CheckIfNeedUpdateMembership();
        // Cleared only by the window that holds it, and before the base closes, so that OnCreated
        // of a new window can claim the place.
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.CloseMenu(endAction);
    }

    public void ShowMainPanel() => ShowMainPanel(true);

    /// <summary>
    /// Leads back from the edit, announcement, profile and badge views by hiding all of them,
    /// whichever was open. The figures are drawn again because they may have changed meanwhile.
    /// </summary>
    public void ShowMainPanel(bool playClickSound)
    {
        if (playClickSound)
            FleetMenus.PlayClick();
        titleText.Text = "Fleet".Translate();
        allianceMenuMainPanel.SetActive(true);
        allianceMenuEditPanel.SetActive(false);
        allianceMenuAnnouncementEditPanel.SetActive(false);
        allianceMenuMemberProfilePanel.SetActive(false);
        allianceMenuBadgeSelectionsPanel.SetActive(false);
        UpdateAllianceInfo();
    }

    /// <summary>
    /// Shows the loading view and starts the fetch. A fleet in VwAlliance wins over
    /// searchAllianceId; with neither, an error is shown and the window closes.
    /// </summary>
    public void InitializeAllianceMenu()
    {
        allianceMenuLoadingPanel.SetActive(true);
        allianceMenuMainPanel.SetActive(false);
        allianceMenuInfoPanel.SceneObject.SetActive(false);
        if (VwAlliance is { } fleet)
            AllianceManager.Instance.DownloadAllianceMembers(DisplayAllianceMenu, fleet.AllianceId, 0, 100);
        else if (searchAllianceId != 0)
            AllianceManager.Instance.GetAlliance(searchAllianceId, FleetFetched);
        else
            FleetMenus.ShowError(HandleClose);
    }

    private void FleetFetched(VWServerMessage? error, VWAlliance? fleet)
    {
        if (!this.Exists())
            return;
        if (fleet is null)
        {
            if (error is null)
                FleetMenus.ShowError(HandleClose);
            else
                FleetMenus.ShowOops(error.Message, HandleClose);
            return;
        }
        // With the fleet now stored, the second pass takes the first branch and downloads the
        // members.
        VwAlliance = fleet;
        InitializeAllianceMenu();
    }

    /// <summary>
    /// Takes over the downloaded fleet and members. The fleet is stored before the rows are built,
    /// since each row is given VwAlliance.
    /// </summary>
    private void DisplayAllianceMenu(VWServerMessage? error, VWAlliance? fleet, List<VWUser>? members)
    {
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message, HandleClose);
            return;
        }
        if (!this.Exists() || !allianceMenuMainPanel.Exists())
            return;
        allianceMenuMainPanel.SetActive(true);
        allianceMenuInfoPanel.SceneObject.SetActive(true);

        if (fleet is not null)
        {
            // A record without a ranking must not wipe out a known one: if the shown fleet had 12
            // and the download says 0, 12 is kept. The ids are compared so that another fleet's
            // ranking is not carried over.
            if (VwAlliance?.AllianceId == fleet.AllianceId && fleet.Ranking == 0)
                fleet.Ranking = VwAlliance.Ranking;
            VwAlliance = fleet;
            // Keeps the player's own fleet on the same record as the window, so both show the same
            // figures.
            if (AllianceManager.Instance.PlayerVwAlliance?.AllianceId == fleet.AllianceId)
                AllianceManager.Instance.PlayerVwAlliance = fleet;
        }
        // During the finals the list goes by rank, then by score. OrderByDescending is stable, so
        // the last sort decides and the first one settles ties: a higher rank with 10 points
        // stands above a lower one with 900, and of two equals the one with 80 precedes the one
        // with 50. Otherwise the order received is kept.
        allianceMembers = IsFinals
            ?
            [
                .. (members ?? [])
                    .OrderByDescending(member => member.AllianceScore)
                    .OrderByDescending(member => member.AllianceMembership),
            ]
            : members ?? [];
        BuildMemberRows();
        allianceMenuLoadingPanel.SetActive(false);
        allianceMenuInfoPanel.Alpha = 1;
        UpdateAllianceInfo();
    }

    /// <summary>
    /// Redraws the figures and buttons from VwAlliance without fetching anything, so callers must
    /// update that record first. It can be called at any time after loading and returns quietly if
    /// there is no fleet or the labels are gone.
    /// </summary>
    public void UpdateAllianceInfo()
    {
        if (VwAlliance is not { } fleet || !allianceMenuInfoNameText.Exists())
            return;
        allianceMenuInfoLogoIcon.SetImageSprite(FleetMenus.Badge(fleet.AllianceSpriteId), nativeSize: true);
        allianceMenuInfoNameText.Text = RichText.MakeSafe(fleet.AllianceName);
        allianceMenuInfoGlintText.Text = $"{"Glint".Translate()}: {fleet.Credits}";
        // A ranking of 0 means that none is known, so the line is hidden.
        allianceMenuInfoRankingText.SceneObject.SetActive(fleet.Ranking != 0);
        allianceMenuInfoRankingText.Text = $"{"Ranking".Translate()}: {fleet.Ranking}";
        allianceMenuInfoTrophyText.Line.Text = $"{"Trophy".Translate()}: {fleet.Trophy}";
        allianceMenuInfoMinTrophyText.Text = $"{"Min Trophy".Translate()}: {fleet.MinTrophyRequired}";
        allianceMenuInfoMinScoreText.Text = $"{"Min Score For Reward".Translate()}: {fleet.MinScoreContribution}";
        allianceMenuInfoTypeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Type".Translate() + ": {0}",
            (fleet.RequiresApproval ? "Private" : "Public").Translate()
        );
        allianceMenuInfoTotalMembersText.Text = $"{fleet.NumberOfMembers}/{FleetMenus.MostMembers}";
        allianceMenuInfoDescriptionText.Text = RichText.MakeSafe(fleet.AllianceDescription);
        allianceMenuInfoTrophyText.StartAnimation(fleet);

        if (IsOwnFleet)
            ShowOwnFleetActions(fleet);
        else
        {
            // Another fleet can only be joined from here, so the buttons and the announcement of
            // an own fleet are hidden again in case they were shown before.
            allianceMenuInfoJoinButton.SetActive(true);
            foreach (
                var button in (SceneObject[])
                    [
                        allianceMenuInfoLeaveButton,
                        allianceMenuInfoEditButton,
                        allianceMenuInfoStationButton,
                        allianceMenuInfoDonateGlintButton,
                    ]
            )
                button.SetActive(false);
            allianceMenuAnnouncementPanel.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Chooses the actions for the player's own fleet. Only a Vice Admiral or Fleet Admiral can
    /// edit or announce; the others can read an announcement but not tap it.
    /// </summary>
    private void ShowOwnFleetActions(VWAlliance fleet)
    {
        var isAdmiral = Rank is AllianceMembership.ViceAdmiral or AllianceMembership.FleetAdmiral;
        var announcement = fleet.LatestAllianceAnnouncement;
        var line = allianceMenuAnnouncementText;
        // Without an announcement, the line is a grey invitation to write one, held at a fixed
        // height, and hidden from members who may not write.
        if (string.IsNullOrWhiteSpace(announcement?.MessageString))
        {
            line.Text = $"+ {"Make an announcement".Translate()}";
            line.Color = new(0.5f, 0.5f, 0.5f, 1);
            line.Alignment = TextAlignment.Center;
            AnnouncementHeight(EmptyAnnouncementHeight);
            allianceMenuAnnouncementPanel.SceneObject.SetActive(isAdmiral);
            allianceMenuAnnouncementPanel.Interactable = isAdmiral;
        }
        else
        {
            line.Text =
                $"<color=aqua>{"Announcement".Translate()}:</color> {RichText.MakeSafe(announcement.MessageString)}";
            line.Color = Color.White;
            line.Alignment = TextAlignment.Left;
            AnnouncementHeight(LayoutSize.Unset);
            allianceMenuAnnouncementPanel.SceneObject.SetActive(true);
            allianceMenuAnnouncementPanel.Interactable = isAdmiral;
        }
        allianceMenuAnnouncementEditIcon.SetActive(isAdmiral);

        var atStation = UserManager.stationLogin;
        allianceMenuInfoLeaveButton.SetActive(!atStation);
        allianceMenuInfoEditButton.SetActive(isAdmiral);
        // Approved members see the button once the starbase's user id is set, unless this is a
        // station login. A Fleet Admiral sees it in every case, since OpenEditStation also leads
        // to building one: with id 0, an Ensign gets no button but the Fleet Admiral does.
        allianceMenuInfoStationButton.SetActive(
            (!atStation && Rank > AllianceMembership.Candidate && fleet.AllianceShipUserId != 0)
                || Rank == AllianceMembership.FleetAdmiral
        );
        allianceMenuInfoDonateGlintButton.SetActive(!atStation);
        allianceMenuInfoJoinButton.SetActive(false);
    }

    /// <summary>Holds the announcement line at a height, or lets it follow its text.</summary>
    private void AnnouncementHeight(float height)
    {
        // The minimum and preferred heights are set together, so the layout can neither shrink nor
        // stretch the line away from a fixed value. LayoutSize.Unset in both gives the choice back
        // to the text.
        var element = allianceMenuAnnouncementPanel.SceneObject.GetOrAddComponent<LayoutElement>();
        (element.MinHeight, element.PreferredHeight) = (height, height);
    }

    public void JoinAlliance()
    {
        FleetMenus.PlayClick();
        if (VwAlliance is not { } fleet)
            return;
        AlertController.ToggleStaticLoadingIndicator(true, "Joining...".Translate());
        AllianceManager.Instance.JoinAlliance(AllianceJoined, fleet.AllianceId);
    }

    /// <summary>
    /// Static, because it needs nothing of the window and must lift the loading indicator even if
    /// the window has closed. A null fleet marks the failure, and error then holds the reason.
    /// </summary>
    private static void AllianceJoined(VWAlliance? fleet, string error)
    {
        AlertController.ToggleStaticLoadingIndicator(false);
        if (fleet is null)
        {
            FleetMenus.ShowOops(error);
            return;
        }
        FleetMenus.Applied(fleet);
        MenuPanelController.CloseAllMenuPanels();
    }

    public void LeaveAlliance()
    {
        // A rank change still waiting has to go out while the player belongs to the fleet.
        CheckIfNeedUpdateMembership();
        var message =
            VwAlliance?.NumberOfMembers == 1
                ? "You are the last member of this Fleet. The Fleet will disband after you leave.".Translate()
                : "Are you sure you want to leave your Fleet?".Translate();
        // The warning about lost rewards is added only in the finals, and not for a last member,
        // who is told that the fleet disbands instead.
        if (VwAlliance?.NumberOfMembers != 1 && IsFinals)
            message = string.Format(
                CultureInfo.InvariantCulture,
                "{0}<color=red>{1}</color>",
                message + "\n",
                "Your tournament score will remain with the Fleet but you will lose all potential rewards for the current tournament! You will also not be able to rejoin this fleet for the rest of tournament finals.".Translate()
            );
        AlertController.ShowOptionPanel("Fleet".Translate(), message, ConfirmLeave, countdownTime: 3);
    }

    private void ConfirmLeave()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        AllianceManager.Instance.LeaveAlliance(AllianceLeft);
    }

    private void AllianceLeft(string message, bool success, ErrorCode errorCode)
    {
        AlertController.HideWaitPanel();
        if (!success)
        {
            FleetMenus.ShowOops(message);
            return;
        }
        // The player has left whether or not the window is still open, so the stored fleet is
        // reset before that check.
        AllianceManager.Instance.ResetCurrentAlliance();
        if (this.Exists())
            HandleClose();
    }

    /// <summary>Shows what a fleet search row offers the player whose record this window holds; it enables nothing.</summary>
    public void RefreshAllianceSelection(AllianceMenuSearchResultsSelection row) => row.ShowOffers(_playerVwUser);

    public void OpenDonateGlintMenu()
    {
        FleetMenus.PlayClick();
        DonationMenuPanel.isGlintDonation = true;
        DonationMenuPanel.selectedEquipmentItem = null;
        // Looks up the window when the donation is done instead of holding on to this one, so it
        // also works if the window was closed or reopened meanwhile. These static fields must be
        // set before the donation panel opens.
        DonationMenuPanel.donateAction = () =>
        {
            VwAlliance = AllianceManager.Instance.PlayerVwAlliance;
            singletonObject.OrNull()?.GetComponent<AllianceMenuPanel>()?.UpdateAllianceInfo();
        };
        GameController.CurrentUIManager?.OpenMenuPanel("DonationMenuPanel");
    }

    public void ReportAlliance() =>
        AlertController.ShowOptionPanel(
            "Report".Translate(),
            "Do you want to report this Fleet for inappropriate name?".Translate(),
            SendReport
        );

    /// <summary>
    /// Opens a mail draft with the fleet's name, the player's ship name and the device filled in.
    /// Subject and body are escaped, so that their spaces and line breaks survive inside the link.
    /// </summary>
    private void SendReport()
    {
        var body = string.Concat(
            "Please Enter your message here and attach relevant screenshots if possible",
            "\n\n\n\n________\n\nPlease Do Not Modify This\n\n",
            $"Reported Player Username: {VwAlliance?.AllianceName}\n\n",
            $"Reporting Player Username: {ShipManager.Instance.PlayerShip?.ShipName}\n\n",
            $"Model: {Device.Model}\n\nOS: {Device.OperatingSystem}\n\n________"
        );
        // The address comes from the server, and must not be able to add fields of its own.
        var address = SharedManager
            .EmailEscapeURL(SettingsManager.Instance.settings.SupportEmail)
            .Replace("%40", "@", StringComparison.Ordinal);
        UrlOpener.Open(
            $"mailto:{address}?subject={SharedManager.EmailEscapeURL(SupportSubject)}&body={SharedManager.EmailEscapeURL(body)}"
        );
    }

    /// <summary>
    /// Goes to the starbase, or lets a Fleet Admiral without one start building it. Anyone below
    /// Fleet Admiral takes the first branch, so the member count and the download concern the Fleet
    /// Admiral alone.
    /// </summary>
    public void OpenEditStation()
    {
        if (VwAlliance is not { } fleet)
            return;
        var own = AllianceManager.Instance.PlayerVwAlliance;
        if (own is { AllianceShipUserId: not 0 } || Rank != AllianceMembership.FleetAdmiral)
        {
            // The next scene reads its target from these fields, so they are set before closing.
            // The scene is loaded as the end action of CloseMenu, which sends a waiting rank
            // change first.
            MatchmakingController.inspectedUserId = fleet.AllianceShipUserId;
            MatchmakingController.isInspectingStarbase = true;
            CloseMenu(() => GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.InspectScene)));
            return;
        }
        // Candidates do not count: 12 members of whom 3 are candidates make 9, which is refused.
        if (allianceMembers.Count(member => member.AllianceMembership > AllianceMembership.Candidate) < StarbaseMembers)
        {
            AlertController.ShowAlert(
                "Fleet".Translate(),
                "You need at least 10 approved members in your Fleet to build a Starbase.".Translate(),
                isError: true
            );
            return;
        }
        var files = new HashSet<int>();
        AssetDownloadHelper.ExtractFileIds(files, ShipManager.Instance.GetShipDesignById(StarbaseShipDesignId));
        AlertController.StartAssetDownload(files, 20, null, _ => ShowAllianceStationMenu(), showBlackOverlay: true);
    }

    public void ShowAllianceStationMenu()
    {
        FleetMenus.PlayClick();
        GameController.CurrentUIManager?.OpenMenuPanel("AllianceStationMenuPanel");
    }

    /// <summary>Redraws an open window when the fleet's settings or announcement change.</summary>
    public static void NewMessage(VWMessage message, bool isPusher)
    {
        // The pattern also rejects a null message. Only the figures are redrawn, from the record
        // already in VwAlliance; the member rows stay as they are.
        if (
            message
                is {
                    MessageType: MessageType.Alliance,
                    ActivityType: ActivityType.AllianceSettingsUpdated
                        or ActivityType.ModelUpdate
                        or ActivityType.AllianceAnnouncement
                }
            && singletonObject.OrNull()?.GetComponent<AllianceMenuPanel>() is { } panel
        )
            panel.UpdateAllianceInfo();
    }

    /// <summary>
    /// The first window claims singletonObject. A later one returns before the base set-up and is
    /// destroyed when ShowMenu runs on it.
    /// </summary>
    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        titleText.Text = "Fleet".Translate();
        BindSpriteKeys();
        CreateBadgeChoices();
    }

    /// <summary>
    /// Listens only while enabled; OnDisabled takes the handler off again, so a hidden window is
    /// not redrawn by messages.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
    }

    protected override void OnDisabled()
    {
        MessageManager.newMessageDelegate -= NewMessage;
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        // Taking off a handler that is no longer there does nothing, so this may follow
        // OnDisabled. The singleton is compared first, because a destroyed duplicate must not
        // clear the place of the open window.
        MessageManager.newMessageDelegate -= NewMessage;
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.OnDestroyed();
    }
}
