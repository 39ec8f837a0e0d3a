/*
 * Runs a ten-slot prize wheel whose costs, prizes and stock are read from the shared Activities
 * state, where accepted server answers are stored before the view is redrawn from them. SingleDraw
 * and TenConsecutiveDraws send a paid draw through Draw, and DrawComplete either reports a used-up
 * prize or hands the result to ShowDraw. ShowDraw fills rewardConfig with the slots hit;
 * LotteryAnimationPro spins to the first, removes it and comes back through DelayLotteryAnimation
 * until the list is empty, when ShowRewardPanel opens the result. currentRewardDesign carries the
 * slot last reached from one spin to the next, so the spins must run one after another.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The starry-sky prize wheel, a page of the offers window: ten slots with their stock around a pointer, one draw or
/// ten for Glint, a pool that is refreshed when a prize runs out, and the history, chances, warehouse and help.
/// </summary>
public sealed partial class StarrySkyTreasurePanel : ThemePage
{
    /// <summary>
    /// The choice is stored as the text "true" or "false"; with nothing stored, FirstShown takes it
    /// as "false" and the spin is played.
    /// </summary>
    public const string SkipSetting = "StarrySkyTreasureSkip";
    /// <summary>
    /// A full circle of 360 degrees shared by ten slots.
    /// </summary>
    public const int SlotDegrees = 36;

    /// <summary>Ten full turns less one slot: the first spin of a draw starts from slot 1, at rest.</summary>
    public const int FirstSpinTurn = 3564;

    private const string RefreshPath = "/php/prizewheel/PrizeWheel-GetCurRewardDesigns.php";

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public TextLabel freeRefreshText = null!;

    [Wired]
    public TextLabel singleDrawCost = null!;

    [Wired]
    public TextLabel singleDrawText = null!;

    [Wired]
    public TextLabel singleDrawNumText = null!;

    [Wired]
    public Image singleDrawImage = null!;

    [Wired]
    public TextLabel tenConsecutiveDrawCost = null!;

    [Wired]
    public TextLabel tenDrawText = null!;

    [Wired]
    public TextLabel tenDrawNumText = null!;

    [Wired]
    public Image tenDrawImage = null!;

    [Wired]
    public Toggle skipToggle = null!;

    [Wired]
    public Transform pointerTrans = null!;

    [Wired]
    public TextLabel maxDrawNumText = null!;

    /// <summary>
    /// Order matters: UpdateView gives index 0 the prize stored under key 1, index 1 the prize
    /// under key 2, and so on.
    /// </summary>
    public readonly List<StarrySkyTreasureRewardItem> RewardPools = [];
    public StarrySkyTreasureLotteryConsumptionData? _starrySkyTreasureLotteryConsumptionData;
    public StarrySkyTreasureRewardInfo? _starrySkyTreasureRewardInfo;
    /// <summary>
    /// Prize of the slot the pointer last landed on. The next spin of the same draw is measured
    /// from its slot number, and ShowRewardInfoClicked shows its first reward.
    /// </summary>
    public StarrySkyTreasureRewardDesign? currentRewardDesign;
    /// <summary>
    /// Slot numbers, as text, from the latest draw. LotteryAnimationPro takes the one at index 0 as
    /// its target and removes it on landing.
    /// </summary>
    public List<string> rewardConfig = [];

    /// <summary>
    /// True while FirstShown loads the stored choice into the toggle, so that SkipToggleChange does
    /// not save the value just read.
    /// </summary>
    private bool isSettingUp;

    protected override void FirstShown()
    {
        // Set before anything else because GetLotteryCostConfig, and through it SetDrawLotteryCost
        // below, looks up its rows in this field.
        _starrySkyTreasureLotteryConsumptionData = Activities.starrySkyTreasureLotteryConsumptionData;
        // Month and day come from the first row, while the hours are fixed in the text: 5 March to
        // 12 March gives "3月5日 8:00 - 3月12日 7:59". Without rows the label keeps its text.
        if (_starrySkyTreasureLotteryConsumptionData.Rows().FirstOrDefault() is { } first)
            timerText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "活动时间：{0}月{1}日 8:00 - {2}月{3}日 7:59",
                first._fromDate.Month,
                first._fromDate.Day,
                first._toDate.Month,
                first._toDate.Day
            );
        SetDrawLotteryCost();
        isSettingUp = true;
        skipToggle.IsOn = StoredSettings.GetString(SkipSetting, "false") == "true";
        isSettingUp = false;
        UpdateView();
        ClearRewardState();
    }

    protected override void ShownAgain() => ClearRewardState();

    /// <summary>
    /// A page left in mid-spin ends its draw at once: the spin stops, the result window opens and the window's cover
    /// lifts, as a spin that ran to its end would have done.
    /// </summary>
    protected override void Hidden()
    {
        if (rewardConfig.Count == 0)
            return;
        rewardConfig.Clear();
        Tweens.Stop(pointerTrans.SceneObject);
        OpenRewardPanel();
        OffersWindow?.SetMaskImage(false);
    }

    /// <summary>No slot highlighted, and the pointer back at rest.</summary>
    public void ClearRewardState()
    {
        foreach (var slot in RewardPools)
            slot.SelectImage(false);
        // A tween still running would go on turning the pointer after the reset. The pointer must
        // be at rest before a draw, since Turn measures the first spin from slot 1.
        Tweens.Stop(pointerTrans.SceneObject);
        pointerTrans.LocalAngles = default;
    }

    /// <summary>
    /// Rounds is compared as text, so callers pass "1" or "10". A null result makes ShowCost leave
    /// its labels alone and Draw send nothing.
    /// </summary>
    public StarrySkyTreasureLotteryConsumptionDesign? GetLotteryCostConfig(string num) =>
        _starrySkyTreasureLotteryConsumptionData.Rows().FirstOrDefault(row => row.Rounds == num);

    public void SetDrawLotteryCost()
    {
        ShowCost(GetLotteryCostConfig("1"), singleDrawCost, singleDrawText, singleDrawNumText, singleDrawImage);
        ShowCost(GetLotteryCostConfig("10"), tenConsecutiveDrawCost, tenDrawText, tenDrawNumText, tenDrawImage);
    }

    private static void ShowCost(
        StarrySkyTreasureLotteryConsumptionDesign? row,
        TextLabel cost,
        TextLabel purchase,
        TextLabel count,
        Image picture
    )
    {
        // A missing row changes nothing. A row without rewards still sets the price but leaves the
        // bonus text, count and picture as they were.
        if (row is null)
            return;
        cost.Text = row.GlintPrice ?? "";
        if (row.Rewards.FirstOrDefault() is not { } bonus)
            return;
        purchase.Text = string.Format(
            CultureInfo.InvariantCulture,
            "购买<color=#3092ED>{0}</color>x{1}",
            bonus.GetRewardName(),
            bonus.quantity
        );
        count.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", bonus.quantity);
        picture.SetImageSprite(bonus.GetSpriteForReward());
    }

    public void UpdateView()
    {
        _starrySkyTreasureRewardInfo = Activities.starrySkyTreasureRewardInfo;
        var msg = _starrySkyTreasureRewardInfo?.Msg;
        // A slot whose key has no prize in the answer keeps what it showed before; with no answer
        // at all that holds for the whole wheel, and the draw count reads "(/)".
        for (var i = 0; i < RewardPools.Count; i++)
            if (msg?.Data.GetValueOrDefault(ActivityPanels.Text(i + 1)) is { } prize)
                RewardPools[i].SetData(prize);
        freeRefreshText.Text = RefreshText(msg?.RefreshInfo);
        maxDrawNumText.Text = "(" + msg?.DrawInfo?.DrawNum + "/" + msg?.DrawInfo?.MaxDrawNum + ")";
    }

    /// <summary>
    /// With FreeNum "2" the text is "免费刷新 2"; with FreeNum "0" and a price of "50" it is "50晶币刷新".
    /// </summary>
    public static string RefreshText(StarrySkyTreasureRewardRefreshDesign? refresh) =>
        ActivityPanels.Int(refresh?.FreeNum) < 1
            ? refresh?.GlintPrice + "晶币刷新"
            : string.Format(CultureInfo.InvariantCulture, "免费刷新 {0}", refresh?.FreeNum);

    /// <summary>The slots to spin to: each slot hit, once, in ascending order.</summary>
    public static List<string> SpinTargets(IEnumerable<string?> hits) =>
        [.. hits.OfType<string>().Distinct().OrderBy(ActivityPanels.Int)];

    /// <summary>Degrees the pointer turns clockwise: the first spin from rest, later ones from the slot it is on.</summary>
    public static int Turn(int target, int? from) =>
        from is { } current ? SlotDegrees * (target - current) : SlotDegrees * target + FirstSpinTurn;

    public void RefreshPrizePool()
    {
        if (ActivityPanels.Int(_starrySkyTreasureRewardInfo?.Msg?.RefreshInfo?.FreeNum) < 1)
            RequestRefreshPrize();
        else
            AlertController.ShowOptionPanel("提示", "是否确认刷新？", RequestRefreshPrize);
    }

    public void RequestRefreshPrize()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestStarrySkyTreasureData(
            1,
            RefreshPath,
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<StarrySkyTreasureRewardInfo>(result) is { } info)
                    {
                        // Stored first, because UpdateView takes the pool from Activities and not
                        // from this answer. The highlight and pointer are then reset, as they
                        // belong to the pool just replaced.
                        Activities.UpdateStarrySkyTreasureRewardInfo(info);
                        UpdateView();
                        ClearRewardState();
                    }
                    // Reached for a refused answer too, so the wait panel does not stay up over an
                    // unchanged pool.
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    public void SingleDraw() => Draw("1");

    public void TenConsecutiveDraws() => Draw("10");

    private void Draw(string rounds)
    {
        // The cost row supplies the design ID that the server is asked to charge, so without a row
        // there is no request and no wait panel.
        if (GetLotteryCostConfig(rounds) is not { } cost)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestStarrySkyTreasureLotteryDrawData(
            cost.PrizeWheelConsumeDesignID ?? "",
            new(SceneObject, DrawComplete)
        );
    }

    /// <summary>
    /// Ends in one of three ways: a refused answer changes nothing, an answer with a refreshed pool
    /// raises the alert without a spin, and any other goes to ShowDraw.
    /// </summary>
    public void DrawComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<StarrySkyTreasureLotteryDrawInfo>(result) is { } draw)
        {
            if (draw.Msg?.Data?.RefreshReward is { Count: > 0 })
            {
                // A prize ran out: the pool changes first, and this draw shows nothing more. The draw was still paid
                // for, so the balances are fetched, lest the Glint shown be more than the captain has.
                ShipManager.Instance.GetCurrentResources(() => GameController.CurrentUIManager?.UpdateUI());
                AlertController.ShowAlert(
                    "Oops".Translate(),
                    "有奖品抽完，需刷新奖品池",
                    closeAction: () =>
                    {
                        // Runs when the alert is closed, which may be after the page is gone. The
                        // shared state is updated in either case; the view needs the page to
                        // exist.
                        Activities.UpdateStarrySkyTreasureLotteryRefreshReward(draw);
                        if (this.Exists())
                            UpdateView();
                    }
                );
            }
            else
                ShowDraw(draw);
        }
        // Runs as soon as the answer is handled, and so does not wait for the alert to be closed
        // or the spin to end.
        AlertController.HideWaitPanel();
    }

    private void ShowDraw(StarrySkyTreasureLotteryDrawInfo draw)
    {
        // Stored before the UpdateView calls below and at each landing, which read the shared
        // state.
        Activities.UpdateStarrySkyTreasureLotteryDrawInfo(draw);
        ShipManager.Instance.GetCurrentResources(() => GameController.CurrentUIManager?.UpdateUI());
        ClearRewardState();
        // Hits of "7", "3" and "7" become "3", "7". Ordering by number puts "10" after "9", and
        // the ascending order means each later spin turns forward by less than a full circle.
        rewardConfig = SpinTargets(draw.Msg?.Data?.RewardedLog.Select(hit => hit.PrizeWheelRewardDesignID) ?? []);
        // An empty list must not reach LotteryAnimationPro, which reads index 0 at once. Here the
        // view is updated straight away; with a spin, that waits for each landing.
        if (skipToggle.IsOn || rewardConfig.Count == 0)
        {
            UpdateView();
            OpenRewardPanel();
            return;
        }
        // The page is made after the window's overlay, so the overlay is raised above it before it shows.
        OffersWindow?.maskImage.Transform.SetAsLastSibling();
        // Stays up across all spins of the draw, until ShowRewardPanel or Hidden lifts it.
        OffersWindow?.SetMaskImage(true);
        currentRewardDesign = null;
        // The first spin covers ten turns or more and gets 4 seconds; DelayLotteryAnimation gives
        // the later, shorter ones 1 second.
        LotteryAnimationPro(4, true);
    }

    /// <summary>
    /// Spins to the first entry of rewardConfig, which must not be empty. When isFirst is false,
    /// currentRewardDesign must hold the slot the pointer stands on.
    /// </summary>
    public void LotteryAnimationPro(float duration, bool isFirst)
    {
        var target = rewardConfig[0];
        // For targets "3" and "7" the first turn is 36 * 3 + 3564 = 3672, ten circles and 72
        // degrees, which is two slots past slot 1. The second is 36 * (7 - 3) = 144.
        var turn = Turn(
            ActivityPanels.Int(target),
            isFirst ? null : ActivityPanels.Int(currentRewardDesign?.PrizeWheelRewardDesignID)
        );
        Tweens
            .Rotate(pointerTrans, new(0, 0, -turn), duration, Ease.OutStrong)
            .Then(() =>
            {
                // The page can be destroyed while the pointer turns, and then none of its slots or
                // labels may be touched.
                if (!this.Exists())
                    return;
                if (
                    RewardPools.FirstOrDefault(slot =>
                        slot.GetStarrySkyTreasureRewardItemData()?.PrizeWheelRewardDesignID == target
                    ) is
                    { } reached
                )
                {
                    // Recorded now because the next call reads its slot number as the starting
                    // point.
                    currentRewardDesign = reached.GetStarrySkyTreasureRewardItemData();
                    reached.SelectImage(true);
                }
                UpdateView();
                // Removed before the choice below, so an empty list means that the slot just
                // reached was the last. Otherwise the next spin starts after a pause of 1 second.
                rewardConfig.RemoveAt(0);
                RunRoutine(rewardConfig.Count == 0 ? ShowRewardPanel() : DelayLotteryAnimation(1));
            });
    }

    public IEnumerator ShowRewardPanel()
    {
        // Leaves the last highlighted slot in view for 0.3 seconds before the result window opens.
        yield return Yielders.Get(0.3f);
        OpenRewardPanel();
        OffersWindow?.SetMaskImage(false);
    }

    public IEnumerator DelayLotteryAnimation(float duration)
    {
        yield return Yielders.Get(duration);
        LotteryAnimationPro(1, false);
    }

    public void OpenRewardPanel() => ActivityPanels.OpenWindow("StarrySkyTreasureLotteryRewardPanel");

    public void LotteryHistoryClicked() =>
        OpenSide<StarrySkyTreasureLotteryHistory>(
            UserManager.Instance.RequestStarrySkyTreasureLotteryHistoryData,
            Activities.UpdateStarrySkyTreasureLotteryHistory,
            "StarrySkyTreasureLotteryHistoryPanel"
        );

    public void LuckyDrawProbability() =>
        OpenSide<StarrySkyTreasureLotteryProbability>(
            UserManager.Instance.RequestStarryStarrySkyTreasureLotteryProbabilityData,
            Activities.UpdateStarrySkyTreasureLotteryProbability,
            "StarrySkyTreasureLotteryProbabilityPanel"
        );

    public void TemporaryWareHouse() =>
        OpenSide<StarrySkyTreasureLotteryTemporaryWarehouse>(
            UserManager.Instance.RequestStarrySkyTreasureLotteryTemporaryWarehouseData,
            Activities.UpdateStarrySkyTreasureLotteryTemporaryWarehouse,
            "StarrySkyTreasureLotteryTemporaryWarehousePanel"
        );

    public void HelpButtonClicked() => ActivityPanels.OpenWindow("StarrySkyTreasureLotteryHelpPanel");

    /// <summary>
    /// Before a spin has landed there is no current prize, and null is passed on.
    /// </summary>
    public void ShowRewardInfoClicked() =>
        SharedManager.ShowInformationOf(currentRewardDesign?.Rewards.FirstOrDefault());

    public void SkipToggleChange(bool isOn)
    {
        if (isSettingUp)
            return;
        StoredSettings.SetString(SkipSetting, isOn ? "true" : "false");
        StoredSettings.Save();
    }

    /// <summary>Fetches a side window's state, stores it, and opens the window on it.</summary>
    private void OpenSide<TInfo>(
        Action<VWRTypedActionCompletionHandler<ServerPurchase>?> send,
        Action<TInfo> store,
        string window
    )
        where TInfo : VWJsonObject, new()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        send(
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<TInfo>(result) is { } info)
                    {
                        // Stored before the window opens, so that the window finds the new state
                        // when it is shown.
                        store(info);
                        ActivityPanels.OpenWindow(window);
                        return;
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    /// <summary>
    /// Looked up at each use and null when no offers window is current, which is why callers go
    /// through "?.".
    /// </summary>
    private static PurchaseActivityPanel? OffersWindow =>
        PurchaseActivityPanel.currentInstance?.GetComponent<PurchaseActivityPanel>();
}
