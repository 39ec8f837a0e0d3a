/*
 * Feeds the base drop-down one cell per SortType name, attaching both delegates before
 * base.OnStarted so that they are set when it runs.
 */
namespace Voidwright.Game;

/// <summary>The list of the crew's sort orders.</summary>
public sealed class CrewSortTypeFilterDropdownMenu : DropdownMenu
{
    public int NumberOfFilterCells() => Enum.GetNames<SortType>().Length;

    public string TitleAtIndex(int index) => $"{(SortType)index}".Translate();

    protected override void OnStarted()
    {
        numberOfCellsDelegate += NumberOfFilterCells;
        titleAtIndexDelegate += TitleAtIndex;
        base.OnStarted();
    }
}
