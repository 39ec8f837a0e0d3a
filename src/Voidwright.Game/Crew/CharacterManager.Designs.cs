/*
 * Keeps the tables of crew designs, their built-in commands and the draws, and answers questions
 * from them. The Load, Download and plural Parse methods only name a table and pass it to shared
 * code, while the ReadFromContainer overloads replace a table's whole content. Until a table is
 * filled, lookups in it give null or an empty list. The listing and price methods combine the
 * designs with the player's present crew, which they read through ShipCrew at each call, so their
 * results hold only until that crew changes.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

// The crew designs, their built-in AI commands and the draws.
public sealed partial class CharacterManager
{
    private const int AssetDownloadThreads = 20;

    /// <summary>
    /// Ordered as well as keyed: GetRandomCharacterDesign picks by place, and the listing methods
    /// return designs in the order in which they were added.
    /// </summary>
    internal readonly OrderedDictionary<int, CharacterDesign> characterDesignDict = [];
    /// <summary>
    /// Keyed by the action's own id, not the design's, so finding the actions of one design means
    /// scanning all the values.
    /// </summary>
    private readonly OrderedDictionary<int, CharacterDesignAction> characterDesignActionDict = [];
    /// <summary>
    /// ReadFromContainer assigns a new list here rather than refilling the old one, so a reference
    /// kept from before would go stale.
    /// </summary>
    private List<DrawDesign> drawDesignList = [];

    /// <summary>
    /// No ship counts as an empty crew, which spares the users of this property a null check.
    /// </summary>
    private static VWCharacter[] ShipCrew => PlayerShip?.Characters ?? [];

    public void LoadCharacterDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.CharacterDesigns, handler);

    public void LoadCharacterDesignActions(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.CharacterDesignActions, handler);

    public void LoadDrawDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.DrawDesigns, handler);

    public void DownloadCharacterDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.CharacterDesigns, handler);

    public void DownloadCharacterDesignActions(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.CharacterDesignActions, handler);

    public void DownloadDrawDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.DrawDesigns, handler);

    public void ParseCharacterDesigns(string text) => ParseTable(DesignTables.CharacterDesigns, text);

    public void ParseCharacterDesignActions(string text) => ParseTable(DesignTables.CharacterDesignActions, text);

    public void ParseDrawDesigns(string text) => ParseTable(DesignTables.DrawDesigns, text);

    /// <summary>
    /// Adds one design to the table without clearing it. Text that yields no design is ignored, but
    /// an id already present makes Add throw, unlike the TryAdd used when a container is read.
    /// </summary>
    public void ParseCharacterDesign(string text)
    {
        if (VWObject.Deserialize<CharacterDesign>(text) is { } design)
            characterDesignDict.Add(design.CharacterDesignId, design);
    }

    public void ParseCharacterDesignAction(string text)
    {
        if (VWObject.Deserialize<CharacterDesignAction>(text) is { } action)
            characterDesignActionDict.Add(action.CharacterDesignActionId, action);
    }

    public void ParseDrawDesign(string text) => DesignRows.Read(text, drawDesignList);

    /// <summary>Of two designs with one id, the first is kept.</summary>
    public void ReadFromContainer(CharacterDesignContainer container)
    {
        // Cleared first, so designs that the container lacks do not survive from an earlier read.
        characterDesignDict.Clear();
        foreach (var design in container.characterDesigns)
            characterDesignDict.TryAdd(design.CharacterDesignId, design);
    }

    public void ReadFromContainer(CharacterDesignActionContainer container)
    {
        characterDesignActionDict.Clear();
        foreach (var action in container.characterDesignActions)
            characterDesignActionDict.TryAdd(action.CharacterDesignActionId, action);
    }

    /// <summary>
    /// The sort is stable: draws with the same OrderIndex stay in the container's order.
    /// </summary>
    public void ReadFromContainer(DrawDesignContainer container) =>
        drawDesignList = [.. container.drawDesigns.OrderBy(design => design.OrderIndex)];

    public CharacterDesign? GetCharacterDesignByID(int designID) => characterDesignDict.GetValueOrDefault(designID);

    /// <summary>
    /// The list is a copy that the caller may reorder or cut, but the designs in it are the table's
    /// own objects.
    /// </summary>
    public List<CharacterDesign> GetAllCharacterDesigns() => [.. characterDesignDict.Values];

    public List<DrawDesign> GetAllDrawDesigns() => [.. drawDesignList];

    /// <summary>Ids have gaps, so a drawn number that is no id is taken as a place in the table.</summary>
    public CharacterDesign? GetRandomCharacterDesign()
    {
        // An empty table gives null and a single design is returned as it is, so the code below
        // can count on at least two entries.
        if (characterDesignDict.Count < 2)
            return characterDesignDict.Values.FirstOrDefault();

        var drawn = Rng.Range(0, characterDesignDict.Count - 1);
        // The number stays below Count, so GetAt finds a place for it. An id wins over a place:
        // with ids 1, 2 and 5, a drawn 1 gives design 1, not the second entry, while a drawn 0 is
        // no id and gives the first entry.
        return GetCharacterDesignByID(drawn) ?? characterDesignDict.GetAt(drawn).Value;
    }

    public List<CharacterDesignAction> GetCharacterDesignActionsByCharacterDesignId(int characterDesignId) =>
        [
            .. characterDesignActionDict
                .Values.Where(action => action.CharacterDesignId == characterDesignId)
                .OrderBy(action => action.CharacterDesignActionIndex),
        ];

    /// <summary>
    /// The limit is strict: with a maxQuantity of 1, one crew member of this design aboard already
    /// rules out another, and 0 rules out the first.
    /// </summary>
    public bool CanPurchaseCharacter(int characterDesignId, int maxQuantity) =>
        ShipCrew.Count(crew => crew.CharacterDesignId == characterDesignId) < maxQuantity;

    /// <summary>Every root design, but the evolved ones in its place where the player has anyone of that line.</summary>
    public List<CharacterDesign> GetAllCharacterDesignsWithRootDesignCheck(bool excludeOtherCaptains) =>
        ListForPlayer(
            characterDesignDict.Values,
            excludeOtherCaptains,
            (crew, evolved) => crew.CharacterDesign?.RootCharacterDesignId == evolved.RootCharacterDesignId
        );

    /// <summary>A collection's root designs, but an evolved one in its place where the player has that very design.</summary>
    public List<CharacterDesign> ListCharacterDesignsInCollection(int collectionDesignId) =>
        ListForPlayer(
            characterDesignDict.Values.Where(design => design.CollectionDesignId == collectionDesignId),
            excludeOtherCaptains: true,
            (crew, evolved) => crew.CharacterDesignId == evolved.CharacterDesignId
        );

    /// <summary>What the player's next draw costs, in the currency of the draw's own cost.</summary>
    public static int GetDrawPrice(DrawDesign drawDesign) =>
        drawDesign.Cost is not { } cost
            ? 0
            : new DrawPrice(cost.quantity, drawDesign.CostPercentageIncrease, drawDesign.MaxCostPercentageIncrease).For(
                ShipCrew.Count(crew =>
                    crew is { IsOwnedByPlayer: true, CharacterDesign.Rarity: not Rarity.Special and var rarity }
                    && (int)rarity >= drawDesign.MinCrewRarity
                ),
                PlayerShip?.GetRoomsByType(RoomType.Recycling) is { Count: > 0 } vats
                    ? vats.Sum(room => room.CapacityUsed)
                    : null,
                isGlint: cost.resourceType == CurrencyType.Glint
            );

    /// <summary>The gas that the crew member's next level costs the player, after research.</summary>
    public static int GetLevelUpPrice(VWCharacter crew) =>
        CrewPrices.LevelUpGas(
            crew.Level,
            crew.CharacterDesign?.Rarity == Rarity.Legendary,
            ResearchManager.Instance.GetResearchArgument(ResearchDesignType.CrewLevelUpCost)
        );

    /// <summary>What the player gets back for dismissing a crew member.</summary>
    public static VWResourceGroup GetFireRefund(Rarity rarity) =>
        CrewPrices.DismissalRefund((int)rarity) switch
        {
            (_, > 0 and var glint) => glint.ToGlintObject(),
            var (minerals, _) => minerals.ToMineralObject(),
        };

    public HashSet<int> GetRequiredFileIDStackForCharacterDesign(
        CharacterDesign thisCharacterDesign,
        bool characterSpritesOnly,
        bool includeActionSprites
    )
    {
        // Sprite ids and file ids are different numbers. Sounds are named by file id and go
        // straight in, whereas sprites are gathered apart and turned into the ids of their image
        // files at the end. The set keeps a file shared by several sprites from being listed
        // twice.
        HashSet<int> fileIds = [];
        List<int> spriteIds = [];
        if (!characterSpritesOnly)
        {
            spriteIds.Add(thisCharacterDesign.ProfileSpriteId);
            fileIds.UnionWith([thisCharacterDesign.TapSoundFileId, thisCharacterDesign.ActionSoundFileId]);
        }
        foreach (var part in thisCharacterDesign.CharacterParts)
        {
            if (includeActionSprites)
                spriteIds.Add(part.ActionSpriteId);
            spriteIds.Add(part.StandardSpriteId);
        }

        // OfType drops the nulls that come back for ids without a sprite, so ImageFileId is read
        // only from real designs.
        var sprites = spriteIds.Select(SpriteManager.Instance.GetSpriteById).OfType<SpriteDesign>();
        fileIds.UnionWith(sprites.Select(sprite => sprite.ImageFileId));
        return fileIds;
    }

    /// <summary>Downloads a design's pictures and sounds, then runs the action even if that failed.</summary>
    public void FetchCharacterImageAsset(int id, Action? action)
    {
        HashSet<int> fileIds = [];
        AssetDownloadHelper.ExtractFileIds(fileIds, GetCharacterDesignByID(id));
        AlertController.StartAssetDownload(fileIds, AssetDownloadThreads, null, _ => action?.Invoke(), true);
    }

    /// <summary>
    /// Walks the designs once, building the list as it goes. Suppose root 10 has the evolved
    /// designs 11 and 12, and the player owns only 12. A test for the very design lists 10, skips
    /// 11, then swaps 10 for 12; a test for the whole line swaps 10 for 11 and adds 12 as well. A
    /// root can only be removed once it is listed, so roots have to come before their evolved
    /// designs.
    /// </summary>
    private static List<CharacterDesign> ListForPlayer(
        IEnumerable<CharacterDesign> designs,
        bool excludeOtherCaptains,
        Func<VWCharacter, CharacterDesign, bool> unlocksEvolved
    )
    {
        var crew = ShipCrew;
        var captain = Array.Find(crew, member => member.IsCaptain);
        List<CharacterDesign> listed = [];
        foreach (var design in designs)
        {
            // Captains are settled here and skip the root and evolution tests, so the player's own
            // captain is listed even when its design is not a root. Without a captain aboard the
            // comparison is with null, and no captain design is listed.
            if (excludeOtherCaptains && design.IsCaptain)
            {
                if (design.CharacterDesignId == captain?.CharacterDesignId)
                    listed.Add(design);
            }
            else if (design.RootCharacterDesignId == design.CharacterDesignId)
                listed.Add(design);
            else if (crew.Any(member => unlocksEvolved(member, design)))
            {
                // For a second evolved design of the same line the root is already gone, and this
                // removes nothing.
                listed.RemoveAll(root => root.CharacterDesignId == design.RootCharacterDesignId);
                listed.Add(design);
            }
        }
        return listed;
    }
}
