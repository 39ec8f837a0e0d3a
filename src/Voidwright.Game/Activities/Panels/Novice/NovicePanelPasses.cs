/*
 * Runs the cadet pass screen, from showing progress to claiming rewards and buying the premium
 * half. ShowPanel fetches the level data; the first time, InitPanel builds one rung per free level
 * and fills experienceList, and later showings only refresh what is there. CalculateExp turns the
 * stored user's experience into the level, the bar and the visibility of the buy button, while the
 * rungs redraw themselves from that same user. Claims and payments answer through callbacks that
 * may arrive after the panel is gone, so these check SceneObject first. The static purchase
 * results reach the live panel through currentInstance.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The cadet pass: a ladder of levels reached with novice experience, each with a free reward and a premium one, which
/// needs the pass bought once for real money.
/// </summary>
public sealed partial class NovicePanelPasses : NoviceActivityBasePanel
{
    public const string PackId = "sale2";

    /// <summary>
    /// The object of the panel that answers PurchaseCompleted and PurchaseFailed; null when there
    /// is none, and both then do nothing.
    /// </summary>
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
    public Image progressBar = null!;

    [Wired]
    public SceneObject buyButton = null!;

    [Wired]
    public Transform progressItemContainer = null!;

    [Wired]
    public TextLabel buyText = null!;

    public Template<NovicePassesProgressPanel> progressItemTemplate = Templates.Of<NovicePassesProgressPanel>();
    public NovicePassesData? panelData;
    public readonly List<NovicePassesItem> regularRewardList = [];
    public readonly List<NovicePassesItem> specialRewardList = [];
    /// <summary>
    /// The experience each rung needs, at the same index as in regularRewardList and in ascending
    /// order, which GetCurLevel relies on.
    /// </summary>
    public readonly List<int> experienceList = [];
    public readonly List<NovicePassesProgressPanel> progressItemList = [];
    public bool isNeedReOpen;
    /// <summary>
    /// Stays null until InitPurchaseThemeVIP finds a pass that can still be bought; while it is
    /// null the premium button does nothing.
    /// </summary>
    public VWPromotionDesign? vipPromotionDesign;

    /// <summary>
    /// A static field outlives the scene, so it is cleared on a runtime reset to keep no object of
    /// the earlier run.
    /// </summary>
    static NovicePanelPasses() => Runtime.Resetting += () => currentInstance = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second panel made while the first still exists does not take its place.
        if (!currentInstance.Exists())
            currentInstance = SceneObject;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only the panel that holds the place gives it up, so destroying another one leaves the
        // live panel reachable.
        if (currentInstance == SceneObject)
            currentInstance = null;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }

    /// <summary>
    /// Marks that the panel has been hidden since it was last shown; ShowPanel clears the mark.
    /// </summary>
    protected override void OnDisabled() => isNeedReOpen = true;

    public override void ShowPanel(SceneObject? parentObj)
    {
        // A null parent keeps the one given by an earlier call.
        if (parentObj is not null)
            _parentSceneObject = parentObj;
        panelData = Novice.GetNovicePassesData();
        // The rungs are built once and keep the items they were built with; later showings change
        // only their looks. If the data held no levels, the list is still empty and the next
        // showing tries to build again.
        if (progressItemList.Count == 0)
            InitPanel();
        else
        {
            CalculateExp();
            RefreshProgressItemPanel();
        }
        isNeedReOpen = false;
    }

    /// <summary>Pairs the free and premium levels by place, in order of the experience they need.</summary>
    public void InitPanel()
    {
        // The two lists are matched by index: a free level with no premium partner passes null to
        // its rung, and premium levels beyond the last free one get no rung.
        PassPages.Split(panelData.Rows(), regularRewardList, specialRewardList);
        for (var index = 0; index < regularRewardList.Count; index++)
        {
            experienceList.Add(regularRewardList[index].GetReqExp);
            var rung = progressItemTemplate.Create(progressItemContainer);
            rung.InitPanel(
                regularRewardList[index],
                index < specialRewardList.Count ? specialRewardList[index] : null,
                ClaimReward
            );
            if (!progressItemList.Contains(rung))
                progressItemList.Add(rung);
        }
        // Must follow the loop, because the level is worked out from the experienceList filled
        // there.
        CalculateExp();
        InitPurchaseThemeVIP();
    }

    /// <summary>The level reached: the place of the first step above the experience, or the last place.</summary>
    public static int GetCurLevel(IReadOnlyList<int> steps, int curExp)
    {
        // With steps 0, 100 and 250, an experience of 120 gives 2, since 250 is the first step
        // above it. An experience equal to a step counts as having reached it, so 100 also gives
        // 2. At 250 or more the loop finds nothing and the last place, again 2, is returned; an
        // empty list gives -1.
        for (var index = 0; index < steps.Count; index++)
            if (steps[index] > curExp)
                return index;
        return steps.Count - 1;
    }

    public int GetCurLevel(int curExp) => GetCurLevel(experienceList, curExp);

    public void CalculateExp()
    {
        var user = Novice.GetNoviceUserInfo();
        var max = ActivityPanels.Int(user?.MaxExp);
        var exp = Math.Min(user?.Exp ?? 0, max);
        var level = GetCurLevel(exp);
        var bought = user?.VipType == 1;
        buyButton.SetActive(!bought);
        buyButton.Transform.Parent?.SceneObject.SetActive(!bought);
        // With steps 0, 100 and 250 and an experience of 120 the level is 2 and 130 is missing.
        // The range test covers the -1 that an empty ladder gives.
        var missing = level >= 0 && level < experienceList.Count ? experienceList[level] - exp : 0;
        PassPages.ShowExperience(
            this,
            (levelText, experienceText, nextlvText, barText),
            progressBar,
            (level, exp, max, missing)
        );
    }

    public void RefreshProgressItemPanel()
    {
        foreach (var rung in progressItemList)
            rung.RefreshRewardItem();
    }

    public void InitPurchaseThemeVIP()
    {
        var pass = PromotionManager
            .Instance.GetAllValidPromotions()
            .Find(promotion => promotion.PromotionType == PromotionType.NewcomerTheme && promotion.PackId == PackId);
        if (pass is null)
        {
            // Also the case once the pass is bought: a bought promotion is no longer on offer.
            Log.Error("There is no cadet pass on offer.");
            return;
        }
        // Leaves vipPromotionDesign unset and the caption without a price.
        if (ChinaPurchase.IsUsedUp(pass))
            return;
        vipPromotionDesign = pass;
        buyText.Text = "Premium " + BankButtonGeneric.ChinaPriceText(pass.ProductKey);
    }

    /// <summary>
    /// Refreshes the game's main interface as well as this panel, since a claim or a purchase can
    /// change what both show; UpdateMainUI redraws the panel alone.
    /// </summary>
    public void UpdatePanelUI()
    {
        GameController.CurrentUIManager?.UpdateUI();
        CalculateExp();
        RefreshProgressItemPanel();
    }

    public void UpdateMainUI()
    {
        CalculateExp();
        RefreshProgressItemPanel();
    }

    public void GetRewardComplete() => UpdatePanelUI();

    public void OnClickPurchaseThemeVIP()
    {
        // The first callback turns the purchase button off and PurchaseButtonSetActive turns it on
        // again with the result.
        if (vipPromotionDesign is { } pass)
            ChinaPurchase.Begin(pass, PackId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    /// <summary>The channel's answer: a paid pass opens the premium rewards at once, without asking the server.</summary>
    public void PurchaseButtonSetActive(bool b)
    {
        if (!SceneObject.Exists())
            return;
        // Has to come before UpdatePanelUI, which reads VipType to hide the buy button and to
        // unlock the premium cells.
        if (b && Novice.GetNoviceUserInfo() is { } user)
            user.VipType = 1;
        // Runs after a failed payment too, or the button would stay off.
        SetPurchaseButtonState(true);
        UpdatePanelUI();
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public static void PurchaseCompleted() =>
        currentInstance?.GetComponent<NovicePanelPasses>()?.PurchaseButtonSetActive(true);

    /// <summary>
    /// The error is not shown here; the panel only gets its button back and redraws.
    /// </summary>
    public static void PurchaseFailed(VWServerMessage? error) =>
        currentInstance?.GetComponent<NovicePanelPasses>()?.PurchaseButtonSetActive(false);

    public void ShowHelpPanel() => OpenHelp(ActivityID.NovicePasses);

    public void IllegalRequest(NovicePassesRewardItem rewardItem) => rewardItem.ShowInfo();

    /// <summary>A tap on a reward: a claim when it can be claimed, its information otherwise.</summary>
    private void ClaimReward(NovicePassesRewardItem cell)
    {
        if (!cell._isAvailable)
        {
            cell.ShowInfo();
            return;
        }
        Novice.NovicePassesReceive(
            ActivityPanels.Int(cell._itemData?.Reg7BaoDianDesignID),
            ok =>
            {
                // The server can answer after the panel has been closed and destroyed.
                if (!SceneObject.Exists())
                    return;
                if (ok)
                    UpdatePanelUI();
                cell.ReceiveCompleted(ok);
            }
        );
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }
}
