namespace Voidwright.Game;

/// <summary>The kind of owner that a list of AI commands has.</summary>
public enum AIEntityType
{
    None,
    Character,
    Room,
}
