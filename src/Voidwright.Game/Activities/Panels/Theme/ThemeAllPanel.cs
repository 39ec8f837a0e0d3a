/*
 * Runs the festival window from tab click to visible page. OnClickTitleButton looks the activity
 * up in Pages, then either downloads its design set, requests the player's state, or opens the
 * page at once; a finished download goes on to the request through CompleteXMLDownload, and an
 * accepted request ends in OpenPage. cur_ActivityId carries the choice across these asynchronous
 * steps. Beside this the window counts down to China midnight and buys the rest of the daily store
 * in one go, with _allPrice linking the question to the payment.
 */
namespace Voidwright.Game;

/// <summary>
/// The theme window: a row of tabs, one for each of the festival's activities, over the page of the one chosen. Each
/// page is fetched again after a change of UTC day, and asks for the player's state before it shows.
/// </summary>
public sealed partial class ThemeAllPanel : ActivityWindow<ThemeAllPanel>
{
    [Wired]
    public ToggleGroup titleTabGroup = null!;

    [Wired]
    public TextLabel remainingTimeText = null!;

    [Wired]
    public SceneObject _themeActivityProgressPanel = null!;

    [Wired]
    public SceneObject _themeTaskPanel = null!;

    [Wired]
    public SceneObject _themeDailyOfferPanel = null!;

    [Wired]
    public SceneObject _themeLimitedGiftPanel = null!;

    [Wired]
    public SceneObject _themeShopPanel = null!;

    /// <summary>
    /// The activity of the tab chosen last. It keeps a second click on the same tab from fetching
    /// again, and tells CompleteXMLDownload, whose arguments name no activity, which page to go on
    /// with.
    /// </summary>
    public int cur_ActivityId;
    public ThemeUserInfo? ThemeInfo { get; set; }

    /// <summary>
    /// The one running countdown, or null; StartSaleTimer and StopTimer keep it to a single
    /// routine.
    /// </summary>
    private Routine? timerRoutine;
    /// <summary>
    /// The Glint total worked out by OneClickPurchaseBtnClick and charged by ConfirmSalePurchase,
    /// so the player pays the sum that the question showed.
    /// </summary>
    private int _allPrice;

    protected override string BackgroundFolder => ActivityPanels.UiFolder + "themeactivity/";

    /// <summary>
    /// When WentAsSecond returns true, the call ends before title, tabs or base menu are touched.
    /// Otherwise the title and tabs are set up before the base class shows the window.
    /// </summary>
    public override void ShowMenu()
    {
        if (WentAsSecond())
            return;
        titleText.Text = ActivityManager.GetActivityTitleByType(ChinaActivityType.Theme);
        RefreshThemeButtons(false);
        base.ShowMenu();
    }

    /// <summary>
    /// The countdown is stopped before the window closes, so that it can't write to the label or
    /// call HandleClose again afterwards.
    /// </summary>
    public override void HandleClose()
    {
        StopTimer();
        base.HandleClose();
    }

    public void UpdateThemePanle() => RefreshThemeButtons(false);

    /// <summary>Makes the tabs once, in the order the festival gives them, and opens the first one's page.</summary>
    public void RefreshThemeButtons(bool resetPromotionPacks) =>
        MakeTabsOnce(
            ProfilesOf(ChinaActivityType.Theme).OrderBy(profile => profile.orderIndex),
            profile => ActivityManager.GetActivityRedPointNodeNameByID(profile.activityId),
            ChinaActivityType.Theme,
            titleTabGroup,
            OnClickTitleButton
        );

    /// <summary>Chooses a page: clears its red point, fetches its designs on a new day, then its state, then shows it.</summary>
    public void OnClickTitleButton(ActivityProfile? profile)
    {
        if (profile is null || cur_ActivityId == profile.activityId)
            return;
        // Set before anything is fetched, because the download's callback reads it to find the
        // page.
        cur_ActivityId = profile.activityId;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        var id = (ActivityID)profile.activityId;
        // An activity with no entry counts as not up to date, so its state is requested.
        var upToDate = Activities._activityDataIsUptoDate.GetValueOrDefault(id);
        // An activity without a page here only takes the wait panel down again; its red point
        // stays.
        if (Pages.GetValueOrDefault(id) is not { } page)
        {
            AlertController.HideWaitPanel();
            return;
        }
        ActivityButtonPanel.ClearLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID(profile.activityId));
        // The day check goes by UTC. A design set that isn't there yet has no request time, so the
        // default date, 1 January of year 1, is compared instead.
        if (ActivityManager.IsCrossDay(Activities.UTCDateTime, page.Set()?._lastRequestTime ?? default))
        {
            // The state request has to wait for the new designs, so this path ends here and
            // CompleteXMLDownload makes the request.
            page.Download(new VWRDownloadCompletionHandler(CompleteXMLDownload));
            return;
        }
        // Tasks and the daily gift have AskAlways set and are requested even when marked up to
        // date; the other pages open straight from the data already held.
        if (page.AskAlways || !upToDate)
            page.Request(ok => OpenWhen(ok, page));
        else
            OpenPage(page);
    }

    public void CheckOpenThemeActivityPanel(bool isUptoDate) => CheckOpen(ActivityID.ThemeActivity, isUptoDate);

    public void CheckOpenThemeLimitedGiftPanel(bool isUptoDate) => CheckOpen(ActivityID.ThemeLimitedGift, isUptoDate);

    public void CheckOpenThemeShopPanel(bool isUptoDate) => CheckOpen(ActivityID.ThemeShop, isUptoDate);

    /// <summary>
    /// The daily offer is requested on each call whatever the argument says, in line with its
    /// AskAlways entry; the task page below does the same.
    /// </summary>
    public void CheckOpenThemeDailyOfferPanel(bool isUptoDate) => CheckOpen(ActivityID.ThemeDailyGift, false);

    public void CheckOpenThemeTaskPanel(bool isUptoDate) => CheckOpen(ActivityID.ThemeTask, false);

    public void OpenThemeActivityPanel() => OpenPage(Pages[ActivityID.ThemeActivity]);

    public void OpenThemeTaskPanel() => OpenPage(Pages[ActivityID.ThemeTask]);

    public void OpenThemeDailyOfferPanel() => OpenPage(Pages[ActivityID.ThemeDailyGift]);

    public void OpenThemeLimitedGiftPanel() => OpenPage(Pages[ActivityID.ThemeLimitedGift]);

    public void OpenThemeShopPanel() => OpenPage(Pages[ActivityID.ThemeShop]);

    /// <summary>
    /// The second step after a design download. A failed download, a destroyed window or an
    /// activity without a page ends the chain here.
    /// </summary>
    public void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (DownloadFailed(success, message, source))
            return;
        if (!this.Exists() || Pages.GetValueOrDefault((ActivityID)cur_ActivityId) is not { } page)
            return;
        // Must come before the request: the flag has to be set by the time the page is shown, or
        // it would keep what it built from the old designs. The progress page has no such flag.
        page.ForceInit?.Invoke();
        page.Request(ok => OpenWhen(ok, page));
    }

    /// <summary>
    /// Callback for the resource reload after a purchase: it redraws the main interface with the
    /// new amounts, then goes through the tabs.
    /// </summary>
    public void ResourcesUpdated()
    {
        GameController.CurrentUIManager?.UpdateUI();
        RefreshThemeButtons(false);
    }

    public void SetTimeText() => StartSaleTimer();

    /// <summary>Counts down to the next China midnight, at which the window closes.</summary>
    public void StartSaleTimer()
    {
        // Without this a second call would leave two routines writing to the same label, and only
        // the later one could be stopped.
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    /// <summary>
    /// Gives the same number as return value and out argument. Midnight in Beijing is 16:00 UTC, so
    /// at 15:59:30 UTC the result is 30; this is a different moment from the UTC day change that
    /// refetches the designs.
    /// </summary>
    public int GetCurrentTime(out int remainingTime)
    {
        remainingTime = Activities.SecondsToBeijingMidnight;
        return remainingTime;
    }

    /// <summary>
    /// The time left is read afresh on each turn rather than counted down by one, so late ticks
    /// don't add up to an error. At 0 the loop ends without writing "0" and the window closes.
    /// </summary>
    private IEnumerator SaleTimer()
    {
        var wait = Yielders.Get(1);
        var left = GetCurrentTime(out _);
        while (left > 0)
        {
            remainingTimeText.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true)
            );
            yield return wait;
            left = GetCurrentTime(out _);
        }
        HandleClose();
    }

    /// <summary>Asks before buying what is left of the daily store's wares, as the store's own button does.</summary>
    public void OneClickPurchaseBtnClick()
    {
        // Count and price are both weighted by what remains of each ware: 2 left at 30 and 1 left
        // at 50 give 3 items for 110 Glint.
        var available = Activities.availableGlintStoreItems;
        var count = available.Sum(item => ActivityPanels.Int(item.Remain));
        _allPrice = available.Sum(item => ActivityPanels.Int(item.Remain) * ActivityPanels.Int(item.Price));
        AlertController.ShowOptionPanel(
            "晶币购买",
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "是否使用一键购买，本次购买共有 {0} 件商品共花费 {1} {2}?",
                count,
                _allPrice,
                "Glint".Translate()
            ),
            ConfirmSalePurchase,
            CancelSalePurchase
        );
    }

    /// <summary>
    /// The purchase is sent only from HandlePayment's callback, with the total stored when the
    /// question was asked. The wait panel put up there is taken down by SaleItemPurchaseComplete.
    /// </summary>
    public void ConfirmSalePurchase() =>
        PaymentHelper.HandlePayment(
            _allPrice.ToGlintObject(),
            0,
            () =>
            {
                UserManager.Instance.PurchaseAllCatalogForChina(0, new(SceneObject, SaleItemPurchaseComplete));
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null
        );

    public void CancelSalePurchase() { }

    /// <summary>
    /// Only an accepted result reloads the resources and updates the store's data, but the wait
    /// panel is hidden on either outcome, so a refusal can't leave the window blocked.
    /// </summary>
    public void SaleItemPurchaseComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<GlintStoreInfo>(result) is { } info)
        {
            ShipManager.Instance.GetCurrentResources(ResourcesUpdated);
            Activities.UpdateGlintStoreItemInfoData(info);
        }
        AlertController.HideWaitPanel();
    }

    /// <summary>Makes a daily-store button buy through the channel; nothing in this window has one.</summary>
    public void InitializeBankButton(
        GlintStorePurchaseButton btn,
        BankPurchaseButtonType buttonType,
        GlintStoreItem item
    )
    {
        // Only the CHINA type gets handlers. For any other type all three are set to null, which
        // also clears those left from an earlier call, while the product id is set in both cases.
        var channel = buttonType == BankPurchaseButtonType.CHINA;
        btn.buttonAction = channel ? _ => PurchaseButtonClickSound() : null;
        btn.successAction = channel ? PurchaseCompleted : null;
        btn.failAction = channel ? PurchaseFailed : null;
        btn.productId = item.DailyShopDesignID ?? "";
    }

    /// <summary>
    /// Opens nothing when there is no menu root to put the panel under.
    /// </summary>
    public void ShowRewardStore()
    {
        if (ActivityPanels.MenuRoot is { } root)
            MenuPanelController.OpenMenuPanel("TournamentRewardShopMenuPanel", root);
    }

    /// <summary>Opens the phone store's page for managing subscriptions; a desktop has no such page to go to.</summary>
    public void SubscriptionDeepLink()
    {
        if (OperatingSystem.IsAndroid())
            UrlOpener.Open(Configuration.SubscriptionsLink);
    }

    public void PurchaseButtonClicked() => PurchaseButtonClickSound();

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void PurchaseCompleted(GlintStoreItem? item) { }

    public void PurchaseFailed(VWServerMessage? error) { }

    public void RefreshThemeUI() { }

    /// <summary>The help of the festival's pages opens from the pages themselves; the window's own says nothing.</summary>
    public void OnClickHelpButton() => Log.Info("The festival window's help button was pressed.");

    /// <summary>
    /// The indexer throws for an id that Pages lacks, unlike the lookup in OnClickTitleButton, so
    /// callers may pass only the ids listed there.
    /// </summary>
    private void CheckOpen(ActivityID id, bool isUptoDate)
    {
        var page = Pages[id];
        if (isUptoDate)
            OpenPage(page);
        else
            page.Request(ok => OpenWhen(ok, page));
    }

    /// <summary>
    /// The reply may come after the window is gone, hence the Exists check. A refused request opens
    /// nothing and leaves the former page in view.
    /// </summary>
    private void OpenWhen(bool accepted, Page page)
    {
        if (accepted && this.Exists())
            OpenPage(page);
    }

    private void OpenPage(Page page) => ShowPage(page.View, page.Background);

    /// <summary>What the window knows of each page: its object, picture, design set and state request.</summary>
    private sealed record Page(
        SceneObject View,
        string Background,
        Func<ActivityProfile?> Set,
        Action<VWRDownloadCompletionHandler> Download,
        Action<Action<bool>> Request,
        bool AskAlways,
        Action? ForceInit
    );

    /// <summary>
    /// Built on first use, not in an initializer, because the entries copy the view fields, which
    /// are null until BuildView has run. Set is a function, so each call reads the design set held
    /// at that moment. A new page needs an entry here as well as its view in BuildView.
    /// </summary>
    private Dictionary<ActivityID, Page> Pages =>
        field ??= new()
        {
            [ActivityID.ThemeActivity] = new(
                _themeActivityProgressPanel,
                "bg4",
                () => Activities.themeActivityData,
                Activities.DownloadThemeActivityData,
                Activities.RequestThemeActivityData,
                false,
                null
            ),
            [ActivityID.ThemeTask] = new(
                _themeTaskPanel,
                "bg3",
                () => Activities.themeTaskData,
                Activities.DownloadThemeTaskData,
                Activities.RequestThemeTaskData,
                true,
                () => ThemeTaskPanel.isForceInit = true
            ),
            [ActivityID.ThemeDailyGift] = new(
                _themeDailyOfferPanel,
                "bg6",
                () => Activities.themeDailyOfferData,
                Activities.DownloadThemeDailyOfferData,
                Activities.RequestThemeDailyOfferData,
                true,
                () => ThemeDailyOfferPanel.isForceInit = true
            ),
            [ActivityID.ThemeLimitedGift] = new(
                _themeLimitedGiftPanel,
                "bg3",
                () => Activities.themeLimitedGiftData,
                Activities.DownloadThemeLimitedGiftData,
                Activities.RequestThemeLimitedGiftData,
                false,
                () => ThemeLimitedGiftPanel.isForceInit = true
            ),
            [ActivityID.ThemeShop] = new(
                _themeShopPanel,
                "bg5",
                () => Activities.themeShopData,
                Activities.DownloadThemeShopData,
                Activities.RequestThemeShopData,
                false,
                () => ThemeShopPanel.isForceInit = true
            ),
        };
}
