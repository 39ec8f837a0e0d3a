/*
 * Replaces a player state whole by assigning its field, so the matching getter shows the new
 * record at once and a null empties it. Several of these methods also serve RequestState as its
 * accept step.
 */
namespace Voidwright.Game;

// The states that the windows store from their own claims and draws, with no merge.
public sealed partial class ActivityManager
{
    public void UpdateCommentInvitation(CommentInvitationInfo? info) => _commentInvitationInfo = info;

    public void UpdateContinuePurchase(ContinuePurchaseInfo? info) => _continuePurchaseInfo = info;

    public void UpdateGameBenefitsInfo(GameBenefitsInfo? info) => _gameBenefitsInfo = info;

    public void UpdateConsumeTask(ConsumeTaskInfo? info) => _consumeTaskInfo = info;

    /// <summary>
    /// Getconfig looks up prizes in this pool, so store it before merging a draw; without a pool
    /// the draw merges find no prize to change.
    /// </summary>
    public void UpdateStarrySkyTreasureRewardInfo(StarrySkyTreasureRewardInfo? info) =>
        _starrySkyTreasureRewardInfo = info;

    public void UpdateStarrySkyTreasureLotteryHistory(StarrySkyTreasureLotteryHistory? info) =>
        _starrySkyTreasureLotteryHistory = info;

    public void UpdateStarrySkyTreasureLotteryTemporaryWarehouse(StarrySkyTreasureLotteryTemporaryWarehouse? info) =>
        _starrySkyTreasureLotteryTemporaryWarehouse = info;

    public void UpdateStarrySkyTreasureLotteryProbability(StarrySkyTreasureLotteryProbability? info) =>
        _starrySkyTreasureLotteryProbability = info;

    /// <summary>The purchase rebate's state; it is marked fresh.</summary>
    public void UpdatePurchaseRebateInfoData(PurchaseRebateInfo prInfo)
    {
        _purchaseRebateInfo = prInfo;
        // The other setters here leave no mark, so the dictionary says nothing about their states.
        _activityDataIsUptoDate[ActivityID.PurchaseRebate] = true;
    }
}
