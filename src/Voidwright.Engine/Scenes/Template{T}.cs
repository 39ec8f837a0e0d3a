namespace Voidwright.Engine;

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string path, Action<SceneObject> build, bool inactive = false)
    : Template(path, build, inactive)
    where T : class
{
    public new T Create(Transform? parent = null) => Create<T>(parent);
}
