namespace Voidwright.Content;

/// <summary>Marks a column that holds a requirement, whose form the build checks.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RequirementTextAttribute : Attribute;
