namespace Voidwright.Content;

/// <summary>Marks a column that is never sent to the client.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class UnsentAttribute : Attribute;
