namespace Voidwright.Game;

/// <summary>A card with one ground fighter's portrait and battle figures, with what its modifiers add or take.</summary>
public sealed partial class AdventureStatsPanel : Component
{
    public VWCharacter? VWCharacter;

    [Wired]
    public SceneObject portraitFrame = null!;

    [Wired]
    public Image portrait = null!;

    [Wired]
    public TextLabel nameText = null!;

    [Wired]
    public TextLabel levelText = null!;

    [Wired]
    public TextLabel hpText = null!;

    [Wired]
    public TextLabel damageText = null!;

    [Wired]
    public TextLabel resistanceText = null!;

    [Wired]
    public TextLabel abilityText = null!;

    [Wired]
    public TextLabel abilityPowerText = null!;

    [Wired]
    public TextLabel speedText = null!;

    /// <summary>Opens the explanation of the ability; the display shows it only for the player's crew.</summary>
    [Wired]
    public SceneObject infoButtonIcon = null!;

    private static string Labelled(string label, string value) => $"{label.Translate()}: {value}";

    public void Deactivate()
    {
        VWCharacter = null;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The card of a fighter who is falling: a fighter's death is announced before the fighter counts as dead, so the
    /// card is told.
    /// </summary>
    public void ShowFallen(CharacterAdventureEntity fallen, bool battleStarted)
    {
        UpdatePanel(fallen, battleStarted);
        hpText.Text = Labelled("HP", HitPointsPart(fallen.Hp, fallen.MaxHp, battleStarted, alive: false));
    }

    /// <summary>Without a fighter, a card of question marks; the portrait stays as it was.</summary>
    public void UpdatePanel(CharacterAdventureEntity? characterEntity, bool battleStarted)
    {
        if (characterEntity is null)
        {
            (nameText.Text, levelText.Text) = ("???", "?");
            foreach (var (text, label) in Lines())
                text.Text = Labelled(label, "???");
            return;
        }

        var crew = characterEntity.Character;
        VWCharacter = crew;
        portrait.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        nameText.Text = RichText.MakeSafe(crew.CharacterName ?? "");
        levelText.Text = crew.Level.ToString(CultureInfo.InvariantCulture);
        hpText.Text = Labelled(
            "HP",
            HitPointsPart(characterEntity.Hp, characterEntity.MaxHp, battleStarted, characterEntity.IsAlive)
        );
        var attack = crew.currentStats.ATK;
        damageText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}{2}",
            "Damage".Translate(),
            attack,
            DamagePart(attack, characterEntity.damageDealtModifier)
        );
        resistanceText.Text = Labelled("Dmg. Resist", ResistancePart(characterEntity.damageReceivedModifier));
        var ability = crew.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None;
        // The ability's own name stands on its line alone, without a label.
        abilityText.Text = CharacterManager.specialAbilityNames[(int)ability].Translate();
        var power = ability
            is SpecialAbilityType.HealSameRoomCharacters
                or SpecialAbilityType.DamageToSameRoomCharacters
            ? crew.currentStats.ABL / 2
            : crew.currentStats.ABL;
        abilityPowerText.Text = Labelled("Ability Power", power.ToString(CultureInfo.InvariantCulture));
        var speed = characterEntity.CharacterSpeed();
        speedText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}{2}",
            "Speed".Translate(),
            speed,
            SpeedPart(speed, characterEntity.speedModifier, characterEntity.frameModifier)
        );
    }

    /// <summary>
    /// The hit points left of the most, in hundredths: the most before the battle starts, and none once the fighter
    /// has fallen, also when the battle ended with it standing.
    /// </summary>
    public static string HitPointsPart(double hp, double maxHp, bool battleStarted, bool alive) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:0.##}/{1:0.#}",
            (alive ? (battleStarted ? hp : maxHp) : 0) / 100,
            maxHp / 100
        );

    public static string DamagePart(double attack, double modifier) =>
        modifier > 1 ? FormattableString.Invariant($"<color=lime> +{attack * (modifier - 1)}</color>")
        : modifier < 1 ? FormattableString.Invariant($"<color=grey> -{attack * (1 - modifier)}</color>")
        : "";

    public static string ResistancePart(double modifier) =>
        modifier > 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1:0.0}%</color>", "<color=grey>-", (modifier - 1) * 100)
        : modifier < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1:0.0}%</color>", "<color=lime>", (1 - modifier) * 100)
        : "0%";

    /// <summary>What the gauge's modifiers make of the speed, as a coloured difference.</summary>
    public static string SpeedPart(double speed, double speedModifier, int frameModifier)
    {
        if (speedModifier == 1 && frameModifier == 0)
            return "";
        var modified = 80 / (80 / (speed * speedModifier) + frameModifier);
        return modified > speed
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1:0.00}</color>", "<color=lime> +", modified - speed)
            : modified < speed
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1:0.00}</color>", "<color=grey> -", speed - modified)
            : "";
    }

    private IEnumerable<(TextLabel Text, string Label)> Lines() =>
        [
            (hpText, "HP"),
            (damageText, "Damage"),
            (resistanceText, "Dmg. Resist"),
            (abilityText, "Ability"),
            (abilityPowerText, "Ability Power"),
            (speedText, "Speed"),
        ];
}
