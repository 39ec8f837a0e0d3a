namespace Voidwright.LocalServer;

/// <summary>Every operation of the server, by path.</summary>
internal static class Operations
{
    private static readonly Dictionary<string, Operation> ByPath = Hooks
        .Find<OperationAttribute>()
        .Select(hook => new Operation(hook.Mark.Path, hook.Method.CreateDelegate<Func<Call, Answer>>())
        {
            Element = hook.Mark.Element ?? Operation.ElementOf(hook.Mark.Path),
            IsOpen = hook.Mark.Open,
            SpeaksJson = hook.Method.ReturnType == typeof(JsonReply),
        })
        .Concat(DesignService.TableOperations)
        .ToDictionary(operation => operation.Path, StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyCollection<string> Paths => ByPath.Keys;

    public static Operation? Find(string path) => ByPath.GetValueOrDefault(path);
}
