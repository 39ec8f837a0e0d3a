namespace Voidwright.Game;

/// <summary>Marks a member that the component's view must fill. A test builds every view and checks.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
