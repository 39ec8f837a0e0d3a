using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The battle's list of the attacking ship's crew, which follows the selection on the ship and can be folded away.</summary>
public sealed class CrewSidebarMenu : TempSingleton<CrewSidebarMenu>, IRecyclingListSource
{
    private const float JumpSeconds = 0.25f;
    private const float Tallest = 170;
    private const float Rim = 3;
    private const float RowGap = 2;
    private const float BarWidth = 5;
    private const float BarMargin = 2;

    // The tab turns half round about a point a quarter of its width in, which lies 18 units inside the list's right
    // edge. Folded, at 5 from that point, it keeps to the screen's edge; open, turned and at -36, it lies against the
    // list's left side, its arrow pointing the other way.
    private const float ListWidth = 50;
    private const float TabWidth = 16;
    private const float TabHeight = 28;
    private const float TabTurn = 0.25f;
    private const float TabHub = 18;
    private const float FoldedX = 5;
    private const float OpenX = -36;

    [Wired]
    private ScrollView SidebarScrollArea = null!;

    [Wired]
    private Transform SidebarCollapseButton = null!;

    [Wired]
    private Transform collapseKey = null!;

    [Wired]
    private Transform collapseArrow = null!;

    [Wired]
    private RecyclingList vScroller = null!;

    [Wired]
    private Template<CrewCell> vCellViewTemplate = null!;

    private List<DDCharacterData> _characterData = [];
    private DDCharacterData? selectedCrewData;

    /// <summary>Nobody commands the crew in a battle that runs by itself.</summary>
    public static bool FeatureDisabled =>
        BattleManager.HasInstance && BattleManager.Instance.currentBattle is { IsAIBattle: true };

    public static bool CrewSidebarDisabled => FeatureDisabled || Configuration.CrewSidebarDisabled;

    public void Reload()
    {
        var crew = BattleSceneController.Instance.OrNull()?.attackingShipEntity?.characterEntities ?? [];
        _characterData = crew.ConvertAll(member => new DDCharacterData(member));
        Transform.Height = MathF.Min(Tallest, crew.Count * (CrewCell.Height + RowGap) - RowGap + 2 * Rim);
        vScroller.ReloadData(0);
    }

    public DDCharacterData? GetCrewCell(int id) => _characterData.Find(record => record.CharacterEntity.Id == id);

    public void Select(int id)
    {
        CancelSelection();
        if (GetCrewCell(id) is not { } record)
            return;
        (selectedCrewData, record.Selected) = (record, true);
        JumpToCharacterView();
        record.Jumpable = true;
    }

    public void CancelSelection() => selectedCrewData?.Selected = false;

    public void JumpToCharacterView()
    {
        if (_characterData.FindIndex(record => record is { Selected: true, Jumpable: true }) is >= 0 and var index)
            vScroller.JumpTo(index, 0.5f, 0, JumpSeconds, Ease.InSine);
    }

    public void Collapse()
    {
        StoredSettings.SetInt(nameof(CrewSidebarDisabled), CrewSidebarDisabled ? 0 : 1);
        StoredSettings.Save();
        UpdateCollapseUI();
    }

    public void UpdateCollapseUI()
    {
        var isFolded = CrewSidebarDisabled;
        SidebarCollapseButton.SetActive(!FeatureDisabled);
        var turn = isFolded ? 0 : -180;
        SidebarCollapseButton.LocalRotation = turn;
        // Only the tab's arrow turns with it: its key keeps its edge and shadow below.
        collapseKey.LocalRotation = -turn;
        collapseArrow.LocalRotation = turn;
        SidebarCollapseButton.LocalPosition = SidebarCollapseButton.LocalPosition with
        {
            X = isFolded ? FoldedX : OpenX,
        };
        // The list stays where it is and only its rows, with their plate, go; folded, nothing is left to catch the pointer.
        SidebarScrollArea.Content.SetActive(!isFolded);
        VWRDebug.LogWarning($"Collapsing: {isFolded}");
    }

    public int GetNumberOfCells(RecyclingList scroller) => _characterData.Count;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => CrewCell.Height;

    public RecyclingCell GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        var (cell, record) = (scroller.TakeCell(vCellViewTemplate), _characterData[dataIndex]);
        cell.SceneObject.Name = $"{record.CharacterName}[dataIndex: {dataIndex}]";
        cell.SetData(dataIndex, record);
        return cell;
    }

    protected override void OnStarted()
    {
        Reload();
        // Dragging the list holds the battle's view still.
        SharedManager.SetEventTrigger(SceneObject, PointerEventKind.BeginDrag, _ => AllowCameraInput(false));
        SharedManager.SetEventTrigger(SceneObject, PointerEventKind.EndDrag, _ => AllowCameraInput(true));
        UpdateCollapseUI();
        // The list fills itself from this before the frame is drawn.
        vScroller.Source = this;
    }

    private static void AllowCameraInput(bool allow) => BattleSceneController.Instance.OrNull()?.allowInput = allow;

    /// <summary>
    /// For the lower right corner of the screen, above the weapon keys, where the tab sits at the list's foot and
    /// the open list keeps to the edge. The sidebar's own object is the list, so that a drag anywhere on it reaches
    /// the sidebar; the rows' plate is part of what scrolls and folds away.
    /// </summary>
    [Template]
    private void BuildView()
    {
        var content = new View("Content").Glass();
        var viewport = Box(content).Named("Viewport").Clipped().Fill();
        var thumb = new View("Thumb").Skin("Thumb").As(out Image thumbImage);
        var bar = new ScrollBar
        {
            Handle = thumb.Transform,
            TargetGraphic = thumbImage,
            Direction = TrackDirection.BottomToTop,
        };
        var track = Box(thumb)
            .Named("ScrollBar")
            .Backdrop(Theme.Raised)
            .Add(bar)
            .Dock(Side.Right, BarWidth, margin: BarMargin);
        Root(this)
            .Size(ListWidth, Tallest)
            .Add(
                new ScrollView
                {
                    Content = content.Transform,
                    Viewport = viewport.Transform,
                    Horizontal = false,
                    Vertical = true,
                    VerticalBar = bar,
                }
            )
            .Add(new ScrollSensitivityModifier())
            .Add(new RecyclingList { Spacing = RowGap, Padding = new(Rim, Rim + BarWidth + 1, Rim, Rim) })
            .As(out SidebarScrollArea)
            .As(out vScroller)
            .With(
                viewport,
                track,
                Box(
                        Box(
                                IconButton(Glyph.Left, Collapse)
                                    .Named("CollapseButton")
                                    .Fill()
                                    .As(out collapseKey)
                                    .PartAs(nameof(Icon), out collapseArrow)
                            )
                            .Named("CollapseTab")
                            .Size(TabWidth, TabHeight)
                            .At(TextAlignment.BottomLeft)
                            .As(out SidebarCollapseButton)
                    )
                    .Named("CollapseHinge")
                    .Size(0, TabHeight)
                    .At(TextAlignment.BottomRight, -TabHub)
            );
        SidebarCollapseButton.SetRectangle(
            Vector2.Zero,
            Vector2.Zero,
            new(TabTurn, 0.5f),
            new(FoldedX, TabHeight / 2),
            new(TabWidth, TabHeight)
        );
        vCellViewTemplate = Templates.Of<CrewCell>();
    }
}
