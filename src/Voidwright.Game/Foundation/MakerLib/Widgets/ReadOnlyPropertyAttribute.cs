namespace QuillEngine;

/// <summary>Marks a field that tools may show but not change. It does nothing while the program runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyPropertyAttribute : Attribute;
