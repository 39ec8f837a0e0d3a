/*
 * Maps enumeration values to what the player sees, through switches for colours and item kinds and
 * a table for stats. Colours come from the presets in ColorHelper, so a change there shows in both
 * ranks and rarities. ToShortString and ToNameString return translated text, whereas
 * ToReadableString returns a key that the caller still has to translate. Values without an entry
 * get a fallback instead of an exception.
 */
using static Voidwright.Game.ColorHelper;
using static Voidwright.Game.ItemSubType;

namespace Voidwright.Game;

/// <summary>The colours, names and icons with which enumeration values are shown.</summary>
public static class EnumExtensions
{
    /// <summary>
    /// Short name and icon sit together so that a stat's label and picture are found by the same
    /// key. The short name is a translation key, and the icon is a sprite key.
    /// </summary>
    private static readonly Dictionary<EnhancementType, (string ShortName, string Icon)> Stats = new()
    {
        [EnhancementType.Hp] = ("HP", "Training_HP_icon"),
        [EnhancementType.Attack] = ("ATK", "Training_ATK_icon"),
        [EnhancementType.Pilot] = ("PLT", "Training_PILOT_icon"),
        [EnhancementType.Repair] = ("RPR", "Training_REPAIR_icon"),
        [EnhancementType.Weapon] = ("WPN", "Training_WEAPON_icon"),
        [EnhancementType.Science] = ("SCI", "Training_SCI_icon"),
        [EnhancementType.Engine] = ("ENG", "Training_ENGINE_icon"),
        [EnhancementType.Stamina] = ("STA", "Training_STA_icon"),
        [EnhancementType.Ability] = ("ABL", "Training_ABILITY_icon"),
        [EnhancementType.FireResistance] = ("RST", "Training_RST_icon"),
    };

    /// <summary>
    /// Stands in for each type missing from the table. It shares the short name of Ability but has
    /// an icon of its own, so only the picture tells the two apart.
    /// </summary>
    private static readonly (string ShortName, string Icon) OtherStat = ("ABL", "Training_Unknown_icon");

    /// <summary>
    /// A value outside the list gets a dark grey, 0.3 in each channel, which is darker than Common
    /// at 170 / 255, about 0.67.
    /// </summary>
    public static Color RarityColor(this Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => GetColor(ColorPresets.Common),
            Rarity.Elite => GetColor(ColorPresets.Elite),
            Rarity.Unique => GetColor(ColorPresets.Unique),
            Rarity.Epic => GetColor(ColorPresets.Epic),
            Rarity.Hero => GetColor(ColorPresets.Hero),
            Rarity.Special => GetColor(ColorPresets.Special),
            Rarity.Legendary => GetColor(ColorPresets.Legendary),
            _ => new(0.3f, 0.3f, 0.3f),
        };

    /// <summary>
    /// Ranks borrow the rarity presets in rising order but skip Elite, so Candidate looks like
    /// Common and Lieutenant like Unique. Other memberships are white.
    /// </summary>
    public static Color MembershipColor(this AllianceMembership membership) =>
        membership switch
        {
            AllianceMembership.Candidate => GetColor(ColorPresets.Common),
            AllianceMembership.Lieutenant => GetColor(ColorPresets.Unique),
            AllianceMembership.Major => GetColor(ColorPresets.Epic),
            AllianceMembership.Commander => GetColor(ColorPresets.Hero),
            AllianceMembership.ViceAdmiral => GetColor(ColorPresets.Special),
            AllianceMembership.FleetAdmiral => GetColor(ColorPresets.Legendary),
            _ => Color.White,
        };

    public static string ToShortString(this EnhancementType type) =>
        Stats.GetValueOrDefault(type, OtherStat).ShortName.Translate();

    /// <summary>
    /// Null when no sprite is found for the icon's key, so callers must allow for that.
    /// </summary>
    public static SpriteDesign? ToSpriteDesign(this EnhancementType type) =>
        SpriteManager.GetSpriteByKey(Stats.GetValueOrDefault(type, OtherStat).Icon);

    /// <summary>
    /// The enumeration's number is the index into specialAbilityNames, so the order of that list
    /// must follow the enumeration's values. An index outside the list, negative ones included,
    /// gives an empty text to translate.
    /// </summary>
    public static string ToNameString(this SpecialAbilityType type) =>
        (CharacterManager.specialAbilityNames.ElementAtOrDefault((int)type) ?? "").Translate();

    /// <summary>The translation key of an item's kind.</summary>
    public static string ToReadableString(this ItemSubType subType) =>
        subType switch
        {
            EquipmentHead => "Head Equipment",
            EquipmentBody => "Chest Equipment",
            EquipmentLeg => "Leg Equipment",
            EquipmentWeapon => "Hand Equipment",
            EquipmentAccessory => "Accessory",
            EquipmentPet => "Pet",
            GasPack
            or MineralPack
            or FillMineralStorage
            or FillGasStorage
            or BoostMineralPercentage
            or BoostGasPercentage => "Resources",
            Immunity => "Immunity",
            Artifact => "Material",
            Scratchy or InstantPrize => "Prize",
            Module => "Module",
            Sticker => "Sticker",
            ShipSkin => "Ship Wrap",
            AIBook => "AI Chip",
            BlueprintShip => "Ship Blueprint",
            BlueprintRoom => "Room Blueprint",
            ItemSubType.Skin => "Skin",
            Revive
            or Consumable
            or Rename
            or InstantTraining
            or ReduceFatigue
            or ReducePrestige
            or ResetTraining
            or SpeedUpConstruction
            or IncreaseXPReward
            or IncreaseMineralReward
            or IncreaseGasReward
            or IncreaseLootReward
            or Rearm
            or ItemSubType.Situation
            or SpeedUpResearch
            or InstantXP
            or SkipBattlePassTiers => "Consumable",
            _ => "None",
        };
}
