/*
 * Holds the data behind the novice activities: one design set and one player state for each, a
 * shared user record, and the accepted sets by activity id. Downloads fill the sets through
 * Accept, and later state replies fill the states and write progress onto rows found by the lookup
 * methods here. Windows read both through the getters, which hand out the stored objects
 * themselves, and null stands for not loaded yet. ClearCache drops everything, after which the
 * sets have to be downloaded again before the states are requested.
 */
namespace Voidwright.Game;

/// <summary>
/// The seven activities of a new captain's first week: their design sets, the player's state in each, their claims
/// and purchases, and the novice day. It shares nothing with <see cref="ActivityManager"/>.
/// </summary>
public sealed partial class NoviceActivityManager : DesignManager<NoviceActivityManager>
{
    /// <summary>
    /// Accept fills these from accepted replies. Their rows also carry the player's progress, since
    /// the Update methods write into them, so replacing a set loses that progress until the next
    /// state reply.
    /// </summary>
    private NoviceTripleRechargeData? _tripleRechargeData;
    private NoviceTaskData? _taskData;
    private NovicePassesData? _passesData;
    private NoviceSpecialOfferPackData? _specialOfferPackData;
    private NoviceFreeGiftData? _freeGiftData;
    private NoviceChargeTotalData? _chargeTotalData;
    private NoviceExchangeData? _exchangeData;

    /// <summary>
    /// The last accepted reply for each activity, from a state request or from a claim. A refused
    /// or failed request leaves the earlier one in place.
    /// </summary>
    private NoviceTripleRechargeInfo? _tripleRechargeInfo;
    private NoviceTaskInfo? _taskInfo;
    private NovicePassesInfo? _passesInfo;
    private NoviceSpecialOfferPackInfo? _specialOfferPackInfo;
    private NoviceFreeGiftInfo? _freeGiftInfo;
    private NoviceChargeTotalInfo? _chargeTotalInfo;
    private NoviceExchangeInfo? _exchangeInfo;

    /// <summary>
    /// One record for all activities: the task, passes and exchange replies each overwrite it, and
    /// UpdateNoviceUserInfo sets it directly.
    /// </summary>
    private NoviceUserInfo? _noviceUserInfo;

    /// <summary>The accepted novice sets, by activity id.</summary>
    public OrderedDictionary<int, ActivityProfile> acProfile = [];

    public NoviceTripleRechargeData? GetNoviceTripleRechargeData() => _tripleRechargeData;

    public NoviceTaskData? GetNoviceTaskData() => _taskData;

    public NovicePassesData? GetNovicePassesData() => _passesData;

    public NoviceSpecialOfferPackData? GetNoviceSpecialOfferPackData() => _specialOfferPackData;

    public NoviceFreeGiftData? GetNoviceFreeGiftData() => _freeGiftData;

    public NoviceChargeTotalData? GetNoviceChargeTotalData() => _chargeTotalData;

    public NoviceExchangeData? GetNoviceExchangeData() => _exchangeData;

    public NoviceTripleRechargeInfo? GetNoviceTripleRechargeInfo() => _tripleRechargeInfo;

    public NoviceTaskInfo? GetNoviceTaskInfo() => _taskInfo;

    public NovicePassesInfo? GetNovicePassesInfo() => _passesInfo;

    public NoviceSpecialOfferPackInfo? GetNoviceSpecialOfferPackInfo() => _specialOfferPackInfo;

    public NoviceFreeGiftInfo? GetNoviceFreeGiftInfo() => _freeGiftInfo;

    public NoviceChargeTotalInfo? GetNoviceChargeTotalInfo() => _chargeTotalInfo;

    public NoviceExchangeInfo? GetNoviceExchangeInfo() => _exchangeInfo;

    public NoviceUserInfo? GetNoviceUserInfo() => _noviceUserInfo;

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a caller's change to it is a change to the
    /// manager.
    /// </summary>
    public OrderedDictionary<int, ActivityProfile> getNoviceProfileDic() => acProfile;

    /// <summary>
    /// Null is accepted and clears the record.
    /// </summary>
    public void UpdateNoviceUserInfo(NoviceUserInfo? userinfo) => _noviceUserInfo = userinfo;

    /// <summary>
    /// This lookup and those below take the design id as text and give null while their set is not
    /// loaded. The returned row belongs to the set, so a change to it is seen by everyone who reads
    /// the set.
    /// </summary>
    public NoviceTaskDesign? GetNoviceTaskItemById(string designId) => _taskData?.Row(designId);

    public SpecialOfferPackDesign? GetNoviceSpecialOfferPackById(string designId) =>
        _specialOfferPackData?.Row(designId);

    public FreeGiftDesign? GetNoviceFreeGiftItemById(string designId) => _freeGiftData?.Row(designId);

    public ChargeTotalDesign? GetNoviceChargeTotalItemById(string designId) => _chargeTotalData?.Row(designId);

    public NoviceExchangeDesign? GetNoviceExchangeItemById(string designId) => _exchangeData?.Row(designId);

    /// <summary>The player's day of the novice week: the day the account was made is day 1, whatever its hour.</summary>
    public int GetNoviceDay() => (int)(Time.UtcNow.Date - UserManager.Instance.user.CreationDate.Date).TotalDays + 1;

    /// <summary>Adds the files of the pictures that the loaded novice sets show, for the asset download.</summary>
    public void ExtractFileIdsByActivityManager(HashSet<int> fileIdSet)
    {
        // A set that is not loaded passes null here, because the null test skips the rest of the
        // chain; ids are gathered into the caller's set, where duplicates fall together.
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _tripleRechargeData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _taskData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _passesData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _specialOfferPackData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _freeGiftData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _chargeTotalData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _exchangeData?.Data.Values);
    }

    /// <summary>Forgets the earlier player's novice week when the loading scene sets up.</summary>
    public void ClearCache()
    {
        // Sets and states go together: the rows hold the earlier player's progress, so keeping a
        // set would carry that progress into the next player's week.
        _noviceUserInfo = null;
        (_tripleRechargeData, _tripleRechargeInfo) = (null, null);
        (_taskData, _taskInfo) = (null, null);
        (_passesData, _passesInfo) = (null, null);
        (_specialOfferPackData, _specialOfferPackInfo) = (null, null);
        (_freeGiftData, _freeGiftInfo) = (null, null);
        (_chargeTotalData, _chargeTotalInfo) = (null, null);
        (_exchangeData, _exchangeInfo) = (null, null);
        // A new dictionary is made instead of emptying the old one, so a reference taken earlier
        // from getNoviceProfileDic keeps the old entries and must be fetched again.
        acProfile = [];
    }
}
