/*
 * Brings a player's record up to date in place, so that whoever holds it sees the new values
 * without a new reference. Three methods take a small group of fields and move UpdateDate along
 * with them, on which the daily counters depend. MapAllDataFromUser copies the wire attributes by
 * reflection, merges the season and then settles a waiting purchase.
 */
using System.Reflection;

namespace Voidwright.Game;

public partial class VWUser
{
    /// <summary>
    /// Must stand above FullCopyProperties, because static initializers run in textual order and
    /// the filter there reads these names. They are property names, not attribute names:
    /// UnlockedSkinKeysString, not UnlockedSkinKeys.
    /// </summary>
    private static readonly string[] KeptByFullCopy =
    [
        nameof(GooglePlayPlayerId),
        nameof(NowggUserId),
        nameof(SteamId),
        nameof(UnlockedSkinKeysString),
        nameof(RewardsCollectableAmount),
        nameof(TrophyGained),
        nameof(IsUnderAge),
    ];

    // Copying the wire properties rebuilds every list, so that the two records share none.
    private static readonly PropertyInfo[] FullCopyProperties =
    [
        .. typeof(VWUser)
            .GetProperties()
            .Where(p => p.IsDefined(typeof(XmlAttributeAttribute)) && !KeptByFullCopy.Contains(p.Name)),
    ];

    public virtual void MapChallengeDataFromUser(VWUser source)
    {
        ChallengeDesignId = source.ChallengeDesignId;
        LastChallengeDesignId = source.LastChallengeDesignId;
        UpdateDate = source.UpdateDate;
    }

    public virtual void MapPromotionDataFromUser(VWUser source)
    {
        ActivatedPromotionsString = source.ActivatedPromotionsString;
        UpdateDate = source.UpdateDate;
    }

    /// <summary>Takes the fields that a real-time update of the player carries.</summary>
    public virtual void MapPusherModelUpdateDataFromUser(VWUser source)
    {
        BoostEndDate = source.BoostEndDate;
        VipExpiryDate = source.VipExpiryDate;
        UserStatus = source.UserStatus;
        BoostAmount = source.BoostAmount;
        UpdateDate = source.UpdateDate;
        Email = source.Email;
        EmailStatus = source.EmailStatus;
        LeagueType = source.LeagueType;
        DailyPVPAttacks = source.DailyPVPAttacks;
    }

    /// <summary>Takes a fresh record, which is also the server's confirmation of a purchase that is waiting for one.</summary>
    public virtual void MapAllDataFromUser(VWUser source)
    {
        // Setters run as they do on loading, so parsed lists and enums follow. A property marked
        // as an attribute needs a setter, or SetValue throws.
        foreach (var property in FullCopyProperties)
            property.SetValue(this, property.GetValue(source));

        // The season is an element, which the loop passes by. A source without one leaves an empty
        // season here, so UserSeason is not null afterwards.
        if (source.UserSeason is { } season)
            (UserSeason ??= new()).MapFromClient(season);
        else
            UserSeason = new();

        ConfirmPendingPurchase();
    }

    /// <summary>
    /// The callback is invoked here if the client's part has already come, or on the two platforms
    /// that do not wait for it. Otherwise only the server's part is marked as done.
    /// </summary>
    private static void ConfirmPendingPurchase()
    {
        var channel = BaseChannelSDK.Instance;
        if (!channel.isHavePurchaseMessages)
            BankMenuPanel.ShouldRefreshBankUI = true;
        else if (
            channel.isClientPayCallback
            || channel.GetPlatformType() is PlatformType.TapTap_Partner or PlatformType.Eastgate_PC
        )
            channel.InvokePayCallBack(true);
        else
            channel.isServerPayCallback = true;
    }
}
