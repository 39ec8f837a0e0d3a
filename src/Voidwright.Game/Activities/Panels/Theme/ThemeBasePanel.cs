namespace Voidwright.Game;

/// <summary>A page that counts down to the next China midnight, for a page of the festival that needs one.</summary>
public class ThemeBasePanel : Component
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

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
        var now = ActivityManager.Instance.BeiJingTime;
        return remainingTime = Math.Max(0, (int)((now + OneDay).Date - now).TotalSeconds);
    }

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
