using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The festival pass: the player's level and Cheer, and a row for each level with a reward on the free track and one
/// on the premium track, which only a bought pass lets the player claim.
/// </summary>
public sealed partial class ThemeProgressPanel : ThemePage
{
    public const string packId = "sale3";

    public static bool isForceInit;

    /// <summary>The pass page while one exists.</summary>
    public static SceneObject? currentInstance;

    [Wired]
    public TextLabel levelText = null!;

    [Wired]
    public TextLabel nextlvText = null!;

    [Wired]
    public TextLabel barText = null!;

    [Wired]
    public TextLabel experienceText = null!;

    [Wired]
    public TextLabel startDateText = null!;

    [Wired]
    public TextLabel startTimeText = null!;

    [Wired]
    public TextLabel endDateText = null!;

    [Wired]
    public TextLabel endTimeText = null!;

    [Wired]
    public Image progressBar = null!;

    [Wired]
    public SceneObject buyButton = null!;

    [Wired]
    public SceneObject progressItemContainer = null!;

    [Wired]
    private TextLabel freeTrackLabel = null!;

    [Wired]
    private TextLabel premiumTrackLabel = null!;

    /// <summary>The height of the two tracks' part of the page, which the reward cells grow to fill.</summary>
    private float trackHeight;

    public DateTime fromDate;
    public DateTime toDate;
    public ThemeActivityData? panelData;
    public readonly List<ThemeActivity> regularRewardList = [];
    public readonly List<ThemeActivity> specialRewardList = [];
    public readonly List<int> experienceList = [];
    public readonly List<ThemeProgressItemPanel> progressItemList = [];
    public ThemeAllPanel? themeParentScript;
    public VWPromotionDesign? vipPromotionDesign;

    static ThemeProgressPanel() => Runtime.Resetting += () => (currentInstance, isForceInit) = (null, false);

    private static ThemeUserInfo? Info => Activities.themeInfo;

    protected override void OnCreated()
    {
        if (!currentInstance.Exists())
            currentInstance = SceneObject;
    }

    protected override void OnDestroyed()
    {
        if (currentInstance == SceneObject)
            currentInstance = null;
        BaseChannelSDK.Instance.OrNull()?.CancelPayCallBack();
    }

    protected override void FirstShown()
    {
        panelData = Activities.themeActivityData;
        themeParentScript = SceneObject.GetComponentInParent<ThemeAllPanel>();
        InitPanel();
    }

    protected override void ShownAgain() => UpdateMainUI();

    /// <summary>Sorts the rows into the two tracks by Cheer needed, and makes a row for each level.</summary>
    public void InitPanel()
    {
        PassPages.Split(panelData.Rows(), regularRewardList, specialRewardList);
        if (regularRewardList.FirstOrDefault() is { } first)
        {
            toDate = first._toDate;
            Activities._endDateTime = toDate;
            ShowTimerText(
                ActivityManager.ConvertToBeijingTime(first._fromDate),
                ActivityManager.ConvertToBeijingTime(toDate)
            );
        }
        for (var i = 0; i < regularRewardList.Count; i++)
        {
            experienceList.Add(regularRewardList[i].GetReqExp);
            var item = Templates
                .Of<ThemeProgressItemPanel>()
                .Create<ThemeProgressItemPanel>(progressItemContainer.Transform);
            item.InitPanel(regularRewardList[i], specialRewardList.ElementAtOrDefault(i), ClaimReward, i);
            if (!progressItemList.Contains(item))
                progressItemList.Add(item);
        }
        CalculateExp();
        InitPurchaseThemeVIP();
        FitTrack(trackHeight);
    }

    // The level's caption, the gaps and insets around the two cells, and the scroll bar under them.
    private const float TrackFrame = 22 + 12;
    private const float LeastCell = 54;
    private const float LargestCell = 80;

    /// <summary>Makes the reward cells as large as the page's height lets two of them be, within bounds.</summary>
    private void FitTrack(float height)
    {
        trackHeight = height;
        var cell = MathF.Floor(Math.Clamp((height - TrackFrame) / 2, LeastCell, LargestCell));
        ThemeProgressItemPanel.Fix(freeTrackLabel.SceneObject, null, cell);
        ThemeProgressItemPanel.Fix(premiumTrackLabel.SceneObject, null, cell);
        foreach (var level in progressItemList)
            level.FitCells(cell);
    }

    /// <summary>Reports a change of the height that the tracks have.</summary>
    private sealed class TrackFitter : Component
    {
        public Action<float>? Resized { get; init; }

        protected override void OnRectResized() => Resized?.Invoke(Transform.Height);
    }

    public void ShowTimerText(DateTime startTime, DateTime endTime)
    {
        startDateText.Text = startTime.ToString("MM / dd", CultureInfo.InvariantCulture);
        startTimeText.Text = startTime.ToString("HH:mm", CultureInfo.InvariantCulture);
        endDateText.Text = endTime.ToString("MM / dd", CultureInfo.InvariantCulture);
        endTimeText.Text = endTime.AddMinutes(-1).ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>The level reached with this much Cheer: the first level whose need lies above it, or the last.</summary>
    public static int CurLevel(IReadOnlyList<int> needs, int curExp)
    {
        for (var i = 0; i < needs.Count; i++)
            if (needs[i] > curExp)
                return i;
        return Math.Max(0, needs.Count - 1);
    }

    public int GetCurLevel(int curExp) => CurLevel(experienceList, curExp);

    public void CalculateExp()
    {
        var maxExp = ActivityPanels.Int(Info?.MaxExp);
        var curExp = Math.Min(Info?.Exp ?? 0, maxExp);
        var level = GetCurLevel(curExp);
        var bought = Info?.VipType == 1;
        buyButton.SetActive(!bought && vipPromotionDesign is not null);
        PassPages.ShowExperience(
            this,
            (levelText, experienceText, nextlvText, barText),
            progressBar,
            (level, curExp, maxExp, experienceList.ElementAtOrDefault(level) - curExp)
        );
    }

    public void RefreshProgressItemPanel()
    {
        foreach (var item in progressItemList)
            item.RefreshRewardItem();
    }

    public void UpdateMainUI()
    {
        CalculateExp();
        RefreshProgressItemPanel();
    }

    public void UpdatePanelUI()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    /// <summary>The festival's pass in the bank, unless it is bought already and may be bought only once.</summary>
    public void InitPurchaseThemeVIP()
    {
        var pass = PromotionManager
            .Instance.GetAllValidPromotions()
            .FirstOrDefault(promotion =>
                promotion.PromotionType == PromotionType.ThemeActivity && promotion.PackId == packId
            );
        if (pass is null)
        {
            Log.Error("获取主题通行证的promotionsDesign失败了");
            return;
        }
        if (ChinaPurchase.IsUsedUp(pass))
            return;
        vipPromotionDesign = pass;
        CalculateExp();
    }

    /// <summary>Pays for the premium track through the channel; the window takes no input until it answers.</summary>
    public void OnClickPurchaseThemeVIP()
    {
        if (vipPromotionDesign is { } pass)
            ChinaPurchase.Begin(pass, packId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    /// <summary>The channel's answer: a paid pass opens the premium track at once, without asking the server.</summary>
    public void PurchaseButtonSetActive(bool b)
    {
        if (b)
        {
            if (Activities.themeActivityInfo?.Msg?.Info is { } stored)
                stored.VipType = 1;
            Info?.VipType = 1;
        }
        SetPurchaseButtonState(true);
        UpdatePanelUI();
    }

    public void SetPurchaseButtonState(bool state)
    {
        if (themeParentScript.Exists())
            ActivityPanels.SetInteractable(themeParentScript.SceneObject, state);
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public static void PurchaseCompleted() =>
        currentInstance?.GetComponent<ThemeProgressPanel>()?.PurchaseButtonSetActive(true);

    public static void PurchaseFailed(VWServerMessage? error) =>
        currentInstance?.GetComponent<ThemeProgressPanel>()?.PurchaseButtonSetActive(false);

    /// <summary>A cell's tap: a claimable reward is claimed, any other tells about itself.</summary>
    private void ClaimReward(ThemeRewardItem cell)
    {
        if (!cell._isAvailable || cell._itemData is not { } row)
        {
            cell.ShowInfo();
            return;
        }
        UserManager.Instance.ThemeRewardForChina(
            ActivityPanels.Int(row.ThemeActivityDesignID),
            new(
                SceneObject,
                result =>
                {
                    GetRewardComplete(result);
                    cell.ReceiveCompleted(result);
                }
            )
        );
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    public void GetRewardComplete(ServerPurchase? serverPurchase)
    {
        if (ActivityPanels.Accepted<ThemeActivityInfo>(serverPurchase) is { } info)
        {
            Activities.UpdateThemeActivityInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdatePanelUI);
        }
        AlertController.HideWaitPanel();
    }

    public void IllegalRequest(ThemeRewardItem rewardItem) => rewardItem.ShowInfo();

    public void ShowHelpPanel() => ActivityPanels.ShowHelp(help => help.ShowThemeActivityHelp());
}
