using Voidwright.Game;

namespace QuillEngine;

/// <summary>A list whose cells are sorted into sections, each with a header and a container of its own.</summary>
public class SectionScrollPanelController<T> : BasicScrollPanelController<T>
{
    [Wired]
    public ListHeaderControllerBase listHeaderController = null!;

    /// <summary>Its root carries a grid or a column.</summary>
    [Wired]
    public Template sectionContainerTemplate = null!;

    public HeaderType headerType;

    // Where these are zero, the container keeps its own.
    public Padding padding;
    public Vector2 space;

    public readonly List<SceneObject> sectionContainers = [];

    public bool IsPaddingChanged => padding != default;

    public override void ReloadCells(List<T> elements)
    {
        ClearAllCells();
        listHeaderController.ClearHeaders();
        sectionContainers.Clear();
        for (var section = 0; section < NumberOfSections(); section++)
        {
            listHeaderController.AddHeader(
                -1,
                section,
                HeaderTitleAtSectionIndex(section),
                null,
                headerType,
                ExtraActionForEachHeader
            );
            sectionContainers.Add(NewContainer());
        }

        foreach (var element in elements)
            AddCell(element, checkFilters: false, shouldRecycle: true)
                ?.Transform.SetParent(sectionContainers[SectionIndexForModel(element)].Transform);
    }

    public virtual int NumberOfSections() => 0;

    public virtual string HeaderTitleAtSectionIndex(int index) => "";

    public virtual int SectionIndexForModel(T element) => 0;

    public virtual void ExtraActionForEachHeader(ListHeader header, int index) { }

    public virtual Vector2 CellSize() => new(92, 132.5f);

    /// <summary>The container of that section, for a cell that stands for no element; null past the last.</summary>
    public virtual SceneObject? AddExtraCellForSectionContainer(int index) =>
        sectionContainers.ElementAtOrDefault(index);

    private SceneObject NewContainer()
    {
        var container = sectionContainerTemplate.Create(contentContainer.Transform);
        var (grid, column) = (container.GetComponent<GridLayoutGroup>(), container.GetComponent<VerticalLayoutGroup>());
        grid?.CellSize = CellSize();
        if (IsPaddingChanged)
            (grid ?? (LayoutGroup?)column)?.Padding = padding;
        if (space != Vector2.Zero)
        {
            grid?.Spacing = space;
            column?.Spacing = space.X;
        }
        return container;
    }
}
