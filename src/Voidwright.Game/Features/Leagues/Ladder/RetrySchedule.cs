namespace Voidwright.Game;

/// <summary>
/// Repeats a request that came to nothing for as long as its owner is shown, waiting longer each time up to the
/// longest pause.
/// </summary>
public sealed class RetrySchedule
{
    // Paced, because a server that refuses or cannot be reached would otherwise be asked again the moment each
    // answer came back, for as long as the window stays open.
    private static readonly int[] Delays = [2, 8, 30];

    private int attempts;
    private Routine? waiting;

    /// <returns>False when the owner is no longer shown, so nothing was scheduled.</returns>
    public bool TryAgain(Component owner, Action request)
    {
        if (!owner.IsActiveAndEnabled)
            return false;
        var seconds = Delays[Math.Min(attempts, Delays.Length - 1)];
        attempts = Math.Min(attempts + 1, Delays.Length);
        waiting = owner.RunAfter(seconds, request);
        return true;
    }

    public void Reset()
    {
        waiting?.Stop();
        (attempts, waiting) = (0, null);
    }
}
