using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The server's record of one crew member.</summary>
[XmlRoot("Character")]
public partial class VWCharacter : VWObject
{
    [XmlIgnore]
    public CharacterStatus characterStatus;

    [XmlIgnore]
    public CharacterStats currentStats;

    [XmlIgnore]
    public CollectionBonus collectionBonus = new();

    /// <summary>The commands that choose where to go, as sorted by <see cref="ArrangeActions"/>.</summary>
    [XmlIgnore]
    public List<AIActionEntry> targetActionList = [];

    /// <summary>The commands that use the special ability, as sorted by <see cref="ArrangeActions"/>.</summary>
    [XmlIgnore]
    public List<AIActionEntry> usePowerAICommands = [];

    private List<VWItem> equippedItems = [];

    /// <summary>
    /// Counts the changes of what the stats are worked out from on this record: its level, design, training and the list
    /// of what it wears. <see cref="CharacterStats"/> keeps its answers until it moves.
    /// </summary>
    [XmlIgnore]
    internal int StatsChanges { get; private set; }

    /// <summary>
    /// Told just before anything that a crew member's stats are worked out from changes: its level, design, training or
    /// what it wears as it is assigned or added to in a battle, an item's design or bonus, or a battle effect. Set only
    /// while a battle runs a run of frames at once, on its own thread.
    /// </summary>
    internal static Action? StatsChanging;

    /// <summary>
    /// Counts the calls of <see cref="AnnounceStatsChange"/>, for answers kept over the stats of many crew members, such as
    /// a room's crew bonus. It may be moved from any thread.
    /// </summary>
    internal static int StatsAnnouncements;

    internal static void AnnounceStatsChange()
    {
        Interlocked.Increment(ref StatsAnnouncements);
        StatsChanging?.Invoke();
    }

    public VWCharacter() => currentStats = new(this);

    [XmlAttribute]
    public int CharacterId { get; set; }

    [XmlAttribute]
    public int CharacterDesignId
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public string? CharacterName { get; set; }

    [XmlAttribute]
    public int Level
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    /// <summary>0 while the crew member is in the inventory.</summary>
    [XmlAttribute]
    public int RoomId { get; set; }

    [XmlAttribute]
    public int TargetRoomId { get; set; }

    [XmlAttribute]
    public int OriginRoomId { get; set; }

    [XmlAttribute]
    public int Xp { get; set; }

    [XmlIgnore]
    public List<int> EquippedItemIds { get; set; } = [];

    [XmlAttribute]
    public string ItemIds
    {
        get => WireText.WriteIds(EquippedItemIds);
        set => EquippedItemIds = WireText.ReadIds(value);
    }

    /// <summary>When the crew member was lent to the fleet.</summary>
    [XmlIgnore]
    public DateTime DeploymentDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("DeploymentDate")]
    public string DeploymentDateString
    {
        get => WireText.WriteDate(DeploymentDate);
        set => DeploymentDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int ShipId { get; set; }

    [XmlAttribute]
    public int OwnerShipId { get; set; }

    [XmlAttribute]
    public string? OwnerUsername { get; set; }

    [XmlIgnore]
    public DateTime AvailableDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AvailableDate")]
    public string AvailableDateString
    {
        get => WireText.WriteDate(AvailableDate);
        set => AvailableDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int SkillPoints { get; set; }

    /// <summary>In percent, as are the other improvements but stamina.</summary>
    [XmlAttribute]
    public int HpImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int PilotImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int RepairImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int WeaponImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int ScienceImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int EngineImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int AttackImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int AbilityImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlAttribute]
    public int StaminaImprovement
    {
        get;
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    /// <summary>In hours, counted from <see cref="TrainingEndDate"/>.</summary>
    [XmlAttribute]
    public int Fatigue { get; set; }

    [XmlIgnore]
    public DateTime TrainingEndDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("TrainingEndDate")]
    public string TrainingEndDateString
    {
        get => WireText.WriteDate(TrainingEndDate);
        set => TrainingEndDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int TrainingDesignId { get; set; }

    [XmlAttribute]
    public int BoostLevel { get; set; }

    [XmlAttribute]
    public double XCoordinate { get; set; }

    [XmlAttribute]
    public double YCoordinate { get; set; }

    [XmlAttribute]
    public double XCoordinateShipRelative { get; set; }

    [XmlAttribute]
    public double YCoordinateShipRelative { get; set; }

    [XmlAttribute]
    public double BattleCharacterHp { get; set; }

    [XmlAttribute]
    public int Stamina { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public int FrameToAttackOrRepair { get; set; }

    [XmlIgnore]
    public List<Training>? TrainingData { get; set; } = [];

    [XmlAttribute("TrainingData")]
    public string? TrainingDataString
    {
        get;
        set
        {
            TrainingData = JsonConvert.DeserializeObject<List<Training>>(value ?? "");
            field = value;
        }
    }

    [XmlAttribute]
    public bool IsNew
    {
        get;
        set
        {
            field = value;
            IsNewThisSession |= value;
        }
    }

    [XmlArray, XmlArrayItem("CharacterAction")]
    public List<VWCharacterAction> CharacterActions { get; set; } = [];

    /// <summary>Stays set after the player has seen the crew member, until the game is started again.</summary>
    [XmlIgnore]
    public bool IsNewThisSession { get; set; }

    /// <summary>In hundredths.</summary>
    [XmlIgnore]
    public virtual double Hp { get; set; }

    [XmlIgnore]
    public CharacterDesign? CharacterDesign
    {
        get =>
            field?.CharacterDesignId == CharacterDesignId
                ? field
                : field = CharacterManager.Instance.GetCharacterDesignByID(CharacterDesignId);
        set
        {
            AnnounceStatsChange();
            field = value;
            StatsChanges++;
        }
    }

    [XmlIgnore]
    public TrainingDesign? TrainingDesign
    {
        get =>
            field?.TrainingDesignId == TrainingDesignId
                ? field
                : field = TrainingManager.Instance.GetTrainingDesignById(TrainingDesignId);
        set;
    }

    [XmlIgnore]
    public SpriteDesign? ProfileSprite
    {
        get => field ??= DesignLookup.Sprite(CharacterDesign?.ProfileSpriteId ?? 0);
        set;
    }

    [XmlIgnore]
    public List<VWCharacterPart> CharacterParts => CharacterDesign?.CharacterParts ?? [];

    /// <summary>What the crew member wears. Assigning it rewrites <see cref="EquippedItemIds"/>.</summary>
    [XmlIgnore]
    public virtual List<VWItem> EquippedItems
    {
        get => equippedItems;
        set
        {
            AnnounceStatsChange();
            equippedItems = value;
            StatsChanges++;
            EquippedItemIds.Clear();
            EquippedItemIds.AddRange(value.Select(item => item.ItemId));
        }
    }

    /// <summary>The item records that travel with the crew member, as they do with borrowed crew.</summary>
    [XmlIgnore]
    public virtual VWItem[] Items => [];

    public bool IsWearingItem(int itemId) => EquippedItems.Exists(item => item.ItemId == itemId);

    public VWItem? GetFirstEquippedItemOfItemSubType(ItemSubType type) =>
        EquippedItems.Find(item => item.ItemDesign?.ItemSubType == type);

    public VWItem? GetItemByItemId(int itemId) => Array.Find(Items, item => item.ItemId == itemId);

    public void InitializeCharacter() => ArrangeActions();

    /// <summary>Sorts the AI commands by their index and files them by what they do.</summary>
    public void ArrangeActions()
    {
        CharacterActions = [.. CharacterActions.OrderBy(action => action.CharacterActionIndex)];
        targetActionList.Clear();
        usePowerAICommands.Clear();
        foreach (var command in CharacterActions)
        {
            if (command is not { ConditionTypeDesign: { } condition, ActionTypeDesign: { } action })
                continue;
            var list = action.ActionTypeCategory switch
            {
                ActionTypeCategory.Target => targetActionList,
                ActionTypeCategory.UseSpecialPower => usePowerAICommands,
                _ => null,
            };
            list?.Add(new(condition, action));
        }
    }

    public virtual VWCharacter Clone() => DeepCopy();

    /// <summary>A copy with stats of its own, free of temporary bonuses. The lists are still shared.</summary>
    public VWCharacter DeepCopy()
    {
        var copy = ShallowCopy();
        copy.currentStats = new(copy);
        return copy;
    }

    public VWCharacter ShallowCopy() => (VWCharacter)MemberwiseClone();
}
