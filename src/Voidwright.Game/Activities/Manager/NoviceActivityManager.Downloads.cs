/*
 * Fetches the novice design sets from the server and keeps each one in its own field of the
 * manager. Each Download method names its set, address and parser and leaves the transfer to
 * DownloadSet, which hands the reply and the Parse method to ReadJson. The Parse method calls
 * Accept with the matching field, and Accept checks the reply, builds the record, stores it and
 * registers it in acProfile. The sets need to be in place before the player's states arrive,
 * because the state updates write into the rows of these sets and skip an id that has no row.
 */
using System.Globalization;

namespace Voidwright.Game;

// The seven novice design sets, fetched once a loading.
public sealed partial class NoviceActivityManager
{
    private const int DownloadTimeout = 60;

    public void DownloadNoviceTripleRechargeData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceTripleRechargeData",
            "/php/register7/Reg7Triple-GetDesigns.json?t=",
            "NoviceTripleRechargeData",
            ParseNoviceTripleRechargeData
        );

    /// <summary>
    /// The reading name given to ReadJson differs here from the set name that goes into the request
    /// name, so DownloadSet has to keep the two as separate parameters.
    /// </summary>
    public void DownloadNoviceTaskData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceTaskData",
            "/php/register7/Reg7Task-GetDesigns.json?t=",
            "DownloadNoviceTaskData",
            ParseNoviceTaskData
        );

    public void DownloadNovicePassesData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NovicePassesData",
            "/php/register7/Reg7BaoDian-GetDesigns.json?t=",
            "NovicePassesData",
            ParseNovicePassesData
        );

    public void DownloadNoviceSpecialOfferPackData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceSpecialOfferPackData",
            "/php/register7/Reg7SpecialOfferPack-GetDesigns.json?t=",
            "NoviceSpecialOfferPackData",
            ParseNoviceSpecialOfferPackData
        );

    public void DownloadNoviceFreeGiftData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceFreeGiftData",
            "/php/register7/Reg7ZeroGift-GetDesigns.json?t=",
            "NoviceFreeGiftData",
            ParseNoviceFreeGiftData
        );

    public void DownloadNoviceChargeTotalData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceChargeTotalData",
            "/php/register7/Reg7PurchaseTotal-GetDesigns.json?t=",
            "NoviceChargeTotalData",
            ParseNoviceChargeTotalData
        );

    public void DownloadNoviceExchangeData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            "NoviceExchangeData",
            "/php/register7/Reg7Shop-GetDesigns.json?t=",
            "NoviceExchangeData",
            ParseNoviceExchangeData
        );

    /// <summary>
    /// The parser handed to ReadJson takes just the text, so each of these wrappers picks the field
    /// and passes it by ref. The field's type also decides which record type Accept builds.
    /// </summary>
    public void ParseNoviceTripleRechargeData(string jsonString) => Accept(jsonString, ref _tripleRechargeData);

    public void ParseNoviceTaskData(string jsonString) => Accept(jsonString, ref _taskData);

    public void ParseNovicePassesData(string jsonString) => Accept(jsonString, ref _passesData);

    public void ParseNoviceSpecialOfferPackData(string jsonString) => Accept(jsonString, ref _specialOfferPackData);

    public void ParseNoviceFreeGiftData(string jsonString) => Accept(jsonString, ref _freeGiftData);

    public void ParseNoviceChargeTotalData(string jsonString) => Accept(jsonString, ref _chargeTotalData);

    public void ParseNoviceExchangeData(string jsonString) => Accept(jsonString, ref _exchangeData);

    /// <summary>Registers a novice set under its activity id, whatever its category says.</summary>
    public void CacheNoviceStaticData(ActivityProfile acData) => acProfile[acData.activityId] = acData;

    /// <summary>
    /// A failed transfer answers del with false and the error, led by the request name in brackets,
    /// and leaves the stored set untouched. The null first argument means that no form goes with
    /// the request.
    /// </summary>
    private void DownloadSet(
        VWRDownloadCompletionHandler? del,
        string name,
        string path,
        string readingName,
        ParseDelegate parse
    )
    {
        var requestName = "NoviceActivityManager:" + name;
        // The value is the UTC date at midnight in the invariant format, month/day/year followed
        // by 00:00:00. The address therefore stays the same for a whole UTC day and changes at the
        // next midnight, whatever the device's culture.
        var today = Time.UtcNow.Date.ToString(CultureInfo.InvariantCulture);
        StartRoutine(
            ServerRequestJsonRoutine(
                null,
                requestName,
                Configuration.ServerUrl + path + today,
                failed => del?.Invoke($"({requestName}) {failed.error}", false),
                reply => ReadJson(del, reply, readingName, readingName, parse),
                retryNetworkError: false,
                timeout: DownloadTimeout,
                allowMultipleCalls: true
            )
        );
    }

    /// <summary>
    /// Takes a set whose "Code" is 1 in place of the one held; only a set whose own code is 1 is registered. A refused
    /// reply changes nothing; an accepted one whose record cannot be built leaves no set.
    /// </summary>
    private void Accept<TSet>(string jsonString, ref TSet? slot)
        where TSet : ActivityProfile, new()
    {
        if (!ActivityManager.IsAccepted(jsonString))
            return;
        // The field is written before the set's own code is looked at, so a set with another code
        // can be read through its getter while acProfile stays as it was.
        slot = VWJsonObject.Create<TSet>(jsonString);
        if (slot is not { } set)
            return;
        if (set.Code != ActivityProfile.Accepted)
            return;
        set._lastRequestTime = Time.UtcNow.Date;
        // The id is the key, so loading the same activity again replaces its entry instead of
        // adding a second one.
        CacheNoviceStaticData(set);
    }
}
