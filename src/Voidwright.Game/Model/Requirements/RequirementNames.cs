/*
 * Finds the name to show for a requirement by switching on its type and reading the id in the way
 * that type needs. Designs are looked up by id in their managers and their names returned as held
 * there, while fixed words and enum names go through Translate. The casts from id to enum are
 * unchecked: a faction or rarity number without a member is shown as its digits, so faction 9
 * gives the text "9". VWRequirement takes a null name as the sign to show its default sentence, so
 * a lookup that finds nothing must yield null and not an empty string.
 */
namespace Voidwright.Game;

/// <summary>Names the thing that a requirement is about, in the player's language.</summary>
internal static class RequirementNames
{
    /// <summary>None for a type that names nothing, and for an id that names no design.</summary>
    public static string? Of(RequirementConditionType type, int id) =>
        type switch
        {
            RequirementConditionType.Room or RequirementConditionType.AllRooms => RoomManager
                .Instance.GetRoomDesignById(id)
                ?.RoomName,
            RequirementConditionType.Item or RequirementConditionType.AllItems => ItemManager
                .Instance.GetItemDesignByID(id)
                ?.ItemDesignName,
            RequirementConditionType.Character or RequirementConditionType.AllCharacters => CharacterManager
                .Instance.GetCharacterDesignByID(id)
                ?.CharacterDesignName,
            RequirementConditionType.Glint => "Glint".Translate(),
            RequirementConditionType.Laurels => "Reward Points".Translate(),
            RequirementConditionType.Trophies => "Trophies".Translate(),
            RequirementConditionType.Capacity => StorageKind((ItemType)id)?.Translate(),
            RequirementConditionType.Marker => MarkerKind((MarkerType)id).Translate(),
            RequirementConditionType.CharactersOfRarity or RequirementConditionType.AllCharactersOfRarity => (
                (Rarity)id
            )
                .ToString()
                .Translate(),
            RequirementConditionType.Faction => ((Faction)id).ToString().Translate(),
            RequirementConditionType.SystemExploration => GalaxyManager
                .Instance.GetStarSystemDesignById(id)
                ?.StarSystemTitle,
            RequirementConditionType.Division => TournamentManager
                .Instance.GetDivisionDesignDictionary()
                .GetValueOrDefault(id)
                ?.DivisionName,
            RequirementConditionType.Mission => MissionManager.Instance.GetMissionDesignById(id)?.MissionTitle,
            RequirementConditionType.Research => ResearchManager.Instance.GetResearchDesignById(id)?.ResearchName,
            RequirementConditionType.Promotion => PromotionManager.Instance.GetPromotionDesignByID(id)?.Title,
            RequirementConditionType.Situation => SituationManager.Instance.GetSituationDesignById(id)?.SituationName,
            RequirementConditionType.Skin => UserManager.Instance.GetSkinSetById(id)?.SkinSetName,
            _ => null,
        };

    /// <summary>
    /// Null for other item types makes Of return null as well, since the translation is then
    /// skipped, and the player sees the default sentence. Equipment is deliberately worded
    /// differently from its enum name: the text to translate is "Item".
    /// </summary>
    private static string? StorageKind(ItemType type) =>
        type switch
        {
            ItemType.Equipment => "Item",
            ItemType.Gas => "Gas",
            ItemType.Mineral => "Mineral",
            _ => null,
        };

    /// <summary>
    /// Unlike StorageKind this has a wording for every value, including numbers that are no member
    /// of MarkerType, so a marker requirement keeps its own sentence about the map.
    /// </summary>
    private static string MarkerKind(MarkerType type) =>
        type switch
        {
            MarkerType.MissionObjective => "Mission Objective Markers",
            MarkerType.CombatObjective => "Combat Objective Markers",
            MarkerType.Mining => "Mining Markers",
            MarkerType.NPCShip => "NPC Ship Markers",
            MarkerType.Casino => "Casino Markers",
            MarkerType.MerchantShip => "Merchant Markers",
            _ => "Unknown Markers",
        };
}
