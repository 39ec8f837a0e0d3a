/*
 * Works out what the ship can hold and how much of it is in use, and adds the rooms, crew, item
 * stacks and research records that make up its contents. Capacities and hit points are not stored
 * as totals: they are summed on demand from the hull design, the rooms and the completed research,
 * so they follow a change to any of these at once. Stack and ResearchOf find a record or make it,
 * which means that a lookup can lengthen Items or Researches. Completing a research raises an
 * event, and its listener reads the research state again to stock what became available.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

public sealed partial class Ship
{
    /// <summary>
    /// Reading this can add an empty stack to Items, so it must not be read inside a foreach over
    /// that list.
    /// </summary>
    public Item Gas => Stack(ItemIds.Gas);

    public Item Minerals => Stack(ItemIds.Mineral);

    /// <summary>
    /// With no gas store in service the sum is 0 and the hull's own capacity remains. Store cuts
    /// the gas down to this figure after a gas store has left the ship.
    /// </summary>
    [ServerOnly]
    public int GasCapacity => Design.GasCapacity + StoresOf(ItemType.Gas).Sum();

    [ServerOnly]
    public int MineralCapacity => Design.MineralCapacity + StoresOf(ItemType.Mineral).Sum();

    /// <summary>
    /// Research enlarges the storage rooms only; the hull's own equipment capacity is added
    /// unchanged.
    /// </summary>
    [ServerOnly]
    public int ItemCapacity
    {
        get
        {
            // With a modifier of 20 and an increase of 5, a room of capacity 15 holds 5 + 15 * 120
            // / 100 = 23. The flat increase is not itself scaled, and the integer division rounds
            // down for each room separately.
            var percent = 100 + ResearchArgument(ResearchDesignType.StorageModifier);
            var increase = ResearchArgument(ResearchDesignType.StorageIncrease);
            return Design.EquipmentCapacity
                + StoresOf(ItemType.Equipment).Sum(capacity => increase + capacity * percent / 100);
        }
    }

    /// <summary>
    /// Counts whole stacks, worn pieces included. Ammunition is left out because FreeAmmoStorage
    /// measures it against the factories.
    /// </summary>
    [ServerOnly]
    public int ItemSpaceUsed =>
        Items
            .Where(item => item.Design.ItemType == ItemType.Equipment)
            .Sum(item => item.Quantity * item.Design.ItemSpace);

    /// <summary>
    /// An alliance ship houses its crew in council rooms, and its bedrooms add nothing here.
    /// </summary>
    [ServerOnly]
    public int CrewCapacity =>
        InService(Design.ShipType == ShipType.Alliance ? RoomType.Council : RoomType.Bedroom)
            .Sum(room => room.Design.Capacity);

    /// <summary>In displayed points. A hull room counts even while it is stored, as it does in the client.</summary>
    [ServerOnly]
    public double MaxHp =>
        Design.Hp + Rooms.Where(room => room.Design.RoomType == RoomType.Hull).Sum(room => room.Design.Capacity);

    /// <summary>The hull as it has mended by now.</summary>
    [ServerOnly]
    public double CurrentHp => HpAt(World.Now);

    /// <summary>
    /// RepairTime is the seconds needed for one point: at 60, ten minutes mend 10 points. The
    /// result stops at MaxHp, and nothing is written back, so asking about another moment does not
    /// disturb the record.
    /// </summary>
    public double HpAt(DateTime moment) => Math.Min(MaxHp, Hp + (moment - UpdateDate).TotalSeconds / Design.RepairTime);

    /// <summary>Records the hull as of now, from where it mends.</summary>
    public void SetHp(double hp) => (Hp, UpdateDate) = (Math.Clamp(hp, 0, MaxHp), World.Now);

    /// <summary>
    /// Evaluated lazily over Rooms, so finish the enumeration, or copy it, before adding or
    /// removing a room.
    /// </summary>
    public IEnumerable<Room> InService(RoomType type) =>
        Rooms.Where(room => room.IsInService && room.Design.RoomType == type);

    /// <summary>Adds a room, without asking whether it fits or what it costs.</summary>
    public Room AddRoom(RoomRow design, RoomStatus status, int row = 0, int column = 0)
    {
        var room = new Room
        {
            RoomId = World.NextId<Room>(),
            ShipId = Id,
            RoomDesignId = design.Id,
            RoomStatus = status,
            Row = row,
            Column = column,
            ManufactureStartDate = World.Now,
            ConstructionStartDate = status == RoomStatus.Building ? World.Now : default,
            RandomSeed = World.Random.Next(1, 30_000),
        };
        Rooms.Add(room);
        return room;
    }

    /// <summary>Adds a crew member to the inventory.</summary>
    public Character AddCharacter(CharacterRow design, int level = 1)
    {
        // Experience starts at what the level requires, which depends on whether the design is
        // legendary. Setting both ship ids to this ship makes the newcomer count as its own crew
        // rather than borrowed.
        var crew = new Character
        {
            CharacterId = World.NextId<Character>(),
            CharacterDesignId = design.Id,
            CharacterName = design.CharacterDesignName,
            Level = level,
            Xp = Experience.Required(level, design.Rarity == Rarity.Legendary),
            ShipId = Id,
            OwnerShipId = Id,
        };
        Characters.Add(crew);
        // The captain's list keeps one entry for a design, however many of its crew join.
        if (!Captain.UnlockedCharacterDesignIds.Contains(design.Id))
            Captain.UnlockedCharacterDesignIds.Add(design.Id);
        return crew;
    }

    /// <summary>The stack of a design with this rolled bonus, made empty if the ship has none.</summary>
    public Item Stack(int designId, EnhancementType bonus = EnhancementType.None, double bonusValue = 0)
    {
        // The bonus value is compared exactly, so items whose rolls differ even slightly stay in
        // separate stacks.
        foreach (var item in Items)
            if (
                item.ItemDesignId == designId
                && item.BonusEnhancementType == bonus
                && item.BonusEnhancementValue == bonusValue
            )
                return item;

        var stack = new Item
        {
            ItemId = World.NextId<Item>(),
            ShipId = Id,
            ItemDesignId = Designs.Get<ItemRow>(designId).Id,
            BonusEnhancementType = bonus,
            BonusEnhancementValue = bonusValue,
        };
        Items.Add(stack);
        return stack;
    }

    /// <summary>How many of a stack are not worn, fitted in a room or on the hull.</summary>
    public int Available(Item stack)
    {
        // Skins and stickers are matched by design id, but modules and worn equipment by the id of
        // the stack itself, because stacks of one design can differ in bonus. The "@" ends the id
        // in a sticker entry, so that design 12 does not match "123@".
        var inUse = stack.Design.ItemSubType switch
        {
            ItemSubType.ShipSkin => SkinItemDesignId == stack.ItemDesignId ? 1 : 0,
            ItemSubType.Sticker => StickerString
                .Split('|')
                .Count(sticker => sticker.StartsWith($"{stack.ItemDesignId}@", StringComparison.Ordinal)),
            ItemSubType.Module => Rooms.Sum(room => room.ItemIds.Count(id => id == stack.ItemId)),
            _ => Characters.Sum(crew => crew.ItemIds.Count(id => id == stack.ItemId)),
        };
        return Math.Max(0, stack.Quantity - inUse);
    }

    /// <summary>Whether a research is done. The id 0 stands for no requirement.</summary>
    public bool HasResearched(int designId)
    {
        if (designId == 0)
            return true;
        foreach (var research in Researches)
            if (research.ResearchState == ResearchState.Completed && research.ResearchDesignId == designId)
                return true;
        return false;
    }

    /// <summary>What the best completed research of a type grants, or 0.</summary>
    public int ResearchArgument(ResearchDesignType type) =>
        Completed
            .Select(research => research.Design)
            .Where(design => design.ResearchDesignType == type)
            .Max(design => (int?)design.Argument)
        ?? 0;

    /// <summary>The ship's record of a research, made in the state None if it has none.</summary>
    public Research ResearchOf(ResearchRow design)
    {
        // Reusing the record keeps one for each design.
        if (Researches.Find(research => research.ResearchDesignId == design.Id) is { } known)
            return known;

        Researches.Add(
            new()
            {
                ResearchId = World.NextId<Research>(),
                ShipId = Id,
                ResearchDesignId = design.Id,
            }
        );
        return Researches[^1];
    }

    /// <summary>
    /// Completing a research twice is harmless: the second call returns the record without raising
    /// the event again.
    /// </summary>
    public Research CompleteResearch(ResearchRow design)
    {
        var research = ResearchOf(design);
        if (research.ResearchState == ResearchState.Completed)
            return research;

        // The state must change before the event is raised, since the listener SynchroniseStock
        // asks HasResearched which ammunition to stock.
        research.ResearchState = ResearchState.Completed;
        return World.Raise(new ResearchCompleted(this, research)).Research;
    }

    private IEnumerable<Research> Completed =>
        Researches.Where(research => research.ResearchState == ResearchState.Completed);

    /// <summary>
    /// The capacities of the storage rooms in service for one type, before any research is applied.
    /// </summary>
    private IEnumerable<int> StoresOf(ItemType type) =>
        InService(RoomType.Storage)
            .Where(room => room.Design.ManufactureType == type)
            .Select(room => room.Design.Capacity);
}
