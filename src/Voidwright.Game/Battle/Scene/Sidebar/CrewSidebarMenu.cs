using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The battle's list of the attacking ship's crew, which follows the selection on the ship and can be folded away.</summary>
public sealed class CrewSidebarMenu : TempSingleton<CrewSidebarMenu>, IRecyclingListSource
{
    private const float JumpSeconds = 0.25f;
    private const float Tallest = 170;
    private const float Rim = 6;

    [Wired]
    private ScrollView SidebarScrollArea = null!;

    [Wired]
    private Transform SidebarCollapseButton = null!;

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
        Transform.Height = MathF.Min(Tallest, crew.Count * (CrewCell.Height + vScroller.Spacing) + Rim);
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

    /// <summary>Folded for as long as the camera looks at the enemy's ship, whose rooms it would cover at the edge.</summary>
    private bool steppedAside;

    public void Collapse()
    {
        // Opened while it stands aside, it stays open for this view; the stored choice changes only when the player
        // folds it, or opens it from a fold of their own.
        if (CrewSidebarDisabled || steppedAside)
        {
            steppedAside = false;
            if (CrewSidebarDisabled)
                Store(folded: false);
        }
        else
            Store(folded: true);
        UpdateCollapseUI();

        static void Store(bool folded)
        {
            StoredSettings.SetInt(nameof(CrewSidebarDisabled), folded ? 1 : 0);
            StoredSettings.Save();
        }
    }

    /// <summary>
    /// The list is of the player's own crew: while the enemy's ship is in view it folds to its tab, leaving the rooms
    /// at that edge to be aimed at, and it opens again with the player's own ship, as the player last left it.
    /// </summary>
    public void StepAside(bool aside)
    {
        if (steppedAside == aside)
            return;
        steppedAside = aside;
        UpdateCollapseUI();
    }

    public void UpdateCollapseUI()
    {
        var isFolded = CrewSidebarDisabled || steppedAside;
        SidebarCollapseButton.SetActive(!FeatureDisabled);
        SidebarCollapseButton.AnchoredPosition = new(isFolded ? 0 : -Transform.Width, 0);
        collapseArrow.LocalRotation = isFolded ? 0 : -180;
        SidebarScrollArea.SetActive(!isFolded);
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
        vScroller.Source = this;
        Reload();
        UpdateCollapseUI();
    }

    private static void AllowCameraInput(bool allow) => BattleSceneController.Instance.OrNull()?.allowInput = allow;

    /// <summary>For the right edge of the screen.</summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .Size(50, Tallest)
            .With(
                RecycledList()
                    .Glass()
                    .Add(
                        new PointerTrigger()
                            .Add(PointerEventKind.BeginDrag, () => AllowCameraInput(false))
                            .Add(PointerEventKind.EndDrag, () => AllowCameraInput(true))
                    )
                    .As(out SidebarScrollArea)
                    .As(out vScroller),
                IconButton(Glyph.Left, Collapse)
                    .Named("CollapseButton")
                    .Size(16, 28)
                    .At(TextAlignment.Right)
                    .As(out SidebarCollapseButton)
                    .PartAs(nameof(Icon), out collapseArrow)
            );
        vCellViewTemplate = Templates.Of<CrewCell>();
    }
}
