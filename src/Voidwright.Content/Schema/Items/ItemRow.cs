/*
 * Describes every kind of item in one wide row, where ItemType and ItemSubType tell the kinds
 * apart and many fields matter only to some of them. Ids lead to what an item stands for or acts
 * through, such as a missile, craft, crew design, room, training or situation. Costs, ingredients
 * and contents are reward texts, while prices and the mineral and gas costs are plain numbers.
 * Built-in AI commands are not here but in ItemActionRow, which points back by id.
 */
namespace Voidwright.Content;

/// <summary>A kind of item: a resource, ammunition, equipment, a module or a consumable.</summary>
[Table("ItemDesigns", "ItemDesign")]
public sealed record ItemRow : Row
{
    public required string ItemDesignName { get; init; }
    public string ItemDesignNameEN { get; init; } = "";
    public string ItemDesignKey { get; init; } = "";
    public string ItemDesignDescription { get; init; } = "";
    /// <summary>
    /// Equipment unless a row says otherwise, so other kinds of item must name their type.
    /// </summary>
    public ItemType ItemType { get; init; } = ItemType.Equipment;
    public ItemSubType ItemSubType { get; init; }
    public Rarity Rarity { get; init; }
    /// <summary>
    /// Values combine by bits: an item that can be traded and consumed is 1 + 64 = 65.
    /// </summary>
    public ItemFlags Flags { get; init; }
    public int ItemSpace { get; init; } = 1;
    public EnhancementType EnhancementType { get; init; }
    public double EnhancementValue { get; init; }
    public ModuleType ModuleType { get; init; }
    public int ModuleArgument { get; init; }
    public int Priority { get; init; }

    /// <summary>A room takes the ammunition whose rank is its own.</summary>
    public int Rank { get; init; }

    public int MinRoomLevel { get; init; }
    public int MinShipLevel { get; init; }
    public int RaceId { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }

    [RequirementText]
    public string RequirementString { get; init; } = "";

    /// <summary>
    /// This and the parent below refer to the same table, so items can form families; both are 0
    /// when left unset.
    /// </summary>
    [Refers(typeof(ItemRow))]
    public int RootItemDesignId { get; init; }

    [Refers(typeof(ItemRow))]
    public int ParentItemDesignId { get; init; }

    public int MineralCost { get; init; }
    public int GasCost { get; init; }

    [RewardText]
    public string ManufactureCost { get; init; } = "";

    /// <summary>
    /// Shares the reward text form with ManufactureCost and Content, so a change to that form
    /// touches all three.
    /// </summary>
    [RewardText]
    public string Ingredients { get; init; } = "";

    /// <summary>In seconds.</summary>
    public int BuildTime { get; init; }

    [RewardText]
    public string Content { get; init; } = "";

    /// <summary>In Glint, as are the other prices.</summary>
    public int MarketPrice { get; init; }

    public int OurPrice { get; init; }
    public int FairPrice { get; init; }
    public int MaxCount { get; init; }
    public int DropChance { get; init; }

    /// <summary>Reload speed in percent of normal.</summary>
    public int ReloadModifier { get; init; } = 100;

    [Refers(typeof(MissileRow))]
    public int MissileDesignId { get; init; }

    [Refers(typeof(CraftRow))]
    public int CraftDesignId { get; init; }

    [Refers(typeof(CharacterRow))]
    public int CharacterDesignId { get; init; }

    [Refers(typeof(RoomRow))]
    public int RoomDesignId { get; init; }

    [Refers(typeof(TrainingRow))]
    public int TrainingDesignId { get; init; }

    [Refers(typeof(SituationRow))]
    public int SituationDesignId { get; init; }

    /// <summary>
    /// A bare id without [Refers], unlike the design ids above; the part itself can be held in the
    /// next property.
    /// </summary>
    public int CharacterPartId { get; init; }
    /// <summary>
    /// Null by default, so code that reads it must allow for items with no part to wear. The part
    /// is held inside the item, as a crew design holds its own list of parts.
    /// </summary>
    public CharacterPartRow? CharacterPart { get; init; }
    public SpriteRef ImageSpriteId { get; init; }
    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef BorderSpriteId { get; init; }
    public SpriteRef ParticleSpriteId { get; init; }
    public AnimationRef AnimationId { get; init; }
    public AnimationRef ActiveAnimationId { get; init; }
    public SoundRef SoundFileId { get; init; }
    public SoundRef EquipSoundFileId { get; init; }
    public Metadata Metadata { get; init; } = [];
}
