/*
 * Builds the strip when it is created, lights its red points, and takes offer buttons away after a
 * payment. Buttons come from the running activities, the valid promotions and the config switches,
 * and activityButtons keeps one object for each kind so that Remove can find it. A login red point
 * has no state here beyond a stored UTC time under its own path: ClearLoginRedPoint writes it and
 * SetActivityLoginRedPoint reads it, so the two must agree on its format.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The row of activity buttons on the home ship: one for each running category, then the first-recharge offer, the
/// bank, the Laurel store and the novice week. It owns the day's login red points, each lit until it is cleared.
/// </summary>
public sealed class ActivityButtonPanel : TempSingleton<ActivityButtonPanel>
{
    private const string ButtonTemplate = "ActivityButton";
    private const int LevelGiftPromotion = (int)PromotionType.LevelGift;
    /// <summary>
    /// A promotion's design id, compared with PromotionDesignId, whereas the level gift is matched
    /// by promotion type.
    /// </summary>
    private const int FirstPurchasePromotion = 1;

    /// <summary>The button made for each kind, by kind.</summary>
    public readonly Dictionary<ChinaActivityType, SceneObject> activityButtons = [];

    private static ActivityManager Activities => ActivityManager.Instance;

    private static ActivityConfigManager Config => ActivityConfigManager.Instance;

    /// <summary>
    /// Asked of the manager at each read, so that a check made after the promotion cache is reset
    /// sees the new offers.
    /// </summary>
    private static List<VWPromotionDesign> Promotions => PromotionManager.Instance.GetAllValidPromotions();

    protected override void OnCreated()
    {
        // The tree comes first, because each button asks it for its red point while being bound.
        // The points are lit last, when the buttons are already listening for changes.
        RedPointSystem.InitRedPointTreeNode();
        InitializeActivityButton();
        SetRedPoint();
    }

    /// <summary>Makes every button again, in the order in which they stand.</summary>
    public void InitializeActivityButton()
    {
        // Returns before anything is destroyed, so a station login leaves the row as it stands.
        if (UserManager.stationLogin)
            return;
        // Children and dictionary are emptied together; otherwise the dictionary would keep
        // pointing at destroyed buttons.
        SharedManager.DestroyAllChildObjects(Transform);
        activityButtons.Clear();

        // Sorted by key, since a dictionary promises no order of its own and the buttons stand in
        // the order in which they are added.
        foreach (var (category, profiles) in Activities.getActivityDic.OrderBy(entry => entry.Key))
        {
            // The profile with the lowest key stands for its category: with keys 7 and 3, profile
            // 3 gives the type and the id. A category must hold at least one profile, as First
            // throws on an empty one.
            var first = profiles.OrderBy(entry => entry.Key).First().Value;
            var type = (ChinaActivityType)first.enumType;
            Add(
                type,
                first.activityId,
                ActivityManager.GetActivityTitleByType(type),
                ActivityManager.GetActivityRedPointNodeNameByType(type)
            );
        }
        // The loop has already made this button if an offers activity is running. This adds it
        // when level gifts are the only reason for it, and the ContainsKey test prevents a second
        // one. A kind missing from the config counts as switched off.
        var offersShown = Config.isShowAcTypeIcon.GetValueOrDefault(ChinaActivityType.PurchasePanel);
        if (offersShown && !activityButtons.ContainsKey(ChinaActivityType.PurchasePanel) && HasLevelGifts)
            Add(
                ChinaActivityType.PurchasePanel,
                2,
                TitleOf(ChinaActivityType.PurchasePanel),
                PathOf(ChinaActivityType.PurchasePanel)
            );

        if (HasFirstPurchase)
        {
            Add(
                ChinaActivityType.FirstSale,
                1,
                TitleOf(ChinaActivityType.FirstSale),
                PathOf(ChinaActivityType.FirstSale)
            );
            Activities.isHaveFirstPurchase = true;
        }
        else
        {
            (Activities.isHaveFirstPurchase, Activities.isShowFirstPurchase) = (false, false);
        }

        Add(ChinaActivityType.BankPanel, 3, "银行", RedPointConst.Bank);
        if (Config.GetIsLaurel())
            Add(ChinaActivityType.LaurelStore, 4, "桂冠商城", RedPointConst.LaurelMall);
        if (Config.GetIsNoviceShow())
            Add(ChinaActivityType.NovicePanel, 5, TitleOf(ChinaActivityType.NovicePanel), RedPointConst.GameNovice);

        // Reuses the group when the row is made again, instead of adding another.
        SceneObject.GetOrAddComponent<CanvasGroup>();
        RunRoutine(SharedManager.FadePanelRoutine(SceneObject, 1, 0.5f));
    }

    /// <summary>Lights each login red point that has not been cleared today.</summary>
    public void SetRedPoint()
    {
        if (Activities.getActivityProfileDicByType((int)ChinaActivityType.PurchasePanel) is { } offers)
        {
            foreach (var id in Config.GetAcIdListByAcType(ChinaActivityType.PurchasePanel) ?? [])
            {
                // An id missing from the config counts as hidden.
                if (!Config.isShowAcId.GetValueOrDefault(id))
                    continue;
                // Level gifts are promotions, so their point needs no activity profile; any other
                // id is lit only if its profile is among the running offers.
                if (id == ActivityID.LevelGift && HasLevelGifts)
                    SetActivityLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID((int)id));
                else if (offers.TryGetValue((int)id, out var profile))
                    SetActivityLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID(profile.activityId));
            }
        }
        SetActivityLoginRedPoint(RedPointConst.GameBenefits);
        if (HasFirstPurchase)
            SetActivityLoginRedPoint(PathOf(ChinaActivityType.FirstSale));
        foreach (var (_, profiles) in Activities.getActivityDic.OrderBy(entry => entry.Key))
        {
            var type = (ChinaActivityType)profiles.OrderBy(entry => entry.Key).First().Value.enumType;
            // Themes and offers are left out because their points are lit for each activity id,
            // the offers above and the themes below, not once for the category.
            if (type is not (ChinaActivityType.Theme or ChinaActivityType.PurchasePanel))
                SetActivityLoginRedPoint(PathOf(type));
        }
        var themes = Activities.getActivityProfileDicByType((int)ChinaActivityType.Theme);
        // With no theme running, the empty sequence makes this loop do nothing.
        foreach (var id in themes?.Keys.Order() ?? Enumerable.Empty<int>())
            SetActivityLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID(id));
        foreach (var (id, _) in NoviceActivityManager.Instance.acProfile.OrderBy(entry => entry.Key))
            SetActivityLoginRedPoint(ActivityManager.GetActivityRedPointNodeNameByID(id));
        SetActivityLoginRedPoint(RedPointConst.Bank);
        SetActivityLoginRedPoint(RedPointConst.LaurelMall);
    }

    /// <summary>Lights a login red point unless it was cleared on today's UTC date. A stored time that cannot be read counts as never.</summary>
    public static void SetActivityLoginRedPoint(string path)
    {
        // An empty path means no red point, and it could not serve as a settings key either.
        if (string.IsNullOrEmpty(path))
            return;
        var cleared = StoredSettings.GetString(path, "");
        // Dates are compared, not elapsed hours: a point cleared at 23:59 UTC can be lit again a
        // minute later, while one cleared at 00:01 stays dark for the rest of that day. The
        // invariant culture matches the one used for writing, so a change of the device's language
        // does not swap day and month.
        if (
            cleared.Length > 0
            && DateTime.TryParse(cleared, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
            && when.Date == Time.UtcNow.Date
        )
            return;
        RedPointSystem.SetRedPointNum(path, 1);
    }

    /// <summary>Clears a login red point for the rest of the UTC day.</summary>
    public static void ClearLoginRedPoint(string path)
    {
        // A click on a point that is already dark stores nothing, so the recorded time stays that
        // of the click that cleared it.
        if (!RedPointSystem.IsShowRedPoint(path))
            return;
        StoredSettings.SetString(path, Time.UtcNow.ToString(CultureInfo.InvariantCulture));
        StoredSettings.Save();
        RedPointSystem.SetRedPointNum(path, 0);
    }

    /// <summary>After a channel payment: the first-recharge and offers buttons go when their offers are gone.</summary>
    public void RefreshActivityButtonsActive(bool success)
    {
        if (UserManager.stationLogin)
            return;
        // Must come before both refreshes, which ask for the valid promotions; with the old cache
        // a spent offer could still count and keep its button.
        PromotionManager.Instance.ResetPromotionCache();
        RefreshFirstSaleButton(success);
        RefreshRebateUI(success);
    }

    public void RefreshFirstSaleButton(bool success)
    {
        if (!success)
            return;
        // The offer still stands, so its button stays. Otherwise both flags are reset together, as
        // in InitializeActivityButton, and the button goes.
        if (HasFirstPurchase)
        {
            Activities.isHaveFirstPurchase = true;
            return;
        }
        (Activities.isHaveFirstPurchase, Activities.isShowFirstPurchase) = (false, false);
        Remove(ChinaActivityType.FirstSale);
    }

    public void RefreshRebateUI(bool success)
    {
        // The button has two reasons to exist, a running offers activity or a level gift, and goes
        // only when both are gone.
        if (
            success
            && Activities.getActivityProfileDicByType((int)ChinaActivityType.PurchasePanel) is null
            && !HasLevelGifts
        )
            Remove(ChinaActivityType.PurchasePanel);
    }

    public void SituationUpdated() { }

    public void UpdateSituationTimers() { }

    private static bool HasLevelGifts => Promotions.Exists(offer => (int)offer.PromotionType == LevelGiftPromotion);

    private static bool HasFirstPurchase =>
        Promotions.Exists(offer => offer.PromotionDesignId == FirstPurchasePromotion);

    private static string TitleOf(ChinaActivityType type) => ActivityManager.GetActivityTitleByType(type);

    private static string PathOf(ChinaActivityType type) => ActivityManager.GetActivityRedPointNodeNameByType(type);

    private void Add(ChinaActivityType type, int id, string caption, string path)
    {
        var button = Templates.Get(ButtonTemplate).Create<ActivityButton>(Transform);
        // Binding also shows the red point's present state, so a point lit before the button was
        // made is not missed.
        button.SetButtonInfo(
            new()
            {
                _name = caption,
                _activityType = type,
                _activityID = id,
            },
            path
        );
        // Setting by key replaces an earlier entry of the same kind without destroying its button,
        // so a kind should be added once per build.
        activityButtons[type] = button.SceneObject;
    }

    private void Remove(ChinaActivityType type)
    {
        // A kind without a button is ignored, so the refreshes may run again after the button has
        // gone.
        if (!activityButtons.Remove(type, out var button))
            return;
        button.SetActive(false);
        button.Destroy();
    }
}
