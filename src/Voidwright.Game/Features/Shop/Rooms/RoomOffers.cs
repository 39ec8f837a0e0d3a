namespace Voidwright.Game;

/// <summary>Which rooms the player is offered, to build or to upgrade to, and at what price.</summary>
public static class RoomOffers
{
    public static int ShipLevel => ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0;

    /// <summary>One purchase row for each design of the category: first those that the ship's level allows, then the rest.</summary>
    public static List<VWRoomDesignPurchase> ToBuild(CategoryType category) =>
        [
            .. RoomManager
                .Instance.GetRoomDesignPurchaseList()
                .Where(row =>
                    row.RoomDesign?.CheckPurchaseCategory(category) == true
                    && row.IsAvailableToUser
                    && DesignLookup.PlayerMeets(row.RequirementString)
                )
                .OrderBy(row => row.Level > ShipLevel)
                .DistinctBy(row => row.RoomDesignId),
        ];

    /// <summary>The designs that follow from this one, and those of its level that it may be switched to.</summary>
    public static IEnumerable<RoomDesign> Successors(RoomDesign current) =>
        RoomManager
            .Instance.GetRoomDesignList()
            .Where(design =>
                design != current
                && (
                    (
                        design.UpgradeFromRoomDesignId == current.RoomDesignId
                        && !design.HasFlag(RoomFlags.DontAllowUpgrade)
                    ) || IsSwitch(current, design)
                )
            );

    public static bool IsSwitch(RoomDesign current, RoomDesign target) =>
        target.RootRoomDesignId == current.RootRoomDesignId
        && target.Level == current.Level
        && target.HasFlag(RoomFlags.AllowDesignSwitch);

    public static int Owned(int rootRoomDesignId) =>
        ShipManager.Instance.PlayerShip?.GetTotalRoomsWithRootRoomDesignId(rootRoomDesignId) ?? 0;

    /// <summary>A fleet's station pays in supplies what a ship pays in minerals and gas.</summary>
    public static int SupplyCost(RoomDesign design) =>
        UserManager.stationLogin && design.SupplyCost == 0 ? design.MineralCost + design.GasCost : design.SupplyCost;

    /// <summary>What the design costs, in the order in which the balances are checked.</summary>
    public static VWResourceGroup[] Costs(RoomDesign design)
    {
        VWResourceGroup[] resources = UserManager.stationLogin
            ? []
            : [design.MineralCost.ToMineralObject(), design.GasCost.ToGasObject()];
        VWResourceGroup[] costs =
        [
            SupplyCost(design).ToSuppliesObject(),
            .. resources,
            design.GlintCost.ToGlintObject(),
        ];
        return Array.FindAll(costs, cost => cost.quantity > 0);
    }

    /// <summary>The one cost that stands for the price on a button; null for a free room.</summary>
    public static VWResourceGroup? ShownPrice(RoomDesign design) =>
        design.GlintCost > 0 ? design.GlintCost.ToGlintObject() : Costs(design).FirstOrDefault();

    public static SpriteDesign? IconOf(CurrencyType currency) =>
        SpriteManager.GetSpriteByKey(
            currency switch
            {
                CurrencyType.Gas => "iconFuel",
                CurrencyType.Mineral => "iconMineral",
                CurrencyType.Supply => "Supply_Icon",
                _ => UserManager.stationLogin ? "iconCash2" : "iconCash",
            }
        );
}
