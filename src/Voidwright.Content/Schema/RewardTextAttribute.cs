namespace Voidwright.Content;

/// <summary>Marks a column that holds a list of rewards or costs, whose design ids the build checks.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RewardTextAttribute : Attribute;
