/*
 * Builds the track, scales it to the height of its container and draws the player's progress for
 * the first time. OnStarted loads the season's rewards and raises _hasStarted, which lets OnFrame
 * begin. Each frame then checks the fit, lays the progress line over the list's content and
 * shrinks cards at the view's edge. The first fit, and each later change of scale, reloads the
 * cards and runs DrawFirstProgress.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// Building the track, fitting it to the screen every frame, and its first drawing of the progress.
public sealed partial class BPCardScrollViewController
{
    /// <summary>
    /// For this long after the start the player cannot scroll and cards are not scaled at the edge.
    /// </summary>
    private const float InputDelaySeconds = 1;
    /// <summary>
    /// Gives the list time to settle after the jump before its first shown index is read.
    /// </summary>
    private const float FirstFillDelay = 0.05f;

    /// <summary>
    /// Scrolling stays off until the delay in OnStarted ends; with no active season that delay is
    /// never started.
    /// </summary>
    protected override void OnCreated()
    {
        scrollRect.Enabled = false;
        _currentSeasonDesign = SeasonManager.Instance.CurrentActiveSeasonDesign;
        _cacheScrollViewRect = recyclingScroller.Transform;
        // The line lies behind the cards, in the same clipped viewport.
        progressBarContainerRect.SetParent(scrollRect.Viewport);
        progressBarContainerRect.SetAsFirstSibling();
    }

    /// <summary>
    /// Each subscription here has its match in OnDisabled. Keep them paired, or a track that is
    /// enabled again would handle each event twice.
    /// </summary>
    protected override void OnEnabled()
    {
        BPSubscriptionPanel.onUserJoinSubscriptionSuccesfully += ONUserJoinSubscriptionSuccesfully;
        ProgressRenderer.OnCardPassThroughDelegate += OnCardPassThroughDelegate;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        BPSubscriptionPanel.onUserJoinSubscriptionSuccesfully -= ONUserJoinSubscriptionSuccesfully;
        ProgressRenderer.OnCardPassThroughDelegate -= OnCardPassThroughDelegate;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Taken before Centralise can move the view, since later centring starts from this
        // position.
        _originalPos = _cacheScrollViewRect.AnchoredPosition;
        _canvasScalerFactor =
            GameController.CurrentSceneController?.GetUICanvas().GetComponent<Canvas>()?.ScaleFactor
            ?? DefaultCanvasScale;
        if (_currentSeasonDesign is { } season)
        {
            // The tween changes nothing and serves only as a timer.
            Tweens
                .Value(this, 0, 1, InputDelaySeconds, _ => { })
                .Then(() =>
                {
                    // The track may have been destroyed during the wait.
                    if (!this.Exists())
                        return;
                    scrollRect.Enabled = true;
                    _offScreenAnimationReady = true;
                });
            // The order of this list is the card index used throughout. Costs should rise along
            // it, because the progress search looks for the last card reached and the first one
            // not reached.
            _data =
            [
                .. RewardManager
                    .Instance.GetAllRewardDesignsForSeason(season.SeasonDesignId)
                    .Select(reward => new BPCardData(reward)),
            ];
        }
        // Set last, because OnFrame and OnRectResized use the position and canvas factor stored
        // above.
        _hasStarted = true;
    }

    protected override void OnFrame()
    {
        if (!_hasStarted)
            return;
        FitToScreen();
        var content = recyclingScroller.Content;
        // With the content's pivot too, or the same position would stand for another place.
        progressBarContainerRect.Pivot = content.Pivot;
        // The line is not part of the list's content, so it copies the content's placement each
        // frame to scroll along with the cards.
        progressBarContainerRect.AnchorMin = content.AnchorMin;
        progressBarContainerRect.AnchorMax = content.AnchorMax;
        progressBarContainerRect.AnchoredPosition = content.AnchoredPosition;
        progressBarContainerRect.Size = content.Size;
        // _cacheContainerRect is set by UpdateProgressTimeline, so edge scaling also waits for the
        // first drawing of the progress.
        if (skipCardOffScreenAnimation || !_offScreenAnimationReady || _cacheContainerRect is null)
            return;
        foreach (var cell in recyclingScroller.ShownCells)
        {
            if (cell is BPCardCellViewController card)
                card.SetContentScale(Uniform(CardScale(card.Transform)));
        }
    }

    /// <summary>
    /// Only centres again; a change of scale is picked up by the next OnFrame.
    /// </summary>
    protected override void OnRectResized()
    {
        if (_hasStarted)
            Centralise();
    }

    /// <summary>
    /// Scales the track down when the container is lower than 267 and never up: a height of 200.25
    /// gives 0.75, a height of 400 gives 1.
    /// </summary>
    private void FitToScreen()
    {
        var s = Math.Min(containerRect.Size.Y / CONTAINER_HEIGHT_THRESHOLD, 1);
        scaleFactor = s;
        // The last factor starts at -1, so the first call always goes on and does the first load.
        if (s == _lastScaleFactor)
            return;
        Centralise();
        _lastScaleFactor = s;
        timeLinePanel.LocalScale = Uniform(s);
        // The panel is drawn smaller, so the view must be wider to reach the same edge. The canvas factor cancels.
        var f = _canvasScalerFactor;
        // With a panel 1200 wide and s = 0.75 this is 400: a view of 1600 drawn at 0.75 covers
        // 1200 again.
        var widening = s < 1 ? timeLinePanel.Size.X * f * (1 - s) / (f * s) : 0;
        _cacheScrollViewRect.Right(-widening);
        _cacheScrollViewRect.Left(0);
        // The reload comes before the progress is drawn, because that routine jumps to a card.
        ReloadData();
        RunRoutine(DrawFirstProgress());
    }

    /// <summary>
    /// Shifts the view by half the spare height, but only from 100 upwards: 120 spare moves it by
    /// 60, 90 leaves it at its original position.
    /// </summary>
    private void Centralise()
    {
        if (skipCentralizeTheView)
            return;
        var room = containerRect.Size.Y - _cacheScrollViewRect.Size.Y;
        _cacheScrollViewRect.AnchoredPosition =
            room >= CentringThreshold ? _originalPos + new Vector2(0, room / 2) : _originalPos;
    }

    /// <summary>
    /// Jumps to the player's place, draws the line at once up to the left of the view, then
    /// animates it to the current points. With fewer than two cards it draws nothing.
    /// </summary>
    private IEnumerator DrawFirstProgress()
    {
        if (_data.Count < 2)
            yield break;
        // In skip mode the line is drawn empty and the listener is told that the track is ready.
        if (skipUpdateProgress)
        {
            UpdateProgressTimeline(_data, 0, false, true, 0);
            OnProgressUIReady?.Invoke();
            yield break;
        }
        var points = SeasonManager.PlayerPoints;
        var reached = RewardManager.Instance.GetAllRewardDesignsForPoints(points).Count;
        if (reached > 0)
        {
            if (SeasonManager.Instance.CurrentActiveSeasonDesign is { } season)
            {
                var total = RewardManager.Instance.SeasonRewardCount(season.SeasonDesignId);
                // With 20 rewards, 10 reached puts index 9 at 0.3 of the view. With 18 reached, 18
                // > 17, so index 16 goes to 0.7, as few cards are left to fill the view after it.
                if (reached > total - 3)
                    FoceJumpToDataIndex(reached - 2, 0.7f);
                else
                    FoceJumpToDataIndex(reached - 1, 0.3f);
            }
            yield return Yielders.Get(FirstFillDelay);
            var first = recyclingScroller.FirstShownIndex;
            // Starts from the cost of the card just before the first shown one, so the animation
            // does not run through cards out of view: first shown 5 starts at the cost of index 4.
            // Below index 2 it starts from 0.
            UpdateProgressTimeline(_data, first >= 2 ? Cost(_data[Math.Max(first - 1, 0)]) : 0, false, true, 0);
        }
        if (points >= 1)
            UpdateProgressTimeline(_data, points, true, false, 0.75f);
        else
            UpdateProgressTimeline(_data, 0, false, true, 0);
    }

    /// <summary>The track for a window, with its list, line and the switches that the window wants.</summary>
    public static View Build(out BPCardScrollViewController track, bool skipUpdateProgress = false)
    {
        // The one parameter sets both switches, so a track that skips its progress also skips the
        // cards' appearance.
        var list = track = new BPCardScrollViewController
        {
            cellTemplate = Templates.Of<BPCardCellViewController>(),
            skipUpdateProgress = skipUpdateProgress,
            skipCardAnimation = skipUpdateProgress,
        };
        var line = BPProgressRenderer.Build(out list.ProgressRenderer).As(out list.progressBarContainerRect);
        var panel = Box(RecycledList(horizontal: true).As(out list.recyclingScroller), line)
            .Named("TimeLinePanel")
            .Span(Vector2.Zero, new Vector2(1, 1))
            .As(out list.timeLinePanel);
        // The outer box is the one measured for the fit and the panel inside is the one scaled, so
        // scaling does not change the measurement. The component is added after the list and line
        // are assigned, since OnCreated uses both.
        return Box(panel).Named("CardPanel").Add(list).As(out list.containerRect);
    }
}
