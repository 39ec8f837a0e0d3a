using System.Runtime.CompilerServices;

namespace Voidwright.Game;

public partial class VWCharacter
{
    /// <summary>A crew member's stats, worked out on each read from its design, level, training, items and battle effects.</summary>
    /// <remarks>
    /// Once told to <see cref="KeepAnswers"/>, as a battle does for those who take their posts, each stat is kept as it
    /// was worked out until one of those moves: the record counts the changes of its level, design, training and the
    /// list of what it wears, the items count the changes of their designs and bonuses, the list counts its own changes,
    /// and the battle effects are counted here. Whether the member is available is read afresh at each read, since a
    /// record that is not a battle's follows the clock. The same numbers give the same stat.
    /// </remarks>
    public sealed class CharacterStats(VWCharacter character)
    {
        private const int HpSlot = 0;
        private const int AttackSlot = 1;
        private const int PilotSlot = 2;
        private const int RepairSlot = 3;
        private const int WeaponSlot = 4;
        private const int ScienceSlot = 5;
        private const int EngineSlot = 6;
        private const int AbilitySlot = 7;
        private const int StaminaSlot = 8;
        private const int ResistanceSlot = 9;

        /// <summary>Made when the stats are first kept.</summary>
        private double[] kept = [];

        /// <summary>A bit for each slot of <see cref="kept"/> that holds its stat for <see cref="keptFrom"/>.</summary>
        private int keptSlots;

        private bool keeps;

        /// <summary>What the kept stats were worked out from.</summary>
        private Inputs keptFrom;

        /// <summary>Counts the changes of the battle effects.</summary>
        private int tempChanges;

        public double tempHP
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempATK
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempRPR
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempPLT
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempWPN
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempSCI
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempENG
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempABL
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempSTA
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double tempRST
        {
            get;
            set
            {
                AnnounceStatsChange();
                (field, tempChanges) = (value, tempChanges + 1);
            }
        }

        public double HP => IsKept(HpSlot) ? kept[HpSlot] : Keep(HpSlot, HPAtLvl(character.Level) + tempHP);
        public double ATK =>
            IsKept(AttackSlot) ? kept[AttackSlot] : Keep(AttackSlot, ATKAtLvl(character.Level) + tempATK);
        public double PLT => IsKept(PilotSlot) ? kept[PilotSlot] : Keep(PilotSlot, PLTAtLvl(character.Level) + tempPLT);
        public double RPR =>
            IsKept(RepairSlot) ? kept[RepairSlot] : Keep(RepairSlot, RPRAtLvl(character.Level) + tempRPR);
        public double WPN =>
            IsKept(WeaponSlot) ? kept[WeaponSlot] : Keep(WeaponSlot, WPNAtLvl(character.Level) + tempWPN);
        public double SCI =>
            IsKept(ScienceSlot) ? kept[ScienceSlot] : Keep(ScienceSlot, SCIAtLvl(character.Level) + tempSCI);
        public double ENG =>
            IsKept(EngineSlot) ? kept[EngineSlot] : Keep(EngineSlot, ENGAtLvl(character.Level) + tempENG);
        public double ABL =>
            IsKept(AbilitySlot) ? kept[AbilitySlot] : Keep(AbilitySlot, ABLAtLvl(character.Level) + tempABL);

        /// <summary>The ability as if the crew member were high enough in level, without battle effects.</summary>
        public double TrueABL => ABLAtLvl(character.Level, ignoreLevelReq: true);

        /// <summary>The ability in hundredths.</summary>
        public double BigABL => Math.Round(ABL * 100, 10, MidpointRounding.AwayFromZero);

        public int STA =>
            (int)(
                IsKept(StaminaSlot)
                    ? kept[StaminaSlot]
                    : Keep(
                        StaminaSlot,
                        (int)(character.StaminaImprovement + FromItems(EnhancementType.Stamina) + tempSTA)
                    )
            );

        public double RST =>
            IsKept(ResistanceSlot)
                ? kept[ResistanceSlot]
                : Keep(ResistanceSlot, character.FireResistance + FromItems(EnhancementType.FireResistance) + tempRST);

        private CharacterDesign? Design => character.CharacterDesign;

        /// <summary>A crew member that is not yet available has only a point for each step of rarity.</summary>
        public double HPAtLvl(int level) =>
            character.IsAvailable
                ? AtLevel(level, Design?.Hp, Design?.FinalHp, character.HpImprovement, EnhancementType.Hp, digits: 0)
                : (int)character.DesignRarity + 1;

        public double ATKAtLvl(int level) =>
            AtLevel(level, Design?.Attack, Design?.FinalAttack, character.AttackImprovement, EnhancementType.Attack);

        public double PLTAtLvl(int level) =>
            AtLevel(level, Design?.Pilot, Design?.FinalPilot, character.PilotImprovement, EnhancementType.Pilot);

        public double RPRAtLvl(int level) =>
            AtLevel(level, Design?.Repair, Design?.FinalRepair, character.RepairImprovement, EnhancementType.Repair);

        public double WPNAtLvl(int level) =>
            AtLevel(level, Design?.Weapon, Design?.FinalWeapon, character.WeaponImprovement, EnhancementType.Weapon);

        public double SCIAtLvl(int level) =>
            AtLevel(
                level,
                Design?.Science,
                Design?.FinalScience,
                character.ScienceImprovement,
                EnhancementType.Science
            );

        public double ENGAtLvl(int level) =>
            AtLevel(level, Design?.Engine, Design?.FinalEngine, character.EngineImprovement, EnhancementType.Engine);

        public double ABLAtLvl(int level, bool ignoreLevelReq = false) =>
            character.GetSpecialAbilityPowerArgumentForLevel(level, FromItems(EnhancementType.Ability), ignoreLevelReq);

        public double GetStatsFromEnhancementType(EnhancementType type) =>
            type switch
            {
                EnhancementType.Hp => HP,
                EnhancementType.Attack => ATK,
                EnhancementType.Pilot => PLT,
                EnhancementType.Repair => RPR,
                EnhancementType.Weapon => WPN,
                EnhancementType.Science => SCI,
                EnhancementType.Engine => ENG,
                EnhancementType.Stamina => STA,
                EnhancementType.Ability => ABL,
                EnhancementType.FireResistance => RST,
                _ => 0,
            };

        /// <summary>Keeps each stat from its first read until what it is worked out from changes.</summary>
        public void KeepAnswers() => keeps = true;

        /// <summary>
        /// Whether <see cref="GetStatsFromEnhancementType"/> of the type, as last read, holds until something that it is
        /// worked out from changes, which is announced first (<see cref="AnnounceStatsChange"/>): a kept stat, or the 0
        /// of a type that is no stat. Asked just after the read.
        /// </summary>
        internal bool Keeps(EnhancementType type)
        {
            var slot = type switch
            {
                EnhancementType.Hp => HpSlot,
                EnhancementType.Attack => AttackSlot,
                EnhancementType.Pilot => PilotSlot,
                EnhancementType.Repair => RepairSlot,
                EnhancementType.Weapon => WeaponSlot,
                EnhancementType.Science => ScienceSlot,
                EnhancementType.Engine => EngineSlot,
                EnhancementType.Stamina => StaminaSlot,
                EnhancementType.Ability => AbilitySlot,
                EnhancementType.FireResistance => ResistanceSlot,
                _ => -1,
            };
            return slot < 0 || (keeps && (keptSlots & (1 << slot)) != 0);
        }

        private bool IsKept(int slot)
        {
            if (!keeps || keptSlots == 0)
                return false;
            if (!keptFrom.Holds(character, tempChanges))
            {
                keptSlots = 0;
                return false;
            }
            return (keptSlots & (1 << slot)) != 0;
        }

        /// <summary>Keeps a stat just worked out, unless a worn item's design could not be found, which may come later.</summary>
        private double Keep(int slot, double value)
        {
            if (!keeps)
                return value;
            if (keptSlots == 0)
            {
                if (!Inputs.Of(character, tempChanges, out keptFrom))
                    return value;
                if (kept.Length == 0)
                    kept = new double[ResistanceSlot + 1];
            }
            kept[slot] = value;
            keptSlots |= 1 << slot;
            return value;
        }

        internal void AddTemporary(EnhancementType type, double amount) =>
            _ = type switch
            {
                EnhancementType.Hp => tempHP += amount,
                EnhancementType.Attack => tempATK += amount,
                EnhancementType.Pilot => tempPLT += amount,
                EnhancementType.Repair => tempRPR += amount,
                EnhancementType.Weapon => tempWPN += amount,
                EnhancementType.Science => tempSCI += amount,
                EnhancementType.Engine => tempENG += amount,
                EnhancementType.Stamina => tempSTA += amount,
                EnhancementType.Ability => tempABL += amount,
                EnhancementType.FireResistance => tempRST += amount,
                _ => 0,
            };

        // Items are added after the rounding.
        private double AtLevel(
            int level,
            double? basic,
            double? final,
            int improvement,
            EnhancementType type,
            int digits = 1
        ) => character.GetStatForLevel(level, basic ?? 0, final ?? 0, improvement, digits) + FromItems(type);

        private double FromItems(EnhancementType type) => character.GetItemEnhancementValue(type);

        /// <summary>The counts of changes of what the stats are worked out from, and what they do not count.</summary>
        private readonly record struct Inputs(
            int Changes,
            int TempChanges,
            int ItemChanges,
            List<VWItem> Items,
            int ItemsCount,
            int ItemsVersion,
            CharacterDesign? Design,
            bool IsAvailable
        )
        {
            public static bool Of(VWCharacter character, int tempChanges, out Inputs inputs)
            {
                var items = character.EquippedItems;
                inputs = new(
                    character.StatsChanges,
                    tempChanges,
                    Volatile.Read(ref VWItem.EnhancementChanges),
                    items,
                    items.Count,
                    VersionOf(items),
                    character.CharacterDesign,
                    character.IsAvailable
                );
                foreach (var item in items)
                {
                    if (item.ItemDesign is null)
                        return false;
                }
                return true;
            }

            public bool Holds(VWCharacter character, int tempChanges) =>
                Changes == character.StatsChanges
                && TempChanges == tempChanges
                && ItemChanges == Volatile.Read(ref VWItem.EnhancementChanges)
                && character.EquippedItems is var items
                && items == Items
                && items.Count == ItemsCount
                && VersionOf(items) == ItemsVersion
                && character.CharacterDesign == Design
                && character.IsAvailable == IsAvailable;
        }

        /// <summary>The list's own count of its changes, which every change to its members moves.</summary>
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        private static extern ref int VersionOf(List<VWItem> list);
    }
}
