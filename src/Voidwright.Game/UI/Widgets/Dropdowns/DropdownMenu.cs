namespace Voidwright.Game;

/// <summary>A list that opens beside a button and is filled through its owner's delegates. It hides itself when it starts.</summary>
public partial class DropdownMenu : Component
{
    private const float FadeSeconds = 0.1f;
    private const float MostCellsInSight = 7.5f;
    private const float FrameHeight = 6;

    private static readonly Color SelectedColor = new(0, 1, 0);

    [Wired]
    public Transform dropdownListContainer = null!;

    [Wired]
    public Template<DropdownMenuCell> dropdownCellTemplate = null!;

    [Wired]
    protected CanvasGroup group = null!;

    public Action<int>? cellClickedDelegate { get; set; }
    public Func<int, string?>? titleAtIndexDelegate { get; set; }
    public Func<int, SpriteDesign?>? spriteAtIndexDelegate { get; set; }

    /// <summary>Without it the list keeps the cells that its owner made.</summary>
    public Func<int>? numberOfCellsDelegate { get; set; }

    /// <summary>The cell that the next fill marks.</summary>
    public int currentSelectedIndex { get; set; }

    public void SetCurrentIndex(int index) => currentSelectedIndex = index;

    /// <summary>
    /// Opens the list at a button's world position, moved up by the modifier, or closes it if it is open. The button's
    /// rectangle is accepted and plays no part.
    /// </summary>
    public virtual void OpenPanel(
        Vector3 CellWorldSpacePos,
        Rect CellRect,
        int currentSelectedIndex,
        float verticalModifier = 0
    )
    {
        this.currentSelectedIndex = currentSelectedIndex;
        if (group.Alpha >= 1)
            HideControlPanel();
        if (group.Alpha > 0)
            return;

        SceneObject.SetActive(true);
        ReloadFilters();
        var contentHeight =
            dropdownListContainer.Children.Count(cell => cell.SceneObject.IsActiveSelf) * DropdownMenuCell.Height;
        var viewHeight = MathF.Min(contentHeight, MostCellsInSight * DropdownMenuCell.Height);
        Transform.Height = viewHeight + FrameHeight;
        // The list's own pivot, set where it is built, decides which way it opens from the point.
        Transform.Position = new(CellWorldSpacePos.X, CellWorldSpacePos.Y + verticalModifier, Transform.Position.Z);
        dropdownListContainer.AnchoredPosition = dropdownListContainer.AnchoredPosition with
        {
            Y = DropdownMenuCell.Height * currentSelectedIndex,
        };
        SharedManager.DoFadePanel(SceneObject, 1, FadeSeconds);
    }

    public void HideControlPanel()
    {
        if (SceneObject.IsActiveSelf)
            SharedManager.DoFadePanel(SceneObject, 0, FadeSeconds, zeroHide: true);
    }

    public void ReloadFilters()
    {
        if (numberOfCellsDelegate is null)
            return;

        foreach (var cell in dropdownListContainer.Children)
            cell.SetActive(false);
        dropdownListContainer.DestroyChildren();
        for (var index = 0; index < numberOfCellsDelegate(); index++)
            CreateCell(titleAtIndexDelegate?.Invoke(index), spriteAtIndexDelegate?.Invoke(index), index);
    }

    /// <summary>Drags and the wheel pass through a cell to the list, and a drag never ends as a click.</summary>
    public void CreateCell(string? cellText, SpriteDesign? sprite, int index)
    {
        var cell = dropdownCellTemplate.Create(dropdownListContainer);
        cell.UpdateUI(cellText, sprite);
        if (index == currentSelectedIndex)
            cell.SceneObject.RequireComponent<Image>().Color = SelectedColor;
        cell.SceneObject.GetOrAddComponent<PointerTrigger>()
            .Add(PointerEventKind.Click, () => cellClickedDelegate?.Invoke(index))
            .Add(PointerEventKind.Down, cell.CellPointerDown)
            .Add(PointerEventKind.Up, cell.CellPointerUp);
    }

    protected override void OnStarted()
    {
        group.Alpha = 0;
        SceneObject.SetActive(false);
    }
}
