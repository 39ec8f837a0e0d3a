namespace Voidwright.LocalServer;

/// <summary>Keeps a property off the wire. It is still stored.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ServerOnlyAttribute : Attribute;
