namespace Voidwright.Game;

/// <summary>Which rooms a hit reaches.</summary>
public enum ExplosionType
{
    Single = 0,
    Radius = 1,
    Line = 2,
    All = 3,
    Random = 4,
    RandomUnique = 5,
    RandomOnce = 6,
}
