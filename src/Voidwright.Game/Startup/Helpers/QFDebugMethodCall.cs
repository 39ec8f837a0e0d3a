/*
 * Keeps a running count for each method name, which DoMethodCallingCount raises and returns as
 * text, until Clear or a runtime reset empties the table.
 */
namespace Voidwright.Game;

/// <summary>Counts calls by method name, for diagnostics.</summary>
public static class QFDebugMethodCall
{
    private static readonly Dictionary<string, int> counts = [];

    static QFDebugMethodCall() => Runtime.Resetting += Clear;

    public static string DoMethodCallingCount(string methodName) =>
        $"QFDebugMethodCall: --{methodName}: --called: {counts[methodName] = counts.GetValueOrDefault(methodName) + 1}";

    public static void Clear() => counts.Clear();
}
