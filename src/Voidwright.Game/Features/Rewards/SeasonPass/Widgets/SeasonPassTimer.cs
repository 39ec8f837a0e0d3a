/*
 * Writes the time left in the held season to the label on its own object once a second, and looks
 * for another season when that one has ended.
 */
namespace Voidwright.Game;

/// <summary>The time left in the season, which turns to the next season's when one has begun.</summary>
public sealed class SeasonPassTimer : Component
{
    private SeasonDesign? currentActiveSeason;
    private TextLabel? timerText;
    /// <summary>
    /// Stays set while the last refresh found no season, which keeps Tick from asking again.
    /// </summary>
    private bool refreshing;

    public void RefreshActiveSeason()
    {
        currentActiveSeason = SeasonManager.Instance.CurrentActiveSeasonDesign;
        if (currentActiveSeason is not null)
            refreshing = false;
    }

    protected override void OnStarted()
    {
        timerText = GetComponent<TextLabel>();
        RefreshActiveSeason();
        RunRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            Tick();
            yield return Yielders.Get(1);
        }
    }

    private void Tick()
    {
        var now = SharedManager.CurrentTime();
        if (currentActiveSeason is { } season && season.EndDate > now)
        {
            // The cast drops the fraction: 59.9 seconds left shows as 59.
            timerText?.Text = SharedManager.ConvertTimeToString((int)(season.EndDate - now).TotalSeconds);
            return;
        }
        timerText?.Text = "Expired".Translate();
        if (refreshing)
            return;
        // Set before the refresh, which clears it on finding a season; the other way round it
        // would stay set.
        refreshing = true;
        RefreshActiveSeason();
    }
}
