namespace Voidwright.Game;

/// <summary>Whether a situation applies to everyone or to one player.</summary>
public enum SituationCategory
{
    Global,
    User,
}
