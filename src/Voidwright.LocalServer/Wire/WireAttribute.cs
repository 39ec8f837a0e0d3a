namespace Voidwright.LocalServer;

/// <summary>Gives a record, property or enumeration member another name on the wire than it has in the code.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property | AttributeTargets.Field)]
public sealed class WireAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
