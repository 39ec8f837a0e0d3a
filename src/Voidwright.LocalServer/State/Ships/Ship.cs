/*
 * Holds the ship's stored state: its hull, paint, travel, rooms, crew, items and research. The
 * captain and the hull design are looked up by id on each access, so the properties built on them
 * show the current values and need no copying. Lookups by id search the ship's own lists and
 * refuse an id that is not there. Code that changes the hull goes through Refit, which also
 * updates the captain's records.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A captain's ship, stored and sent with its rooms, crew and items.</summary>
public sealed partial class Ship : StoredRecord
{
    public int ShipId => Id;
    public int UserId => OwnerId;
    public string ShipName => Captain.Name;
    public int AllianceId => Captain.AllianceId;
    public string? AllianceName => Captain.AllianceName;
    public int AllianceSpriteId => Captain.AllianceSpriteId;

    /// <summary>Changed through <see cref="Refit"/>, which keeps the captain's copy in step.</summary>
    public int ShipDesignId { get; private set; }

    public int OriginalRaceId { get; set; }
    /// <summary>
    /// The hull under construction, or 0 for none. FinishHull resets it to 0 once the new hull is
    /// in place.
    /// </summary>
    public int UpgradeShipDesignId { get; set; }
    public DateTime UpgradeStartDate { get; set; }

    /// <summary>The hull at <see cref="UpdateDate"/>, in displayed points. It mends by itself from then on.</summary>
    public double Hp { get; set; }

    /// <summary>
    /// Belongs with Hp: changing one without the other shifts how much has mended, so SetHp writes
    /// both.
    /// </summary>
    public DateTime UpdateDate { get; set; }
    public double Shield { get; set; }
    public ShipStatus ShipStatus { get; set; }
    public DateTime StatusStartDate { get; set; }
    public DateTime ImmunityDate { get; set; }
    public int PowerScore { get; set; }
    public int StandardCharacterDraws { get; set; }
    public int UniqueCharacterDraws { get; set; }

    // Paint
    public double HueValue { get; set; }
    public double SaturationValue { get; set; }
    public double BrightnessValue { get; set; }
    public double SkinOpacityValue { get; set; } = 1;
    /// <summary>
    /// Available counts one item of this design as in use.
    /// </summary>
    public int SkinItemDesignId { get; set; }
    /// <summary>
    /// Entries are separated by "|", and each starts with the sticker's item design id followed by
    /// "@".
    /// </summary>
    public string StickerString { get; set; } = "";

    // Travel
    public int StarSystemId { get; set; }
    public int FromStarSystemId { get; set; }
    public int NextStarSystemId { get; set; }
    public int OriginStarSystemId { get; set; }
    public int OriginNextStarSystemId { get; set; }
    public DateTime StarSystemArrivalDate { get; set; }

    /// <summary>
    /// Includes rooms in the inventory, so code that concerns the deck must filter by status, as
    /// PlacedRooms does.
    /// </summary>
    public List<Room> Rooms { get; } = [];
    /// <summary>
    /// Includes crew borrowed from other ships; OwnCrew leaves them out.
    /// </summary>
    public List<Character> Characters { get; } = [];
    /// <summary>
    /// Can contain stacks with a quantity of 0, so finding a record does not prove that the ship
    /// has the item.
    /// </summary>
    public List<Item> Items { get; } = [];

    [ServerOnly]
    public List<Research> Researches { get; } = [];

    public Captain Captain => World.Captain(OwnerId);

    public ShipRow Design => Designs.Get<ShipRow>(ShipDesignId);

    public Room Room(int roomId) =>
        Rooms.Find(room => room.RoomId == roomId).OrRefuse("That room is not on your ship.");

    public Character Character(int characterId) =>
        Characters.Find(crew => crew.CharacterId == characterId).OrRefuse("That crew member is not on your ship.");

    public Item Item(int itemId) =>
        Items.Find(item => item.ItemId == itemId).OrRefuse("That item is not on your ship.");

    /// <summary>Changes the hull's design.</summary>
    public void Refit(ShipRow design)
    {
        // Design follows ShipDesignId, so capacities and maximum hit points change with this
        // assignment.
        ShipDesignId = Captain.ShipDesignId = design.Id;
        // The list is without duplicates, and UpgradeEndDate reads it to tell whether the captain
        // had a hull before.
        if (!Captain.UnlockedShipDesignIds.Contains(design.Id))
            Captain.UnlockedShipDesignIds.Add(design.Id);
    }
}
