namespace Voidwright.Game;

/// <summary>Which hulls a ship may move to, and in what order the shipyard shows them.</summary>
public sealed class HullOffers(VWShip ship, ShipDesign current)
{
    /// <summary>Nobody can complete this research: a hull that needs it is shown only to those who have the hull already.</summary>
    private const int HidingResearchDesignId = 63;

    public ShipDesign Current => current;

    public static bool IsUnlocked(int shipDesignId) => UserManager.Instance.user.HasUnlockedShipDesign(shipDesignId);

    public static bool IsResearched(ShipDesign hull) =>
        hull.RequiredResearchDesignId == 0
        || ResearchManager.Instance.HasCompletedResearch(hull.RequiredResearchDesignId);

    /// <param name="blueprint">Keeps to the hulls that this item unlocks.</param>
    /// <param name="dropsHidden">Leaves out a locked hull that asks not to be shown.</param>
    public List<ShipDesign> List(ItemDesign? blueprint, bool dropsHidden)
    {
        var hulls = ShipManager.Instance;
        ShipDesign?[] direct = blueprint is null
            ?
            [
                hulls.GetUpgradeShipDesignFromShipDesignId(current.ShipDesignId),
                hulls.GetUnlockFromShipDesignFromShipDesignId(current.ShipDesignId),
            ]
            : [];
        var others = hulls
            .GetShipDesignList()
            .Where(hull =>
                !direct.Contains(hull)
                && hull.ShipLevel >= current.ShipLevel
                && IsEligible(hull)
                && (blueprint is null || IsUnlockedWith(hull, blueprint))
            )
            .ToLookup(IsAvailable);
        return
        [
            .. direct.OfType<ShipDesign>(),
            .. others[true].OrderByDescending(hull => hull.UnlockFromShipDesignId).ThenBy(GlintPrice),
            .. others[false]
                .Where(hull => !dropsHidden || hull.VisibilityFlags != VisibilityFlags.HideWhenNotSatisfied)
                .OrderBy(hull => hull.UnlockFromShipDesignId)
                .ThenBy(GlintPrice),
        ];
    }

    public bool SuitsRace(ShipDesign hull) => hull.AllowInteracial || hull.RaceId == ship.OriginalRaceId;

    public bool IsSameLevel(ShipDesign hull) => hull.ShipLevel == current.ShipLevel;

    /// <summary>Whether moving to the hull is priced as an upgrade rather than as a purchase.</summary>
    public bool IsUpgrade(ShipDesign hull) =>
        !IsSameLevel(hull) || (hull.RequiredShipDesignId != 0 && IsUnlocked(hull.RequiredShipDesignId));

    /// <summary>Whether the hulls that lead to this one are in the player's hands.</summary>
    public bool HasPathTo(ShipDesign hull) =>
        IsSameLevel(hull)
        || hull.RequiredShipDesignId == current.ShipDesignId
        || (
            current.ShipLevel < hull.ShipLevel
            && IsUnlocked(hull.RequiredShipDesignId)
            && IsUnlocked(hull.UnlockFromShipDesignId)
        );

    private static int GlintPrice(ShipDesign hull) => hull.UnlockCost.GetResourceGroupByType(CurrencyType.Glint);

    private static bool IsUnlockedWith(ShipDesign hull, ItemDesign blueprint) =>
        Array.Exists(
            hull.UnlockCost,
            cost => cost.resourceType == CurrencyType.Item && cost.resourceId == blueprint.ItemDesignId
        );

    private bool CanUnlock(ShipDesign hull) =>
        IsUnlocked(hull.UnlockFromShipDesignId) || hull.UnlockFromShipDesignId == current.ShipDesignId;

    private bool IsNextLevel(ShipDesign hull) =>
        hull.ShipLevel == current.ShipLevel + 1
        && (hull.UnlockFromShipDesignId == current.ShipDesignId || hull.RequiredShipDesignId == current.ShipDesignId);

    private bool IsEligible(ShipDesign hull) =>
        hull.ShipType == current.ShipType
        && SuitsRace(hull)
        && hull.ShipDesignId != current.ShipDesignId
        && (
            IsUnlocked(hull.ShipDesignId)
            || (
                hull.RequiredResearchDesignId != HidingResearchDesignId
                && (IsNextLevel(hull) || (IsSameLevel(hull) && CanUnlock(hull)))
            )
        );

    private bool IsAvailable(ShipDesign hull) =>
        IsResearched(hull)
        && (
            IsSameLevel(hull)
            || IsUnlocked(hull.ShipDesignId)
            || (current.ShipLevel < hull.ShipLevel && CanUnlock(hull))
            || hull.RequiredShipDesignId == current.ShipDesignId
        );
}
