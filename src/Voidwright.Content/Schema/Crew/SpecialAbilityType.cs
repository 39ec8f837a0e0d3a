/*
 * Names the powers that a CharacterRow can choose; the row's two ability arguments, first and
 * final, carry the strength. None is zero, so a design has no power unless it names one.
 */
namespace Voidwright.Content;

/// <summary>A crew member's special power.</summary>
public enum SpecialAbilityType
{
    None,
    HealSelfHp,
    HealSameRoomCharacters,
    AddReload,
    DeductReload,
    HealRoomHp,
    DamageToRoom,
    DamageToSameRoomCharacters,
    DamageToCurrentEnemy,
    SetFire,
    Teleport,
    Freeze,
    FireWalk,
    Clone,
    Polymorph,
    Mimic,
    Summon,
    Invulnerability,
    ProtectRoom,
    Bloodlust,
    PoisonRoom,
    RemoveDebuffsFromSameRoomCharacters,
    SelfDestruct,
    XmasExplosion,
}
