namespace Voidwright.Game;

// What greets the player on arrival: news, offers, the season's introduction, the manual and the request for a review.
public sealed partial class MainSceneUIManager
{
    private const string LastReadMessagesKey = "LastReadSystemMessagesDate";
    private const string PreviousLoginKey = "PreviousLoginDate";
    private const string HasReviewedKey = "HasReviewed";
    private const string NewsMenu = "AnnouncementsMenuPanel";
    private const string OfferMenu = "ChinaPromoMenuPanel";
    private const string SummaryMenu = "LoginSummaryMenuPanel";
    private const int MostReportedBattles = 25;
    private const int MinShipLevelForReview = 4;
    private const int FeedbackTopic = 1;

    /// <summary>How long a window that loads by itself is waited for before the next greeting goes ahead.</summary>
    private const float GreetingArrivalSeconds = 1;

    /// <summary>The pause between one greeting closing and the next opening.</summary>
    private const float GreetingGapSeconds = 0.3f;

    /// <summary>The news have been weighed in this run of the game.</summary>
    public static bool newsAlreadyShown;

    /// <summary>The greetings still to come. They open one after another, each when the one before has closed.</summary>
    private readonly Queue<Action> greetings = new();

    private Routine? greeting;

    /// <summary>
    /// A window, a dialog, a league banner or task notice that has yet to go, or the map in place of the ship or on its
    /// way, since a window of the ship's that opened during the switch would close with the ship's view.
    /// </summary>
    private bool IsAnythingOpen =>
        MenuPanelController.IsMenuPanelOpen
        || AlertController.IsAnyAlertOpen
        || flashPanelLayer.Transform.ChildCount > 0
        || Scene.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap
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
        if (!LoginSummaryMenuPanel.alreadySeenThisSession)
            InTurn(SumUpTimeAway);
    }

    /// <summary>
    /// Tells a captain back at home of the attacks on the ship and what it won while they were away, once a run and
    /// only when there was any. It comes last: a greeting queued after it, as the news may be once the market has
    /// answered, goes first. The counts are taken when its turn comes, so that the battle log has had time to arrive.
    /// </summary>
    private void SumUpTimeAway()
    {
        if (greetings.Count > 0)
        {
            greetings.Enqueue(SumUpTimeAway);
            return;
        }
        if (LoginSummaryMenuPanel.alreadySeenThisSession)
            return;
        LoginSummaryMenuPanel.CalculateSummaries();
        if (
            LoginSummaryMenuPanel.defenseBattlesCount > 0
            || LoginSummaryMenuPanel.totalMineralsGained > 0
            || LoginSummaryMenuPanel.totalGasGained > 0
        )
            OpenMenuPanel(SummaryMenu);
    }

    /// <summary>
    /// Opens a window that greets the player once nothing else is open and the greetings before it have been closed.
    /// Whether it is to be shown is decided before it is queued.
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
            while (IsAnythingOpen)
                yield return null;
            open();
            // A window may come some frames later, as those loaded by themselves do, or not at all.
            for (var waited = 0f; waited < GreetingArrivalSeconds && !IsAnythingOpen; waited += Time.Delta)
                yield return null;
            while (IsAnythingOpen)
                yield return null;
            yield return Yielders.Get(GreetingGapSeconds);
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

    public static void GoToReview() => UrlOpener.Open(Configuration.AppStoreLink);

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
        // The window reads the flag as it is made, so it is cleared only once the window has loaded.
        InTurn(() =>
            OpenChinaMenuPanel(
                OfferMenu,
                _ =>
                {
                    if (firstPurchase)
                        activities.isShowFirstPurchase = false;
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
