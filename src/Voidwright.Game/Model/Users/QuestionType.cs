namespace Voidwright.Game;

/// <summary>What the options of a quiz are.</summary>
public enum QuestionType
{
    Unknown,
    Item,
    Character,
    Room,
    Custom,
}
