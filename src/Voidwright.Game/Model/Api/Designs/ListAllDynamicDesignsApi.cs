/*
 * Holds table versions that DesignVersionQuery turns into a query, a cache key and a total.
 */
namespace Voidwright.Game;

/// <summary>Asks for the design tables that change often.</summary>
public class ListAllDynamicDesignsApi : SettingRequestApi
{
    public int ListItemDesignVersion { get; set; }
    public int ListAllPromotionDesignVersion { get; set; }
    public int ListAllTaskDesignVersion { get; set; }

    public virtual string ToQueryString() => DesignVersionQuery.Write(this);

    /// <summary>
    /// Versions 3, 5 and 2 give a key ending in "&amp;ListAllTaskDesignVersion=2" and a total of
    /// 10.
    /// </summary>
    public string ToCacheKey() => ToQueryString();

    public int GetVersionTotal() => DesignVersionQuery.Total(this);
}
