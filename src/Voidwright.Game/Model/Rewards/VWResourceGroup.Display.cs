/*
 * Works out how a reward or cost is shown: its name, rarity colour, pictures and the player's
 * stock of it. The value of resourceType decides where resourceId is looked up, so both must be
 * set first. Nothing is cached here, and a failed lookup gives null. GetProfileSpriteForReward
 * falls back to GetSpriteForReward for kinds without a case of their own, not for a design whose
 * large picture is missing. GetRewardGlintCostString writes a marker only when GetSpriteForReward
 * finds an icon.
 */
namespace Voidwright.Game;

public partial class VWResourceGroup
{
    /// <summary>The item record that the receiver of a reward attached to it.</summary>
    public VWItem? vwItem;

    /// <summary>The player's stock of what this entry names.</summary>
    public VWItem? VwItem =>
        resourceType switch
        {
            CurrencyType.Mineral => PlayerShip?.MineralVwItem,
            CurrencyType.Gas => PlayerShip?.GasVwItem,
            _ => PlayerShip?.GetItemByItemDesignId(resourceId),
        };

    /// <summary>
    /// Read from the manager at each use; while there is no ship, stock and RoomId icons come out
    /// as null.
    /// </summary>
    private static VWShip? PlayerShip => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// Does not check the kind, so callers must test for Item first: the id 12 of a room would be
    /// looked up as item design 12.
    /// </summary>
    private ItemDesign? ItemDesign => ItemManager.Instance.GetItemDesignByID(resourceId);

    /// <summary>
    /// For CharacterId, resourceId names a crew member's record, and the design is reached through
    /// it; otherwise it is taken as a design id. Callers check first that the entry is one of the
    /// two character kinds.
    /// </summary>
    private CharacterDesign? CharacterDesign =>
        resourceType == CurrencyType.CharacterId
            ? CharacterManager.Instance.GetCharacterByID(resourceId)?.CharacterDesign
            : CharacterManager.Instance.GetCharacterDesignByID(resourceId);

    /// <summary>The question asked before a purchase. The dialog replaces its two bracketed markers by the icons.</summary>
    public static string GetRewardGlintCostString(VWResourceGroup reward, VWResourceGroup cost) =>
        string.Format(
            "Acquire {0}{1} {2} using {3}{4} {5}?".Translate(),
            reward.GetSpriteForReward() != null ? "[reward-sprite] " : "",
            reward.quantity,
            reward.GetRewardName(),
            cost.GetSpriteForReward() != null ? "[cost-sprite] " : "",
            cost.quantity,
            cost.GetRewardName()
        );

    public string GetRewardName() => SharedManager.GetNameForCurrencyTypeAndId(resourceType, resourceId);

    /// <summary>Translates a format and fills it with the quantity.</summary>
    public string AsLocalizedString(string format) => string.Format(format.Translate(), quantity);

    public Color GetRarityColor()
    {
        // Only characters and items are asked for a rarity; gas, for example, gives null here.
        var rarity = resourceType switch
        {
            CurrencyType.Character or CurrencyType.CharacterId => CharacterDesign?.Rarity,
            CurrencyType.Item => ItemDesign?.Rarity,
            _ => null,
        };
        // White covers both a kind without rarity and a design that was not found.
        return rarity?.RarityColor() ?? Color.White;
    }

    /// <summary>The small icon; none when the entry names something unknown.</summary>
    public SpriteDesign? GetSpriteForReward() =>
        resourceType switch
        {
            CurrencyType.Gas => Icon("iconFuel"),
            CurrencyType.Mineral => Icon("iconMineral"),
            CurrencyType.Glint => Icon(UserManager.stationLogin ? "iconCash2" : "iconCash"),
            CurrencyType.Supply => Icon("Supply_Icon"),
            CurrencyType.Points or CurrencyType.PurchasePoints => Icon("Tour_Point_Icon"),
            CurrencyType.Score => Icon("TourPoint_Star_icon"),
            CurrencyType.XP => Icon("Training_XP_icon"),
            CurrencyType.PassPoints => Icon("BF_Point"),
            CurrencyType.Item => ItemDesign?.ImageSprite,
            CurrencyType.Character or CurrencyType.CharacterId => CharacterDesign
                ?.CharacterParts.FirstOrDefault()
                ?.StandardSprite,
            CurrencyType.Room => RoomManager.Instance.GetRoomDesignById(resourceId)?.LogoSprite,
            CurrencyType.RoomId => PlayerShip?.GetRoomByRoomId(resourceId)?.RoomDesign?.LogoSprite,
            CurrencyType.Research => ResearchManager.Instance.GetResearchDesignById(resourceId)?.Sprite,
            CurrencyType.Situation => SituationManager.Instance.GetSituationDesignById(resourceId)?.IconSprite,
            CurrencyType.Skin => UserManager.Instance.GetSkinSetById(resourceId)?.Sprite,
            _ => Icon("unknown_Item_icon"),
        };

    /// <summary>The large picture, or the icon for kinds that have none.</summary>
    public SpriteDesign? GetProfileSpriteForReward() =>
        resourceType switch
        {
            CurrencyType.Glint when !UserManager.stationLogin => Icon("inAppPurchaseGlint_1"),
            CurrencyType.Item => ItemDesign?.LogoSprite,
            CurrencyType.Character or CurrencyType.CharacterId => CharacterDesign?.ProfileSprite,
            CurrencyType.Room => RoomManager.Instance.GetRoomDesignById(resourceId)?.InteriorSprite,
            _ => GetSpriteForReward(),
        };

    private static SpriteDesign? Icon(string key) => SpriteManager.GetSpriteByKey(key);
}
