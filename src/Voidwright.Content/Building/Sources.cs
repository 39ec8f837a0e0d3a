namespace Voidwright.Content;

/// <summary>Finds the classes that make up the pack, so that none has to be listed anywhere.</summary>
internal static class Sources
{
    /// <summary>Every concrete type of a kind, in order of name.</summary>
    public static IEnumerable<Type> Types<T>() =>
        typeof(Sources)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    public static IEnumerable<T> Find<T>() => Types<T>().Select(Activator.CreateInstance).Cast<T>();
}
