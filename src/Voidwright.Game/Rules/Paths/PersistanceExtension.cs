/*
 * Clones object graphs by reflection and wraps serialized items in one XML element. DeepClone
 * starts a dictionary keyed by reference, which Copy and CopyArray hand on as they call each
 * other. A new copy must be entered there before its contents are visited, or a circular reference
 * would recurse without end.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>Copies of plain data, and lists of objects as XML.</summary>
public static class PersistanceExtension
{
    /// <summary>
    /// GetFields on a derived type leaves out the private fields of its bases, so Copy climbs the
    /// base types, and DeclaredOnly keeps inherited fields from being visited twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies everything that the object reaches, field by field. What was shared or circular stays so.</summary>
    public static T? DeepClone<T>(T? original) => (T?)Copy(original, new(ReferenceEqualityComparer.Instance));

    /// <summary>The items inside one element named by the plural of their type.</summary>
    public static string Serialize<T>(this IEnumerable<T> items)
        where T : PersistanceObject
    {
        // The name comes from the static type T, not from the items: Ability gives Abilities,
        // Branch gives Branches.
        var plural = typeof(T).Name switch
        {
            [.. var stem, 'y'] => stem + "ies",
            ([.., 'c', 'h'] or [.., 's']) and var name => name + "es",
            var name => name + "s",
        };
        return $"<{plural}>{string.Concat(items.Select(item => item.Serialize()))}</{plural}>";
    }

    private static object? Copy(object? original, Dictionary<object, object> copies)
    {
        if (original is null or string or Enum or Delegate or MemberInfo || original.GetType().IsPrimitive)
            return original;
        if (copies.TryGetValue(original, out var known))
            return known;
        if (original is Array array)
            return CopyArray(array, copies);

        // No constructor runs, so none is required and none has side effects; the loop below fills
        // every instance field instead.
        var copy = copies[original] = RuntimeHelpers.GetUninitializedObject(original.GetType());
        for (var type = original.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, Copy(field.GetValue(original), copies));
        }
        return copy;
    }

    private static Array CopyArray(Array original, Dictionary<object, object> copies)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        var indices = new int[original.Rank];
        for (var flat = 0; flat < original.Length; flat++)
        {
            // Turns the flat count into one index per dimension, last dimension first: in a 2 by 3
            // array, 5 gives column 2 and rest 1, hence [1, 2].
            for (int dimension = original.Rank - 1, rest = flat; dimension >= 0; dimension--)
                (rest, indices[dimension]) = Math.DivRem(rest, original.GetLength(dimension));
            copy.SetValue(Copy(original.GetValue(indices), copies), indices);
        }
        return copy;
    }
}
