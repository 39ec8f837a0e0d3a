/*
 * Runs a single routine that rewrites timerText once a second until Beijing midnight.
 * StartSaleTimer replaces a routine already running, and StopTimer or HandleClose ends it.
 */
namespace Voidwright.Game;

/// <summary>A page that counts down to the next China midnight, for a page of the festival that needs one.</summary>
public class ThemeBasePanel : Component
{
    public TextLabel? timerText;
    public bool isNeedReOpen;

    private Routine? timerRoutine;

    public virtual void InitPanel() { }

    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();

    public int GetCurrentTime(out int remainingTime)
    {
        return remainingTime = ActivityManager.Instance.SecondsToBeijingMidnight;
    }

    /// <summary>
    /// Reads the clock again on each turn, so delays don't add up. At 0 it only stops and closes
    /// nothing; without a timerText it counts on but shows nothing.
    /// </summary>
    private IEnumerator SaleTimer()
    {
        var wait = Yielders.Get(1);
        for (var left = GetCurrentTime(out _); left > 0; left = GetCurrentTime(out _))
        {
            timerText?.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true)
            );
            yield return wait;
        }
        StopTimer();
    }
}
