namespace Voidwright.Game;

/// <summary>How a craft picks the room it attacks.</summary>
public enum CraftTargetType
{
    Single = 0,
    Random = 1,
    RandomUnique = 2,
}
