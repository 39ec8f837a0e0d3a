namespace Voidwright.Game;

/// <summary>The outlines that a crew member can be given.</summary>
public enum CharacterPartBorderColor
{
    Black,
    Green,
    Red,
    DarkGreen,
    Orange,
    White,
    Yellow,
    DarkGrey,
}
