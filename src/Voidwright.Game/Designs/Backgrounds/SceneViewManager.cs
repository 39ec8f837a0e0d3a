/*
 * Keeps the table of backgrounds and decides which one is current. The table arrives through
 * ReadFromContainer, which the constructor registers as the reader for it, or one entry at a time
 * through ParseBackground. SetRandomBackground chooses from that table and then resolves the three
 * sprite layers, so the table has to be loaded first. Code that sets CurrentVwBackground directly
 * must call PopulateSprites itself to bring the layers into line.
 */
namespace Voidwright.Game;

/// <summary>Holds the backgrounds and picks the one behind the current scene.</summary>
public sealed class SceneViewManager : DesignManager<SceneViewManager>
{
    /// <summary>
    /// How long one choice lasts before the turn moves to the next candidate.
    /// </summary>
    private const int SecondsPerBackground = 11;

    public readonly List<SpriteDesign?> farSprites = [];
    public readonly List<SpriteDesign?> mediumSprites = [];
    public readonly List<SpriteDesign?> closeSprites = [];

    private List<VWBackground> backgroundList = [];

    public SceneViewManager() => Own(DesignTables.Backgrounds, ReadFromContainer);

    public VWBackground? CurrentVwBackground { get; set; }

    public VWBackground? GetBackgroundById(int backgroundId) =>
        backgroundList.Find(background => background.BackgroundDesignId == backgroundId);

    /// <summary>
    /// A new list, so a caller may sort or trim it without touching the table.
    /// </summary>
    public List<VWBackground> GetBackgroundList() => [.. backgroundList];

    /// <summary>Picks the background that the server dictates, or else one that follows from the time of day.</summary>
    /// <param name="interval">Seconds since midnight; the same time always gives the same scenery.</param>
    public void SetRandomBackground(BackgroundType type, double interval)
    {
        var dictatedId = SettingsManager.Instance.settings.BackgroundDesignId;
        // An id of 0 means that nothing is dictated. If a dictated id occurs more than once, the
        // last entry wins.
        var chosen =
            dictatedId == 0
                ? PickByTime(type, interval)
                : backgroundList.FindLast(background => background.BackgroundDesignId == dictatedId);
        // With no match or no candidate, the scenery stays as it was rather than becoming null.
        CurrentVwBackground = chosen ?? CurrentVwBackground;
        PopulateSprites();
    }

    /// <summary>Resolves the current background's layers. An unknown sprite leaves a null in its layer.</summary>
    public void PopulateSprites()
    {
        Fill(farSprites, CurrentVwBackground?.FarObjectSpriteIds);
        Fill(mediumSprites, CurrentVwBackground?.MediumObjectSpriteIds);
        Fill(closeSprites, CurrentVwBackground?.CloseObjectSpriteIds);

        static void Fill(List<SpriteDesign?> layer, List<int>? spriteIds)
        {
            // The lists are refilled in place, and a missing background leaves them empty.
            layer.Clear();
            layer.AddRange((spriteIds ?? []).Select(DesignLookup.Sprite));
        }
    }

    public void LoadBackgrounds(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.Backgrounds, handler);

    public void DownloadBackgrounds(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.Backgrounds, handler);

    public void ParseBackgrounds(string xml) => ParseTable(DesignTables.Backgrounds, xml);

    /// <summary>
    /// Appends without looking for an entry of the same id; text that yields no background adds
    /// nothing.
    /// </summary>
    public void ParseBackground(string xml)
    {
        if (VWObject.Deserialize<VWBackground>(xml) is { } background)
            backgroundList.Add(background);
    }

    /// <summary>
    /// Replaces the whole table, including entries added singly, with a copy of the container's
    /// list.
    /// </summary>
    public void ReadFromContainer(BackgroundContainer container) => backgroundList = [.. container.backgrounds];

    private VWBackground? PickByTime(BackgroundType type, double interval)
    {
        var candidates = backgroundList.FindAll(background =>
            background.BackgroundType == type || background.BackgroundType == BackgroundType.Both
        );
        // For Battle (1) at 100 seconds, 100 / 11 gives 9 and the turn is 10; with four
        // candidates, 10 % 4 picks index 2. Adding the type shifts the sequence between kinds of
        // scene.
        var turn = (int)type + (int)((long)interval / SecondsPerBackground);
        // The count is tested first because a remainder by zero would throw. Abs is applied to the
        // remainder, so a negative interval still gives a valid index.
        return candidates.Count == 0 ? null : candidates[Math.Abs(turn % candidates.Count)];
    }
}
