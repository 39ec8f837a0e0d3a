/*
 * Gathers the statistics of one ship and sets up their starting state. The constructor takes a
 * snapshot of the battle ship and creates a record for its rooms, modules, crew and items. Craft
 * and missiles get theirs through the Add methods, since the constructor makes none for them.
 * Records are stored by id, and adding an id a second time replaces its record along with whatever
 * was counted in it.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

public sealed partial class BattleReport
{
    /// <summary>One ship's share of the report.</summary>
    public sealed partial class ShipReport
    {
        /// <summary>
        /// Kept out of the JSON, so a report read back has the id but no name.
        /// </summary>
        [JsonIgnore]
        public string? shipName;

        /// <summary>
        /// Keyed by room id. JSON turns the number into a text key, and reading turns it back.
        /// </summary>
        [JsonProperty("a")]
        public Dictionary<int, RoomReport> roomReports = [];

        [JsonProperty("b")]
        public Dictionary<int, CharacterReport> characterReports = [];

        /// <summary>By room id and the module's place in the room, as in "12-0".</summary>
        [JsonProperty("c")]
        public Dictionary<string, ModuleReport> moduleReports = [];

        [JsonProperty("d")]
        public Dictionary<int, CraftReport> craftReports = [];

        /// <summary>
        /// Keyed by item id and not by design id, so two stacks of the same design have separate
        /// records.
        /// </summary>
        [JsonProperty("e")]
        public Dictionary<int, ItemReport> itemReports = [];

        [JsonProperty("f")]
        public int shipId;

        [JsonProperty("g")]
        public int shipDesignId;

        [JsonProperty("h")]
        public double shieldDamage;

        [JsonProperty("i")]
        public double hullDamage;

        /// <summary>
        /// Hundredths, like maxShipHp; ShipHPPercentage divides the two, so they must stay in the
        /// same unit.
        /// </summary>
        [JsonProperty("j")]
        public double currentShipHp;

        [JsonProperty("k")]
        public double maxShipHp;

        /// <summary>
        /// Set from the crew list at construction; androids or crew added later through
        /// AddNewCharacterReport do not raise it.
        /// </summary>
        [JsonProperty("l")]
        public int totalStartingCrews;

        /// <summary>Missiles that missed this ship.</summary>
        [JsonProperty("m")]
        public int missileDodges;

        [JsonProperty("n")]
        public int manualCommandCount;

        [JsonProperty("o")]
        public int cloakCount;

        /// <summary>Missiles that this ship fired.</summary>
        [JsonProperty("p")]
        public Dictionary<int, MissileReport> missileReports = [];

        public ShipReport() { }

        internal ShipReport(int id, string? name, VWBattleShip? ship)
        {
            shipId = id;
            shipName = name;
            // Without a ship the report still carries its id and name, so it can be found by id,
            // but has no records and zero figures.
            if (ship == null)
                return;
            shipDesignId = ship.ShipDesignId;
            // The hit points at the start of the battle, not those of the moment.
            currentShipHp = ship.InitialHP;
            maxShipHp = ship.MaxHp;
            totalStartingCrews = ship.VWBattleCharacters.Count;
            foreach (var room in ship.VWBattleRooms)
                AddRoom(room);
            foreach (var member in ship.VWBattleCharacters)
                AddNewCharacterReport(member, isAndroid: false);
            foreach (var item in ship.VWBattleItems)
                AddNewItemReport(item);
        }

        /// <summary>
        /// Serves both the starting crew and androids; the caller says which, since the member is
        /// not asked. Teleports, damage and the other counters start at zero.
        /// </summary>
        public void AddNewCharacterReport(VWCharacter member, bool isAndroid)
        {
            // 0 stands for no collection, also when the design is missing, and spares the lookup
            // in the collection manager below.
            var collectionId = member.CharacterDesign?.CollectionDesignId ?? 0;
            characterReports[member.CharacterId] = new()
            {
                characterName = $"{member.CharacterName}({member.CharacterId})",
                characterId = member.CharacterId,
                characterDesignId = member.CharacterDesignId,
                collectionDesignId = collectionId,
                isInActiveCollection = collectionId != 0 && IsCollectionActive(collectionId, member.ShipId),
                isAndroid = isAndroid,
                specialAbilityType = (int)(member.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None),
            };
        }

        /// <summary>
        /// Notes the stock as it is now, so call it before the battle consumes any. Without a
        /// design, type and subtype take the default value of their enums.
        /// </summary>
        public void AddNewItemReport(VWItem item) =>
            itemReports[item.ItemId] = new()
            {
                itemId = item.ItemId,
                itemDesignId = item.ItemDesignId,
                originalQuantity = item.Quantity,
                itemType = (int)(item.ItemDesign?.ItemType ?? default),
                itemSubType = (int)(item.ItemDesign?.ItemSubType ?? default),
            };

        /// <summary>
        /// The craft's id serves as the key only and is not repeated inside the record.
        /// </summary>
        public void AddNewCraftReport(int craftId, string craftName, int launchingRoomId) =>
            craftReports[craftId] = new() { craftName = craftName, originalRoomId = launchingRoomId };

        /// <summary>A missile is fired by a room or by a craft, and the other id is 0.</summary>
        public void AddNewMissileReport(int missileId, int firingRoomId, int firingCraftId) =>
            missileReports[missileId] = new() { originalRoomId = firingRoomId, originalCraftId = firingCraftId };

        /// <summary>
        /// Looks up the collection under a key made for this ship, such as "BattleScene-12", and
        /// compares its character designs with the minimum. With a MinCombo of 3, three designs
        /// make it active and two do not. A collection that is not found counts as inactive.
        /// </summary>
        private static bool IsCollectionActive(int collectionDesignId, int shipId) =>
            CollectionManager.Instance.GetCharacterCollection(collectionDesignId, $"BattleScene-{shipId}")
                is { } collection
            && collection.collectionCharactersDesigns.Count >= collection.collectionDesign.MinCombo;

        private void AddRoom(VWRoom room)
        {
            roomReports[room.RoomId] = new()
            {
                roomName = $"{room.RoomName}({room.RoomId})",
                roomId = room.RoomId,
                roomDesignId = room.RoomDesignId,
                roomType = (int)room.RoomType,
                roomCategory = (int)room.CategoryType,
                originalCharges = room.CapacityUsed,
            };
            // Index counts from 0 in list order, so room 12 with two modules gives "12-0" and
            // "12-1". Code that updates a module's record has to build the same key from the same
            // order.
            foreach (var (place, module) in room.ModuleItems.Index())
                moduleReports[$"{room.RoomId}-{place}"] = new()
                {
                    itemId = module.ItemId,
                    itemDesignId = module.ItemDesignId,
                    roomId = room.RoomId,
                };
        }
    }
}
