using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class DropdownMenu
{
    /// <summary>The point of a list that stands at the place it opens at, unless its owner gives another.</summary>
    private static readonly Vector2 HangsFromTop = new(0.5f, 1);

    /// <summary>The pivot for a list whose button lies low on the screen: it opens upwards.</summary>
    public static readonly Vector2 StandsOnBottom = new(0.5f, 0);

    /// <summary>
    /// Builds any kind of this list. Put it last in its window, so that it lies on top, and leave it active. The pivot
    /// is the list's point that stands where it opens: by default its top middle, so that it hangs down from there.
    /// </summary>
    public static View Build<T>(out T menu, float width = 80, Vector2? pivot = null)
        where T : DropdownMenu, new()
    {
        menu = new() { dropdownCellTemplate = Templates.Of<DropdownMenuCell>() };
        var view = ScrollList()
            .Named(typeof(T).Name)
            .Skin("FieldFocused")
            .Gap(0)
            .Size(width, DropdownMenuCell.Height)
            .At(TextAlignment.Center)
            .ContentAs(out menu.dropdownListContainer)
            .Add(menu.group = new() { Alpha = 0 })
            .Add(menu);
        view.Transform.Pivot = pivot ?? HangsFromTop;
        return view;
    }
}
