namespace Voidwright.Game;

/// <summary>What a crew member can do with a turn of a ground battle.</summary>
public enum AdventureCommandTypes
{
    Attack,
    Defend,
    Ability,
    Item,
    Wait,
    Escape,
}
