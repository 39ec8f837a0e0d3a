/*
 * Gives derived tests a loaded player ship and its user. The constructor registers room and item
 * designs, reads the ship from XML, attaches the ship and crew designs by hand, initializes the
 * ship and then publishes ship and user through their managers. The designs come first so that
 * they can be found while the ship is being set up. Ids link the pieces, so a changed id in the
 * XML has to be changed in the designs as well.
 */
namespace Voidwright.Game.Tests;

/// <summary>A small player ship, read from hand-written XML, with the designs that it needs.</summary>
public abstract class ShipFixture : GameTest
{
    /// <summary>
    /// Also the root of design 123, so the ship carries two different items of one line.
    /// </summary>
    protected const int Plating = 12;

    /// <summary>
    /// Several entries are deliberately uneven: room 3 repeats the design of room 2 but lies in the
    /// inventory, item 5 names ship 8 instead of 7 and has no registered design, and the first
    /// character lists an item 404 that the ship does not hold. Tests that count rooms, items or
    /// equipment depend on these differences.
    /// </summary>
    private const string ShipXml = """
        <Ship ShipId="7" ShipDesignId="1" Hp="10" ShipStatus="Offline" UpdateDate="2027-03-01T10:20:30" UpgradeStartDate=""
              UserId="40" ShipName="Long Haul" OriginalRaceId="2" HueValue="0.25" StickerString="1207@10.5--3|1208@-4-5-2"
              StarSystemId="4" FromStarSystemId="1" NextStarSystemId="2" StarSystemArrivalDate="2027-03-01T10:30:00.5">
          <UserStarSystems><UserStarSystem StarSystemId="4" ExplorationPercentage="60" /></UserStarSystems>
          <Rooms>
            <Room RoomId="1" RoomDesignId="10" RoomStatus="Normal" />
            <Room RoomId="2" RoomDesignId="11" RoomStatus="Normal" />
            <Room RoomId="3" RoomDesignId="11" RoomStatus="Inventory" />
            <Room RoomId="4" RoomDesignId="20" RoomStatus="Inventory" />
            <Room RoomId="5" RoomDesignId="30" RoomStatus="Normal" />
          </Rooms>
          <Characters>
            <Character CharacterId="1" CharacterDesignId="50" CharacterName="Bex" Level="12" RoomId="1" ShipId="7" OwnerShipId="7" ItemIds="3, 404" />
            <Character CharacterId="2" CharacterDesignId="51" CharacterName="Ansa" Level="20" ShipId="7" OwnerShipId="7" />
          </Characters>
          <Items>
            <Item ItemId="1" ShipId="7" ItemDesignId="2" Quantity="9800" />
            <Item ItemId="2" ShipId="7" ItemDesignId="3" Quantity="300" />
            <Item ItemId="3" ShipId="7" ItemDesignId="12" Quantity="2" BonusEnhancementType="Attack" BonusEnhancementValue="0.5" SkinKey="6" />
            <Item ItemId="4" ShipId="7" ItemDesignId="123" Quantity="5" />
            <Item ItemId="5" ShipId="8" ItemDesignId="77" Quantity="1" />
          </Items>
        </Ship>
        """;

    protected ShipFixture()
    {
        // Designs 10 and 11 are levels 1 and 2 of the same tank. The two tanks in normal use hold
        // 4000 and 5000 gas, and the ship design below adds its own 1000.
        TestDesigns.Add(
            GasTank(10, level: 1, capacity: 4000),
            GasTank(11, level: 2, capacity: 5000),
            new RoomDesign
            {
                RoomDesignId = 20,
                RootRoomDesignId = 20,
                RoomType = RoomType.Hull,
                Capacity = 4,
            },
            new RoomDesign
            {
                RoomDesignId = 30,
                RootRoomDesignId = 30,
                RoomType = RoomType.Storage,
                ManufactureType = ItemType.Equipment,
                Capacity = 17,
            }
        );
        TestDesigns.Add(
            new ItemDesign { ItemDesignId = 2, ItemType = ItemType.Gas },
            new ItemDesign { ItemDesignId = 3, ItemType = ItemType.Mineral },
            new ItemDesign
            {
                ItemDesignId = Plating,
                RootItemDesignId = Plating,
                ItemType = ItemType.Equipment,
                ItemSubType = ItemSubType.EquipmentBody,
                ItemSpace = 5,
            },
            new ItemDesign
            {
                ItemDesignId = 123,
                RootItemDesignId = Plating,
                ItemType = ItemType.Equipment,
            }
        );

        // IsType also fails on null, so a mistake in the XML stops here and not in some later
        // test.
        Ship = Assert.IsType<VWMainShip>(VWObject.Deserialize<VWMainShip>(ShipXml));
        // Ship and crew designs are set directly on the objects instead of being registered, and
        // this has to happen before InitializeShip runs.
        Ship.ShipDesign = new()
        {
            ShipDesignId = 1,
            ShipLevel = 5,
            ServerHp = 16,
            RepairTime = 60,
            GasCapacity = 1000,
            MineralCapacity = 300,
            EquipmentCapacity = 5,
        };
        // Each design takes its id from the character so that the two agree; only the rarity
        // differs, Hero for the first and Elite for the second.
        foreach (var member in Ship.Characters)
            member.CharacterDesign = new()
            {
                CharacterDesignId = member.CharacterDesignId,
                Rarity = member.CharacterId == 1 ? Rarity.Hero : Rarity.Elite,
            };
        Ship.InitializeShip();
        ShipManager.Instance.PlayerShip = Ship;
        UserManager.Instance.user = User;
    }

    protected VWMainShip Ship { get; }

    /// <summary>
    /// The id matches the ship's UserId of 40. As a property initializer this runs before the
    /// constructor body, which hands the finished user to the manager.
    /// </summary>
    protected VWUser User { get; } =
        new()
        {
            Id = 40,
            Credits = 25,
            Trophy = 1200,
            PurchaseRewardPoints = 3,
            CompletedMissionDesignIdString = "7,17",
            LastPurchaseDate = StartTime.AddDays(-2),
        };

    /// <summary>
    /// The root is fixed at 10, so every tank made here counts as a level of one room line.
    /// </summary>
    private static RoomDesign GasTank(int id, int level, int capacity) =>
        new()
        {
            RoomDesignId = id,
            RootRoomDesignId = 10,
            RoomName = "Gas Tank",
            Level = level,
            RoomType = RoomType.Storage,
            ManufactureType = ItemType.Gas,
            Capacity = capacity,
        };
}
