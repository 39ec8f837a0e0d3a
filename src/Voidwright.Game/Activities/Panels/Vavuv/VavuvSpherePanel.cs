/*
 * Shows the sphere's state and two reward pages that are browsed independently, and sends
 * cultivation and claim requests. FirstShown starts SetUp, which takes the design set and the
 * player's info from Activities, picks the starting levels and draws everything through
 * UpdateView. The arrows change one selected level and redraw only that page. The requests share
 * Send: an accepted reply is stored in Activities first, and UpdateView then reads it back from
 * there, so the drawing methods never see the reply itself. The selected levels and _currLev are
 * kept between redraws, while the player's info is fetched again on each UpdateView.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The sphere: its level, experience and charges, the button that cultivates it, and the upgrade and maturity rewards
/// of each level in the variant of the captain's lucky element.
/// </summary>
public sealed partial class VavuvSpherePanel : ThemePage
{
    private const string CulturePath = "/php/activity/VavuvSphere-Culture.php";
    private const string UpgradePath = "/php/activity/VavuvSphere-RewardUpgrade.php";
    private const string MaturePath = "/php/activity/VavuvSphere-RewardMature.php";
    private const string PictureFolder = ActivityPanels.UiFolder + "vavuvsphere/";

    /// <summary>
    /// The index is the digit's value, so entry 3 is '三'; LevelReward relies on this order.
    /// </summary>
    public static readonly char[] chineseNumber = ['零', '一', '二', '三', '四', '五', '六', '七', '八', '九'];

    private static readonly Color Reached = new(1, 1, 1, 1);
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    [Wired]
    public TextLabel _currLevText = null!;

    [Wired]
    public TextLabel _currExp = null!;

    [Wired]
    public TextLabel _coinText = null!;

    [Wired]
    public Image _expImage = null!;

    [Wired]
    public Image rechargeableImage = null!;

    [Wired]
    public TextLabel _timeText = null!;

    [Wired]
    public TextLabel _levUpText = null!;

    [Wired]
    public TextLabel _matureClaimText = null!;

    [Wired]
    public TextLabel _upgradeClaimText = null!;

    [Wired]
    public SceneObject upgradeLeftArrowImage = null!;

    [Wired]
    public SceneObject upgradeRightArrowImage = null!;

    [Wired]
    public SceneObject matureLeftArrowImage = null!;

    [Wired]
    public SceneObject matureRightArrowImage = null!;

    [Wired]
    public SceneObject matureArrowImage = null!;

    [Wired]
    public Button upgradeClaimButton = null!;

    [Wired]
    public Button matureClaimButton = null!;

    [Wired]
    public SceneObject upgradeItemTrans = null!;

    [Wired]
    public SceneObject matureItemTrans = null!;

    [Wired]
    public SceneObject lightImage = null!;

    [Wired]
    public SceneObject progressImage = null!;

    [Wired]
    public SceneObject bgImage = null!;

    [Wired]
    public Image IconImage = null!;

    [Wired]
    public TextLabel levRewardText1 = null!;

    [Wired]
    public TextLabel levRewardText2 = null!;

    /// <summary>
    /// Taken once in SetUp and not refreshed by UpdateView, unlike the player's info.
    /// </summary>
    public VavuvSphereData? _vavuvSphereData;
    public VavuvSphereUserInfo? vavuvSphereUserInfo;
    /// <summary>
    /// Starts at 1 or above, because level 0 is where the sphere begins and has no upgrade page;
    /// the maturity page does start from level 0.
    /// </summary>
    public int _currUpgradeSelect = 1;
    public int _currMatureSelect = 1;
    /// <summary>
    /// The level the reward pages last followed. Send compares a reply with it to see whether a
    /// cultivation raised the level.
    /// </summary>
    public int _currLev;
    public VavuvSphereItemOptionsPanel? itemOptionPanel;

    /// <summary>
    /// Looked up anew on each use, so that a reply stored in Activities shows at the next redraw.
    /// </summary>
    private static VavuvSphereInfoMsg? Msg => Activities.vavuvSphereInfo?.Msg;

    private int Element => vavuvSphereUserInfo?.LuckyElements ?? 0;

    /// <summary>
    /// Counts design rows. The right arrows treat LevelCount - 1 as the last level, which fits a
    /// set with one row per level from 0: ten rows mean levels 0 to 9.
    /// </summary>
    private int LevelCount => _vavuvSphereData?.Data.Count ?? 0;

    protected override void FirstShown() => RunRoutine(SetUp());

    /// <summary>
    /// The data fields come first because GetConfigByLev and UpdateView read them. The page is
    /// drawn before the yield, and only the picture sizes and the item's icon follow later.
    /// </summary>
    private IEnumerator SetUp()
    {
        vavuvSphereUserInfo = Msg?.Info;
        _vavuvSphereData = Activities.vavuvSphereData;
        itemOptionPanel = SceneObject.GetComponentInParent<VavuvSphereActivityPanel>()?.itemOptionPanel;
        var level = vavuvSphereUserInfo?.curLevel ?? 0;
        (_currMatureSelect, _currLev, _currUpgradeSelect) = (level, level, Math.Max(1, level));
        // Only the days come from the design; the hours 08:00 and 07:59 are fixed text. Without a
        // design for the level the label stays empty.
        if (GetConfigByLev(_currUpgradeSelect) is { } shown)
            _timeText.Text =
                shown._fromDate.ToString("yyyy.M.d", CultureInfo.InvariantCulture)
                + " 08:00 —— "
                + shown._toDate.ToString("yyyy.M.d", CultureInfo.InvariantCulture)
                + " 07:59";
        UpdateView();
        yield return null;
        // Read after the yield, so that the layout has had a chance to size the box. A height of
        // 110 gives rays of 97 by 110 and a core of 40 by 40.
        var h = bgImage.Transform.Rect.Height;
        lightImage.Transform.Size = new(h - 13, h);
        progressImage.Transform.Size = new(h - 70, h - 70);
        ActivityPanels.LoadData<ItemConfig>(
            ItemConfig.AssetKey,
            config =>
            {
                var item = SharedManager.ParseRewardStrings(config.vavuvSphereItemId).FirstOrDefault();
                var design = item is null ? null : ItemManager.Instance.GetItemDesignByID(item.resourceId);
                // The configuration arrives through a callback, by which time the page may be
                // gone; an item without a design leaves the icon as it was.
                if (this.Exists() && design is not null)
                    IconImage.SetImageSprite(
                        SpriteManager.Instance.GetSpriteById(design.ImageSpriteId),
                        nativeSize: true
                    );
            }
        );
    }

    /// <summary>The first design of a level, in the backend's order; none past the last level.</summary>
    public VavuvSphereDesign? GetConfigByLev(int level) => ConfigOf(_vavuvSphereData, level);

    /// <summary>
    /// Levels are stored as text, so the number is turned into text and compared exactly; the first
    /// match in row order wins.
    /// </summary>
    public static VavuvSphereDesign? ConfigOf(VavuvSphereData? set, int level) =>
        set.Rows().FirstOrDefault(design => design.Level == ActivityPanels.Text(level));

    /// <summary>
    /// The info must be refreshed before the three steps, which take level, experience, charges and
    /// element from it.
    /// </summary>
    public void UpdateView()
    {
        vavuvSphereUserInfo = Msg?.Info;
        SetLevelState();
        SetUpgradeRewardsState();
        SetMaturityRewardsState();
    }

    /// <summary>The experience toward the next level; at the last level, toward the last level's own need.</summary>
    public void SetLevelState()
    {
        var info = vavuvSphereUserInfo;
        var level = info?.curLevel ?? 0;
        _currLevText.Text = ActivityPanels.Text(level);
        var need = ActivityPanels.Int((GetConfigByLev(level + 1) ?? GetConfigByLev(level))?.RequirementExp);
        var exp = info?.Exp ?? 0;
        _currExp.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, need);
        // The cast keeps the fraction: 30 of 120 fills 0.25, where integer division would give 0.
        // A need of 0 leaves the bar empty instead of dividing by it.
        _expImage.FillAmount = need > 0 ? (float)exp / need : 0;
        var coin = info?.Coin ?? 0;
        _coinText.Text = ActivityPanels.Text(coin);
        ActivityPanels.LoadPicture(
            PictureFolder + (coin > 0 ? "RechargeableImage" : "UnRechargeableImage") + ".png",
            rechargeableImage,
            nativeSize: true
        );
    }

    public void SetUpgradeRewardsState()
    {
        var shown = _currUpgradeSelect;
        // Hiding the arrows is what keeps the selection in range, since MoveUpgrade does not check
        // it. With ten rows the left one shows from level 2 and the right one up to level 8.
        upgradeLeftArrowImage.SetActive(shown > 1);
        upgradeRightArrowImage.SetActive(shown < LevelCount - 1);
        // The old cells go first, otherwise each redraw would add another set behind them.
        SharedManager.DestroyAllChildObjects(upgradeItemTrans.Transform);
        var design = GetConfigByLev(shown);
        AddCells(upgradeItemTrans, design?.UpgradeRewardsFor(Element) ?? []);
        _levUpText.Text = "升到" + design?.Level + "级领取";
        ShowClaim(upgradeClaimButton, _upgradeClaimText, shown, Msg?.rewardedUpgrade, design);
    }

    /// <summary>
    /// Shows two neighbouring levels in one row of cells, the selected one and then the next. At
    /// the last level there is no next design, so the second caption and the arrow between them are
    /// hidden. The claim button stands for the selected level only.
    /// </summary>
    public void SetMaturityRewardsState()
    {
        var shown = _currMatureSelect;
        matureLeftArrowImage.SetActive(shown > 0);
        matureRightArrowImage.SetActive(shown < LevelCount - 1);
        SharedManager.DestroyAllChildObjects(matureItemTrans.Transform);
        var design = GetConfigByLev(shown);
        var next = GetConfigByLev(shown + 1);
        if (design is not null)
            AddCells(matureItemTrans, design.MatureRewardsFor(Element));
        levRewardText1.Text = shown < 1 ? "初始奖励" : LevelReward(shown);
        levRewardText2.SceneObject.SetActive(next is not null);
        matureArrowImage.SetActive(next is not null);
        if (next is not null)
        {
            levRewardText2.Text = LevelReward(shown + 1);
            AddCells(matureItemTrans, next.MatureRewardsFor(Element));
        }
        ShowClaim(matureClaimButton, _matureClaimText, shown, Msg?.rewardedMature, design);
    }

    /// <summary>
    /// Level 3 gives "三级奖励". Level 0 does not come here from the page, which captions it "初始奖励".
    /// </summary>
    public static string LevelReward(int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}级奖励", chineseNumber.ElementAtOrDefault(level));

    /// <summary>"领取" while a reached level waits, "已领取" once claimed, "未达成" above the sphere's level.</summary>
    public static (bool Enabled, bool Grey, string Text) ClaimState(int curLevel, int shown, bool claimed) =>
        curLevel < shown ? (false, true, "未达成")
        : claimed ? (false, true, "已领取")
        : (true, false, "领取");

    private void ShowClaim(
        Button button,
        TextLabel text,
        int shown,
        List<string>? claimedIds,
        VavuvSphereDesign? design
    )
    {
        // A missing list makes the comparison false, so nothing counts as claimed.
        var claimed = claimedIds?.Contains(design?.VavuvSphereDesignID ?? "") == true;
        var (enabled, grey, caption) = ClaimState(vavuvSphereUserInfo?.curLevel ?? 0, shown, claimed);
        button.Interactable = enabled;
        text.Color = grey ? Greyed : Reached;
        text.Text = caption;
    }

    private static void AddCells(SceneObject container, IEnumerable<VWResourceGroup> rewards)
    {
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var reward in rewards)
        {
            var cell = Templates.Of<PromoBonusCell>().Create<PromoBonusCell>(container.Transform);
            cell.SceneObject.SetImageSprite(frame, imageType: ImageMode.Sliced);
            cell.UpdateResourceGroup(reward);
        }
    }

    public void UpgradeLeftArrowButtonClick() => MoveUpgrade(-1);

    public void UpgradeRightArrowButtonClick() => MoveUpgrade(1);

    public void MatureLeftArrowButtonClick() => MoveMature(-1);

    public void MatureRightArrowButtonClick() => MoveMature(1);

    private void MoveUpgrade(int by)
    {
        _currUpgradeSelect += by;
        SetUpgradeRewardsState();
    }

    /// <summary>
    /// Applies the step unchecked; the page's hidden arrows mark the limits, here 0 and LevelCount
    /// - 1.
    /// </summary>
    private void MoveMature(int by)
    {
        _currMatureSelect += by;
        SetMaturityRewardsState();
    }

    /// <summary>
    /// Cultivation names no design and passes 0, whereas the claims pass the selected level's
    /// design id.
    /// </summary>
    public void CultureButtonClick() => Send(0, CulturePath, cultivated: true);

    public void UpgradeClaimButtonClick() =>
        Send(ActivityPanels.Int(GetConfigByLev(_currUpgradeSelect)?.VavuvSphereDesignID), UpgradePath, false);

    public void MatureClaimButtonClick() =>
        Send(ActivityPanels.Int(GetConfigByLev(_currMatureSelect)?.VavuvSphereDesignID), MaturePath, false);

    /// <summary>
    /// The wait panel stays up from the request until the reply is handled. A reply that Accepted
    /// turns into null changes nothing on the page. Claims pass false for cultivated, so the player
    /// stays on the claimed level and sees its caption change.
    /// </summary>
    private void Send(int argument, string path, bool cultivated)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestVavuvSphereData(
            argument,
            path,
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<VavuvSphereInfo>(result) is { } info)
                    {
                        Activities.UpdateVavuvSphereInfoData(info);
                        // A reply without info falls back to the known level, so the pages stay
                        // put. With _currLev at 3, a cultivation that returns 4 turns both pages
                        // to 4.
                        var level = info.Msg?.Info?.curLevel ?? _currLev;
                        // A cultivation that reaches a new level turns both reward pages to it.
                        if (cultivated && level != _currLev)
                            (_currUpgradeSelect, _currMatureSelect, _currLev) = (Math.Max(1, level), level, level);
                        UpdateView();
                    }
                    // Outside the condition, so that a refused request also takes the wait panel
                    // away.
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    /// <summary>Shows the elements' story, only to read.</summary>
    public void HelpBtnClick()
    {
        // The option panel belongs to the enclosing VavuvSphereActivityPanel; without one the
        // click does nothing.
        if (itemOptionPanel is not { } options)
            return;
        options.SceneObject.SetActive(true);
        options.ChangeItem(1);
        options.IsSelect(false);
    }

    public void ShowDescPanel() => ActivityPanels.ShowHelp(help => help.ShowVavuvSphereHelp());

    /// <summary>
    /// Reads the same first entry as the icon in SetUp, so picture and information agree. The
    /// callback touches nothing of the page and needs no check that it still exists.
    /// </summary>
    public void ShowInfo() =>
        ActivityPanels.LoadData<ItemConfig>(
            ItemConfig.AssetKey,
            config =>
            {
                SharedManager.ShowInformationOf(
                    SharedManager.ParseRewardStrings(config.vavuvSphereItemId).FirstOrDefault()
                );
            }
        );
}
