namespace Voidwright.Content;

/// <summary>A third of a crew figure.</summary>
public enum CharacterPartType
{
    Head,
    Body,
    Leg,
}
