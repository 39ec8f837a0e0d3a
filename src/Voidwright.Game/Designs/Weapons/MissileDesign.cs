namespace Voidwright.Game;

/// <summary>One projectile. Damage is in whole points, and lengths and delays are in battle frames.</summary>
[XmlRoot("MissileDesign")]
public sealed class MissileDesign : VWObject
{
    public MissileDesign() { }

    /// <summary>Makes the stand-in for a projectile that the table lacks.</summary>
    public MissileDesign(int requestedId)
    {
        MissileDesignId = requestedId;
        MissileDesignName = DesignPlaceholder.Name("Missile");
        LogoSpriteId = SpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int MissileDesignId { get; set; }

    [XmlAttribute]
    public string MissileDesignName { get; set; } = "";

    [XmlAttribute]
    public double SystemDamage { get; set; }

    [XmlAttribute]
    public double HullDamage { get; set; }

    [XmlAttribute]
    public double ShieldDamage { get; set; }

    /// <summary>System damage that armour does not reduce.</summary>
    [XmlAttribute]
    public double DirectSystemDamage { get; set; }

    [XmlAttribute]
    public int StunLength { get; set; }

    [XmlAttribute]
    public int EMPLength { get; set; }

    [XmlAttribute]
    public double CharacterDamage { get; set; }

    [XmlAttribute]
    public int FireLength { get; set; }

    /// <summary>In percent.</summary>
    [XmlAttribute]
    public double BreachChance { get; set; }

    [XmlAttribute]
    public int BreachLength { get; set; }

    [XmlIgnore]
    public MissileType MissileType { get; set; }

    [XmlAttribute("MissileType")]
    public string MissileTypeString
    {
        get => MissileType.ToString();
        set => MissileType = WireText.ReadEnum<MissileType>(value);
    }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlIgnore]
    public FlightType FlightType { get; set; }

    [XmlAttribute("FlightType")]
    public string FlightTypeString
    {
        get => FlightType.ToString();
        set => FlightType = WireText.ReadEnum<FlightType>(value);
    }

    [XmlIgnore]
    public ExplosionType ExplosionType { get; set; }

    [XmlAttribute("ExplosionType")]
    public string ExplosionTypeString
    {
        get => ExplosionType.ToString();
        set => ExplosionType = WireText.ReadEnum<ExplosionType>(value);
    }

    /// <summary>In hundredths of a grid cell.</summary>
    [XmlAttribute]
    public int ExplosionRadius { get; set; }

    [XmlAttribute]
    public int Speed { get; set; }

    [XmlAttribute]
    public int Volley { get; set; }

    [XmlAttribute]
    public int VolleyDelay { get; set; }

    [XmlAttribute]
    public int LaunchAnimationId { get; set; }

    [XmlAttribute]
    public int LaunchSoundFileId { get; set; }

    [XmlAttribute]
    public int HitAnimationId { get; set; }

    [XmlAttribute]
    public int HitSoundFileId { get; set; }

    [XmlAttribute]
    public int AnimationId { get; set; }

    /// <summary>The percent of the target's full hull that a hit adds to its hull and direct system damage.</summary>
    [XmlAttribute]
    public int HullPercentageDamage { get; set; }

    /// <summary>How far a scattering missile's aim strays sideways.</summary>
    [XmlAttribute]
    public int FlightArgumentX { get; set; }

    [XmlAttribute]
    public int FlightArgumentY { get; set; }

    /// <summary>Null when the text is not valid JSON.</summary>
    [XmlIgnore]
    public MissileDesignMetadata? Metadata { get; private set; } = new();

    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<MissileDesignMetadata>(value);
        }
    } = "";

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);

    public VWAnimation? VwAnimation => field ??= DesignLookup.Animation(AnimationId);

    public VWAnimation? HitVwAnimation => field ??= DesignLookup.Animation(HitAnimationId);

    public VWAnimation? LaunchVwAnimation => field ??= DesignLookup.Animation(LaunchAnimationId);

    /// <summary>The translation key of the explosion type.</summary>
    public string ExplosionTypeName =>
        ExplosionType switch
        {
            ExplosionType.RandomUnique => "Unique Random",
            ExplosionType.RandomOnce => "Random Once",
            _ => ExplosionType.ToString(),
        };

    /// <summary>The stat by which an AI command ranks ammunition; 0 for one that projectiles do not have.</summary>
    public double GetProperty(ConditionTypeParameter key) =>
        key switch
        {
            ConditionTypeParameter.SystemDamage => SystemDamage,
            ConditionTypeParameter.HullDamage => HullDamage,
            ConditionTypeParameter.StunLength => StunLength,
            ConditionTypeParameter.EMPLength => EMPLength,
            ConditionTypeParameter.CharacterDamage => CharacterDamage,
            ConditionTypeParameter.FireLength => FireLength,
            ConditionTypeParameter.BreachChance => BreachChance,
            ConditionTypeParameter.Speed => Speed,
            ConditionTypeParameter.DirectSystemDamage => DirectSystemDamage,
            ConditionTypeParameter.ShieldDamage => ShieldDamage,
            _ => 0,
        };
}
