namespace Voidwright.LocalServer;

/// <summary>Empty answers for lists that loading asks for, each of which gives way as soon as its real operation exists.</summary>
internal static class UnbuiltLists
{
    public static IEnumerable<Operation> Operations =>
        new[] { "/BattleService/ListPvPBattles2", "/BattleService/ListMissionBattles" }
            .Where(path => !Hooks.Find<OperationAttribute>().Any(hook => hook.Mark.Path == path))
            .Select(path => new Operation(path, _ => new Reply()) { Element = Operation.ElementOf(path) });
}
