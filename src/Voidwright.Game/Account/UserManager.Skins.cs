/*
 * Holds skins, skin sets, owned skins and fleet collections in dictionaries, answers lookups over
 * them, and asks the server to buy or apply a skin. Lists of records pass through Refill, which
 * empties the dictionary first, while single records pass through StoreOne, which adds or replaces
 * one; both end in the Store overload for their type. Lookups for a replaced sprite or animation
 * share the filter in Replacements and take the first match. The dictionaries keep insertion
 * order, so the order of the records decides between several matches.
 */
namespace Voidwright.Game;

// The skin tables, who owns which skin set, and the collections that wait in a starbase's rooms.
public partial class UserManager
{
    /// <summary>
    /// Keyed by the skin's own id, so finding the skins of a set means going through all values.
    /// </summary>
    private readonly OrderedDictionary<int, Skin> skinDesignDict = [];
    private readonly OrderedDictionary<int, SkinSet> skinSetDict = [];
    /// <summary>
    /// Keyed by the id of the ownership record, not by user or set, so it can hold records of
    /// several users.
    /// </summary>
    private readonly OrderedDictionary<int, UserSkin> userSkinDict = [];
    /// <summary>
    /// Keyed by room, so a room has at most one collection and a later record for it replaces the
    /// earlier.
    /// </summary>
    private readonly OrderedDictionary<int, UserFleetCollection> userFleetCollectionDict = [];

    public void LoadSkinDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.SkinDesigns, handler);

    public void LoadSkinSets(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.SkinSets, handler);

    public void DownloadSkinDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.SkinDesigns, handler);

    public void DownloadSkinSets(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.SkinSets, handler);

    /// <summary>
    /// The list read replaces all owned skins held so far, including those that a purchase added.
    /// </summary>
    public void DownloadUserSkins(VWRDownloadCompletionHandler? handler) =>
        Get("UserManager:ListUserSkins", "/UserService/ListUserSkins")
            .WithToken()
            .SendAndRead(handler, "UserSkins", ParseUserSkins);

    /// <summary>Dresses a room or an item in a skin, or with two zeros in its own look. The caller changes its record.</summary>
    public void SetSkin(SkinType skinType, int id, int skinSetId, int skinId, Action<VWServerMessage?>? endAction) =>
        Post("UserManager:SetSkin", "/UserService/SetSkin3")
            .With("skinType", skinType)
            .With("id", id)
            .With("skinSetId", skinSetId)
            .With("skinId", skinId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Buys a skin set, whose price the caller then takes from the balances.</summary>
    public void PurchaseSkin(int skinSetId, Action<VWServerMessage?>? endAction) =>
        // The query starts with the set, the form with the date.
        Post("UserManager:PurchaseSkin", "/UserService/PurchaseSkin")
            .InQuery("skinSetId", skinSetId)
            .WithDate()
            .InForm("skinSetId", skinSetId)
            .WithChecksum(Signed.Date, skinSetId, Signed.Token)
            .WithToken()
            .OnXml("UserSkin", ParseUserSkin)
            .Send(reply =>
            {
                // With no callback to hear the refusal, the reply goes to AlertUnheardRefusal;
                // otherwise the caller gets the error and deals with it.
                if (endAction is null)
                    AlertUnheardRefusal(reply);
                else
                    endAction(reply.Error);
            });

    public void ParseSkinDesigns(string xml) => ParseTable(DesignTables.SkinDesigns, xml);

    public void ParseSkinSets(string xml) => ParseTable(DesignTables.SkinSets, xml);

    /// <summary>
    /// Adds or replaces this one skin and keeps the rest, unlike ParseSkinDesigns, which reads a
    /// table. The other single-record parsers below work the same way.
    /// </summary>
    public void ParseSkinDesign(string xml) => StoreOne<Skin>(xml, Store);

    public void ParseSkinSet(string xml) => StoreOne<SkinSet>(xml, Store);

    public void ParseUserSkin(string xml) => StoreOne<UserSkin>(xml, Store);

    public void ParseUserFleetCollection(string xml) => StoreOne<UserFleetCollection>(xml, Store);

    /// <summary>
    /// Replaces the whole table: a skin that is missing from the container is gone afterwards.
    /// </summary>
    public void ReadFromContainer(SkinDesignContainer container) => Refill(skinDesignDict, container.skins, Store);

    public void ReadFromContainer(SkinSetContainer container) => Refill(skinSetDict, container.skinSets, Store);

    /// <summary>
    /// Text that can't be read gives a null list, which leaves the dictionary empty and doesn't
    /// keep the old records.
    /// </summary>
    public void ParseUserSkins(string xml) =>
        Refill(userSkinDict, UserSkinContainer.LoadFromText(xml)?.userSkins, Store);

    public void ParseUserFleetCollections(string xml) =>
        Refill(userFleetCollectionDict, UserFleetCollectionContainer.LoadFromText(xml)?.userFleetCollections, Store);

    /// <summary>
    /// A new list, so adding to it or removing from it doesn't change the dictionary; the skins in
    /// it are the stored ones.
    /// </summary>
    public List<Skin> GetSkinDesigns() => [.. skinDesignDict.Values];

    public List<SkinSet> GetSkinSets() => [.. skinSetDict.Values];

    /// <summary>The skin of this id, if it is one that a player can pick: those have a name.</summary>
    public Skin? GetSkinBySkinId(int skinId) =>
        skinId != 0 && skinDesignDict.TryGetValue(skinId, out var skin) && IsNamed(skin) ? skin : null;

    /// <summary>
    /// The first skin of the set that has a name, or null if none has. Set 0 also gives null,
    /// because its list is empty.
    /// </summary>
    public Skin? GetSkinBySkinSetId(int skinSetId) => GetAllSkinsBySkinSetId(skinSetId).Find(IsNamed);

    /// <summary>
    /// Set 0 stands for no set and gives an empty list, even if some skin carries that id. Unnamed
    /// skins are included.
    /// </summary>
    public List<Skin> GetAllSkinsBySkinSetId(int skinSetId) =>
        skinSetId == 0 ? [] : [.. skinDesignDict.Values.Where(skin => skin.SkinSetId == skinSetId)];

    public SkinSet? GetSkinSetById(int skinSetId) => skinSetId == 0 ? null : skinSetDict.GetValueOrDefault(skinSetId);

    /// <summary>
    /// Both the type and the reference id must match exactly. Here 0 is no wildcard, unlike in the
    /// sprite and animation lookups.
    /// </summary>
    public List<Skin> GetSkinsOfTypeAndRootId(SkinType skinType, int referenceId) =>
        [.. skinDesignDict.Values.Where(skin => skin.SkinType == skinType && skin.ReferenceId == referenceId)];

    /// <summary>
    /// SpriteType.None is compared like any other type, so this finds only skins whose own type is
    /// None, not skins of every type.
    /// </summary>
    public Skin? GetSkinBySkinSetIdAndSpriteId(int skinSetId, int spriteId, int referenceId, int raceId) =>
        GetSkinBySkinSetIdAndSpriteId(SpriteType.None, skinSetId, spriteId, referenceId, raceId);

    /// <summary>The skin of a set that replaces this sprite. The reference id 0 matches any design.</summary>
    public Skin? GetSkinBySkinSetIdAndSpriteId(
        SpriteType spriteType,
        int skinSetId,
        int spriteId,
        int referenceId,
        int raceId
    ) =>
        Replacements(spriteType, skinSetId, referenceId, raceId)
            .FirstOrDefault(skin => skin.OriginalSpriteId == spriteId);

    /// <summary>
    /// The race is filtered too: a skin with race 0 fits everyone, so asking for race 3 finds skins
    /// of race 0 or 3, while asking for 0 finds only those of race 0. As above, only skins of type
    /// None are searched.
    /// </summary>
    public Skin? GetSkinBySkinSetIdAndAnimationId(int skinSetId, int animationId, int referenceId, int raceId) =>
        GetSkinBySkinSetIdAndAnimationId(SpriteType.None, skinSetId, animationId, referenceId, raceId);

    /// <summary>The skin of a set that replaces this animation. The reference id 0 matches any design.</summary>
    public Skin? GetSkinBySkinSetIdAndAnimationId(
        SpriteType spriteType,
        int skinSetId,
        int animationId,
        int referenceId,
        int raceId
    ) =>
        Replacements(spriteType, skinSetId, referenceId, raceId)
            .FirstOrDefault(skin => skin.OriginalAnimationId == animationId);

    /// <summary>
    /// Looks only at the records held here, so it answers false for a user whose skins haven't been
    /// read.
    /// </summary>
    public bool UserHasUnlockedSkin(int userId, int skinSetId) =>
        userSkinDict.Values.Any(owned => owned.UserId == userId && owned.SkinSetId == skinSetId);

    public List<UserSkin> GetUserSkinsByUserId(int userId) =>
        [.. userSkinDict.Values.Where(owned => owned.UserId == userId)];

    /// <summary>
    /// Null when no collection is stored for the room.
    /// </summary>
    public UserFleetCollection? GetUserFleetCollectionByRoomId(int roomId) =>
        userFleetCollectionDict.GetValueOrDefault(roomId);

    /// <summary>
    /// A name of only spaces counts as none, which keeps such a skin out of the lookups for skins
    /// that can be picked.
    /// </summary>
    private static bool IsNamed(Skin skin) => !string.IsNullOrWhiteSpace(skin.SkinName);

    private static void StoreOne<T>(string xml, Action<T> store)
        where T : VWObject
    {
        // A record that can't be read is skipped, and the dictionary stays as it was.
        if (VWObject.Deserialize<T>(xml) is { } record)
            store(record);
    }

    private static void Refill<T>(OrderedDictionary<int, T> map, List<T>? records, Action<T> store)
    {
        // Clearing comes first, so no old record outlives the new list. A null list therefore
        // means an empty dictionary.
        map.Clear();
        // If two records share an id, the later one wins but keeps the place of the first.
        records?.ForEach(store);
    }

    // A battle that is being verified draws no skins.
    private IEnumerable<Skin> Replacements(SpriteType spriteType, int skinSetId, int referenceId, int raceId) =>
        skinSetId == 0 || Configuration.BattleVerificationMode
            ? []
            : skinDesignDict.Values.Where(skin =>
                skin.SpriteType == spriteType
                && skin.SkinSetId == skinSetId
                && (referenceId == 0 || skin.ReferenceId == referenceId)
                && (skin._RaceId == 0 || skin._RaceId == raceId)
            );

    /// <summary>
    /// Assigning by key replaces a stored record with the same id, where Add would throw; the
    /// parsers rely on this to update records. The overloads below do the same with their own keys.
    /// </summary>
    private void Store(Skin skin) => skinDesignDict[skin.SkinId] = skin;

    private void Store(SkinSet set) => skinSetDict[set.SkinSetId] = set;

    private void Store(UserSkin owned) => userSkinDict[owned.UserSkinId] = owned;

    /// <summary>
    /// The key is the room, not an id of the collection, which is what lets
    /// GetUserFleetCollectionByRoomId look it up directly.
    /// </summary>
    private void Store(UserFleetCollection collection) => userFleetCollectionDict[collection.RoomId] = collection;
}
