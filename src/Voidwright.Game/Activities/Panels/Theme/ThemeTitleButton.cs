/*
 * Supplies a tab's two pictures as asset keys: the icon, looked up by activity id, and the look of
 * the chosen tab, looked up by activity type. The two overrides hand these keys to the base class,
 * while the static methods behind them give the same keys to code that has no tab at hand.
 */
namespace Voidwright.Game;

/// <summary>The tab of one activity in the theme, sphere and offers windows.</summary>
public sealed partial class ThemeTitleButton : ActivityTitleButton
{
    private static readonly Dictionary<int, string> Icons = new()
    {
        [2001] = "themeactivity/themAllSaintsNight",
        [2002] = "themeactivity/themeDisruptiveEvents",
        [2003] = "themeactivity/themedailypurches",
        [2004] = "themeactivity/themeLimitTimeGift",
        [2005] = "themeactivity/themeMysteryCastle",
        [3001] = "vavuvsphere/vavuvsphere1",
        [3002] = "vavuvsphere/dailytask",
        [4001] = "purchaseRes/levelgiftIcon1",
        [4002] = "purchaseRes/purchaserebateIcon1",
        [4003] = "purchaseRes/monthcardIcon1",
        [4004] = "purchaseRes/continuePurchase1",
        [4005] = "purchaseRes/purchaseConsumeTask",
        [4006] = "purchaseRes/boostingGiftImg",
        [4007] = "purchaseRes/starrySkyTreasureIcon",
        [5000] = "purchaseRes/purchaseCommentInvitation1",
        [5001] = "purchaseRes/gamebenefitsIcon",
    };

    private static readonly Dictionary<ChinaActivityType, string> SelectedLooks = new()
    {
        [ChinaActivityType.Theme] = "themeActivityTitleSelectImage",
        [ChinaActivityType.VavuvSphere] = "vavuvSphereTitleSelectImg",
        [ChinaActivityType.PurchasePanel] = "purchaseActivityTitleSelectImage",
    };

    /// <summary>
    /// Id 3002 gives UiFolder followed by vavuvsphere/dailytask.png. An id with no entry raises no
    /// error and gives only the folder and .png, so a new activity needs its row in Icons.
    /// </summary>
    public static string IconKey(int activityId) =>
        ActivityPanels.UiFolder + Icons.GetValueOrDefault(activityId, "") + ".png";

    /// <summary>
    /// Unlike the values in Icons, these carry no folder of their own, so themeactivity/ is put
    /// before them whatever the type.
    /// </summary>
    public static string SelectedLookKey(ChinaActivityType type) =>
        ActivityPanels.UiFolder + "themeactivity/" + SelectedLooks.GetValueOrDefault(type, "") + ".png";

    protected override string IconOf(int activityId) => IconKey(activityId);

    protected override string SelectedLookOf(ChinaActivityType type) => SelectedLookKey(type);
}
