/*
 * Carries one version number for each design table and leaves the work to DesignVersionQuery,
 * which finds the numbers by reflection. The query string doubles as the cache key, so a change of
 * language or of a single version gives a different key.
 */
namespace Voidwright.Game;

/// <summary>Asks for the design tables that rarely change.</summary>
public class ListAllStaticDesignsApi : SettingRequestApi
{
    /// <summary>
    /// The property names go into the query as they stand, in this order, so renaming or moving one
    /// changes both the request and the cache key. A new integer property joins the query and the
    /// total by itself, and a version left at 0 is still written.
    /// </summary>
    public int ListFileVersion { get; set; }
    public int ListSpriteVersion { get; set; }
    public int ListBackgroundVersion { get; set; }
    public int ListAllShipDesignVersion { get; set; }
    public int ListRoomDesignVersion { get; set; }
    public int ListAllCharacterDesignVersion { get; set; }
    public int ListAllCharacterDesignActionVersion { get; set; }
    public int ListCraftDesignVersion { get; set; }
    public int ListMissileDesignVersion { get; set; }
    public int ListStarSystemVersion { get; set; }
    public int ListStarSystemLinkVersion { get; set; }
    public int ListAllNewsDesignVersion { get; set; }
    public int ListLeagueVersion { get; set; }
    public int ListAchievementDesignVersion { get; set; }
    public int ListRoomDesignPurchaseVersion { get; set; }
    public int ListRoomDesignSpriteVersion { get; set; }
    public int ListAllMissionDesignVersion { get; set; }
    public int ListAnimationVersion { get; set; }
    public int ListAllResearchDesignVersion { get; set; }
    public int ListAllTrainingDesignVersion { get; set; }
    public int ListAllChallengeDesignVersion { get; set; }
    public int ListAllRewardDesignVersion { get; set; }
    public int ListAllDivisionDesignVersion { get; set; }
    public int ListAllCollectionDesignVersion { get; set; }
    public int ListAllDrawDesignVersion { get; set; }
    public int ListAllSituationDesignVersion { get; set; }
    public int ListActionTypeVersion { get; set; }
    public int ListConditionTypeVersion { get; set; }
    public int ListItemDesignActionVersion { get; set; }
    public int ListSeasonDesignVersion { get; set; }
    public int ListAssetVersion { get; set; }
    public int ListMarkerGeneratorDesignVersion { get; set; }
    public int ListSkinVersion { get; set; }
    public int ListSkinSetVersion { get; set; }

    public virtual string ToQueryString() => DesignVersionQuery.Write(this);

    /// <summary>
    /// Calls the virtual method, so a subclass that overrides the query changes its cache key too.
    /// </summary>
    public string ToCacheKey() => ToQueryString();

    public int GetVersionTotal() => DesignVersionQuery.Total(this);
}
