namespace Voidwright.Game;

// The names and icons of the special abilities.
public sealed partial class CharacterManager
{
    private const string NoIcon = "blankPixel";

    // In the order of SpecialAbilityType.
    private static readonly (string Name, string Icon)[] Abilities =
    [
        ("None", NoIcon),
        ("First Aid", "Skill_Icon_FirstAid"),
        ("Mending Wave", "Skill_Icon_MendingWave"),
        ("Quick Reload", "Skill_Icon_CaptainCommand"),
        ("System Hack", "Skill_Icon_CriticalHack"),
        ("Urgent Repair", "Skill_Icon_UrgentRepair"),
        ("Wreck Room", "Skill_Icon_Disassemble"),
        ("Poison Gas", "Skill_Icon_PoisonGas"),
        ("Critical Attack", "Skill_Icon_AimmingWeakness"),
        ("Arson", "Skill_Icon_SetFireLighter"),
        ("Teleport", NoIcon),
        ("Deep Freeze", "Skill_Icon_ice"),
        ("Fire Trail", "Skill_Icon_fire"),
        ("", NoIcon),
        ("", NoIcon),
        ("", NoIcon),
        ("", NoIcon),
        ("Phase Shift", "Skill_Icon_Invulnerability"),
        ("Stasis Shield", "Skill_Icon_ProtectRoom"),
        ("Bloodlust", "Skill_Icon_Bloodlust"),
        ("Poison Gas", "Skill_Icon_PoisonGas"),
        ("Purification", NoIcon),
        ("Kamikaze", NoIcon),
        ("Gifted", NoIcon),
    ];

    /// <summary>The translation key of each <see cref="SpecialAbilityType"/>, by its value.</summary>
    public static readonly string[] specialAbilityNames = [.. Abilities.Select(ability => ability.Name)];

    /// <summary>The icon of each <see cref="SpecialAbilityType"/>, by its value; null where it has none.</summary>
    public SpriteDesign?[] SkillSprites =>
        field ??= [
            .. Abilities.Select(ability => ability.Icon == NoIcon ? null : SpriteManager.GetSpriteByKey(ability.Icon)),
        ];

    public static string AbilitySpriteKeyFromEnum(SpecialAbilityType ability) =>
        Abilities.ElementAtOrDefault((int)ability).Icon ?? NoIcon;
}
