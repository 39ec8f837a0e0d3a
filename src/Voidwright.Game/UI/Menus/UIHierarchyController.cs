/*
 * Holds the open windows in the order they were added, under their scene objects' names. Adding
 * moves the focus to the new element, and removing gives it to whichever is then on top. Both,
 * like the lookups, first drop entries that are gone or invalid.
 */
namespace Voidwright.Game;

/// <summary>The stack of open windows, oldest first. The newest has the focus.</summary>
public static class UIHierarchyController
{
    private static readonly List<(string Key, HierarchyableInterface Element)> hierarchy = [];

    static UIHierarchyController() => Runtime.Resetting += hierarchy.Clear;

    public static void AddToHierarchy(HierarchyableInterface element)
    {
        ValidateHierarchy();
        if (element is not Component component)
        {
            Log.Error("Hierarchy elements must be components.");
            return;
        }

        element.isFocused = true;
        // This runs before the Add, so a new element keeps the focus just given to it.
        foreach (var (_, other) in hierarchy.FindAll(entry => entry.Element.isFocused))
            other.isFocused = false;
        hierarchy.Add((component.SceneObject.Name, element));
    }

    public static void RemoveFromHierarchy(HierarchyableInterface element)
    {
        ValidateHierarchy();
        element.isFocused = false;
        if (hierarchy.FindIndex(entry => entry.Element == element) is var index and >= 0)
        {
            // The entry goes first, so RemovedFromHierarchy already sees the stack without it.
            hierarchy.RemoveAt(index);
            element.RemovedFromHierarchy();
        }
        // The top is looked up afresh: from A, B, C, removing C focuses B, and removing B leaves C
        // focused.
        GetTopHierarchyElement()?.isFocused = true;
    }

    public static void RemoveTopHierarchyElement()
    {
        if (GetTopHierarchyElement() is { } top)
            RemoveFromHierarchy(top);
    }

    public static HierarchyableInterface? GetTopHierarchyElement() =>
        NumberOfElementsInHierarchy() > 0 ? hierarchy[^1].Element : null;

    public static int NumberOfElementsInHierarchy()
    {
        ValidateHierarchy();
        return hierarchy.Count;
    }

    public static bool HierarchyContainsKey(string key)
    {
        ValidateHierarchy();
        return hierarchy.Exists(entry => entry.Key == key);
    }

    public static List<T> GetHierarchyElements<T>()
    {
        ValidateHierarchy();
        // The result is a copy, so a caller may close panels while walking it.
        return [.. hierarchy.Select(entry => entry.Element).OfType<T>()];
    }

    /// <summary>The oldest matching element. It makes no list, so it may be asked every frame.</summary>
    public static T? Find<T>(Predicate<T> matches)
        where T : class
    {
        ValidateHierarchy();
        // This walks the live list, so the predicate must not add or remove elements.
        foreach (var (_, element) in hierarchy)
        {
            if (element is T candidate && matches(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// Entries dropped here get no RemovedFromHierarchy call, and the focus does not move.
    /// </summary>
    private static void ValidateHierarchy() =>
        hierarchy.RemoveAll(static entry => !entry.Element.Exists() || !entry.Element.IsValid());
}
