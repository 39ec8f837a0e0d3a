/*
 * Lists the design tables the server offers and reads each one with its version. Read takes a
 * table from the starter pack and runs the rewriters registered for its name, if there are any. A
 * rewritten table gets a version hashed from its content, and an untouched one keeps the pack's.
 * For union requests, IsAskedFor looks for a parameter such as ListSpriteVersion, then
 * ListAllSpriteVersion, and treats a table with neither as not wanted.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A design table as the client knows it: its root element, its path, and its version's name in the settings.</summary>
internal sealed record DesignTable(string Name, string Path, string VersionKey, UnionPart Union = UnionPart.Static)
{
    /// <summary>
    /// DesignService turns each row into an operation at its path, and the union part decides which
    /// joint document carries it, Static unless stated. Name must match the table's name in the
    /// starter pack and in any rewriter's mark. The order here is also the order of tables in a
    /// union. ProductDesigns and ProductKeyDesigns share one version key.
    /// </summary>
    public static readonly DesignTable[] All =
    [
        new("Files", "/FileService/ListFiles4", "FileVersion"),
        new("Sprites", "/FileService/ListSprites2", "SpriteVersion"),
        new("Backgrounds", "/BackgroundService/ListBackgrounds", "BackgroundVersion"),
        new("ShipDesigns", "/ShipService/ListAllShipDesigns2", "ShipDesignVersion"),
        new("RoomDesigns", "/RoomService/ListRoomDesigns2", "RoomDesignVersion"),
        new("CharacterDesigns", "/CharacterService/ListAllCharacterDesigns2", "CharacterDesignVersion"),
        new(
            "CharacterDesignActions",
            "/CharacterService/ListAllCharacterDesignActions",
            "CharacterDesignActionVersion"
        ),
        new("ItemDesigns", "/ItemService/ListItemDesigns2", "ItemDesignVersion", UnionPart.Dynamic),
        new("ItemDesignActions", "/ItemService/ListItemDesignActions", "ItemDesignActionVersion"),
        new("CraftDesigns", "/RoomService/ListCraftDesigns", "CraftDesignVersion"),
        new("MissileDesigns", "/RoomService/ListMissileDesigns", "MissileDesignVersion"),
        new("Leagues", "/LeagueService/ListLeagues2", "LeagueVersion"),
        new("AchievementDesigns", "/AchievementService/ListAchievementDesigns2", "AchievementDesignVersion"),
        new("RoomDesignPurchases", "/RoomService/ListRoomDesignPurchase", "RoomDesignPurchaseVersion"),
        new("RoomDesignSprites", "/RoomDesignSpriteService/ListRoomDesignSprites2", "RoomDesignSpriteVersion"),
        new("MissionDesigns", "/MissionService/ListAllMissionDesigns4", "MissionDesignVersion"),
        new("Animations", "/AnimationService/ListAnimations", "AnimationVersion"),
        new("ResearchDesigns", "/ResearchService/ListAllResearchDesigns2", "ResearchDesignVersion"),
        new("TrainingDesigns", "/TrainingService/ListAllTrainingDesigns2", "TrainingDesignVersion"),
        new("ChallengeDesigns", "/ChallengeService/ListAllChallengeDesigns2", "ChallengeDesignVersion"),
        new("RewardDesigns", "/RewardService/ListAllRewardDesigns2", "RewardDesignVersion"),
        new("DivisionDesigns", "/DivisionService/ListAllDivisionDesigns2", "DivisionDesignVersion"),
        new("CollectionDesigns", "/CollectionService/ListAllCollectionDesigns", "CollectionDesignVersion"),
        new("DrawDesigns", "/CharacterService/ListAllDrawDesigns", "DrawDesignVersion"),
        new(
            "PromotionDesigns",
            "/PromotionService/ListAllPromotionDesigns2",
            "PromotionDesignVersion",
            UnionPart.Dynamic
        ),
        new("StarSystems", "/GalaxyService/ListStarSystems", "StarSystemVersion"),
        new("StarSystemLinks", "/GalaxyService/ListStarSystemLinks", "StarSystemLinkVersion"),
        new("TaskDesigns", "/TaskService/ListAllTaskDesigns2", "TaskDesignVersion", UnionPart.Dynamic),
        new("NewsDesigns", "/SettingService/ListAllNewsDesigns", "NewsDesignVersion"),
        new("SituationDesigns", "/SituationService/ListSituationDesigns", "SituationDesignVersion"),
        new("SeasonDesigns", "/SeasonService/ListAllSeasonDesigns", "SeasonDesignVersion"),
        new("StarSystemMarkerGenerators", "/GalaxyService/ListMarkerGeneratorDesigns", "MarkerGeneratorDesignVersion"),
        new("Skins", "/UserService/ListSkins2", "SkinVersion"),
        new("SkinSets", "/UserService/ListSkinSets2", "SkinSetVersion"),
        new("Planets", "/GalaxyService/ListPlanets", "PlanetVersion", UnionPart.None),
        new("ConditionTypes", "/RoomService/ListConditionTypes2", "ConditionTypeVersion", UnionPart.None),
        new("ActionTypes", "/RoomService/ListActionTypes2", "ActionTypeVersion", UnionPart.None),
        new("ProductDesigns", "/UserService/ListProductDesigns", "ProductDesignVersion", UnionPart.None),
        new("ProductKeyDesigns", "/UserService/ListProductKeyDesigns", "ProductDesignVersion", UnionPart.None),
    ];

    /// <summary>
    /// Collected once, when the type is first used, and grouped by table name, so several hooks may
    /// rewrite one table. Each marked method must fit this delegate, taking the table and a date
    /// and returning nothing; CreateDelegate throws on one that does not, which would make the
    /// whole type fail to load.
    /// </summary>
    private static readonly ILookup<string, Action<XElement, DateTime>> Rewriters = Hooks
        .Find<RewritesTableAttribute>()
        .ToLookup(hook => hook.Mark.Table, hook => hook.Method.CreateDelegate<Action<XElement, DateTime>>());

    /// <summary>
    /// A rewritten table has no fixed version, so it is built in full to learn the number. This
    /// keeps the answer equal to the one that Read puts on the table for the same day.
    /// </summary>
    public int Version(DateTime now) =>
        Rewriters.Contains(Name) ? VersionOf(Read(now)) : BuiltPack.Starter.Version(Name);

    public XElement Read(DateTime now)
    {
        var table = BuiltPack.Starter.Table(Name);
        if (!Rewriters.Contains(Name))
            return table;

        // Rewriters edit the element in place, one after another, so a later one sees the changes
        // of those before. They get the date without the time: calls at 09:00 and 17:00 pass the
        // same value, so a rewriter that depends on nothing else gives the same content, and the
        // same version, all day.
        foreach (var rewrite in Rewriters[Name])
            rewrite(table, now.Date);
        // Comes after the last rewriter so that the hash covers all their changes. The XML is
        // hashed before the new number is written into it, so the version does not depend on
        // itself.
        table.SetAttributeValue("version", StableHash.Version(Wire.Xml(table)));
        return table;
    }

    /// <summary>
    /// A table without a version attribute counts as version 1. An attribute that is not a whole
    /// number makes the cast throw.
    /// </summary>
    public static int VersionOf(XElement table) => (int?)table.Attribute("version") ?? 1;

    /// <summary>Whether a union request wants this table. It sends 0 for each one that the device already has.</summary>
    public bool IsAskedFor(Call call) => call.Int($"List{VersionKey}", call.Int($"ListAll{VersionKey}", 0)) != 0;
}
