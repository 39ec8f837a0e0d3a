/*
 * Replays progress from lastPoint to curPoint in a panel that closes itself. ShowMenu reads both
 * values and closes at once if lastPoint had reached no reward; otherwise it fades in and starts
 * Progress. OnProgressUIReady places the track at the old position, then Progress subscribes to
 * the line's events and starts the growth, and OnCardPassThroughDelegate plays the unlock of newly
 * passed cards. SayClosed is reached from both the normal end and OnDestroyed, so the waiting
 * caller is told either way.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Replays the season points earned since the player last looked: the line grows, and the cards passed unlock.</summary>
public sealed class BPProgressTimelineUpdateController : MenuPanel
{
    /// <summary>
    /// How long the panel waits after starting the growth, which leaves time for the unlocks; the
    /// line itself is given ProgressUpdateAnimation.
    /// </summary>
    private const float AnimationDuration = 4;
    private const float ProgressUpdateAnimation = 0.5f;
    private const float CanvasFadeDuration = 0.25f;

    /// <summary>Runs once as the panel goes, at the end of its replay or closed before it; the battle scene waits for it.</summary>
    public Action? OnCloseCallback;

    /// <summary>
    /// When true, the public point values are used as they stand and the player's points are not
    /// cached.
    /// </summary>
    public bool test;
    public int lastPoint;
    public int curPoint = 30;

    [Wired]
    private BPCardScrollViewController bpCardScrollViewController = null!;

    [Wired]
    private CanvasGroup canvasGroup = null!;

    private List<RewardDesign> lastRewardDesigns = [];
    private int _lastActiveRewardIndex;

    public override void ShowMenu()
    {
        base.ShowMenu();
        canvasGroup.Alpha = 0;
        if (!test)
            (lastPoint, curPoint) = (SeasonManager.Instance.GetLastCachedUserPoint(), SeasonManager.PlayerPoints);
        lastRewardDesigns = RewardManager.Instance.GetAllRewardDesignsForPoints(lastPoint);
        // Index of the last reward already reached: three rewards give 2, so card 3 is the first
        // that can unlock in the replay.
        _lastActiveRewardIndex = lastRewardDesigns.Count - 1;
        if (lastRewardDesigns.Count == 0)
        {
            HandleClose();
            return;
        }
        Tweens.Fade(canvasGroup, 1, CanvasFadeDuration).Then(() => RunRoutine(Progress()));
    }

    public void OnProgressUIReady()
    {
        // Also covers a call that comes before ShowMenu has filled the list.
        if (lastRewardDesigns.Count <= 1)
            return;
        bpCardScrollViewController.FoceJumpToDataIndex(_lastActiveRewardIndex, 0.3f);
        bpCardScrollViewController.UpdateProgressTo(lastPoint, false, true, 0);
    }

    public void OnCardPassThroughDelegate(int index)
    {
        // Cards reached before this replay are not unlocked again.
        if (index <= _lastActiveRewardIndex)
            return;
        // The card is disabled first so that the animation has a change to play.
        bpCardScrollViewController.ForceDisableReward(index);
        bpCardScrollViewController.PlayActiveRewardAnimationByIndex(index);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        bpCardScrollViewController.OnProgressUIReady += OnProgressUIReady;
    }

    protected override void OnStarted()
    {
        Transform.Top(0);
        Transform.Bottom(0);
    }

    protected override void OnDestroyed()
    {
        bpCardScrollViewController.OnProgressUIReady -= OnProgressUIReady;
        // Removing a handler that was never added is harmless, as when the panel goes before
        // Progress subscribes.
        bpCardScrollViewController.ProgressRenderer.OnCardPassThroughDelegate -= OnCardPassThroughDelegate;
        SayClosed();
    }

    private void SayClosed()
    {
        var closed = OnCloseCallback;
        // Cleared before the call, so the second route here, or a callback that closes the panel,
        // cannot run it twice.
        OnCloseCallback = null;
        closed?.Invoke();
    }

    private IEnumerator Progress()
    {
        yield return Yielders.Get(0.1f);
        if (lastRewardDesigns.Count > 0)
        {
            // Subscribed just before the growth starts, so events raised while the track was
            // placed at the old points do not reach the handler.
            bpCardScrollViewController.ProgressRenderer.OnCardPassThroughDelegate += OnCardPassThroughDelegate;
            bpCardScrollViewController.UpdateProgressTo(curPoint, true, false, ProgressUpdateAnimation);
            yield return Yielders.Get(AnimationDuration);
            // Stores the points now shown, so the next replay starts from them.
            if (!test)
                SeasonManager.Instance.CacheLatestUserPoint();
        }
        Tweens
            .Fade(canvasGroup, 0, CanvasFadeDuration)
            .Then(() =>
            {
                SayClosed();
                HandleClose();
            });
    }

    [Template("MenuTemplates/BattlePass/BPProgressTimelineUpdatePanel")]
    private void BuildView()
    {
        // The canvas group sits on the whole column, so the title, track and dimmed backdrop fade
        // together.
        MenuScreen(
            this,
            Column(
                    Label("Season Progress", TextStyle.Banner with { Size = 18 }).Centered(),
                    BPCardScrollViewController
                        .Build(out bpCardScrollViewController, skipUpdateProgress: true)
                        .Height(240)
                )
                .Gap(4)
                .Backdrop(Theme.Dimmer)
                .Pad(12)
                .Add(out canvasGroup)
        );
        shouldHideInventory = false;
    }
}
