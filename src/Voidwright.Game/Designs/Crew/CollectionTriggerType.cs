/*
 * Lists the events that a collection's TriggerType can name. PassiveAbilityText has a sentence for
 * each member but None, and an unlisted value gives an empty text there, so a new member needs its
 * own sentence as well.
 */
namespace Voidwright.Game;

/// <summary>The battle event on which a collection's passive ability may fire.</summary>
public enum CollectionTriggerType
{
    None = 0,
    Constant = 1,
    DamageTaken = 2,
    Kill = 3,
    Death = 4,
    AttackCrew = 5,
    AttackRoom = 6,
    AttackAny = 7,
    Stun = 8,
    Walk = 9,
    AllyDeath = 10,
    EnemyEncounter = 11,
    Repair = 12,
    HealingReceived = 13,
    AbilityUsed = 14,
    ChangeRoom = 15,
    Teleport = 16,
    RoomDestruction = 17,
    Idle = 18,
    Start = 19,
    TakeFireDamage = 20,
    TakeCrewDamage = 21,
    TakeDamageFromRoom = 22,
    FriendlyAbilityUsed = 23,
    EnemyAbilityUsed = 24,
    ModuleTrigger = 25,
}
