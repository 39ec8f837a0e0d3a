/*
 * Scans the assembly once, when the class is initialized, for static methods that carry a hook
 * attribute, and sorts them into one list. Find filters that list by attribute type, and the
 * delegate lists, the dictionaries by kind and the listener lookup are all built through it.
 * Notify calls listeners from the lookup.
 */
using System.Reflection;
using System.Xml.Linq;
using Transfer = System.Action<
    Voidwright.LocalServer.Captain,
    Voidwright.LocalServer.Goods,
    Voidwright.LocalServer.Receipt
>;

namespace Voidwright.LocalServer;

/// <summary>The static methods of this assembly that announce themselves by attribute.</summary>
internal static class Hooks
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Must stay above the members that call Find in their initializers, since static initializers
    /// run in textual order. Equal orders sort by type name, then method name.
    /// </summary>
    private static readonly List<(MethodInfo Method, HookAttribute Mark)> Marked =
    [
        .. from type in typeof(Hooks).Assembly.GetTypes()
        from method in type.GetMethods(Declared)
        from mark in method.GetCustomAttributes<HookAttribute>()
        orderby mark.Order, type.Name, method.Name
        select (method, mark),
    ];

    private static readonly ILookup<Type, MethodInfo> Listeners = Find<ListensAttribute>()
        .ToLookup(hook => hook.Method.GetParameters().Single().ParameterType, hook => hook.Method);

    public static IReadOnlyList<Action<Captain>> Settlements { get; } =
    [.. Find<SettlementAttribute>().Select(hook => hook.Method.CreateDelegate<Action<Captain>>())];

    public static IReadOnlyList<Func<Call, XElement?>> Riders { get; } =
    [.. Find<RidesAlongAttribute>().Select(hook => hook.Method.CreateDelegate<Func<Call, XElement?>>())];

    public static IReadOnlyDictionary<string, Transfer> Grants { get; } = ByKind<GrantsAttribute>(mark => mark.Kinds);

    public static IReadOnlyDictionary<string, Transfer> Charges { get; } = ByKind<ChargesAttribute>(mark => mark.Kinds);

    public static IEnumerable<(MethodInfo Method, T Mark)> Find<T>()
        where T : HookAttribute => Marked.Where(hook => hook.Mark is T).Select(hook => (hook.Method, (T)hook.Mark));

    public static void Notify(object happening)
    {
        // Matches the exact runtime type, so a listener for a base type is not called, and a type
        // without listeners yields nothing. A listener's exception surfaces unwrapped and stops
        // the rest.
        foreach (var listener in Listeners[happening.GetType()])
            listener.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [happening], null);
    }

    /// <summary>
    /// A method with two kinds gets two entries; a kind claimed twice makes ToDictionary throw,
    /// failing the class's initialization.
    /// </summary>
    private static Dictionary<string, Transfer> ByKind<T>(Func<T, string[]> kindsOf)
        where T : HookAttribute =>
        Find<T>()
            .SelectMany(hook => kindsOf(hook.Mark), (hook, kind) => (kind, hook.Method.CreateDelegate<Transfer>()))
            .ToDictionary();
}
