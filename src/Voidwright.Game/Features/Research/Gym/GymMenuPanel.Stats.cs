/*
 * Fills the ten stat rows beside the courses and keeps them alternating between two sets of
 * figures. SetUpStats runs from OnCreated and loads the sprites that the later methods reuse;
 * ShowMenu then calls StartStatsPanelAnimation, whose loop flips showingTrainedStats and calls the
 * matching Show method. SelectGymItem and ShowNothingToTrain also call those methods directly, so
 * both must work at any moment of the loop. Eight stats go through the ScaledStats table and the
 * shared Values calculation, while stamina is handled apart because it is a plain number of
 * points. Both views read selectedCharacter, and the trained one also needs
 * currentTrainingDesignSelection.
 */
using QuillEngine;

namespace Voidwright.Game;

// The crew member's stats beside the courses, in two views that take turns: as they are, and at best after the
// chosen course.
public sealed partial class GymMenuPanel
{
    /// <summary>The seconds for which each view stays.</summary>
    public const float fadeTime = 5.0f;

    /// <summary>
    /// Serves as the length of a fade and as the wait after the fade-out starts, so that the
    /// figures change when the panel has faded away.
    /// </summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Marks the bonus text of a stat that training has already raised; an unraised one stays
    /// white.
    /// </summary>
    private static readonly Color Trained = new(1, 235 / 255f, 4 / 255f);
    /// <summary>
    /// Marks the gain text of a stat that the chosen course can raise.
    /// </summary>
    private static readonly Color Gain = new(0, 1, 0);

    /// <summary>
    /// Tells which view is up. The animation loop flips it, and SelectGymItem reads it to redraw
    /// the same view for the newly chosen course.
    /// </summary>
    public bool showingTrainedStats;

    /// <summary>
    /// The sprites from here on stay null until SetUpStats has looked them up by key, so the Show
    /// methods must run after it.
    /// </summary>
    public SpriteDesign? hpSprite;
    public SpriteDesign? attackSprite;
    public SpriteDesign? repairSprite;
    public SpriteDesign? abilitySprite;
    public SpriteDesign? staminaSprite;
    public SpriteDesign? pilotSprite;
    public SpriteDesign? scienceSprite;
    public SpriteDesign? shieldSprite;
    public SpriteDesign? engineSprite;
    public SpriteDesign? weaponSprite;
    public SpriteDesign? upgradeSprite;
    /// <summary>
    /// The bar colours carry meaning: blue is the untrained value, yellow is the value with
    /// training, and green is what the course may add.
    /// </summary>
    public SpriteDesign? blueBarSprite;
    public SpriteDesign? yellowBarSprite;
    public SpriteDesign? greenBarSprite;

    /// <summary>The eight stats with a base and a final value, with the crew's bonus and the course's chance.</summary>
    private IEnumerable<(
        AttributeMenuItem Row,
        SpriteDesign? Icon,
        Func<CharacterDesign, double> Base,
        Func<CharacterDesign, double> Final,
        Func<VWCharacter, int> Bonus,
        Func<TrainingDesign, int> Chance
    )> ScaledStats =>
        [
            (statsHP, hpSprite, d => d.Hp, d => d.FinalHp, c => c.HpImprovement, t => t.HpChance),
            (
                statsAttack,
                attackSprite,
                d => d.Attack,
                d => d.FinalAttack,
                c => c.AttackImprovement,
                t => t.AttackChance
            ),
            (
                statsRepair,
                repairSprite,
                d => d.Repair,
                d => d.FinalRepair,
                c => c.RepairImprovement,
                t => t.RepairChance
            ),
            (
                statsAbility,
                abilitySprite,
                d => d.SpecialAbilityArgument,
                d => d.SpecialAbilityFinalArgument,
                c => c.AbilityImprovement,
                t => t.AbilityChance
            ),
            (statsPilot, pilotSprite, d => d.Pilot, d => d.FinalPilot, c => c.PilotImprovement, t => t.PilotChance),
            (
                statsScience,
                scienceSprite,
                d => d.Science,
                d => d.FinalScience,
                c => c.ScienceImprovement,
                t => t.ScienceChance
            ),
            (
                statsEngine,
                engineSprite,
                d => d.Engine,
                d => d.FinalEngine,
                c => c.EngineImprovement,
                t => t.EngineChance
            ),
            (
                statsWeapon,
                weaponSprite,
                d => d.Weapon,
                d => d.FinalWeapon,
                c => c.WeaponImprovement,
                t => t.WeaponChance
            ),
        ];

    /// <summary>
    /// Holds all the rows that need the common set-up, including stamina and shield, which
    /// ScaledStats leaves out. The list is built from the row fields at each read, so the view must
    /// exist by then.
    /// </summary>
    private IEnumerable<AttributeMenuItem> StatRows =>
        [
            statsHP,
            statsAttack,
            statsRepair,
            statsAbility,
            statsStamina,
            statsPilot,
            statsScience,
            statsEngine,
            statsWeapon,
            statsShield,
        ];

    /// <summary>
    /// Needs the rows that BuildView made, since it reads and changes their parts.
    /// </summary>
    private void SetUpStats()
    {
        hpSprite = SpriteManager.GetSpriteByKey("Training_HP_icon");
        attackSprite = SpriteManager.GetSpriteByKey("Training_ATK_icon");
        repairSprite = SpriteManager.GetSpriteByKey("Training_REPAIR_icon");
        abilitySprite = SpriteManager.GetSpriteByKey("Training_ABILITY_icon");
        staminaSprite = SpriteManager.GetSpriteByKey("Training_STA_icon");
        pilotSprite = SpriteManager.GetSpriteByKey("Training_PILOT_icon");
        scienceSprite = SpriteManager.GetSpriteByKey("Training_SCI_icon");
        shieldSprite = SpriteManager.GetSpriteByKey("Training_DEF_icon");
        engineSprite = SpriteManager.GetSpriteByKey("Training_ENGINE_icon");
        weaponSprite = SpriteManager.GetSpriteByKey("Training_WEAPON_icon");
        upgradeSprite = SpriteManager.GetSpriteByKey("characterLevelUpSign");
        blueBarSprite = SpriteManager.GetSpriteByKey("statusBarShield");
        yellowBarSprite = SpriteManager.GetSpriteByKey("attributeBarCellDarkYellow");
        greenBarSprite = SpriteManager.GetSpriteByKey("upgradeBar");

        SharedManager.SetSpriteKey(trainingBarFrame, "statusBarBG", imageType: ImageMode.Sliced);
        SharedManager.SetSpriteKey(trainingBar.SceneObject, "statusBarShield", isBar: true);
        // These are the sprites of the untrained-and-trained view; the Show methods set them again
        // because the other view swaps the colours.
        foreach (var row in StatRows)
        {
            SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
            row.currentBar.SetImageSprite(blueBarSprite, isBar: true);
            row.upgradeBar.SetImageSprite(yellowBarSprite, isBar: true);
            // The title given to the row when it was built serves as the lookup key and is
            // replaced by its translation. Running this twice would look up the translated text
            // instead of the key.
            row.titleText.Text = LocalizationManager.GetLocalizedText(row.titleText.Text);
            row.upgradePanel.SetActive(true);
        }
    }

    /// <summary>The crew member as they are: untrained, trained so far, and at the top level with that training.</summary>
    public void ShowBaseCharacterStats()
    {
        // Without a crew member or their design the rows keep whatever they showed before.
        if (selectedCharacter.OrNull()?.Character is not { CharacterDesign: { } design } crew)
            return;
        // The text names the capacity of the design, while the bar is measured against the crew
        // member's total capacity.
        trainingText.Text = $"{crew.TrainingUsed}/{design.TrainingCapacity}";
        trainingBar.FillAmount = Share(crew.TrainingUsed, crew.TotalTrainingCapacity);

        foreach (var (row, icon, basic, final, bonus, _) in ScaledStats)
        {
            // Both fills are shares of the same top value, so the stretch between them is what
            // training has added. With untrained 10, current 12 and top 24, the bars stand at
            // 10/24 and 12/24, and the text reads 12/24.
            var (untrained, current, top) = Values(crew, basic(design), final(design), bonus(crew));
            row.currentBar.SetImageSprite(blueBarSprite, isBar: true);
            row.currentBar.FillAmount = Share(untrained, top);
            row.upgradeBar.SetImageSprite(yellowBarSprite, isBar: true);
            row.upgradeBar.FillAmount = Share(current, top);
            row.barText.Text = Format("{0:0.#}/{1:0.#}", current, top);
            row.upgradeIcon.SetImageSprite(icon);
            // A percentage of nothing adds nothing, so a stat with an untrained value of 0 shows a
            // white 0% even when the crew member has a bonus in it.
            var shows = bonus(crew) > 0 && untrained > 0;
            row.upgradeText.Text = Format("{0:0.#}%", shows ? bonus(crew) : 0);
            row.upgradeText.Color = shows ? Trained : Color.White;
        }

        // Stamina has no base or final value here: the points gained by training are the whole of
        // it. The blue bar is therefore empty, and the yellow one is full for any points and empty
        // for 0, where Share returns 0.
        var stamina = crew.StaminaImprovement;
        statsStamina.currentBar.SetImageSprite(blueBarSprite, isBar: true);
        statsStamina.currentBar.FillAmount = 0;
        statsStamina.upgradeBar.SetImageSprite(yellowBarSprite, isBar: true);
        statsStamina.upgradeBar.FillAmount = Share(stamina, stamina);
        statsStamina.barText.Text = $"{stamina}/{stamina}";
        statsStamina.upgradeIcon.SetImageSprite(staminaSprite);
        statsStamina.upgradeText.Text = $"{Math.Max(0, stamina)}";
        statsStamina.upgradeText.Color = stamina > 0 ? Trained : Color.White;
        // The shield row takes no figures, just its icon; CrewCard builds it hidden.
        statsShield.upgradeIcon.SetImageSprite(shieldSprite);
    }

    /// <summary>The most that the chosen course can add to each stat, over the current value.</summary>
    public void ShowTrainedCharacterStats()
    {
        // With no course chosen this returns early and leaves the rows as they are. After
        // ShowNothingToTrain the panel thus goes on fading but keeps the base figures on both
        // turns.
        if (
            selectedCharacter.OrNull()?.Character is not { CharacterDesign: { } design } crew
            || currentTrainingDesignSelection is not { } course
        )
            return;
        // The bonus capacity is appended in lime when it is at least 1; otherwise the text matches
        // the base view.
        trainingText.Text =
            $"{crew.TrainingUsed}/{design.TrainingCapacity}"
            + (crew.BonusTrainingCapacity >= 1 ? $"(<color=lime>+{crew.BonusTrainingCapacity}</color>)" : "");
        trainingBar.FillAmount = Share(crew.TrainingUsed, crew.TotalTrainingCapacity);

        // The stat's own icon is skipped, because this view puts the upgrade sign in its place.
        foreach (var (row, _, basic, final, bonus, chance) in ScaledStats)
        {
            var (_, current, top) = Values(crew, basic(design), final(design), bonus(crew));
            // The chance is a percentage of the current value, not of the top. With current 10,
            // top 20 and chance 5, previewed is 10.5 and gain 0.5. The scale grows by the same
            // gain to 20.5, so the bars fill to 10/20.5 and 10.5/20.5 and the text reads
            // 10.5/20.5.
            var previewed = current * (chance(course) + 100) / 100;
            var gain = previewed - current;
            var scale = gain + top;
            // The current value is yellow if training is already part of it and blue if not, which
            // matches the colours of the base view.
            row.currentBar.SetImageSprite(bonus(crew) > 0 ? yellowBarSprite : blueBarSprite, isBar: true);
            row.currentBar.FillAmount = Share(current, scale);
            row.upgradeBar.SetImageSprite(greenBarSprite, isBar: true);
            row.upgradeBar.FillAmount = Share(previewed, scale);
            row.barText.Text = Format("{0:0.#}/{1:0.#}", previewed, scale);
            row.upgradeIcon.SetImageSprite(upgradeSprite);
            // The sign says "at most", since the figure is the upper limit of what the course can
            // give.
            row.upgradeText.Text = Format("≤{0:0.#}", gain);
            row.upgradeText.Color = chance(course) > 0 ? Gain : Color.White;
        }

        // For stamina the chance is a number of points and is added, not multiplied: 4 points and
        // a chance of 3 give a text of 7/7, a first bar of 4/7 and a gain of at most 3.
        var (stamina, extra) = (crew.StaminaImprovement, course.StaminaChance);
        var most = stamina + extra;
        statsStamina.currentBar.SetImageSprite(stamina > 0 ? yellowBarSprite : blueBarSprite, isBar: true);
        statsStamina.currentBar.FillAmount = Share(stamina, most);
        statsStamina.upgradeBar.SetImageSprite(greenBarSprite, isBar: true);
        statsStamina.upgradeBar.FillAmount = 1;
        statsStamina.barText.Text = $"{most}/{most}";
        statsStamina.upgradeIcon.SetImageSprite(upgradeSprite);
        statsStamina.upgradeText.Text = $"≤{most - stamina}";
        statsStamina.upgradeText.Color = extra > 0 ? Gain : Color.White;
    }

    /// <summary>
    /// Stops a loop left from an earlier opening before starting a new one; two loops would flip
    /// the same flag and fade the same panel against each other.
    /// </summary>
    public void StartStatsPanelAnimation()
    {
        StopRoutine(nameof(StatsPanelAnimation));
        RunRoutine(StatsPanelAnimation());
    }

    /// <summary>Shows each view for a while and fades between them, for as long as the window is open.</summary>
    public IEnumerator StatsPanelAnimation()
    {
        // The first view is drawn at once and stays its full time before the loop starts to
        // alternate.
        ShowBaseCharacterStats();
        yield return Yielders.Get(fadeTime);
        while (true)
        {
            // The fade runs as a routine of its own, so this loop has to wait the same length
            // itself before it touches the figures.
            RunRoutine(SharedManager.FadePanelRoutine(statsPanel, 0, FadeSeconds));
            showingTrainedStats = !showingTrainedStats;
            yield return Yielders.Get(FadeSeconds);
            // No wait lies between the start of the fade-in and the redraw, so the new figures are
            // in place as the panel begins to appear.
            RunRoutine(SharedManager.FadePanelRoutine(statsPanel, 1, FadeSeconds));
            if (showingTrainedStats)
                ShowTrainedCharacterStats();
            else
                ShowBaseCharacterStats();
            // The fade-in falls inside this wait, so a full turn lasts 5.5 seconds: 0.5 to fade
            // out and 5 from the start of the fade-in.
            yield return Yielders.Get(fadeTime);
        }
    }

    /// <summary>A stat untrained, as it is, and at the top level with the training it has.</summary>
    private static (double Untrained, double Current, double Top) Values(
        VWCharacter crew,
        double basic,
        double final,
        int bonus
    ) =>
        (
            crew.GetStatForLevel(crew.Level, basic, final, 0, 1),
            crew.GetStatForLevel(crew.Level, basic, final, bonus, 1),
            crew.GetStatForLevel(CharacterManager.MAX_CHARACTER_LEVEL, basic, final, bonus, 1)
        );

    /// <summary>
    /// Gives a bar's fill, with 0 for a whole of 0, where the division would yield NaN or infinity.
    /// The result is not clamped to 1.
    /// </summary>
    private static float Share(double value, double whole) => whole == 0 ? 0 : (float)(value / whole);

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign in all languages. With the format
    /// 0.# a value of 12.5 stays 12.5, and 12.04 becomes 12.
    /// </summary>
    private static string Format(string format, double value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// Does the same for texts that hold a pair, such as current and top.
    /// </summary>
    private static string Format(string format, double first, double second) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second);
}
