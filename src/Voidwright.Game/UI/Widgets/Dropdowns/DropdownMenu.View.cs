using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class DropdownMenu
{
    /// <summary>Builds any kind of this list. Put it last in its window, so that it lies on top, and leave it active.</summary>
    public static View Build<T>(out T menu, float width = 80)
        where T : DropdownMenu, new()
    {
        menu = new() { dropdownCellTemplate = Templates.Of<DropdownMenuCell>() };
        return ScrollList()
            .Named(typeof(T).Name)
            .Skin("FieldFocused")
            .Gap(0)
            .Size(width, DropdownMenuCell.Height)
            .At(TextAlignment.Center)
            .ContentAs(out menu.dropdownListContainer)
            .Add(menu.group = new() { Alpha = 0 })
            .Add(menu);
    }
}
