using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>A ship for a hand-worked battle, whose designs are made up on the spot. Every cell of it is inside the hull.</summary>
public sealed class TestShip
{
    private const int FirstId = 900_000;

    private int lastId;

    /// <param name="hull">In displayed points.</param>
    public TestShip(int userId, int shipId, int columns = 12, int rows = 6, int hull = 10)
    {
        lastId = FirstId + shipId % 100 * 1000;
        var design = new ShipDesign
        {
            ShipDesignId = NextId(),
            Columns = columns,
            Rows = rows,
            Mask = new('1', columns * rows),
            ServerHp = hull,
            RepairTime = 1,
        };
        TestDesigns.Add(design);
        Record = new()
        {
            ShipId = shipId,
            UserId = userId,
            ShipName = $"Ship{shipId}",
            ShipDesignId = design.ShipDesignId,
            Hp = hull,
        };
    }

    public VWBattleShip Record { get; }

    /// <summary>Adds a finished room of 2 by 2 cells with 2 points of power, unless its design is adjusted. Ids ascend.</summary>
    public VWBattleRoom Room(
        RoomType type,
        int column,
        int row,
        Action<RoomDesign>? adjust = null,
        params Command[] orders
    )
    {
        var design = new RoomDesign
        {
            RoomDesignId = NextId(),
            RoomName = $"{type}",
            RoomType = type,
            Columns = 2,
            Rows = 2,
            ServerMaxSystemPower = 2,
            SupportedGridTypes = 1,
        };
        adjust?.Invoke(design);
        TestDesigns.Add(design);
        var room = new VWBattleRoom
        {
            RoomId = NextId(),
            ShipId = Record.ShipId,
            RoomDesignId = design.RoomDesignId,
            RoomStatus = RoomStatus.Normal,
            Column = column,
            Row = row,
        };
        foreach (var (index, order) in orders.Index())
            room.RoomActions.Add(
                new()
                {
                    RoomActionIndex = index,
                    ConditionTypeId = order.ConditionId,
                    ActionTypeId = order.ActionId,
                }
            );
        Record.VWBattleRooms.Add(room);
        return room;
    }

    public VWBattleRoom Reactor(int column, int row, int power = 10) =>
        Room(
            RoomType.Reactor,
            column,
            row,
            design => (design.ServerMaxSystemPower, design.ServerMaxPowerGenerated) = (0, power)
        );

    /// <summary>A shaft over these rows, whose car moves so many hundredths of a unit in a frame.</summary>
    public void Lift(int column, int top, int bottom, int speed = 100)
    {
        for (var row = top; row <= bottom; row++)
            Room(
                RoomType.Lift,
                column,
                row,
                design => (design.Columns, design.Rows, design.ServerMaxSystemPower, design.Capacity) = (1, 1, 0, speed)
            );
    }

    /// <summary>Adds a crew member of level 10 with 10 hit points, an attack and a repair of 1 and a walking speed of 1.</summary>
    public VWBattleCharacter Crew(VWRoom room, Action<CharacterDesign>? adjust = null, params Command[] orders)
    {
        // With a single level there is no curve, so the first values hold.
        var design = new CharacterDesign
        {
            CharacterDesignId = NextId(),
            MaxCharacterLevel = 1,
            Hp = 10,
            Attack = 1,
            Repair = 1,
            WalkingSpeed = 1,
            RunSpeed = 1,
            Flags = 1,
        };
        design.CharacterParts = CharacterManager.Instance.GetCharacterDesignByID(CrewIds.MarshalOkoro)!.CharacterParts;
        adjust?.Invoke(design);
        TestDesigns.Add(design);
        var member = new VWBattleCharacter
        {
            CharacterId = NextId(),
            CharacterDesignId = design.CharacterDesignId,
            Level = 10,
            RoomId = room.RoomId,
            ShipId = Record.ShipId,
            OwnerShipId = Record.ShipId,
        };
        foreach (var (index, order) in orders.Index())
            member.CharacterActions.Add(
                new()
                {
                    CharacterActionIndex = index,
                    ConditionTypeId = order.ConditionId,
                    ActionTypeId = order.ActionId,
                }
            );
        Record.VWBattleCharacters.Add(member);
        return member;
    }

    /// <summary>Adds a stack of a design, which is given its id here.</summary>
    public VWBattleItem Item(ItemDesign design, int quantity = 1)
    {
        design.ItemDesignId = NextId();
        TestDesigns.Add(design);
        var item = new VWBattleItem
        {
            ItemId = NextId(),
            ItemDesignId = design.ItemDesignId,
            ShipId = Record.ShipId,
            Quantity = quantity,
        };
        Record.VWBattleItems.Add(item);
        return item;
    }

    /// <summary>An id that no record or design has, also for a missile, craft or collection of the test's own.</summary>
    public int NextId() => ++lastId;
}
