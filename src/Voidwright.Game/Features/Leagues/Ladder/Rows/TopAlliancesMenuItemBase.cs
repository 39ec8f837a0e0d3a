/*
 * Shows a fleet in a leaderboard and acts on clicks. SetData stores the fleet and its index and
 * calls UpdateUI, which fills the row, lets ShowButtons choose between Raid, Join and the immunity
 * time, and adds score and division banner during the finals. Joining takes a round trip:
 * JoinAlliance sends the request, AllianceJoined gets the answer, and BecomeCandidateOf brings the
 * local user, ship and scene in line with it. The two static fade values are shared by all rows.
 */
namespace Voidwright.Game;

/// <summary>One fleet of a leaderboard, which can be looked at, raided or applied to.</summary>
public abstract partial class TopAlliancesMenuItemBase : DDSuperView
{
    /// <summary>
    /// Serves both as the limit shown beside the member count and as the bar to joining, so the two
    /// agree.
    /// </summary>
    private const int MostMembers = 100;
    /// <summary>
    /// A single bit of the user's ClientDailyRewardStatus. While it is set, Raid is not offered.
    /// </summary>
    private const int StarbaseRaidFlag = 256;

    /// <summary>Where the rows' shared fade between trophies and score stands, from 0 to 3.</summary>
    public static float synAlpha;

    /// <summary>Whether some row drives that fade.</summary>
    public static bool syncRoot;

    [Wired]
    protected TextLabel scoreAmountText = null!;

    [Wired]
    protected CanvasGroup scorePanelCanvasGroup = null!;

    [Wired]
    protected CanvasGroup trophyPanelCanvasGroup = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private Image divisionBackgroundBanner = null!;

    [Wired]
    private TextLabel indexText = null!;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    private TextLabel allianceNameText = null!;

    [Wired]
    private TextLabel trophyAmountText = null!;

    [Wired]
    private TextLabel membersAmountText = null!;

    [Wired]
    private Button raidButton = null!;

    [Wired]
    private Button joinButton = null!;

    [Wired]
    private TextLabel raidImmunityTimerText = null!;

    /// <summary>
    /// Both values are static and outlive the rows. If syncRoot stayed true over a reset,
    /// SetSyncAnimation would take the fade for running and start none.
    /// </summary>
    static TopAlliancesMenuItemBase() => Runtime.Resetting += () => (synAlpha, syncRoot) = (0, false);

    public VWAlliance? VwAlliance { get; private set; }

    protected static bool IsFinals => TournamentManager.Instance.IsLastTournamentPhase();

    /// <summary>
    /// Also false while the row has no fleet.
    /// </summary>
    private bool hasStarbase => VwAlliance is { AllianceShipUserId: not 0 };

    /// <summary>
    /// Both values must be stored before UpdateUI runs, as it reads them from the properties.
    /// </summary>
    public void SetData(int dataIndex, VWAlliance allianceData)
    {
        (DataIndex, VwAlliance) = (dataIndex, allianceData);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (VwAlliance is not { } fleet)
            return;
        // DataIndex counts from 0, so the first row shows "1.".
        indexText.Text = $"{DataIndex + 1}.";
        allianceIcon.SetImageSprite(SpriteManager.Instance.GetSpriteById(fleet.AllianceSpriteId), nativeSize: true);
        allianceNameText.Text = RichText.MakeSafe(fleet.AllianceName);
        membersAmountText.Text = $"{fleet.NumberOfMembers}/{MostMembers}";
        trophyAmountText.Text = $"{fleet.Trophy}";
        background.Color = LadderMenus.RowColor(fleet.AllianceId == LadderMenus.User.AllianceId);
        ShowButtons(fleet);

        // Set either way on each update, so that a row filled during the finals loses its banner
        // afterwards.
        divisionBackgroundBanner.SetActive(IsFinals);
        if (!IsFinals)
            return;
        scoreAmountText.Text = $"{fleet.Score}";
        // The fleet holds only the id of its division. The banner's sprite id comes from the
        // division's design.
        if (
            TournamentManager
                .Instance.GetDivisionDesignDictionary()
                .TryGetValue(fleet.DivisionDesignId, out var division)
        )
            SharedManager.SetSpriteKey(
                divisionBackgroundBanner.SceneObject,
                SpriteManager.Instance.GetSpriteById(division.BackgroundSpriteId)?.SpriteKey,
                nativeSize: true
            );
    }

    public void BrowseAlliance()
    {
        LadderMenus.PlayClick();
        if (VwAlliance is not null)
            LadderMenus.OpenFleet(VwAlliance);
    }

    public void RaidAlliance()
    {
        LadderMenus.PlayClick();
        if (VwAlliance is not null)
            MainSceneUIManager.Instance.OrNull()?.RaidAlliance(VwAlliance);
    }

    public void JoinAlliance()
    {
        LadderMenus.PlayClick();
        if (VwAlliance is null)
            return;
        // Stays off while the request runs, so that it is not sent twice. AllianceJoined turns it
        // on again after a failure, and ShowButtons does at the next update.
        joinButton.Interactable = false;
        AlertController.ShowWaitPanel("Joining...".Translate());
        AllianceManager.Instance.JoinAlliance(AllianceJoined, VwAlliance.AllianceId);
    }

    /// <summary>
    /// Applies the accepted application locally. User and ship get the same id, name and icon, and
    /// they get them before the refreshes below, so that whatever those read is already new.
    /// </summary>
    private static void BecomeCandidateOf(VWAlliance fleet)
    {
        AllianceManager.Instance.PlayerVwAlliance = fleet;
        var user = LadderMenus.User;
        var flag = (fleet.AllianceId, fleet.AllianceName, fleet.AllianceSpriteId);
        (user.AllianceId, user.AllianceName, user.AllianceSpriteId) = flag;
        user.AllianceMembership = AllianceMembership.Candidate;
        if (ShipManager.Instance.PlayerShip is { } ship)
            (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = flag;

        MainSceneUIManager.Instance.OrNull()?.UpdateInfoPanel();
        // Without a main scene or a ship in it, there is nothing more to refresh.
        if (MainSceneController.Instance.OrNull()?.playerShipEntity.OrNull() is not { } home)
            return;
        home.UpdateFleetFlagIcon();
        foreach (var council in home.roomEntities.Where(view => view.Room?.RoomType == RoomType.Council))
            council.CheckNotifications();
    }

    /// <summary>
    /// A player in fleet 7 may raid fleet 9 if that has a starbase, no immunity left and the daily
    /// flag is clear. A player without a fleet may join one with 99 members, but not one with 100,
    /// and needs a Council room. Since isInFleet must be true for one and false for the other, both
    /// buttons never show together.
    /// </summary>
    private void ShowButtons(VWAlliance fleet)
    {
        var user = LadderMenus.User;
        // A fleet without a starbase counts as having no immunity, so no time is shown for it.
        var immunity = hasStarbase ? fleet.ImmunityTimeRemaining : 0;
        var isInFleet = AllianceManager.Instance.PlayerVwAlliance is not null;
        var mayRaid =
            isInFleet
            && hasStarbase
            && immunity <= 0
            && !UserManager.stationLogin
            && fleet.AllianceId != user.AllianceId
            && (user.ClientDailyRewardStatus & StarbaseRaidFlag) == 0;
        // Comparing with true makes a missing player ship count as having no Council room.
        var mayJoin =
            !isInFleet
            && fleet.NumberOfMembers < MostMembers
            && ShipManager.Instance.PlayerShip?.HasRoomOfType(RoomType.Council) == true;

        raidButton.SetActive(mayRaid);
        joinButton.SetActive(mayJoin);
        // An earlier join request may have left the button off, and the row may now show another
        // fleet.
        joinButton.Interactable = true;
        raidImmunityTimerText.SetActive(!mayRaid && !mayJoin);
        raidImmunityTimerText.Text = immunity > 0 ? SharedManager.ConvertTimeToString((int)immunity) : "";
    }

    /// <summary>
    /// A null fleet means failure, with the reason in error. The wait panel is closed first in both
    /// cases, since JoinAlliance opened it.
    /// </summary>
    private void AllianceJoined(VWAlliance? joinedVwAlliance, string error)
    {
        AlertController.HideWaitPanel();
        if (joinedVwAlliance is null)
        {
            LadderMenus.ShowOops(error);
            joinButton.Interactable = true;
            return;
        }
        BecomeCandidateOf(joinedVwAlliance);
        AlertController.ShowAlert(
            "Fleet".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You sent the application to \"{0}\"!".Translate(),
                RichText.MakeSafe(joinedVwAlliance.AllianceName)
            )
        );
    }
}
