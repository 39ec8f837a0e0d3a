using Voidwright.Game;

namespace Voidwright.Desktop;

/// <summary>
/// Passes the local server's notices to the log as warnings. Those of its start, such as a world taken from its last
/// good copy, come before the log is open, and wait for it.
/// </summary>
internal sealed class ServerNotices
{
    private readonly Lock gate = new();
    private List<string>? waiting = [];

    public void Tell(string notice)
    {
        lock (gate)
        {
            if (waiting is not null)
            {
                waiting.Add(notice);
                return;
            }
        }
        Log.Warning(notice);
    }

    /// <summary>Logs what waited, and from now on each notice as it comes.</summary>
    public void BeginLogging()
    {
        List<string> early;
        lock (gate)
            (early, waiting) = (waiting ?? [], null);
        early.ForEach(Log.Warning);
    }
}
