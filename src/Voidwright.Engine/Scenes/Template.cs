namespace Voidwright.Engine;

/// <summary>A recipe for an object tree. The tree is built inactive, so created hooks see it complete.</summary>
public class Template(string path, Action<SceneObject> build, bool inactive = false)
{
    public string Path => path;

    /// <summary>The last part of the path, which instances take as their name.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    private protected Action<SceneObject> Builder => build;
    private protected bool IsInactive => inactive;

    /// <summary>Makes an instance, at the local placement that the template gives it.</summary>
    public SceneObject Create(Transform? parent = null)
    {
        var instance = CreateInactive(parent);
        instance.SetActive(!inactive);
        return instance;
    }

    /// <summary>Makes an instance whose created hooks have not run, for the caller to adjust and then activate.</summary>
    public SceneObject CreateInactive(Transform? parent = null)
    {
        var instance = new SceneObject(Name, parent.OrNull(), active: false) { Origin = this };
        build(instance);
        return instance;
    }

    /// <summary>Makes an instance and gives that component of its root.</summary>
    public T Create<T>(Transform? parent = null)
        where T : class => Create(parent).RequireComponent<T>();

    /// <summary>The same recipe, known to have that component on its root.</summary>
    public Template<T> As<T>()
        where T : class => new(Path, Builder, IsInactive);

    public override string ToString() => Path;
}
