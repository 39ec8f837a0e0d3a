namespace Voidwright.Engine;

/// <summary>Announces the method that builds a scene below one root object, in either form of <see cref="TemplateAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}
