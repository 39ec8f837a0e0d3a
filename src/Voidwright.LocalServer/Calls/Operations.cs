/*
 * Builds one table of operations, from the methods marked with OperationAttribute and from the
 * design service's table operations, and answers lookups by path from it.
 */
using System.Reflection;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Every operation of the server, by path.</summary>
internal static class Operations
{
    /// <summary>
    /// Two paths that differ only in case make ToDictionary throw, which fails the type's
    /// initialization and so every lookup. SpeaksJson follows the declared return type, so a method
    /// declared as Answer refuses in XML even if it returns a JsonReply.
    /// </summary>
    private static readonly Dictionary<string, Operation> ByPath = Hooks
        .Find<OperationAttribute>()
        .Select(hook => new Operation(hook.Mark.Path, hook.Method.CreateDelegate<Func<Call, Answer>>())
        {
            Element = hook.Mark.Element ?? Operation.ElementOf(hook.Mark.Path),
            IsOpen = hook.Mark.Open,
            SpeaksJson = hook.Method.ReturnType == typeof(JsonReply),
            LargestBody = hook.Mark.LargestBody,
            OpensBody = hook.Mark.Body is { } body ? OpenerOf(body) : null,
        })
        .Concat(DesignService.TableOperations)
        .ToDictionary(operation => operation.Path, StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyCollection<string> Paths => ByPath.Keys;

    /// <summary>
    /// Null when no operation has the path; "/userservice/pusherauth" finds
    /// "/UserService/PusherAuth".
    /// </summary>
    public static Operation? Find(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>
    /// Open must return a reference type, since a delegate returning object cannot bind to a method
    /// that returns a struct.
    /// </summary>
    private static Func<byte[], GameSettings, object> OpenerOf(Type body) =>
        body.GetMethod("Open", BindingFlags.Public | BindingFlags.Static, [typeof(byte[]), typeof(GameSettings)])
            ?.CreateDelegate<Func<byte[], GameSettings, object>>()
        ?? throw new InvalidOperationException($"{body.Name} has no Open(byte[], GameSettings).");
}
