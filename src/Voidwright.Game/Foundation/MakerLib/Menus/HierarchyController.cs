/*
 * Keeps keyed elements in one static list and moves the focus as they come and go. Reads go
 * through Validated, which first drops elements whose objects have gone. Adding focuses the
 * newcomer and unfocuses the rest; removing tells the element and then focuses the new top.
 */
namespace QuillEngine;

/// <summary>The library's focus stack: the first element is the root, and the last has the focus.</summary>
public static class HierarchyController
{
    private static readonly List<(string Key, HierarchyableInterface Element)> hierarchy = [];

    static HierarchyController() => Runtime.Resetting += hierarchy.Clear;

    public static int NumberOfElementsInHierarchy => Validated.Count;

    private static List<(string Key, HierarchyableInterface Element)> Validated
    {
        get
        {
            ValidateHierarchy();
            return hierarchy;
        }
    }

    /// <summary>Forgets the elements whose objects have gone.</summary>
    public static void ValidateHierarchy() => hierarchy.RemoveAll(entry => !entry.Element.IsValid);

    /// <summary>A new list of the elements of that class, from the bottom to the top.</summary>
    public static List<T> GetHierarchyElements<T>() => [.. Validated.Select(entry => entry.Element).OfType<T>()];

    public static bool HierarchyContainsKey(string key) => Validated.Exists(entry => entry.Key == key);

    /// <summary>
    /// On an empty stack the default tuple has a null element, so this gives null.
    /// </summary>
    public static HierarchyableInterface? GetTopHierarchyElement() => Validated.LastOrDefault().Element;

    public static string? GetTopHierarchyName() => Validated.LastOrDefault().Key;

    public static void AddToHierarchy(string key, HierarchyableInterface panel)
    {
        if (panel is not Component)
        {
            Log.Error("Hierarchy element must inherit from Component");
            return;
        }

        panel.IsFocused = true;
        foreach (
            var other in GetHierarchyElements<HierarchyableInterface>()
                .Where(other => other.IsFocused && other != panel)
        )
            other.IsFocused = false;
        hierarchy.Add((key, panel));
    }

    /// <summary>
    /// The entry is taken out before the element is told. A MenuPanel may answer by closing itself,
    /// which calls this again; the second call finds no entry and does not repeat the notice.
    /// </summary>
    public static void RemoveFromHierarchy(HierarchyableInterface panel)
    {
        panel.IsFocused = false;
        if (Validated.FindIndex(entry => entry.Element == panel) is var index and >= 0)
        {
            hierarchy.RemoveAt(index);
            panel.RemovedFromHierarchy();
        }
        // This runs even when the panel was not found, so the top may be given focus that it
        // already has.
        GetTopHierarchyElement()?.IsFocused = true;
    }

    public static void RemoveTopHierarchyElement()
    {
        if (GetTopHierarchyElement() is { } top)
            RemoveFromHierarchy(top);
    }
}
