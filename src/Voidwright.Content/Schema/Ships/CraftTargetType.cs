namespace Voidwright.Content;

/// <summary>How the crafts of one launch choose their rooms.</summary>
public enum CraftTargetType
{
    Single,
    Random,
    RandomUnique,
}
