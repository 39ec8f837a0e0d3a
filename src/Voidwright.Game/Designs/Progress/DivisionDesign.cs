namespace Voidwright.Game;

/// <summary>One division of the tournament: a band of ranks and its prizes.</summary>
[XmlRoot("DivisionDesign")]
public sealed class DivisionDesign : VWObject
{
    [XmlAttribute]
    public int DivisionDesignId { get; set; }

    [XmlAttribute]
    public string DivisionName { get; set; } = "";

    /// <summary>The best rank of the band.</summary>
    [XmlAttribute]
    public int MinRank { get; set; }

    [XmlAttribute]
    public int MaxRank { get; set; }

    /// <summary>One reward list for each finishing place, separated by commas.</summary>
    [XmlAttribute]
    public string RewardStrings { get; set; } = "";

    [XmlAttribute]
    public DivisionType DivisionType { get; set; }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlAttribute]
    public string BannerSpriteIds { get; set; } = "";

    /// <summary>The banner of a finishing place, counted from 1. The last banner serves every later place.</summary>
    public int GetBannerSpriteId(int place)
    {
        var banners = BannerSpriteIds.Split(',');
        return DesignText.ReadNumber(banners[Math.Clamp(place - 1, 0, banners.Length - 1)]);
    }
}
