namespace Voidwright.Content;

/// <summary>Which rooms a hit reaches.</summary>
public enum ExplosionType
{
    Single,
    Radius,
    Line,
    All,
    Random,
    RandomUnique,
    RandomOnce,
}
