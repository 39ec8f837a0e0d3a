namespace Voidwright.Game;

/// <summary>What the battle report says of one crew member.</summary>
public sealed class CharacterReportUI : SubReportUI
{
    public void InitializeCharacterReport(BattleReport.ShipReport.CharacterReport member) =>
        ShowEntry(
            member.characterName,
            ("Damage received", member.damageHp),
            ("HP Healed", member.healedHp),
            ("Is Dead", member.isDead),
            ("Is Android", member.isAndroid),
            ("Collection Active", member.isInActiveCollection),
            ("Ability Triggered", member.abilityTriggered),
            ("Teleports", member.teleports)
        );
}
