/*
 * Works out from one promotion table what the store can offer the player and which VIP rank the
 * player holds. GetAllValidPromotions filters and sorts the table once, and the more specific
 * getters search that cached list. The VIP getters read the ranks straight from the table and
 * cache their own answers. After a change to the player's purchases or progress,
 * ResetPromotionCache has to run before the getters are asked again.
 */
namespace Voidwright.Game;

/// <summary>Holds the store's offers and the VIP ranks, and says which of them apply to the player now.</summary>
public sealed class PromotionManager : DesignManager<PromotionManager>
{
    private const int FirstPurchasePromotionId = 1;
    /// <summary>
    /// The match on the product key is an ordinal substring test, so case counts: "glint_small"
    /// would match and "Glint_small" would not.
    /// </summary>
    private const string GlintPackKeyword = "glint";

    private List<VWPromotionDesign> promotionDesignList = [];

    // The answers outlive a new table: whoever changes what the player owns resets them.
    private List<VWPromotionDesign>? validPromotionListCache;
    /// <summary>
    /// Null stands both for "not worked out yet" and for "no such rank", so a null answer is worked
    /// out again on each call.
    /// </summary>
    private VWPromotionDesign? currentVIPLevel;
    private VWPromotionDesign? nextVipLevelCache;

    public PromotionManager() =>
        Own(DesignTables.PromotionDesigns, container => promotionDesignList = [.. container.promotionDesigns]);

    private IEnumerable<VWPromotionDesign> VipRanks =>
        promotionDesignList.Where(promotion => promotion.PromotionType == PromotionType.VIP);

    public VWPromotionDesign? GetPromotionDesignByID(int promotionDesignId) =>
        promotionDesignList.Find(promotion => promotion.PromotionDesignId == promotionDesignId);

    public List<VWPromotionDesign> GetPromotionDesignList() => [.. promotionDesignList];

    public List<VWPromotionDesign> GetPromotionDesigns() => GetPromotionDesignList();

    /// <summary>The promotions on offer that the player has not taken, in the order in which they are shown.</summary>
    public List<VWPromotionDesign> GetAllValidPromotions() =>
        validPromotionListCache ??= [
            .. promotionDesignList
                .Where(promotion =>
                    CheckPromoIsValid(promotion.PromotionDesignId)
                    && promotion.IsAvailable(UserManager.Instance.user, ShipManager.Instance.PlayerShip)
                )
                .OrderBy(promotion => promotion.OrderIndex),
        ];

    /// <summary>
    /// OrderBy is stable, so among promotions that share the lowest OrderIndex the one that comes
    /// first in the table wins.
    /// </summary>
    public VWPromotionDesign? GetValidPromotion() => GetAllValidPromotions().FirstOrDefault();

    /// <summary>
    /// Only the first valid promotion is judged. The result is false when there is none or when it
    /// is a WebPromotion, and a VIP rank in that place counts only with includeVip.
    /// </summary>
    public bool HasValidPromotion(bool includeVip = false) =>
        GetValidPromotion() is { PromotionType: not PromotionType.WebPromotion and var type }
        && (includeVip || type != PromotionType.VIP);

    public VWPromotionDesign? GetValidSplashPromotion() =>
        GetAllValidPromotions().Find(promotion => promotion.IsSplash);

    public VWPromotionDesign? GetValidSplashFirstPurchasePromotion() =>
        GetAllValidPromotions()
            .Find(promotion => promotion is { IsSplash: true, PromotionDesignId: FirstPurchasePromotionId });

    public VWPromotionDesign? GetValidDailySalePromotion() =>
        ValidOfType(PromotionType.DailyDealOffer).FirstOrDefault();

    public VWPromotionDesign? GetValidValueOfferPromotion() => ValidOfType(PromotionType.ValueOffer).FirstOrDefault();

    public VWPromotionDesign? GetValidSpecialPromotion() => ValidOfType(PromotionType.Offer).FirstOrDefault();

    /// <summary>The first special offer that is more than a pack of Glint.</summary>
    public VWPromotionDesign? GetAnnoucementsValidSpecialPromotion() =>
        ValidOfType(PromotionType.Offer).FirstOrDefault(offer => !offer.ProductKey.Contains(GlintPackKeyword));

    /// <summary>Whether the player has yet to take the promotion.</summary>
    public bool CheckPromoIsValid(int promotionDesignId) =>
        UserManager.Instance.user?.ActivatedPromotions.Contains(promotionDesignId) != true;

    /// <summary>
    /// Takes the reached rank with the highest OrderIndex. With ranks 1, 2 and 3 of which the first
    /// two are reached, this gives 2 and GetNextVipLevel gives 3. While there is no player ship the
    /// answer is null and is not kept, so a later call tries again.
    /// </summary>
    public VWPromotionDesign? GetCurrentVipLevel() =>
        currentVIPLevel ??=
            ShipManager.Instance.PlayerShip == null
                ? null
                : VipRanks.OrderByDescending(rank => rank.OrderIndex).FirstOrDefault(IsReached);

    /// <summary>
    /// Null means that every VIP rank is reached, or that the table holds none.
    /// </summary>
    public VWPromotionDesign? GetNextVipLevel() =>
        nextVipLevelCache ??= VipRanks.OrderBy(rank => rank.OrderIndex).FirstOrDefault(rank => !IsReached(rank));

    public void ResetPromotionCache()
    {
        // All three answers go together, since they rest on the same player state; each is rebuilt
        // when next asked for.
        validPromotionListCache = null;
        currentVIPLevel = nextVipLevelCache = null;
    }

    /// <summary>Hands over the picture of the leading reward, fetching a crew member's portrait first if need be.</summary>
    public void GetFirstRewardSpriteOfPromotion(
        VWPromotionDesign? design,
        bool characterProfile,
        Action<SpriteDesign?> callback
    )
    {
        // MinBy keeps the first of equally prominent rewards and gives null for an empty array. A
        // null reward takes the first branch below, so the callback still runs, with null.
        var reward = design?.Rewards.MinBy(Prominence);
        if (!characterProfile || reward?.resourceType != CurrencyType.Character)
            callback(reward?.GetSpriteForReward());
        else if (Portrait() is { HasImage: true } portrait)
            callback(portrait);
        else
            CharacterManager.Instance.FetchCharacterImageAsset(reward.resourceId, () => callback(Portrait()));

        // Looks the design up anew on each call, so the fetch callback sees the portrait as it is
        // after the fetch. The callback runs before the method returns, except on the path that
        // fetches, where its timing is up to the fetch.
        SpriteDesign? Portrait() => CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId)?.ProfileSprite;
    }

    /// <summary>Asks the server to repair its record of the promotions that the player has taken.</summary>
    public void FixUserPromotions(VWRDownloadCompletionHandler? handler) =>
        Post("PromotionService:FixUserPromotions", "/PromotionService/FixUserPromotions")
            .WithToken()
            .On<VWUser>("User", repaired => UserManager.Instance.user?.MapPromotionDataFromUser(repaired))
            .SendAndReport(handler);

    public void LoadPromotionDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.PromotionDesigns, handler);

    public void DownloadPromotionDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.PromotionDesigns, handler);

    public void ParsePromotionDesigns(string xml) => ParseTable(DesignTables.PromotionDesigns, xml);

    /// <summary>Reads a table, which replaces the manager's own only when asked.</summary>
    public List<VWPromotionDesign> ParsePromotionDesigns(string xml, bool addToList)
    {
        if (!addToList)
            return PromotionDesignContainer.LoadFromText(xml)?.promotionDesigns ?? [];

        ParsePromotionDesigns(xml);
        return GetPromotionDesignList();
    }

    /// <summary>
    /// With addToList the row reader is given the live list. The cached answers are not reset here,
    /// so a list of valid promotions built earlier stays as it was.
    /// </summary>
    public VWPromotionDesign? ParsePromotionDesign(string xml, bool addToList) =>
        DesignRows.Read(xml, addToList ? promotionDesignList : null);

    private static bool IsReached(VWPromotionDesign rank) => DesignLookup.PlayerMeets(rank.RequirementString);

    /// <summary>
    /// A lower number is more prominent: a crew member beats an item, and an item beats everything
    /// else, wherever they stand in the reward string.
    /// </summary>
    private static int Prominence(VWResourceGroup reward) =>
        reward.resourceType switch
        {
            CurrencyType.Character => 0,
            CurrencyType.Item => 1,
            _ => 2,
        };

    /// <summary>
    /// Filters the cached list lazily and keeps its order, so the first match is the one with the
    /// lowest OrderIndex.
    /// </summary>
    private IEnumerable<VWPromotionDesign> ValidOfType(PromotionType type) =>
        GetAllValidPromotions().Where(promotion => promotion.PromotionType == type);
}
