using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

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
        if (!Scanned.Add(assembly))
            return;

        foreach (var (type, method) in AnnouncingMethods(assembly))
        {
            foreach (var attribute in method.GetCustomAttributes(inherit: false))
                Announce(type, method, attribute);
        }
    }

    /// <summary>
    /// The methods that may announce a template or a scene, in the order in which they are declared. They are found in
    /// the assembly's attribute table, which spares loading each of its thousands of types at the start; an assembly
    /// with no file to read is searched type by type.
    /// </summary>
    internal static IEnumerable<(Type Type, MethodInfo Method)> AnnouncingMethods(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location.Length == 0)
            return AnnouncingMethodsByReflection(assembly);

        var found = new List<(Type, MethodInfo)>();
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var module = assembly.ManifestModule;
        MethodDefinitionHandle last = default;
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (
                attribute.Parent.Kind != HandleKind.MethodDefinition
                || (MethodDefinitionHandle)attribute.Parent == last
                || !Announces(metadata, attribute.Constructor)
            )
                continue;

            last = (MethodDefinitionHandle)attribute.Parent;
            if (module.ResolveMethod(MetadataTokens.GetToken(last)) is MethodInfo method && Announces(method))
                found.Add((method.DeclaringType!, method));
        }
        return found;
    }

    /// <summary>The same methods, found by asking each type for its own.</summary>
    internal static IEnumerable<(Type Type, MethodInfo Method)> AnnouncingMethodsByReflection(Assembly assembly)
    {
        const BindingFlags own =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        return from type in assembly.GetTypes()
            from method in type.GetMethods(own)
            where
                Announces(method)
                && (
                    method.IsDefined(typeof(TemplateAttribute), inherit: false)
                    || method.IsDefined(typeof(SceneAttribute), inherit: false)
                )
            select (type, method);
    }

    private static bool Announces(MethodInfo method) =>
        !method.DeclaringType!.Name.StartsWith('<') && method.ReturnType == typeof(void) && !method.IsSpecialName;

    /// <summary>Whether an attribute's constructor is that of a template or a scene.</summary>
    private static bool Announces(MetadataReader metadata, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata
                .GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default,
        };
        var (space, name) = type.Kind switch
        {
            HandleKind.TypeReference => metadata.GetTypeReference((TypeReferenceHandle)type) is var reference
                ? (reference.Namespace, reference.Name)
                : default,
            HandleKind.TypeDefinition => metadata.GetTypeDefinition((TypeDefinitionHandle)type) is var definition
                ? (definition.Namespace, definition.Name)
                : default,
            _ => default,
        };
        return !space.IsNil
            && metadata.StringComparer.Equals(space, typeof(TemplateAttribute).Namespace!)
            && (
                metadata.StringComparer.Equals(name, nameof(TemplateAttribute))
                || metadata.StringComparer.Equals(name, nameof(SceneAttribute))
            );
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

    /// <summary>
    /// A static builder is called as it is. An instance builder is called on a new component of its class, through a
    /// delegate made at its first use, since a call through reflection would have the runtime make and compile a stub
    /// for it, in the middle of the frame that first builds such an object twice.
    /// </summary>
    private static Action<SceneObject> BuilderOf(Type type, MethodInfo method)
    {
        if (method.IsStatic)
            return method.CreateDelegate<Action<SceneObject>>();
        Action<SceneObject>? build = null;
        return root => (build ??= InstanceBuilder(type, method))(root);
    }

    private static Action<SceneObject> InstanceBuilder(Type type, MethodInfo method) =>
        (Action<SceneObject>)
            typeof(Templates)
                .GetMethod(nameof(CallOnNew), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .Invoke(null, [method])!;

    private static Action<SceneObject> CallOnNew<T>(MethodInfo method)
        where T : Component
    {
        var build = method.CreateDelegate<Action<T>>();
        return root => build((T)root.AddComponent(typeof(T)));
    }
}
