/*
 * Carries the reply to a ranking query as XML attributes, and brings its cache time to whole
 * seconds when that is set.
 */
namespace Voidwright.Game;

/// <summary>The player's place on the global leaderboard.</summary>
[XmlRoot("FindUserRanking")]
public class VWUserRanking : VWObject
{
    [XmlAttribute]
    public int Ranking { get; set; }

    [XmlAttribute]
    public int TotalUsers { get; set; }

    [XmlAttribute]
    public int TotalActiveUsers { get; set; }

    [XmlAttribute]
    public DateTime LastCachedTime
    {
        get;
        set => field = value.WholeSeconds();
    }
}
