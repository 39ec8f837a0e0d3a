namespace Voidwright.Game;

/// <summary>One page dot of a <see cref="PagedMenuPanel"/>.</summary>
public sealed class PageButton : Component
{
    public int pageIndex = -1;

    /// <summary>Given the page's position and whether to animate the turn.</summary>
    public Action<int, bool>? clickAction;

    /// <summary>The id of the news item on the page.</summary>
    public int ItemId { get; set; }

    public void PageClicked() => clickAction?.Invoke(pageIndex, true);

    [Template]
    private void BuildView() => Kit.Root(this).Size(8).Add(new Image { KeepsAspect = true }).OnClick(PageClicked);
}
