using Voidwright.Game;

namespace QuillEngine;

/// <summary>A list with one cell for each element. Cells that are left over are switched off and used again later.</summary>
public class BasicScrollPanelController<T> : BaseScrollPanelController<T>
{
    /// <summary>Its root carries a <see cref="BaseScrollCellController{T}"/>.</summary>
    [Wired]
    public Template cellTemplate = null!;

    [Wired]
    public SceneObject contentContainer = null!;

    public readonly List<SceneObject> allCells = [];

    public override void ReloadCells(List<T> elements)
    {
        HideExtraCells(elements.Count);
        foreach (var (index, element) in elements.Index())
        {
            var view = index < allCells.Count ? allCells[index] : NewCell();
            view.SetActive(true);
            OnCellUpdated(view, element);
            var cell = view.RequireComponent<BaseScrollCellController<T>>();
            (cell.ClickedDelegate, cell.interactable) = (CellClicked, true);
            cell.UpdateCell(element, index);
        }
    }

    /// <summary>Runs in a reload, just before the cell is given its element.</summary>
    public virtual void OnCellUpdated(SceneObject cell, T element) { }

    /// <summary>Shows one more element without a reload. Null when the filter refuses it.</summary>
    /// <param name="shouldRecycle">Whether the last cell that is switched off serves, in place of a new one.</param>
    public virtual SceneObject? AddCell(T element, bool checkFilters = true, bool shouldRecycle = false)
    {
        if (checkFilters && !CheckFilter(element))
            return null;

        var view = (shouldRecycle ? allCells.FindLast(spare => !spare.IsActiveSelf) : null) ?? NewCell();
        var cell = view.RequireComponent<BaseScrollCellController<T>>();
        cell.UpdateCell(element, allCells.Count - 1);
        view.SetActive(true);
        cell.ClickedDelegate = CellClicked;
        return view;
    }

    public void ClearAllCells()
    {
        contentContainer.Transform.DestroyChildren();
        allCells.Clear();
    }

    public void HideAllCells() => HideExtraCells(0);

    public void HideExtraCells(int visibleCount)
    {
        foreach (var cell in allCells.Skip(visibleCount))
            cell.SetActive(false);
    }

    private SceneObject NewCell()
    {
        var cell = cellTemplate.Create(contentContainer.Transform);
        allCells.Add(cell);
        return cell;
    }
}
