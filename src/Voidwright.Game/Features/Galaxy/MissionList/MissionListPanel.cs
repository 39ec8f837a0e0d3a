using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The galaxy map's list of what the player can do next, nearest first, with a filter that is remembered.</summary>
public sealed class MissionListPanel : Component, IRecyclingListSource
{
    public const float Width = 112;

    private const string FilterKey = "LastMissionListFilter";
    private const float COLLAPSE_HEIGHT = 35;
    private const float EXPAND_HEIGHT = 80;
    private const float TWEEN_TIME_EXPAND = 0.12f;
    private const float TWEEN_TIME_COLLAPSE = 0.12f;
    private const Ease EXPAND_TWEEN_TYPE = Ease.Out;
    private const float HeaderHeight = 20;

    /// <summary>What the list's frame adds to its rows.</summary>
    private const float ListPadding = 6;

    internal readonly List<DDExpandableData<GalaxyMapListData>> data = [];

    [Wired]
    internal TextLabel titleText = null!;

    [Wired]
    private Transform titlePanel = null!;

    [Wired]
    internal MissionListFilterDropdownMenu selectionDropdownPanel = null!;

    [Wired]
    internal Transform selectionDropdownArrow = null!;

    [Wired]
    internal SceneObject missionListEmptyText = null!;

    [Wired]
    internal RecyclingList scroller = null!;

    [Wired]
    private Animator animator = null!;

    private MissionListType currentMissionListSelected;
    private bool hidePanel;
    private bool showSelectionDropdown;

    /// <summary>The spacer before the shown rows, not the one after them, made up for a folding row.</summary>
    private bool tweeningFirstPadder;

    public bool isInitialized { get; private set; }

    public Action? Scrolled { get; set; }

    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    /// <summary>Builds the rows again, on a worker when the client uses them, and shows them on the main thread.</summary>
    public void RefreshMissions()
    {
        data.Clear();
        var filter = currentMissionListSelected;
        SharedManager.RunActionAsync(
            nameof(RefreshMissions),
            () =>
            {
                List<GalaxyMapListData>? missions = null,
                    markers = null,
                    systems = null;
                try
                {
                    (missions, markers, systems) = Entries(filter);
                }
                catch (Exception exception)
                {
                    SharedManager.LogException(nameof(RefreshMissions), exception);
                }
                SharedManager.SendTaskToMainThread(() => ReloadData(missions, markers, systems));
            }
        );
    }

    /// <summary>Shows the rows that were built, all folded. A build that failed keeps the rows shown before.</summary>
    public void ReloadData(
        List<GalaxyMapListData>? missions,
        List<GalaxyMapListData>? markers,
        List<GalaxyMapListData>? systems
    )
    {
        if (missions is null && markers is null && systems is null)
        {
            Log.Warning("MissionListPanel is trying to reload with null data.");
            return;
        }
        data.Clear();
        data.AddRange(
            (missions ?? [])
                .Concat(markers ?? [])
                .Concat(systems ?? [])
                .Select(entry => new DDExpandableData<GalaxyMapListData>(entry)
                {
                    collapsedSize = COLLAPSE_HEIGHT,
                    expandedSize = EXPAND_HEIGHT,
                    tweenType = EXPAND_TWEEN_TYPE,
                    tweenTimeExpand = TWEEN_TIME_EXPAND,
                    tweenTimeCollapse = TWEEN_TIME_COLLAPSE,
                })
        );
        missionListEmptyText.SetActive(data.Count == 0);
        Reload();
    }

    public void ToggleDisplayAnimation() => animator.SetBool("HidePanel", hidePanel = !hidePanel);

    /// <summary>Folds the list away when it lies over something that the player has just opened on the map.</summary>
    public void FoldAwayFrom(Transform opened)
    {
        if (!hidePanel && ScreenSpace.RectOf(Transform).Overlaps(ScreenSpace.RectOf(opened)))
            ToggleDisplayAnimation();
    }

    /// <summary>The part of the screen that the list covers: its title row, and its rows unless they are folded away.</summary>
    public Rect CoverOnScreen()
    {
        var title = ScreenSpace.RectOf(titlePanel.Parent ?? titlePanel);
        var rows = ScreenSpace.RectOf(scroller.Transform);
        return rows.IsEmpty ? title : title.Union(rows);
    }

    public void ToggleDropdown()
    {
        GalaxyAlerts.Click();
        showSelectionDropdown = !showSelectionDropdown;
        UpdateSelectionDropdown();
    }

    /// <summary>Opens the filters under the title with the arrow pointing up, or lets them fade with it pointing down.</summary>
    public void UpdateSelectionDropdown()
    {
        selectionDropdownArrow.LocalRotation = showSelectionDropdown ? 0 : 180;
        if (showSelectionDropdown)
            selectionDropdownPanel.OpenPanel(
                titlePanel.WorldRect.Center,
                titlePanel.Rect,
                (int)currentMissionListSelected,
                -2
            );
        else
            selectionDropdownPanel.HideControlPanel();
    }

    public void MissionFilterTypeSelected(int index)
    {
        GalaxyAlerts.Click();
        showSelectionDropdown = false;
        UpdateSelectionDropdown();
        StoredSettings.SetInt(FilterKey, index);
        StoredSettings.Save();
        ShowFilter((MissionListType)index);
        RefreshMissions();
    }

    public int GetNumberOfCells(RecyclingList list) => data.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => data[dataIndex].Size;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.TakeCell(Templates.Of<MissionListSelection>());
        (row.startTween, row.updateTween, row.endTween) = (TweenStart, TweenUpdated, TweenEnd);
        row.SceneObject.Name = $"{data[dataIndex].coreData.Title}[dataIndex: {dataIndex}]";
        row.UpdateDisplay(data[dataIndex]);
        return row;
    }

    protected override void OnCreated()
    {
        ShowFilter((MissionListType)StoredSettings.GetInt(FilterKey, 0));
        selectionDropdownArrow.LocalRotation = 180;
    }

    protected override void OnEnabled() => animator.Play(hidePanel ? "Hide" : "Show", 1);

    protected override void OnStarted()
    {
        (scroller.Source, isInitialized) = (this, true);
        RefreshMissions();
    }

    protected override void OnRectResized()
    {
        if (isInitialized)
            Reload();
    }

    /// <summary>The missions, markers and known systems that a filter lists; a kind that it does not list is null.</summary>
    private static (
        List<GalaxyMapListData>? Missions,
        List<GalaxyMapListData>? Markers,
        List<GalaxyMapListData>? Systems
    ) Entries(MissionListType filter) =>
        filter switch
        {
            MissionListType.Missions => (
                Missions(type => type is MissionDesignType.Single or MissionDesignType.Hybrid),
                null,
                null
            ),
            MissionListType.Operations => (Missions(type => type == MissionDesignType.Instant), null, null),
            MissionListType.Encounters => (null, Markers(type => type == MarkerType.NPCShip), null),
            MissionListType.Traders => (null, Markers(type => type == MarkerType.MerchantShip), null),
            MissionListType.StarSystems => (
                null,
                null,
                [.. Galaxy.GetAllUserStarSystems().Select(record => new GalaxyMapListStarSystemData(record))]
            ),
            _ => (Missions(_ => true), Markers(type => type != MarkerType.MissionObjective), null),
        };

    private static List<GalaxyMapListData> Missions(Func<MissionDesignType, bool> wanted) =>
        [
            .. Galaxy
                .GetAllValidMissionsSortedByDistance()
                .Where(mission => wanted(mission.MissionDesignType))
                .Select(mission => new GalaxyMapListMissionData(mission)),
        ];

    private static List<GalaxyMapListData> Markers(Func<MarkerType, bool> wanted) =>
        [
            .. Galaxy
                .GetAllValidMarkersSortedByDistance()
                .Where(marker => marker.IsOnMap && wanted(marker.MarkerType))
                .Select(marker => new GalaxyMapListMarkerData(marker)),
        ];

    private void ShowFilter(MissionListType filter)
    {
        currentMissionListSelected = filter;
        titleText.Text =
            filter == MissionListType.All
                ? "All Events".Translate()
                : GalaxyAlerts.Fill("Available {0}", $"{filter}".Translate());
    }

    private void TweenStart(int index, bool expanding) => tweeningFirstPadder = false;

    /// <summary>
    /// While a row folds, a spacer takes up the height that it gives back, so that the rows past it stay where they
    /// are: the one after the shown rows where there is one, else the one before them.
    /// </summary>
    private void TweenUpdated(float newValue, float delta)
    {
        if (delta >= 0)
            return;
        var spacer = scroller.LastSpacer;
        if (!spacer.SceneObject.IsActiveSelf)
            (spacer, tweeningFirstPadder) = (scroller.FirstSpacer, true);
        spacer.MinHeight = MathF.Max(0, spacer.MinHeight) - delta;
        spacer.SetActive(true);
    }

    /// <summary>Only one row is open at a time, and the rows around it stay where the player saw them.</summary>
    private void TweenEnd(int index)
    {
        for (var i = 0; i < data.Count; i++)
            data[i].isExpanded = i == index && !data[i].isExpanded;
        if ((uint)index >= data.Count || scroller.CellCount == 0)
        {
            Reload();
            return;
        }

        var (position, view) = (scroller.ScrollPosition, scroller.ViewSize);
        var anchor = scroller.IndexAt(tweeningFirstPadder ? position + view : position);
        var offset = tweeningFirstPadder
            ? (position + view - scroller.PositionOf(anchor) - scroller.Padding.Bottom) / data[anchor].Size
            : (position - scroller.PositionOf(anchor)) / data[anchor].Size;
        scroller.LookAheadBefore = scroller.LookAheadAfter = data[index].isExpanded ? EXPAND_HEIGHT : 0;
        Reload();
        scroller.JumpTo(anchor, viewOffset: tweeningFirstPadder ? 1 : 0, cellOffset: offset);
    }

    /// <summary>
    /// The list is no taller than its rows, so that it covers no more of the map than it must, and where it cannot show
    /// them all it ends under a whole row, so that none is cut in half.
    /// </summary>
    private void Reload()
    {
        var position = scroller.ScrollPosition;
        var room = Transform.Height - HeaderHeight - ListPadding;
        var rows = 0f;
        foreach (var entry in data)
        {
            if (rows + entry.Size > room)
                break;
            rows += entry.Size;
        }
        scroller.Transform.Height = MathF.Min(
            Transform.Height - HeaderHeight,
            MathF.Max(COLLAPSE_HEIGHT, rows) + ListPadding
        );
        scroller.ReloadData();
        scroller.ScrollPosition = position;
    }

    [Template]
    private void BuildView()
    {
        var title = Row(
                Label("", TextStyle.Strong with { Size = 8 }).Grow().As(out titleText),
                Icon(Glyph.Up).Size(10).As(out selectionDropdownArrow)
            )
            .Named("MissionFilterButton")
            .Key(Tone.Steel, ToggleDropdown)
            .Pad(new Padding(5, 4, 0, 2))
            .Height(HeaderHeight)
            .Grow()
            .As(out titlePanel);
        var fold = IconButton(Glyph.Up, ToggleDisplayAnimation, size: HeaderHeight)
            .Named("HideListButton")
            .PartAs(nameof(Icon), out Transform arrow);
        var list = RecycledList().Glass().Dock(Side.Top, COLLAPSE_HEIGHT).As(out scroller);
        Paragraph("Nothing to do nearby.")
            .Tint(Theme.Muted)
            .Centered()
            .Fill(8)
            .Hidden()
            .As(out missionListEmptyText)
            .Under(list.Transform);
        (scroller.Spacing, list.Transform.AnchoredPosition) = (0, new(0, -HeaderHeight));
        list.Set<ScrollView>(view => view.Scrolled += _ => Scrolled?.Invoke());
        Root(this)
            .Clicks()
            .With(
                list,
                Row(title, fold).Gap(1).Dock(Side.Top, HeaderHeight),
                DropdownMenu.Build(out selectionDropdownPanel, width: 92)
            )
            .Add(out animator);
        selectionDropdownPanel.cellClickedDelegate = MissionFilterTypeSelected;
        animator
            .Add("Show", TWEEN_TIME_COLLAPSE)
            .When("HidePanel", false)
            .Scale(list.Transform, new(1, 0), Vector2.One)
            .Rotate(arrow, 180, 0);
        animator
            .Add("Hide", TWEEN_TIME_COLLAPSE)
            .When("HidePanel")
            .Scale(list.Transform, Vector2.One, new(1, 0))
            .Rotate(arrow, 0, 180);
    }
}
