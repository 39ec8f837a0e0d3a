namespace Voidwright.Content;

/// <summary>Marks a column of ids (one, or a list) that must each be 0 or name a row of another table.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersAttribute(Type rowType) : Attribute
{
    public Type RowType => rowType;
}
