/*
 * Names the events that a CollectionRow can choose as its TriggerType. The numbers follow the
 * order, so a member inserted in the middle renumbers those after it.
 */
namespace Voidwright.Content;

/// <summary>The battle event on which a collection's ability may fire.</summary>
public enum CollectionTriggerType
{
    None,
    Constant,
    DamageTaken,
    Kill,
    Death,
    AttackCrew,
    AttackRoom,
    AttackAny,
    Stun,
    Walk,
    AllyDeath,
    EnemyEncounter,
    Repair,
    HealingReceived,
    AbilityUsed,
    ChangeRoom,
    Teleport,
    RoomDestruction,
    Idle,
    Start,
    TakeFireDamage,
    TakeCrewDamage,
    TakeDamageFromRoom,
    FriendlyAbilityUsed,
    EnemyAbilityUsed,
    ModuleTrigger,
}
