namespace Voidwright.Content;

/// <summary>Marks a column that holds a list of rewards or costs, whose design ids the build checks.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RewardTextAttribute : Attribute
{
    /// <summary>Whether the amounts may be negative.</summary>
    public bool MayTake { get; init; }

    public static string WithoutSigns(string list) => list.Replace(":-", ":");
}
