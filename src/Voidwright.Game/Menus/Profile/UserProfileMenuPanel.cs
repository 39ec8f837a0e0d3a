namespace Voidwright.Game;

/// <summary>
/// A captain's career card: portrait, badge, name with fleet rank, fleet, league, ship, start date, scores, donations,
/// language, campaign progress and battle record. The player's own card also shows the ladder rank, the membership's
/// time left and the client tier.
/// </summary>
public sealed partial class UserProfileMenuPanel : MenuPanel
{
    private const int MinutesInDay = 1440;
    private const int MinutesInHour = 60;

    /// <summary>The side of the square in which the badge stands, in units.</summary>
    private const float BadgeBox = 32;

    /// <summary>The captain shown, which the opener sets before showing the window.</summary>
    public VWUser? viewedUser;

    private VWRDownloadCompletionHandler? rankingUpdateHandler;

    public override void ShowMenu()
    {
        if (viewedUser is not null)
            UpdateProfile(viewedUser);
        base.ShowMenu();
    }

    public override void CloseMenu()
    {
        base.CloseMenu();
        rankingUpdateHandler?.Invalidate();
    }

    /// <summary>
    /// A badge larger than its square, such as a portrait chosen at the start, widens the square to its own size, so
    /// that it keeps inside the card and off the name below it.
    /// </summary>
    private void FitBadgeBox()
    {
        if (
            playerBadgeIcon.GetComponent<Image>()?.NativeSize is not { } size
            || playerBadgeIcon.Transform.Parent?.SceneObject.GetComponent<LayoutElement>() is not { } box
        )
            return;
        var (width, height) = (MathF.Max(BadgeBox, size.X), MathF.Max(BadgeBox, size.Y));
        (box.MinWidth, box.PreferredWidth) = (width, width);
        (box.MinHeight, box.PreferredHeight) = (height, height);
    }

    public void UpdateProfile(VWUser thisUser)
    {
        if (
            thisUser.CaptainCharacterDesign?.CharacterParts.Find(part =>
                part.CharacterPartType == CharacterPartType.Head
            ) is
            { } head
        )
            captainHeadIcon.SetImageSprite(head.StandardSprite, nativeSize: true);
        playerBadgeIcon.SetImageSprite(thisUser.IconSprite, nativeSize: true);
        FitBadgeBox();
        ShowNameAndFleet(thisUser);
        leagueIcon.SetImageSprite(thisUser.VwLeague?.LogoSprite, nativeSize: true);
        leagueText.Text = thisUser.VwLeague?.LeagueName ?? "";
        if (thisUser.ShipDesign is { } ship)
            playerShipText.Text = $"{"Lv.".Translate()}{ship.ShipLevel} {ship.ShipDesignName}";
        var created = thisUser.CreationDate;
        startDateText.Text = $"{"Start Date".Translate()}: {CalendarText.DayMonthYear(created)}";

        championshipScoreText.Text = Stat("Championship Score", thisUser.ChampionshipScore);
        tournamentScoreText.Text = Stat("Tournament Score", thisUser.AllianceScore);
        fleetContributionScoreText.Text = Stat("Fleet Contribution Score", thisUser.TotalSupplyDonation);
        totalCrewsDonatedText.Text = Stat("Total Crews Donated", thisUser.CrewDonated);
        totalCrewsBorrowedText.Text = Stat("Total Crews Borrowed", thisUser.CrewReceived);
        languageText.Text = Stat("Language", LocalizationManager.GetLocalizedLanguageName(thisUser.LanguageKey));

        if (thisUser.Id == UserManager.Instance.user.Id)
            ShowOwnRows(thisUser);
        else
            playerRankText.Text = "";

        campaignProgressText.Text = $"{"Campaign Progress".Translate()}: {CampaignProgress(thisUser)}%";
        rewardPointsText.Text = Stat("Reward Points Collected", thisUser.TotalRewardPoints);
        highestTrophyText.Text = Stat("Highest Trophy", thisUser.HighestTrophy);
        totalShipsUnlockedText.Text = Stat("Total Ships Unlocked", thisUser.UnlockedShipDesigns.Count);
        totalCrewsUnlockedText.Text = Stat("Total Crews Unlocked", thisUser.UnlockedCharacterDesigns.Count);
        pvpAttacksWonText.Text = Stat("PvP Attacks Won", thisUser.PVPAttackWins);
        pvpAttacksLostText.Text = Stat("PvP Attacks Lost", thisUser.PVPAttackLosses);
        pvpAttacksDrawnText.Text = Stat("PvP Attacks Drawn", thisUser.PVPAttackDraws);
        pvpDefensesWonText.Text = Stat("PvP Defenses Won", thisUser.PVPDefenceWins);
        pvpDefensesLostText.Text = Stat("PvP Defenses Lost", thisUser.PVPDefenceLosses);
        pvpDefensesDrawnText.Text = Stat("PvP Defenses Drawn", thisUser.PVPDefenceDraws);
    }

    /// <summary>Whatever the request's outcome, the rank row shows the ranking that the record holds.</summary>
    public void UpdatePlayerRankings(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!playerRankText.Exists() || viewedUser is null)
            return;
        playerRankText.Text = $"#{viewedUser.UserRanking}";
        playerRankText.Color = RankColor(viewedUser.UserRanking);
    }

    /// <summary>Ranks 1 and 3 to 7 take the colours of the fleet ranks of those numbers; every other rank is white.</summary>
    public static Color RankColor(int ranking) => ((AllianceMembership)ranking).MembershipColor();

    /// <summary>The time left, in days above a day, in hours above an hour, else in minutes.</summary>
    public static string SubscriptionTimeLeft(int minutes) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Expires in {0}{1}".Translate(),
            minutes > MinutesInDay ? minutes / MinutesInDay
                : minutes > MinutesInHour ? minutes / MinutesInHour
                : minutes,
            (
                minutes > MinutesInDay ? "daysSymbol"
                : minutes > MinutesInHour ? "hoursSymbol"
                : "minutesSymbol"
            ).Translate()
        );

    /// <summary>The share of the single-play missions that the captain has completed, in whole percent, at most 100.</summary>
    public static int CampaignProgress(VWUser user)
    {
        var missions = MissionManager.Instance.GetSinglePlayMissions().Count;
        return missions == 0 ? 0 : Math.Min(100, user.CompletedMissionDesignIds.Count * 100 / missions);
    }

    public void ShowTournamentScoreInfo() => Explain("Tournament Score", "Total points gained in current Tournament.");

    public void ShowChampionshipScoreInfo() =>
        Explain("Championship Score", "Total points gained in all Tournaments to date.");

    public void ShowFleetContributionScoreInfo() =>
        Explain(
            "Fleet Contribution Score",
            "Combined resource contributions(supply/glint donations and raid loots) provided to joined Fleets in entire career."
        );

    public void ShowClientTierInfo() =>
        Explain("Client Tier", "The current customer loyalty level that increases with every Glint pack purchases.");

    protected override void OnCreated()
    {
        base.OnCreated();
        titleText.Text = "Profile".Translate();
    }

    protected override void OnDestroyed() => rankingUpdateHandler?.Invalidate();

    private static string Stat(string label, object value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}", label.Translate(), value);

    private static void Explain(string title, string message) =>
        AlertController.ShowAlert(title.Translate(), message.Translate());

    private void ShowNameAndFleet(VWUser user)
    {
        if (user.AllianceId == 0 || user.AllianceMembership == AllianceMembership.Candidate)
        {
            playerNameText.Text = RichText.MakeSafe(user.Name ?? "");
            return;
        }
        playerNameText.Text =
            $"{AllianceManager.GetMembershipString(user.AllianceMembership).Translate()} {RichText.MakeSafe(user.Name ?? "")}";
        fleetPanel.SetActive(true);
        fleetNameText.Text = RichText.MakeSafe(user.AllianceName ?? "");
        fleetIcon.SetImageSprite(user.AllianceSprite, nativeSize: true);
    }

    // The label sits in a row with its info button, and it is the row that the card hides for another captain.
    private static void ShowRowOf(TextLabel text)
    {
        text.SceneObject.SetActive(true);
        text.Transform.Parent?.SceneObject.SetActive(true);
    }

    private void ShowOwnRows(VWUser user)
    {
        ShowRowOf(subscriptionText);
        ShowRowOf(clientTierText);
        playerRankText.Text = $"#{"Updating...".Translate()}";
        rankingUpdateHandler = new VWRDownloadCompletionHandler(SceneObject, UpdatePlayerRankings);
        if (UserManager.PlayerRankingsUpdated)
            rankingUpdateHandler.Invoke("", true, ErrorCode.NoError, "");
        else
            UserManager.Instance.GetPlayerRankings(rankingUpdateHandler);

        var minutes = (int)(user.VipExpiryDate - SharedManager.CurrentTime()).TotalMinutes;
        subscriptionText.Text =
            $"{"Subscription".Translate()}: {(user.IsVIP ? SubscriptionTimeLeft(minutes) : "None".Translate())}";
        var tier = PromotionManager.Instance.GetCurrentVipLevel();
        clientTierText.Text = $"{"Client Tier".Translate()}: {tier?.Name ?? "None".Translate()}";
    }
}
