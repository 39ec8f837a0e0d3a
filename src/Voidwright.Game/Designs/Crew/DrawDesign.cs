namespace Voidwright.Game;

/// <summary>One way to hire a random crew member, at a price that grows with the crew already aboard.</summary>
[XmlRoot("DrawDesign")]
public sealed class DrawDesign : VWObject
{
    [XmlAttribute]
    public int DrawDesignId { get; set; }

    [XmlAttribute]
    public string DrawName { get; set; } = "";

    [XmlAttribute]
    public int DrawSpriteId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlIgnore]
    public DrawType DrawType { get; set; }

    [XmlAttribute("DrawType")]
    public string DrawTypeString
    {
        get => DrawType.ToString();
        set => DrawType = WireText.ReadEnum<DrawType>(value);
    }

    /// <summary>The base price; null when the text names none.</summary>
    [XmlIgnore]
    public VWResourceGroup? Cost { get; private set; }

    [XmlAttribute("Cost")]
    public string CostString
    {
        get;
        set
        {
            field = value;
            Cost = SharedManager.ParseRewardStrings(value, false).FirstOrDefault();
        }
    } = "";

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int MinCrewsDrawn { get; set; }

    [XmlAttribute]
    public int MaxCrewsDrawn { get; set; }

    /// <summary>The lowest rarity of the owned crew that make the price grow.</summary>
    [XmlAttribute]
    public int MinCrewRarity { get; set; }

    [XmlAttribute]
    public int MaxCrewRarity { get; set; }

    /// <summary>What a draw that yields no hero adds to the chance of one.</summary>
    [XmlAttribute]
    public int BonusIncrease { get; set; }

    [XmlAttribute]
    public int MinItems { get; set; }

    [XmlAttribute]
    public int MaxItems { get; set; }

    /// <summary>The percent by which each counted crew member raises the price, compounding.</summary>
    [XmlAttribute]
    public int CostPercentageIncrease { get; set; }

    /// <summary>The highest price, in percent of the base price.</summary>
    [XmlAttribute]
    public int MaxCostPercentageIncrease { get; set; }

    [XmlAttribute]
    public int OrderIndex { get; set; }

    public SpriteDesign? DrawSprite => DesignLookup.Follow(ref field, DrawSpriteId);

    public SpriteDesign? BackgroundSprite => DesignLookup.Follow(ref field, BackgroundSpriteId);
}
