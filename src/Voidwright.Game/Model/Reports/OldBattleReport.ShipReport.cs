/*
 * Describes a ship's share of the earlier report and converts it so that the same figures can be
 * computed from it. InCurrentShape on the ship calls its namesake on each room, character, module
 * and craft record, and copies the plain numbers across. The result is a new object tree, so
 * changes to it do not reach this one. The letters here differ from the current ones: "e" is the
 * cloak count here and the item records there, so neither class can read the other's JSON.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

public sealed partial class OldBattleReport
{
    /// <summary>One ship's share of the report. Each field means what its namesake in the current shape means.</summary>
    public sealed class ShipReport
    {
        /// <summary>
        /// Has no letter, so the JSON reader matches it by its own name; it stays 0 when the data
        /// has no such key.
        /// </summary>
        public int shipId;

        [JsonProperty("a")]
        public Dictionary<int, RoomReport> roomReports = [];

        [JsonProperty("b")]
        public Dictionary<int, CharacterReport> characterReports = [];

        /// <summary>
        /// The text keys are carried over unchanged by the conversion.
        /// </summary>
        [JsonProperty("c")]
        public Dictionary<string, ModuleReport> moduleReports = [];

        [JsonProperty("d")]
        public Dictionary<int, CraftReport> craftReports = [];

        /// <summary>
        /// The fields from here on have letters of their own; compare them with this class and not
        /// with the current one when reading raw data.
        /// </summary>
        [JsonProperty("e")]
        public int cloakCount;

        [JsonProperty("f")]
        public double shieldDamage;

        [JsonProperty("g")]
        public double hullDamage;

        /// <summary>
        /// In hundredths, as in the current shape, so the conversion copies it without scaling.
        /// </summary>
        [JsonProperty("h")]
        public double currentShipHp;

        [JsonProperty("i")]
        public double maxShipHp;

        [JsonProperty("j")]
        public int totalStartingCrews;

        [JsonProperty("k")]
        public int missileDodges;

        [JsonProperty("l")]
        public int manualCommandCount;

        /// <summary>
        /// Keeps the dictionary keys, so a room is still found under its id although the converted
        /// record's own roomId stays 0. Item and missile records, the ship's name and its design id
        /// have no source here and keep their defaults. A field added to this class must be copied
        /// here too, or the figures will read it as 0.
        /// </summary>
        internal BattleReport.ShipReport InCurrentShape() =>
            new()
            {
                shipId = shipId,
                roomReports = roomReports.ToDictionary(room => room.Key, room => room.Value.InCurrentShape()),
                characterReports = characterReports.ToDictionary(
                    member => member.Key,
                    member => member.Value.InCurrentShape()
                ),
                moduleReports = moduleReports.ToDictionary(
                    module => module.Key,
                    module => module.Value.InCurrentShape()
                ),
                craftReports = craftReports.ToDictionary(craft => craft.Key, craft => craft.Value.InCurrentShape()),
                cloakCount = cloakCount,
                shieldDamage = shieldDamage,
                hullDamage = hullDamage,
                currentShipHp = currentShipHp,
                maxShipHp = maxShipHp,
                totalStartingCrews = totalStartingCrews,
                missileDodges = missileDodges,
                manualCommandCount = manualCommandCount,
            };

        /// <summary>What one room did and suffered.</summary>
        public sealed class RoomReport
        {
            /// <summary>
            /// Letter "a" is the type here, where the current record has the room id; in this shape
            /// the id exists only as the dictionary key.
            /// </summary>
            [JsonProperty("a")]
            public int roomType;

            [JsonProperty("b")]
            public int roomCategory;

            /// <summary>
            /// Hundredths of a point; the division by 100 happens later, in the figures, for both
            /// shapes alike.
            /// </summary>
            [JsonProperty("c")]
            public double damageHp;

            [JsonProperty("d")]
            public double repairedHp;

            [JsonProperty("e")]
            public bool isDestroyed;

            /// <summary>
            /// Frames, which the figures turn into seconds at 40 to one.
            /// </summary>
            [JsonProperty("f")]
            public int empDuration;

            [JsonProperty("g")]
            public int missilesUsed;

            [JsonProperty("h")]
            public int craftsUsed;

            [JsonProperty("i")]
            public int androidsUsed;

            [JsonProperty("j")]
            public int activations;

            /// <summary>
            /// Covers what the room figures need: type, category, damage, repairs and usage counts.
            /// Room id, design id and the charge counts stay 0 in the result, so do not take them
            /// as real values.
            /// </summary>
            internal BattleReport.ShipReport.RoomReport InCurrentShape() =>
                new()
                {
                    roomType = roomType,
                    roomCategory = roomCategory,
                    damageHp = damageHp,
                    repairedHp = repairedHp,
                    isDestroyed = isDestroyed,
                    empDuration = empDuration,
                    missilesUsed = missilesUsed,
                    craftsUsed = craftsUsed,
                    androidsUsed = androidsUsed,
                    activations = activations,
                };
        }

        /// <summary>What one crew member or android did and suffered.</summary>
        public sealed class CharacterReport
        {
            [JsonProperty("a")]
            public bool isDead;

            /// <summary>
            /// Copied as a count, which TeleportedCrew sums over the members.
            /// </summary>
            [JsonProperty("b")]
            public int teleports;

            [JsonProperty("c")]
            public double damageHp;

            [JsonProperty("d")]
            public double healedHp;

            /// <summary>
            /// Counted only together with isInActiveCollection; an id with that flag false adds
            /// nothing to ActiveCrewCollection.
            /// </summary>
            [JsonProperty("e")]
            public int collectionDesignId;

            [JsonProperty("f")]
            public bool isInActiveCollection;

            /// <summary>
            /// The ability's number, compared with the one given to CrewActivationsOfAbilityType.
            /// </summary>
            [JsonProperty("g")]
            public int specialAbilityType;

            [JsonProperty("h")]
            public bool abilityTriggered;

            /// <summary>
            /// Must survive the conversion, since it decides whether a member falls under the crew
            /// or the android figures; left out, androids would count as crew.
            /// </summary>
            [JsonProperty("i")]
            public bool isAndroid;

            /// <summary>
            /// The character's id, design id and original room are not part of this shape and stay
            /// 0, and the name stays null. The dictionary key still gives the id.
            /// </summary>
            internal BattleReport.ShipReport.CharacterReport InCurrentShape() =>
                new()
                {
                    isDead = isDead,
                    teleports = teleports,
                    damageHp = damageHp,
                    healedHp = healedHp,
                    collectionDesignId = collectionDesignId,
                    isInActiveCollection = isInActiveCollection,
                    specialAbilityType = specialAbilityType,
                    abilityTriggered = abilityTriggered,
                    isAndroid = isAndroid,
                };
        }

        /// <summary>What one room module suffered.</summary>
        public sealed class ModuleReport
        {
            [JsonProperty("a")]
            public bool isDestroyed;

            [JsonProperty("b")]
            public double damageHp;

            /// <summary>
            /// Enough for ModulesDamage and ModulesDestroyed; the item ids and the room id of the
            /// result stay 0.
            /// </summary>
            internal BattleReport.ShipReport.ModuleReport InCurrentShape() =>
                new() { isDestroyed = isDestroyed, damageHp = damageHp };
        }

        /// <summary>What one launched craft did and suffered.</summary>
        public sealed class CraftReport
        {
            [JsonProperty("a")]
            public double damageHp;

            [JsonProperty("b")]
            public bool isDestroyed;

            /// <summary>
            /// A number of attacks, summed over the side's craft by CraftAttacks.
            /// </summary>
            [JsonProperty("c")]
            public int attacks;

            /// <summary>
            /// The launching room stays 0 and the name null, as neither is recorded in this shape.
            /// </summary>
            internal BattleReport.ShipReport.CraftReport InCurrentShape() =>
                new()
                {
                    damageHp = damageHp,
                    isDestroyed = isDestroyed,
                    attacks = attacks,
                };
        }
    }
}
