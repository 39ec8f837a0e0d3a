namespace Voidwright.Game;

/// <summary>A scroll view that comes to rest on one cell of its content's grid, turning once a third of the next is in view.</summary>
public class PageViewScript : ScrollView
{
    private const float SnapSeconds = 0.15f;

    /// <summary>Told each page that comes into view.</summary>
    public Action<int>? onPageViewChangedDelegate;

    /// <summary>Told the page that the view sets off towards.</summary>
    public Action<int>? onPagePosStartChangeDelegate;

    /// <summary>Runs when the view has come to rest.</summary>
    public Action? OnEndDragDelegate;

    private float beginStartPosX;

    public PageViewScript() => (Horizontal, Vertical) = (true, false);

    /// <summary>Counted from 0.</summary>
    public int currentPageIndex { get; private set; }

    private Transform Pages => Content ?? throw new InvalidOperationException($"{SceneObject} has no content.");
    private GridLayoutGroup gridLayout => Pages.SceneObject.RequireComponent<GridLayoutGroup>();

    public int ComputeCurrentPageIndex()
    {
        var (x, width) = (Pages.AnchoredPosition.X, gridLayout.CellSize.X);
        if (width <= 0)
            return 0;

        var passed = (int)MathF.Abs(x / width);
        var turningPoint = width * passed + (x <= beginStartPosX ? width / 3 : width - width / 3);
        return Math.Clamp(-x > turningPoint ? passed + 1 : passed, 0, Math.Max(0, Pages.Children.Count - 1));
    }

    public int ComputeCurrentPageNumber() => ComputeCurrentPageIndex() + 1;

    /// <param name="page">Counted from 1.</param>
    public void ScrollToPage(int page, bool animate, float duration = SnapSeconds)
    {
        SettleOn(page - 1, animate ? duration : null);
        OnPageViewChanged();
    }

    public void OnPageViewChanged() => onPageViewChangedDelegate?.Invoke(currentPageIndex);

    public void OnPagePosStartChange() => onPagePosStartChangeDelegate?.Invoke(currentPageIndex);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        Tweens.Stop(Pages.SceneObject, TweenKind.Position);
        base.OnBeginDrag(pointer);
        beginStartPosX = Pages.AnchoredPosition.X;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (ComputeCurrentPageIndex() is var page && page == currentPageIndex)
            return;

        currentPageIndex = page;
        OnPageViewChanged();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        SettleOn(ComputeCurrentPageIndex(), SnapSeconds);
    }

    protected override void OnDestroyed()
    {
        // Whoever listened may be gone with the view, and must not be kept alive by it.
        (onPageViewChangedDelegate, onPagePosStartChangeDelegate, OnEndDragDelegate) = (null, null, null);
        base.OnDestroyed();
    }

    private void SettleOn(int pageIndex, float? seconds)
    {
        currentPageIndex = pageIndex;
        OnPagePosStartChange();
        StopMovement();

        var place = Pages.AnchoredPosition with { X = -(gridLayout.CellSize.X + gridLayout.Spacing.X) * pageIndex };
        if (seconds is null)
        {
            Pages.AnchoredPosition = place;
            Rest();
        }
        else
        {
            Tweens.AnchoredPosition(Pages, place, seconds.Value).Then(Rest);
        }
    }

    private void Rest()
    {
        OnEndDragDelegate?.Invoke();
        StopMovement();
    }
}
