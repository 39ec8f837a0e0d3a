/*
 * Gives the text for item rarities, sub-types and market filters, and converts sub-types to list
 * positions and back. With userReadable the text is translated; without it the plain enumeration
 * name is returned. DisplayKeyOf decides which sub-types have any text, and market types go
 * through it too wherever they map to a sub-type.
 */
using static Voidwright.Game.ItemSubType;

namespace Voidwright.Game;

// The item enumerations as text: the name that the market's requests send, or what a player reads.
public sealed partial class ItemManager
{
    /// <summary>
    /// GetValues sorts by the members' unsigned numbers, so a new sub-type with a low number shifts
    /// the position of those after it. Both index methods below share this array, which keeps them
    /// each other's inverse for defined sub-types.
    /// </summary>
    private static readonly ItemSubType[] SubTypesInOrder = Enum.GetValues<ItemSubType>();

    /// <summary>
    /// The readable form carries a colour tag, so it belongs only in text that renders such tags;
    /// the plain form has none.
    /// </summary>
    public static string RarityEnumString(Rarity rarity, bool userReadable)
    {
        var name = Enum.GetName(rarity) ?? "";
        return userReadable
            ? $"<color=#{rarity.RarityColor().ToHex(withAlpha: true)}>{name.Translate()}</color>"
            : name;
    }

    /// <summary>Empty for the sub-types that the market does not list.</summary>
    public static string SubTypeEnumString(ItemSubType subType, bool userReadable) =>
        DisplayKeyOf(subType) is not { } key ? ""
        : userReadable ? key.Translate()
        : subType.ToString();

    /// <summary>A market type reads as the sub-type of the same name does, but for three.</summary>
    public static string MarketFilterItemTypeEnumString(MarketFilterItemType type, bool userReadable) =>
        type switch
        {
            MarketFilterItemType.All => InForm("All", userReadable),
            MarketFilterItemType.ShipWrap => SubTypeEnumString(ShipSkin, userReadable),
            MarketFilterItemType.SituationItem => userReadable ? "Situation Item".Translate() : type.ToString(),
            MarketFilterItemType.SkipBattlePassTiers => "",
            _ => Enum.TryParse(Enum.GetName(type), out ItemSubType subType)
                ? SubTypeEnumString(subType, userReadable)
                : "",
        };

    /// <summary>The name of a type number in its category's own enumeration.</summary>
    public static string MarketFilterItemTypeEnumString(MarketFilterItemCategory category, int type, bool userReadable)
    {
        // Each cast picks the enumeration in which ToString looks the number up, so the same
        // number reads differently by category. A number without a member comes out as its digits,
        // for example "99". A category without an arm ignores the number and gives "All".
        Enum named = category switch
        {
            MarketFilterItemCategory.Equipment => (MarketFilterEquipmentType)type,
            MarketFilterItemCategory.Resources => (MarketFilterResourceType)type,
            MarketFilterItemCategory.Consumables => (MarketFilterConsumableType)type,
            MarketFilterItemCategory.Rewards => (MarketFilterRewardType)type,
            MarketFilterItemCategory.Modules => (MarketFilterModuleType)type,
            MarketFilterItemCategory.Cosmetics => (MarketFilterCosmeticType)type,
            MarketFilterItemCategory.Blueprints => (MarketFilterBlueprintType)type,
            _ => MarketFilterItemCategory.All,
        };
        return InForm(named.ToString(), userReadable);
    }

    /// <summary>
    /// Unlike a type number, a category without a member falls back to "All", not to digits.
    /// </summary>
    public static string MarketFilterItemCategoryEnumString(MarketFilterItemCategory category, bool userReadable) =>
        InForm(Enum.GetName(category) ?? "All", userReadable);

    /// <summary>The sub-types count from 1 in their declared order; any other index is None.</summary>
    public static ItemSubType SubTypeEnumForIndex(int index) => SubTypesInOrder.ElementAtOrDefault(index);

    /// <summary>
    /// IndexOf gives -1 for a value that is not defined, which is raised to 0, the position of the
    /// first sub-type.
    /// </summary>
    public static int SequentialIndexForSubType(ItemSubType subType) =>
        Math.Max(0, Array.IndexOf(SubTypesInOrder, subType));

    /// <summary>
    /// The plain name doubles as the translation key, so renaming a market enumeration member
    /// changes both forms.
    /// </summary>
    private static string InForm(string name, bool userReadable) => userReadable ? name.Translate() : name;

    /// <summary>
    /// The key is often not the member's name: ShipSkin reads "Ship Wrap" and Artifact reads
    /// "Material", while their plain forms stay "ShipSkin" and "Artifact". Null makes
    /// SubTypeEnumString return an empty string in both forms, so a sub-type without an arm here
    /// loses its plain name as well as its display text.
    /// </summary>
    private static string? DisplayKeyOf(ItemSubType subType) =>
        subType switch
        {
            None => "None",
            EquipmentHead => "Head",
            EquipmentBody => "Body",
            EquipmentLeg => "Legs",
            EquipmentWeapon => "Weapon",
            EquipmentAccessory => "Accessory",
            EquipmentPet => "Pet",
            GasPack => "Gas",
            MineralPack => "Mineral",
            Immunity => "Immunity",
            Artifact => "Material",
            Revive => "Revive",
            Scratchy => "Scratchy",
            Consumable => "Consumable",
            InstantPrize => "Instant Prize",
            Module => "Module",
            Rename => "Rename",
            Sticker => "Sticker",
            ShipSkin => "Ship Wrap",
            InstantTraining => "Instant Training",
            ReduceFatigue => "Reduce Fatigue",
            ReducePrestige => "Instant Prestige",
            ResetTraining => "Reset Training",
            AIBook => "AI Book",
            ItemSubType.Situation => "Situation",
            BlueprintShip => "Ship Blueprint",
            BlueprintRoom => "Room Blueprint",
            SpeedUpResearch => "Boost Research",
            ItemSubType.Skin => "Skin",
            InstantXP => "Instant XP",
            SkipBattlePassTiers => "Skip Season Tier",
            _ => null,
        };
}
