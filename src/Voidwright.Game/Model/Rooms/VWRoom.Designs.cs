namespace Voidwright.Game;

public partial class VWRoom
{
    protected MissileDesign? missileDesign;
    private RoomDesign? roomDesign;

    public RoomDesign? RoomDesign => roomDesign ??= RoomManager.Instance.GetRoomDesignById(RoomDesignId);

    public RoomType RoomType => RoomDesign?.RoomType ?? RoomType.None;

    public CategoryType CategoryType => RoomDesign?.CategoryType ?? CategoryType.None;

    public string RoomName => RoomDesign?.RoomName ?? "";

    public int Level => RoomDesign?.Level ?? 0;

    /// <summary>The design that the construction ends in, which for a new room is its own.</summary>
    [XmlIgnore]
    public RoomDesign? UpgradeToRoomDesign
    {
        get =>
            field ??=
                storedStatus == RoomStatus.Building
                    ? RoomDesign
                    : RoomManager.Instance.GetRoomDesignById(UpgradeRoomDesignId);
        set;
    }

    [XmlIgnore]
    public virtual MissileDesign? MissileDesign
    {
        get => missileDesign ??= RoomManager.Instance.GetMissileDesignById(RoomDesign?.MissileDesignId ?? 0);
        set => missileDesign = value;
    }

    public Skin? CurrentSkin => field = SkinFor(CurrentSkinId, field);

    public Skin? PreviousSkin => field = SkinFor(PreviousSkinId, field);

    public SkinSet? CurrentSkinSet => CurrentSkin?.SkinSet;

    public SkinSet? PreviousSkinSet => PreviousSkin?.SkinSet;

    /// <summary>The status now: a construction whose time has passed reads as finished, unconfirmed.</summary>
    [XmlIgnore]
    public virtual RoomStatus RoomStatus
    {
        get =>
            storedStatus is RoomStatus.Building or RoomStatus.Upgrading && ConstructionTimeRemaining <= 0
                ? RoomStatus.Normal
                : storedStatus;
        set => storedStatus = value;
    }

    /// <summary>A construction that the record still holds although its time has passed, so that no view has ended it.</summary>
    public bool HasUnendedConstruction =>
        storedStatus is RoomStatus.Building or RoomStatus.Upgrading && RoomStatus == RoomStatus.Normal;

    /// <summary>Seconds since the construction began; in a battle that is run again from its record, as of the battle's date.</summary>
    public double ConstructionTimeElapsed =>
        (SharedManager.CurrentTime(checkBattleTime: true) - ConstructionStartDate).TotalSeconds;

    /// <summary>Seconds left, in single precision. A mission's ship, which is only ever edited, builds at once.</summary>
    public double ConstructionTimeRemaining =>
        UpgradeToRoomDesign is { } design && UserManager.Instance.user.UserType != UserType.Mission
            ? MathF.Max(0, design.ConstructionTime - (float)ConstructionTimeElapsed)
            : 0;

    /// <summary>In hundredths.</summary>
    public double MaxHp =>
        RoomDesign is not { } design || (design.RoomType == RoomType.Reactor && RoomStatus == RoomStatus.Building)
            ? 0
            : design.MaxSystemPower + design.MaxPowerGenerated;

    /// <summary>In hundredths. A reactor that must be refilled gives no more than it holds.</summary>
    public int MaxPowerGeneratable =>
        RoomDesign switch
        {
            null => 0,
            { RefillCost: [_, ..] } design => Math.Min(CapacityUsed * 100, design.MaxPowerGenerated),
            var design => design.MaxPowerGenerated,
        };

    public int TotalDefenceBonus => defenceEnhance + tempDefence + (RoomDesign?.DefaultDefenceBonus ?? 0);

    /// <summary>When the room's production is full; the latest date there is for a room that produces nothing.</summary>
    public DateTime ManufactureFullDate =>
        RoomDesign is { ManufactureRate: > 0 } design
            ? ManufactureStartDate.AddSeconds(design.ManufactureCapacity / (float)design.ManufactureRate)
            : DateTime.MaxValue;

    private static Skin? SkinFor(int skinId, Skin? held) =>
        held?.SkinId == skinId ? held : UserManager.Instance.GetSkinBySkinId(skinId);
}
