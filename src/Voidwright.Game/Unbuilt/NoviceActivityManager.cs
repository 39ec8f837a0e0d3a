/*
 * Offers seven downloads of novice activity data, all with the same shape: an optional completion
 * handler goes in and nothing is returned, so a caller learns of completion through that handler.
 */
namespace Voidwright.Game;

public partial class NoviceActivityManager : SingletonManager<NoviceActivityManager>
{
    public void ClearCache() => Unbuilt.Reached();

    /// <summary>
    /// Takes the caller's set, in which a repeated file id counts once.
    /// </summary>
    public void ExtractFileIdsByActivityManager(HashSet<int> fileIds) => Unbuilt.Reached();

    /// <summary>
    /// Hands the handler, null included, straight to Unbuilt.Succeed, as the six downloads below
    /// do.
    /// </summary>
    public void DownloadNoviceTripleRechargeData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNoviceTaskData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNovicePassesData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNoviceSpecialOfferPackData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNoviceFreeGiftData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNoviceChargeTotalData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadNoviceExchangeData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);
}
