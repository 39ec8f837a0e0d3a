namespace Voidwright.Game;

/// <summary>Whether a situation affects the surroundings or one player.</summary>
public enum SituationType
{
    None = 0,
    Environmental = 1,
    User = 2,
}
