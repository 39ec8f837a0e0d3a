namespace Voidwright.Game;

// What greets the player on arrival: news, offers, the season's introduction, the manual and the request for a review.
public sealed partial class MainSceneUIManager
{
    private const string LastReadMessagesKey = "LastReadSystemMessagesDate";
    private const string PreviousLoginKey = "PreviousLoginDate";
    private const string HasReviewedKey = "HasReviewed";
    private const string NewsMenu = "AnnouncementsMenuPanel";
    private const string OfferMenu = "ChinaPromoMenuPanel";
    private const int MostReportedBattles = 25;
    private const int MinShipLevelForReview = 4;
    private const int FeedbackTopic = 1;

    /// <summary>The news have been weighed in this run of the game.</summary>
    public static bool newsAlreadyShown;

    /// <summary>The greetings still to come, held only while the map is shown or on its way.</summary>
    private readonly Queue<Action> greetings = new();

    private Routine? greeting;

    /// <summary>
    /// The map in place of the ship, or on its way: a window of the ship's that opened during the switch would stay in
    /// the hidden view, and its grey cover with it.
    /// </summary>
    private bool IsMapInTheWay =>
        Scene.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap
        || GalaxyTransitionController.Instance.OrNull()?.IsGalaxyMapVisible == true;

    public void ShowAnnouncementsMenuPanel()
    {
        if (TutorialManager.tutorialing)
            return;
        RemindOfUnclaimedRewards();
        if (!newsAlreadyShown)
            WeighNews();
        if (!TryShowOffer() && HasUnseenSeason)
            InTurn(ShowSeasonInfoPanel);
        OfferNoviceManual();

        StoredSettings.SetString(PreviousLoginKey, User.LastLoginDate.ToString("s", CultureInfo.InvariantCulture));
        StoredSettings.Save();
        if (
            !Configuration.isChinaBuild
            && StoredSettings.GetInt(HasReviewedKey, 0) == 0
            && ShipLevel >= MinShipLevelForReview
        )
            InTurn(() => Ask("Feedback", "Love Voidwright?", ReviewRequestAnswered));
    }

    /// <summary>
    /// Opens a greeting at once, onto the stack over any other; only while the map is in the way does it wait for the
    /// ship's view to come back.
    /// </summary>
    private void InTurn(Action open)
    {
        greetings.Enqueue(open);
        if (greeting is null or { IsDone: true })
            greeting = RunRoutine(GreetInTurn());
    }

    private IEnumerator GreetInTurn()
    {
        while (greetings.TryDequeue(out var open))
        {
            while (IsMapInTheWay)
                yield return null;
            open();
        }
    }

    public static void ReviewRequestAnswered(bool likesTheGame) =>
        Ask(
            "Feedback",
            likesTheGame
                ? "Your awesome review helps more people find Voidwright. This allows us to add new features to the game! Take 15 secs to post a 5 star review?"
                : "Email us your feedback so we can improve the game?",
            yes =>
            {
                if (yes && likesTheGame)
                    GoToReview();
                else if (yes)
                    SharedManager.UserSendEmail(FeedbackTopic);
                ReviewCompleted();
            }
        );

    public static void ReviewCompleted()
    {
        StoredSettings.SetInt(HasReviewedKey, 1);
        StoredSettings.Save();
        ShowDiscordPrompt();
    }

    public static void ShowDiscordPrompt() =>
        Ask(
            "Discord",
            "We have a growing and vibrant official Discord community that you can participate in. Would you like to go there now?",
            yes =>
            {
                if (yes)
                    UrlOpener.Open(Configuration.GetDiscordLink());
            }
        );

    /// <summary>
    /// A phone's store asks for its own reviews, and this client is the phone's, so a yes to a review opens nothing and
    /// leads on to the thanks and the community invitation.
    /// </summary>
    public static void GoToReview() { }

    private static void Ask(string title, string question, Action<bool> answered) =>
        AlertController.ShowOptionPanel(
            title.Translate(),
            question.Translate(),
            answered,
            "Yes".Translate(),
            "No".Translate()
        );

    private static int SecondsSinceOrigin(DateTime date) => (int)(date - Configuration.OriginDate).TotalSeconds;

    private static bool HasFreshNews()
    {
        var previousLogin = StoredDate(PreviousLoginKey, ifAbsent: User.PreviousLastLoginDate);
        var (newest, lastRead) = (
            SettingsManager.Instance.GetNewsLastIndex(),
            StoredSettings.GetInt(LastReadMessagesKey, 0)
        );
        return newest != 0 && StoredSettings.GetInt("LastSeenNewsIndex", -1) < newest
            || SettingsManager.Instance.liveOps.NewsUpdateDate > previousLogin
            || Messages.inboxMessageDict.Values.Any(message => SecondsSinceOrigin(message.MessageDate) > lastRead)
            || BattleManager
                .Instance.GetPvPBattlesFromDate(previousLogin, defendingOnly: true, MostReportedBattles)
                .Count > 0;
    }

    private void RemindOfUnclaimedRewards()
    {
        var activities = ActivityManager.Instance;
        if (
            BaseChannelSDK.Instance.GetPlatformType() != PlatformType.AggregatorSDK
            || !activities.isShowFirstAlertReward
            || !Messages.DoseUserHaveRewardMessages()
        )
            return;
        activities.isShowFirstAlertReward = false;
        InTurn(() =>
            OpenChinaMenuPanel(
                "ChinaAlertPanel",
                panel =>
                    panel.RequireComponent<ChinaAlertPanel>().ShowAlertPanel("有未领取奖励", "请及时到邮箱领取奖励")
            )
        );
    }

    private void WeighNews()
    {
        WhatsNewMenuPanel.SetInfoItemsFromNewsDesigns();
        if (ShipLevel < MinShipLevelForPrompts)
            return;
        newsAlreadyShown = true;

        if (HasFreshNews())
        {
            Report(FunnelStep.AnnouncementsOpened);
            OpenNews();
            StoredSettings.SetInt(LastReadMessagesKey, SecondsSinceOrigin(SharedManager.CurrentTime()));
        }
        else if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Market))
        {
            // Whether or not the listings come, there may be something to sum up.
            var loaded = new VWRDownloadCompletionHandler(SceneObject, (_, _, _, _) => ShowSummaries());
            if (FeatureManager.useAdvancedMarketFilters)
                Messages.ListActiveMarketplaceMessagesFromServerByCategory(
                    MarketFilterItemCategory.All,
                    0,
                    Rarity.None,
                    default,
                    0,
                    false,
                    loaded,
                    null
                );
            else
                Messages.ListActiveMarketplaceMessagesFromServerBySubType(
                    ItemSubType.None,
                    Rarity.None,
                    default,
                    0,
                    false,
                    loaded,
                    null
                );
        }
        else
        {
            ShowSummaries();
        }
    }

    private void ShowSummaries()
    {
        Report(FunnelStep.AnnouncementsOpened);
        AnnouncementsMenuPanel.CalculateSummaries();
        if (!AnnouncementsMenuPanel.alreadySeenThisSession && AnnouncementsMenuPanel.HasSummaries)
            OpenNews();
    }

    private void OpenNews() => InTurn(() => OpenMenuPanel(NewsMenu));

    private bool TryShowOffer()
    {
        if (UserManager.stationLogin || ShipLevel < MinShipLevelForPrompts)
            return false;

        var activities = ActivityManager.Instance;
        var firstPurchase = activities is { isHaveFirstPurchase: true, isShowFirstPurchase: true };
        if (!firstPurchase)
        {
            if (
                User.PurchaseRewardPoints < 1
                || PromotionManager.Instance.GetValidSplashPromotion() is not { } splash
                || splash.PromotionDesignId == StoredSettings.GetInt("LastSeenPromotionDesignId", 0)
            )
                return false;
            PromoMenuPanel.goToBankMenuOnClose = true;
        }
        // The window reads the flag as it is made, to offer the first purchase and not the splash; so the flag is
        // cleared once the window has loaded, or at once when it cannot open.
        InTurn(() =>
            MenuPanelController.OpenChinaMenuPanel(
                OfferMenu,
                MenuParent,
                panel =>
                {
                    if (firstPurchase)
                        activities.isShowFirstPurchase = false;
                    MenuOpened(panel, null);
                }
            )
        );
        return true;
    }

    private void OfferNoviceManual()
    {
        var (config, activities) = (ActivityConfigManager.Instance, ActivityManager.Instance);
        if (
            ShipLevel < MinShipLevelForPrompts
            || !config.GetIsTutorial()
            || !config.GetIsPopTutorial()
            || !activities.isShowFirstXinShouPanel
            || StoredSettings.GetInt("closedxinshoushouce", 0) != 0
        )
            return;
        activities.isShowFirstXinShouPanel = false;
        InTurn(OnClickRookieManual);
    }
}
