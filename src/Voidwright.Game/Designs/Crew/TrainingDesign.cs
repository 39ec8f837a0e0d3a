namespace Voidwright.Game;

/// <summary>One crew training. Each stat's "chance" is the most percent that the training adds to it.</summary>
[XmlRoot("TrainingDesign")]
public sealed class TrainingDesign : VWObject
{
    public TrainingDesign() { }

    /// <summary>Makes the stand-in for a training that the table lacks.</summary>
    public TrainingDesign(int requestedId)
    {
        TrainingDesignId = requestedId;
        TrainingName = DesignPlaceholder.Name("Training");
        TrainingDescription = DesignPlaceholder.Description("Training");
        TrainingSpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int TrainingDesignId { get; set; }

    [XmlAttribute]
    public string TrainingName { get; set; } = "";

    [XmlAttribute]
    public int MineralCost { get; set; }

    [XmlAttribute]
    public int GasCost { get; set; }

    [XmlAttribute]
    public int TrainingSpriteId { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int Duration { get; set; }

    /// <summary>The capacity, not the level, that a training room's design must reach.</summary>
    [XmlAttribute]
    public int RequiredRoomLevel { get; set; }

    [XmlAttribute]
    public int HpChance { get; set; }

    [XmlAttribute]
    public int AttackChance { get; set; }

    [XmlAttribute]
    public int PilotChance { get; set; }

    [XmlAttribute]
    public int RepairChance { get; set; }

    [XmlAttribute]
    public int WeaponChance { get; set; }

    [XmlAttribute]
    public int ScienceChance { get; set; }

    [XmlAttribute]
    public int EngineChance { get; set; }

    [XmlAttribute]
    public int StaminaChance { get; set; }

    [XmlAttribute]
    public int AbilityChance { get; set; }

    [XmlAttribute]
    public string TrainingDescription { get; set; } = "";

    [XmlAttribute]
    public int Rank { get; set; }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int RequiredTrainingDesignId { get; set; }

    [XmlIgnore]
    public TrainingAnimationStyle TrainingAnimationStyle { get; set; }

    [XmlAttribute("TrainingAnimationStyle")]
    public string TrainingAnimationStyleString
    {
        get => TrainingAnimationStyle.ToString();
        set => TrainingAnimationStyle = WireText.ReadEnum<TrainingAnimationStyle>(value);
    }

    [XmlAttribute]
    public int XpChance { get; set; }

    [XmlAttribute]
    public int Fatigue { get; set; }

    /// <summary>The least percent gained in the stats that have the highest chance.</summary>
    [XmlAttribute]
    public int MinimumGuarantee { get; set; }

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(TrainingSpriteId);
}
