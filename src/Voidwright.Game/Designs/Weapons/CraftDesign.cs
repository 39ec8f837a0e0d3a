namespace Voidwright.Game;

/// <summary>One small ship that a carrier room launches. Its times are in battle frames.</summary>
[XmlRoot("CraftDesign")]
public sealed class CraftDesign : VWObject
{
    public CraftDesign() { }

    /// <summary>Makes the stand-in for a craft that the table lacks.</summary>
    public CraftDesign(int requestedId)
    {
        CraftDesignId = requestedId;
        CraftName = DesignPlaceholder.Name("Craft");
        SpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int CraftDesignId { get; set; }

    [XmlAttribute]
    public string CraftName { get; set; } = "";

    [XmlAttribute]
    public string AchievementDescription { get; set; } = "";

    [XmlAttribute]
    public double FlightSpeed { get; set; }

    /// <summary>How far from the target ship the craft flies its attack path.</summary>
    [XmlAttribute]
    public int AttackDistance { get; set; }

    [XmlAttribute]
    public int AttackRange { get; set; }

    [XmlAttribute]
    public int Reload { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public int MissileDesignId { get; set; }

    [XmlAttribute]
    public int Volley { get; set; }

    [XmlAttribute]
    public int VolleyDelay { get; set; }

    /// <summary>In whole points.</summary>
    [XmlAttribute]
    public int Hp { get; set; }

    [XmlIgnore]
    public CraftAttackType CraftAttackType { get; set; }

    [XmlAttribute("CraftAttackType")]
    public string CraftAttackTypeString
    {
        get => CraftAttackType.ToString();
        set => CraftAttackType = WireText.ReadEnum<CraftAttackType>(value);
    }

    [XmlIgnore]
    public CraftTargetType CraftTargetType { get; set; }

    [XmlAttribute("CraftTargetType")]
    public string CraftTargetTypeString
    {
        get => CraftTargetType.ToString();
        set => CraftTargetType = WireText.ReadEnum<CraftTargetType>(value);
    }

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);

    public MissileDesign? MissileDesign => field ??= RoomManager.Instance.GetMissileDesignById(MissileDesignId);
}
