/*
 * Offers the names of one of three enums as the entries of the drop-down list. An opening stores
 * the filter type, and the base class then rebuilds the cells through the two delegates joined at
 * the start, which read the names for that type.
 */
namespace Voidwright.Game;

/// <summary>The list of the crew's sort orders, the item filters or the room filters, as each opening asks.</summary>
public sealed class InventoryFilterDropdownMenu : DropdownMenu
{
    public InventoryFilterType currentFilterType { get; set; }

    /// <summary>
    /// Declaration order is also number order in these enums, so a cell's index equals the enum's
    /// value: for items, index 1 is EQP.
    /// </summary>
    private string[] Titles =>
        currentFilterType switch
        {
            InventoryFilterType.Character => Enum.GetNames<SortType>(),
            InventoryFilterType.Item => Enum.GetNames<ItemFilter>(),
            InventoryFilterType.Room => Enum.GetNames<RoomFilter>(),
            _ => [],
        };

    public void OpenPanel(
        InventoryFilterType filterType,
        Vector3 CellWorldSpacePos,
        Rect CellSize,
        int currentSelectedIndex,
        float verticalModifier = 0
    )
    {
        // Set before the base call, because that call refills the list and asks for the count and
        // titles.
        currentFilterType = filterType;
        OpenPanel(CellWorldSpacePos, CellSize, currentSelectedIndex, verticalModifier);
    }

    public int NumberOfFilterCells() => Titles.Length;

    public string TitleAtIndex(int index) => Titles.ElementAtOrDefault(index)?.Translate() ?? "";

    protected override void OnStarted()
    {
        numberOfCellsDelegate += NumberOfFilterCells;
        titleAtIndexDelegate += TitleAtIndex;
        base.OnStarted();
    }
}
