/*
 * Keeps one set of sprite designs in two dictionaries, so that a design can be found by key or by
 * id. A whole table, whether from cache, download, union or text, arrives through
 * ReadFromContainer, which empties both dictionaries before adding the new designs; ParseSprite
 * adds a single design to what is there. Both lookups end in Find, which reports a miss only when
 * its dictionary has entries.
 */
namespace Voidwright.Game;

/// <summary>Holds every sprite design, by id and by key.</summary>
public sealed partial class SpriteManager : DesignManager<SpriteManager>
{
    private readonly Dictionary<string, SpriteDesign> spriteDictionaryByKey = [];
    private readonly Dictionary<int, SpriteDesign> spriteDictionaryById = [];

    public SpriteManager() => Own(DesignTables.Sprites, ReadFromContainer);

    /// <summary>While on, each sprite that loads its texture joins <see cref="TrackingSpriteDesigns"/>.</summary>
    public bool TrackingNativeSprites { get; set; }

    public List<SpriteDesign> TrackingSpriteDesigns { get; } = [];

    /// <summary>
    /// Without a live manager the table passed to Find is null, so the answer is null and nothing
    /// is reported.
    /// </summary>
    public static SpriteDesign? GetSpriteByKey(string? key) =>
        string.IsNullOrWhiteSpace(key) ? null : Find(Instance.OrNull()?.spriteDictionaryByKey, key);

    public SpriteDesign? GetSpriteById(int spriteId) => spriteId == 0 ? null : Find(spriteDictionaryById, spriteId);

    public Dictionary<string, SpriteDesign> GetSpriteDictionaryByKey() => spriteDictionaryByKey;

    public Dictionary<int, SpriteDesign> GetSpriteDictionaryById() => spriteDictionaryById;

    public void LoadSprites(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.Sprites, handler);

    public void DownloadSprites(VWRDownloadCompletionHandler? handler) => DownloadTable(DesignTables.Sprites, handler);

    public void ParseSprites(string xml) => ParseTable(DesignTables.Sprites, xml);

    public void ParseSprite(string xml)
    {
        // Nothing is cleared here, so a design whose id is already held but whose key is new
        // enters the dictionary by key alone.
        if (VWObject.Deserialize<SpriteDesign>(xml) is { } sprite)
            Add(sprite);
    }

    public void ReadFromContainer(SpriteContainer container)
    {
        LoadSpritesEx();
        container.sprites.ForEach(Add);
    }

    /// <summary>Leaves the manager without any sprites.</summary>
    public void LoadSpritesEx()
    {
        ClearSpriteDictionaryByKey();
        ClearSpriteDictionaryById();
    }

    public void ClearSpriteDictionaryByKey()
    {
        // Drop has to come before Clear, because Values is a live view that would be empty
        // afterwards.
        Drop(spriteDictionaryByKey.Values);
        spriteDictionaryByKey.Clear();
    }

    public void ClearSpriteDictionaryById()
    {
        Drop(spriteDictionaryById.Values);
        spriteDictionaryById.Clear();
    }

    public void ClearTrackingSprites() => TrackingSpriteDesigns.Clear();

    protected override void OnExist()
    {
        base.OnExist();
        if (IsOutsideLoadingScene)
            LoadSprites(null);
    }

    // The first design of a key or an id keeps it.
    private void Add(SpriteDesign sprite)
    {
        spriteDictionaryByKey.TryAdd(sprite.SpriteKey, sprite);
        spriteDictionaryById.TryAdd(sprite.SpriteId, sprite);
    }

    /// <summary>A sprite is missing only once the table has been loaded.</summary>
    private static SpriteDesign? Find<TKey>(Dictionary<TKey, SpriteDesign>? table, TKey key)
        where TKey : notnull
    {
        var sprite = table?.GetValueOrDefault(key);
        if (sprite is null && table is { Count: > 0 })
            Resources.ReportMissing($"sprite {key}");
        return sprite;
    }
}
