namespace Voidwright.Game;

/// <summary>Whether a tournament division ranks single players or fleets.</summary>
public enum DivisionType
{
    None = 0,
    Individual = 1,
    Fleet = 2,
}
