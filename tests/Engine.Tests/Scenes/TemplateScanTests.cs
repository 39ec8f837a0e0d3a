/*
 * Compares two ways of finding the methods that announce scenes and templates in an assembly: the
 * scan of its attribute table and plain reflection. Both must give equal lists in equal order, for
 * the engine's assembly and for this one. The nested Dock supplies the cases whose outcome is then
 * checked by name.
 */
namespace Voidwright.Engine.Tests;

public sealed class TemplateScanTests
{
    [Theory]
    [InlineData(typeof(TemplateScanTests))]
    [InlineData(typeof(Templates))]
    public void TheAttributeTableFindsWhatTheTypesDeclareAndInTheirOrder(Type inAssembly)
    {
        var found = Templates.AnnouncingMethods(inAssembly.Assembly).ToList();

        Assert.Equal(Templates.AnnouncingMethodsByReflection(inAssembly.Assembly), found);
        if (inAssembly == typeof(TemplateScanTests))
        {
            var names = found.Select(each => each.Method.Name).ToList();
            Assert.Single(names, nameof(Dock.BuildDock));
            Assert.Contains(nameof(Dock.BuildCrane), names);
            Assert.DoesNotContain(nameof(Dock.NotABuilder), names);
            Assert.True(names.IndexOf(nameof(Dock.BuildDock)) < names.IndexOf(nameof(Dock.BuildCrane)));
        }
    }

    private sealed class Dock : Component
    {
        // Two announcements on one method: it is listed once, and announces both.
        [Scene("Dockside"), Template("Props/Dock")]
        internal static void BuildDock(SceneObject root) => root.AddComponent<Dock>();

        [Template("Props/Crane")]
        internal void BuildCrane() => _ = new SceneObject("Jib", Transform);

        /// <summary>
        /// Carries the attribute but returns a value, which keeps it out of the list.
        /// </summary>
        [Template("Props/NotOne")]
        internal static int NotABuilder(SceneObject root) => root.Transform.ChildCount;
    }
}
