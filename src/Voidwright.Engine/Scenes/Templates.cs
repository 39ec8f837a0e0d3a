using System.Reflection;

namespace Voidwright.Engine;

/// <summary>The templates and scenes that announce themselves by attribute. Paths are case-insensitive.</summary>
public static class Templates
{
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<Type, Template> ByComponent = [];
    private static readonly Dictionary<string, Template> ScenesByName = new(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyCollection<Template> All => ByPath.Values;
    public static IReadOnlyCollection<Template> AllScenes => ScenesByName.Values;

    /// <summary>Takes in an assembly's templates and scenes. A path that is announced twice is an error.</summary>
    public static void Scan(Assembly assembly)
    {
        const BindingFlags own =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        if (!Scanned.Add(assembly))
            return;

        foreach (var type in assembly.GetTypes().Where(type => !type.Name.StartsWith('<')))
        {
            foreach (
                var method in type.GetMethods(own)
                    .Where(method => method.ReturnType == typeof(void) && !method.IsSpecialName)
            )
            {
                foreach (var attribute in method.GetCustomAttributes(inherit: false))
                    Announce(type, method, attribute);
            }
        }
    }

    /// <summary>The template at that path, or null.</summary>
    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>The template at a path that is known to have one.</summary>
    public static Template Get(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    public static Template<T> Get<T>(string path)
        where T : class => Get(path).As<T>();

    /// <summary>The first template that the component's own class announces.</summary>
    public static Template<T> Of<T>()
        where T : Component
    {
        Scan(typeof(T).Assembly);
        return ByComponent.GetValueOrDefault(typeof(T))?.As<T>()
            ?? throw new KeyNotFoundException($"{typeof(T).Name} has no template.");
    }

    internal static Template? FindScene(string name) => ScenesByName.GetValueOrDefault(name);

    private static void Announce(Type type, MethodInfo method, object attribute)
    {
        if (attribute is SceneAttribute scene)
            ScenesByName.Add(scene.Name, new(scene.Name, BuilderOf(type, method)));
        if (attribute is not TemplateAttribute announced)
            return;

        var template = new Template(announced.Path ?? type.Name, BuilderOf(type, method), announced.Inactive);
        ByPath.Add(template.Path, template);
        ByComponent.TryAdd(type, template);
    }

    private static Action<SceneObject> BuilderOf(Type type, MethodInfo method) =>
        method.IsStatic
            ? method.CreateDelegate<Action<SceneObject>>()
            : root => method.Invoke(root.AddComponent(type), BindingFlags.DoNotWrapExceptions, null, null, null);
}
