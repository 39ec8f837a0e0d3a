/*
 * Shows twelve stat rows that flip between what training has added and what the next level would
 * add. A subclass calls BuildSheet to create the rows and the animator, AssignCharacter picks the
 * crew member, and UpdateStats writes the rows through CrewStatSheet.Show. The animator squashes
 * the rows flat, and at the flat moment ToggleStatsDisplay switches the view and calls UpdateStats
 * again. Two animator flags, Animating and AnimateOnce, choose between standing still, flipping
 * repeatedly and flipping once after a click. Subclasses decide through ShowGain and ShowTraining
 * what stands beside each row.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A crew member's stats, which flip between what training has added and what the next level will.</summary>
public abstract class CrewStatsPanel : Component
{
    private const string Animating = "Animating";
    private const string AnimateOnce = "AnimateOnce";
    private const float FlipSeconds = 0.3f;
    /// <summary>
    /// The length of the whole looping clip, flip included: the rows stand still for 3.7 seconds
    /// and turn during the last 0.3.
    /// </summary>
    private const float SecondsBetweenFlips = 4;

    /// <summary>
    /// The view that is wanted, not always the one that is drawn: UpdateStats falls back to
    /// training while CanToggleStats is false.
    /// </summary>
    public bool displayUpgradeStats;
    /// <summary>
    /// Lets a flip change the view. It is separate from the CanToggleStats property, which asks
    /// whether this crew member has a next level; with this false the rows still turn, but come
    /// back unchanged.
    /// </summary>
    public bool canToggleStats;
    /// <summary>
    /// AssignCharacter reads this, so a later change has no effect here until a crew member is
    /// assigned again.
    /// </summary>
    public bool animateOnStart;

    [Wired]
    protected AttributeMenuItem characterMenuStatsHP = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsAttack = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsRepair = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsAbility = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsStamina = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsPilot = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsEngine = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsScience = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsWeapon = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsResist = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsWalkSpeed = null!;

    [Wired]
    protected AttributeMenuItem characterMenuStatsRunSpeed = null!;

    protected SpriteDesign? hpSprite;
    protected SpriteDesign? attackSprite;
    protected SpriteDesign? repairSprite;
    protected SpriteDesign? abilitySprite;
    protected SpriteDesign? staminaSprite;
    protected SpriteDesign? pilotSprite;
    protected SpriteDesign? scienceSprite;
    protected SpriteDesign? engineSprite;
    protected SpriteDesign? weaponSprite;
    protected SpriteDesign? resistSprite;
    protected SpriteDesign? upgradeSprite;

    [Wired]
    private Animator animator = null!;

    /// <summary>
    /// Null until AssignCharacter runs; until then UpdateStats writes nothing and CanToggleStats is
    /// false.
    /// </summary>
    private VWCharacter? character;

    /// <summary>Whether there is a next level to show.</summary>
    public bool CanToggleStats => character is { IsBorrowedCrew: false } && CrewMenus.HasLevelsLeft(character);

    public void AssignCharacter(VWCharacter crew)
    {
        // Stored before the flag is set, because CanToggleStats reads it. The rows are not
        // rewritten here, so UpdateStats has to follow for the new crew member to appear.
        character = crew;
        animator.SetBool(Animating, animateOnStart && CanToggleStats);
    }

    public void UpdateStats()
    {
        if (character is not { } crew)
            return;

        var showsNextLevel = CanToggleStats && displayUpgradeStats;
        CrewStatSheet.Show(
            crew,
            Rows,
            (stat, row) =>
            {
                // Coloured before the subclass hooks run, so that an override can still choose
                // another colour.
                row.upgradeText.Color = showsNextLevel ? CrewStatSheet.GainColor : CrewStatSheet.TrainingColor;
                if (!showsNextLevel)
                {
                    // Amounts below 1 count as untrained: 0.5 passes null to ShowTraining, while 1
                    // passes the trained text.
                    ShowTraining(stat, row, stat.TrainedAmount(crew) >= 1 ? stat.TrainedText(crew) : null);
                    return;
                }

                // Null when the stat has no next level to offer; the bar is then set to 0 and
                // ShowGain receives null.
                var next = stat.NextLevel(crew);
                row.upgradeBar.FillAmount = next?.Fill ?? 0;
                ShowGain(stat, row, next is { Gain: var gain } ? CrewStat.Number(gain) : null);
            }
        );
    }

    public void StatsDisplayToggleClicked()
    {
        if (!CanToggleStats)
            return;
        CrewMenus.PlayClick();
        // Stopping the loop before asking for one flip means that a click also ends the automatic
        // flipping, which AssignCharacter alone turns on again.
        animator.SetBool(Animating, false);
        animator.SetBool(AnimateOnce, true);
    }

    /// <summary>Called by a flip while the rows are edge-on.</summary>
    public void ToggleStatsDisplay()
    {
        // Reached from both clips at the middle of a turn, so this check covers automatic and
        // clicked flips alike.
        if (!canToggleStats)
            return;
        displayUpgradeStats = !displayUpgradeStats;
        UpdateStats();
    }

    /// <summary>
    /// Still needs both flags to be false, so the rows come to rest after a clicked flip only once
    /// this one is cleared.
    /// </summary>
    public void ManualToggleComplete() => animator.SetBool(AnimateOnce, false);

    /// <param name="gain">Null where the next level adds nothing.</param>
    private protected abstract void ShowGain(CrewStat stat, AttributeMenuItem row, string? gain);

    /// <param name="bonus">Null for a stat that has not been trained.</param>
    private protected abstract void ShowTraining(CrewStat stat, AttributeMenuItem row, string? bonus);

    /// <summary>The rows in the order that they are drawn.</summary>
    private protected (CrewStat Stat, AttributeMenuItem Row)[] Rows =>
        [
            (CrewStat.Hp, characterMenuStatsHP),
            (CrewStat.Attack, characterMenuStatsAttack),
            (CrewStat.Repair, characterMenuStatsRepair),
            (CrewStat.Ability, characterMenuStatsAbility),
            (CrewStat.Stamina, characterMenuStatsStamina),
            (CrewStat.Pilot, characterMenuStatsPilot),
            (CrewStat.Engine, characterMenuStatsEngine),
            (CrewStat.Science, characterMenuStatsScience),
            (CrewStat.Weapon, characterMenuStatsWeapon),
            (CrewStat.Resist, characterMenuStatsResist),
            (CrewStat.WalkSpeed, characterMenuStatsWalkSpeed),
            (CrewStat.RunSpeed, characterMenuStatsRunSpeed),
        ];

    /// <summary>The icon of a stat that training raises, or the resistance's.</summary>
    private protected SpriteDesign? SpriteOf(CrewStat stat) =>
        stat == CrewStat.Hp ? hpSprite
        : stat == CrewStat.Attack ? attackSprite
        : stat == CrewStat.Repair ? repairSprite
        : stat == CrewStat.Ability ? abilitySprite
        : stat == CrewStat.Stamina ? staminaSprite
        : stat == CrewStat.Pilot ? pilotSprite
        : stat == CrewStat.Science ? scienceSprite
        : stat == CrewStat.Engine ? engineSprite
        : stat == CrewStat.Weapon ? weaponSprite
        : stat == CrewStat.Resist ? resistSprite
        : null;

    /// <summary>
    /// SpriteOf gives null for these stats until this has run. Walk speed and run speed have no
    /// icon here, so they get null afterwards too.
    /// </summary>
    protected override void OnCreated()
    {
        hpSprite = SpriteManager.GetSpriteByKey(CrewStat.Hp.IconKey);
        attackSprite = SpriteManager.GetSpriteByKey(CrewStat.Attack.IconKey);
        repairSprite = SpriteManager.GetSpriteByKey(CrewStat.Repair.IconKey);
        abilitySprite = SpriteManager.GetSpriteByKey(CrewStat.Ability.IconKey);
        staminaSprite = SpriteManager.GetSpriteByKey(CrewStat.Stamina.IconKey);
        pilotSprite = SpriteManager.GetSpriteByKey(CrewStat.Pilot.IconKey);
        scienceSprite = SpriteManager.GetSpriteByKey(CrewStat.Science.IconKey);
        engineSprite = SpriteManager.GetSpriteByKey(CrewStat.Engine.IconKey);
        weaponSprite = SpriteManager.GetSpriteByKey(CrewStat.Weapon.IconKey);
        resistSprite = SpriteManager.GetSpriteByKey(CrewStat.Resist.IconKey);
        upgradeSprite = SpriteManager.GetSpriteByKey("characterLevelUpSign");
    }

    /// <summary>
    /// The twelve stats are cut into chunks of 12 / columns, so the count should divide 12. Asking
    /// for 5 gives chunks of 2 and therefore six columns; 0 or more than 12 throws.
    /// </summary>
    protected void BuildSheet(int columns)
    {
        var built = new CrewStatSheet();
        Root(this)
            .Column(built.Build(columns).As(out Transform rows))
            .Backdrop(Color.Clear)
            .Add(new Button { Clicked = StatsDisplayToggleClicked })
            .Add(out animator);
        // The sheet's indexer finds a row only after Build has made it, so these assignments must
        // stay below that call. Rows reads the fields, not the sheet.
        characterMenuStatsHP = built[CrewStat.Hp];
        characterMenuStatsAttack = built[CrewStat.Attack];
        characterMenuStatsRepair = built[CrewStat.Repair];
        characterMenuStatsAbility = built[CrewStat.Ability];
        characterMenuStatsStamina = built[CrewStat.Stamina];
        characterMenuStatsPilot = built[CrewStat.Pilot];
        characterMenuStatsEngine = built[CrewStat.Engine];
        characterMenuStatsScience = built[CrewStat.Science];
        characterMenuStatsWeapon = built[CrewStat.Weapon];
        characterMenuStatsResist = built[CrewStat.Resist];
        characterMenuStatsWalkSpeed = built[CrewStat.WalkSpeed];
        characterMenuStatsRunSpeed = built[CrewStat.RunSpeed];

        // Squashes the height to nothing and back as share runs from 0 to 1: 0 gives 1, 0.25 gives
        // 0.5, 0.5 gives 0, and 1 gives 1 again.
        void Turn(float share) => rows.LocalScale = new(1, MathF.Abs(1 - 2 * share), 1);
        // Puts the rows back at full height, in case a turn was cut short while they were
        // squashed.
        animator.Add("Still").When(Animating, false).When(AnimateOnce, false).Drive(_ => Turn(0));
        // The view changes at 0.15 seconds, when the height is 0 and the swap of texts cannot be
        // seen.
        animator
            .Add("Flip", FlipSeconds)
            .When(AnimateOnce)
            .Drive(Turn)
            .At(FlipSeconds / 2, ToggleStatsDisplay)
            .AtEnd(ManualToggleComplete);
        // The turn fills the window from 3.7 to 4 seconds, and the view changes at 3.85, its
        // middle. Changing either constant keeps the two in step, because both times are derived
        // from them.
        animator
            .Add("Flipping", SecondsBetweenFlips)
            .When(Animating)
            .Looping()
            .At(SecondsBetweenFlips - FlipSeconds / 2, ToggleStatsDisplay)
            .Between(SecondsBetweenFlips - FlipSeconds, SecondsBetweenFlips)
            .Drive(Turn);
    }
}
