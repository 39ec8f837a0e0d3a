/*
 * Lists the subjects that ConditionRow and ActionRow can name; None is 6, not 0, so both set it
 * explicitly.
 */
namespace Voidwright.Content;

/// <summary>What an AI condition looks at.</summary>
public enum ConditionTypeCategory
{
    YourShip,
    YourRoom,
    YourCharacter,
    EnemyShip,
    EnemyRoom,
    EnemyCharacter,
    None,
    Current,
    EnemyCraft,
    TargetRoom,
    YourCraft,
    CurrentRoom,
    OriginRoom,
    AllEnemyRoom,
    AllFriendlyRoom,
}
