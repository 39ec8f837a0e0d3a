using Voidwright.Protocol;

namespace Voidwright.Game;

public partial class VWShip
{
    private int maxPower;
    private double? bonusHp;

    /// <summary>The full hull in hundredths.</summary>
    public double MaxHp => (ShipDesign?.Hp ?? 0) + BonusHp;

    /// <summary>What the hull rooms add, in hundredths and whatever their status. Kept until <see cref="ClearBonusHpCache"/>.</summary>
    public double BonusHp => bonusHp ??= 100.0 * SumCapacity(room => room.RoomType == RoomType.Hull);

    /// <summary>The time until the hull is whole again.</summary>
    public double RepairSecondsRemaining => (MaxHp / 100 - ShipCurrentHP) * (ShipDesign?.RepairTime ?? 0);

    /// <summary>The hull in displayed points, with what has been repaired since <see cref="UpdateDate"/>.</summary>
    public double ShipCurrentHP
    {
        get
        {
            if (ShipDesign is not { } design)
                return 0;
            if (design.RepairTime == 0)
                return MaxHp / 100;
            var repaired = SecondsSince(UpdateDate) / design.RepairTime * 100;
            return Math.Max(0, Math.Min(InitialHP + repaired, MaxHp)) / 100;
        }
    }

    /// <summary>In hundredths.</summary>
    public int MaxShield => 100 * SumCapacity(IsFinishedShield);

    /// <summary>In hundredths, without the shield rooms that are destroyed.</summary>
    public int AvailableShield => 100 * SumCapacity(room => IsFinishedShield(room) && room.Hp > 0);

    /// <summary>The reactors' power. The first result that is not 0 is kept for the life of the record.</summary>
    public int MaxPower =>
        maxPower != 0
            ? maxPower
            : maxPower = Rooms.Where(IsWorkingReactor).Sum(room => (int)Math.Floor(room.MaxHp / 100.0));

    public int TotalFunctioningReactors => Rooms.Count(IsWorkingReactor);

    /// <summary>Seconds left on the ship's upgrade, negative once it is due.</summary>
    public double UpgradeTimeRemaining =>
        ShipTimers.HullSeconds(
            UpgradeShipDesign?.UpgradeTime ?? 0,
            ShipDesign?.ShipLevel == UpgradeShipDesign?.ShipLevel
        ) - SecondsSince(UpgradeStartDate);

    public double ImmunityTimeRemaining => -SecondsSince(ImmunityDate);

    public int MineralCapacity =>
        (ShipDesign?.MineralCapacity ?? 0) + SumCapacity(room => Stores(room, ItemType.Mineral));

    public int GasCapacity => (ShipDesign?.GasCapacity ?? 0) + SumCapacity(room => Stores(room, ItemType.Gas));

    /// <summary>The space for equipment. Research raises it room by room, and each room's share is rounded down.</summary>
    public int ItemCapacity
    {
        get
        {
            ResearchManager.Instance.GetStorageResearchBonuses(out var percentage, out var increase);
            var capacity = ShipDesign?.EquipmentCapacity ?? 0;
            foreach (var room in Rooms)
            {
                if (room.RoomDesign is { } design && Stores(room, ItemType.Equipment))
                    capacity += increase + design.Capacity * percentage / 100;
            }
            return capacity;
        }
    }

    /// <summary>Beds, or council seats on the starbase that the player is signed in as.</summary>
    public int CrewCapacity =>
        IsStarbase && UserManager.Instance.user is { UserType: not UserType.Mission } user && user.Id == UserId
            ? SumCapacity(room => room.RoomType == RoomType.Council && IsWorking(room))
            : SumCapacity(room => room.RoomType == RoomType.Bedroom && IsWorking(room));

    [XmlIgnore]
    public VWItem? MineralVwItem
    {
        get => field ??= GetAllItemsByType(ItemType.Mineral).FirstOrDefault();
        set;
    }

    [XmlIgnore]
    public VWItem? GasVwItem
    {
        get => field ??= GetAllItemsByType(ItemType.Gas).FirstOrDefault();
        set;
    }

    [XmlIgnore]
    public int TotalMinerals
    {
        get => MineralVwItem?.Quantity ?? 0;
        set => MineralVwItem?.Quantity = value;
    }

    [XmlIgnore]
    public int TotalGas
    {
        get => GasVwItem?.Quantity ?? 0;
        set => GasVwItem?.Quantity = value;
    }

    public int TotalItemSpaceUsed => SumItemSpace(design => design.ItemType == ItemType.Equipment);

    public int ItemSpaceRemaining => ItemCapacity - TotalItemSpaceUsed;

    private bool IsStarbase => ShipDesign?.ShipType == ShipType.Alliance;

    /// <summary>To be called whenever a hull room may have come or gone.</summary>
    public void ClearBonusHpCache() => bonusHp = null;

    public bool HasFullResources(ItemType resourceType) =>
        resourceType switch
        {
            ItemType.Gas => TotalGas >= GasCapacity,
            ItemType.Mineral => TotalMinerals >= MineralCapacity,
            _ => false,
        };

    /// <summary>The space that rooms of any type, and the hull itself, offer to items of this type and rank.</summary>
    public int GetCapacityOfItem(ItemType itemType, int itemRank) =>
        GetMaxStorageSpaceForAmmo(itemRank, itemType)
        + itemType switch
        {
            ItemType.Mineral => ShipDesign?.MineralCapacity ?? 0,
            ItemType.Gas => ShipDesign?.GasCapacity ?? 0,
            _ => 0,
        };

    public int GetMaxStorageSpaceForAmmo(int itemRank, ItemType itemType) =>
        SumCapacity(room =>
            room.RoomDesign is { } design
            && design.ItemRank == itemRank
            && design.ManufactureType == itemType
            && IsWorking(room)
        );

    public int GetMaxStorageSpaceForAmmo(ItemDesign itemDesign) =>
        GetMaxStorageSpaceForAmmo(itemDesign.Rank, itemDesign.ItemType);

    public int GetTotalStorageSpaceUsedForAmmo(int itemRank, ItemType itemType) =>
        SumItemSpace(design => design.ItemType == itemType && design.Rank == itemRank);

    public int GetTotalStorageSpaceUsedForAmmo(ItemDesign itemDesign) =>
        GetTotalStorageSpaceUsedForAmmo(itemDesign.Rank, itemDesign.ItemType);

    /// <summary>The space taken by the researched items of this type and rank that a room of this level can hold.</summary>
    public int GetTotalStorageUsedForItemType(ItemType itemType, int rank, int level) =>
        SumItemSpace(design =>
            design.ItemType == itemType
            && design.Rank == rank
            && design.MinRoomLevel <= level
            && DesignLookup.PlayerHasResearched(design.RequiredResearchDesignId)
        );

    /// <summary>Whether the items of a text such as 101x2|102x1 fit into the equipment storage.</summary>
    public bool CheckRewardSpace(string? rewardString)
    {
        var free = ItemSpaceRemaining;
        foreach (var (design, count, _, _) in IngredientHelper.ItemDesignXQuantityListFromString(rewardString))
        {
            free -= count * (design?.ItemSpace ?? 0);
            if (free < 0)
                return false;
        }
        return true;
    }

    private static double SecondsSince(DateTime date) => (SharedManager.CurrentTime() - date).TotalSeconds;

    /// <summary>A room counts towards the ship's totals while it is placed and built, also during an upgrade.</summary>
    private static bool IsWorking(VWRoom room) => room.RoomStatus is RoomStatus.Normal or RoomStatus.Upgrading;

    private static bool IsWorkingReactor(VWRoom room) => room.RoomType == RoomType.Reactor && IsWorking(room);

    private static bool IsFinishedShield(VWRoom room) =>
        room is { RoomType: RoomType.Shield, RoomStatus: RoomStatus.Normal };

    private static bool Stores(VWRoom room, ItemType itemType) =>
        room.RoomType == RoomType.Storage && room.RoomDesign?.ManufactureType == itemType && IsWorking(room);

    // A plain loop, because the resource bars ask every frame.
    private int SumCapacity(Func<VWRoom, bool> counts)
    {
        var sum = 0;
        foreach (var room in Rooms)
        {
            if (room.RoomDesign is { } design && counts(room))
                sum += design.Capacity;
        }
        return sum;
    }

    private int SumItemSpace(Func<ItemDesign, bool> counts) =>
        ItemsBelongingToShip.Sum(item =>
            item.ItemDesign is { } design && counts(design) ? item.Quantity * design.ItemSpace : 0
        );
}
