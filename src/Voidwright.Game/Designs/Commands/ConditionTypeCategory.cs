namespace Voidwright.Game;

/// <summary>Which entities an AI condition looks at.</summary>
public enum ConditionTypeCategory
{
    YourShip = 0,
    YourRoom = 1,
    YourCharacter = 2,
    EnemyShip = 3,
    EnemyRoom = 4,
    EnemyCharacter = 5,
    None = 6,
    Current = 7,
    EnemyCraft = 8,
    TargetRoom = 9,
    YourCraft = 10,
    CurrentRoom = 11,
    OriginRoom = 12,
    AllEnemyRoom = 13,
    AllFriendlyRoom = 14,
}
