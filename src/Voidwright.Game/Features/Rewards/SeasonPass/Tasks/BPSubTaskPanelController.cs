namespace Voidwright.Game;

/// <summary>
/// The tasks page of the season pass: one strip that scrolls sideways, today's tasks and then the season's, and the
/// time to the next day. The strip is itself the page's scroll view's content and its own scroll view, which scrolls
/// the season grid and hands the page the drags that move the strip.
/// </summary>
public sealed partial class BPSubTaskPanelController : Component
{
    /// <summary>
    /// The strip is at its end, with the daily list out of sight: it travels the daily list's width, and within its
    /// last unit counts as there, so that a strip brought almost to its end is not left short of it.
    /// </summary>
    private const float StripAtItsEnd = -225;

    private const float LayoutDelay = 0.1f;

    [Wired]
    public ScrollView mainScroller = null!;

    [Wired]
    public Transform mainScrollerRect = null!;

    [Wired]
    public ScrollView subScroller = null!;

    [Wired]
    public Transform subScrollerRect = null!;

    [Wired]
    public Transform dailyTaskContainerRect = null!;

    [Wired]
    public Transform seasonTaskContainerRect = null!;

    [Wired]
    public BPSeasonDailyBasicViewController dailyTaskBasicViewController = null!;

    [Wired]
    public BPSeasonTaskGridViewController challengeTaskGridViewController = null!;

    [Wired]
    public BPDailyTaskRefreshTimer refreshTimer = null!;

    /// <summary>
    /// Set when a drag at the strip's end is first handed to the page, and cleared when the grid keeps one to itself
    /// there; the end of a drag leaves it as it stands.
    /// </summary>
    public bool drag { get; private set; }

    public void UpdateSeasonDailyTask() => dailyTaskBasicViewController.RefreshDailyTask();

    public void UpdateSeasonChallengeTask() => challengeTaskGridViewController.RefreshChallengeTask();

    public void CloseButtonClick() => SceneObject.Destroy();

    protected override void OnCreated() => refreshTimer.subtaskPanelController = this;

    protected override void OnStarted()
    {
        var strip = subScroller.SceneObject;
        SharedManager.SetEventTrigger(strip, PointerEventKind.BeginDrag, mainScroller.OnBeginDrag);
        SharedManager.SetEventTrigger(strip, PointerEventKind.Drag, HandOverDrag);
        SharedManager.SetEventTrigger(strip, PointerEventKind.EndDrag, mainScroller.OnEndDrag);
        RunRoutine(LayOut());
    }

    /// <summary>
    /// The strip's scroll view, which is the strip, reaches past the page by the daily list's width, and the season's
    /// part starts after the daily list.
    /// </summary>
    private IEnumerator LayOut()
    {
        yield return Yielders.Get(LayoutDelay);
        var width = dailyTaskContainerRect.Rect.Width;
        subScroller.Transform.Right(-width);
        seasonTaskContainerRect.Left(dailyTaskContainerRect.SizeDelta.X).Right(0);
    }

    private void HandOverDrag(PointerEvent pointer)
    {
        // Rounded, so that a strip brought to its end reads as there however its position was summed.
        var strip = MathF.Round(mainScrollerRect.OffsetMin.X, 2);
        var grid = subScrollerRect.OffsetMin.X;
        if (strip <= StripAtItsEnd && grid >= 0)
        {
            // The strip starts its share of the drag from here, not from where the grid's began.
            if (!drag)
            {
                drag = true;
                mainScroller.OnBeginDrag(pointer);
            }
            mainScroller.OnDrag(pointer);
        }
        // At the end a grid that has left its start keeps the drag to itself.
        else if (strip <= StripAtItsEnd)
            drag = false;
        else
            mainScroller.OnDrag(pointer);
    }
}
