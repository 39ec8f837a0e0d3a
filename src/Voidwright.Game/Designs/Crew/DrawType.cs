namespace Voidwright.Game;

/// <summary>What a draw yields.</summary>
public enum DrawType
{
    None = 0,
    Character = 1,
}
