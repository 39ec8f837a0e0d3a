/*
 * Asks the server for the player's state in each activity and stores the accepted answers. Each
 * request method pairs a UserManager call with the Update method that takes the record, and gives
 * both to RequestState; the window methods do the same through OpenWith, which opens a panel after
 * the merge. Both get the record from Read, which returns null for anything but an accepted reply.
 * Merges that copy values into design rows need the design set to be there first, since entries
 * without a row are passed over.
 */
using ActivityHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// The player's state in each activity: asked for, accepted and merged, and the three windows that need it first.
public sealed partial class ActivityManager
{
    /// <summary>
    /// These paths go with the UserManager calls that take the path as an argument; the other
    /// requests pass only the handler.
    /// </summary>
    private const string VavuvSphereInfoPath = "/php/activity/VavuvSphere-GetInfo.php";
    private const string VavuvTaskInfoPath = "/php/activity/VavuvSphereTask-GetInfo.php";
    private const string ContinuePurchaseInfoPath = "/php/activity/ContinuePurchase-GetInfo.php";
    private const string ConsumeTaskInfoPath = "/php/activity/ConsumeTask-GetInfo.php";
    private const string LotteryPoolPath = "/php/prizewheel/PrizeWheel-GetCurRewardDesigns.php";

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// The UserManager method is passed as it stands because the handler is its only argument;
    /// requests with more arguments wrap the call in a lambda.
    /// </summary>
    public void RequestThemeActivityData(Action<bool>? del) =>
        RequestState<ThemeActivityInfo>(Users.RequestThemeActivityData, UpdateThemeActivityInfoData, del);

    public void RequestThemeLimitedGiftData(Action<bool>? del) =>
        RequestState<ThemeLimitedGiftInfo>(Users.RequestThemeLimitedGiftData, UpdateThemeLimitedGiftInfoData, del);

    public void RequestThemeDailyOfferData(Action<bool>? del) =>
        RequestState<ThemeDailyOfferInfo>(Users.RequestThemeDailyOfferData, UpdateThemeDailyOfferInfoData, del);

    public void RequestThemeShopData(Action<bool>? del) =>
        RequestState<ThemeShopInfo>(Users.RequestThemeShopData, UpdateThemeShopInfoData, del);

    public void RequestThemeTaskData(Action<bool>? del) =>
        RequestState<ThemeTaskInfo>(Users.RequestThemeTaskData, UpdateThemeTaskInfoData, del);

    public void RequestPurchaseRebateData(Action<bool>? del) =>
        RequestState<PurchaseRebateInfo>(Users.RequestPurchaseRebateData, UpdatePurchaseRebateInfoData, del);

    public void RequestMonthCardData(Action<bool>? del) =>
        RequestState<MonthCardInfo>(Users.RequestMonthCardData, UpdateMonthCardInfoData, del);

    public void RequestVavuvSphereData(Action<bool>? del) =>
        RequestState<VavuvSphereInfo>(
            handler => Users.RequestVavuvSphereData(0, VavuvSphereInfoPath, handler),
            UpdateVavuvSphereInfoData,
            del
        );

    public void RequestDailyTaskData(Action<bool>? del) =>
        RequestState<VavuvSphereTaskInfo>(
            handler => Users.RequestDailyTaskData(0, VavuvTaskInfoPath, handler),
            UpdateDailyTaskInfoData,
            del
        );

    /// <summary>
    /// The setter would take null, but RequestState calls it only with a record, so a failed or
    /// refused request keeps the state already held.
    /// </summary>
    public void RequestCommentInvitationData(Action<bool>? del) =>
        RequestState<CommentInvitationInfo>(Users.RequestCommentInvitationData, UpdateCommentInvitation, del);

    public void RequestGameBenefitsData(Action<bool>? del) =>
        RequestState<GameBenefitsInfo>(Users.RequestGameBenefitsUrl, UpdateGameBenefitsInfo, del);

    public void RequestContinuePurchaseData(Action<bool>? del) =>
        RequestState<ContinuePurchaseInfo>(
            handler => Users.RequestContinuePurchaseData("0", ContinuePurchaseInfoPath, handler),
            UpdateContinuePurchase,
            del
        );

    public void RequestConsumeTaskData(Action<bool>? del) =>
        RequestState<ConsumeTaskInfo>(
            handler => Users.RequestConsumeTaskData("0", ConsumeTaskInfoPath, handler),
            UpdateConsumeTask,
            del
        );

    public void RequestStarrySkyTreasureData(Action<bool>? del) =>
        RequestState<StarrySkyTreasureRewardInfo>(
            handler => Users.RequestStarrySkyTreasureData(0, LotteryPoolPath, handler),
            UpdateStarrySkyTreasureRewardInfo,
            del
        );

    /// <summary>Fetches the store's remaining purchases, merges them and opens the daily store.</summary>
    public void OpenGlintStoreMenuPanel(string windowName) =>
        OpenWith<GlintStoreInfo>(Users.RequestGlintStoreData, UpdateGlintStoreItemInfoData, "GlintStorePanel");

    /// <summary>
    /// Asks for the state on each opening without looking at _activityDataIsUptoDate, so the panel
    /// opens only after a fresh, accepted reply.
    /// </summary>
    public void OpenThemeActivityAllPanel(string windowName) =>
        OpenWith<ThemeActivityInfo>(Users.RequestThemeActivityData, UpdateThemeActivityInfoData, "ThemeActivityPanel");

    /// <summary>
    /// Uses the same request and merge as RequestVavuvSphereData, so opening the panel also renews
    /// the stored state and its mark.
    /// </summary>
    public void OpenVavuvSpherePanel() =>
        OpenWith<VavuvSphereInfo>(
            handler => Users.RequestVavuvSphereData(0, VavuvSphereInfoPath, handler),
            UpdateVavuvSphereInfoData,
            "VavuvSphereActivityPanel"
        );

    /// <summary>
    /// Asks for a state and takes it when its "Code" is 1. A failed transfer shows "Oops"; a refusal shows nothing. The
    /// callback hears first, then the wait panel goes, whatever the outcome.
    /// </summary>
    private void RequestState<TInfo>(Action<ActivityHandler> send, Action<TInfo> accept, Action<bool>? del)
        where TInfo : VWJsonObject, new() =>
        send(
            new(
                SceneObject,
                result =>
                {
                    // Null stands for a failed transfer, a refusal or a record that could not be
                    // built; the stored state is then left alone.
                    var info = Read<TInfo>(result);
                    if (info is not null)
                        accept(info);
                    // Called after accept, so a callback that gets true can already read the new
                    // state from the manager. False does not tell which kind of failure it was.
                    del?.Invoke(info is not null);
                    AlertController.HideWaitPanel();
                }
            )
        );

    /// <summary>
    /// The counterpart of RequestState for windows: it has no callback, and success shows only in
    /// the opened panel.
    /// </summary>
    private void OpenWith<TInfo>(Action<ActivityHandler> send, Action<TInfo> merge, string window)
        where TInfo : VWJsonObject, new() =>
        send(
            new(
                SceneObject,
                result =>
                {
                    if (Read<TInfo>(result) is { } info)
                    {
                        // The merge has to precede the opening, so that the panel finds the new
                        // state when it is built.
                        merge(info);
                        // Without a current scene or menu panel there is no parent to attach to:
                        // the window stays closed, but the merged state is kept.
                        if (GameController.CurrentSceneController?.GetMenuPanel() is { } parent)
                            MenuPanelController.OpenChinaMenuPanel(window, parent.Transform, null);
                    }
                    // Stands outside the test, so the wait panel also goes after a refused or
                    // failed reply.
                    AlertController.HideWaitPanel();
                }
            )
        );

    /// <summary>The state record of an accepted reply, or none. A failed transfer is shown; a refusal is not.</summary>
    private static TInfo? Read<TInfo>(ServerPurchase? result)
        where TInfo : VWJsonObject, new()
    {
        // Transfer errors are handled first, as only they raise an alert. A null result has no
        // error and falls through to IsAccepted, which refuses the null message, so it ends
        // quietly in null.
        if (result?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return null;
        }
        // The null-forgiving mark holds because IsAccepted is true only for a message that is not
        // null, which needs a result that is not null.
        return IsAccepted(result?.message) ? VWJsonObject.Create<TInfo>(result!.message) : null;
    }
}
