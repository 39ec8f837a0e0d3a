namespace Voidwright.Content;

/// <summary>What a module does in its room.</summary>
public enum ModuleType
{
    None,
    Trap,
    Armor,
    Enhancement,
    Sandbag,
    WaterSprinkler,
    Turret,
}
