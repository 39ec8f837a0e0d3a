using System.Diagnostics.CodeAnalysis;

namespace Voidwright.LocalServer;

/// <summary>The checks of an operation, one to a line.</summary>
public static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, string message, ErrorCode code = ErrorCode.NoError)
    {
        if (condition)
            throw new Refusal(message, code);
    }

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        string message,
        ErrorCode code = ErrorCode.NoError
    ) => If(!condition, message, code);

    /// <summary>The thing that was looked up, or a refusal when there is none.</summary>
    public static T OrRefuse<T>(this T? found, string message)
        where T : class => found ?? throw new Refusal(message);
}
