using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The offers window: a tab for each offer activity that is switched on (level gifts, rebate, monthly card, continuous
/// purchase, spending tasks, boosting gifts, the lottery and, on TapTap, the comment invitation and game benefits), and
/// below the tabs the page of the chosen one, shown once its state has been fetched.
/// </summary>
public sealed partial class PurchaseActivityPanel : ActivityWindow<PurchaseActivityPanel>
{
    private const string LevelGiftTitle = "等级礼包";
    private const string CommentTitle = "社区分享";
    private const string BenefitsTitle = "游戏福利";
    private const string BenefitsRedPoint = "Main.Preferential.GameBenefits";
    private const int DefaultLevelGiftOrder = 10;

    // Tabs are as wide as this at most, and lose their icons below the second width.
    private static readonly Vector2 TabSize = new(120, 24);
    private const float IconedTab = 84;

    /// <summary>The page of each tab, with its background and whether choosing it clears its red point.</summary>
    private static readonly Dictionary<ActivityID, (string Background, bool ClearsRedPoint)> Pages = new()
    {
        [ActivityID.LevelGift] = ("levelgiftbg", true),
        [ActivityID.PurchaseRebate] = ("rebatebg", true),
        [ActivityID.MonthlySupply] = ("monthcardbg", true),
        [ActivityID.ContinuePurchase] = ("limitChargeBg", true),
        [ActivityID.ConsumeTask] = ("limitConsumeBg", true),
        [ActivityID.BoostingGift] = ("boostingGiftBg", false),
        [ActivityID.StarrySkyTreasure] = ("starrySkyTreasureBg", false),
        [ActivityID.CommentInvitation] = ("commentinvitationBg", false),
        [ActivityID.GameBenefits] = ("gameBenefitsBg", true),
    };

    /// <summary>Where the player's balance would stand; this window shows none.</summary>
    public SceneObject? bankMenuBalancePanel;

    [Wired]
    public SceneObject titleTabParentPanel = null!;

    [Wired]
    public SceneObject maskImage = null!;

    [Wired]
    public SceneObject _purchaseLevelGiftPanel = null!;

    [Wired]
    public SceneObject _purchaseRebatePanel = null!;

    [Wired]
    public SceneObject _purchaseMonthCardPanel = null!;

    [Wired]
    public SceneObject _commentInvitationPanel = null!;

    [Wired]
    public SceneObject _continuePurchasePanel = null!;

    [Wired]
    public SceneObject _limitConsumptionPanel = null!;

    [Wired]
    public SceneObject _boostingGiftPanel = null!;

    [Wired]
    public SceneObject _gameBenefitsPanel = null!;

    [Wired]
    public Transform childPanelParent = null!;

    [Wired]
    public TextLabel remainingTimeText = null!;

    /// <summary>The lottery's page, made the first time its tab is chosen.</summary>
    public SceneObject? _starrySkyTreasurePanel;

    public ThemeUserInfo? themeInfo;
    public int cur_ActivityId = -1;

    private Routine? timerRoutine;
    private bool closing;

    /// <summary>Where the lottery's page is announced.</summary>
    public const string LotteryPageTemplate = "ChinaResources/StarrySkyTreasurePanel";

    protected override string BackgroundFolder => ActivityPanels.UiFolder + "purchaseRes/";

    public override void ShowMenu()
    {
        if (WentAsSecond())
            return;
        cur_ActivityId = (int)Activities._curActivityID;
        RefreshPurchaseButtons(false);
        // A row without tabs has closed the window already; showing it now would tell the scene that a window stands
        // open after it has gone, and leave the scene dimmed.
        if (!closing)
            base.ShowMenu();
    }

    public override void HandleClose()
    {
        closing = true;
        StopTimer();
        Activities._curActivityID = ActivityID.None;
        base.HandleClose();
    }

    public ThemeUserInfo? GetThemeInfo() => themeInfo;

    public void SetThemeInfo(ThemeUserInfo? info) => themeInfo = info;

    public static bool HaveBoostingGift() => HasOnOffer(PromotionType.BoostingGift);

    private static bool HasOnOffer(PromotionType type) =>
        PromotionManager.Instance.GetAllValidPromotions().Exists(promotion => promotion.PromotionType == type);

    /// <summary>Makes a tab for each offer that is on, and chooses the remembered one, fetching its state afresh.</summary>
    /// <param name="resetPromotionPacks">Has no effect: the promotions are looked at afresh whenever the row is remade.</param>
    public void RefreshPurchaseButtons(bool resetPromotionPacks)
    {
        if (titleTabButtons.Length > 0)
        {
            // Hidden first: they go only at the frame's end, and until then the row would share itself among the old
            // tabs and the new, leaving the new ones half as wide and half the row empty.
            foreach (var old in titleTabButtons)
                old.SetActive(false);
            SharedManager.DestroyAllChildObjects(titleTabPanel.Transform);
            titleTabButtons = [];
            PromotionManager.Instance.ResetPromotionCache();
        }
        // Without any offer's header the level gifts still get theirs, since they need no design set of their own.
        var headers =
            Activities.getActivityProfileDicByType((int)ChinaActivityType.PurchasePanel)
            ?? new OrderedDictionary<int, ActivityProfile>();
        if (!headers.ContainsKey((int)ActivityID.LevelGift))
            headers[(int)ActivityID.LevelGift] = new()
            {
                orderIndex = DefaultLevelGiftOrder,
                enumType = (int)ChinaActivityType.PurchasePanel,
                activityId = (int)ActivityID.LevelGift,
                Title = LevelGiftTitle,
            };
        var hasLevelGift = HasOnOffer(PromotionType.LevelGift);
        var hasBoostingGift = HaveBoostingGift();
        var made = new List<(SceneObject Tab, ActivityProfile Header)>();
        var remembered = 0;
        foreach (var header in headers.Values.OrderBy(header => header.orderIndex))
        {
            var id = (ActivityID)header.activityId;
            if (
                !IsSwitchedOn(id)
                || (id == ActivityID.BoostingGift && !hasBoostingGift)
                || (id == ActivityID.LevelGift && !hasLevelGift)
            )
                continue;
            if (header.activityId == cur_ActivityId)
                remembered = made.Count;
            made.Add((MakeTab(header, ActivityManager.GetActivityRedPointNodeNameByID(header.activityId)), header));
        }
        var configured = made.Count;
        if (FeatureManager.IsTapTapEnvironment)
        {
            if (Activities.commentInvitationInfo?.Msg is { isHide: false })
                made.Add((MakeTab(TapTapHeader(ActivityID.CommentInvitation, CommentTitle), ""), null!));
            made.Add((MakeTab(TapTapHeader(ActivityID.GameBenefits, BenefitsTitle), BenefitsRedPoint), null!));
        }
        titleTabButtons = [.. made.Select(tab => tab.Tab)];
        if (configured == 0)
        {
            HandleClose();
            return;
        }
        FitTabs();
        var chosen = made[remembered];
        chosen.Tab.RequireComponent<Toggle>().IsOn = true;
        OnClickTitleButton(chosen.Header, true);
    }

    /// <summary>Shares the row among the tabs through the row's grid sizer: a crowded row shrinks its tabs and their
    /// titles, which may then take two lines.</summary>
    private void FitTabs()
    {
        // The row is measured once the window has laid itself out at its grown size.
        TabGrid.Fit(this);
        var each = titleTabPanel.GetComponent<GridLayoutGroup>()!.CellSize.X;
        foreach (var tab in titleTabButtons)
        {
            if (tab.GetComponent<ThemeTitleButton>() is not { } button || each >= TabSize.X)
                continue;
            var title = button.upperText;
            // Never below the small text size, the least that reads at the window's first size.
            (title.MaxFontSize, title.MinFontSize, title.Wrap, title.BestFit) = (title.FontSize, 8, true, true);
            button.titleIcon.SetActive(each >= IconedTab);
        }
    }

    private static bool IsSwitchedOn(ActivityID id) =>
        ActivityConfigManager.Instance.isShowAcId.TryGetValue(id, out var on) && on;

    private static ActivityProfile TapTapHeader(ActivityID id, string title) =>
        new()
        {
            enumType = (int)ChinaActivityType.PurchasePanel,
            activityId = (int)id,
            Title = title,
        };

    private SceneObject MakeTab(ActivityProfile header, string redPoint) =>
        MakeTab(
            header,
            redPoint,
            ChinaActivityType.PurchasePanel,
            titleTabPanel.RequireComponent<ToggleGroup>(),
            profile =>
            {
                if (profile is not null)
                    OnClickTitleButton(profile, false);
            }
        ).SceneObject;

    public void SetCurActivityID(ActivityProfile profile)
    {
        if (cur_ActivityId != profile.activityId)
            cur_ActivityId = profile.activityId;
    }

    /// <summary>Chooses a tab: its red point is cleared, its state fetched, and its page shown once that has come.</summary>
    public void OnClickTitleButton(ActivityProfile profile, bool forceRefresh)
    {
        if (!forceRefresh && cur_ActivityId == profile.activityId)
            return;
        cur_ActivityId = profile.activityId;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        var id = (ActivityID)profile.activityId;
        if (Pages.TryGetValue(id, out var page) && page.ClearsRedPoint)
            ActivityButtonPanel.ClearLoginRedPoint(
                id == ActivityID.GameBenefits
                    ? BenefitsRedPoint
                    : ActivityManager.GetActivityRedPointNodeNameByID((int)id)
            );
        var done = new VWRDownloadCompletionHandler(SceneObject, CompleteXMLDownload);
        switch (id)
        {
            case ActivityID.LevelGift:
                OpenLevelGiftPanel();
                break;
            case ActivityID.PurchaseRebate:
                if (IsStale(Activities.purchaseRebateData))
                    Activities.DownloadPurchaseRebateData(done);
                else
                    CheckOpenPurchaseRebatePanel(true);
                break;
            case ActivityID.MonthlySupply:
                if (IsStale(Activities.monthlySupplyData))
                    Activities.DownloadMonthCardData(done);
                else
                    CheckOpenPurchaseMonthlyPanel(
                        Activities.monthCardInfo is { } card
                            && !ActivityManager.IsCrossDay(Activities.UTCDateTime, card._lastRequestTime)
                    );
                break;
            case ActivityID.ContinuePurchase:
                Activities.RequestContinuePurchaseData(OpenOnSuccess(_continuePurchasePanel, id));
                break;
            case ActivityID.ConsumeTask:
                Activities.RequestConsumeTaskData(OpenOnSuccess(_limitConsumptionPanel, id));
                break;
            case ActivityID.BoostingGift:
                OpenPage(_boostingGiftPanel, id);
                break;
            case ActivityID.StarrySkyTreasure:
                Activities.RequestStarrySkyTreasureData(ok =>
                {
                    if (ok && cur_ActivityId == (int)id && LotteryPage() is { } lottery)
                        OpenPage(lottery, id);
                });
                break;
            case ActivityID.CommentInvitation:
                Activities.RequestCommentInvitationData(OpenOnSuccess(_commentInvitationPanel, id));
                break;
            case ActivityID.GameBenefits:
                Activities.RequestGameBenefitsData(OpenOnSuccess(_gameBenefitsPanel, id));
                break;
            default:
                VWRDebug.LogError($"The offers window has no page for {profile.activityId}.");
                AlertController.HideWaitPanel();
                break;
        }
    }

    private static bool IsStale(ActivityProfile? set) =>
        set is not null && ActivityManager.IsCrossDay(Activities.UTCDateTime, set._lastRequestTime);

    /// <summary>A reply that comes after another tab was chosen opens nothing: the chosen tab's page stays.</summary>
    private Action<bool> OpenOnSuccess(SceneObject page, ActivityID id) =>
        ok =>
        {
            if (ok && SceneObject.Exists() && cur_ActivityId == (int)id)
                OpenPage(page, id);
        };

    /// <summary>The lottery page lives in its own template, made under the pages the first time it is needed.</summary>
    private SceneObject? LotteryPage()
    {
        if (_starrySkyTreasurePanel.Exists() || !SceneObject.Exists())
            return _starrySkyTreasurePanel;
        _starrySkyTreasurePanel = Templates.Get(LotteryPageTemplate).Create(childPanelParent);
        _starrySkyTreasurePanel.SetActive(false);
        return _starrySkyTreasurePanel;
    }

    public void OpenLevelGiftPanel() => OpenPage(_purchaseLevelGiftPanel, ActivityID.LevelGift);

    public void OpenPurchaseRebatePanel() => OpenPage(_purchaseRebatePanel, ActivityID.PurchaseRebate);

    public void OpenMonthCardPanel() => OpenPage(_purchaseMonthCardPanel, ActivityID.MonthlySupply);

    /// <param name="isUptoDate">Ignored: the rebate's state is always fetched.</param>
    public void CheckOpenPurchaseRebatePanel(bool isUptoDate) =>
        Activities.RequestPurchaseRebateData(OpenOnSuccess(_purchaseRebatePanel, ActivityID.PurchaseRebate));

    public void CheckOpenPurchaseMonthlyPanel(bool isUptoDate)
    {
        if (isUptoDate)
            OpenMonthCardPanel();
        else
            Activities.RequestMonthCardData(OpenOnSuccess(_purchaseMonthCardPanel, ActivityID.MonthlySupply));
    }

    /// <summary>Shows a page in place of the one shown; the page reads its state as it becomes active.</summary>
    private void OpenPage(SceneObject page, ActivityID id) => ShowPage(page, Pages[id].Background);

    public void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (DownloadFailed(success, message, source))
            return;
        switch ((ActivityID)cur_ActivityId)
        {
            case ActivityID.MonthlySupply:
                CheckOpenPurchaseMonthlyPanel(false);
                break;
            case ActivityID.PurchaseRebate:
                CheckOpenPurchaseRebatePanel(false);
                break;
            default:
                VWRDebug.LogError($"A download finished while {cur_ActivityId} was chosen.");
                break;
        }
    }

    /// <summary>Opens the community page that the server named, and only a web address.</summary>
    public void OnTapTapGameBenefitsClick()
    {
        if (!FeatureManager.IsTapTapEnvironment)
            return;
        var url = Activities.gameBenefitsInfo?.Msg?.url;
        if (IsWebAddress(url))
            UrlOpener.Open(url!);
        else
            AlertController.ShowAlert("Oops".Translate(), "That is not a web address.".Translate());
    }

    /// <summary>
    /// The address comes from the server and goes to the system, so only one whose scheme is http or https is taken,
    /// not one that merely mentions them.
    /// </summary>
    private static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);

    public void SetMaskImage(bool isShow) => maskImage.SetActive(isShow);

    public void SetTimeText() => StartSaleTimer();

    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    /// <summary>The seconds to the next midnight of China time.</summary>
    public int GetCurrentTime(out int remainingTime)
    {
        remainingTime = Activities.SecondsToBeijingMidnight;
        return remainingTime;
    }

    private IEnumerator SaleTimer()
    {
        var wait = Yielders.Get(1);
        var left = GetCurrentTime(out _);
        while (true)
        {
            remainingTimeText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true)
            );
            left = GetCurrentTime(out _);
            if (left <= 0)
            {
                HandleClose();
                yield break;
            }
            yield return wait;
        }
    }

    public void UpdatePurchasePanle() => RefreshPurchaseButtons(false);

    public void ResourcesUpdated()
    {
        GameController.CurrentUIManager?.UpdateUI();
        RefreshPurchaseButtons(false);
    }

    public void PurchaseButtonClicked() => PurchaseButtonClickSound();

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    /// <summary>After a paid order the row is made again, so that the shown page fetches its state afresh.</summary>
    public static void PurchaseCompleted() =>
        currentInstance?.GetComponent<PurchaseActivityPanel>()?.RefreshPurchaseButtons(false);

    public static void PurchaseFailed(VWServerMessage? error) { }

    public void SetPurchaseButtonState(bool state) { }

    public void PurchaseError() { }

    public void PurchaseButtonSetActive(bool b) { }

    public void RefreshpurchaseUI() { }

    public void OnClickHelpButton() => VWRDebug.Log("The offers window has no help of its own.");
}
