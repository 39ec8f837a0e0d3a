namespace Voidwright.LocalServer;

/// <summary>Empty answers for lists that loading needs, each of which gives way as soon as its real operation exists.</summary>
internal static class UnbuiltLists
{
    public static IEnumerable<Operation> Operations =>
        new[]
        {
            "/GalaxyService/ListUserStarSystems",
            "/GalaxyService/ListStarSystemMarkersAndUserMarkers",
            "/MissionService/ListCompletedMissionEvents",
        }
            .Where(path => !Hooks.Find<OperationAttribute>().Any(hook => hook.Mark.Path == path))
            .Select(path => new Operation(path, _ => new Reply()) { Element = Operation.ElementOf(path) });
}
