namespace Voidwright.Content;

/// <summary>A crew design's kind of body.</summary>
public enum RaceType
{
    Unknown,
    Asian,
    White,
    Black,
    Animal,
    Alien,
    Robot,
}
