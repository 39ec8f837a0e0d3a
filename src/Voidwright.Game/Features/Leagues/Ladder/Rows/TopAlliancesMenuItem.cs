namespace Voidwright.Game;

/// <summary>One fleet of the month's leaderboard. During the finals all such rows fade between trophies and score in step.</summary>
public sealed class TopAlliancesMenuItem : TopAlliancesMenuItemBase
{
    private const float FadeSeconds = 3;

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        var stage = syncRoot ? synAlpha : 0;
        trophyPanelCanvasGroup.Alpha = Maths.Clamp01(1 - stage);
        scorePanelCanvasGroup.Alpha = Maths.Clamp01(stage - 2);
    }

    public void SetSyncAnimation()
    {
        if (!IsFinals)
            return;
        scorePanelCanvasGroup.SetActive(true);
        if (syncRoot)
            return;
        syncRoot = true;
        // The tween belongs to the window, since this row may be put aside while others still show.
        Tweens
            .Value(
                (Component?)GetComponentInParent<MenuPanel>() ?? this,
                0,
                FadeSeconds,
                FadeSeconds,
                value => synAlpha = value
            )
            .Looping(TweenLoop.PingPong);
    }

    protected override void OnStarted() => SetSyncAnimation();

    [Template]
    private void BuildView() => BuildRow(Glyph.Star);
}
