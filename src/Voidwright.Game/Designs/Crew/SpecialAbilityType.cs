/*
 * Numbers the crew abilities explicitly, with None at 0 as the value that an unset field of this
 * type holds, so changing a number would change what any saved number means.
 */
namespace Voidwright.Game;

/// <summary>The special ability of a crew member.</summary>
public enum SpecialAbilityType
{
    None = 0,
    HealSelfHp = 1,
    HealSameRoomCharacters = 2,
    AddReload = 3,
    DeductReload = 4,
    HealRoomHp = 5,
    DamageToRoom = 6,
    DamageToSameRoomCharacters = 7,
    DamageToCurrentEnemy = 8,
    SetFire = 9,
    Teleport = 10,
    Freeze = 11,
    FireWalk = 12,
    Clone = 13,
    Polymorph = 14,
    Mimic = 15,
    Summon = 16,
    Invulnerability = 17,
    ProtectRoom = 18,
    Bloodlust = 19,
    PoisonRoom = 20,
    RemoveDebuffsFromSameRoomCharacters = 21,
    SelfDestruct = 22,
    XmasExplosion = 23,
}
