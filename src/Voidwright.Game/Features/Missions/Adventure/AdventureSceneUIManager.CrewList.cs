/*
 * Keeps the panel of player crew outside the battle line in sorted order and slides it in and out.
 * _currentSort and crewSortByDescending hold the chosen order; the cycle button, the direction
 * button and the filter dropdown change them, and each change ends in SortCrewList, which takes
 * its sequence from Sorted and mirrors it in the sibling order of the list. OnCreated must run
 * before the first slide, because it sets the pivot that the slide distances rely on and
 * subscribes to the dropdown.
 */
namespace Voidwright.Game;

// The list of crew not on a line, which slides up from the bottom, and its fifteen orders.
public sealed partial class AdventureSceneUIManager
{
    public const string SortKey = "LastGroundCrewSortType";

    /// <summary>
    /// Bounds the accepted numbers of SortType to 0 through 14, and has to grow together with the
    /// enum and the cases in Sorted and Stat.
    /// </summary>
    private const int SortTypes = 15;
    private const float SlideSeconds = 0.5f;

    [Wired]
    public SceneObject inventoryFrame = null!;

    [Wired]
    public SceneObject characterInventoryButtonsPanel = null!;

    [Wired]
    public Button characterSortButton = null!;

    [Wired]
    public TextLabel characterSortTypeText = null!;

    [Wired]
    public TextLabel characterSortOrderText = null!;

    [Wired]
    public ScrollView inventoryCharacterScroller = null!;

    [Wired]
    public SceneObject inventoryCharacterList = null!;

    [Wired]
    public InventoryFilterDropdownMenu inventoryFilterPanel = null!;

    private SortType _currentSort;
    private bool crewSortByDescending;

    /// <summary>A value outside the fifteen orders becomes the first.</summary>
    public SortType CurrentSort
    {
        get => _currentSort;
        set => _currentSort = (int)value is >= 0 and < SortTypes ? value : SortType.ORD;
    }

    /// <summary>Orders the entities by a sort type: a chain of keys, each breaking the ties of those before it.</summary>
    /// <remarks>Descending turns the first key round, and rarity and level where they follow; name and id stay ascending.</remarks>
    public static List<CharacterAdventureEntity> Sorted(
        IEnumerable<CharacterAdventureEntity> crew,
        SortType sort,
        bool descending
    )
    {
        // Callers get this copy, so the incoming sequence is not reordered. With fewer than two
        // entities, or an unknown sort type, the copy keeps the incoming order.
        var listed = crew.ToList();
        if (listed.Count < 2 || (int)sort is < 0 or >= SortTypes)
            return listed;
        static double RarityOf(CharacterAdventureEntity entity) =>
            (int)(entity.Character.CharacterDesign?.Rarity ?? Rarity.None);
        static double LevelOf(CharacterAdventureEntity entity) => entity.Character.Level;
        // Numeric keys only, strongest first. ORD and ID stay empty because their first key is the
        // name or the id, which is chosen below.
        Func<CharacterAdventureEntity, double>[] keys = sort switch
        {
            SortType.ORD => [],
            SortType.LVL => [LevelOf, RarityOf],
            SortType.ID => [],
            SortType.RAR => [RarityOf, LevelOf],
            SortType.SET => [entity => entity.Character.CharacterDesign?.CollectionDesignId ?? 0, RarityOf, LevelOf],
            _ => [entity => Stat(entity.Character, sort), RarityOf, LevelOf],
        };

        var names = StringComparer.CurrentCulture;
        // The last arm can read keys[0] because only ORD and ID have an empty chain.
        IOrderedEnumerable<CharacterAdventureEntity> ordered = sort switch
        {
            SortType.ORD => descending
                ? listed.OrderByDescending(entity => entity.Character.CharacterName ?? "", names)
                : listed.OrderBy(entity => entity.Character.CharacterName ?? "", names),
            SortType.ID => descending
                ? listed.OrderByDescending(entity => entity.Character.CharacterId)
                : listed.OrderBy(entity => entity.Character.CharacterId),
            _ => descending ? listed.OrderByDescending(keys[0]) : listed.OrderBy(keys[0]),
        };
        // Skip(1) leaves out the key that the first ordering already used; with an empty chain the
        // loop does nothing.
        foreach (var key in keys.Skip(1))
            ordered = descending ? ordered.ThenByDescending(key) : ordered.ThenBy(key);
        // Name and id settle what the numbers leave tied. For LVL descending, two crew of level 10
        // and equal rarity, B with id 7 and A with id 9, end as A, then B, since the name still
        // ascends. ORD skips the name step because it began with the name, and ID needs neither
        // step.
        if (sort != SortType.ORD && sort != SortType.ID)
            ordered = ordered.ThenBy(entity => entity.Character.CharacterName ?? "", names);
        return [.. sort == SortType.ID ? ordered : ordered.ThenBy(entity => entity.Character.CharacterId)];
    }

    /// <summary>
    /// The last arm serves RST and would also take any sort type without a case of its own, so a
    /// new stat needs an arm here.
    /// </summary>
    private static double Stat(VWCharacter crew, SortType sort)
    {
        var stats = crew.currentStats;
        return sort switch
        {
            SortType.HP => stats.HP,
            SortType.ATK => stats.ATK,
            SortType.RPR => stats.RPR,
            SortType.ABL => stats.ABL,
            SortType.STA => stats.STA,
            SortType.PLT => stats.PLT,
            SortType.SCI => stats.SCI,
            SortType.ENG => stats.ENG,
            SortType.WPN => stats.WPN,
            _ => stats.RST,
        };
    }

    /// <summary>Lays out, in the current order, the crew who are not on a line.</summary>
    public void SortCrewList()
    {
        // Crew on the battle line are left out and keep their present parent.
        var listed = gameManager
            .playerCharacterEntities.Where(entity => !gameManager.battleCharacterEntities.Contains(entity))
            .ToList();
        // The listed crew leave the panel together before the first one is put back.
        foreach (var entity in listed)
            entity.Transform.SetParent(CharacterManager.Instance.Transform);
        foreach (var entity in Sorted(listed, _currentSort, crewSortByDescending))
        {
            entity.Transform.SetParent(inventoryCharacterList.Transform);
            // Appending each one as last sibling makes the sibling order equal the sort order.
            entity.Transform.SetAsLastSibling();
            entity.sortType = _currentSort;
            entity.UpdateUI();
        }
    }

    /// <summary>
    /// Raises the frame by its own height: with the pivot at the top, a frame 300 high moves from Y
    /// 0, out of sight, to Y 300, fully in view. The list is sorted first so that it is current
    /// when it appears.
    /// </summary>
    public void ShowInventory()
    {
        characterInventoryButtonsPanel.SetActive(true);
        SortCrewList();
        var frame = inventoryFrame.Transform;
        Tweens.AnchoredPosition(frame, frame.AnchoredPosition with { Y = frame.Height }, SlideSeconds);
    }

    /// <summary>
    /// Returns the frame to Y 0, where its top lies on the lower screen edge. The buttons panel and
    /// the list contents stay as they are.
    /// </summary>
    public void HideInventory()
    {
        var frame = inventoryFrame.Transform;
        Tweens.AnchoredPosition(frame, frame.AnchoredPosition with { Y = 0 }, SlideSeconds);
    }

    public void NextSortCrew()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Wraps at the end: after 14 comes 15, which is out of range, so ORD follows. The choice
        // is not stored here; InventoryFilterButtonPressed does that for a pick in the dropdown.
        var next = (int)_currentSort + 1;
        _currentSort = next is >= 0 and < SortTypes ? (SortType)next : SortType.ORD;
        ShowCharacterSortType();
        SortCrewList();
    }

    /// <summary>
    /// The direction is kept apart from the sort type, so it carries over when the type changes.
    /// </summary>
    public void ToggleCrewSortOrder()
    {
        crewSortByDescending = !crewSortByDescending;
        characterSortOrderText.Text = (crewSortByDescending ? "DSC" : "ASC").Translate();
        SortCrewList();
    }

    public void ShowFilterPanel(int filterType) => ShowFilterPanel((InventoryFilterType)filterType);

    public void ShowFilterPanel(InventoryFilterType filterType)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Recorded before anything opens, since InventoryFilterButtonPressed later reads it to
        // decide what the picked index means. Types other than Character stop after this without
        // opening the panel.
        inventoryFilterPanel.currentFilterType = filterType;
        if (filterType != InventoryFilterType.Character)
            return;
        var button = characterSortButton.Transform;
        inventoryFilterPanel.OpenPanel(
            filterType,
            button.WorldRect.Center,
            button.Rect,
            (int)_currentSort,
            verticalModifier: 5
        );
    }

    /// <summary>
    /// Runs through the delegate subscribed in OnCreated. The index counts as a sort type only
    /// while the Character filter is current; for another type the pick just closes the panel. An
    /// index outside 0 to 14 selects ORD.
    /// </summary>
    public void InventoryFilterButtonPressed(int index)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (inventoryFilterPanel.currentFilterType == InventoryFilterType.Character)
        {
            _currentSort = index is >= 0 and < SortTypes ? (SortType)index : SortType.ORD;
            ShowCharacterSortType();
            SortCrewList();
            StoredSettings.SetInt(SortKey, index);
            StoredSettingsHelper.Save();
        }
        inventoryFilterPanel.HideControlPanel();
    }

    /// <summary>A stored order outside the fifteen shows its digits.</summary>
    private void ShowCharacterSortType() =>
        characterSortTypeText.Text = Enum.IsDefined(_currentSort)
            ? _currentSort.ToString().Translate()
            : $"{(int)_currentSort}";

    protected override void OnCreated()
    {
        // Both bars wait under the bottom edge of the screen, their tops on it, until they slide up.
        inventoryFrame.Transform.Pivot = controlPanel.Transform.Pivot = new(0.5f, 1);
        uiLayer.SetActive(false);
        ShowCharacterSortType();
        inventoryFilterPanel.cellClickedDelegate += InventoryFilterButtonPressed;
        // Without a stored value this gives 0. The field is set without the range check of
        // CurrentSort, so an unknown stored number is kept, and Sorted then leaves the crew in
        // their incoming order.
        _currentSort = (SortType)StoredSettings.GetInt(SortKey, 0);
    }
}
