namespace Voidwright.Game;

/// <summary>One of the rows on a crew member's sheet, and how to work it out.</summary>
/// <param name="ShortTitle">The key of the abbreviation that narrow sheets show; the short keys that sort and filter
/// the crew read as whole words.</param>
/// <param name="AtLevel">With training and gear. Only the stats that grow with the level have it.</param>
/// <param name="Current">Now, with any passing bonus.</param>
/// <param name="Trained">What training has added: percent, or points of stamina.</param>
internal sealed record CrewStat(
    string Title,
    string ShortTitle,
    string IconKey,
    Func<VWCharacter, double> Current,
    Func<VWCharacter, int, double>? AtLevel = null,
    Func<VWCharacter, int>? Trained = null
)
{
    public static readonly CrewStat Hp = new(
        "HP",
        "HP",
        "Training_HP_icon",
        crew => crew.currentStats.HP,
        HpAt,
        crew => crew.HpImprovement
    );
    public static readonly CrewStat Attack = new(
        "Attack",
        "shortATK",
        "Training_ATK_icon",
        crew => crew.currentStats.ATK,
        (crew, level) => crew.currentStats.ATKAtLvl(level),
        crew => crew.AttackImprovement
    );
    public static readonly CrewStat Repair = new(
        "Repair",
        "shortRPR",
        "Training_REPAIR_icon",
        crew => crew.currentStats.RPR,
        (crew, level) => crew.currentStats.RPRAtLvl(level),
        crew => crew.RepairImprovement
    );
    public static readonly CrewStat Ability = new(
        "Ability",
        "shortABL",
        "Training_ABILITY_icon",
        crew => AbilityAt(crew, crew.Level),
        AbilityAt,
        crew => crew.AbilityImprovement
    );
    public static readonly CrewStat Stamina = new(
        "Stamina",
        "shortSTA",
        "Training_STA_icon",
        crew => crew.currentStats.STA,
        Trained: crew => crew.StaminaImprovement
    );
    public static readonly CrewStat Pilot = new(
        "Pilot",
        "shortPLT",
        "Training_PILOT_icon",
        crew => crew.currentStats.PLT,
        (crew, level) => crew.currentStats.PLTAtLvl(level),
        crew => crew.PilotImprovement
    );
    public static readonly CrewStat Engine = new(
        "Engine",
        "shortENG",
        "Training_ENGINE_icon",
        crew => crew.currentStats.ENG,
        (crew, level) => crew.currentStats.ENGAtLvl(level),
        crew => crew.EngineImprovement
    );
    public static readonly CrewStat Science = new(
        "Science",
        "shortSCI",
        "Training_SCI_icon",
        crew => crew.currentStats.SCI,
        (crew, level) => crew.currentStats.SCIAtLvl(level),
        crew => crew.ScienceImprovement
    );
    public static readonly CrewStat Weapon = new(
        "Weapon",
        "shortWPN",
        "Training_WEAPON_icon",
        crew => crew.currentStats.WPN,
        (crew, level) => crew.currentStats.WPNAtLvl(level),
        crew => crew.WeaponImprovement
    );
    public static readonly CrewStat Resist = new(
        "Resist",
        "shortRST",
        "Training_RST_icon",
        crew => crew.currentStats.RST
    );
    public static readonly CrewStat WalkSpeed = new(
        "Walk",
        "Walk",
        "WalkSpeed_Icon",
        crew => crew.CharacterDesign?.WalkingSpeed ?? 0
    );
    public static readonly CrewStat RunSpeed = new(
        "Run",
        "Run",
        "RunSpeed_Icon",
        crew => crew.CharacterDesign?.RunSpeed ?? 0
    );

    public static readonly CrewStat[] All =
    [
        Hp,
        Attack,
        Repair,
        Ability,
        Stamina,
        Resist,
        Pilot,
        Engine,
        Science,
        Weapon,
        WalkSpeed,
        RunSpeed,
    ];

    public static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The row's figures, and the share of its bar that they fill.</summary>
    public (string Text, float Fill) Reading(VWCharacter crew)
    {
        var current = Current(crew);
        if (AtLevel is not null)
            return ($"{Number(Written(crew))}/{Number(Cap(crew))}", ShareOfCap(crew, current));
        if (this == Stamina)
            return ($"{Number(current)}/{Number(current)}", 1);
        return this == Resist
            ? (Number(current), (float)current / 100)
            : (current.ToString("0", CultureInfo.InvariantCulture), 1);
    }

    /// <summary>What the next level adds, and where that leaves the bar; null if it adds nothing.</summary>
    public (double Gain, float Fill)? NextLevel(VWCharacter crew) =>
        AtLevel?.Invoke(crew, crew.Level + 1) is { } next && next > Current(crew) && next > Written(crew)
            ? (next - Written(crew), ShareOfCap(crew, next))
            : null;

    public int TrainedAmount(VWCharacter crew) => Trained?.Invoke(crew) ?? 0;

    public string TrainedText(VWCharacter crew) => $"{TrainedAmount(crew)}{(this == Stamina ? "" : "%")}";

    private static double HpAt(VWCharacter crew, int level) =>
        crew.GetStatForLevel(
            level,
            crew.CharacterDesign?.Hp ?? 0,
            crew.CharacterDesign?.FinalHp ?? 0,
            crew.HpImprovement,
            digits: 1
        ) + crew.GetItemEnhancementValue(EnhancementType.Hp);

    private static double AbilityAt(VWCharacter crew, int level) =>
        crew.GetSpecialAbilityPowerArgumentForLevel(
            level,
            crew.GetItemEnhancementValue(EnhancementType.Ability),
            ignoreLevelReq: true
        );

    // Hit points count in whole numbers, but their fraction is written so that a level is seen to add something.
    private double Written(VWCharacter crew) => this == Hp ? HpAt(crew, crew.Level) : Current(crew);

    private double Cap(VWCharacter crew) => AtLevel?.Invoke(crew, CharacterManager.MAX_CHARACTER_LEVEL) ?? 0;

    private float ShareOfCap(VWCharacter crew, double value) => Cap(crew) > 0 ? (float)(value / Cap(crew)) : 0;
}
