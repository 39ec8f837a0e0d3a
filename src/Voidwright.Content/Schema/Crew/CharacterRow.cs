namespace Voidwright.Content;

/// <summary>A kind of crew member, with its stats at level 1 and at its last level.</summary>
[Table("CharacterDesigns", "CharacterDesign")]
public sealed record CharacterRow : Row
{
    public required string CharacterDesignName { get; init; }
    public string CharacterDesignDescription { get; init; } = "";

    [Refers(typeof(CharacterRow))]
    public int RootCharacterDesignId { get; init; }

    [Refers(typeof(CollectionRow))]
    public int CollectionDesignId { get; init; }

    public GenderType GenderType { get; init; }
    public RaceType RaceType { get; init; }
    public Rarity Rarity { get; init; }

    [Unsent]
    public CrewRole Role { get; init; }

    public CharacterFlags Flags { get; init; } = CharacterFlags.IsCrew;
    public ProgressionType ProgressionType { get; init; }
    public int Level { get; init; } = 1;
    public int MaxCharacterLevel { get; init; } = 40;
    public int Hp { get; init; }
    public int FinalHp { get; init; }
    public double Attack { get; init; }
    public double FinalAttack { get; init; }
    public double Repair { get; init; }
    public double FinalRepair { get; init; }
    public double Pilot { get; init; }
    public double FinalPilot { get; init; }
    public double Weapon { get; init; }
    public double FinalWeapon { get; init; }
    public double Science { get; init; }
    public double FinalScience { get; init; }
    public double Engine { get; init; }
    public double FinalEngine { get; init; }
    public double Research { get; init; }
    public double FinalResearch { get; init; }
    public int FireResistance { get; init; }
    public double WalkingSpeed { get; init; } = 1;
    public int RunSpeed { get; init; } = 2;
    public SpecialAbilityType SpecialAbilityType { get; init; }
    public int SpecialAbilityArgument { get; init; }
    public int SpecialAbilityFinalArgument { get; init; }
    public int TrainingCapacity { get; init; }

    /// <summary>The training capacity that each merge adds.</summary>
    public IReadOnlyList<int> BoostValuesString { get; init; } = [];

    /// <summary>The bits of the equipment sub-types that it can wear.</summary>
    public int EquipmentMask { get; init; }

    public int MaxCount { get; init; }
    public SpriteRef ProfileSpriteId { get; init; }
    public SoundRef TapSoundFileId { get; init; }
    public SoundRef ActionSoundFileId { get; init; }
    public IReadOnlyList<CharacterPartRow> CharacterParts { get; init; } = [];

    /// <summary>Whether a draw or a sale may offer this design: captains, androids and legends are had in other ways.</summary>
    public bool IsHireable => Flags.HasFlag(CharacterFlags.AvailableInDropship);
}
