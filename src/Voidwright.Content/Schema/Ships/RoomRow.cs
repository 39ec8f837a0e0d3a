namespace Voidwright.Content;

/// <summary>One kind of room at one level.</summary>
[Table("RoomDesigns", "RoomDesign")]
public sealed record RoomRow : Row
{
    public required string RoomName { get; init; }
    public string RoomShortName { get; init; } = "";
    public string RoomDescription { get; init; } = "";
    public RoomType RoomType { get; init; }
    public CategoryType CategoryType { get; init; } = CategoryType.Support;
    public int Level { get; init; } = 1;

    [Refers(typeof(RoomRow))]
    public int RootRoomDesignId { get; init; }

    [Refers(typeof(RoomRow))]
    public int UpgradeFromRoomDesignId { get; init; }

    public int Rows { get; init; } = 2;
    public int Columns { get; init; } = 2;
    public int MinShipLevel { get; init; } = 1;

    [RewardText]
    public string PriceString { get; init; } = "";

    /// <summary>In seconds.</summary>
    public int ConstructionTime { get; init; }

    /// <summary>The main figure, whose meaning follows the room type; lifts and medical rooms count hundredths.</summary>
    public int Capacity { get; init; }

    public int MinRange { get; init; }
    public int Range { get; init; }

    /// <summary>In battle frames, as are the delay and the cooldown.</summary>
    public int ReloadTime { get; init; }

    public int ActivationDelay { get; init; }
    public int CooldownTime { get; init; }

    /// <summary>The power it can take, which is also its hit points.</summary>
    public int MaxSystemPower { get; init; }

    public int MaxPowerGenerated { get; init; }
    public int DefaultDefenceBonus { get; init; }
    public ItemType ManufactureType { get; init; }
    public int ManufactureCapacity { get; init; }

    /// <summary>A second.</summary>
    public double ManufactureRate { get; init; }

    /// <summary>The rank of the ammunition or training that it takes.</summary>
    public int ItemRank { get; init; }

    [Refers(typeof(MissileRow))]
    public int MissileDesignId { get; init; }

    [Refers(typeof(CraftRow))]
    public int CraftDesignId { get; init; }

    [RewardText]
    public string RefillCostString { get; init; } = "";

    public EnhancementType EnhancementType { get; init; }
    public RoomFlags Flags { get; init; }
    public int SupportedGridTypes { get; init; } = 1;

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int MaxCount { get; init; }
    public SpriteRef ImageSpriteId { get; init; }
    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef ConstructionSpriteId { get; init; }
    public bool FlipOnEnemyShip { get; init; }
    public Metadata Metadata { get; init; } = [];
}
