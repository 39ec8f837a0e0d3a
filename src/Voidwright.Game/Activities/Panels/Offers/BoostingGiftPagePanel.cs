namespace Voidwright.Game;

/// <summary>
/// Turns the strip of boosting gifts a page at a time: a drag of a third of the window or more moves one page, a
/// shorter one springs back, and the strip eases to its page.
/// </summary>
public sealed class BoostingGiftPagePanel : Component, IDragHandler
{
    public static BoostingGiftPagePanel? currentInstance;

    public ScrollView rect = null!;
    public double targethorizontal;
    public readonly List<double> posList = [];
    public bool isDrag = true;
    public float startTime;
    public int curIndex;
    public float startDragX;
    public float endDragX;
    public float speed = 4;
    public float swipeThreshold = 350;

    static BoostingGiftPagePanel() => Runtime.Resetting += () => currentInstance = null;

    private Transform GiftViewport => rect.Viewport;

    protected override void OnCreated() => currentInstance = this;

    protected override void OnDestroyed()
    {
        if (currentInstance == this)
            currentInstance = null;
    }

    protected override void OnEnabled() => swipeThreshold = GiftViewport.Width / 3;

    /// <summary>The pages sit evenly from 0 to 1; a single page sits at 0.</summary>
    public void ResetPost()
    {
        posList.Clear();
        var count = rect.Content.ChildCount;
        for (var index = 0; index < count; index++)
            posList.Add(count > 1 ? Math.Round((double)index / (count - 1), 2, MidpointRounding.ToEven) : 0);
        (targethorizontal, curIndex) = (0, 0);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDrag = true;
        startDragX = pointer.Position.X;
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        (isDrag, startTime, endDragX) = (false, 0, pointer.Position.X);
        if (Math.Abs(startDragX - endDragX) >= swipeThreshold && posList.Count > 0)
        {
            curIndex = startDragX > endDragX ? Math.Min(curIndex + 1, posList.Count - 1) : Math.Max(curIndex - 1, 0);
            targethorizontal = posList[curIndex];
        }
        else if (curIndex < posList.Count)
            targethorizontal = posList[curIndex];
        BoostingGiftPanel.currentInstance?.SelectPage(curIndex);
    }

    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
            return;
        (curIndex, targethorizontal, isDrag, startTime) = (index, posList[index], false, 0);
    }

    protected override void OnFrame()
    {
        if (isDrag)
            return;
        startTime += Time.Delta;
        var x = rect.HorizontalPosition;
        rect.HorizontalPosition = x + Math.Min(1, Math.Max(0, startTime * speed)) * (float)(targethorizontal - x);
    }
}
