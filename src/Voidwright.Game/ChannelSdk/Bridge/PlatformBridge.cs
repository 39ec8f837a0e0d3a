namespace Voidwright.Game;

/// <summary>
/// Holds the bridge that the host has supplied. A desktop has none: there the application's own side is one without the
/// messenger channel, and every other call fails.
/// </summary>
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

    private sealed class Absent : IPlatformBridge
    {
        public IBridgeObject CurrentActivity { get; } = new WithoutMessenger();

        public IBridgeObject Create(string className) => Nowhere.Instance;
    }

    /// <summary>
    /// The application's side as it is where no messenger channel was installed. It takes what the older messenger
    /// bridge asks of it and supports none of it: a login or a payment asked for goes nowhere, so no answer follows, and
    /// every question of support is answered no. Any other call fails, as nothing else is here.
    /// </summary>
    private sealed class WithoutMessenger : IBridgeObject
    {
        private static readonly HashSet<string> Taken =
        [
            "login",
            "setAuthResult",
            "loginCustom",
            "switchLogin",
            "logout",
            "showAccountCenter",
            "showFloatingWindow",
            "submitExtraData",
            "exit",
            "pay",
            "share",
        ];

        private static readonly HashSet<string> Questions =
        [
            "isSupportExit",
            "isSupportAccountCenter",
            "isSupportShowFloatingWindow",
            "isSupportLogout",
            "isSupportLogoutConfirm",
            "isSupportShare",
        ];

        public object? Call(string method, params object?[] arguments) =>
            Questions.Contains(method) ? false
            : Taken.Contains(method) ? null
            : Nowhere.Instance.Call(method, arguments);
    }

    private sealed class Nowhere : IBridgeObject
    {
        public static readonly Nowhere Instance = new();

        public object? Call(string method, params object?[] arguments) =>
            throw new PlatformNotSupportedException($"There is no channel here to call \"{method}\" on.");
    }
}
