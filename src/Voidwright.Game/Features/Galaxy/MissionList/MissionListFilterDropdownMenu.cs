namespace Voidwright.Game;

/// <summary>The choice of what the galaxy map's list shows.</summary>
public sealed class MissionListFilterDropdownMenu : DropdownMenu
{
    public MissionListFilterDropdownMenu() =>
        (numberOfCellsDelegate, titleAtIndexDelegate) = (NumberOfFilterCells, TitleAtIndex);

    public static int NumberOfFilterCells() => Enum.GetValues<MissionListType>().Length;

    public static string TitleAtIndex(int index) =>
        (
            (MissionListType)index == MissionListType.StarSystems ? "Known Systems" : $"{(MissionListType)index}"
        ).Translate();
}
