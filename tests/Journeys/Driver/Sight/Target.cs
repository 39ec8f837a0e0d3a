namespace Voidwright.Journeys;

/// <summary>
/// What the player is looking for. A text, an object, a component or a screen point each convert to one. A text is
/// the whole of a label, in any case and with stars for wildcards, or else the name of an object.
/// </summary>
public sealed class Target
{
    private readonly string description;
    private readonly Func<Glance, IEnumerable<Sighting>> find;

    private Target(string description, Func<Glance, IEnumerable<Sighting>> find) =>
        (this.description, this.find) = (description, find);

    public static implicit operator Target(string textOrName) =>
        new($"\"{textOrName}\"", glance => Text(textOrName).Find(glance).Concat(Named(textOrName).Find(glance)));

    public static implicit operator Target(SceneObject? thing) =>
        Things(thing?.Path ?? "nothing", found => found == thing);

    public static implicit operator Target(Component? component) => component?.SceneObject;

    public static implicit operator Target(Vector2 screenPoint) =>
        new($"the point {screenPoint}", _ => [new(null, new(screenPoint, Vector2.Zero), default)]);

    /// <summary>Only labels, never names.</summary>
    public static Target Text(string pattern)
    {
        var matches = Wording.Matcher(pattern);
        return new($"the text \"{pattern}\"", glance => InReadingOrder(glance.Texts(matches)));
    }

    /// <summary>Only names, for icons and things in the world.</summary>
    public static Target Named(string pattern)
    {
        var matches = Wording.Matcher(pattern);
        return Things($"an object named \"{pattern}\"", found => matches(found.Name));
    }

    /// <summary>An object with that component. It is looked for anew in each frame of a wait.</summary>
    public static Target Of<T>(Func<T, bool>? which = null)
        where T : class =>
        Things($"a {typeof(T).Name}", found => found.GetComponent<T>() is { } part && which?.Invoke(part) != false);

    /// <summary>A place on the screen in fractions of it, from the bottom left.</summary>
    public static Target At(float x, float y) => Screen.Size * new Vector2(x, y);

    /// <summary>Only those on or below the other, as within one window.</summary>
    public Target In(Target container) =>
        new(
            $"{this} in {container}",
            glance =>
            {
                var containers = container
                    .Find(glance)
                    .Select(found => found.Thing?.Transform)
                    .OfType<Transform>()
                    .ToList();
                return Find(glance)
                    .Where(found => containers.Exists(outer => found.Thing?.Transform.IsChildOf(outer) == true));
            }
        );

    /// <summary>The one that belongs with the other, as the button of the row that has some title.</summary>
    public Target Near(Target landmark) =>
        new(
            $"{this} near {landmark}",
            glance =>
            {
                if (landmark.Find(glance).FirstOrDefault() is not { } mark)
                    return [];

                // The tree is searched as far up as it takes, but never out of the landmark's row in a list.
                var all = Find(glance).ToList();
                for (var node = mark.Thing?.Transform; node is not null && !IsListContent(node); node = node.Parent)
                {
                    if (all.FindAll(found => found.Thing?.Transform.IsChildOf(node) == true) is [_, ..] kin)
                        return kin.OrderBy(found => Vector2.Distance(found.Area.Center, mark.Area.Center)).Take(1);
                }

                return [];
            }
        );

    /// <summary>One of several, counted from 0 in reading order.</summary>
    public Target Nth(int index) =>
        new(
            $"{this} number {index}",
            glance => Find(glance).DistinctBy(found => found.Handler ?? found.Thing).Skip(index).Take(1)
        );

    public override string ToString() => description;

    internal IEnumerable<Sighting> Find(Glance glance) => find(glance);

    private static bool IsListContent(Transform node) =>
        node.SceneObject.GetComponentInParent<ScrollView>()?.Content == node;

    private static Target Things(string description, Func<SceneObject, bool> wanted) =>
        new(description, glance => InReadingOrder(glance.Objects.Where(wanted).Select(glance.See).OfType<Sighting>()));

    private static IEnumerable<Sighting> InReadingOrder(IEnumerable<Sighting> found) =>
        found.OrderByDescending(one => MathF.Round(one.WholeArea.Center.Y / 8)).ThenBy(one => one.WholeArea.X);
}
