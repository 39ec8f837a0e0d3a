namespace Voidwright.Game;

// What the shop, the menus and the achievements ask of the tables.
public partial class RoomManager
{
    private static IEnumerable<VWRoom> PlayerRooms => PlayerShip?.Rooms ?? [];

    public static List<VWRoom> GetNumberOfRoomPlayerHaveWith(
        RoomType roomType,
        ItemType manufactureType,
        int levelChecked
    ) => [.. PlayerRoomsOf(roomType, manufactureType).Where(room => room.Level >= levelChecked)];

    /// <summary>The highest level among the player's rooms of this kind, or 0.</summary>
    public static int GetCurrentMaximumLevelOfRoomWith(RoomType roomType, ItemType manufactureType) =>
        PlayerRoomsOf(roomType, manufactureType).Max(room => (int?)room.Level) ?? 0;

    public RoomDesign? GetRoomDesignById(int roomDesignId) =>
        roomDesignList.Find(design => design.RoomDesignId == roomDesignId);

    /// <summary>Of two designs with one id, the first in the table.</summary>
    /// <remarks>
    /// A battle's HUD asks for a room's missile and craft in every frame, and a room that has none asks again each time,
    /// so the table is walked without a closure.
    /// </remarks>
    public MissileDesign? GetMissileDesignById(int missileDesignId)
    {
        foreach (var design in missileDesignList)
        {
            if (design.MissileDesignId == missileDesignId)
                return design;
        }
        return null;
    }

    /// <summary>Of two designs with one id, the later in the table.</summary>
    public CraftDesign? GetCraftDesignById(int craftDesignId)
    {
        for (var i = craftDesignList.Count - 1; i >= 0; i--)
        {
            if (craftDesignList[i].CraftDesignId == craftDesignId)
                return craftDesignList[i];
        }
        return null;
    }

    /// <summary>Null, not empty, when there is no design of the type.</summary>
    public List<RoomDesign>? GetRoomDesignByType(RoomType roomType) =>
        roomDesignList.FindAll(design => design.RoomType == roomType) is [_, ..] designs ? designs : null;

    public List<RoomDesign> GetNextLevelRoomDesigns(int roomDesignId) =>
        roomDesignList.FindAll(design => design.UpgradeFromRoomDesignId == roomDesignId);

    /// <summary>The design's sprite rows, those of skins included.</summary>
    public List<RoomDesignSprite> GetAllSpritesOfRoomDesign(int roomDesignId) =>
        [.. roomDesignSpriteDictionary.GetValueOrDefault(roomDesignId) ?? []];

    /// <summary>The sprite rows of the design's own look.</summary>
    public List<RoomDesignSprite> GetRoomDesignSpritesWithRoomDesignId(int roomDesignId) =>
        roomDesignSpriteDictionary.GetValueOrDefault(roomDesignId)?.FindAll(row => row.SkinKey == 0) ?? [];

    /// <summary>The sprite rows that owning this item unlocks.</summary>
    public List<RoomDesignSprite> GetRoomDesignSpritesWithItemDesignId(int itemDesignId) =>
        allRoomDesignSpritesList.FindAll(row =>
            row.SkinKey == 0
            && ExpressionHelper.CheckStringIfContainsParameter(
                row.RequirementString,
                "item:",
                CurrencyType.Item,
                itemDesignId
            )
        );

    /// <summary>Follows the first upgrade of each design for as long as the level rises.</summary>
    public RoomDesign GetMaxLevelRoomDesignRecursively(RoomDesign design) =>
        Chain(design.RootRoomDesignId)
            .FirstOrDefault(next => next.UpgradeFromRoomDesignId == design.RoomDesignId && next.Level > design.Level)
            is { } upgrade
            ? GetMaxLevelRoomDesignRecursively(upgrade)
            : design;

    public RoomDesign? GetMaxLevelRoomDesign(int rootRoomDesignId) =>
        Chain(rootRoomDesignId).MaxBy(design => design.Level);

    public bool IsRoomDesignMaxLevel(RoomDesign design) =>
        !Chain(design.RootRoomDesignId).Any(other => other.Level > design.Level);

    public int GetHighestLevelForRoomInCurrentTechtree(RoomDesign design) =>
        Branch(design).Max(other => (int?)other.Level) ?? 0;

    /// <summary>The design itself when its branch has no such level.</summary>
    public RoomDesign GetRoomDesignOfLevelInSameTechtree(RoomDesign design, int level) =>
        Branch(design).FirstOrDefault(other => other.Level == level) ?? design;

    public int GetHighestCraftHPByRootRoomDesignId(int rootRoomDesignId) =>
        Chain(rootRoomDesignId).Max(design => design.CraftDesign?.Hp) ?? 0;

    public double GetHighestMissileSystemDamageByRootRoomDesignId(int rootRoomDesignId) =>
        Chain(rootRoomDesignId).Max(design => design.MissileDesign?.SystemDamage) ?? 0;

    public double GetHighestMissileCharacterDamageByRootRoomDesignId(int rootRoomDesignId) =>
        Chain(rootRoomDesignId).Max(design => design.MissileDesign?.CharacterDamage) ?? 0;

    /// <summary>The highest allowance of this room that the ship has reached and qualifies for.</summary>
    public VWRoomDesignPurchase? GetValidRoomDesignPurchaseByRootRoomDesignIdForShipLevel(
        int rootRoomDesignId,
        VWShip ship
    ) => roomDesignPurchaseList.Find(row => row.RoomDesignId == rootRoomDesignId && IsOpenTo(ship, row));

    /// <summary>The allowance with which this room first appears, whatever the ship's level.</summary>
    public VWRoomDesignPurchase? GetRootRoomDesignPurchaseForRoomDesign(int rootRoomDesignId) =>
        roomDesignPurchaseList
            .Where(row => row.RoomDesignId == rootRoomDesignId && row.IsAvailableToUser)
            .MinBy(row => row.Level);

    public bool IsRoomBuildable(RoomDesign design) =>
        roomDesignPurchaseList.Exists(row =>
            row.RoomDesignId == design.RoomDesignId && row.Level <= LevelOf(PlayerShip) && row.IsAvailableToUser
        );

    /// <summary>Whether the player's ship allows a level of the chain that starts at <paramref name="root"/>.</summary>
    public bool IsRoomUpgradableToLevel(RoomDesign root, int level) =>
        Chain(root.RoomDesignId)
            .Any(design =>
                design.Level == level
                && design.MinShipLevel <= LevelOf(PlayerShip)
                && !design.HasFlag(RoomFlags.DontAllowUpgrade)
            );

    public bool CanPurchaseRoom(int roomDesignId, int maxQuantity) =>
        CountOfChain(PlayerRooms, GetRoomDesignById(roomDesignId)?.RootRoomDesignId ?? roomDesignId) < maxQuantity;

    public int GetNumberOfRoomsAvailableToPurchase(CategoryType category, VWShip ship) =>
        roomDesignPurchaseList
            .Where(row => row.RoomDesign?.CategoryType == category && IsOpenTo(ship, row))
            .DistinctBy(row => row.RoomDesignId)
            .Sum(row => Math.Max(0, row.TotalQuantity - CountOfChain(ship.Rooms, row.RoomDesignId)));

    private static int LevelOf(VWShip? ship) => ship?.ShipDesign?.ShipLevel ?? 0;

    private static bool IsOpenTo(VWShip ship, VWRoomDesignPurchase row) =>
        row.Level <= LevelOf(ship)
        && row.IsAvailableToUser
        && ExpressionHelper.EvaluateExpression(ship, UserManager.Instance.user, row.RequirementString);

    private static int CountOfChain(IEnumerable<VWRoom> rooms, int rootRoomDesignId) =>
        rooms.Count(room => room.RoomDesign?.RootRoomDesignId == rootRoomDesignId);

    private static IEnumerable<VWRoom> PlayerRoomsOf(RoomType roomType, ItemType manufactureType) =>
        PlayerRooms.Where(room => room.RoomType == roomType && room.RoomDesign?.ManufactureType == manufactureType);

    private IEnumerable<RoomDesign> Chain(int rootRoomDesignId) =>
        roomDesignList.Where(design => design.RootRoomDesignId == rootRoomDesignId);

    // A chain may fork into rooms of other names, each with levels of its own.
    private IEnumerable<RoomDesign> Branch(RoomDesign design) =>
        Chain(design.RootRoomDesignId).Where(other => other.RoomNameWithoutLevel == design.RoomNameWithoutLevel);
}
