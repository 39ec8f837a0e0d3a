namespace Voidwright.Game;

/// <summary>What kind of thing a <see cref="GameEntity"/> is, which battles go by in place of its class.</summary>
public enum GameEntityType
{
    Ship,
    Room,
    Character,
    AdventureCharacter,
    Pet,
    Laser,
    Rocket,
    Craft,
    Module,
    Other,
}
