using System.Collections.Concurrent;

namespace Voidwright.Engine;

/// <summary>
/// The one thread that talks to the toolkit. Orders from the game wait in a queue, which the thread empties before
/// each turn of the toolkit's loop; queuing one wakes the loop, so that the game never waits for the thread.
/// </summary>
internal static class GtkThread
{
    private const int NotStarted = 0;
    private const int Running = 1;
    private const int Failed = 2;

    private static readonly ConcurrentQueue<Action> Orders = new();
    private static readonly Lock Starting = new();
    private static Thread? thread;
    private static volatile int state = NotStarted;

    public static bool HasFailed => state == Failed;

    /// <summary>Queues a step for the thread, starting it first if need be. Where it failed, the step is dropped.</summary>
    public static void Post(Action step)
    {
        if (state == Failed)
            return;
        Orders.Enqueue(step);
        lock (Starting)
        {
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Web pages" };
                thread.Start();
                return;
            }
        }
        GtkNative.g_main_context_wakeup(0);
    }

    private static void Run()
    {
        // The accessibility bridge is not wanted for pages that no one sees, and the game keeps its own number format.
        GtkNative.setenv("NO_AT_BRIDGE", "1", 0);
        GtkNative.gtk_disable_setlocale();
        if (GtkNative.gtk_init_check(0, 0) == 0)
        {
            state = Failed;
            Orders.Clear();
            return;
        }
        state = Running;
        while (true)
        {
            while (Orders.TryDequeue(out var step))
                step();
            // Waits for the toolkit's next event, or for the wake-up of a new order.
            GtkNative.g_main_context_iteration(0, 1);
        }
    }
}
