/*
 * Lists one crew member's figures under the member's name, pairing each label with its value for
 * ShowEntry; ShipReportUI creates one such entry per member and sums up the same figures for the
 * whole crew.
 */
namespace Voidwright.Game;

/// <summary>What the battle report says of one crew member.</summary>
public sealed class CharacterReportUI : SubReportUI
{
    public void InitializeCharacterReport(BattleReport.ShipReport.CharacterReport member) =>
        ShowEntry(
            member.characterName,
            ("Damage received: {0}", member.damageHp),
            ("HP Healed: {0}", member.healedHp),
            ("Is Dead: {0}", member.isDead),
            ("Is Android: {0}", member.isAndroid),
            ("Collection Active: {0}", member.isInActiveCollection),
            ("Ability Triggered: {0}", member.abilityTriggered),
            ("Teleports: {0}", member.teleports)
        );
}
