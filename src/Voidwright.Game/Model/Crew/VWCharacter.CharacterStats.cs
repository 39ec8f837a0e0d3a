namespace Voidwright.Game;

public partial class VWCharacter
{
    /// <summary>A crew member's stats, worked out on each read from its design, level, training, items and battle effects.</summary>
    public sealed class CharacterStats(VWCharacter character)
    {
        public double tempHP;
        public double tempATK;
        public double tempRPR;
        public double tempPLT;
        public double tempWPN;
        public double tempSCI;
        public double tempENG;
        public double tempABL;
        public double tempSTA;
        public double tempRST;

        public double HP => HPAtLvl(character.Level) + tempHP;
        public double ATK => ATKAtLvl(character.Level) + tempATK;
        public double PLT => PLTAtLvl(character.Level) + tempPLT;
        public double RPR => RPRAtLvl(character.Level) + tempRPR;
        public double WPN => WPNAtLvl(character.Level) + tempWPN;
        public double SCI => SCIAtLvl(character.Level) + tempSCI;
        public double ENG => ENGAtLvl(character.Level) + tempENG;
        public double ABL => ABLAtLvl(character.Level) + tempABL;

        /// <summary>The ability as if the crew member were high enough in level, without battle effects.</summary>
        public double TrueABL => ABLAtLvl(character.Level, ignoreLevelReq: true);

        /// <summary>The ability in hundredths.</summary>
        public double BigABL => Math.Round(ABL * 100, 10, MidpointRounding.AwayFromZero);

        public int STA => (int)(character.StaminaImprovement + FromItems(EnhancementType.Stamina) + tempSTA);

        public double RST => character.FireResistance + FromItems(EnhancementType.FireResistance) + tempRST;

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
    }
}
