namespace Voidwright.Game;

/// <summary>Repeats a request that came to nothing a few times, waiting longer each time.</summary>
public sealed class RetrySchedule
{
    private static readonly int[] Delays = [2, 8, 30];

    private int attempts;
    private Routine? waiting;

    /// <returns>False once the attempts are used up.</returns>
    public bool TryAgain(Component owner, Action request)
    {
        if (attempts == Delays.Length || !owner.IsActiveAndEnabled)
            return false;
        waiting = owner.RunAfter(Delays[attempts++], request);
        return true;
    }

    public void Reset()
    {
        waiting?.Stop();
        (attempts, waiting) = (0, null);
    }
}
