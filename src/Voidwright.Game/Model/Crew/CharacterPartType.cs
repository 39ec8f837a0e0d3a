namespace Voidwright.Game;

/// <summary>The three pieces that a crew member's picture is made of.</summary>
public enum CharacterPartType
{
    Head,
    Body,
    Leg,
}
