namespace Voidwright.Content;

/// <summary>Gives a column a wire name other than its own.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string name) : Attribute
{
    public string Name => name;
}
