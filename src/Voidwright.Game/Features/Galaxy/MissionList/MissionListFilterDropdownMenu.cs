namespace Voidwright.Game;

/// <summary>The choice of what the galaxy map's list shows.</summary>
public sealed class MissionListFilterDropdownMenu : DropdownMenu
{
    public MissionListFilterDropdownMenu() =>
        (numberOfCellsDelegate, titleAtIndexDelegate) = (NumberOfFilterCells, TitleAtIndex);

    /// <summary>The map's filter button shows and hides the list itself, so a list already open is built again rather than closed.</summary>
    public override void OpenPanel(
        Vector3 CellWorldSpacePos,
        Rect CellRect,
        int currentSelectedIndex,
        float verticalModifier = 0
    )
    {
        if (group.Alpha >= 1)
            group.Alpha = 0;
        base.OpenPanel(CellWorldSpacePos, CellRect, currentSelectedIndex, verticalModifier);
    }

    public static int NumberOfFilterCells() => Enum.GetValues<MissionListType>().Length;

    public static string TitleAtIndex(int index) =>
        (
            (MissionListType)index == MissionListType.StarSystems ? "Known Systems" : $"{(MissionListType)index}"
        ).Translate();
}
