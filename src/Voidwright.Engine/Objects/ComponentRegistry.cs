/*
 * Keeps components in one list per exact type and, for each type searched for, a group of the
 * lists whose types fit it. Both dictionaries share the same list objects, so additions and
 * removals show in later searches without rebuilding a group. Removal reorders a list, so age
 * comes from serials.
 */
namespace Voidwright.Engine;

/// <summary>Every living component by its exact type, so that a search by type visits only likely ones.</summary>
internal static class ComponentRegistry
{
    private static readonly Dictionary<Type, List<Component>> ByExactType = [];
    private static readonly Dictionary<Type, List<List<Component>>> ByWantedType = [];
    private static long nextSerial;

    public static void Add(Component component)
    {
        var type = component.GetType();
        if (!ByExactType.TryGetValue(type, out var ofType))
        {
            ByExactType[type] = ofType = [];
            // Groups indexed earlier must gain the new list, or their searches would miss this
            // type.
            foreach (var (wanted, groups) in ByWantedType)
            {
                if (wanted.IsAssignableFrom(type))
                    groups.Add(ofType);
            }
        }
        component.Serial = nextSerial++;
        component.RegistrySlot = ofType.Count;
        ofType.Add(component);
    }

    public static void Remove(Component component)
    {
        var ofType = ByExactType[component.GetType()];
        // The last component fills the gap: removing B from [A, B, C] leaves [A, C], with C now in
        // slot 1.
        var last = ofType[^1];
        last.RegistrySlot = component.RegistrySlot;
        ofType[last.RegistrySlot] = last;
        ofType.RemoveAt(ofType.Count - 1);
    }

    public static Component? Oldest(Type wanted, bool includeInactive)
    {
        Component? oldest = null;
        foreach (var group in GroupsOf(wanted))
        {
            foreach (var component in group)
            {
                // With no oldest yet, the comparison with null is false, so the first candidate is
                // taken.
                if (
                    (includeInactive || component.SceneObject.IsActiveInHierarchy)
                    && !(oldest?.Serial < component.Serial)
                )
                    oldest = component;
            }
        }
        return oldest;
    }

    /// <summary>
    /// Sorting copies the matches when enumeration starts, so components may come or go during the
    /// walk.
    /// </summary>
    public static IEnumerable<Component> OldestFirst(Type wanted, bool includeInactive) =>
        GroupsOf(wanted)
            .SelectMany(group => group)
            .Where(component => includeInactive || component.SceneObject.IsActiveInHierarchy)
            .OrderBy(component => component.Serial);

    private static List<List<Component>> GroupsOf(Type wanted) =>
        ByWantedType.GetValueOrDefault(wanted) ?? Index(wanted);

    /// <summary>
    /// An empty result is stored too, for Add to extend.
    /// </summary>
    private static List<List<Component>> Index(Type wanted) =>
        ByWantedType[wanted] = [
            .. ByExactType.Where(pair => wanted.IsAssignableFrom(pair.Key)).Select(pair => pair.Value),
        ];
}
