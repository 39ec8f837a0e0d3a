namespace Voidwright.Content;

/// <summary>Whether a division ranks captains or fleets.</summary>
public enum DivisionType
{
    None,
    Individual,
    Fleet,
}
