namespace Voidwright.Engine;

/// <summary>
/// Announces the method that builds a template. On an instance method of a component, that component is added to the
/// new object and the method fills in the rest; a static method is given the new, empty object.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string? path = null) : Attribute
{
    /// <summary>The resource path or key. Without one, the name of the declaring class.</summary>
    public string? Path => path;

    /// <summary>Leaves new instances switched off.</summary>
    public bool Inactive { get; init; }
}
