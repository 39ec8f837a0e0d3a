using System.Net;

namespace Voidwright.Engine;

/// <summary>What all connections share: the proxy, and a count of exchanges in flight for a virtual clock to wait on.</summary>
public static class Network
{
    private static readonly object gate = new();
    private static int inFlight;

    /// <summary>The system's proxy, which is never used to reach this machine.</summary>
    public static IWebProxy Proxy { get; } = new ProxyExceptForLoopback();

    public static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Counts one exchange as in flight until the result is disposed of.</summary>
    public static IDisposable BeginExchange() => new Exchange();

    /// <summary>Blocks until at most so many exchanges are in flight. False when that takes too long in real time.</summary>
    public static bool WaitUntilIdle(TimeSpan patience, int except = 0)
    {
        lock (gate)
        {
            while (inFlight > except)
            {
                if (!Monitor.Wait(gate, patience))
                    return false;
            }
            return true;
        }
    }

    private static void Count(int change)
    {
        lock (gate)
        {
            inFlight += change;
            Monitor.PulseAll(gate);
        }
    }

    private sealed class Exchange : IDisposable
    {
        private int ended;

        public Exchange() => Count(1);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                Count(-1);
        }
    }

    private sealed class ProxyExceptForLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
