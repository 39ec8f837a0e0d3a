namespace Voidwright.Game;

/// <summary>Finds the requirement to explain to the player once the requirement language has refused a text.</summary>
public static class RequirementsHelper
{
    /// <summary>
    /// The requirement sets of a design's text, for its screens. A text that cannot be split stands as one requirement
    /// of no known kind, which every screen explains with the general sentence.
    /// </summary>
    public static List<VWRequirementSet> ReadRequirementSets(string? text)
    {
        try
        {
            return VWRequirementSet.ParseRequirementSets(text);
        }
        catch (FormatException)
        {
            return [new VWRequirement { type = RequirementConditionType.Unknown }];
        }
    }

    /// <summary>The sentence of the first unmet requirement, or a general one when none can be singled out.</summary>
    public static string GetUnsatisfiedRequirementsString(IEnumerable<VWRequirementSet> sets) =>
        GetFirstUnsatisfiedRequirement(sets)?.GetTranslatedString() ?? VWRequirement.DefaultSentence.Translate();

    public static VWRequirement? GetFirstUnsatisfiedRequirement(IEnumerable<VWRequirementSet> sets) =>
        sets.Select(GetFirstUnsatisfiedRequirementFromSet).FirstOrDefault(unmet => unmet != null);

    /// <summary>The first child that fails, even when the set needs only one of its children and another passes.</summary>
    public static VWRequirement? GetFirstUnsatisfiedRequirementFromSet(VWRequirementSet set) =>
        set is VWRequirement leaf
            ? (CheckRequirementSatisfied(leaf) ? null : leaf)
            : GetFirstUnsatisfiedRequirement(set.requirements);

    /// <summary>Checks one requirement against the player's ship and user. Without them, nothing is met.</summary>
    public static bool CheckRequirementSatisfied(VWRequirement requirement)
    {
        if (ShipManager.Instance.PlayerShip is not { } ship || UserManager.Instance.user is not { } user)
            return false;
        var current = ShipValue(requirement.type, requirement.ArgumentId, ship) ?? PlayerValue(requirement, user);
        return requirement.requirementOperator switch
        {
            RequirementOperator.Equals => current == requirement.goal,
            RequirementOperator.Greater => current > requirement.goal,
            RequirementOperator.Less => current < requirement.goal,
            RequirementOperator.GreaterOrEquals => current >= requirement.goal,
            RequirementOperator.LessOrEquals => current <= requirement.goal,
            _ => true,
        };
    }

    private static int? ShipValue(RequirementConditionType type, int id, VWShip ship) =>
        type switch
        {
            RequirementConditionType.Room
            or RequirementConditionType.AllRooms when RoomManager.Instance.GetRoomDesignById(id) is { } room =>
                ship.CountRoomsByRootRoomDesignAndLevel(
                    room.RootRoomDesignId,
                    room.Level,
                    includeInventory: type == RequirementConditionType.AllRooms
                ),
            RequirementConditionType.Item => ship.GetItemCountByItemDesignId(id),
            RequirementConditionType.AllItems when ItemManager.Instance.GetItemDesignByID(id) is { } item =>
                ship.GetItemCountByRootItemDesignId(item.RootItemDesignId),
            RequirementConditionType.Faction => ship.OriginalRaceId,
            RequirementConditionType.ShipLevel => ship.ShipDesign?.ShipLevel,
            RequirementConditionType.Capacity when id == (int)ItemType.Equipment => ship.ItemCapacity,
            RequirementConditionType.Capacity when id == (int)ItemType.Gas => ship.GasCapacity,
            RequirementConditionType.Capacity when id == (int)ItemType.Mineral => ship.MineralCapacity,
            RequirementConditionType.Character => ship.CountCharactersByCharacterDesign(id),
            RequirementConditionType.AllCharacters
                when CharacterManager.Instance.GetCharacterDesignByID(id) is { } crew =>
                ship.CountCharactersByRootCharacterDesign(crew.RootCharacterDesignId),
            RequirementConditionType.CharactersOfLevel => ship.CountCharactersByLevelOnShip(id),
            RequirementConditionType.AllCharactersOfLevel => ship.CountCharactersByLevel(id),
            RequirementConditionType.CharactersOfRarity => ship.CountCharactersByRarityOnShip((Rarity)id),
            RequirementConditionType.AllCharactersOfRarity => ship.CountCharactersByRarity((Rarity)id),
            _ => null,
        };

    // A requirement that is simply met or not is worth its goal when it is met, so that the comparison holds.
    private static int PlayerValue(VWRequirement requirement, VWUser user)
    {
        var id = requirement.ArgumentId;
        return requirement.type switch
        {
            RequirementConditionType.Glint => user.Credits,
            RequirementConditionType.Laurels => user.PurchaseRewardPoints,
            RequirementConditionType.Trophies => user.Trophy,
            RequirementConditionType.LastPurchase => id,
            RequirementConditionType.Division => AllianceManager.Instance.PlayerVwAlliance?.DivisionDesignId ?? 0,
            RequirementConditionType.SystemExploration => (int)
                GalaxyManager.Instance.GetStarSystemExploredPercentage(id),
            RequirementConditionType.Marker => GalaxyManager.Instance.galaxyMap.CountUncollectedMarkers((MarkerType)id),
            RequirementConditionType.Membership when user.IsVIP => 1,
            RequirementConditionType.Mission when user.CompletedMissionDesignIds.Contains(id) => id,
            RequirementConditionType.Research when DesignLookup.PlayerHasResearched(id) => id,
            RequirementConditionType.Skin when user.HasUnlockedSkin(id) => id,
            RequirementConditionType.Promotion when HasPurchased(id) => Math.Max(requirement.goal, 1),
            RequirementConditionType.Situation when IsActive(id) => Math.Max(requirement.goal, 1),
            _ => 0,
        };
    }

    private static bool HasPurchased(int promotionDesignId) =>
        PromotionManager.Instance.GetPromotionDesignByID(promotionDesignId) != null
        && !PromotionManager.Instance.CheckPromoIsValid(promotionDesignId);

    private static bool IsActive(int situationDesignId) =>
        SituationManager.Instance.GetSituationDesignById(situationDesignId) is { } situation
        && SharedManager.CurrentTime() is var now
        && now > situation.FromDate
        && now < situation.EndDate;
}
