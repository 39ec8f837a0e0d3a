/*
 * Defines the records that a ship's report keeps for its rooms, crew, modules, craft, missiles and
 * items. ShipReport creates them with identity and starting values filled in, while the counters
 * and flags begin at zero or false. BattleStatistics later sums or counts them into figures for a
 * whole side. The JSON letters are local to each class, so the same letter stands for different
 * fields in different records, and changing one breaks the reading of reports already written.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

public sealed partial class BattleReport
{
    public sealed partial class ShipReport
    {
        /// <summary>What one room did and suffered.</summary>
        public sealed class RoomReport
        {
            /// <summary>
            /// Newtonsoft.Json writes public fields by default, so the attribute is what keeps this
            /// label out of the report; it is null after reading one back.
            /// </summary>
            [JsonIgnore]
            public string? roomName;

            [JsonProperty("a")]
            public int roomId;

            [JsonProperty("b")]
            public int roomDesignId;

            /// <summary>
            /// The enum's number, stored as an int; RoomsOfType compares it with the number given
            /// in an expression.
            /// </summary>
            [JsonProperty("c")]
            public int roomType;

            [JsonProperty("d")]
            public int roomCategory;

            /// <summary>
            /// Hundredths of a point, summed over the side's rooms before rounding up: 150 in each
            /// of two rooms gives 3, not 4.
            /// </summary>
            [JsonProperty("e")]
            public double damageHp;

            [JsonProperty("f")]
            public double repairedHp;

            [JsonProperty("g")]
            public bool isDestroyed;

            /// <summary>
            /// Frames, at 40 to the second. The side's figure adds up the rooms first, so 50 and 40
            /// frames give 90, or 2.25 seconds, shown as 3.
            /// </summary>
            [JsonProperty("h")]
            public int empDuration;

            [JsonProperty("i")]
            public int missilesUsed;

            [JsonProperty("j")]
            public int craftsUsed;

            [JsonProperty("k")]
            public int androidsUsed;

            [JsonProperty("l")]
            public int activations;

            /// <summary>Shots fired from the room's own charges, and not from an ammunition item.</summary>
            [JsonProperty("m")]
            public int chargesUsed;

            /// <summary>
            /// Taken from the room's CapacityUsed when the report is created.
            /// </summary>
            [JsonProperty("n")]
            public int originalCharges;
        }

        /// <summary>What one crew member or android did and suffered.</summary>
        public sealed class CharacterReport
        {
            [JsonIgnore]
            public string? characterName;

            [JsonProperty("a")]
            public int characterId;

            /// <summary>
            /// The design, which several crew members may share; characterId is what tells them
            /// apart and serves as the dictionary key.
            /// </summary>
            [JsonProperty("b")]
            public int characterDesignId;

            [JsonProperty("c")]
            public bool isDead;

            /// <summary>Times teleported onto a ship other than its own.</summary>
            [JsonProperty("d")]
            public int teleports;

            [JsonProperty("e")]
            public double damageHp;

            [JsonProperty("f")]
            public double healedHp;

            /// <summary>
            /// 0 when the character's design is missing or names no collection.
            /// </summary>
            [JsonProperty("g")]
            public int collectionDesignId;

            /// <summary>
            /// Settled when the record is created and not worked out again by the figures, which
            /// simply trust this flag.
            /// </summary>
            [JsonProperty("h")]
            public bool isInActiveCollection;

            /// <summary>
            /// Splits the crew figures: deaths, healing, damage and teleports are asked for either
            /// androids or the rest.
            /// </summary>
            [JsonProperty("i")]
            public bool isAndroid;

            /// <summary>
            /// A flag and not a count, so a member who uses the ability several times still adds 1
            /// to CrewActivationsOfAbilityType.
            /// </summary>
            [JsonProperty("j")]
            public bool abilityTriggered;

            [JsonProperty("k")]
            public int specialAbilityType;

            [JsonProperty("l")]
            public int originalRoomId;
        }

        /// <summary>What one room module suffered.</summary>
        public sealed class ModuleReport
        {
            [JsonProperty("a")]
            public bool isDestroyed;

            [JsonProperty("b")]
            public double damageHp;

            /// <summary>
            /// Identifies the item, but the record is stored under room id and place, so it cannot
            /// be fetched by this value directly.
            /// </summary>
            [JsonProperty("c")]
            public int itemId;

            [JsonProperty("d")]
            public int itemDesignId;

            [JsonProperty("e")]
            public int roomId;
        }

        /// <summary>What one launched craft did and suffered.</summary>
        public sealed class CraftReport
        {
            [JsonIgnore]
            public string? craftName;

            [JsonProperty("a")]
            public double damageHp;

            [JsonProperty("b")]
            public bool isDestroyed;

            [JsonProperty("c")]
            public int attacks;

            /// <summary>
            /// The room that launched the craft, as passed to AddNewCraftReport.
            /// </summary>
            [JsonProperty("d")]
            public int originalRoomId;
        }

        /// <summary>Where one missile came from and where it ended.</summary>
        public sealed class MissileReport
        {
            /// <summary>
            /// 0 when a craft fired the missile; originalCraftId is then set instead.
            /// </summary>
            [JsonProperty("a")]
            public int originalRoomId;

            [JsonProperty("b")]
            public int originalCraftId;

            [JsonProperty("c")]
            public bool hitTarget;

            [JsonProperty("d")]
            public bool hitShield;

            [JsonProperty("e")]
            public bool missed;
        }

        /// <summary>How much of one item was sent into the battle, and how much did not come back.</summary>
        public sealed class ItemReport
        {
            [JsonProperty("a")]
            public int itemId;

            [JsonProperty("b")]
            public int itemDesignId;

            [JsonProperty("c")]
            public int quantityUsed;

            /// <summary>
            /// The stock when the record was created, the baseline against which the used and
            /// deployed quantities can be read.
            /// </summary>
            [JsonProperty("d")]
            public int originalQuantity;

            [JsonProperty("e")]
            public int quantityDeployed;

            [JsonProperty("f")]
            public int itemType;

            [JsonProperty("g")]
            public int itemSubType;

            /// <summary>
            /// Ignored in JSON because itemDesignId is enough to find the design again. A
            /// successful lookup is kept; a null one is retried on the next read.
            /// </summary>
            [JsonIgnore]
            public ItemDesign? ItemDesign => field ??= ItemManager.Instance.GetItemDesignByID(itemDesignId);
        }
    }
}
