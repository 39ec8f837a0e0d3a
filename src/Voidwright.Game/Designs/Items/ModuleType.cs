namespace Voidwright.Game;

/// <summary>What a module does in the room that holds it.</summary>
public enum ModuleType
{
    None = 0,
    Trap = 1,
    Armor = 2,
    Enhancement = 3,
    Sandbag = 4,
    WaterSprinkler = 5,
    Turret = 6,
}
