namespace Voidwright.Game;

/// <summary>The queue through which other threads hand work to the main thread, which empties it once a frame.</summary>
public sealed class ThreadHelper : SingletonManager<ThreadHelper>
{
    private static readonly Queue<Action> actions = new();

    /// <summary>Any thread may call this.</summary>
    public static void SendToMainThread(Action action)
    {
        lock (actions)
            actions.Enqueue(action);
    }

    /// <summary>Runs the action on a new thread. It counts as in flight, so that a virtual clock waits for it.</summary>
    public static void InvokeActionAsync(Action action)
    {
        var work = Network.BeginExchange();
        new Thread(() =>
        {
            using (work)
                Log.Guard(action);
        })
        {
            IsBackground = true,
        }.Start();
    }

    protected override void OnFrame()
    {
        lock (actions)
        {
            while (actions.TryDequeue(out var action))
                action();
        }
    }

    protected override void onDestroySingleton()
    {
        lock (actions)
            actions.Clear();
    }
}
