namespace Voidwright.Game;

/// <summary>The race of a crew member or a captain.</summary>
public enum RaceType
{
    Unknown = 0,
    Asian = 1,
    White = 2,
    Black = 3,
    Animal = 4,
    Alien = 5,
    Robot = 6,
}
