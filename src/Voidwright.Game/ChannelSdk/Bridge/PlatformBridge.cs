namespace Voidwright.Game;

/// <summary>Holds the bridge that the host has supplied. A desktop has none, and there every call fails.</summary>
public static class PlatformBridge
{
    static PlatformBridge() => Runtime.Resetting += () => Current = new Absent();

    public static IPlatformBridge Current { get; set; } = new Absent();

    /// <summary>Makes a call whose failure is only logged, and then gives null.</summary>
    public static object? TryCall(this IBridgeObject target, string method, params object?[] arguments)
    {
        object? answer = null;
        Log.Guard(() => answer = target.Call(method, arguments));
        return answer;
    }

    private sealed class Absent : IPlatformBridge, IBridgeObject
    {
        public IBridgeObject CurrentActivity => this;

        public IBridgeObject Create(string className) => this;

        public object? Call(string method, params object?[] arguments) =>
            throw new PlatformNotSupportedException($"There is no channel here to call \"{method}\" on.");
    }
}
