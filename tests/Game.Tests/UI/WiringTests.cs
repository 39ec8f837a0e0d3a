/*
 * Builds each template and scene inactive, walks its components by reflection and gathers what was
 * left unfilled. The test passes every component to LooseEnds, which judges each wired member
 * through IsEmpty, while a local function adds the pictures reported through Resources.Missed. All
 * of them write to one list, asserted only after the loop, so a single run reports the faults
 * together.
 */
using System.Reflection;

namespace Voidwright.Game.Tests;

/// <summary>Builds every template and scene, without waking it, and looks for loose ends.</summary>
public sealed class WiringTests : GameTest
{
    [Fact]
    public void EveryViewFillsItsWiredMembersAndBindsItsButtons()
    {
        List<string> faults = [];
        Resources.Missed += NoteMissing;
        foreach (var template in Templates.All.Concat(Templates.AllScenes))
        {
            try
            {
                var root = template.CreateInactive();
                // LooseEnds is lazy, and AddRange runs it to its end here, so the components are
                // still there to be read before DestroyNow.
                faults.AddRange(root.GetComponentsInChildren<Component>(includeInactive: true).SelectMany(LooseEnds));
                root.DestroyNow();
            }
            catch (Exception exception)
            {
                faults.Add($"{template} cannot be built: {exception}");
            }
        }
        Resources.Missed -= NoteMissing;

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));

        void NoteMissing(string path) => faults.Add($"The picture {path} is not in the pack.");
    }

    private static IEnumerable<string> LooseEnds(Component component)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (component is Button { Clicked: null })
            yield return $"{component.SceneObject.Path} does nothing when clicked.";

        // Reflection hides a base class's private members from a derived type, so each level is
        // asked for its own.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var member in type.GetMembers(own).Where(member => member.IsDefined(typeof(WiredAttribute))))
            {
                if (
                    IsEmpty(
                        member is FieldInfo field
                            ? field.GetValue(component)
                            : ((PropertyInfo)member).GetValue(component)
                    )
                )
                    yield return $"{component.SceneObject.Path}: {type.Name}.{member.Name} is not wired.";
            }
        }
    }

    /// <summary>
    /// A collection holding even one null counts as empty.
    /// </summary>
    private static bool IsEmpty(object? value) =>
        value is ICollection items ? items.Count == 0 || items.Cast<object?>().Contains(null) : value is null;
}
