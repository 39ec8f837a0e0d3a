/*
 * Feeds the season's rewards to a recycling list of cards and turns points into a place on the
 * progress line. UpdateProgressTimeline finds the cards on either side of the points and passes
 * the renderer a count and a fraction. As the line moves, the renderer reports each card passed to
 * OnCardPassThroughDelegate, which plays that card's effects. Cards are addressed by their index
 * in _data, and calls for an index without a card cell do nothing. During a rush, _rushCompletion
 * makes passed cards play their unlock too.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>The season's reward cards along a scrolling track, with the progress line under them filled to the player's points.</summary>
public sealed partial class BPCardScrollViewController
    : RecyclingScrollPanelController<BPCardData>,
        IScrollPanelDataSource<BPCardData>
{
    /// <summary>
    /// Length of one cell along the track. The card's frame is 108 wide, which leaves 16 between
    /// neighbours.
    /// </summary>
    public const float CARD_SIZE = 124;
    public const float CARD_SIZE_HALF = 62;
    /// <summary>
    /// Container height from which the track is drawn at full size.
    /// </summary>
    private const float CONTAINER_HEIGHT_THRESHOLD = 267;
    private const float CentringThreshold = 100;
    private const float DefaultCanvasScale = 2;

    /// <summary>
    /// Handed to each card, inverted, as hasAppearanceAnimation.
    /// </summary>
    public bool skipCardAnimation;
    /// <summary>
    /// Turns off the scaling of cards at the view's edge in OnFrame.
    /// </summary>
    public bool skipCardOffScreenAnimation;
    /// <summary>
    /// The first drawing leaves the line empty, and passed cards are ignored except during a rush.
    /// </summary>
    public bool skipUpdateProgress;
    public bool skipCentralizeTheView;

    /// <summary>Raised when the track has drawn its first progress in the skip mode.</summary>
    public event Action? OnProgressUIReady;

    [Wired]
    public Transform timeLinePanel = null!;

    [Wired]
    public Transform containerRect = null!;

    [Wired]
    public Transform progressBarContainerRect = null!;

    [Wired]
    public BPProgressRenderer ProgressRenderer = null!;

    private List<BPCardData> _data = [];
    private SeasonDesign? _currentSeasonDesign;
    private float scaleFactor = 1;
    /// <summary>
    /// Starts at a value no real fit gives, so the first FitToScreen always runs through.
    /// </summary>
    private float _lastScaleFactor = -1;
    private float _canvasScalerFactor = DefaultCanvasScale;
    private Vector2 _originalPos;
    private Transform _cacheScrollViewRect = null!;
    /// <summary>
    /// Null until progress is first drawn; OnFrame takes that as the sign that cards may be scaled.
    /// </summary>
    private Transform? _cacheContainerRect;
    private bool _offScreenAnimationReady;
    /// <summary>
    /// True from the start of RushToNextTierCompletion until its timer ends.
    /// </summary>
    private bool _rushCompletion;
    private bool _hasStarted;

    /// <summary>
    /// The track is its own data source: the base panel asks it for data and cell sizes.
    /// </summary>
    public BPCardScrollViewController() => dataSource = this;

    public float ScaleFactor => scaleFactor;
    public IReadOnlyList<BPCardData> Cards => _data;
    private ScrollView scrollRect => recyclingScroller.ScrollView;

    public List<BPCardData> GetData(BaseScrollPanelController<BPCardData> panel) => _data;

    public override float GetCellViewSize(RecyclingList scroller, int dataIndex) => CARD_SIZE;

    /// <summary>
    /// The base supplies the cell; this adds the link back to the track, again on each request
    /// because cells are reused.
    /// </summary>
    public override RecyclingCell? GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        var cell = base.GetCellView(scroller, dataIndex, cellIndex);
        if (cell is BPCardCellViewController card)
            (card.scroller, card.hasAppearanceAnimation) = (this, !skipCardAnimation);
        return cell;
    }

    /// <summary>
    /// Without reload the new list is stored but the shown cards stay as they are. The progress
    /// line is not redrawn in either case.
    /// </summary>
    public void UpdateData(List<BPCardData> cardDatas, bool reload)
    {
        _data = cardDatas;
        if (reload)
            ReloadData();
    }

    public void UpdateProgressTo(float toPoint, bool animate, bool startFromZero, float duration) =>
        UpdateProgressTimeline(_data, toPoint, animate, startFromZero, duration);

    /// <summary>
    /// With costs 100, 200 and 400 and 250 points, last is 1 and next is 2, so the renderer gets 2
    /// cards reached, offset 50 and ratio 50 / 200 = 0.25.
    /// </summary>
    public void UpdateProgressTimeline(
        List<BPCardData> cardDatas,
        float userBpPoint,
        bool animation,
        bool startFromZero,
        float duration
    )
    {
        progressBarContainerRect.SetActive(true);
        ProgressRenderer.UpdateUI(cardDatas.Count);
        var last = cardDatas.FindLastIndex(card => userBpPoint >= Cost(card));
        var next = cardDatas.FindIndex(card => userBpPoint < Cost(card));
        // Before the first card the points are measured from 0: 60 of 100 gives 60 and 0.6. With
        // every card reached, or no cards at all, there is no next cost and both values are 0.
        // Between two cards the divisor is above 0, since next costs more than the points and last
        // does not.
        var (offset, ratio) = (last, next) switch
        {
            (-1, >= 0) => (userBpPoint, userBpPoint / Cost(cardDatas[next])),
            (>= 0, >= 0) => (
                userBpPoint - Cost(cardDatas[last]),
                (userBpPoint - Cost(cardDatas[last])) / (Cost(cardDatas[next]) - Cost(cardDatas[last]))
            ),
            _ => (0f, 0f),
        };
        ProgressRenderer.SetProgressPercent01(last + 1, offset, ratio, animation, startFromZero, duration);
        _cacheContainerRect = recyclingScroller.Content;
    }

    /// <param name="offset">Where the card then stands in the view, from 0 at its start to 1 at its end.</param>
    public void FoceJumpToDataIndex(int index, float offset) =>
        recyclingScroller.JumpTo(Math.Max(index, 0), offset, 0, seconds: 0);

    /// <summary>
    /// Null when the list has no card cell for the index, so callers must check.
    /// </summary>
    public BPCardCellViewController? GetCellViewAtDataIndex(int index) =>
        recyclingScroller.CellAt(index) as BPCardCellViewController;

    public void PlayActiveRewardAnimationByIndex(int index)
    {
        if (GetCellViewAtDataIndex(index) is not { } card)
            return;
        card.PlayUnlockAnimation();
        card.PlayUnlockPointEffect();
    }

    public void ForceDisableReward(int index) => GetCellViewAtDataIndex(index)?.ForceStateToLockState();

    /// <summary>The scale a card comes in at: smaller for the last one in view, which stands past the view's edge.</summary>
    public Vector3 GetInitialScale(BPCardCellViewController cellView) =>
        recyclingScroller.ShownCells.Count > 0 && recyclingScroller.ShownCells[^1] == cellView
            ? Uniform(CardScale(cellView.Transform))
            : Vector3.One;

    /// <summary>
    /// Expects the player's points to be raised already, since it fills the line to their current
    /// value.
    /// </summary>
    public void RushToNextTierCompletion(int unlockCardIndex)
    {
        // Set before the line moves, because the cards it passes check this flag.
        _rushCompletion = true;
        UpdateProgressTimeline(_data, SeasonManager.PlayerPoints, true, false, 1);
        BPPanelController.instance.OrNull()?.BlockTouchUIContainer(true);
        // A timer of 1.5 s, longer than the 1 s fill, so the line has arrived before the next card
        // is redrawn and touch returns.
        Tweens
            .Value(this, 0, 1, 1.5f, _ => { })
            .Then(() =>
            {
                if (
                    this.Exists()
                    && GetCellViewAtDataIndex(unlockCardIndex + 1) is { } next
                    && next.SceneObject.IsActiveInHierarchy
                )
                {
                    next.UpdateUI();
                    BPPanelController.instance.OrNull()?.StartBloomEffect();
                }
                // Runs whether or not the next card was found, so touch is not left blocked.
                BPPanelController.instance.OrNull()?.BlockTouchUIContainer(false);
                _rushCompletion = false;
            });
    }

    /// <summary>
    /// Passing a card sparks its star; the full unlock animation is kept for a rush.
    /// </summary>
    public void OnCardPassThroughDelegate(int bpCardIndex)
    {
        if (skipUpdateProgress && !_rushCompletion)
            return;
        if (GetCellViewAtDataIndex(bpCardIndex) is not { } card)
            return;
        card.PlayUnlockPointEffect();
        if (_rushCompletion)
            card.PlayUnlockAnimation();
    }

    /// <summary>
    /// Rebinding the cards makes them read the VIP state again for the lock icon and glow.
    /// </summary>
    public void ONUserJoinSubscriptionSuccesfully() => ReloadData();

    private static Vector3 Uniform(float scale) => new(scale, scale, scale);

    private static float Cost(BPCardData card) => SeasonManager.Instance.GetPoint(card.RewardDesign);

    /// <summary>k: 1 well inside the view, falling to half as the card passes the view's end.</summary>
    private float CardScale(Transform card)
    {
        var view = _cacheScrollViewRect.Size.X;
        var content = Math.Abs(recyclingScroller.Content.AnchoredPosition.X);
        // With a view of 1000, no scroll and scale 1, a card centred at 938 just fits and gives
        // 124 / 124 = 1. At 969 it gives 0.75, and at 1000, half out, 0.5, which is also the floor
        // beyond that.
        var k = (view - (card.AnchoredPosition.X - content - CARD_SIZE_HALF * scaleFactor)) / (scaleFactor * CARD_SIZE);
        return Math.Clamp(k, 0.5f, 1);
    }
}
